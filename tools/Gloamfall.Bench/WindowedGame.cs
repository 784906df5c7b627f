namespace Gloamfall.Bench;

/// <summary>The desktop's own game, with its window, sound and database, in the hands of the test player.</summary>
public sealed class WindowedGame : IHands, IDisposable
{
    /// <summary>Enough to win anywhere, so that every run is played to its end.</summary>
    private const int WinningPower = 99_999;

    private readonly ScratchFolder folder = new();
    private readonly FramePacer pacer = new();

    public WindowedGame()
    {
        Desktop = new DesktopGame(folder.Location, backendUrl: null);
        Player = new TestPlayer(this);
    }

    public DesktopGame Desktop { get; }

    public TestPlayer Player { get; }

    /// <summary>With a number, the game runs as fast as it can and only one frame in so many is drawn.</summary>
    public int? DrawsOneIn { get; init; }

    /// <summary>
    /// Hears of each frame: how many milliseconds it took, how many bytes it allocated, and whether it drew anything.
    /// </summary>
    public Action<double, long, bool>? Played { get; set; }

    private static InputQueue Mouse => Runtime.Current.Input;

    /// <summary>Goes from the title into the town, as a player who has been everywhere.</summary>
    public void EnterTown()
    {
        Player.Waited = () =>
        {
            if (Runtime.Current.Scene is IntroScene && DataManager.Inst.saveData.allUnitSaveData.Count > 0)
                Veteran(DataManager.Inst.saveData);
        };
        Player.GoToTown();
        Player.Waited = null;
    }

    /// <summary>Opens every stage, skips all help, and fills the largest storage with different items.</summary>
    public static void Veteran(SaveData save)
    {
        Array.Fill(save.gameSaveData.tutorialCheck, true);
        Array.Fill(save.gameSaveData.tipWindowCheck, true);
        save.With(stage: DataManager.Inst.tiles.tileData.Count() - 1).WithJob((HeroNameList)3);
        save.allUnitSaveData[0].power = WinningPower;
        save.inventory.currentStorageSlots = ConstData.ItemsStorageMaxSlotCount;
        var items = Enum.GetValues<DropItemName>().Reverse().Where((_, index) => index % 4 == 0);
        foreach (var item in items.Take(save.inventory.FreeStorageSlots))
            save.With(item);
    }

    public void Step(int frames = 1)
    {
        for (; frames > 0; frames--)
        {
            if (Desktop.IsAskedToClose)
                throw new OperationCanceledException("The game was asked to close.");

            float seconds = DrawsOneIn == null ? pacer.NextFrame() : HeadlessHost.FrameTime;
            long bytes = GC.GetAllocatedBytesForCurrentThread();
            long start = Stopwatch.GetTimestamp();
            Desktop.Play(seconds);
            bool drew = Clock.Frame % (DrawsOneIn ?? 1) == 0 && Desktop.Show();
            double took = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            Played?.Invoke(took, GC.GetAllocatedBytesForCurrentThread() - bytes, drew);
        }
    }

    public void ClickAt(Vector2 point)
    {
        Mouse.Press(point);
        Mouse.Release(point);
        Deliver();
    }

    public void Wheel(Vector2 point, float notches)
    {
        Mouse.Move(point);
        Mouse.Wheel(notches);
        Deliver();
    }

    public void Press(Key key)
    {
        Mouse.Press(key);
        Deliver();
    }

    public void Dispose()
    {
        Desktop.Dispose();
        folder.Dispose();
    }

    private void Deliver()
    {
        while (!Mouse.IsIdle)
            Step();
    }
}
