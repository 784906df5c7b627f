/*
 * Queues scripts and plays them in one routine: PlayAll takes a script, PlayTutorial its steps,
 * and PlayStep lets the messages be read before it frames the target and waits. The buttons do not
 * resume the routine; they change _currentMessageIndex and _tutorialButtonClick, which its waits
 * check and PlayStep resets. A highlight outlives its step unless a press shuts it, and
 * ReadMessages relies on that to place the next message.
 */
namespace Gloamfall.Lobby;

/// <summary>
/// Plays a scene's tutorials, one after another. While one runs it takes every press, and it holds still while a tip
/// window is open above it.
/// </summary>
public sealed partial class TutorialManager : Widget
{
    /// <summary>
    /// The battle's list starts at this value, so the enum has to keep the lobby's targets before
    /// it, and both lists have to follow the enum's order.
    /// </summary>
    private const int LobbyTargetCount = (int)TutorialTransform.GameScene1;

    private readonly Queue<TutorialCatalog> waiting = new();

    private LanguageTutorialKey[] _currentMessages = [];
    private int _currentMessageIndex;
    private bool _tutorialButtonClick;

    public bool IsRunning => fullScreenButton.Active;

    /// <summary>The message that waits to be read, if any.</summary>
    public LanguageTutorialKey? CurrentMessage =>
        _currentMessageIndex < _currentMessages.Length ? _currentMessages[_currentMessageIndex] : null;

    private static TipWindow Tips =>
        Utils.CurrentLobbySecneCheck() ? LobbyUIManager.Inst.tipWindow : GameUIManager.Inst.tipWindow;

    public static Widget GetTargetTransform(TutorialData data) => Utils.CurrentLobbySecneCheck()
        ? LobbyUIManager.Inst.tutorialButtonTransforms[(int)data.transform]
        : GameUIManager.Inst.tutorialButtonTransforms[(int)data.transform - LobbyTargetCount];

    public static void ExecuteTutorialAction(TutorialActionName actionName)
    {
        if (DataManager.Inst.TutorialActions.TryGetValue(actionName, out var action))
            action.Execute();
        else
            Log.Warning($"No action found for {actionName}");
    }

    public void StartTutorial(TutorialCatalog script)
    {
        waiting.Enqueue(script);
        // A running PlayAll takes the new script from the queue by itself; a second routine would
        // share its message state.
        if (!IsRunning)
            StartRoutine(PlayAll());
    }

    /// <summary>
    /// Passes a function instead of a box, so the spotlight can ask again where the target is.
    /// </summary>
    public void SetMask(TutorialData data) => maskRectTransform.Frame(() => Bounds(data));

    public void SetButton(TutorialData data)
    {
        var bounds = Bounds(data);
        (tutorialButton.Position, tutorialButton.Size) = (bounds.TopLeft, bounds.Size);
        tutorialButton.Clicked = () => ExecuteTutorialAction(data.tutorialActionName);
        tutorialButton.Active = !data.autoPass;
    }

    /// <summary>An action's report that the highlight was pressed.</summary>
    public void TutorialButtonClick()
    {
        // If the press comes during the last message, NextMessage ends the reading and this flag
        // makes PlayStep skip its own framing and waiting. If it comes later, NextMessage finds no
        // message and returns.
        _tutorialButtonClick = true;
        tutorialButton.Active = false;
        NextMessage();
        MaskOff();
    }

    public void MaskOff() => maskRectTransform.Shut();

    /// <summary>Shows the current message. True when none is left.</summary>
    public bool ShowMessage()
    {
        if (CurrentMessage is { } message)
            messageText.Text = message.Text();
        else
            Utils.OffCnavasGroup(messageBox);
        return CurrentMessage == null;
    }

    public void NextMessage()
    {
        if (CurrentMessage == null)
            return;

        _currentMessageIndex++;
        ShowMessage();
    }

    public void EndTutorial()
    {
        MaskOff();
        Utils.OffCnavasGroup(fullScreenTutorialMask);
        Utils.OffCnavasGroup(messageBox);
    }

