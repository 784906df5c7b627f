using Gloamfall.Dev.Play;
using Gloamfall.Dev.Soak;

namespace Gloamfall.Dev.Monkey;

/// <summary>What one run of the monkey came to. The presses are counted by the place in which they fell.</summary>
public sealed record MonkeyReport(
    int Seed, Dictionary<string, int> Presses, int Starts, int Recoveries, string? Failure);

/// <summary>
/// One account under random presses, in bouts. The test player takes the game somewhere before each bout, and must get
/// back to the town and into a run after it. The seed decides everything.
/// </summary>
public sealed class MonkeyRun(int seed)
{
    public const int FullSize = 2000;

    private const int PressesRemembered = 12;

    /// <summary>The last presses may still open a window or a question; the test player looks when they have.</summary>
    private const float SettleSeconds = 1;

    /// <summary>A fast machine, an uneven and a slow one: animations end in another order on each.</summary>
    private static readonly (float Shortest, float Longest)[] FrameTimes =
        [(1 / 60f, 1 / 60f), (1 / 200f, 1 / 20f), (1 / 20f, 1 / 20f)];

    private static readonly int[] LongestBouts = [20, 100, 300];

    /// <summary>Where it takes several right presses in a row to get anything done.</summary>
    private static readonly CurrentLobbyState[] Workshops =
    [
        CurrentLobbyState.ForgeState, CurrentLobbyState.TombState, CurrentLobbyState.FoundryState,
        CurrentLobbyState.TempleState, CurrentLobbyState.ItemShopState, CurrentLobbyState.LakeState,
        CurrentLobbyState.TavernState, CurrentLobbyState.ServantState,
    ];

    /// <summary>The moments of a battle at which a bout may begin.</summary>
    private static readonly CurrentGameState[] Moments = Enum.GetValues<CurrentGameState>();

    private readonly RandomSource dice = new(seed);
    private readonly Dictionary<string, int> presses = [];
    private readonly Queue<string> latest = new();
    private HeadlessMachine machine = null!;
    private BadLine line = null!;
    private HeadlessGame game = null!;
    private TestPlayer player = null!;
    private bool isHeroesTurn;
    private int starts;
    private int recoveries;

    private string Place => game.IsIn(Scene.GameScene) ? $"battle {game.Battle.state}"
        : game.IsIn(Scene.LobbyScene) ? $"town {game.LobbyState}"
        : "title";

    public MonkeyReport Play(int count = FullSize)
    {
        using var ownMachine = machine = Trial.MachineOnDayOf(dice.Range(0, 4), seed);
        line = new BadLine(machine, dice);
        string? failure = null;
        try
        {
            OpenAccount();
            PlayBouts(count);
            game.Close();
        }
        catch (Exception error)
        {
            failure = $"{error}\nThe last presses:\n  {string.Join("\n  ", latest)}{Photograph()}";
            game?.Dispose();
        }

        return new(seed, presses, starts, recoveries, failure);
    }

    private string Photograph()
    {
        if (Instances.Find<Runtime>() == null)
            return "";

        string path = Path.Combine(Path.GetTempPath(), $"gloamfall-monkey-{seed}.png");
        game.Screenshot(path);
        return $"\nThe screen: {path}";
    }

    /// <summary>By turns a new account, and one that is early, halfway or late in the game.</summary>
    private void OpenAccount()
    {
        Start();
        (int From, int To)? stages = ((uint)seed % 4) switch { 0 => null, 1 => (0, 5), 2 => (5, 25), _ => (25, 41) };
        if (stages is var (from, to))
            game.EnterTown(save => new Hoard(dice).Prepare(save, dice.Range(from, to)));
    }

    private void PlayBouts(int count)
    {
        while (count > 0)
        {
            int bout = Math.Min(count, dice.Range(1, dice.Pick(LongestBouts)));
            count -= bout;
            if (dice.Range(0, 3) == 0)
                line.Break();
            for (var paws = new Paws(game, dice); bout > 0; bout--)
            {
                if (game.Device.QuitRequested)
                    paws = new Paws(Restart(closes: true), dice);
                Press(paws);
            }

            line.Mend();
            SaveRules.CheckRoundTrip(game.Save);
            if (count > 0 && dice.Range(0, 6) == 0)
            {
                Restart(closes: Heads());
                continue;
            }

            Recover();
            Wander();
        }
    }

