namespace Gloamfall.Engine;

/// <summary>A panel, a slot, a line or the body of a button. Its colour tints the face alone.</summary>
public class Plate(PlateStyle? style = null) : Widget
{
    private PlateDrawing? drawing;

    /// <summary>With none, nothing is drawn.</summary>
    public PlateStyle? Style { get; set; } = style;

    /// <summary>Tints the edge and the glow.</summary>
    public Color EdgeColor { get; set; } = Color.White;

    internal override Vector2 OpaqueSize => Style is { Face: { Top.A: >= 1, Bottom.A: >= 1 } } && Color.A >= 1
        ? PlateDrawing.Core(Style, Extent)
        : Vector2.Zero;

    internal override Vector2 UnclippedSize => Style == null ? Extent : PlateDrawing.Core(Style, Extent);

    internal override void Draw(Painter painter)
    {
        var size = Extent;
        if (Style != null && size.X > 0 && size.Y > 0)
            (drawing ??= new()).Draw(painter, Style, size, Color, EdgeColor);
    }

    internal override void Clip(Painter painter)
    {
        if (Style == null)
            base.Clip(painter);
        else
            (drawing ??= new()).Clip(painter, Style, Extent);
    }

    protected override void OnDestroyed() => drawing?.Dispose();
}
