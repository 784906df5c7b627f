/*
 * Renders a drawing to an image of a given width. The static Render makes one Lighting per
 * drawing, runs the passes and disposes of it. Shapes are painted first, then dimmed and rimmed if
 * the frame is lit; glow, ink silhouette and backdrop follow, each slipped behind what is already
 * there, so their order runs from front to back. The passes share one canvas, scaled to box units,
 * and one paint, which each brush call resets.
 */
using SkiaSharp;

namespace Gloamfall.Engine;

/// <summary>Paints a drawing as one moon, high on the left, would light it. All lengths are in box units.</summary>
internal sealed partial class Lighting : IDisposable
{
    private const float OutlineGrowth = 0.63f;
    private const float SilhouetteGrowth = 1.85f;
    private const float GlowPixelsPerUnit = 0.5f;
    private const float GlowSigma = 3;

    private static readonly Color CastShadow = Color.Hex(0x180C3A, 0.36f);
    private static readonly Color Dusk = Color.Hex(0xDED6F4);
    private static readonly Color Moonlight = Color.Hex(0xB0D6FF);
    private static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);

    /// <summary>Caps alpha at a quarter, so that the glow over the body tints it without washing it out.</summary>
    private static readonly SKColorFilter FaintGlow = CapAlpha(64);

    private readonly Drawing drawing;
    private readonly SKRect box;
    private readonly SKSizeI size;
    private readonly SKSurface body;
    private readonly SKCanvas canvas;
    private readonly SKPaint paint = new();

    private Lighting(Drawing drawing, int width)
    {
        this.drawing = drawing;
        box = drawing.Frame.Box;
        size = new SKSizeI(width, drawing.Frame.HeightAt(width));
        body = CreateSurface(size);
        canvas = body.Canvas;
    }

    private IEnumerable<Shape> Solids => drawing.Shapes.Where(shape => shape.IsSolid);

    /// <summary>
    /// The image belongs to the caller and outlives the surface it was taken from.
    /// </summary>
    public static SKImage Render(Drawing drawing, int width)
    {
        using var lighting = new Lighting(drawing, width);
        return lighting.Render();
    }

    /// <summary>
    /// The canvas goes with its surface. The drawing stays the caller's to dispose of.
    /// </summary>
    public void Dispose()
    {
        body.Dispose();
        paint.Dispose();
    }

    private SKImage Render()
    {
        PaintShapes();
        using var glow = BlurredGlow();
        if (drawing.Frame.Lit)
        {
            // Made once for both passes below, and only where something glows; null means nothing
            // is spared.
            using var stillGlowing = glow == null ? null : StillGlowing();
            DimTowardsFeet(stillGlowing);
            LightRim(stillGlowing);
        }

        if (glow != null)
        {
            // Drawn twice: behind the body at full strength, so it shows around the edges, then
            // faintly over it.
            canvas.DrawImage(glow, box, Smooth, Brush(Color.White, SKBlendMode.DstOver));
            Brush(Color.White).ColorFilter = FaintGlow;
            // Passes the paint itself, for another Brush call would clear the colour filter just
            // set.
            canvas.DrawImage(glow, box, Smooth, paint);
        }

        if (drawing.Frame.Lit)
            InkSilhouette();
        if (drawing.Backdrop != null)
        {
            // The same width and box make the two images match pixel for pixel. The parser gives a
            // backdrop none of its own, so this goes one level deep.
            using var backdrop = Render(drawing.Backdrop, size.Width);
            canvas.DrawImage(backdrop, box, SKSamplingOptions.Default, Brush(Color.White, SKBlendMode.DstOver));
        }

        return body.Snapshot();
    }

    /// <summary>
    /// Modulate multiplies the body by the layer: white leaves a pixel alone and Dusk darkens it.
    /// Painting the spared areas white over the gradient therefore keeps glowing shapes at full
    /// brightness.
    /// </summary>
    private void DimTowardsFeet(SKImage? spared)
    {
        BeginLayer(box, SKBlendMode.Modulate);
        canvas.DrawPaint(Vertical(Level(19), Level(98), Color.White, Dusk));
        if (spared != null)
            canvas.DrawImage(spared, box, SKSamplingOptions.Default, Brush(Color.White));
        canvas.Restore();
    }

    /// <summary>
    /// Builds a mask from all solids, then takes away each one shifted right and down, which leaves
    /// a strip along the left and top. The two loops must stay apart: in one, later solids would
    /// paint over what earlier ones had removed, leaving rims where solids overlap.
    /// </summary>
    private void LightRim(SKImage? spared)
    {
        BeginLayer(box, SKBlendMode.SrcATop);
        Brush(Color.White);
        foreach (var solid in Solids)
            canvas.DrawPath(solid.Path, paint);
        foreach (var solid in Solids)
            DrawGrown(solid.Path, 0.15f, new SKPoint(1.65f, 1), Brush(Color.White, SKBlendMode.DstOut));
        if (spared != null)
            canvas.DrawImage(spared, box, SKSamplingOptions.Default, Brush(Color.White, SKBlendMode.DstOut));

        Vertical(Level(11), Level(99), Moonlight.WithAlpha(0.92f), Moonlight.WithAlpha(0.35f));
        // Set after Vertical, which resets the paint. SrcIn colours only what is left of the mask,
        // and the layer's SrcATop then keeps it on painted pixels.
        paint.BlendMode = SKBlendMode.SrcIn;
        canvas.DrawPaint(paint);
        canvas.Restore();
    }

    private void InkSilhouette()
    {
        // One brush serves all solids, since DrawGrown puts its style back. DstOver leaves the ink
        // visible only where the body does not already cover it.
        Brush(Material.Ink, SKBlendMode.DstOver);
        foreach (var solid in Solids)
            DrawGrown(solid.Path, SilhouetteGrowth, new SKPoint(0, 0.25f), paint);
    }

    /// <summary>The glowing shapes, small and blurred; null where nothing glows.</summary>
    private SKImage? BlurredGlow()
    {
        var glowing = drawing.Shapes.Where(shape => shape.Role == ShapeRole.Glow).ToList();
        if (glowing.Count == 0)
            return null;

        // At half a pixel per unit, a box 100 wide takes 50 pixels. The surface's own scale lets
        // shapes still be drawn in box units, and Render stretches the result back over the box.
        using var surface = CreateSurface(new SKSizeI(
            (int)MathF.Ceiling(box.Width * GlowPixelsPerUnit), (int)MathF.Ceiling(box.Height * GlowPixelsPerUnit)));
        using var blur = SKImageFilter.CreateBlur(GlowSigma, GlowSigma);
        // The blur belongs to the layer, so it acts on all the shapes together at Restore, and the
        // brushes made in the loop do not disturb it.
        Brush(Color.White).ImageFilter = blur;
        surface.Canvas.SaveLayer(paint);
        foreach (var shape in glowing)
            surface.Canvas.DrawPath(shape.Path, Brush(shape.Material.Mid.WithAlpha(shape.Alpha)));
        surface.Canvas.Restore();
        return surface.Snapshot();
    }

    /// <summary>White wherever a glowing shape is not covered by a later one.</summary>
    private SKImage StillGlowing()
    {
        using var surface = CreateSurface(size);
        // Shapes before the first glow cannot cover one, so they are skipped.
        foreach (var shape in drawing.Shapes.SkipWhile(shape => shape.Role != ShapeRole.Glow))
        {
            // Details and halos do not count as cover. Other shapes erase the white beneath them,
            // and a later glow puts it back.
            if (shape.IsOnSolid || shape.Role == ShapeRole.Halo)
                continue;
            var mode = shape.Role == ShapeRole.Glow ? SKBlendMode.SrcOver : SKBlendMode.DstOut;
            surface.Canvas.DrawPath(shape.Path, Brush(Color.White, mode));
        }

        return surface.Snapshot();
    }

    /// <summary>The height in this box that matches the given one in the standard box.</summary>
    private float Level(float standardY)
    {
        // Keeps the proportion: a height a quarter of the way down the standard box lands a
        // quarter of the way down this one.
        var standard = SpriteFrame.Standard.Box;
        return box.Top + (standardY - standard.Top) / standard.Height * box.Height;
    }

    private SKSurface CreateSurface(SKSizeI pixels)
    {
        var surface = SKSurface.Create(new SKImageInfo(pixels.Width, pixels.Height));
        surface.Canvas.Clear();
        // Points are moved first and scaled second, so the box's corner lands on pixel 0,0.
        // Separate factors make the box fill the surface even where its height was rounded.
        surface.Canvas.Scale(pixels.Width / box.Width, pixels.Height / box.Height);
        surface.Canvas.Translate(-box.Left, -box.Top);
        return surface;
    }

    private static SKColorFilter CapAlpha(int limit)
    {
        // The first table is for alpha, the others for the colours: with a limit of 64, alpha 200
        // becomes 64 and 40 stays.
        byte[] same = [.. Enumerable.Range(0, 256).Select(value => (byte)value)];
        byte[] capped = [.. same.Select(value => (byte)Math.Min(value, limit))];
        return SKColorFilter.CreateTable(capped, same, same, same);
    }
}