    /// <summary>Where a step's target is on the screen just now.</summary>
    private static Box Bounds(TutorialData data)
    {
        // The pattern needs at least one cell; no function and an empty result both fall back to
        // the target's widget.
        var bounds = data.cells?.Invoke().ToList() is [_, ..] cells
            ? Bounds(cells)
            : GetTargetTransform(data).ScreenBounds;
        // A given size replaces the measured one around the same centre: 60 by 40 on a target
        // centred at (200, 300) starts at (170, 280).
        return data.box.size == Vector2.Zero ? bounds : new Box(bounds.Center - data.box.size / 2, data.box.size);
    }

    private static Box Bounds(List<Cell> cells)
    {
        // Needs at least one cell, as Aggregate throws on none. Half a cell on both sides covers
        // the outer cells fully: centres at 0 and 2 with cells 1 wide give -0.5 to 2.5.
        var centres = cells.ConvertAll(TileManager.Inst.GetTilePosition);
        var half = TileManager.Inst.tilemap.CellSize / 2;
        var first = Camera.WorldToScreen(centres.Aggregate(Vector2.Min) - half);
        var last = Camera.WorldToScreen(centres.Aggregate(Vector2.Max) + half);
        // The world's lower corner need not be the upper left one on the screen, so the corners
        // are sorted here.
        return new Box(Vector2.Min(first, last), Vector2.Abs(last - first));
    }

    private static bool HidesGuideLine(TutorialData step) => step.messages is [LanguageTutorialKey.GameScene1, ..];

    private static void SetButtonLock(bool locked)
    {
        if (Utils.CurrentLobbySecneCheck())
            LobbyUIManager.Inst.LockInput(locked);
        else
            GameUIManager.Inst.buttonLock.Active = locked;
    }

    /// <summary>Lets the screen settle, and the player finish any tips that have opened.</summary>
    private static IEnumerator Pause()
    {
        SetButtonLock(true);
        yield return Utils.Seconds03;
        SetButtonLock(false);
        while (Tips.IsOpen)
            yield return null;
    }

    private IEnumerator PlayAll()
    {
        fullScreenButton.Active = true;
        while (waiting.TryDequeue(out var script))
            yield return PlayTutorial(script);
        fullScreenButton.Active = false;
    }

    private IEnumerator PlayTutorial(TutorialCatalog script)
    {
        yield return Pause();
        Utils.OnCnavasGroup(fullScreenTutorialMask);
        foreach (var step in script.datas)
            yield return PlayStep(step);

        EndTutorial();
        // PlayStep hid the guide tip when this script's first step began, so it is brought back
        // here.
        if (script.datas is [var first, ..] && HidesGuideLine(first))
            GameUIManager.Inst.OnGuideTip();
    }

    private IEnumerator PlayStep(TutorialData step)
    {
        (_currentMessages, _currentMessageIndex, _tutorialButtonClick) = (step.messages, 0, false);
        if (HidesGuideLine(step))
            Utils.OffCnavasGroup(GameUIManager.Inst.guideTipCanvasGroup);
        if (!ShowMessage())
            yield return ReadMessages(step);

        if (!_tutorialButtonClick)
        {
            SetMask(step);
            SetButton(step);
            yield return step.autoPass ? Utils.Seconds05 : Wait.Until(() => _tutorialButtonClick);
        }

        yield return Pause();
    }

    private IEnumerator ReadMessages(TutorialData step)
    {
        // The opening still belongs to the step before, or is null after a press, which centres
        // the bubble.
        PlaceMessageClearOf(maskRectTransform.Opening);
        Utils.OnCnavasGroup(messageBox);
        // Holds until the last message is up: with three messages that takes two presses, with one
        // it passes at once.
        yield return Wait.Until(() => _currentMessageIndex >= _currentMessages.Length - 1);

        // The last message asks for the press, so a target that is framed already takes it at once.
        if (maskRectTransform.Opening == Bounds(step))
            SetButton(step);
        yield return Wait.Until(() => CurrentMessage == null);
    }
}
