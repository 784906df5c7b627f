using System.CommandLine;
using System.Diagnostics;
using System.Text.Json;
using Gloamfall.Dev.Balance;

namespace Gloamfall.Dev.Verbs;

/// <summary>Measures how hard the game is, with new accounts that the test player takes from start to finish.</summary>
public static class BalanceVerb
{
    public static Command Create()
    {
        var seed = Number("--seed", 1, "The seed of the first account.");
        var accounts = Number("--accounts", 11, "How many accounts; each has the next seed and the next hero.");
        var trials = Number("--trials", 4, "How often each stage is played again from an account's save.");
        var careless = Number("--careless", 0, "The percentage of moves that the player makes without looking.");
        var jobs = Number("--jobs", Workers.DefaultCount, "How many processes play.");
        var verbose = new Option<bool>("--verbose") { Description = "Prints each account's runs and what it owned." };
        var stride = new Option<int>("--stride") { Hidden = true };
        var command = new Command("balance", "Plays new accounts to the end, and measures stages, towers and heroes.")
        {
            seed, accounts, trials, careless, jobs, verbose, stride,
        };
        command.SetAction(result =>
        {
            var plan = new Plan(
                result.GetValue(seed), Math.Max(1, result.GetValue(accounts)), result.GetValue(trials),
                result.GetValue(careless));
            return result.GetValue(stride) > 0
                ? Work(plan, result.GetValue(stride))
                : Lead(plan, Math.Clamp(result.GetValue(jobs), 1, plan.Accounts), result.GetValue(verbose));
        });
        return command;
    }

    private static Option<int> Number(string name, int usual, string description) =>
        new(name) { Description = description, DefaultValueFactory = _ => usual };

    /// <summary>A worker plays every n-th account of the range, and prints one report to a line.</summary>
    private static int Work(Plan plan, int stride)
    {
        for (int account = 0; account < plan.Accounts; account += stride)
        {
            var report = new Account(plan.Seed + account, plan.Trials, plan.Careless / 100f).Play();
            Console.WriteLine(JsonSerializer.Serialize(report));
        }

        return 0;
    }

    private static int Lead(Plan plan, int jobs, bool verbose)
    {
        var watch = Stopwatch.StartNew();
        List<AccountReport> reports = [];
        bool finished = Workers.Run(
            Enumerable.Range(0, jobs).Select(job => plan.CommandLine(job, jobs)),
            line => reports.Add(JsonSerializer.Deserialize<AccountReport>(line)!));
        if (!finished)
        {
            Console.WriteLine($"balance: a worker died, with {reports.Count} of {plan.Accounts} accounts played");
            return 1;
        }

        reports.Sort((a, b) => a.Seed.CompareTo(b.Seed));
        if (reports.Find(report => report.Failure != null) is { } broken)
        {
            Console.WriteLine($"{broken.Failure}\nbalance: an account broke off. Repeat it with: ./dev "
                + $"balance --seed {broken.Seed} --accounts 1 --trials {plan.Trials} --careless {plan.Careless}");
            return 1;
        }

        var survey = new Survey(reports);
        List<string> misses = [.. survey.Misses().Select(miss => $"missed: {miss}")];
        foreach (string line in (verbose ? reports.SelectMany(Diary) : []).Concat(survey.Tables()).Concat(misses))
            Console.WriteLine(line.TrimEnd());

        Console.WriteLine(
            $"balance: {misses.Count} marks missed; {survey.Summary()}; {watch.Elapsed.TotalSeconds:0} s");
        return misses.Count > 0 ? 1 : 0;
    }

    private static IEnumerable<string> Diary(AccountReport account) =>
        account.Career.Select(step => $"{account.Seed}: {step.Run}; {step.Holdings}");

    /// <summary>What is to be measured, and how a worker is told its share.</summary>
    private sealed record Plan(int Seed, int Accounts, int Trials, int Careless)
    {
        public string[] CommandLine(int job, int jobs) =>
        [
            "balance", "--seed", $"{Seed + job}", "--accounts", $"{Accounts - job}", "--trials", $"{Trials}",
            "--careless", $"{Careless}", "--stride", $"{jobs}",
        ];
    }
}
