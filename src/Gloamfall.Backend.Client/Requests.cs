using System.Text.Json;

namespace Gloamfall.Backend;

/// <summary>One operation of the backend, with its arguments.</summary>
public abstract record BackendRequest;

/// <summary>An operation that is answered with a <typeparamref name="TAnswer"/>.</summary>
public abstract record BackendRequest<TAnswer> : BackendRequest;

/// <summary>The kind of credential behind a login.</summary>
public enum LoginProvider
{
    CustomId = 1,
    Platform = 2,
    Apple = 3,
}

/// <summary>Who besides its owner may read a user-data record.</summary>
public enum DataPermission
{
    Private = 0,
    Public = 1,
}

/// <summary>
/// Signs in with a secret, and makes an account for an unknown one when asked to. A secret that an earlier version of
/// the game used everywhere, given as <paramref name="PreviousSecret"/>, moves its account to <paramref name="Secret"/>
/// once, after which it no longer signs in here.
/// </summary>
public sealed record LoginRequest(
    string TitleId, LoginProvider Provider, string Secret, bool CreateAccount, string? PreviousSecret = null)
    : BackendRequest<LoginAnswer>
{
    /// <summary>Leaves the secret out, so that it cannot end up in a log.</summary>
    public override string ToString() => $"{nameof(LoginRequest)} ({Provider})";
}

/// <summary>Takes a login off the caller's account. A custom id has to be named.</summary>
public sealed record UnlinkRequest(LoginProvider Provider, string? Secret = null) : BackendRequest<Done>
{
    /// <summary>Leaves the secret out, so that it cannot end up in a log.</summary>
    public override string ToString() => $"{nameof(UnlinkRequest)} ({Provider})";
}

/// <summary>Sets the name under which the caller appears on the leaderboards.</summary>
public sealed record SetDisplayNameRequest(string DisplayName) : BackendRequest<Done>;

/// <summary>Reads all of the caller's own data, or what another player has made public.</summary>
public sealed record GetUserDataRequest(string? PlayerId = null) : BackendRequest<DataAnswer>;

/// <summary>Writes and removes records of the caller's own data.</summary>
public sealed record UpdateUserDataRequest(
    Dictionary<string, string>? Data = null,
    DataPermission Permission = DataPermission.Private,
    string[]? KeysToRemove = null) : BackendRequest<Done>;

/// <summary>Replaces values of the caller's statistics, by name.</summary>
public sealed record UpdateStatisticsRequest(Dictionary<string, int> Statistics) : BackendRequest<Done>;

/// <summary>Reads a stretch of a statistic's leaderboard.</summary>
public sealed record GetLeaderboardRequest(string StatisticName, int StartPosition, int MaxResultsCount)
    : BackendRequest<LeaderboardAnswer>;

/// <summary>Reads the stretch with the caller in its middle; empty for a caller without a value.</summary>
public sealed record GetLeaderboardAroundPlayerRequest(string StatisticName, int MaxResultsCount)
    : BackendRequest<LeaderboardAnswer>;

/// <summary>Reads what the operator publishes to everybody: the news and the latest version.</summary>
public sealed record GetTitleDataRequest : BackendRequest<DataAnswer>
{
    /// <summary>The key of the newest published version of the game.</summary>
    public const string LatestVersionKey = "LatestVersion";
}

/// <summary>Runs one of the backend's functions on a JSON parameter.</summary>
public sealed record ExecuteFunctionRequest(string FunctionName, JsonElement Parameter)
    : BackendRequest<FunctionAnswer>
{
    public const string EnhancementResult = "EnhancementResult";

    /// <summary>The roll for an enchantment that succeeds <paramref name="probability"/> times in a hundred.</summary>
    public static ExecuteFunctionRequest Enhancement(double probability) =>
        new(EnhancementResult, JsonSerializer.SerializeToElement(new { probability }));
}
