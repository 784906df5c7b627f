using System.Diagnostics;
using SkiaSharp;

namespace Gloamfall.Engine;

/// <summary>What a node draws with: the canvas, and the transform and opacity that it inherits.</summary>
internal sealed class Painter : IDisposable
{
    private const int MostFilters = 1024;
    private const float FilterSteps = 64;

    /// <summary>A sprite up to this width is lit on the spot, as long as the frame has time for that.</summary>
    private const int QuickWidth = 160;

    /// <summary>The opacity from which a sprite that is left out would be missed.</summary>
    private const float Noticeable = 0.25f;

    /// <summary>No eye tells it from 1, but Skia would compile a second shader for whatever is wholly opaque.</summary>
    private const float Opaque = 0.9999f;

    private static readonly TimeSpan LightingAllowance = TimeSpan.FromMilliseconds(6);
    private static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);

    private readonly Dictionary<(int R, int G, int B, bool Grey), SKColorFilter> filters = [];
    private readonly SKPaint paint = new();
    private readonly SKRoundRect rounded = new();
    private readonly Stopwatch lighting = new();
    private float density;
    private GRContext? graphics;

    public SKCanvas Canvas { get; private set; } = null!;

    public Covers Covers { get; } = new();

    public Mesh Mesh { get; } = new();

    /// <summary>From the node's pixels to the device's.</summary>
    public Matrix3x2 Matrix { get; private set; }

    public float Alpha { get; set; }

    /// <summary>A gain on all colours, by which a button answers the pointer.</summary>
    public float Brightness { get; set; } = 1;

    /// <summary>Whether to wait for sprites that are not ready, in place of leaving them out of this frame.</summary>
    public bool WaitsForSprites { get; set; }

    /// <summary>The sprites that this frame had to leave out in plain view.</summary>
    public List<Sprite> MissingSprites { get; } = [];

    /// <summary>While set, what would be drawn is noted here, and nothing is drawn or lit.</summary>
    public FrameSketch? Sketch { get; set; }

    /// <summary>The length of a device's pixel in the node's, in steps so that meshes can be kept.</summary>
    public float PixelLength =>
        MathF.Pow(2, -MathF.Round(2 * MathF.Log2(Math.Max(Zoom / density, 0.1f))) / 2) / density;

    /// <summary>The device's pixels for each of the node's, by height: that is not squashed in a turn.</summary>
    public float Zoom => new Vector2(Matrix.M21, Matrix.M22).Length();

    public static SKRect Centered(Vector2 size) => new(-size.X / 2, -size.Y / 2, size.X / 2, size.Y / 2);

    /// <summary>The bounds on the device of a box around a node's origin.</summary>
    public static SKRect Bounds(Vector2 size, in Matrix3x2 m)
    {
        var half = Vector2.Abs(new Vector2(m.M11, m.M12) * size.X / 2)
            + Vector2.Abs(new Vector2(m.M21, m.M22) * size.Y / 2);
        return new SKRect(m.M31 - half.X, m.M32 - half.Y, m.M31 + half.X, m.M32 + half.Y);
    }

    public void BeginFrame(SKCanvas canvas, float pixelDensity)
    {
        (Canvas, density, graphics) = (canvas, pixelDensity, canvas.Context as GRContext);
        MissingSprites.Clear();
        lighting.Reset();
    }

    public void SetMatrix(Matrix3x2 m)
    {
        Matrix = m;
        Canvas.SetMatrix(new SKMatrix(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, 0, 0, 1));
    }

    /// <summary>Whether a box around the origin is off the picture, or will be painted over.</summary>
    public bool IsHidden(Vector2 size) => Covers.Hides(Bounds(size, Matrix));

    /// <summary>
    /// Clips to an upright box with round corners. Given in the device's pixels, and never quite a circle, it takes
    /// the same shader whatever its size.
    /// </summary>
    public void ClipRounded(Vector2 size, float corner)
    {
        var bounds = Bounds(size, Matrix);
        float radius = Math.Min(corner * Zoom, Math.Min(bounds.Width, bounds.Height) / 2 - 0.1f);
        rounded.SetRect(bounds, radius, radius);
        Canvas.ResetMatrix();
        Canvas.ClipRoundRect(rounded, antialias: true);
    }

    /// <summary>The shared paint, reset to one plain colour.</summary>
    public SKPaint Solid(Color color)
    {
        paint.Reset();
        paint.IsAntialias = true;
        paint.ColorF = new SKColorF(color.R, color.G, color.B, Math.Clamp(color.A * Alpha, 0, Opaque));
        return paint;
    }

    /// <summary>Draws a sprite centred on the origin.</summary>
    public void DrawSprite(
        Sprite sprite, Vector2 size, Color tint, bool flipX = false, bool additive = false, bool grey = false)
    {
        float pixels = size.X * Zoom;
        if (tint.A <= 0 || pixels < 0.5f)
            return;
        int width = (int)MathF.Ceiling(pixels - 0.01f);
        if (Sketch != null)
        {
            NoteSprite(sprite, size, width, tint, flipX, additive, grey);
            return;
        }

        if (PictureInView(sprite, size, width, tint.A * Alpha) is not { } image)
            return;

        var matrix = Matrix;
        var whole = new Vector2(image.Width, image.Height);
        var stretch = size / whole * new Vector2(flipX ? -1 : 1, 1);
        PrepareForImage(tint, grey, additive);
        SetMatrix(Matrix3x2.CreateTranslation(-whole / 2) * Matrix3x2.CreateScale(stretch) * matrix);
        DrawUncovered(Bounds(size, matrix), image, static (painter, image) => painter.DrawInk(image));
        SetMatrix(matrix);
    }

    /// <summary>Draws coloured triangles that lie within a box around the origin.</summary>
    public void DrawTriangles(SKVertices triangles, Vector2 size)
    {
        if (Sketch != null)
        {
            if (!IsHidden(size))
                Sketch.Add(triangles, Centered(size), Matrix, Opacity(Alpha));
            return;
        }

        Solid(Color.White);
        DrawUncovered(Bounds(size, Matrix), triangles, static (painter, triangles) =>
            painter.Canvas.DrawVertices(triangles, SKBlendMode.Dst, painter.paint));
    }

    /// <summary>
    /// Fills a path in one colour, which lies within a box of <paramref name="size"/> around the origin. A new shape
    /// must come as a new path, for the sketch of a frame tells paths apart by reference.
    /// </summary>
    public void FillPath(SKPath path, Vector2 size, Color color)
    {
        if (Sketch == null)
        {
            Canvas.DrawPath(path, Solid(color));
            return;
        }

        if (!IsHidden(size))
        {
            Sketch.Add(path, Centered(size), Matrix, HashCode.Combine(
                Opacity(color.R), Opacity(color.G), Opacity(color.B), Opacity(color.A * Alpha)));
        }
    }

    /// <summary>Draws a run of text with its top left corner at a point.</summary>
    public void DrawText(SKTextBlob blob, Vector2 corner, SKPaint textPaint)
    {
        if (Sketch == null)
        {
            Canvas.DrawText(blob, corner.X, corner.Y, textPaint);
            return;
        }

        var box = blob.Bounds;
        box.Offset(corner.X, corner.Y);
        float reach = textPaint.IsStroke ? textPaint.StrokeWidth : 0;
        box.Inflate(reach, reach);
        var color = textPaint.ColorF;
        Sketch.Add(blob, box, Matrix, HashCode.Combine(
            Opacity(color.Red), Opacity(color.Green), Opacity(color.Blue), Opacity(color.Alpha), reach));
    }

    /// <summary>A share between 0 and 1 as the steps that a screen shows.</summary>
    public static int Opacity(float share) => (int)MathF.Round(Math.Clamp(share, 0, 1) * 255);

    public void Dispose()
    {
        paint.Dispose();
        rounded.Dispose();
        ForgetFilters();
    }

    private SKImage? PictureInView(Sprite sprite, Vector2 size, int width, float opacity)
    {
        // A hidden sprite is asked for too, so that it is at hand when it is uncovered.
        var image = sprite.ImageFor(width, wait: false);
        if (IsHidden(size))
            return null;

        bool isMissed = image == null && opacity >= Noticeable;
        if (WaitsForSprites || (isMissed && width <= QuickWidth && lighting.Elapsed < LightingAllowance))
        {
            lighting.Start();
            image = sprite.ImageFor(width, wait: true);
            lighting.Stop();
        }
        else if (isMissed)
        {
            MissingSprites.Add(sprite);
        }

        return graphics != null && image is { IsTextureBacked: false } ? sprite.Upload(image, graphics) : image;
    }

    private void NoteSprite(Sprite sprite, Vector2 size, int width, Color tint, bool flipX, bool additive, bool grey)
    {
        var image = sprite.ImageFor(width, wait: false);
        if (IsHidden(size))
            return;

        var key = (FilterStep(tint.R), FilterStep(tint.G), FilterStep(tint.B));
        long look = HashCode.Combine(image?.Width ?? -1, width, Opacity(tint.A * Alpha), key, flipX, additive, grey);
        Sketch!.Add(sprite, Centered(size), Matrix, look);
    }

    private void PrepareForImage(Color tint, bool grey, bool additive)
    {
        Solid(Color.White.WithAlpha(tint.A)).IsAntialias = false;
        var key = (R: FilterStep(tint.R), G: FilterStep(tint.G), B: FilterStep(tint.B), Grey: grey);
        if (additive || key != ((int)FilterSteps, (int)FilterSteps, (int)FilterSteps, false))
            paint.ColorFilter = Filter(key);
        if (additive)
            paint.BlendMode = SKBlendMode.Plus;
    }

    /// <summary>A colour channel, with the brightness, in the steps of the filters that tint sprites.</summary>
    private int FilterStep(float channel) => (int)MathF.Round(channel * Brightness * FilterSteps);

    private void DrawUncovered<T>(SKRect bounds, T what, Action<Painter, T> draw)
    {
        if (Covers.Cut(bounds) is not { } pieces)
        {
            draw(this, what);
            return;
        }

        foreach (var piece in pieces)
        {
            Canvas.Save();
            Canvas.ResetMatrix();
            Canvas.ClipRect(piece);
            SetMatrix(Matrix);
            draw(this, what);
            Canvas.Restore();
        }
    }

    private void DrawInk(SKImage image)
    {
        ReadOnlySpan<SKRect> areas = InkedAreas.Of(image);
        foreach (var area in areas.IsEmpty ? [new SKRect(0, 0, image.Width, image.Height)] : areas)
            Canvas.DrawImage(image, area, area, Smooth, paint);
    }

    private SKColorFilter Filter((int R, int G, int B, bool Grey) key)
    {
        if (filters.TryGetValue(key, out var filter))
            return filter;

        if (filters.Count >= MostFilters)
            ForgetFilters();

        Span<float> matrix = stackalloc float[20];
        ReadOnlySpan<float> gains = [key.R / FilterSteps, key.G / FilterSteps, key.B / FilterSteps];
        ReadOnlySpan<float> luminance = [0.3f, 0.59f, 0.11f];
        for (int row = 0; row < 3; row++)
        {
            for (int column = 0; column < 3; column++)
                matrix[row * 5 + column] = gains[row] * (key.Grey ? luminance[column] : row == column ? 1 : 0);
        }

        matrix[18] = 1;
        return filters[key] = SKColorFilter.CreateColorMatrix(matrix);
    }

    private void ForgetFilters()
    {
        foreach (var filter in filters.Values)
            filter.Dispose();
        filters.Clear();
    }
}
