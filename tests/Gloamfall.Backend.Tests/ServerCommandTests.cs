using System.Net;
using Gloamfall.Server;

namespace Gloamfall.Backend.Tests;

/// <summary>The host's bounds as the server's command line gives them.</summary>
public sealed class ServerCommandTests
{
    [Fact]
    public void EachBoundIsReadInItsOwnUnit()
    {
        var (backend, door) = ServerCommand.BoundsOf(ServerCommand.Create().Parse(
        [
            "--new-accounts-per-hour", "7", "--max-account-kb", "5", "--max-database-mb", "3",
            "--max-address-mb-per-day", "2", "--max-connections", "9", "--keep-alive-seconds", "4",
            "--headers-seconds", "6", "--trusted-proxy", "10.0.0.0/8", "--trusted-proxy", "::1",
        ]));

        Assert.Equal((7, 5 << 10, 3L << 20, 2L << 20), (backend.NewAccountsPerHour, backend.MaxAccountBytes,
            backend.MaxDatabaseBytes, backend.MaxBytesPerAddressPerDay));
        Assert.Equal((9, 4.0, 6.0), (door.MaxConnections, door.KeepAlive.TotalSeconds, door.HeadersTime.TotalSeconds));
        string[] peers = ["10.1.2.3", "::1", "127.0.0.1"];
        Assert.Equal([true, true, false], peers.Select(IPAddress.Parse).Select(door.Trusts));
    }

    [Theory]
    [InlineData("--max-account-kb", "0", false)]
    [InlineData("--max-account-kb", "1", true)]
    [InlineData("--new-accounts-per-hour", "-1", false)]
    [InlineData("--max-address-mb-per-day", "0", false)]
    [InlineData("--trusted-proxy", "proxy.example", false)]
    [InlineData("--trusted-proxy", "10.0.0.0/33", false)]
    public void ABoundIsAtLeastOneAndAProxyIsAnAddress(string option, string value, bool valid) =>
        Assert.Equal(valid, ServerCommand.Create().Parse([option, value]).Errors.Count == 0);

    [Theory]
    [InlineData(20, ConnectionLimits.FewestConnections)]
    [InlineData(1500, 750)]
    [InlineData(100_000, ConnectionLimits.MostConnections)]
    public void ConnectionsTakeHalfTheFilesAtMost(int files, int connections) =>
        Assert.Equal(connections, ConnectionLimits.ConnectionsFor(files));
}
