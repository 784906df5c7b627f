/*
 * Builds the offer's widgets without their values: UpdateResumeGameUI fills the labels, pictures
 * and bag slots, and the two buttons lead to ResumeGame and ClosePop. closeButton is made here but
 * not placed, since a pop-up's frame takes care of it.
 */
namespace Gloamfall.Lobby;

public sealed partial class ResumeGamePop
{
    private const int BagColumns = 7;
    private const float SlotSize = 128;

    public readonly Label stageTitle = Kit.Title().Centered();
    public readonly Label heroPower = Kit.Heading();
    public readonly Label reviveCount = Kit.Heading();
    public readonly Label resumeFloorNumber = Kit.Heading();
    public readonly Label resumeCost = Kit.Heading().Tinted(Theme.Gold);
    public readonly Image heroImage = Kit.Icon(sprite: null, 290);
    public readonly Image stageBossImage = Kit.Icon(sprite: null, 310);
    public readonly BaseButton resumeGameButton;
    public readonly BaseButton closeButton = Kit.QuietButton(LanguageHubKey.HubAbandon.Text(), ClosePop).Sized(460, 88);

    /// <summary>
    /// Two full rows of seven make 14 cells, built once and filled again at each update. They only
    /// show the bag, so they do not react.
    /// </summary>
    public readonly ItemCell[] slotItems =
        [.. Enumerable.Range(0, 2 * BagColumns).Select(_ => new ItemCell(SlotSize) { Interactable = false })];

    public ResumeGamePop() : base(1230)
    {
        // Made here because a field initializer cannot refer to the instance method ResumeGame;
        // ClosePop is static, so closeButton can use it in its initializer.
        resumeGameButton = Kit.PrimaryButton(LanguageHubKey.HubResume.Text(), ResumeGame);
        stageBossImage.FlipX = true;
        // The heights are set by hand and depend on each other: the pictures end at 506, the
        // figures run from 526 to 662, the bag's heading from 690 to 754, and its slots from 768
        // to 1036. The base constructor has already set the size, so Width is known.
        this.With(
            stageTitle.At(40, 14, Width - 80, 76),
            Kit.Body(LanguageHubKey.HubResumeNote.Text()).Tinted(Theme.SecondText).Centered()
                .At(40, 90, Width - 80, 48),
            Kit.Inset().At(40, 156, Width - 80, 350).With(
                Kit.Glow(Theme.Violet.WithAlpha(0.7f), 380).At(Anchor.Center, -250),
                Kit.Glow(Theme.Alarm.WithAlpha(0.4f), 380).At(Anchor.Center, 250),
                heroImage.At(Anchor.Center, -250, 6),
                Kit.Icon("scenes/Portal", 190).At(Anchor.Center),
                stageBossImage.At(Anchor.Center, 250)),
            new Row(12).At(Anchor.TopCenter, 0, 526).With(
                Figure("icons/Power", Theme.Power, LanguageCommonKey.AttackPower.Text(), heroPower),
                Figure("icons/Flag", Theme.Lilac, LanguageHubKey.HubResumeFloor.Text(), resumeFloorNumber),
                Figure("icons/Heart", Theme.Good, LanguageHubKey.HubResumeRevives.Text(), reviveCount),
                Figure("icons/Coin", Color.White, LanguageHubKey.HubResumeCost.Text(), resumeCost)),
            Kit.Icon("icons/Sack", 64).At(Anchor.TopLeft, 44, 690),
            Kit.Value(LanguageHubKey.HubResumeBag.Text()).At(120, 690, 800, 64),
            new GridLayout(BagColumns, new Vector2(SlotSize), 12).At(Anchor.TopCenter, 0, 768).With(slotItems),
            resumeGameButton.At(Anchor.BottomCenter, 0, -44));
    }

    private static Plate Figure(string art, Color tint, string name, Label value) =>
        new Plate(Theme.Tile).Sized(234, 136).With(
            Kit.Caption(name).Centered().At(8, 12, 218, 40),
            new Row(10).At(Anchor.BottomCenter, 0, -16).With(Kit.Icon(art, 52).Tinted(tint), value));
}
