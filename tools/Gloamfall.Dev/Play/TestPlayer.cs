using System.Runtime.CompilerServices;

namespace Gloamfall.Dev.Play;

/// <summary>
/// Plays the game as a sensible person would. It reads the game's state, and acts only through its hands. Where the
/// game stops answering it throws a <see cref="StallException"/>.
/// </summary>
/// <param name="seed">Decides between moves that are equally good.</param>
public sealed partial class TestPlayer(IHands hands, int seed = 1)
{
    /// <summary>The seconds of game time that it waits for anything.</summary>
    private const float Patience = 120;

    private const int GlideFrames = 40;

    private readonly RandomSource whims = new(seed);

    public Habits Habits { get; set; } = new();

    /// <summary>Called after each frame that the player waits through.</summary>
    public Action? Waited { get; set; }

    private static DataManager Store => DataManager.Inst;

    private static SaveData Save => Store.saveData;

    private static AlertMsg Question => MessageWidgets.Inst.alertMsg;

    private static bool IsInBattle => IsIn(Scene.GameScene);

    private static bool IsInTown => IsIn(Scene.LobbyScene);

    /// <summary>Waits for a condition, and meanwhile reads whatever tips and tutorials come up.</summary>
    public void Until(Func<bool> condition, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        for (double end = Clock.Time + Patience; AttendToHelp() || !condition(); Wait())
        {
            if (Clock.Time > end)
                throw new StallException(what);
        }
    }

    /// <summary>Scrolls to a widget, waits until nothing covers it, and clicks it.</summary>
    public void Click(Widget widget, [CallerArgumentExpression(nameof(widget))] string what = "") =>
        Until(() => TryClick(widget), $"{what} can be clicked");

    /// <summary>Lets some seconds pass.</summary>
    public void Pause(float seconds)
    {
        double end = Clock.Time + seconds;
        Until(() => Clock.Time >= end);
    }

    private static bool IsIn(Scene scene) => Runtime.Current.SceneName == scene.ToString();

    private void Wait()
    {
        hands.Step();
        Waited?.Invoke();
    }

    private bool TryClick(Widget widget)
    {
        ScrollTo(widget);
        if (!HeadlessHost.CanClick(widget))
            return false;

        hands.ClickAt(widget.ScreenPosition);
        return true;
    }

    private void ScrollTo(Widget widget)
    {
        if (widget.Parent?.Closest<ScrollView>() is not { AcceptsInput: true } view || HeadlessHost.CanClick(widget)
            || HitTest.At(view.ScreenPosition)?.Closest<ScrollView>() != view)
            return;

        var away = widget.ScreenPosition - view.ScreenPosition;
        float distance = Math.Abs(away.X) > view.ScreenBounds.Size.X / 2 ? away.X : away.Y;
        hands.Wheel(view.ScreenPosition, -distance / InputQueue.WheelStep);
        hands.Step(GlideFrames);
    }

    private void ClickWorld(Vector2 world) => hands.ClickAt(Camera.WorldToScreen(world));

    /// <summary>Pages through tips and follows tutorials. True while either is in the way.</summary>
    private bool AttendToHelp()
    {
        if (!IsInBattle && !IsInTown)
            return false;

        var (tips, tutorial) = IsInBattle ? (Hud.tipWindow, Hud.tutorial) : (Lobby.tipWindow, Town.tutorial);
        if (tips.IsOpen)
        {
            // A question that was asked while the tips were fading in lies over them.
            var page = tips.closeButton.Interactable ? tips.closeButton : tips.nextButton;
            if (tips.IsBeingRead && !TryClick(page) && Question.IsMessageShowing)
                TryClick(Question.cancelButton);
            return true;
        }

        if (tutorial.tutorialButton.IsShown)
            TryClick(tutorial.tutorialButton);
        else if (tutorial.CurrentMessage != null)
            TryClick(tutorial.nextMessageButton);
        return tutorial.IsRunning;
    }
}

/// <summary>What kind of player the test player is.</summary>
public sealed record Habits
{
    /// <summary>Leaves the fight to auto play wherever the game offers it.</summary>
    public bool AutoPlays { get; init; }

    /// <summary>Trades a floor's first hand for a new one where it can strike nobody with it.</summary>
    public bool Redeals { get; init; }

    /// <summary>Pays gems to get up again.</summary>
    public bool BuysRevives { get; init; }

    /// <summary>Pays coins to bring a fallen servant back, once in a run.</summary>
    public bool RevivesServants { get; init; }

    /// <summary>Pays coins to go on with an interrupted run.</summary>
    public bool ResumesRuns { get; init; }

    /// <summary>How often it makes any move that it can in place of the best, from 0 to 1.</summary>
    public float Carelessness { get; init; }
}

/// <summary>The game has stopped answering the test player.</summary>
public sealed class StallException(string awaited) : Exception(
    $"Stalled in {Place()}, waiting until: {awaited}\nRunning:\n{string.Join('\n', Runtime.Current.RunningRoutines)}")
{
    private static string Place() => Instances.Find<GameManager>() is { } battle
        ? $"{battle.state} on floor {battle.currentFloorNumber + 1}"
        : $"{Instances.Find<LobbyManager>()?.state.ToString() ?? Runtime.Current.SceneName}";
}
