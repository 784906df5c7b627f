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
        var empty = MeasureEmptyWindow();
        using var game = new WindowedGame();
        var visit = new Visit(game);
        game.EnterTown();
        foreach (var place in Places)
        {
            game.Player.Open(place);
            game.Player.Pause(0.5f);
        }

        var town = visit.During(() => game.Player.Pause(StorageSeconds));
        EnterCrowdedFloor(game.Player);
        int units = GameManager.Inst.GetAllUnit().Count();
        double end = Clock.Time + BattleSeconds;
        var battle = visit.During(() => game.Player.PlayUntil(() => Clock.Time >= end));

        return
        [
            .. Figures("Town, full storage", town, empty),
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
        yield return Of("median frame", "ms", 8, all => Time(all, 0.5));
        yield return Of("99 in 100 frames", "ms", 16.7, all => Time(all, 0.99));
        yield return Of("mean allocation in a frame", "KB", 8, all => all.Average(frame => frame.Bytes) / 1024);

        Figure Of(string what, string unit, double mark, Func<List<Frame>, double> measure) =>
            new($"{scene}: {what}", measure(frames), unit) { Empty = measure(empty), AtMost = mark };

        static double Time(List<Frame> all, double share) =>
            Figure.Percentile(all.Select(frame => frame.Milliseconds), share);
    }

    private static List<Frame> MeasureEmptyWindow()
    {
        const int Settling = 10, Frames = 300;
        using var window = new GameWindow("Empty");
        var pacer = new FramePacer();
        List<Frame> frames = new(Frames);
        while (frames.Count < Frames)
        {
            pacer.NextFrame();
            long bytes = GC.GetAllocatedBytesForCurrentThread();
            long start = Stopwatch.GetTimestamp();
            window.Present(static (surface, _, _) => surface.Canvas.Clear(SKColors.Black));
            frames.Add(new(
                Stopwatch.GetElapsedTime(start).TotalMilliseconds, GC.GetAllocatedBytesForCurrentThread() - bytes));
        }

        return frames[Settling..];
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

    /// <summary>What one frame cost.</summary>
    private readonly record struct Frame(double Milliseconds, long Bytes);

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

        private void Note(double milliseconds, long bytes)
        {
            // A scene's first frame is its loading, which the curtain hides.
            bool isNewScene = curtain is not { IsDestroyed: false };
            curtain = isNewScene ? Runtime.Current.Root.Descendants<Curtain>().First() : curtain!;
            if (isNewScene || curtain.Alpha >= 1)
                return;

            InView.Add(new Frame(milliseconds, bytes));
            if (milliseconds > NotablySlow)
                Console.Error.WriteLine($"A frame took {milliseconds:0} ms in {Place}.");
            foreach (var sprite in renderer.MissingSprites.Where(LateSprites.Add))
                Console.Error.WriteLine($"{sprite} was late in {Place}.");
        }
    }
}
