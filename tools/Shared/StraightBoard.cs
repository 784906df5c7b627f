using Microsoft.Data.Sqlite;

namespace Gloamfall.Backend;

/// <summary>
/// A board of many players written straight into a backend's database, far quicker than through its requests: the
/// players P1 to Pn, with values that repeat, so that many tie.
/// </summary>
internal static class StraightBoard
{
    /// <summary>Makes the database at <paramref name="path"/>, with the backend's schema, and fills the board.</summary>
    public static void Write(string path, string board, int players)
    {
        using (var schema = new BackendService(new() { DatabasePath = path }))
            schema.CallAsync(new GetTitleDataRequest()).GetAwaiter().GetResult();

        using var db = new SqliteConnection($"Data Source={path};Pooling=False");
        db.Open();
        using var fill = db.CreateCommand();
        fill.CommandText = """
            BEGIN;
            WITH RECURSIVE n(i) AS (SELECT 1 UNION ALL SELECT i + 1 FROM n WHERE i < $players)
            INSERT INTO players (id, display_name) SELECT 'P' || i, 'Player ' || i FROM n;
            INSERT INTO statistics (player_id, name, value)
                SELECT id, $board, (rowid * 7919) % 50000 FROM players WHERE id LIKE 'P%' ORDER BY rowid;
            COMMIT;
            """;
        fill.Parameters.AddWithValue("$players", players);
        fill.Parameters.AddWithValue("$board", board);
        fill.ExecuteNonQuery();
    }
}
