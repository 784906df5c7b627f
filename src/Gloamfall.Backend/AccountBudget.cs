using System.Net;

namespace Gloamfall.Backend;

/// <summary>
/// The accounts that each client address made in the last hour, and the bytes that it stored in the last day. One IPv6
/// network of 64 bits counts as one address (<see cref="ClientNetwork"/>). It is kept in memory, and only the database
/// thread uses it.
/// </summary>
internal sealed class AccountBudget(BackendOptions options)
{
    private static readonly TimeSpan Window = TimeSpan.FromHours(1);
    private static readonly TimeSpan Day = TimeSpan.FromDays(1);

    private readonly Dictionary<string, Queue<DateTimeOffset>> made = [];
    private readonly Dictionary<string, Stored> stored = [];
    private DateTimeOffset nextSweep;

    /// <summary>
    /// Counts one new account for the client, and the room that its rows take; the game's own backend, with none, is
    /// not bounded.
    /// </summary>
    public void Spend(IPAddress? client)
    {
        if (client == null)
            return;

        var now = options.Time.GetUtcNow();
        Sweep(now);
        string key = ClientNetwork.KeyOf(client);
        var times = made.TryGetValue(key, out var known) ? known : made[key] = new();
        while (times.TryPeek(out var oldest) && oldest <= now - Window)
            times.Dequeue();

        Limits.Require(
            times.Count < options.NewAccountsPerHour,
            $"One address makes at most {options.NewAccountsPerHour} new accounts an hour.");
        Store(client, Limits.AccountRowBytes);
        times.Enqueue(now);
    }

    /// <summary>Counts what the client's request adds to the database, or refuses it where its day is spent.</summary>
    public void Store(IPAddress? client, long bytes)
    {
        if (client == null || bytes <= 0)
            return;

        var now = options.Time.GetUtcNow();
        Sweep(now);
        string key = ClientNetwork.KeyOf(client);
        var day = stored.TryGetValue(key, out var known) && known.Since > now - Day ? known : new(now, 0);
        Limits.Require(
            day.Bytes + bytes <= options.MaxBytesPerAddressPerDay,
            $"One address stores at most {options.MaxBytesPerAddressPerDay >> 10} KB a day.");
        stored[key] = day with { Bytes = day.Bytes + bytes };
    }

    /// <summary>Forgets the addresses that made and stored nothing within their windows, so that the maps stay small.
    /// </summary>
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

        foreach (var (key, day) in stored)
        {
            if (day.Since <= now - Day)
                stored.Remove(key);
        }
    }

    /// <summary>What one address stored since the start of its day.</summary>
    private readonly record struct Stored(DateTimeOffset Since, long Bytes);
}
