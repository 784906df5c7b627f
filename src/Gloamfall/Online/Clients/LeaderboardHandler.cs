/*
 * Sends scores to, and reads entries from, boards that are named after the members of
 * LeaderboardType. The requests go through BackendLink.Call, so the callbacks run on the main
 * thread in a later frame. The methods that return a task wrap the callback versions with
 * BackendLink.AsTask, where a failed call faults the task. Nothing is cached here, so each read
 * asks the backend again.
 */
using Gloamfall.Backend;

namespace Gloamfall.Online;

/// <summary>Reports the player's statistics and reads the leaderboards. A rank is a position plus one.</summary>
public static class LeaderboardHandler
{
    private const int NeighbourhoodSize = 20;

    /// <summary>
    /// The member's name is the board's key at the backend, so renaming a member points to another
    /// board. A value without a member throws at once, before anything is sent, and does not reach
    /// an error callback.
    /// </summary>
    public static string GetLeaderboardName(LeaderboardType type) =>
        Enum.GetName(type) ?? throw new ArgumentOutOfRangeException(nameof(type), type, null);

    /// <summary>Reports the full value, never an increment. A failure is not repeated.</summary>
    public static void UpdateLeaderboard(int score, LeaderboardType leaderboardType) =>
        UpdateLeaderboard(leaderboardType, score, null, null);

    public static void UpdateLeaderboard(
        LeaderboardType type, int score, Action? onSuccess, Action<BackendException>? onError) =>
        BackendLink.Inst.Call(
            new UpdateStatisticsRequest(new() { [GetLeaderboardName(type)] = score }),
            _ => onSuccess?.Invoke(),
            onError);

    /// <summary>
    /// Starts at position 0, so it reads down from the top whatever the player's own place is.
    /// </summary>
    public static void GetLeaderboard(
        LeaderboardType type,
        int maxResultsCount,
        Action<List<LeaderboardEntry>>? onSuccess,
        Action<BackendException>? onError) =>
        BackendLink.Inst.Call(
            new GetLeaderboardRequest(GetLeaderboardName(type), 0, maxResultsCount),
            board => onSuccess?.Invoke(board.Entries),
            onError);

    public static Task<List<LeaderboardEntry>> GetLeaderboardAsync(LeaderboardType type, int maxResultsCount) =>
        BackendLink.AsTask<List<LeaderboardEntry>>((done, fail) => GetLeaderboard(type, maxResultsCount, done, fail));

    /// <summary>Reads the entries around the player. Having no value on the board is an error.</summary>
    public static void GetPlayerRank(
        LeaderboardType type,
        int maxResultsCount,
        Action<List<LeaderboardEntry>>? onSuccess,
        Action<BackendException>? onError) =>
        BackendLink.Inst.Call(new GetLeaderboardAroundPlayerRequest(GetLeaderboardName(type), maxResultsCount), board =>
        {
            // Turning an empty answer into a failure guarantees at least one entry on success,
            // which GetMyRankAndScore relies on when it takes the first.
            if (board.Entries.Count > 0)
                onSuccess?.Invoke(board.Entries);
            else
                onError?.Invoke(new(BackendError.NotFound, "Player not found in leaderboard"));
        }, onError);

    /// <summary>
    /// Asks for a neighbourhood of one entry. A position of 0 gives rank 1.
    /// </summary>
    public static Task<(int Rank, int Score)> GetMyRankAndScore(LeaderboardType type) =>
        BackendLink.AsTask<(int, int)>((done, fail) =>
            GetPlayerRank(type, 1, entries => done((entries[0].Position + 1, entries[0].StatValue)), fail));

    /// <summary>
    /// Goes through GetPlayerRank, so it asks for up to 20 entries around the player rather than
    /// the first 20, and faults if the answer is empty.
    /// </summary>
    public static Task<List<LeaderboardEntry>> GetTopLeaderboardEntries(LeaderboardType type) =>
        BackendLink.AsTask<List<LeaderboardEntry>>((done, fail) => GetPlayerRank(type, NeighbourhoodSize, done, fail));
}
