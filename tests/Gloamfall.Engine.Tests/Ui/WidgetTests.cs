/*
 * Drives widgets with simulated clicks, drags and keys, and checks who gets a press, where widgets
 * lie and how text is edited, fitted and stripped of tags. The constructor puts camera and canvas
 * under one root, so widgets and world nodes can be compared in one scene. Buttons made by
 * Counting add to the shared clicks field, which is how most tests see that a press arrived.
 */
namespace Gloamfall.Engine.Tests;

public sealed class WidgetTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly Camera camera = new();
    private readonly UiCanvas canvas = new();
    private int clicks;

    public WidgetTests() => host.Show(new Node { Children = [camera, canvas] });

    public void Dispose() => host.Dispose();

    [Fact]
    public void AClickRunsWhatWasBoundWhenItBegan()
    {
        var button = canvas.Add(new Button().At(0, 0, 100, 100));
        // The first handler replaces Clicked while the click is running. The handler added below
        // was already bound, so it still runs and gives 1; the replacement would add 100.
        button.Clicked = () => button.Clicked = () => clicks += 100;
        button.Clicked += () => clicks++;
        host.Click(button);
        Assert.Equal(1, clicks);
    }

    /// <summary>
    /// A group that blocks but is not interactable swallows the press, so neither button nor world
    /// gets it. One that does not block lets it through to the world.
    /// </summary>
    [Theory]
    [InlineData(true, true, 1, false)]
    [InlineData(false, true, 0, false)]
    [InlineData(true, false, 0, true)]
    public void AGroupDecidesWhoGetsAPress(bool interactable, bool blocks, int expectedClicks, bool reachesWorld)
    {
        canvas.Add(new Widget { Interactable = interactable, BlocksRaycasts = blocks }.Filling().With(Counting()));
        host.Runtime.Input.Press(new Vector2(50));
        host.Runtime.Input.Release(new Vector2(50));
        host.Step();
        Assert.Equal(reachesWorld, Input.WorldPress != null);
        host.Step();
        Assert.Equal(expectedClicks, clicks);
    }

    [Fact]
    public void ADragScrollsAndIsNoClickAndTheMaskHidesWhatIsOutside()
    {
        var buttons = new Column().With(Enumerable.Range(0, 9).Select(_ => Counting()));
        var view = canvas.Add(new ScrollView(buttons).Sized(100, 300));
        // Both ends of the drag lie over buttons, so a drag taken for a click would be counted.
        host.Drag(new Vector2(50, 190), new Vector2(50, 110));
        // The column is 900 high and has a button here, but the view ends at 300.
        host.ClickAt(new Vector2(50, 350));
        Assert.True(view.Offset > 50);
        Assert.Equal(0, clicks);

        host.Click((Widget)view.Content.Children[^1]);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void WidgetsAndTheWorldShareOneSpaceWhereverTheCameraIs()
    {
        camera.Position = new Vector2(0.8f, 0);
        camera.Size = 5;
        var slot = Counting();
        canvas.Add(new Row(20).With(Counting(), slot).At(Anchor.BottomRight, -10, -10));
        var spark = camera.Parent!.Add(new Node { WorldPosition = slot.WorldPosition });
        // The slot is last in the row, so its centre is 10 + 50 from the right and bottom edges.
        Assert.Equal(0, Vector2.Distance(new Vector2(1020, 2160), spark.ScreenPosition), 0.1f);

        slot.WorldPosition = Vector2.Zero;
        Assert.Equal(0, slot.WorldPosition.Length(), 0.001f);
    }

    [Fact]
    public void AFieldTakesTypedAndPastedTextLiterally()
    {
        var field = canvas.Add(new TextField(null, new Label()) { MaxLength = 6 }.Sized(300, 80));
        host.Click(field);
        host.Type("달😀");
        host.Press(Key.Backspace);
        host.Device.Clipboard = "<br>\n月夜";
        host.Press(Key.Paste);
        host.Press(Key.Enter);
        // One Backspace removes the whole emoji, though it is two chars. The line break is
        // dropped, and the limit of six cuts off the last character.
        Assert.Equal("달<br>月", field.Label.Text);
        // Less than two lines high, so the typed "<br>" was shown and not obeyed.
        Assert.True(field.Label.Extent.Y < 2 * field.Label.FontSize);
    }

    [Theory]
    [InlineData("the night closes in on the town")]
    [InlineData("밤이 마을을 향해 천천히 다가옵니다")]
    [InlineData("夜がゆっくりと町に近づいてきます。")]
    public void ALabelWrapsShrinksAndThenOwnsUpToOverflowing(string text)
    {
        var label = canvas.Add(new Label(text) { Width = 330 });
        // At this width each text needs exactly two lines. Below, a height of 32 is met by
        // shrinking at width 400, but not at 150.
        Assert.Equal(2 * label.FontSize * label.LineHeight, label.Extent.Y, 0.1f);
        Assert.False(label.HasMissingGlyph);
        Assert.False(label.Sized(400, 32).Overflows);
        Assert.True(label.Sized(150, 32).Overflows);
    }

    /// <summary>
    /// A known closing tag goes even if nothing was opened, while an unknown tag or a colour that
    /// cannot be read stays as text.
    /// </summary>
    [Theory]
    [InlineData("<size=1.5f><color=#333333>5</color></size><br>12", "5\n12")]
    [InlineData("<color=orange>left open", "left open")]
    [InlineData("1 < 2 <b> <color=nope></size>", "1 < 2 <b> <color=nope>")]
    public void OnlyKnownTagsAreTags(string text, string read) => Assert.Equal(read, RichText.Strip(text));

    private Button Counting() => new Button { Clicked = () => clicks++ }.Sized(100, 100);
}
