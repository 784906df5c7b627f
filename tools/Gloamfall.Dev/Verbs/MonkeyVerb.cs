using System.CommandLine;
using System.Diagnostics;
using System.Text.Json;
using Gloamfall.Dev.Monkey;

namespace Gloamfall.Dev.Verbs;

/// <summary>Presses at random, everywhere in the game, and checks that it stays whole.</summary>
public static class MonkeyVerb
{
    public static Command Create()
    {
        var seed = new Option<int>("--seed")
        {
            Description = $"The seed of the first {MonkeyRun.FullSize} presses; each further account has the next.",
            DefaultValueFactory = _ => 1,
        };
        var presses = new Option<int>("--presses") { Description = "How many.", DefaultValueFactory = _ => 1_000_000 };
        var jobs = new Option<int>("--jobs")
        {
            Description = "How many processes press.",
            DefaultValueFactory = _ => Workers.DefaultCount,
        };
        var verbose = new Option<bool>("--verbose") { Description = "Prints where the presses fell." };
        var job = new Option<int?>("--job") { Hidden = true };
        var command = new Command("monkey", "Clicks, drags and presses Escape at random, at any moment.")
        {
            seed, presses, jobs, verbose, job,
        };
        command.SetAction(result =>
        {
            var plan = new Plan(result.GetValue(seed), result.GetValue(presses), result.GetValue(jobs));
            return result.GetValue(job) is { } own ? Work(plan, own) : Lead(plan, result.GetValue(verbose));
        });
        return command;
    }

    /// <summary>A worker plays every n-th run, and prints one report to a line.</summary>
    private static int Work(Plan plan, int job)
    {
        for (int run = job; run < plan.Runs; run += plan.Workers)
            Console.WriteLine(JsonSerializer.Serialize(new MonkeyRun(plan.Seed + run).Play(plan.PressesOf(run))));
        return 0;
    }

    private static int Lead(Plan plan, bool verbose)
    {
        var watch = Stopwatch.StartNew();
        List<MonkeyReport> reports = [];
        Workers.Run(Enumerable.Range(0, plan.Workers).Select(plan.CommandLine), line =>
        {
            var report = JsonSerializer.Deserialize<MonkeyReport>(line)!;
            reports.Add(report);
            if (report.Failure != null)
                Console.WriteLine($"{report.Failure}\nRepeat it with: {plan.Repeat(report.Seed)}\n");
        });

        var unplayed = Enumerable.Range(plan.Seed, plan.Runs).Except(reports.Select(report => report.Seed)).ToList();
        if (unplayed.Count > 0)
            Console.WriteLine($"A worker died. Repeat it with: {plan.Repeat(unplayed[0])}");

        var places = reports.SelectMany(report => report.Presses)
            .AggregateBy(place => place.Key, 0, (sum, place) => sum + place.Value)
            .OrderBy(place => place.Key, StringComparer.Ordinal)
            .ToList();
        if (verbose)
            places.ForEach(place => Console.WriteLine($"{place.Value,8} {place.Key}"));

        int failures = reports.Count(report => report.Failure != null) + unplayed.Count;
        Console.WriteLine(
            $"monkey: {places.Sum(place => place.Value)} presses on {plan.Runs} accounts, {failures} failed; "
            + $"{places.Count} places, {reports.Sum(report => report.Starts)} starts, "
            + $"{reports.Sum(report => report.Recoveries)} ways back into a run, in {watch.Elapsed.TotalSeconds:0} s");
        return failures > 0 ? 1 : 0;
    }

    /// <summary>How the presses are shared among runs and processes.</summary>
    private sealed record Plan(int Seed, int Presses, int Jobs)
    {
        public int Runs => Math.Max(0, (Presses + MonkeyRun.FullSize - 1) / MonkeyRun.FullSize);

        public int Workers => Math.Max(1, Math.Min(Jobs, Runs));

        public int PressesOf(int run) => Math.Min(MonkeyRun.FullSize, Presses - run * MonkeyRun.FullSize);

        public string[] CommandLine(int job) =>
            ["monkey", "--seed", $"{Seed}", "--presses", $"{Presses}", "--jobs", $"{Jobs}", "--job", $"{job}"];

        public string Repeat(int seed) => $"./dev monkey --seed {seed} --presses {PressesOf(seed - Seed)}";
    }
}
