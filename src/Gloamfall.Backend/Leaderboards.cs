/*
 * Stores players' statistics and answers pages of a board. The order of a board comes from Ranks,
 * which works in memory, while ids and display names come from the database, and the arrival
 * number of a row ties the two together. Update writes only to the table and does not touch Ranks.
 * Around turns a player's own row into a position and leaves the page itself to From.
 */
namespace Gloamfall.Backend;

/// <summary>Statistics and their boards: the highest value first, and of equal ones whoever got there first.</summary>
internal sealed class Leaderboards(Database db, Ranks ranks)
{
    public Done Update(string player, Dictionary<string, int> statistics)
    {
        Limits.RequireRange(statistics.Count, 1, Limits.MaxStatisticsPerPlayer, "The number of statistics");
        foreach (var (name, value) in statistics)
        {
            Limits.RequireStatistic(name);

            // A changed value is a new arrival; one that is only repeated keeps its place among equals.
            db.Execute(
                """
                DELETE FROM statistics WHERE player_id = $1 AND name = $2 AND value <> $3;
                INSERT OR IGNORE INTO statistics (player_id, name, value) VALUES ($1, $2, $3)
                """,
                player,
                name,
                value);
        }

        // Counted after the writes, when names already stored no longer count twice: with 10
        // stored and 10 sent, 4 of them new, this gives 14.
        long count = db.Scalar<long>("SELECT count(*) FROM statistics WHERE player_id = $1", player);
        Limits.RequireRange(count, 1, Limits.MaxStatisticsPerPlayer, "The number of a player's statistics");
        return new();
    }

    public LeaderboardAnswer From(string name, int start, int count)
    {
        Validate(name, count);
        Limits.Require(start >= 0, "The start position must not be negative.");
        var keys = ranks.Range(name, start, count);
        if (keys.Count == 0)
            return new([]);

        // The query promises no order, so its rows are looked up by arrival and the keys from
        // Ranks set the order.
        var players = db.Query(
            """
            SELECT arrival, id, display_name FROM statistics JOIN players ON id = player_id
            WHERE arrival IN (SELECT value FROM json_each($1))
            """,
            row => (Arrival: row.GetInt64(0), Id: row.GetString(1), Name: row.GetString(2)),
            $"[{string.Join(',', keys.Select(key => key.Arrival))}]").ToDictionary(row => row.Arrival);
        var entries = new List<LeaderboardEntry>(keys.Count);
        foreach (var (index, key) in keys.Index())
        {
            // A key without a row is left out, but the later entries keep their own positions, as
            // index counts keys and not entries.
            if (players.TryGetValue(key.Arrival, out var row))
                entries.Add(new(start + index, key.Value, row.Id, row.Name));
        }

        return new(entries);
    }

    public LeaderboardAnswer Around(string player, string name, int count)
    {
        Validate(name, count);
        var own = db.Query(
            "SELECT value, arrival FROM statistics WHERE player_id = $1 AND name = $2",
            row => new RankKey(row.GetInt32(0), row.GetInt64(1)),
            player,
            name);
        int position = own.Count > 0 ? ranks.PositionOf(name, own[0]) : -1;
        // The player sits in the middle where the board allows: position 50 with a count of 10
        // starts at 45, and position 3 starts at 0.
        return position >= 0 ? From(name, Math.Max(0, position - count / 2), count) : new([]);
    }

    private static void Validate(string name, int count)
    {
        Limits.RequireStatistic(name);
        Limits.RequireRange(count, 1, Limits.MaxLeaderboardCount, "The number of entries");
    }
}
