using System.Diagnostics;
using System.Security.Cryptography;
using System.Text;
using Microsoft.Data.Sqlite;

namespace Gloamfall.Backend.Tests;

/// <summary>A board of many players, written straight into the file, read far from its top while others save.</summary>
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

    [Fact]
    public async Task AFarPageCostsAboutWhatTheFirstDoesAndStallsNoSave()
    {
        double first = Median(await Times(() => Page(0, 100), 20));
        double far = Median(await Times(() => Page(Players - 100, 100), 20));

        using var stop = new CancellationTokenSource();
        var loopers = Enumerable.Range(0, 4).Select(_ => Task.Run(async () =>
        {
            while (!stop.IsCancellationRequested)
                await Page(Players - 100, 100);
        })).ToArray();
        var save = new UpdateUserDataRequest(new() { ["SaveData"] = new('s', 12 << 10) });
        var saves = await Times(() => Service.CallAsync(save, Token), 40, pause: 25);
        await stop.CancelAsync();
        await Task.WhenAll(loopers);

        Assert.True(far <= 3 * first + 1, $"A far page takes {far:0.0} ms, the first {first:0.0} ms.");
        // The bench holds the save to 100 ms; here the disk of a busy machine is given more, which a queue still exceeds.
        Assert.True(saves.Max() <= 250, $"The slowest save beside four far readers took {saves.Max():0} ms.");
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

    private static double Median(List<double> times) => times.Order().ElementAt(times.Count / 2);

    private static async Task<List<double>> Times(Func<Task> act, int count, int pause = 0)
    {
        List<double> times = [];
        for (int i = 0; i < count; i++)
        {
            var watch = Stopwatch.StartNew();
            await act();
            times.Add(watch.Elapsed.TotalMilliseconds);
            await Task.Delay(pause);
        }

        return times;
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
