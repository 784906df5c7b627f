/*
 * Turns the account reports into three views: Misses lists the marks that fail, Tables lays out
 * the figures in columns, and Summary puts the main ones in a sentence. Nearly all win rates pass
 * through Count, which picks the samples of one question, narrows them with a filter and returns a
 * Tally. Times and run counts come from the careers instead. Nothing is cached, so each figure is
 * worked out from the reports whenever it is asked for. Stages are counted from 0 in the code and
 * from 1 in the text. There must be at least one account, because Max and Average throw on an
 * empty list.
 */
namespace Gloamfall.Dev.Balance;

/// <summary>Adds up the accounts' reports, and holds them against the marks that the game has to meet.</summary>
public sealed class Survey(IReadOnlyList<AccountReport> accounts)
{
    private const double FirstRunMark = 0.9;
    /// <summary>
    /// Counted from 0, so 5 is the sixth stage of the messages.
    /// </summary>
    private const int LastBuildingStage = 5;
    private const int RunsToLastBuilding = 15;
    private const double WinMark = 0.2;

    /// <summary>The mean time at one stage from which on it counts as grinding.</summary>
    private const int GrindMinutes = 60;

    /// <summary>Ten stages ahead the knight may win this share of what it wins on time.</summary>
    private const double TooEarlyShare = 0.5;

    /// <summary>
    /// The position in this array is the tower's number, matched against Run.Stage of the tower
    /// samples, so the order matters.
    /// </summary>
    private static readonly string[] Towers = ["giants", "devils", "dragons", "mythic"];

    /// <summary>The knight's saves are judged a few at a time, since each alone has too few runs.</summary>
    private static readonly Span[] Spans = [new(1, 5), new(6, 10), new(11, 15), new(16, 20), new(21, 25), new(26, 31)];

    private static IEnumerable<int> Stages => Enumerable.Range(0, Account.StageCount);

    private Tally FirstRuns => Count(Question.FirstRun, _ => true);

    /// <summary>
    /// An account that never opened the stage counts with the length of its whole career.
    /// </summary>
    private int SlowestStart => accounts.Max(account => account.RunsToOpen(LastBuildingStage) ?? account.Career.Count);

    /// <summary>The claims that do not hold, in words.</summary>
    public IEnumerable<string> Misses() => Marks().Where(mark => !mark.Holds).Select(mark => mark.Miss);

    public IEnumerable<string> Tables() =>
    [
        "stage  enemy  hero  runs  minutes  won           lost at the boss",
        .. Stages.Where(stage => Visits(stage).Count > 0).Select(StageLine),
        "",
        .. Towers.Select((name, tower) => $"tower of {name,-8} {AtTower(tower)}  with the save of stage "
            + $"{Samples(Question.Tower).FirstOrDefault(sample => sample.Run.Stage == tower)?.SaveStage + 1}"),
        "",
        .. Enum.GetValues<HeroNameList>().Select(hero => $"{hero,-17} {OfHero(hero)}  at the middle stages"),
        "",
        .. Spans.Select(span => $"knight of stages {span,-5}  {OnTime(span)}  and ten stages later  {TooEarly(span)}"),
        "",
        .. accounts.Select(account => $"seed {account.Seed,-3} {account.Favourite,-17} {account.Career.Count,3} runs, "
            + $"{account.Career.Count(step => !step.Run.Won),3} lost, {Hours(account),4:0.0} h"),
    ];

    public string Summary()
    {
        // Among equal rates MinBy takes the lowest stage. A stage without samples has rate 0, so
        // it ranks as hard as one that was never won.
        int hardest = Stages.MinBy(stage => AtStage(stage).Rate);
        return $"{accounts.Count} accounts ({accounts.Average(account => account.Career.Count):0} runs and "
            + $"{accounts.Average(Hours):0.0} h each), {accounts.Sum(account => account.Samples.Count)} trials; "
            + $"first run {FirstRuns.Percent}, sixth stage within {SlowestStart} runs, "
            + $"hardest stage {hardest + 1} at {AtStage(hardest).Percent}, "
            + $"knight {Count(Question.KnightOnTime, _ => true).Percent} on time and "
            + $"{Count(Question.KnightTooEarly, _ => true).Percent} ten stages later";
    }

