using Gloamfall.Dev.Play;

namespace Gloamfall.Dev.Balance;

/// <summary>
/// One new account, played to the end of the game with nothing handed to it, and then again and again from the saves
/// with which it won each stage. The seed decides everything, its favourite hero too.
/// </summary>
/// <param name="trials">How often each question is put to each save.</param>
/// <param name="carelessness">See <see cref="Habits.Carelessness"/>.</param>
public sealed class Account(int seed, int trials, float carelessness)
{
    public const int StageCount = 41;
    public const int StagesAhead = 10;

    /// <summary>An account that has spent this many runs on one stage gives the game up.</summary>
    private const int MostRunsAtStage = 30;

    /// <summary>The stages at which the heroes are compared, counted from 0.</summary>
    public static readonly int[] MiddleStages = [15, 19, 22, 25];

    private static readonly HeroNameList[] Heroes = Enum.GetValues<HeroNameList>();

    private readonly AccountReport report = new(seed, Heroes[(int)((uint)(seed - 1) % Heroes.Length)], [], []);
    private readonly Habits habits = new() { Carelessness = carelessness };
    private Dictionary<int, string> saves = [];
    private HeroNameList[] jobs = [];
    private int[] towerStages = [];

    /// <summary>Each sample has a seed of its own.</summary>
    private int NextSeed => unchecked(seed * 100_003 + report.Samples.Count);

    public AccountReport Play()
    {
        try
        {
            PlayCareer();
            for (int trial = 0; trial < trials; trial++)
                TakeSamples();
            return report;
        }
        catch (Exception fault)
        {
            return report with { Failure = $"{fault}" };
        }
    }

    private void PlayCareer()
    {
        using var career = new Career(seed, habits) { Favourite = report.Favourite };
        int place = SavePreparation.PlaceOf(report.Favourite);
        jobs = Array.FindAll(Heroes, hero => SavePreparation.PlaceOf(hero) == place);
        towerStages = MatchTowers();
        saves = career.Saves;

        Note(0, career.Runs[0]);
        while (!career.HasWonTheGame && report.StepsAt(career.Stage).Count < MostRunsAtStage)
            Note(career.Stage, career.PlayNext());

        void Note(int highest, RunOutcome run) => report.Career.Add(
            new(highest, run, career.TimePlayed.TotalMinutes - report.Minutes, Holdings(run.Hero)));
    }

    private void TakeSamples()
    {
        for (int run = 0; run < 2; run++)
        {
            using var newcomer = new Career(NextSeed, habits);
            report.Samples.Add(new(Question.FirstRun, 0, newcomer.Runs[0]));
        }

        // A new account plays the first stage before it has a save to speak of.
        saves.TryAdd(0, "");
        foreach (int stage in saves.Keys.Order())
            TryStage(Question.Stage, stage, stage, HeroAt(stage));

        foreach (var (tower, stage) in towerStages.Index().Where(match => saves.ContainsKey(match.Item)))
        {
            var run = Trial.OfTower(tower, HeroAt(stage), SaveOf(stage), NextSeed, habits);
            report.Samples.Add(new(Question.Tower, stage, run));
        }

        foreach (int stage in MiddleStages.Where(saves.ContainsKey))
            Array.ForEach(jobs, job => TryStage(Question.Hero, stage, stage, job));

        if (!jobs.Contains(HeroNameList.BraveKnight))
            return;

        foreach (int stage in saves.Keys.Order().Where(stage => stage + StagesAhead < StageCount))
        {
            TryStage(Question.KnightOnTime, stage, stage, HeroNameList.BraveKnight);
            TryStage(Question.KnightTooEarly, stage, stage + StagesAhead, HeroNameList.BraveKnight);
        }
    }

    private void TryStage(Question question, int saveStage, int stage, HeroNameList hero) => report.Samples.Add(
        new(question, saveStage, Trial.OfStage(stage, hero, SaveOf(saveStage), NextSeed, habits)));

    private Action<SaveData> SaveOf(int stage) => saves[stage] == "" ? _ => { } : save => save.Restore(saves[stage]);

    private HeroNameList HeroAt(int stage) => Enum.Parse<HeroNameList>($"{report.StepsAt(stage)[^1].Run.Hero}");

    /// <summary>For each tower, the stage whose enemies are nearest in power to those of its last floor.</summary>
    private static int[] MatchTowers() =>
    [
        .. Trial.TowerDays.Select(day => DataManager.Inst.TowerOf(day).Powers[^1]).Select(power =>
            Enumerable.Range(0, StageCount).MinBy(stage => Math.Abs(UnitManager.EnemyPower(stage, 0) - power))),
    ];

    private static string Holdings(UnitName played)
    {
        var save = DataManager.Inst.saveData;
        var (purse, hero) = (save.gameSaveData, save.GetUnitSaveData(played)!);
        var pieces = hero.WornPieces.Select(piece => $"{piece.itemName}+{piece.EnchantLevel}");
        var servants = save.servantUnitSaveData
            .Where(servant => servant.deploy || servant.level == ConstData.ServantMaxLevel)
            .Select(servant => $"{servant.unitName} {servant.level} ({servant.power})");
        return $"level {hero.level}, {purse.coin} coins, {purse.gem} gems, {purse.soulFrost} frost, "
            + $"{save.job.jobQuestLevel} quests; {string.Join(", ", pieces)}; {string.Join(", ", servants)}";
    }
}
