namespace Gloamfall.Lobby;

/// <summary>A titled window with a button under it, over all of the screen but the currencies.</summary>
public sealed class PopupFrame : Widget
{
    private const float TitleRoom = 44;

    public readonly Button closeButton;

    public PopupFrame(string title, Widget content, Button closeButton)
    {
        this.closeButton = closeButton;
        var plaque = Kit.Plaque(Kit.Title(title).OfSize(TextSize.Heading), 560, 84).At(Anchor.TopCenter, 0, -42);
        var window = Kit.Panel().Sized(content.Width, content.Height + TitleRoom)
            .With(content.At(Anchor.BottomCenter), plaque);
        this.Filling().With(Kit.Shroud(0.84f), new Column(22).At(Anchor.Center, 0, 50).With(window, closeButton));
    }
}
