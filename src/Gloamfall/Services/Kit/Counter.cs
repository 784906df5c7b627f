namespace Gloamfall.Services;

/// <summary>An icon and a number on a small plate: a currency, a price or a stat.</summary>
public sealed class Counter : Plate
{
    private static readonly PlateStyle Frame = Theme.SmallQuietButton with { Edge = Theme.Line, EdgeWidth = 2 };

    public Counter(Sprite sprite, float width, float height = 56, PlateStyle? style = null) : base(style ?? Frame)
    {
        Size = new Vector2(width, height);
        Icon = Add(Kit.Icon(sprite, height).At(Anchor.CenterLeft, 4));
        Label = Add(Kit.Value().OfSize(TextSize.Body).Centered().At(height + 2, 0, width - height - 12, height));
        Label.Wraps = false;
        Label.MinScale = 0.55f;
    }

    public Image Icon { get; }

    public Label Label { get; }
}
