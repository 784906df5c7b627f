/*
 * Stacks the window and its button over a shroud, and measures the content again at every update,
 * so the window follows content that changes its size.
 */
namespace Gloamfall.Lobby;

/// <summary>A titled window with a button under it, over all of the screen but the currencies.</summary>
public sealed class PopupFrame : Widget
{
    /// <summary>
    /// The plaque is 84 high and starts 42 above the window, so its lower 42 hang into this room
    /// above the content.
    /// </summary>
    private const float TitleRoom = 44;

    public readonly Button closeButton;

    private readonly Plate window = Kit.Panel();
    private readonly Widget content;

    public PopupFrame(string title, Widget content, Button closeButton)
    {
        (this.content, this.closeButton) = (content, closeButton);
        var plaque = Kit.Plaque(Kit.Title(title).OfSize(TextSize.Heading), 560, 84).At(Anchor.TopCenter, 0, -42);
        window.With(content.At(Anchor.BottomCenter), plaque);
        this.Filling().With(Kit.Shroud(0.93f), new Column(22).At(Anchor.Center, 0, 50).With(window, closeButton));
        FitContent();
    }

    protected override void OnUpdate() => FitContent();

    private void FitContent() => window.Size = content.Size + new Vector2(0, TitleRoom);
}
