namespace Gloamfall.Backend;

/// <summary>Statistics and their boards: the highest value first, and of equal ones whoever got there first.</summary>
internal sealed class Leaderboards(Database db)
{
    public Done Update(string player, Dictionary<string, int> statistics)
    {
        Limits.RequireRange(statistics.Count, 1, Limits.MaxStatisticsPerPlayer, "The number of statistics");
        foreach (var (name, value) in statistics)
        {
            Limits.RequireKey(name, "A statistic's name");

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

        long count = db.Scalar<long>("SELECT count(*) FROM statistics WHERE player_id = $1", player);
        Limits.RequireRange(count, 1, Limits.MaxStatisticsPerPlayer, "The number of a player's statistics");
        return new();
    }

    public LeaderboardAnswer From(string name, int start, int count)
    {
        Validate(name, count);
        Limits.Require(start >= 0, "The start position must not be negative.");
        int position = start;
        return new(db.Query(
            """
            SELECT value, id, display_name FROM statistics JOIN players ON id = player_id
            WHERE name = $1 ORDER BY value DESC, arrival LIMIT $2 OFFSET $3
            """,
            row => new LeaderboardEntry(position++, row.GetInt32(0), row.GetString(1), row.GetString(2)),
            name,
            count,
            start));
    }

    public LeaderboardAnswer Around(string player, string name, int count)
    {
        Validate(name, count);
        long? position = db.Scalar<long?>(
            """
            SELECT (SELECT count(*) FROM statistics other WHERE other.name = own.name
                AND (other.value > own.value OR (other.value = own.value AND other.arrival < own.arrival)))
            FROM statistics own WHERE own.player_id = $1 AND own.name = $2
            """,
            player,
            name);
        return position is { } own ? From(name, Math.Max(0, (int)own - count / 2), count) : new([]);
    }

    private static void Validate(string name, int count)
    {
        Limits.RequireKey(name, "A statistic's name");
        Limits.RequireRange(count, 1, Limits.MaxLeaderboardCount, "The number of entries");
    }
}
