namespace Gloamfall.Dev.Play;

/// <summary>
/// A new account in the test player's hands, played forward one run at a time with nothing handed to it. It is the
/// one game of its process until it is disposed.
/// </summary>
public sealed class Career : IDisposable
{
    private readonly HeadlessMachine machine;
    private readonly int seed;
    private readonly Habits habits;
    private int restarts;
    private int runsToday;
    private int lossesInARow;
    private bool triedTowerToday;

    /// <summary>Goes through the terms and the first tutorial, which ends in the account's first run.</summary>
    public Career(int seed = 1, Habits? habits = null)
    {
        (this.seed, this.habits) = (seed, habits ?? new());
        machine = new HeadlessMachine(seed);
        (Game, Player) = Start();
        Player.GoToTown();
        Runs.Add(Player.LastOutcome!);
    }

    /// <summary>Another one after each <see cref="Restart"/>, as is the player, who keeps its habits.</summary>
    public HeadlessGame Game { get; private set; }

    public TestPlayer Player { get; private set; }

    /// <summary>The hero that it plays and equips, once it has that class and that job.</summary>
    public HeroNameList Favourite { get; set; } = HeroNameList.BraveKnight;

    /// <summary>After so many runs it closes the game until the next day.</summary>
    public int RunsPerDay { get; set; } = 10;

    public List<RunOutcome> Runs { get; } = [];

    /// <summary>
    /// By stage, the save with which it last set out for that stage as its highest: for a stage that has been won, the
    /// one that won it. See <see cref="SavePreparation.Restore"/>.
    /// </summary>
    public Dictionary<int, string> Saves { get; } = [];

    /// <summary>The highest open stage, counted from 0.</summary>
    public int Stage => Game.Save.gameSaveData.highestStageAchieved;

    public bool HasWonTheGame =>
        Runs.Exists(run => run is { Won: true, IsTower: false } && run.Stage == ShownStage.Last);

    /// <summary>The time that it has played, in the town and in battle.</summary>
    public TimeSpan TimePlayed => PlayedBefore + TimeSpan.FromSeconds(Clock.Time);

    private TimeSpan PlayedBefore { get; set; }

    /// <summary>
    /// Does the chores and plays one run: the highest stage, but once a day the tower, and after every second loss a
    /// stage that it has won before.
    /// </summary>
    public RunOutcome PlayNext()
    {
        if (runsToday >= RunsPerDay)
            Sleep();

        int hero = ChooseHero();
        Player.DoChores(hero);
        var run = WantsTower() ? PlayTower(hero) : lossesInARow < 2 ? PlayHighestStage(hero) : Practise(hero);
        Runs.Add(run);
        runsToday++;
        return run;
    }

    /// <summary>Closes the game, and starts it again on the next day.</summary>
    public void Sleep()
    {
        (runsToday, triedTowerToday) = (0, false);
        Restart(at: machine.Device.Now.Date.AddDays(1).AddHours(9));
    }

    /// <summary>Closes the game, and starts it again at once or at a later time.</summary>
    public void Restart(DateTime? at = null)
    {
        PlayedBefore = TimePlayed;
        Game.Close();
        machine.Device.Now = at ?? machine.Device.Now;
        restarts++;
        (Game, Player) = Start();
        Player.GoToTown();
    }

    public void Dispose()
    {
        Game.Dispose();
        machine.Dispose();
    }

    private (HeadlessGame, TestPlayer) Start()
    {
        var game = new HeadlessGame(machine, unchecked(seed + 7919 * restarts));
        return (game, new TestPlayer(game, seed) { Habits = Player?.Habits ?? habits });
    }

    private int ChooseHero()
    {
        int place = SavePreparation.PlaceOf(Favourite);
        if (place >= Game.Save.allUnitSaveData.Count)
            return 0;

        Player.GoToTown();
        Player.Errands.TakeJob(place, Enum.Parse<UnitName>($"{Favourite}"));
        return place;
    }

    private bool WantsTower() => !triedTowerToday && HardModeButton.CanEnter;

    private RunOutcome PlayTower(int hero)
    {
        triedTowerToday = true;
        return Player.PlayTower(hero);
    }

    private RunOutcome PlayHighestStage(int hero)
    {
        Saves[Stage] = SaveJson.Write(Game.Save);
        var run = Player.PlayStage(Stage, hero);
        lossesInARow = run.Won ? 0 : lossesInARow + 1;
        return run;
    }

    private RunOutcome Practise(int hero)
    {
        lossesInARow = 0;
        return Player.PlayStage(Math.Max(0, Stage - 1), hero);
    }
}
