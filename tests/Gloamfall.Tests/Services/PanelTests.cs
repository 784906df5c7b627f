/*
 * Checks the Utils helpers behind the panels: opening and closing lists of windows, counting money
 * up or down over time, and moving the main camera. Each test starts an effect, moves the clock by
 * hand with game.Run, and asserts the state part way through and after the end. xUnit builds a new
 * instance for each case, so completions starts at zero and Dispose ends that case's services.
 */
namespace Gloamfall.Tests.Services;

public sealed class PanelTests : IDisposable
{
    private readonly TestServices game = new();
    private int completions;

    private GameSaveData Purse => game.Save.gameSaveData;

    [Fact]
    public void WindowsOpenInTurnAndCompleteOnceWithTheLast()
    {
        var windows = Windows(3);

        // Window i is open 0.2 s after its start, 0.03 s later than the one before.
        Utils.OpenPopList(windows, () => completions++);
        // At 0.25 s windows 0 and 1 are open (0.20 s and 0.23 s) and window 2 (0.26 s) is not, so
        // nothing has completed yet.
        game.Run(0.25f);
        Assert.Equal([true, true, false], windows.Select(window => window.canvasGroup.Interactable));
        Assert.Equal(0, completions);
        game.Run(0.05f);
        Assert.Equal((1, 100), (completions, windows[2].rectTransform.Y));

        Utils.CloseLastPop(windows, () => completions++);
        game.Run(0.25f);
        Assert.Equal((2, 2), (completions, windows.Count));
    }

    [Fact]
    public void ClosingAWindowStopsItsOpening()
    {
        var windows = Windows(1);
        var widget = windows[0].canvasGroup;
        Utils.OpenPopList(windows, () => completions++);
        // Half of the 0.2 s opening has passed, so the close meets a running one. The full second
        // afterwards gives a surviving opening time to show the window again or to call
        // completions.
        game.Run(0.1f);

        Utils.ClosePopList(windows);
        game.Run(1);

        Assert.Equal((0, false, 0), (widget.Alpha, widget.BlocksRaycasts, completions));
    }

    [Fact]
    public void APaymentIsSpokenForAtOnceAndMadeWhenItsCountEnds()
    {
        var label = new Label();
        Purse.coin = 100;

        Utils.UpdateCollectedCoins(-40, [label], Purse.coin);
        game.Run(0.1f);
        Assert.InRange(int.Parse(label.Text), 61, 99);
        // The payment of 40 is still counting, so the purse holds 100 while 60 can be spent.
        // Income of 500 is not spendable before its count ends, and a gem payment must not touch
        // the coins. At the end 100 - 40 + 500 = 560.
        Utils.UpdateCollectedCoins(500, [label], Purse.coin);
        Utils.UpdateCollectedGems(-5, [], 0);
        Assert.Equal((100, 60), (Purse.coin, Utils.SpendableCoins));

        game.Run(0.3f);
        Assert.Equal((560, 560, "560"), (Purse.coin, Utils.SpendableCoins, label.Text));
    }

    [Fact]
    public void ASceneChangeFinishesEveryCountExactlyOnce()
    {
        // The coin count starts a gem count from its own completion, so KillAllTweens must also
        // finish a count that begins while it is at work. The second kill shows that neither is
        // paid twice.
        Utils.UpdateCollectedCoins(30, [], 0, () => Utils.UpdateCollectedGems(4, [], 0, () => completions++));
        game.Run(0.1f);

        Utils.KillAllTweens();
        Assert.Equal((30, 4, 1), (Purse.coin, Purse.gem, completions));
        game.Run(1);
        Utils.KillAllTweens();
        Assert.Equal((30, 4, 1), (Purse.coin, Purse.gem, completions));
    }

    [Theory]
    [InlineData(-2.2f, -0.8f)]
    [InlineData(2.2f, 0.8f)]
    [InlineData(0.5f, 0)]
    public void TheCameraFollowsAHeroNearAnEdgeAndComesToRestAfterAPulse(float heroX, float cameraX)
    {
        var camera = Utils.MainCamera;
        Utils.UpdateCameraPosition(new Node { X = heroX });
        Utils.MainCameraFocusUpAndDown();
        game.Run(0.15f);
        Assert.Equal((5, 2), (camera.Size, camera.Light.Intensity));

        game.Run(1);
        Assert.Equal((cameraX, 5.5f, 0.5f), (camera.X, camera.Size, camera.Light.Intensity));
    }

    public void Dispose() => game.Dispose();

    private List<PopWindow> Windows(int count) =>
        [.. Enumerable.Range(0, count).Select(_ => new PopWindow(game.Canvas.Add(new Widget { Y = 100 })))];
}
