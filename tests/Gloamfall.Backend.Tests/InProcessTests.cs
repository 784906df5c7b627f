namespace Gloamfall.Backend.Tests;

/// <summary>The contract, kept by the service as it runs inside the game.</summary>
public sealed class InProcessTests : ContractTests
{
    protected override Task<IBackend> Connect(BackendService service) => Task.FromResult<IBackend>(service);
}
