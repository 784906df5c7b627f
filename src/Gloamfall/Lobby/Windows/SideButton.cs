namespace Gloamfall.Lobby;

/// <summary>A round button at the side of the town view, with its name under it.</summary>
public class SideButton : KitButton
{
    private const float LaneWidth = 164;
    private const float LabelHeight = 40;

    /// <param name="art">The icon's art name.</param>
    /// <param name="text">The name under it.</param>
    /// <param name="clicked">What a click does.</param>
    /// <param name="gold">The larger kind with a gold edge, for a coloured icon.</param>
    public SideButton(string art, string text, Action? clicked = null, bool gold = false) : base(null, clicked)
    {
        float diameter = gold ? 98 : 86;
        Size = new Vector2(LaneWidth, diameter + LabelHeight + 2);
        Disc = Add(new Plate(gold ? Theme.GoldRoundButton : Theme.RoundButton).Sized(diameter, diameter));
        Disc.Anchor = Anchor.TopCenter;
        Icon = Disc.Add(Kit.Icon(art, diameter * (gold ? 0.8f : 0.64f)).At(Anchor.Center));
        Label = Add(Kit.Caption(text).Tinted(Theme.Text).Outlined().Centered().Sized(LaneWidth, LabelHeight));
        Label.Anchor = Anchor.BottomCenter;
        Label.Wraps = false;
    }

    /// <summary>The round part, where a new mark goes.</summary>
    public Plate Disc { get; }

    public Image Icon { get; }

    public Label Label { get; }
}