    /// <summary>
    /// Each entry pairs a condition with the text shown if it fails. Opening stage StageCount, one
    /// past the last, means having won the last stage. Without samples a rate is 0 and misses its
    /// mark, while a stage nobody reached takes 0 minutes and meets the time limit. The knight
    /// needs a win on time as well, since 0 against half of 0 would otherwise hold; with 80% on
    /// time, up to 40% is allowed ten stages later.
    /// </summary>
    private IEnumerable<(bool Holds, string Miss)> Marks() =>
    [
        .. accounts.Select(account => (account.RunsToOpen(Account.StageCount) != null,
            $"seed {account.Seed} never won stage {account.Career.LastOrDefault()?.Highest + 1}")),
        (FirstRuns.Rate >= FirstRunMark, $"the first run is won {FirstRuns}"),
        (SlowestStart <= RunsToLastBuilding, $"the sixth stage took {SlowestStart} runs to open"),
        .. Stages.Select(stage => (AtStage(stage).Rate >= WinMark, $"stage {stage + 1} is won {AtStage(stage)}")),
        .. Stages.Select(stage =>
            (MinutesAt(stage) < GrindMinutes, $"stage {stage + 1} takes {MinutesAt(stage):0} minutes")),
        .. Towers.Select((name, tower) =>
            (AtTower(tower).Rate >= WinMark, $"the tower of {name} is won {AtTower(tower)}")),
        .. Enum.GetValues<HeroNameList>().Select(hero => (OfHero(hero).Rate >= WinMark, $"{hero} wins {OfHero(hero)}")),
        .. Spans.Select(span => (OnTime(span).Wins > 0 && TooEarly(span).Rate <= TooEarlyShare * OnTime(span).Rate,
            $"the knight of stages {span} wins {OnTime(span)}, and ten stages later {TooEarly(span)}")),
    ];

    /// <summary>
    /// Needs at least one visit, or the averages throw; Tables leaves out the stages that have
    /// none. The hero's power is taken from each account's last run at the stage, and the last
    /// column counts lost samples that had reached the top floor.
    /// </summary>
    private string StageLine(int stage)
    {
        var runs = Samples(Question.Stage).Select(sample => sample.Run).Where(run => run.Stage == stage).ToList();
        var visits = Visits(stage);
        return $"{stage + 1,5}  {UnitManager.EnemyPower(stage, 0),5}  "
            + $"{visits.Average(steps => steps[^1].Run.FirstPower),4:0}  {visits.Average(steps => steps.Count),4:0.0}  "
            + $"{MinutesAt(stage),7:0}  {AtStage(stage)}  {runs.Count(run => !run.Won && run.Floor == run.Floors),3}";
    }

    /// <summary>For each account that came so far, its runs while the stage was its highest.</summary>
    private List<List<Step>> Visits(int stage) =>
        [.. accounts.Select(account => account.StepsAt(stage)).Where(steps => steps.Count > 0)];

    /// <summary>
    /// Adds up each account's time at the stage, then averages over the accounts that came there:
    /// 30 and 50 minutes give 40, even if a third account never arrived.
    /// </summary>
    private double MinutesAt(int stage) =>
        Visits(stage).Select(steps => steps.Sum(step => step.Minutes)).DefaultIfEmpty().Average();

    private static double Hours(AccountReport account) => account.Minutes / 60;

    private Tally AtStage(int stage) => Count(Question.Stage, sample => sample.Run.Stage == stage);

    private Tally AtTower(int tower) => Count(Question.Tower, sample => sample.Run.Stage == tower);

    /// <summary>
    /// The two sides are different enums, so they are compared by name; a hero named differently in
    /// one of them would match no samples.
    /// </summary>
    private Tally OfHero(HeroNameList hero) => Count(Question.Hero, sample => $"{sample.Run.Hero}" == $"{hero}");

    private Tally OnTime(Span span) => Count(Question.KnightOnTime, span.Holds);

    private Tally TooEarly(Span span) => Count(Question.KnightTooEarly, span.Holds);

    private IEnumerable<Sample> Samples(Question question) =>
        accounts.SelectMany(account => account.Samples).Where(sample => sample.Question == question);

    private Tally Count(Question question, Func<Sample, bool> filter)
    {
        // Made into a list because it is counted twice, and Samples would otherwise search the
        // reports again.
        var samples = Samples(question).Where(filter).ToList();
        return new(samples.Count(sample => sample.Run.Won), samples.Count);
    }

    /// <summary>Some stages in a row, counted from 1.</summary>
    private sealed record Span(int First, int Last)
    {
        /// <summary>
        /// Goes by the save's stage, not the one played: a save of index 9 belongs to 6-10 even
        /// when the run was at index 19.
        /// </summary>
        public bool Holds(Sample sample) => sample.SaveStage + 1 >= First && sample.SaveStage + 1 <= Last;

        public override string ToString() => $"{First}-{Last}";
    }

    /// <summary>Wins out of runs. What was never played counts as never won.</summary>
    private readonly record struct Tally(int Wins, int Runs)
    {
        public double Rate => Runs == 0 ? 0 : (double)Wins / Runs;

        public string Percent => $"{100 * Rate:0}%";

        /// <summary>
        /// The padding keeps the table columns aligned for percentages up to 100 and run counts of
        /// up to three digits.
        /// </summary>
        public override string ToString() => $"{Percent,4} of {Runs,-3}";
    }
}
