namespace Gloamfall.Services;

/// <summary>
/// Makes the widgets of every screen, in the one theme. Place them with <c>At</c>, <c>Sized</c> and <c>Filling</c>.
/// </summary>
public static class Kit
{
    private const float KoreanSpacing = -6;

    /// <summary>The character spacing of the selected language.</summary>
    public static float CharacterSpacing => Runtime.Current.TextLanguage == "ko" ? KoreanSpacing : 0;

    /// <summary>The gold name of a building or a screen.</summary>
    public static Label Title(string text = "") => Text(text, TextSize.Title, FontWeight.Heavy, Theme.Gold).Outlined(4);

    public static Label Heading(string text = "") => Text(text, TextSize.Heading, FontWeight.Bold, Theme.Text);

    /// <summary>A number or a short name.</summary>
    public static Label Value(string text = "") => Text(text, TextSize.Value, FontWeight.Bold, Theme.Text);

    public static Label Body(string text = "") => Text(text, TextSize.Body, FontWeight.Medium, Theme.Text);

    /// <summary>Small, quiet text that explains or names something.</summary>
    public static Label Caption(string text = "") => Text(text, TextSize.Caption, FontWeight.Medium, Theme.SecondText);

    public static Label Text(string text, float size, FontWeight weight, Color color) => new(text)
    {
        FontSize = size,
        Weight = weight,
        Color = color,
        OutlineColor = Theme.Ink,
        CharacterSpacing = CharacterSpacing,
    };

    public static Label Centered(this Label label) => label.Aligned(Align.Center);

    public static Label Aligned(this Label label, Align align, Align vertical = Align.Center)
    {
        label.Align = align;
        label.VerticalAlign = vertical;
        return label;
    }

    /// <summary>Gives a label an ink outline, for text over pictures.</summary>
    public static Label Outlined(this Label label, float width = 3)
    {
        label.Outline = width;
        return label;
    }

    public static Label OfSize(this Label label, float fontSize)
    {
        label.FontSize = fontSize;
        return label;
    }

    /// <summary>Makes a widget a button that explains it in the tooltip.</summary>
    public static KitButton Explained(this Widget widget, Func<string> text)
    {
        var button = new KitButton { Size = widget.Size }.With(widget);
        button.Clicked = () => MessageWidgets.Inst.tooltip.TooltipView(text(), button);
        return button;
    }

    public static T Tinted<T>(this T node, Color color) where T : Node
    {
        node.Color = color;
        return node;
    }

    /// <summary>Makes a node begin inactive.</summary>
    public static T Hidden<T>(this T node) where T : Node
    {
        node.Active = false;
        return node;
    }

    /// <summary>Makes a widget begin transparent and without input, ready to be faded in.</summary>
    public static T Closed<T>(this T widget) where T : Widget
    {
        widget.Alpha = 0;
        widget.SetInput(false);
        return widget;
    }

    public static Image Icon(Sprite? sprite, float size) => new Image(sprite).Sized(size, size);

    /// <summary>An icon by its art name, such as <c>icons/Lock</c>.</summary>
    public static Image Icon(string art, float size) => Icon(Art.Get(art), size);

    /// <summary>Makes a picture take the shape of its box.</summary>
    public static Image Stretched(this Image image)
    {
        image.Fit = ImageFit.Stretch;
        return image;
    }

    /// <summary>A window's frame. It stops presses from reaching what lies behind.</summary>
    public static Plate Panel(PlateStyle? style = null) => new(style ?? Theme.Panel) { TakesPointer = true };

    public static Plate Inset() => new(Theme.Inset);

    /// <summary>Darkens and covers all that lies behind it.</summary>
    public static Plate Shroud(float opacity = 0.72f) =>
        Panel(Theme.Flat).Filling().Tinted(Theme.Ground.WithAlpha(opacity));

    /// <summary>A soft pool of colour behind something that should stand out.</summary>
    public static Image Glow(Color color, float size) => Icon(Shapes.Glow, size).At(Anchor.Center).Tinted(color);

    /// <summary>A thin line.</summary>
    public static Plate Rule(float width, float height = 2) =>
        new Plate(Theme.Flat).Sized(width, height).Tinted(Theme.Line);

    /// <summary>A gold line with a star at its middle.</summary>
    public static Widget Divider(float width) => new Widget().Sized(width, 28).With(
        Rule(width / 2 - 30).At(Anchor.CenterLeft).Tinted(Theme.Brass.WithAlpha(0.6f)),
        Icon(Shapes.Spark, 28).At(Anchor.Center).Tinted(Theme.Brass),
        Rule(width / 2 - 30).At(Anchor.CenterRight).Tinted(Theme.Brass.WithAlpha(0.6f)));

    /// <summary>A title on a pointed plaque, as it sits on the top edge of a panel.</summary>
    public static Plate Plaque(Label title, float width, float height = 76) =>
        new Plate(Theme.Plaque).Sized(width, height).With(title.Centered().Filling(40, 6));

    public static BaseButton PrimaryButton(string text = "", Action? clicked = null) =>
        new BaseButton(Theme.PrimaryButton, Heading(text), clicked).Sized(440, 104);

    public static BaseButton RewardButton(string text = "", Action? clicked = null) =>
        new BaseButton(Theme.RewardButton, Heading(text).Tinted(Theme.DarkText), clicked).Sized(440, 104);

    public static BaseButton QuietButton(string text = "", Action? clicked = null) =>
        new BaseButton(Theme.QuietButton, Value(text).Tinted(Theme.SecondText), clicked).Sized(360, 96);

    /// <summary>The wide button under a window that closes it.</summary>
    public static BaseButton CloseButton(string text, Action? clicked = null) =>
        new BaseButton(Theme.Plaque, Value(text), clicked).Sized(460, 88);

    public static BaseButton SmallButton(string text = "", Action? clicked = null, PlateStyle? style = null) =>
        new BaseButton(style ?? Theme.SmallButton, Value(text).OfSize(TextSize.Body), clicked).Sized(200, 76);

    /// <summary>The small orange button that spends something.</summary>
    public static BaseButton ActionButton(string text = "", Action? clicked = null)
    {
        var button = SmallButton(text, clicked, Theme.ActionButton);
        button.buttonText.Color = Theme.DarkText;
        return button;
    }

    /// <summary>A round button with an icon.</summary>
    public static KitButton IconButton(string art, Action? clicked = null, float size = 84) =>
        new KitButton(Theme.RoundButton, clicked).Sized(size, size).With(Icon(art, size * 0.66f).At(Anchor.Center));

    public static ScrollView Scroll(Widget content, Axes direction = Axes.Y) =>
        new(content, direction) { BarColor = Theme.Violet };

    public static TextField TextField() => new(Theme.Slot, Value().Filling(24, 4));
}
