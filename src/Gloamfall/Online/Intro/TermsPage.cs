/*
 * Builds the terms as a scrolling page over a shroud, once and closed; Open then only refreshes
 * the folder line and shows it. IntroUIManager opens it when no terms address is configured. The
 * texts of title and body are not set here but through their public fields.
 */
namespace Gloamfall.Online;

/// <summary>What the game stores, where, and what a server shows to other players.</summary>
public sealed class TermsPage : Widget
{
    private const float TextWidth = 840;

    public readonly Label title = Kit.Title().OfSize(TextSize.Heading);
    public readonly Label body = Kit.Body().OfSize(32).Aligned(Align.Start, Align.Start).Sized(TextWidth, 0);
    public readonly BaseButton closeButton;

    private readonly Label folder = Kit.Caption().Sized(TextWidth, 0);

    public TermsPage()
    {
        folder.Literal = true;
        closeButton = Kit.CloseButton("", () => Utils.OffCnavasGroup(this, 0));
        // The scroll area is 20 wider than the text and sits 10 to the right, so the extra room
        // lies on the right and the text's left edge stays at -420 from the middle.
        this.Filling().Closed().With(
            Kit.Shroud(0.97f),
            Kit.Panel().Sized(960, 1500).At(Anchor.Center, 0, -40).With(
                Kit.Plaque(title, 680, 88).At(Anchor.TopCenter, 0, -44),
                Kit.Scroll(new Column(24).With(body, Kit.Divider(TextWidth), folder))
                    .Sized(TextWidth + 20, 1360).At(Anchor.Center, 10, 20),
                closeButton.At(Anchor.BottomCenter, 0, 120)));
    }

    public void Open()
    {
        // Composed at each opening, so the caption follows the language selected by then.
        folder.Text = $"{LanguageIntroKey.DataFolder.Text()}\n{Platform.Device.DataFolder}";
        Utils.OnCnavasGroup(this);
    }
}
