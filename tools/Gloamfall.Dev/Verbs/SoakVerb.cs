/*
 * Plays many seeded runs of the game in several processes and sums up how they went. The verb has
 * two roles: Lead splits the seeds and starts copies of this verb, and a copy, known by its hidden
 * --stride, goes to Work and plays its share. Work sends each report back as a line of JSON on
 * standard output, and Lead collects them, looks for seeds that never reported and sets the exit
 * code.
 */
using System.CommandLine;
using System.Diagnostics;
using System.Text.Json;
using Gloamfall.Dev.Soak;

namespace Gloamfall.Dev.Verbs;

/// <summary>Has the test player fight through every stage and tower with every hero.</summary>
public static class SoakVerb
{
    public static Command Create()
    {
        var seed = new Option<int>("--seed") { Description = "The first run's seed.", DefaultValueFactory = _ => 1 };
        var runs = new Option<int>("--runs")
        {
            Description = "How many runs; each has the next seed.",
            DefaultValueFactory = _ => SoakRun.FullSize,
        };
        var jobs = new Option<int>("--jobs")
        {
            Description = "How many processes play.",
            DefaultValueFactory = _ => Workers.DefaultCount,
        };
        var verbose = new Option<bool>("--verbose") { Description = "Prints how each run ended." };
        // Absent, it reads as 0, which means the leading role; Lead always passes at least 1.
        var stride = new Option<int>("--stride") { Hidden = true };
        var replays = new Option<int[]>("--replay") { Hidden = true, AllowMultipleArgumentsPerToken = true };
        var command = new Command("soak", "Plays every stage and tower with every hero, by hand and on auto play.")
        {
            seed, runs, jobs, verbose, stride, replays,
        };
        command.SetAction(result => result.GetValue(stride) > 0
            ? Work(result.GetValue(replays) ?? [], result.GetValue(seed), result.GetValue(runs), result.GetValue(stride))
            : Lead(result.GetValue(seed), result.GetValue(runs), result.GetValue(jobs), result.GetValue(verbose)));
        return command;
    }

    /// <summary>A worker plays its replays, then every n-th run of the range, and prints one report to a line.</summary>
    private static int Work(int[] replays, int seed, int runs, int stride)
    {
        // With seed 1, 10 runs and 3 jobs, job 1 gets seed 2, 9 runs and stride 3, and so plays 2,
        // 5 and 8. Lead may pass a negative count when there are more jobs than runs; Range would
        // throw on it, hence the Max.
        var seeds = replays.Concat(Enumerable.Range(0, Math.Max(0, runs)).Where(run => run % stride == 0)
            .Select(run => seed + run));
        // Nothing else may reach standard output here, since Lead parses every line as a report.
        // The serializer escapes line breaks inside strings, so a report stays on one line.
        foreach (int each in seeds)
            Console.WriteLine(JsonSerializer.Serialize(new SoakRun(each).Play()));
        return 0;
    }

    /// <summary>Shares the remembered seeds and the range among the workers; the remembered ones come first.</summary>
    private static int Lead(int seed, int runs, int jobs, bool verbose)
    {
        var watch = Stopwatch.StartNew();
        List<SoakReport> reports = [];
        var remembered = RememberedSeeds.All;
        jobs = Math.Max(1, Math.Min(jobs, runs + remembered.Count));
        // Workers.Run calls back under a lock and returns once all workers have exited, so the
        // list needs no lock of its own and is complete afterwards.
        Workers.Run(
            Enumerable.Range(0, jobs).Select(job => (string[])
            [
                "soak", "--seed", $"{seed + job}", "--runs", $"{runs - job}", "--stride", $"{jobs}",
                .. remembered.Where((_, index) => index % jobs == job).SelectMany(each => new[] { "--replay", $"{each}" }),
            ]),
            line => reports.Add(Print(JsonSerializer.Deserialize<SoakReport>(line)!, verbose)));

        // A seed without a report was lost with its worker. Workers play in this same order,
        // remembered seeds first, so the first one missing is where its worker stopped.
        var unplayed = remembered.Concat(Enumerable.Range(seed, runs))
            .Except(reports.Select(report => report.Seed)).ToList();
        if (unplayed.Count > 0)
            Console.WriteLine($"A worker died. Repeat it with: {Repeat(unplayed[0])}");

        // A slice cannot be expected to meet everything.
        var unseen = Sightings.All.Except(reports.SelectMany(report => report.Seen)).ToList();
        bool missesSome = runs >= SoakRun.FullSize && unseen.Count > 0;
        if (missesSome)
            Console.WriteLine($"Never seen from --seed {seed} on: {string.Join(", ", unseen)}");

        int failures = reports.Count(report => report.Failure != null) + unplayed.Count;
        var battles = reports.SelectMany(report => report.Battles).ToList();
        var played = TimeSpan.FromSeconds(battles.Sum(battle => battle.Seconds));
        Console.WriteLine(
            $"soak: {runs} runs and {remembered.Count} remembered, {failures} failed, in {watch.Elapsed.TotalSeconds:0} s; {battles.Count} battles, "
            + $"{battles.Count(battle => battle.Won)} won, {played.TotalHours:0.0} h of play; "
            + $"{Sightings.All.Count - unseen.Count} of {Sightings.All.Count} units, styles and events seen");
        return failures > 0 || missesSome ? 1 : 0;
    }

    /// <summary>
    /// Runs as each report arrives, so failures show while other workers still play.
    /// </summary>
    private static SoakReport Print(SoakReport report, bool verbose)
    {
        if (verbose)
            Console.WriteLine($"{report.Seed}: {string.Join("; then ", report.Battles)}");
        if (report.Failure != null)
            Console.WriteLine($"{report.Failure}\nRepeat it with: {Repeat(report.Seed)}\n");
        return report;
    }

    /// <summary>
    /// Lead also plays the remembered seeds when this command is run.
    /// </summary>
    private static string Repeat(int seed) => $"./dev soak --seed {seed} --runs 1";
}
