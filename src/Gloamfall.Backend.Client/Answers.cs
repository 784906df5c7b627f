using System.Text.Json;

namespace Gloamfall.Backend;

/// <summary>The answer of an operation that has nothing to say but that it is done and stored.</summary>
public sealed record Done;

/// <summary>Who signed in, the token for their further calls, and when they last signed in before.</summary>
public sealed record LoginAnswer(string PlayerId, string Token, DateTimeOffset? LastLoginTime = null)
{
    /// <summary>Leaves the token out, so that it cannot end up in a log.</summary>
    public override string ToString() => $"{nameof(LoginAnswer)} ({PlayerId})";
}

/// <summary>Texts by key: a player's data or the title data.</summary>
public sealed record DataAnswer(Dictionary<string, string> Data);

/// <summary>A stretch of a leaderboard, best first.</summary>
public sealed record LeaderboardAnswer(List<LeaderboardEntry> Entries);

/// <summary>One line of a leaderboard. Positions count from 0.</summary>
public sealed record LeaderboardEntry(int Position, int StatValue, string PlayerId, string DisplayName);

/// <summary>What a function returned.</summary>
public sealed record FunctionAnswer(JsonElement? Result = null);
