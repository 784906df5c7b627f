using System.Collections.Concurrent;
using System.Net;

namespace Gloamfall.Backend.Tests;

/// <summary>A server of this version whose operator keeps every login that reaches it.</summary>
internal sealed class Recorder(IBackend inner) : IBackend
{
    public ConcurrentBag<LoginRequest> Logins { get; } = [];

    public string Location => inner.Location;

    public Task<object> SendAsync(BackendRequest request, string? token, CancellationToken cancellation = default) =>
        SendAsync(request, token, null, [], cancellation);

    public Task<object> SendAsync(
        BackendRequest request,
        string? token,
        IPAddress? client,
        IReadOnlyList<Uri> serverAddresses,
        CancellationToken cancellation = default)
    {
        if (request is LoginRequest login)
            Logins.Add(login);

        return inner.SendAsync(request, token, client, serverAddresses, cancellation);
    }

    public void Dispose() => inner.Dispose();
}