    private void Press(Paws paws)
    {
        string place = Place;
        presses[place] = presses.GetValueOrDefault(place) + 1;
        paws.Press(press => Remember($"{place}: {press}"));
        SaveRules.CheckAmounts(game.Save);
    }

    private void Remember(string what)
    {
        latest.Enqueue($"frame {Clock.Frame}, {what}");
        if (latest.Count > PressesRemembered)
            latest.Dequeue();
    }

    private void Start()
    {
        game = new HeadlessGame(machine, unchecked(seed + 7919 * starts++));
        game.Stepped = WatchFrame;
        var (shortest, longest) = dice.Pick(FrameTimes);
        game.Pace = () => dice.Range(shortest, longest);
    }

    private void WatchFrame()
    {
        line.DeliverUpTo(Clock.Frame);
        bool wasHeroesTurn = isHeroesTurn;
        isHeroesTurn = game.IsIn(Scene.GameScene) && game.Battle.state == CurrentGameState.AllyTurn;
        if (isHeroesTurn && !wasHeroesTurn)
            SoakRun.CheckBoard();
    }

    private HeadlessGame Restart(bool closes)
    {
        Remember(closes ? "the game is closed" : "the game is killed");
        line.Mend();
        if (closes)
            game.Close();
        game.Dispose();
        machine.Device.Now += TimeSpan.FromDays(dice.Pick([0, 0, 1, 3]));
        Start();
        return game;
    }

    /// <summary>Whatever the presses have done, the town and a new run must be within reach.</summary>
    private void Recover()
    {
        Remember($"{Place}: the test player takes over");
        player = new TestPlayer(game, seed) { Habits = new() { ResumesRuns = Heads(), Carelessness = 0.1f } };
        player.Pause(SettleSeconds);

        // A battle that can only be given up is stalled too.
        int turns = 0;
        player.TurnBegan = () => turns++;
        player.PlayUntil(() => turns > 2);
        player.GoToTown(abandons: true);

        int hero = dice.Range(0, game.Store.GetNonNpcUnitCount());
        int highest = game.Save.gameSaveData.highestStageAchieved;
        if (HardModeButton.CanEnter && dice.Range(0, 4) == 0)
            player.StartTower(hero);
        else
            player.StartRun(Math.Min(highest, dice.Range(0, 2 * highest)), hero);
        player.PlayUntil(() => TestPlayer.IsPlayersMove);
        SaveRules.CheckAmounts(game.Save);
        recoveries++;
    }

    /// <summary>Goes from the start of a run to where the next bout begins.</summary>
    private void Wander()
    {
        if (dice.Range(0, 5) < 2)
        {
            PlayDeep();
            return;
        }

        player.GoToTown(abandons: true);
        if (Heads())
            InterruptChores();
        if (game.LobbyState == CurrentLobbyState.LobbyMainState
            && dice.Pick(Workshops) is var building && Doors.IsOpen(building))
            player.Open(building);
    }

    /// <summary>Plays to some moment of some floor, or as near to it as the run gets.</summary>
    private void PlayDeep()
    {
        int floor = dice.Range(0, game.Store.stage.floorDatas.Length);
        var moment = dice.Pick(Moments);
        player.Habits = player.Habits with { AutoPlays = dice.Range(0, 4) == 0 };
        player.PlayUntil(() => game.Battle.state is CurrentGameState.Victory or CurrentGameState.Revive
            || game.Battle.currentFloorNumber > floor + 1
            || (game.Battle.currentFloorNumber >= floor && game.Battle.state == moment));
    }

    /// <summary>Chance seldom fills the Forge or the Temple, so the test player is stopped in mid-errand.</summary>
    private void InterruptChores()
    {
        int frames = dice.Range(0, dice.Pick([100, 1000]));
        player.Waited = () =>
        {
            // A gift can overfill the storage, and the chores do not reckon with entries behind its locked places.
            if (game.Save.inventory.FreeStorageSlots < 0 || (Workshops.Contains(game.LobbyState) && frames-- == 0))
                throw new OperationCanceledException();
        };
        try
        {
            player.DoChores(dice.Range(0, game.Store.GetNonNpcUnitCount()));
        }
        catch (OperationCanceledException)
        {
            Remember("the chores are interrupted");
        }

        player.Waited = null;
    }

    private bool Heads() => dice.Range(0, 2) == 0;
}
