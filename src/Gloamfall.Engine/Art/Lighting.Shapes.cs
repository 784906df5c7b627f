/*
 * Paints the shapes of a drawing in list order onto the body's canvas. PaintShapes sends lit
 * solids to PaintSolid, which lays shadow and outline before calling CelFill, and lit markings
 * straight to CelFill; whatever is left, which in an unlit frame is every shape, goes to
 * PaintPlain. The brushes are all one shared paint that Brush resets, so a brush must be used
 * before the next call that makes another, BeginLayer included.
 */
using SkiaSharp;

namespace Gloamfall.Engine;

// How each role of shape is painted.
internal sealed partial class Lighting
{
    private const float TranslucentAlpha = 0.55f;
    private const float DetailAlpha = 0.9f;

    private void PaintShapes()
    {
        // Follows the parser's lastSolid. The parser refuses a detail with no solid before it,
        // which is why the null-forgiving uses below hold.
        Shape? solid = null;
        foreach (var shape in drawing.Shapes)
        {
            int saved = canvas.Save();
            if (shape.IsSolid)
                solid = shape;
            else if (shape.IsOnSolid)
                canvas.ClipPath(solid!.Path, antialias: true);

            if (drawing.Frame.Lit && shape.IsSolid)
                PaintSolid(shape);
            else if (drawing.Frame.Lit && shape.Role == ShapeRole.Marking)
                CelFill(shape, solid!, shape.Alpha);
            else
                PaintPlain(shape);
            canvas.RestoreToCount(saved);
        }
    }

    private void PaintSolid(Shape solid)
    {
        bool translucent = solid.Role == ShapeRole.Translucent;
        canvas.Save();
        if (translucent)
        {
            // Keeps the outline out of the interior, where it would show through the see-through
            // fill.
            canvas.ClipPath(solid.Path, SKClipOperation.Difference, antialias: true);
        }
        else
        {
            // Must cover the shadow's reach: 0.63 of growth plus a shift of 1.8 is 2.43, within
            // the 3 allowed.
            var reach = SKRect.Inflate(solid.Path.Bounds, 3, 3);
            BeginLayer(reach, SKBlendMode.SrcATop, CastShadow.A);
            // Drawn opaque, with the shadow's alpha left to the layer, so the overlap of stroke
            // and fill does not darken twice. SrcATop lets the shadow fall only on what is already
            // painted.
            DrawGrown(solid.Path, OutlineGrowth, new SKPoint(-0.6f, 1.8f), Brush(CastShadow.WithAlpha(1)));
            canvas.Restore();
        }

        var outline = Color.Lerp(solid.Material.Dark, Material.Ink, 0.72f);
        DrawGrown(solid.Path, OutlineGrowth, SKPoint.Empty, Brush(outline));
        // Ends the save at the top, and with it the clip, which would otherwise shut out the fill.
        canvas.Restore();
        CelFill(solid, solid, solid.Alpha * (translucent ? TranslucentAlpha : 1));
    }

    /// <summary>Fills a shape with its material, shaded as the solid it is or lies on.</summary>
    private void CelFill(Shape shape, Shape solid, float alpha)
    {
        var (dark, mid, light) = shape.Material;
        // Taken from the solid, not the shape, so a marking's shading lines up with the solid
        // beneath it.
        var extent = solid.Path.TightBounds;
        float depth = solid.Depth;
        // In a layer of its own, SrcATop below is confined to this shape's pixels, and alpha
        // applies once to the finished fill.
        BeginLayer(SKRect.Inflate(shape.Path.Bounds, 1, 1), SKBlendMode.SrcOver, alpha);
        var fill = Vertical(extent.Top, extent.Bottom, Color.Lerp(mid, light, 0.38f), Color.Lerp(mid, dark, 0.2f));
        canvas.DrawPath(shape.Path, fill);

        // Covers everything but the solid. Shifted, it overlaps a strip along the solid's edge,
        // wider for deeper shapes: depth 2 moves the shade by 1.3 and 1.6 units. The light's shift
        // is capped at 0.9 and 1.3.
        using var outside = new SKPath(solid.Path) { FillType = SKPathFillType.InverseWinding };
        var towardsShade = new SKPoint(0.65f * depth, -0.8f * depth);
        var towardsLight = new SKPoint(-MathF.Min(0.9f, 0.4f * depth), MathF.Min(1.3f, 0.55f * depth));
        DrawGrown(outside, 0, towardsShade, Brush(dark.WithAlpha(0.88f), SKBlendMode.SrcATop));
        DrawGrown(outside, 0, towardsLight, Brush(light.WithAlpha(0.85f), SKBlendMode.SrcATop));
        canvas.Restore();
    }

