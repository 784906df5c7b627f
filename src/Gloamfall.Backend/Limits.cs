using System.Diagnostics.CodeAnalysis;

namespace Gloamfall.Backend;

/// <summary>
/// The bounds on everything that a caller sends. What a host may change is in <see cref="BackendOptions"/>, and the
/// server's bounds on connections and requests in flight in its <c>ConnectionLimits</c>.
/// </summary>
public static class Limits
{
    /// <summary>The body of a login, or of any request but a save: secrets and proofs, a name, a board's page.</summary>
    public const int MaxSmallBodyBytes = 8 << 10;

    /// <summary>A save: one value at its longest, with each character escaped at worst, and room for its key.</summary>
    public const int MaxSaveBodyBytes = (MaxValueLength * 6) + (16 << 10);

    /// <summary>What the rows of one new account take beside its data, counted against its address's day.</summary>
    public const int AccountRowBytes = 4 << 10;

    public const int MinSecretLength = BackendProtocol.MinSecretLength;
    public const int MaxSecretLength = BackendProtocol.MaxSecretLength;
    public const int MaxKeyLength = 64;
    public const int MaxValueLength = BackendProtocol.MaxValueLength;
    public const int MaxKeysPerPlayer = 16;
    public const int MaxStatisticsPerPlayer = 16;
    public const int MaxLeaderboardCount = 100;

    /// <summary>Live tokens of one account; a login beyond them ends the oldest.</summary>
    public const int MaxTokensPerAccount = 4;

    /// <summary>In UTF-16 units: roomy, because one emoji can take more than ten.</summary>
    public const int MaxDisplayNameLength = 128;

    /// <summary>How long a small body may take to arrive whole: it is a few hundred bytes.</summary>
    public static readonly TimeSpan SmallBodyTime = TimeSpan.FromSeconds(5);

    /// <summary>How long a save may take to arrive whole: at its longest, 52 KB a second.</summary>
    public static readonly TimeSpan SaveBodyTime = TimeSpan.FromSeconds(30);

    /// <summary>The most bytes that a request to the route may send, and the time in which they must arrive.</summary>
    public static (int Bytes, TimeSpan Time) BodyBoundOf(Type request) =>
        request == typeof(UpdateUserDataRequest)
            ? (MaxSaveBodyBytes, SaveBodyTime)
            : (MaxSmallBodyBytes, SmallBodyTime);

    internal static void Require([DoesNotReturnIf(false)] bool condition, string report)
    {
        if (!condition)
            throw new BackendException(BackendError.BadRequest, report);
    }

    internal static void RequireRange(double value, int min, int max, string what) =>
        Require(value >= min && value <= max, $"{what} must be from {min} to {max}.");

    /// <summary>Each board is kept in memory, so only a statistic that the game reports is taken, or read.</summary>
    internal static void RequireStatistic(string name) =>
        Require(
            BackendProtocol.Statistics.Contains(name, StringComparer.Ordinal),
            $"A statistic's name must be one that the game reports: {string.Join(", ", BackendProtocol.Statistics)}.");

    /// <summary>Keys and player ids are short and plain.</summary>
    internal static void RequireKey([NotNull] string? key, string what) =>
        Require(
            key is { Length: > 0 and <= MaxKeyLength } && key.All(c => char.IsAsciiLetterOrDigit(c) || c is '_' or '-'),
            $"{what} must be 1 to {MaxKeyLength} letters, digits, '_' or '-'.");
}
