/*
 * Builds the tutorial's widgets and places the message bubble. The mask, the message box and the
 * button over the highlight open and close separately, while fullScreenButton stays active for as
 * long as scripts are being played. OnUpdate only moves the two hints.
 */
namespace Gloamfall.Lobby;

public sealed partial class TutorialManager
{
    /// <summary>
    /// Y is the bubble's upper edge, so a place above a highlight needs the height too: for a
    /// highlight that starts at 1000 it is 1000 - 96 - 290 = 614.
    /// </summary>
    private const float BubbleHeight = 290;
    private const float BubbleGap = 96;

    /// <summary>Takes every press that the tutorial's own buttons do not.</summary>
    public readonly Widget fullScreenButton = new Widget { TakesPointer = true }.Filling().Hidden();

    public readonly Widget fullScreenTutorialMask = new Widget().Filling().Closed();
    public readonly Spotlight maskRectTransform = new();
    public readonly KitButton tutorialButton = new KitButton { AnswersPointer = false }.Hidden();
    public readonly Widget messageBox = new Widget().Filling().Closed();
    public readonly KitButton nextMessageButton = new KitButton { AnswersPointer = false }.Filling();
    public readonly Label messageText = Kit.Body().OfSize(37);

    private readonly Plate bubble = new(Theme.Panel with { Edge = Theme.GoldEdge, Glow = Theme.Ink, GlowRadius = 30 });
    private readonly Image nextHint = Kit.Icon("icons/ChevronDown", 44).Tinted(Theme.Gold);
    private readonly Widget pointer = new Widget().Sized(150, 150);

    public TutorialManager()
    {
        nextMessageButton.Clicked = NextMessage;
        bubble.At(24, 0, Screen.Width - 48, BubbleHeight).With(
            Kit.Glow(Theme.Violet.WithAlpha(0.7f), 380).At(Anchor.CenterLeft, -54),
            Kit.Icon("scenes/MerchantCat", 290).At(Anchor.BottomLeft, -8, -26),
            messageText.At(282, 22, 690, BubbleHeight - 44),
            nextHint);
        pointer.With(
            Kit.Glow(Theme.Ink, 230),
            Kit.Icon("icons/Hand", 132).At(Anchor.Center).Tinted(Theme.Gold));
        // Later children lie above earlier ones. tutorialButton comes last so that it gets the
        // press on the highlight even while nextMessageButton covers the screen, and
        // fullScreenButton comes first to catch what is left.
        this.Filling().With(
            fullScreenButton,
            fullScreenTutorialMask.With(maskRectTransform),
            messageBox.With(nextMessageButton, bubble),
            tutorialButton.With(pointer));
    }

    protected override void OnUpdate()
    {
        // Swings between -1 and 1, so the arrow's offset runs from -25 to -15 and the hand's from
        // 58 to 82. Both are placed from the time alone, which keeps them from drifting.
        float bob = MathF.Sin(6 * (float)Clock.Time);
        nextHint.At(Anchor.BottomRight, -26, -20 + 5 * bob);
        pointer.At(Anchor.Center, 50, 70 + 12 * bob);
    }

    /// <summary>Puts the message under a highlight in the screen's upper half, and over one in the lower.</summary>
    private void PlaceMessageClearOf(Box? highlight) => bubble.Y = highlight switch
    {
        null => (Screen.Height - BubbleHeight) / 2,
        { Center.Y: < Screen.Height / 2 } box => box.BottomRight.Y + BubbleGap,
        { } box => box.TopLeft.Y - BubbleGap - BubbleHeight,
    };
}
