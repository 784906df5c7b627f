using Microsoft.Extensions.Logging;
using Microsoft.Extensions.Logging.Abstractions;

namespace Gloamfall.Backend;

/// <summary>What a <see cref="BackendService"/> is made from.</summary>
public sealed record BackendOptions
{
    /// <summary>The usual name of the database in a data folder.</summary>
    public const string DatabaseFileName = "backend.db";

    /// <summary>The usual name of the title data's file.</summary>
    public const string TitleDataFileName = "title-data.json";

    /// <summary>The SQLite file. Without one, everything is kept in memory.</summary>
    public string? DatabasePath { get; init; }

    /// <summary>A JSON object of texts by key. It is read on every request, so an edit needs no restart.</summary>
    public string? TitleDataPath { get; init; }

    /// <summary>Logins for any other title are refused.</summary>
    public string TitleId { get; init; } = BackendProtocol.DefaultTitleId;

    public TimeSpan TokenLifetime { get; init; } = TimeSpan.FromHours(12);

    /// <summary>How many accounts one client address may make in an hour (IPv6: one /64 network).</summary>
    public int NewAccountsPerHour { get; init; } = 30;

    /// <summary>
    /// What one client address (IPv6: one /64 network) may add to the database in a day: the growth of its accounts'
    /// keys and values, and <see cref="Limits.AccountRowBytes"/> for each account that it makes. At the defaults one
    /// address needs more than a month to fill the database.
    /// </summary>
    public long MaxBytesPerAddressPerDay { get; init; } = 32 << 20;

    /// <summary>The bytes of an account's keys and values together, in UTF-8. One value at its longest fits.</summary>
    public long MaxAccountBytes { get; init; } = 1 << 20;

    /// <summary>
    /// Beyond this size in use, the database takes no more data, and within an account's bytes of it no new accounts;
    /// everybody still signs in, reads, and stores what takes no more room.
    /// </summary>
    public long MaxDatabaseBytes { get; init; } = 1L << 30;

    public TimeProvider Time { get; init; } = TimeProvider.System;

    /// <summary>
    /// For runs that must repeat: player ids and rolls then come from this seed instead of the cryptographic source.
    /// Tokens never do.
    /// </summary>
    public int? Seed { get; init; }

    public ILogger Log { get; init; } = NullLogger.Instance;
}
