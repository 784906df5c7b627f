using Microsoft.AspNetCore.Connections;
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.Logging;

namespace Gloamfall.Server;

/// <summary>
/// Holds at most so many connections. When it is full, a new one takes the place of the one that has idled longest,
/// so that a flood of idle connections keeps nobody out; where every connection is in the middle of a request, the new
/// one is closed at once. Either is said at most once a minute.
/// </summary>
internal sealed class ConnectionGate(int limit, ILogger log)
{
    private const long NoticeMilliseconds = 60_000;

    private readonly Lock gate = new();
    private readonly Dictionary<string, Held> held = [];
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
                held.Remove(connection.ConnectionId);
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
        Held? idlest = null;
        lock (gate)
        {
            if (held.Count >= limit)
            {
                foreach (var candidate in held.Values)
                {
                    if (candidate.Requests == 0 && (idlest == null || candidate.Since < idlest.Since))
                        idlest = candidate;
                }

                if (idlest == null)
                {
                    refused++;
                    Notice();
                    return false;
                }

                held.Remove(idlest.Connection.ConnectionId);
                shed++;
                Notice();
            }

            held[connection.ConnectionId] = new(connection) { Since = Environment.TickCount64 };
        }

        idlest?.Connection.Abort(new ConnectionAbortedException("A newer connection took the place of an idle one."));
        return true;
    }

    private void Mark(string connection, int change)
    {
        lock (gate)
        {
            if (held.TryGetValue(connection, out var entry))
            {
                entry.Requests += change;
                entry.Since = Environment.TickCount64;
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
            "The server holds {Limit} connections, as many as it may (--max-connections): {Shed} idle ones gave way to "
                + "newer ones, and {Refused} were refused while all were busy.",
            limit,
            shed,
            refused);
        (shed, refused) = (0, 0);
    }

    /// <summary>A connection that is held, how many requests it is serving, and since when it is idle or busy.</summary>
    private sealed class Held(ConnectionContext connection)
    {
        public ConnectionContext Connection => connection;

        public int Requests { get; set; }

        public long Since { get; set; }
    }
}
