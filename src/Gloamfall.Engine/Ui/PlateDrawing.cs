using SkiaSharp;

namespace Gloamfall.Engine;

/// <summary>The paths and shaders of one plate at one size.</summary>
internal sealed class PlateDrawing(PlateStyle style, Vector2 size) : IDisposable
{
    private const float BracketArm = 34;
    private const float BracketWidth = 5;

    private readonly SKPath outline = Outline(style, size, style.EdgeWidth / 2);
    private readonly SKShader? face = Gradient(style.Face, size, style.Sideways);
    private readonly SKShader? edge = Gradient(style.Edge, size, false);
    private readonly SKShader? gloss = style.Gloss > 0 ? Sheen(style.Gloss, size) : null;
    private readonly SKPath? brackets = style.Brackets.A > 0 ? Brackets(style, size) : null;
    private readonly SKMaskFilter? blur =
        style.GlowRadius > 0 ? SKMaskFilter.CreateBlur(SKBlurStyle.Outer, style.GlowRadius / 2) : null;

    private SKPath? inside;

    public PlateStyle Style => style;

    public Vector2 Size => size;

    /// <summary>The area within the edge.</summary>
    public SKPath Inside => inside ??= Outline(style, size, style.EdgeWidth);

    public void Draw(Painter painter, Color faceTint, Color edgeTint)
    {
        if (blur != null)
        {
            var glow = painter.Solid(style.Glow * edgeTint);
            glow.MaskFilter = blur;
            painter.Canvas.DrawPath(outline, glow);
        }

        if (faceTint.A > 0 && (face != null || style.Face.Top.A > 0))
            painter.Canvas.DrawPath(outline, Shaded(painter, style.Face, face, faceTint));
        if (gloss != null)
            painter.Canvas.DrawPath(outline, Shaded(painter, default, gloss, Color.White));
        if (style.EdgeWidth > 0)
            Stroke(painter, outline, Shaded(painter, style.Edge, edge, edgeTint), style.EdgeWidth);
        if (brackets != null)
            Stroke(painter, brackets, painter.Solid(style.Brackets), BracketWidth);
    }

    public void Dispose()
    {
        foreach (var part in (IDisposable?[])[outline, inside, face, edge, gloss, brackets, blur])
            part?.Dispose();
    }

    private static SKPaint Shaded(Painter painter, Shade shade, SKShader? shader, Color tint)
    {
        if (shader == null)
            return painter.Solid(shade.Top * tint * new Color(painter.Brightness, painter.Brightness, painter.Brightness));

        var paint = painter.Tinted(tint);
        paint.Shader = shader;
        return paint;
    }

    private static void Stroke(Painter painter, SKPath path, SKPaint paint, float width)
    {
        paint.IsStroke = true;
        paint.StrokeWidth = width;
        painter.Canvas.DrawPath(path, paint);
    }

    private static SKPath Outline(PlateStyle style, Vector2 size, float inset)
    {
        float x = Math.Max(0, size.X / 2 - inset), y = Math.Max(0, size.Y / 2 - inset);
        float c = Math.Min(style.Corner, Math.Min(x, y));
        using var path = new SKPathBuilder();
        if (style.Shape == PlateShape.Round)
            path.AddRoundRect(new SKRect(-x, -y, x, y), c, c);
        else if (style.Shape == PlateShape.Pointed)
            path.AddPoly([new(c - x, -y), new(x - c, -y), new(x, 0), new(x - c, y), new(c - x, y), new(-x, 0)]);
        else
            path.AddPoly(
            [
                new(c - x, -y), new(x - c, -y), new(x, c - y), new(x, y - c),
                new(x - c, y), new(c - x, y), new(-x, y - c), new(-x, c - y),
            ]);
        return path.Detach();
    }

    private static SKPath Brackets(PlateStyle style, Vector2 size)
    {
        float x = (size.X - style.EdgeWidth) / 2, y = (size.Y - style.EdgeWidth) / 2, c = style.Corner;
        using var path = new SKPathBuilder();
        foreach (var (h, v) in (ReadOnlySpan<(int, int)>)[(-1, -1), (1, -1), (1, 1), (-1, 1)])
        {
            path.MoveTo(h * x, v * (y - c - BracketArm));
            path.LineTo(h * x, v * (y - c));
            path.LineTo(h * (x - c), v * y);
            path.LineTo(h * (x - c - BracketArm), v * y);
        }

        return path.Detach();
    }

    private static SKShader? Gradient(Shade shade, Vector2 size, bool sideways)
    {
        var end = sideways ? new SKPoint(size.X / 2, 0) : new SKPoint(0, size.Y / 2);
        return shade.Top == shade.Bottom ? null : SKShader.CreateLinearGradient(
            new SKPoint(-end.X, -end.Y), end, [shade.Top.ToSkia(), shade.Bottom.ToSkia()], SKShaderTileMode.Clamp);
    }

    private static SKShader Sheen(float opacity, Vector2 size)
    {
        var lit = Color.White.WithAlpha(opacity).ToSkia();
        return SKShader.CreateLinearGradient(
            new SKPoint(0, -size.Y / 2), new SKPoint(0, size.Y / 2),
            [lit, lit, lit.WithAlpha(0)], [0, 0.45f, 0.47f], SKShaderTileMode.Clamp);
    }
}
