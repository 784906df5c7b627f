namespace Gloamfall.Services;

/// <summary>A button with a label, and perhaps an icon before it.</summary>
public class BaseButton : KitButton
{
    public readonly Label buttonText;

    private PlateStyle? litStyle;
    private Color litText;

    public BaseButton(PlateStyle style, Label label, Action? clicked = null) : base(style, clicked)
    {
        buttonText = Add(label.Centered().Filling(style.Shape == PlateShape.Pointed ? 36 : 12, 4));
        buttonText.MinScale = 0.6f;
    }

    public Image? Icon { get; private set; }

    public string Text
    {
        get => buttonText.Text;
        set => buttonText.Text = value;
    }

    /// <summary>Greys it out. It still takes clicks, so that its action can say why it refuses.</summary>
    public bool Dimmed
    {
        get => litStyle != null;
        set
        {
            if (value == Dimmed)
                return;

            if (value)
            {
                (litStyle, litText) = (Style, buttonText.Color);
                Style = Style! with { Face = Theme.Disabled, Edge = Theme.DisabledText.WithAlpha(0.5f), Gloss = 0 };
                buttonText.Color = Theme.DisabledText;
            }
            else
            {
                (Style, buttonText.Color, litStyle) = (litStyle, litText, null);
            }
        }
    }

    /// <summary>Dresses it as one of a row of tabs.</summary>
    public void ShowAsTab(bool chosen) =>
        (Style, buttonText.Color) = chosen ? (Theme.ActiveTab, Theme.Text) : (Theme.Slot, Theme.SecondText);

    /// <summary>Puts an icon at the left end and moves the label aside for it.</summary>
    public BaseButton WithIcon(Sprite sprite, float size = 48)
    {
        Icon = Add(Kit.Icon(sprite, size).At(Anchor.CenterLeft, buttonText.Margin.X + 4));
        buttonText.Margin += new Vector2(size / 2 + 4, 0);
        buttonText.X = size / 2 + 4;
        return this;
    }
}
