using SDL;
using SkiaSharp;

namespace Gloamfall.Bench;

/// <summary>
/// One visit at 60 frames a second: every building, the full storage, and a crowded floor. A frame
/// runs from reading the events to the end of the buffer swap.
/// </summary>
public static class FramesSection
{
    private const int StorageSeconds = 8;
    private const int BattleSeconds = 20;
    private const int HiddenSeconds = 3;
    private const int IdleSeconds = 8;
    private const int SettlingSeconds = 2;

    /// <summary>How many times the empty window's processor time the game may take while nothing is done.</summary>
    private const double IdleInTown = 3, BattleAtRest = 5;
    private const int CrowdedStage = 30;
    private const int Crowd = 18;

    private static readonly CurrentLobbyState[] Places =
    [
        CurrentLobbyState.ForgeState, CurrentLobbyState.TempleState, CurrentLobbyState.LakeState,
        CurrentLobbyState.FoundryState, CurrentLobbyState.TombState, CurrentLobbyState.TavernState,
        CurrentLobbyState.ItemShopState, CurrentLobbyState.SpecialShopState, CurrentLobbyState.ServantState,
        CurrentLobbyState.MissionEventState, CurrentLobbyState.DropItmeInfoState, CurrentLobbyState.HeroStatusState,
    ];

    public static IEnumerable<Figure> Run()
    {
        var (empty, emptyShare) = MeasureEmptyWindow();
        using var game = new WindowedGame();
        var visit = new Visit(game);
        game.EnterTown();
        foreach (var place in Places)
        {
            game.Player.Open(place);
            game.Player.Pause(0.5f);
        }

        var storage = visit.During(() => game.Player.Pause(StorageSeconds));
        game.Player.GoToTown();
        double town = ShareAtRest(game);
        EnterCrowdedFloor(game.Player);
        int units = GameManager.Inst.GetAllUnit().Count();
        double end = Clock.Time + BattleSeconds;
        var battle = visit.During(() => game.Player.PlayUntil(() => Clock.Time >= end));
        game.Player.PlayUntil(() => TestPlayer.IsPlayersMove);
        double rest = ShareAtRest(game);

        return
        [
            Figure.Times(IdleInTown, "Share of a core, idle in town", 100 * town, 100 * emptyShare, "%"),
            Figure.Times(BattleAtRest, $"Share of a core, {units} units at rest on the player's turn", 100 * rest,
                100 * emptyShare, "%"),
            .. Figures("Town, full storage", storage, empty),
            .. Figures($"Battle of {units} units", battle, empty),
            new("Longest frame with the curtain open", visit.InView.Max(frame => frame.Milliseconds), "ms")
            {
                Empty = empty.Max(frame => frame.Milliseconds),
                AtMost = 50,
            },
            new("Sprites that appeared late", visit.LateSprites.Count, "") { AtMost = 0 },
            new("Share of a core while out of sight, with music", ProcessorWhileHidden(game), "%") { AtMost = 10 },
        ];
    }

    private static IEnumerable<Figure> Figures(string scene, List<Frame> frames, List<Frame> empty)
    {
        yield return Of("median frame drawn", "ms", 8, all => Time(all, 0.5));
        yield return Of("99 in 100 frames drawn", "ms", 16.7, all => Time(all, 0.99));
        yield return Of("mean allocation in a frame", "KB", 8, all => all.Average(frame => frame.Bytes) / 1024);

        Figure Of(string what, string unit, double mark, Func<List<Frame>, double> measure) =>
            new($"{scene}: {what}", measure(frames), unit) { Empty = measure(empty), AtMost = mark };

        static double Time(List<Frame> all, double share) =>
            Figure.Percentile(all.Where(frame => frame.Drew).Select(frame => frame.Milliseconds), share);
    }

