/*
 * Measures the start, memory and answer times of a real server process on a large leaderboard. Run
 * fills a database in a scratch folder, starts the server on it and takes the address from its
 * first line of output; Measure then signs in over HTTP and times pages and saves through Times.
 * The server must be stopped before the folder is deleted, which the finally block sees to.
 */
using Gloamfall.Backend;

namespace Gloamfall.Bench;

/// <summary>
/// The real server on a board written straight into its database: the first page and the last, and a player's saves
/// while four others read the last page over and over.
/// </summary>
public static class FarPages
{
    private const string Board = "BattlePoint";
    private const string LoginKey = "far-pages-device-key-0123456789abcdef0123456789abcdef0123456789";
    private const int Repeats = 20;
    private const int Saves = 40;

    /// <summary>
    /// Not an iterator: the whole measurement is over before the caller gets its first figure.
    /// There must be at least 100 players, as the last page starts at players - 100.
    /// </summary>
    public static IEnumerable<Figure> Run(int players)
    {
        using var folder = new ScratchFolder();
        StraightBoard.Write(Path.Combine(folder.Location, BackendOptions.DatabaseFileName), Board, players);
        var watch = Stopwatch.StartNew();
        // Port 0 lets the system pick a free one, so the real address is known only from the
        // greeting.
        using var server = Programs.Start(
            "Gloamfall.Server", ["--urls", "http://127.0.0.1:0", "--data-dir", folder.Location], readsErrors: false);
        try
        {
            string greeting = server.StandardOutput.ReadLine() ?? throw new InvalidOperationException("No server.");
            double start = watch.Elapsed.TotalMilliseconds;
            // Keeps emptying the redirected output, because a full pipe would block the server in
            // the middle of a measurement.
            _ = server.StandardOutput.ReadToEndAsync();
            string address = greeting.Split(' ', ';').First(word => word.StartsWith("http://"));
            var figures = Measure(address, players).GetAwaiter().GetResult();
            // Process caches its numbers, and without this the memory could be a reading from
            // before the load.
            server.Refresh();
            return
            [
                new($"Server, a board of {players}: its start", start, "ms"),
                new($"Server, a board of {players}: its memory after", server.WorkingSet64 / Programs.Megabyte, "MB"),
                .. figures,
            ];
        }
        finally
        {
            server.Kill();
            server.WaitForExit();
        }
    }

    private static async Task<Figure[]> Measure(string address, int players)
    {
        using var backend = new HttpBackend(address, () => LoginKey);
        var login = new LoginRequest(BackendProtocol.DefaultTitleId, LoginProvider.Platform, $"{Guid.NewGuid()}", true);
        string token = (await backend.CallAsync(login)).Token;
        Task Page(int start) => backend.CallAsync(new GetLeaderboardRequest(Board, start, 100), token);

        // An untimed first request, so that one-off costs such as connecting do not count against
        // the first page.
        await Page(0);
        // A share of 0.5 over 20 answers takes the tenth fastest, so a few slow ones do not
        // matter.
        double first = Figure.Percentile(await Times(() => Page(0), Repeats), 0.5);
        double far = Figure.Percentile(await Times(() => Page(players - 100), Repeats), 0.5);

        using var stop = new CancellationTokenSource();
        var loopers = Enumerable.Range(0, 4).Select(_ => Task.Run(async () =>
        {
            using var reader = new HttpBackend(address, () => LoginKey);
            while (!stop.IsCancellationRequested)
                await reader.CallAsync(new GetLeaderboardRequest(Board, players - 100, 100), token);
        })).ToArray();
        // A save of 12,288 characters.
        var save = new UpdateUserDataRequest(new() { [BackendSaveDataHandler.SaveKey] = new('s', 12 << 10) });
        var saves = await Times(() => backend.CallAsync(save, token), Saves, pause: TimeSpan.FromMilliseconds(50));
        await stop.CancelAsync();
        // Lets the readers finish their last request before the server is killed, and brings up
        // any failure among them.
        await Task.WhenAll(loopers);

        string what = $"Server, a board of {players}";
        return
        [
            new($"{what}: the first page, half of {Repeats} answers", first, "ms"),
            new($"{what}: the last page, against 3 x the first", far, "ms") { AtMost = 3 * first },
            new($"{what}: the slowest of {Saves} saves beside four readers of it", saves.Max(), "ms") { AtMost = 100 },
        ];
    }

    /// <summary>
    /// Runs the calls one after another. The pause falls outside the watch, so it spaces out the
    /// saves without adding to their times.
    /// </summary>
    private static async Task<List<double>> Times(Func<Task> act, int count, TimeSpan pause = default)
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
}
