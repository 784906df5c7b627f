using System.CommandLine;
using System.Diagnostics;
using Gloamfall.Dev.Killed;

namespace Gloamfall.Dev.Verbs;

/// <summary>Kills the game's process, and then its server, and checks that nothing stored is lost.</summary>
public static class KilledVerb
{
    /// <summary>After so many a new account begins, so that first starts are killed too.</summary>
    private const int KillsPerAccount = 10;

    public static Command Create()
    {
        var seed = new Option<int>("--seed")
        {
            Description = "Decides the play and the delays. Where a kill falls also depends on the machine's speed.",
            DefaultValueFactory = _ => 1,
        };
        var kills = new Option<int>("--kills") { Description = "How many.", DefaultValueFactory = _ => 100 };
        var victim = new Option<string>("--victim") { Hidden = true };
        var day = new Option<int>("--day") { Hidden = true };
        var command = new Command("killed", "Kills the game at random moments, and checks each next start.")
        {
            seed, kills, victim, day,
        };
        command.SetAction(result =>
        {
            if (result.GetValue(victim) is not { } folder)
                return Lead(result.GetValue(seed), result.GetValue(kills));

            new Victim(folder, result.GetValue(day), result.GetValue(seed)).Play();
            return 0;
        });
        return command;
    }

    private static int Lead(int seed, int count)
    {
        var watch = Stopwatch.StartNew();
        List<Kill> kills = [];
        int failures = 0;
        foreach (var (index, share) in Enumerable.Range(0, count).Chunk(KillsPerAccount).Index())
        {
            using var account = new KilledAccount(seed + index);
            if (!Passes(seed + index, share.Length, () => kills.AddRange(share.Select(_ => account.KillAndCheck()))))
                failures++;
        }

        using var outage = new ServerOutage(seed);
        bool outlastsServer = Passes(seed, 0, outage.Play);

        var scenes = kills.CountBy(kill => kill.Scene).Select(scene => $"{scene.Value} in {scene.Key}");
        Console.WriteLine(
            $"killed: {kills.Count} kills ({string.Join(", ", scenes)}; {kills.Count(kill => kill.InUpload)} during an "
            + $"upload), {failures} failed; {kills.Count(kill => kill.OffersRun)} runs offered again; the server's "
            + $"outage {(outlastsServer ? "lost nothing" : "failed")}; {watch.Elapsed.TotalSeconds:0} s");
        return failures == 0 && outlastsServer ? 0 : 1;
    }

    private static bool Passes(int seed, int kills, Action trial)
    {
        try
        {
            trial();
            return true;
        }
        catch (Exception error)
        {
            Console.WriteLine($"{error}\nRepeat it with: ./dev killed --seed {seed} --kills {kills}\n");
            return false;
        }
    }
}
