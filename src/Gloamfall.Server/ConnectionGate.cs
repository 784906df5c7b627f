using Microsoft.AspNetCore.Connections;
using Microsoft.Extensions.Logging;

namespace Gloamfall.Server;

/// <summary>Turns away the connections past the limit at once, and says so at most once a minute.</summary>
internal sealed class ConnectionGate(int limit, ILogger log)
{
    private const long NoticeMilliseconds = 60_000;

    private int open;
    private int refused;
    private long lastNotice = -NoticeMilliseconds;

    public ConnectionDelegate Guard(ConnectionDelegate next) => async connection =>
    {
        if (Interlocked.Increment(ref open) > limit)
        {
            Interlocked.Decrement(ref open);
            Refuse(connection);
            return;
        }

        try
        {
            await next(connection);
        }
        finally
        {
            Interlocked.Decrement(ref open);
        }
    };

    private void Refuse(ConnectionContext connection)
    {
        connection.Abort(new ConnectionAbortedException("The server holds as many connections as it may."));
        int count = Interlocked.Increment(ref refused);
        long now = Environment.TickCount64;
        long last = Interlocked.Read(ref lastNotice);
        if (now - last < NoticeMilliseconds || Interlocked.CompareExchange(ref lastNotice, now, last) != last)
            return;

        Interlocked.Add(ref refused, -count);
        log.LogWarning(
            "{Count} connections were refused: the server holds {Limit}, as many as it may (--max-connections).",
            count,
            limit);
    }
}
