using SkiaSharp;

namespace Gloamfall.Engine;

/// <summary>
/// Shades all around one box with round corners, far beyond its own bounds. It is one shape with a hole, filled at
/// once, so no seam shows where parts would meet, whatever the size of the window.
/// </summary>
public sealed class Veil : Widget
{
    /// <summary>How far past its bounds the shade reaches, so that it covers the bars beside the picture too.</summary>
    private const float Reach = 2500;

    private SKPath? shape;
    private (Vector2 Size, Box Hole, float Corner) drawn;

    /// <summary>The box left clear, in the veil's own pixels from its top left.</summary>
    public Box Hole { get; set; }

    public float Corner { get; set; }

    internal override void Draw(Painter painter)
    {
        var size = Extent;
        if (Color.A <= 0 || painter.IsHidden(size + new Vector2(2 * Reach)))
            return;

        if (shape == null || drawn != (size, Hole, Corner))
        {
            drawn = (size, Hole, Corner);
            shape?.Dispose();
            shape = Shape(size);
        }

        painter.FillPath(shape, size + new Vector2(2 * Reach), Color);
    }

    protected override void OnDestroyed() => shape?.Dispose();

    private SKPath Shape(Vector2 size)
    {
        using var path = new SKPathBuilder { FillType = SKPathFillType.EvenOdd };
        var outer = Painter.Centered(size);
        outer.Inflate(Reach, Reach);
        path.AddRect(outer, SKPathDirection.Clockwise);
        if (Hole.Size.X > 0 && Hole.Size.Y > 0)
        {
            var hole = Hole.TopLeft - size / 2;
            float corner = Math.Min(Corner, Math.Min(Hole.Size.X, Hole.Size.Y) / 2);
            path.AddRoundRect(
                SKRect.Create(hole.X, hole.Y, Hole.Size.X, Hole.Size.Y), corner, corner, SKPathDirection.Clockwise);
        }

        return path.Detach();
    }
}
