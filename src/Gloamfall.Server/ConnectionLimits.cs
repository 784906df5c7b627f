using System.Net;
using System.Runtime.InteropServices;

namespace Gloamfall.Server;

/// <summary>
/// How many connections and requests the server holds, in all and for one client address, how many bytes they may
/// hold, how long one may idle, and whom it believes about its clients, so that a flood of them is stopped at the
/// door before it takes the process's files or memory, or keeps out anybody else. The bounds of one request's body
/// are in <c>Limits</c>.
/// </summary>
public sealed partial record ConnectionLimits
{
    /// <summary>One client address (IPv6: one /64 network) holds at most this share of the connections.</summary>
    public const int AddressShare = 8;

    /// <summary>Bytes that one connection reads ahead of the request that handles them.</summary>
    public const int ReadAheadBytes = 64 << 10;

    /// <summary>Requests at once on one HTTP/2 connection.</summary>
    public const int StreamsPerConnection = 16;

    /// <summary>Bytes that an HTTP/2 connection, and one of its streams, may send ahead of what is read.</summary>
    public const int Http2ConnectionWindow = 128 << 10, Http2StreamWindow = 64 << 10;

    /// <summary>Connections never take more than this share of the files that the process may open.</summary>
    public const int FileLimitShare = 2;

    public const int MostConnections = 4096;

    public const int FewestConnections = 16;

    /// <summary>Half the process's file limit, at most <see cref="MostConnections"/>.</summary>
    public int MaxConnections { get; init; } = ConnectionsFor(FileLimit());

    /// <summary>The connections of one address; with a small bound, as many as four.</summary>
    public int ConnectionsPerAddress => Math.Max(MaxConnections / AddressShare, Math.Min(MaxConnections, 4));

    /// <summary>
    /// Requests that are read or served at once, in all and for one client address, and those that may wait for
    /// their turn; saves, being a thousand times bigger than the rest, have bounds of their own. A request beyond them
    /// is refused at once (503).
    /// </summary>
    public InFlight Requests { get; init; } = new(Total: 512, PerAddress: 32, Waiting: 512);

    /// <summary>Saves in flight: at most so many times <c>Limits.MaxSaveBodyBytes</c> are held at once.</summary>
    public InFlight Saves { get; init; } = new(Total: 64, PerAddress: 16, Waiting: 256);

    /// <summary>
    /// The proxies whose <c>X-Forwarded-For</c> names the client, by address or network. None by default, loopback
    /// included: a client's own header is never believed. A proxy's connections are not bounded by address.
    /// </summary>
    public IReadOnlyList<IPNetwork> TrustedProxies { get; init; } = [];

    /// <summary>How long a connection may wait for its first or next request.</summary>
    public TimeSpan KeepAlive { get; init; } = TimeSpan.FromSeconds(10);

    /// <summary>How long the headers of a request may take to arrive.</summary>
    public TimeSpan HeadersTime { get; init; } = TimeSpan.FromSeconds(10);

    /// <summary>Half the files, at least <see cref="FewestConnections"/> and at most <see cref="MostConnections"/>.</summary>
    public static int ConnectionsFor(int fileLimit) =>
        Math.Clamp(fileLimit / FileLimitShare, FewestConnections, MostConnections);

    /// <summary>How many files this process may have open; the runtime has raised it to the hard limit.</summary>
    public static int FileLimit()
    {
        const int Unknown = 1024;
        if (OperatingSystem.IsWindows())
            return int.MaxValue;

        int resource = OperatingSystem.IsLinux() ? 7 : 8;
        try
        {
            return GetResourceLimit(resource, out var limit) == 0 ? (int)Math.Min(limit.Current, int.MaxValue) : Unknown;
        }
        catch (Exception error) when (error is DllNotFoundException or EntryPointNotFoundException)
        {
            return Unknown;
        }
    }

    public bool Trusts(IPAddress? peer) =>
        peer != null
        && TrustedProxies.Any(network => network.Contains(peer.IsIPv4MappedToIPv6 ? peer.MapToIPv4() : peer));

    [LibraryImport("libc", EntryPoint = "getrlimit")]
    private static partial int GetResourceLimit(int resource, out ResourceLimit limit);

    [StructLayout(LayoutKind.Sequential)]
    private struct ResourceLimit
    {
        public ulong Current;
        public ulong Maximum;
    }
}

/// <summary>How many requests of a kind may be in flight at once, and how many more may wait for a turn.</summary>
/// <param name="Waiting">Those that may wait, for one address, and four times that in all.</param>
public sealed record InFlight(int Total, int PerAddress, int Waiting);
