using SkiaSharp;

namespace Gloamfall.Engine;

/// <summary>A panel, a slot, a line or the body of a button. Its colour tints the face alone.</summary>
public class Plate(PlateStyle? style = null) : Widget
{
    private PlateDrawing? drawing;

    /// <summary>With none, nothing is drawn.</summary>
    public PlateStyle? Style { get; set; } = style;

    /// <summary>Tints the edge and the glow.</summary>
    public Color EdgeColor { get; set; } = Color.White;

    internal override void Draw(Painter painter) => Drawing()?.Draw(painter, Color, EdgeColor);

    internal override void Clip(SKCanvas canvas)
    {
        if (Drawing() is { } shape)
            canvas.ClipPath(shape.Inside, antialias: true);
        else
            base.Clip(canvas);
    }

    protected override void OnDestroyed() => drawing?.Dispose();

    private PlateDrawing? Drawing()
    {
        var size = Extent;
        if (Style == null || size.X <= 0 || size.Y <= 0)
            return null;

        if (drawing == null || drawing.Size != size || !ReferenceEquals(drawing.Style, Style))
        {
            drawing?.Dispose();
            drawing = new PlateDrawing(Style, size);
        }

        return drawing;
    }
}
