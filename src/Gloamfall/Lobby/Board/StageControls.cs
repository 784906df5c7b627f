/*
 * Builds the strip at the top of the lobby's board and wires its buttons, and keeps no state of
 * its own about which stage is shown. The arrows ask LobbyTileManager to move one stage back or
 * on, and the tool buttons ask LobbyUIManager to open a list or jump. The labels, the buttons and
 * the notice are public, so that other code can write their texts and switch them.
 */
namespace Gloamfall.Lobby;

/// <summary>The stage's name over the board, and the buttons that choose another stage or the tower.</summary>
public sealed class StageControls : Widget
{
    /// <summary>
    /// The plaque is 114 high and an arrow button 88, so Arrow adds (114 - 88) / 2 = 13 to this to
    /// centre the button beside the plaque.
    /// </summary>
    private const float TitleTop = 318;
    private const float ArrowOffset = 318;

    public readonly Label title = Kit.Title().OfSize(46).Centered().At(36, 42, 452, 62);
    public readonly Label caption = Kit.Caption().Centered().At(36, 10, 452, 38);
    public readonly Image backArrow = Kit.Icon("icons/ArrowLeft", 52).At(Anchor.Center, -2);
    public readonly Image forwardArrow = Kit.Icon("icons/ArrowRight", 52).At(Anchor.Center, 2);
    public readonly KitButton backButton, forwardButton;
    public readonly HardModeButton hardModeButton = new();

    public readonly BaseButton stageListButton =
        Tool("icons/List", LanguageHubKey.HubStages, LobbyUIManager.ChangeStateStageList);

    public readonly BaseButton dropListButton =
        Tool("icons/Chest", LanguageHubKey.HubDrops, () => LobbyUIManager.Inst.ChangeStateDropItemInfo());

    public readonly BaseButton highestStageButton =
        Tool("icons/Highest", LanguageHubKey.HubHighest, () => LobbyUIManager.Inst.GoHighestStage());

    /// <summary>
    /// The constructor only places this notice; it does not decide when it is seen.
    /// </summary>
    public readonly Widget unopenedText = new Plate(Theme.Pill with { Edge = Theme.Alarm }).Sized(380, 58)
        .With(Kit.Body(LanguageHubKey.HubUnopened.Text()).Centered().Filling(20, 4));

    /// <summary>
    /// Holds the same button objects as the fields, for code that treats them as one group.
    /// </summary>
    public readonly Button[] buttons;

    public StageControls()
    {
        // The arrow buttons are made here because a field initialiser cannot read another instance
        // field such as backArrow. The array comes after them, or it would hold nulls in their
        // places.
        backButton = Arrow(backArrow, -1);
        forwardButton = Arrow(forwardArrow, 1);
        buttons = [backButton, forwardButton, hardModeButton, dropListButton, stageListButton, highestStageButton];
        // A long stage name stays on one line and may shrink to 0.55 of its size, from 46 to about
        // 25.
        title.Wraps = false;
        title.MinScale = 0.55f;
        this.Filling().With(
            new Plate(Theme.Plaque).Sized(524, 114).At(Anchor.TopCenter, 0, TitleTop).With(caption, title),
            backButton,
            forwardButton,
            new Row(12).At(Anchor.TopCenter, 0, 446).With(stageListButton, dropListButton, highestStageButton),
            unopenedText.At(Anchor.TopCenter, 0, 856),
            hardModeButton.At(Anchor.TopCenter, 452, 850));
    }

    /// <summary>
    /// The step is both the change of stage and the side: -1 gives an offset of -318 and 1 gives
    /// 318. The manager is looked up at the click, not when the button is built.
    /// </summary>
    private static KitButton Arrow(Image arrow, int step) =>
        new KitButton(Theme.RoundButton, () => LobbyTileManager.Inst.ChangeStage(step))
            .Sized(88, 88).At(Anchor.TopCenter, step * ArrowOffset, TitleTop + 13).With(arrow);

    /// <summary>
    /// The icon exists only once WithIcon has run, so its colour is set last.
    /// </summary>
    private static BaseButton Tool(string art, LanguageHubKey name, Action clicked)
    {
        var button = Kit.SmallButton(name.Text(), clicked, Theme.SmallQuietButton)
            .Sized(206, 70).WithIcon(Art.Get(art), 40);
        button.Icon!.Color = Theme.Gold;
        return button;
    }
}
