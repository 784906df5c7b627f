using System.Security.Cryptography;
using System.Text;
using Microsoft.Data.Sqlite;

namespace Gloamfall.Backend.Tests;

/// <summary>
/// A board of many players, written straight into the file, read far from its top. What such a page costs, and what it
/// costs a save beside it, is measured by the server section of the bench, which the checks before a change run.
/// </summary>
public sealed class FarPageTests(BigBoard board) : IClassFixture<BigBoard>
{
    private const int Players = BigBoard.Players;
    private const string Board = BigBoard.Name;

    private BackendService Service => board.Service;

    private string Token => board.Token;

    private string DatabasePath => board.DatabasePath;

    [Fact]
    public async Task PagesAndNeighboursAreThoseOfTheIndexOrder()
    {
        using var db = new SqliteConnection($"Data Source={DatabasePath};Pooling=False");
        db.Open();

        foreach (int start in new[] { 0, 1, 511, 512, 1023, Players / 2, Players - 100, Players - 1 })
        {
            var expected = Reference(db, start, 100);
            Assert.Equal(expected, await Page(start, 100));
            string middle = expected[expected.Count / 2].PlayerId;
            var neighbours = await Service.CallAsync(
                new GetLeaderboardAroundPlayerRequest(Board, 5), TokenFor(db, middle));
            Assert.Contains(neighbours.Entries, entry => entry.PlayerId == middle);
            Assert.Equal(Reference(db, neighbours.Entries[0].Position, 5), neighbours.Entries);
        }

        Assert.Empty(await Page(Players, 10));
    }

    /// <summary>A token for a player of the board, who has no login.</summary>
    private static string TokenFor(SqliteConnection db, string player)
    {
        string token = $"{player}-token";
        using var insert = db.CreateCommand();
        insert.CommandText = "INSERT INTO tokens VALUES ($hash, $player, $expires)";
        insert.Parameters.AddWithValue("$hash", SHA256.HashData(Encoding.UTF8.GetBytes(token)));
        insert.Parameters.AddWithValue("$player", player);
        insert.Parameters.AddWithValue("$expires", long.MaxValue);
        insert.ExecuteNonQuery();
        return token;
    }

    private static List<LeaderboardEntry> Reference(SqliteConnection db, int start, int count)
    {
        using var query = db.CreateCommand();
        query.CommandText = $"""
            SELECT value, id, display_name FROM statistics JOIN players ON id = player_id
            WHERE name = '{Board}' ORDER BY value DESC, arrival LIMIT {count} OFFSET {start}
            """;
        using var rows = query.ExecuteReader();
        var entries = new List<LeaderboardEntry>();
        while (rows.Read())
            entries.Add(new(start + entries.Count, rows.GetInt32(0), rows.GetString(1), rows.GetString(2)));
        return entries;
    }

    private async Task<List<LeaderboardEntry>> Page(int start, int count) =>
        (await Service.CallAsync(new GetLeaderboardRequest(Board, start, count), Token)).Entries;
}
