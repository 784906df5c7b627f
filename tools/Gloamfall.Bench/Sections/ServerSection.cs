/*
 * Measures the game server as a separate process under load, then adds the figures of FarPages at
 * two sizes. Uploads starts the server in a scratch folder, learns its address from the first line
 * it prints, and hands that and one full save to an instance, whose Load runs the players and one
 * idle connection side by side. The player tasks share the fields: a concurrent bag for times and
 * two counters raised with Interlocked. Load reads these only once every player has finished.
 */
using System.Collections.Concurrent;
using System.Net.Sockets;
using System.Security.Cryptography;
using Gloamfall.Backend;
using Gloamfall.Server;

namespace Gloamfall.Bench;

/// <summary>The real server on loopback, under players who each upload a full save once a second.</summary>
public sealed class ServerSection(string address, string save)
{
    private const int Players = 200;
    private const int Seconds = 30;

    private readonly string key = RandomNumberGenerator.GetHexString(64);
    private readonly ConcurrentBag<double> answers = [];
    private int errors;
    private int lostWrites;

    public static IEnumerable<Figure> Run() => [.. Uploads(), .. FarPages.Run(200_000), .. FarPages.Run(1_000_000)];

    private static Figure[] Uploads()
    {
        using var folder = new ScratchFolder();
        // Port 0 lets the system pick a free port, so the address has to be read from the
        // greeting. Each player logs in under a fresh GUID, hence the hourly limit equal to the
        // number of players.
        using var server = Programs.Start(
            "Gloamfall.Server",
            ["--urls", "http://127.0.0.1:0", "--data-dir", folder.Location, "--new-accounts-per-hour", $"{Players}"],
            readsErrors: false);
        try
        {
            string greeting = server.StandardOutput.ReadLine() ?? throw new InvalidOperationException("No server.");
            // Keeps draining the output, since a full pipe would block the server in the middle of
            // the measurement.
            _ = server.StandardOutput.ReadToEndAsync();
            string address = greeting.Split(' ', ';').First(word => word.StartsWith("http://"));
            return new ServerSection(address, FullSave()).Load();
        }
        finally
        {
            // The process has to be gone before the scratch folder that holds its data is
            // disposed.
            server.Kill();
            server.WaitForExit();
        }
    }

    private static string FullSave()
    {
        using var game = HeadlessGame.InTown(WindowedGame.Veteran);
        return SaveJson.Write(game.Save);
    }

    /// <summary>How long a connection that never asks anything is held, beside the players.</summary>
    private async Task<double> IdleTime()
    {
        var server = new Uri(address);
        using var idle = new TcpClient();
        await idle.ConnectAsync(server.Host, server.Port);
        var watch = Stopwatch.StartNew();
        try
        {
            // The read ends when the server closes the connection, by returning or with an
            // IOException, or else after 30 s; the elapsed time is the answer in each case.
            await idle.GetStream().ReadAsync(new byte[1]).AsTask().WaitAsync(TimeSpan.FromSeconds(Seconds));
        }
        catch (Exception error) when (error is IOException or TimeoutException)
        {
        }

        return watch.Elapsed.TotalSeconds;
    }

    private Figure[] Load()
    {
        var idle = IdleTime();
        Task.WaitAll(Enumerable.Range(0, Players).Select(Play));
        string what = $"Server, {Players} players, {save.Length / 1024} KB saves";
        double keepAlive = new ConnectionLimits().KeepAlive.TotalSeconds;
        return
        [
            new("Server: an idle connection is closed after", idle.Result, "s")
            {
                AtLeast = keepAlive - 0.5,
                AtMost = keepAlive + 4,
            },
            new($"{what}: 99 in 100 answers", Figure.Percentile(answers, 0.99), "ms") { AtMost = 100 },
            new($"{what}: errors in {answers.Count} uploads", errors, "") { AtMost = 0 },
            new($"{what}: lost writes", lostWrites, "") { AtMost = 0 },
        ];
    }

    private async Task Play(int player)
    {
        // Spreads the players evenly over the first second, 5 ms apart: player 50 starts after
        // 0.25 s.
        await Task.Delay(TimeSpan.FromSeconds((double)player / Players));
        using var backend = new HttpBackend(address, () => key);
        var login = await backend.CallAsync(
            new LoginRequest(BackendProtocol.DefaultTitleId, LoginProvider.Platform, $"{Guid.NewGuid()}", true));

        using var timer = new PeriodicTimer(TimeSpan.FromSeconds(1));
        // The player and second at the end make each text unique, so the final comparison shows
        // whether the 30th upload is the one stored.
        string Version(int second) => $"{save} {player} {second}";
        for (int second = 1; second <= Seconds && await timer.WaitForNextTickAsync(); second++)
            await Upload(backend, login.Token, Version(second));

        var stored = await backend.CallAsync(new GetUserDataRequest(), login.Token);
        if (stored.Data.GetValueOrDefault(BackendSaveDataHandler.SaveKey) != Version(Seconds))
            Interlocked.Increment(ref lostWrites);
    }

    private async Task Upload(HttpBackend backend, string token, string text)
    {
        var watch = Stopwatch.StartNew();
        try
        {
            await backend.CallAsync(
                new UpdateUserDataRequest(new() { [BackendSaveDataHandler.SaveKey] = text }, DataPermission.Public),
                token);
        }
        catch (BackendException)
        {
            // A failed upload is counted and the player carries on; its time still goes into the
            // answers.
            Interlocked.Increment(ref errors);
        }

        answers.Add(watch.Elapsed.TotalMilliseconds);
    }
}
