/*
 * Lays out the tip window and draws its current page. The constructor builds the frame, the
 * buttons and the empty holders once; ShowPage then empties and refills the holders for each page.
 * A press on a paging button runs ChangeTip, which picks the index and calls UpdateTipWindow, and
 * that calls ShowPage before the buttons are lit or dimmed through Light.
 */
namespace Gloamfall.Lobby;

public sealed partial class TipWindow
{
    /// <summary>
    /// The picture ends at 70 + 760 = 830, which leaves 16 above the text.
    /// </summary>
    private const float TextTop = 846;

    private static readonly Color _enableColor = new(0.48f, 0.29f, 1);
    private static readonly Color _disableColor = new(0.23f, 0.23f, 0.23f);
    private static readonly Color _prevNextEnableColor = new(0.44f, 1, 0.36f);

    private static readonly PlateStyle Paging = Theme.TintedButton with
    {
        Face = new Shade(new Color(0.2f, 0.26f, 0.5f), new Color(0.1f, 0.12f, 0.3f)),
        Edge = Color.White,
        EdgeWidth = 4,
    };

    public readonly Widget tipImage = new Widget().Filling();
    public readonly Column tipText = new(20) { Along = Align.Center };
    public readonly KitButton prevButton, nextButton;
    public readonly BaseButton closeButton;

    private readonly Label title = Kit.Title().OfSize(TextSize.Heading);
    private readonly Row dots = new(14);

    public TipWindow()
    {
        prevButton = PagingButton("icons/ChevronLeft", -1);
        nextButton = PagingButton("icons/ChevronRight", 1);
        closeButton = Kit.PrimaryButton(LanguageCommonKey.Close.Text(), CloseTipWindow);
        closeButton.Style = Theme.PrimaryButton with { Face = Theme.TintableFace };

        // The title's plaque is 88 high and raised by 44, so it straddles the panel's top edge.
        var window = Kit.Panel().Sized(1024, 1400).With(
            new NightVignette().At(28, 70, 968, 760).With(tipImage),
            tipText.At(48, TextTop, 928, 406),
            prevButton.At(Anchor.BottomLeft, 40, -36),
            dots.At(Anchor.BottomCenter, 0, -72),
            nextButton.At(Anchor.BottomRight, -40, -36),
            Kit.Plaque(title, 720, 88).At(Anchor.TopCenter, 0, -44));
        this.Filling().With(Kit.Shroud(0.86f), new Column(30).At(Anchor.Center, 0, 20).With(window, closeButton));
    }

    private static void SetButtonState(Button button, bool isEnabled) => Light(button, isEnabled, _prevNextEnableColor);

    private static void SetCloseButtonState(Button button, bool isEnabled) => Light(button, isEnabled, _enableColor);

    private static void Light(Button button, bool isEnabled, Color enabledColor)
    {
        button.Interactable = isEnabled;
        button.Color = isEnabled ? enabledColor : _disableColor;
        // A BaseButton's edge turns white or gray; another button's edge takes the colour of its
        // face.
        button.EdgeColor = button is BaseButton ? (isEnabled ? Color.White : Color.Gray) : button.Color;
        // Dims the button's content, so a button passed here must have at least one child.
        button.Children[0].Alpha = isEnabled ? 1 : 0.45f;
    }

    /// <summary>
    /// Spark 28, gap 18 and text 880 make 926, just inside the column's 928. Aligning to the start
    /// keeps the spark at the top of a text that wraps.
    /// </summary>
    private static Row Paragraph(string text) => new Row(18) { Across = Align.Start }.With(
        Kit.Icon(Shapes.Spark, 28).Sized(28, 44).Tinted(Theme.Brass),
        Kit.Body(text).OfSize(TextSize.Value).Sized(880, 0));

    private KitButton PagingButton(string icon, int direction) =>
        new KitButton(Paging, () => ChangeTip(direction)).Sized(170, 96)
            .With(Kit.Icon(icon, 64).At(Anchor.Center));

    private void ShowPage(TipWindowData page)
    {
        title.Text = page.Title;
        tipText.DestroyChildren();
        // Empty pieces are dropped, so "A<br><br>B" gives two paragraphs.
        tipText.With(page.textData.Text().Split("<br>", StringSplitOptions.RemoveEmptyEntries).Select(Paragraph));
        // Counted from the constant and not from the current Y, so one page's shift does not carry
        // over to the next.
        tipText.Y = TextTop - page.textYPos;
        tipImage.DestroyChildren();
        // The picture is composed anew on each showing, since the last one was destroyed with its
        // holder's children.
        tipImage.Add(page.image().At(Anchor.Center));
        // Append can add pages while the window is open, so the dots are rebuilt with the page.
        dots.DestroyChildren();
        dots.With(_tempWindowDatas.Select((_, index) =>
            Kit.Icon(Shapes.Diamond, 24).Tinted(index == _currentTipIndex ? Theme.Gold : Theme.Line)));
    }
}
