using System.Net;
using System.Net.Sockets;

namespace Gloamfall.Backend;

/// <summary>
/// The accounts that each client address made in the last hour. One IPv6 network of 64 bits counts as one address,
/// for whoever has one has all of its addresses. It is kept in memory, and only the database thread uses it.
/// </summary>
internal sealed class AccountBudget(BackendOptions options)
{
    private static readonly TimeSpan Window = TimeSpan.FromHours(1);

    private readonly Dictionary<string, Queue<DateTimeOffset>> made = [];
    private DateTimeOffset nextSweep;

    /// <summary>Counts one new account for the client; the game's own backend, with none, is not bounded.</summary>
    public void Spend(IPAddress? client)
    {
        if (client == null)
            return;

        var now = options.Time.GetUtcNow();
        Sweep(now);
        string key = KeyOf(client);
        var times = made.TryGetValue(key, out var known) ? known : made[key] = new();
        while (times.TryPeek(out var oldest) && oldest <= now - Window)
            times.Dequeue();

        Limits.Require(
            times.Count < options.NewAccountsPerHour,
            $"One address makes at most {options.NewAccountsPerHour} new accounts an hour.");
        times.Enqueue(now);
    }

    private static string KeyOf(IPAddress client)
    {
        if (client.IsIPv4MappedToIPv6)
            client = client.MapToIPv4();
        if (client.AddressFamily != AddressFamily.InterNetworkV6)
            return client.ToString();

        byte[] network = client.GetAddressBytes()[..8];
        return Convert.ToHexString(network);
    }

    /// <summary>Forgets the addresses that made nothing within the hour, so that the map stays small.</summary>
    private void Sweep(DateTimeOffset now)
    {
        if (now < nextSweep)
            return;

        nextSweep = now + Window;
        foreach (var (key, times) in made)
        {
            if (times.Count == 0 || times.Last() <= now - Window)
                made.Remove(key);
        }
    }
}
