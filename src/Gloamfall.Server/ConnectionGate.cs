using System.Net;
using Gloamfall.Backend;
using Microsoft.AspNetCore.Connections;
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.Logging;

namespace Gloamfall.Server;

/// <summary>
/// Holds at most so many connections, and of one client address a small share of them. When it is full, or the
/// address holds its share, a new one takes the place of another that is not in the middle of a request (of the same
/// address, where that is full): one that never served a request before one that did, and of those the one idle
/// longest. So a flood of idle connections keeps nobody out, and a player's kept connection goes last. Where there is
/// no such connection, the new one is closed at once. Either is said at most once a minute.
/// </summary>
internal sealed class ConnectionGate(ConnectionLimits bounds, ILogger log)
{
    private const long NoticeMilliseconds = 60_000;

    private readonly Lock gate = new();
    private readonly Dictionary<string, Held> held = [];
    private readonly Dictionary<string, int> perAddress = [];
    private readonly int limit = bounds.MaxConnections;
    private int shed;
    private int refused;
    private long lastNotice = -NoticeMilliseconds;

    public ConnectionDelegate Guard(ConnectionDelegate next) => async connection =>
    {
        if (!Admit(connection))
        {
            connection.Abort(new ConnectionAbortedException("The server holds as many connections as it may."));
            return;
        }

        try
        {
            await next(connection);
        }
        finally
        {
            lock (gate)
            {
                if (held.Remove(connection.ConnectionId, out var gone))
                    Count(gone.Address, -1);
            }
        }
    };

    /// <summary>Marks the connection busy while a request runs, so that it is never the one to give way.</summary>
    public async Task Serve(HttpContext context, RequestDelegate next)
    {
        Mark(context.Connection.Id, +1);
        try
        {
            await next(context);
        }
        finally
        {
            Mark(context.Connection.Id, -1);
        }
    }

    private bool Admit(ConnectionContext connection)
    {
        var peer = (connection.RemoteEndPoint as IPEndPoint)?.Address;
        string? address = peer == null || bounds.Trusts(peer) ? null : ClientNetwork.KeyOf(peer);
        Held? victim = null;
        lock (gate)
        {
            bool addressFull = address != null && perAddress.GetValueOrDefault(address) >= bounds.ConnectionsPerAddress;
            if (addressFull || held.Count >= limit)
            {
                victim = FirstToGiveWay(addressFull ? address : null);
                if (victim == null)
                {
                    refused++;
                    Notice();
                    return false;
                }

                held.Remove(victim.Connection.ConnectionId);
                Count(victim.Address, -1);
                shed++;
                Notice();
            }

            held[connection.ConnectionId] = new(connection, address) { Since = Environment.TickCount64 };
            Count(address, +1);
        }

        victim?.Connection.Abort(new ConnectionAbortedException("A newer connection took the place of an idle one."));
        return true;
    }

    /// <summary>Called under the lock. Of all connections, or of one address's.</summary>
    private Held? FirstToGiveWay(string? address)
    {
        Held? first = null;
        foreach (var candidate in held.Values)
        {
            if (candidate.Requests == 0 && (address == null || candidate.Address == address)
                && (first == null || candidate.GivesWayBefore(first)))
                first = candidate;
        }

        return first;
    }

    /// <summary>Called under the lock.</summary>
    private void Count(string? address, int change)
    {
        if (address == null)
            return;

        int count = perAddress.GetValueOrDefault(address) + change;
        if (count > 0)
            perAddress[address] = count;
        else
            perAddress.Remove(address);
    }

    private void Mark(string connection, int change)
    {
        lock (gate)
        {
            if (held.TryGetValue(connection, out var entry))
            {
                entry.Requests += change;
                entry.Since = Environment.TickCount64;
                entry.HasServed |= change < 0;
            }
        }
    }

    /// <summary>Called under the lock.</summary>
    private void Notice()
    {
        long now = Environment.TickCount64;
        if (now - lastNotice < NoticeMilliseconds)
            return;

        lastNotice = now;
        log.LogWarning(
            "The server holds {Limit} connections, or {Share} of one address, as many as it may (--max-connections): "
                + "{Shed} idle ones gave way to newer ones, and {Refused} were refused while all were busy.",
            limit,
            bounds.ConnectionsPerAddress,
            shed,
            refused);
        (shed, refused) = (0, 0);
    }

    /// <summary>
    /// A connection that is held, the address that it counts for (none for a trusted proxy), how many requests it is
    /// serving, whether it served any, and since when it is idle or busy.
    /// </summary>
    private sealed class Held(ConnectionContext connection, string? address)
    {
        public ConnectionContext Connection => connection;

        public string? Address => address;

        public bool HasServed { get; set; }

        public int Requests { get; set; }

        public long Since { get; set; }

        public bool GivesWayBefore(Held other) =>
            HasServed != other.HasServed ? !HasServed : Since < other.Since;
    }
}