    /// <summary>The frames of an empty window, and the share of a core that it takes.</summary>
    private static (List<Frame> Frames, double Share) MeasureEmptyWindow()
    {
        const int Settling = 10, Frames = 300;
        using var window = new GameWindow("Empty");
        var pacer = new FramePacer();
        List<Frame> frames = new(Frames);
        var (before, watch) = (TimeSpan.Zero, new Stopwatch());
        while (frames.Count < Frames)
        {
            if (frames.Count == Settling)
                (before, watch) = (Environment.CpuUsage.TotalTime, Stopwatch.StartNew());
            pacer.NextFrame();
            long bytes = GC.GetAllocatedBytesForCurrentThread();
            long start = Stopwatch.GetTimestamp();
            window.Present(static (surface, _, _) => surface.Canvas.Clear(SKColors.Black));
            long allocated = GC.GetAllocatedBytesForCurrentThread() - bytes;
            frames.Add(new(Stopwatch.GetElapsedTime(start).TotalMilliseconds, allocated, Drew: true));
        }

        double share = (Environment.CpuUsage.TotalTime - before).TotalSeconds / watch.Elapsed.TotalSeconds;
        return (frames[Settling..], share);
    }

    /// <summary>
    /// The share of a core that the whole process takes, while the game runs its own loop in the window and nobody
    /// touches it, once what was under way has settled.
    /// </summary>
    private static double ShareAtRest(WindowedGame game)
    {
        var settling = Stopwatch.StartNew();
        while (settling.Elapsed.TotalSeconds < SettlingSeconds)
            game.Desktop.PlayFrame();

        var before = Environment.CpuUsage.TotalTime;
        var watch = Stopwatch.StartNew();
        while (watch.Elapsed.TotalSeconds < IdleSeconds)
            game.Desktop.PlayFrame();
        return (Environment.CpuUsage.TotalTime - before).TotalSeconds / watch.Elapsed.TotalSeconds;
    }

    /// <summary>The floor before the boss, filled with enemies from the whole stage.</summary>
    private static void EnterCrowdedFloor(TestPlayer player)
    {
        player.StartRun(CrowdedStage);
        var floors = DataManager.Inst.stage.floorDatas;
        var enemies = floors[..^1].SelectMany(floor => floor.spawnEnemies).Select(spawn => spawn with { count = 1 });
        floors[^2].spawnEnemies = [.. enemies.Take(Crowd)];
        GameManager.Inst.currentFloorNumber = floors.Length - 2;
        player.PlayUntil(() => TestPlayer.IsPlayersMove);
    }

    private static unsafe double ProcessorWhileHidden(WindowedGame game)
    {
        SDL3.SDL_HideWindow(game.Desktop.Window.Handle);
        game.Player.Pause(HiddenSeconds); // Lets the work that was begun in sight come to its end.
        var before = Environment.CpuUsage.TotalTime;
        game.Player.Pause(HiddenSeconds);
        return 100 * (Environment.CpuUsage.TotalTime - before).TotalSeconds / HiddenSeconds;
    }

    /// <summary>What one frame cost, and whether it drew anything, or left the picture as it was.</summary>
    private readonly record struct Frame(double Milliseconds, long Bytes, bool Drew);

    /// <summary>Keeps the frames that the player could see, and names the slow ones and the late sprites.</summary>
    private sealed class Visit
    {
        private const double NotablySlow = 50;

        private readonly Renderer renderer;
        private Curtain? curtain;

        public Visit(WindowedGame game)
        {
            renderer = game.Desktop.Renderer;
            game.Played = Note;
        }

        public List<Frame> InView { get; } = [];

        public HashSet<Sprite> LateSprites { get; } = [];

        private static string Place =>
            $"{Instances.Find<GameManager>()?.state ?? Instances.Find<LobbyManager>()?.state ?? (object)"the title"}";

        public List<Frame> During(Action play)
        {
            int first = InView.Count;
            play();
            return InView[first..];
        }

        private void Note(double milliseconds, long bytes, bool drew)
        {
            // A scene's first frame is its loading, which the curtain hides.
            bool isNewScene = curtain is not { IsDestroyed: false };
            curtain = isNewScene ? Runtime.Current.Root.Descendants<Curtain>().First() : curtain!;
            if (isNewScene || curtain.Alpha >= 1)
                return;

            InView.Add(new Frame(milliseconds, bytes, drew));
            if (milliseconds > NotablySlow)
                Console.Error.WriteLine($"A frame took {milliseconds:0} ms in {Place}.");
            foreach (var sprite in renderer.MissingSprites.Where(LateSprites.Add))
                Console.Error.WriteLine($"{sprite} was late in {Place}.");
        }
    }
}
