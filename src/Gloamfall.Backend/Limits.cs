using System.Diagnostics.CodeAnalysis;

namespace Gloamfall.Backend;

/// <summary>The bounds on everything that a caller sends.</summary>
public static class Limits
{
    public const int MaxBodyBytes = 2 << 20;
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
