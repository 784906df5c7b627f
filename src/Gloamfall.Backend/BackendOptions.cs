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

    public TimeProvider Time { get; init; } = TimeProvider.System;

    /// <summary>
    /// For runs that must repeat: player ids and rolls then come from this seed instead of the cryptographic source.
    /// Tokens never do.
    /// </summary>
    public int? Seed { get; init; }

    public ILogger Log { get; init; } = NullLogger.Instance;
}
