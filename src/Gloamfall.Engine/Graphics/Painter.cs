using SkiaSharp;

namespace Gloamfall.Engine;

/// <summary>What a node draws with: the canvas, and the transform and opacity that it inherits.</summary>
internal sealed class Painter : IDisposable
{
    private const int MostFilters = 1024;
    private const float FilterSteps = 64;

    private static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);
    private static readonly SKSamplingOptions Shrunk = new(SKFilterMode.Linear, SKMipmapMode.Linear);

    private readonly Dictionary<(int R, int G, int B, bool Grey), SKColorFilter> filters = [];
    private readonly SKPaint paint = new();

    public SKCanvas Canvas { get; set; } = null!;

    /// <summary>From the node's pixels to the device's.</summary>
    public Matrix3x2 Matrix { get; private set; }

    public float Alpha { get; set; }

    /// <summary>A gain on all colours, by which a button answers the pointer.</summary>
    public float Brightness { get; set; } = 1;

    /// <summary>Whether to wait for sprites that are not ready, in place of leaving them out of this frame.</summary>
    public bool WaitsForSprites { get; set; }

    public List<Sprite> MissingSprites { get; } = [];

    public void SetMatrix(Matrix3x2 m)
    {
        Matrix = m;
        Canvas.SetMatrix(new SKMatrix(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, 0, 0, 1));
    }

    /// <summary>The shared paint, reset to one plain colour.</summary>
    public SKPaint Solid(Color color)
    {
        paint.Reset();
        paint.IsAntialias = true;
        paint.ColorF = new SKColorF(color.R, color.G, color.B, Math.Clamp(color.A * Alpha, 0, 1));
        return paint;
    }

    /// <summary>The shared paint, reset to multiply an image or a shader by a tint.</summary>
    public SKPaint Tinted(Color tint, bool grey = false)
    {
        Solid(Color.White.WithAlpha(tint.A));
        var key = (R: Step(tint.R), G: Step(tint.G), B: Step(tint.B), Grey: grey);
        if (key != ((int)FilterSteps, (int)FilterSteps, (int)FilterSteps, false))
            paint.ColorFilter = Filter(key);
        return paint;

        int Step(float channel) => (int)MathF.Round(channel * Brightness * FilterSteps);
    }

    /// <summary>Draws a sprite centred on the origin.</summary>
    public void DrawSprite(
        Sprite sprite, Vector2 size, Color tint, bool flipX = false, bool additive = false, bool grey = false)
    {
        // The height tells the size on the screen, as it is not squashed while a node turns.
        float pixels = size.X * new Vector2(Matrix.M21, Matrix.M22).Length();
        if (tint.A <= 0 || pixels < 0.5f)
            return;

        if (sprite.ImageFor((int)MathF.Ceiling(pixels), WaitsForSprites) is not { } image)
        {
            if (tint.A * Alpha > 0.25f) MissingSprites.Add(sprite);
            return;
        }

        Tinted(tint, grey);
        paint.IsAntialias = false;
        if (additive)
            paint.BlendMode = SKBlendMode.Plus;
        if (flipX)
            Canvas.Scale(-1, 1);
        Canvas.DrawImage(image, Centered(size), image.Width > pixels * 1.6f ? Shrunk : Smooth, paint);
        if (flipX)
            Canvas.Scale(-1, 1);
    }

    public static SKRect Centered(Vector2 size) => new(-size.X / 2, -size.Y / 2, size.X / 2, size.Y / 2);

    public void Dispose()
    {
        paint.Dispose();
        ForgetFilters();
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