    private void PaintPlain(Shape shape)
    {
        var (dark, mid, light) = shape.Material;
        var extent = shape.Path.TightBounds;
        // The default arm takes flat shapes, and also solids and markings in an unlit frame. A cut
        // erases what is beneath it, so only its alpha counts.
        var brush = shape.Role switch
        {
            ShapeRole.Translucent => Brush(mid.WithAlpha(TranslucentAlpha)),
            ShapeRole.Shadow => Brush(dark.WithAlpha(DetailAlpha)),
            ShapeRole.Highlight => Brush(light.WithAlpha(DetailAlpha)),
            ShapeRole.Ink => Brush(Color.Lerp(dark, Material.Ink, 0.7f).WithAlpha(DetailAlpha)),
            ShapeRole.Glow => Vertical(extent.Top, extent.Bottom, light, mid),
            ShapeRole.Gradient => Vertical(extent.Top, extent.Bottom, light, mid, dark),
            ShapeRole.Halo => Radial(extent, light, mid.WithAlpha(mid.A * 0.45f), dark.WithAlpha(0)),
            ShapeRole.Cut => Brush(Color.Black, SKBlendMode.DstOut),
            _ => Brush(mid),
        };
        // Multiplies the brush's own alpha, and fades gradients too, since a paint's alpha also
        // applies to its shader. The clamp keeps the byte cast in range.
        brush.Color = brush.Color.WithAlpha((byte)(brush.Color.Alpha * Math.Clamp(shape.Alpha, 0, 1)));
        using var blur = shape.Blur > 0 ? SKMaskFilter.CreateBlur(SKBlurStyle.Normal, shape.Blur) : null;
        brush.MaskFilter = blur;
        canvas.DrawPath(shape.Path, brush);
    }

    /// <summary>Strokes and fills apart, for both in one go leaves holes where the outline crosses itself.</summary>
    private void DrawGrown(SKPath path, float growth, SKPoint shift, SKPaint brush)
    {
        // A stroke straddles its path, so growing by 0.63 takes a width of 1.26. With no growth
        // only the fill is drawn. The style goes back to Fill so that a caller can pass the same
        // brush again.
        canvas.Save();
        canvas.Translate(shift);
        if (growth > 0)
        {
            brush.Style = SKPaintStyle.Stroke;
            brush.StrokeJoin = SKStrokeJoin.Round;
            brush.StrokeCap = SKStrokeCap.Round;
            brush.StrokeWidth = 2 * growth;
            canvas.DrawPath(path, brush);
            brush.Style = SKPaintStyle.Fill;
        }

        canvas.DrawPath(path, brush);
        canvas.Restore();
    }

    /// <summary>
    /// Mode and alpha take effect at the matching Restore. The paint is read during the call, so it
    /// may be reset straight afterwards.
    /// </summary>
    private void BeginLayer(SKRect bounds, SKBlendMode mode, float alpha = 1) =>
        canvas.SaveLayer(bounds, Brush(Color.White.WithAlpha(alpha), mode));

    /// <summary>The one paint, reset to a plain colour.</summary>
    private SKPaint Brush(Color color, SKBlendMode mode = SKBlendMode.SrcOver)
    {
        // Drops any shader, filter or blend mode left by the previous use.
        paint.Reset();
        paint.IsAntialias = true;
        paint.Color = color.ToSkia();
        paint.BlendMode = mode;
        return paint;
    }

    private SKPaint Vertical(float top, float bottom, params Color[] stops) => Shaded(SKShader.CreateLinearGradient(
        new SKPoint(0, top), new SKPoint(0, bottom), [.. stops.Select(stop => stop.ToSkia())], SKShaderTileMode.Clamp));

    /// <summary>
    /// A unit circle stretched to the extent: 20 by 10 gives radii of 10 and 5. Beyond them the
    /// last stop goes on.
    /// </summary>
    private SKPaint Radial(SKRect extent, params Color[] stops) => Shaded(SKShader.CreateRadialGradient(
        SKPoint.Empty, 1, [.. stops.Select(stop => stop.ToSkia())], null, SKShaderTileMode.Clamp,
        SKMatrix.CreateScaleTranslation(extent.Width / 2, extent.Height / 2, extent.MidX, extent.MidY)));

    private SKPaint Shaded(SKShader shader)
    {
        // The paint holds its own reference to the shader, so this one can be released. White
        // leaves the shader's colours unchanged.
        using (shader)
            Brush(Color.White).Shader = shader;
        return paint;
    }
}
