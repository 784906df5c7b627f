using SkiaSharp;

namespace Gloamfall.Engine;

/// <summary>Plain white sprites for particles, lights and glows; whoever draws them tints them.</summary>
public static class Shapes
{
    private const int SmallestSide = 8;
    private const int LargestSide = 256;
    private const int LargestGlowSide = 128;

    /// <summary>The share of the picture that a shape fills, which leaves room for its soft edge.</summary>
    private const float Filling = 62f / 64;

    private static readonly Sprite[] Lights = [.. Enumerable.Range(0, 8).Select(step => Soft(step / 10f))];

    /// <summary>A soft round glow.</summary>
    public static Sprite Glow { get; } = Lights[0];

    public static Sprite Disc { get; } = new Drawn("Disc", (canvas, paint) => canvas.DrawCircle(0, 0, 1, paint));

    public static Sprite Ring { get; } = new Drawn("Ring", (canvas, paint) =>
    {
        paint.IsStroke = true;
        paint.StrokeWidth = 0.08f;
        canvas.DrawCircle(0, 0, 0.95f, paint);
    });

    /// <summary>A four-pointed star.</summary>
    public static Sprite Spark { get; } =
        Outline("Spark", "M0 -1Q.12 -.12 1 0Q.12 .12 0 1Q-.12 .12 -1 0Q-.12 -.12 0 -1Z");

    public static Sprite Diamond { get; } = Outline("Diamond", "M0 -1L1 0L0 1L-1 0Z");

    public static Sprite Square { get; } = Outline("Square", "M-1 -1H1V1H-1Z");

    /// <summary>A glow that is full within a share of its radius.</summary>
    internal static Sprite Light(float core) => Lights[Math.Clamp((int)(core * 10), 0, Lights.Length - 1)];

    private static Drawn Outline(string name, string data) => new(name, (canvas, paint) =>
    {
        using var path = SKPath.ParseSvgPathData(data);
        canvas.DrawPath(path, paint);
    });

    private static Drawn Soft(float core) => new("Glow", (canvas, paint) =>
    {
        float[] shares = [.. Enumerable.Range(0, 9).Select(step => step / 8f)];
        using var shader = SKShader.CreateRadialGradient(
            default, 1,
            [.. shares.Select(share => Color.White.WithAlpha(MathF.Pow(1 - Ease.InOutSine.At(share), 1.5f)).ToSkia())],
            [.. shares.Select(share => float.Lerp(core, 1, share))],
            SKShaderTileMode.Clamp);
        paint.Shader = shader;
        canvas.DrawCircle(0, 0, 1, paint);
    }, LargestGlowSide);

    /// <summary>
    /// A sprite drawn on first use, in a box from -1 to 1. Its side is a pixel more than the next power of two: see
    /// <see cref="VectorSprite.TextureWidth"/>.
    /// </summary>
    private sealed class Drawn(string name, Action<SKCanvas, SKPaint> draw, int largestSide = LargestSide)
        : Sprite(name, 1)
    {
        private readonly SKImage?[] images = new SKImage?[int.Log2(largestSide) + 1];

        public override SKImage ImageFor(int pixelWidth, bool wait)
        {
            int side = (int)BitOperations.RoundUpToPowerOf2((uint)Math.Clamp(pixelWidth, SmallestSide, largestSide));
            return images[int.Log2(side)] ??= Render(side + 1);
        }

        private SKImage Render(int side)
        {
            using var surface = SKSurface.Create(new SKImageInfo(side, side));
            using var paint = new SKPaint { Color = SKColors.White, IsAntialias = true };
            surface.Canvas.Translate(side / 2f, side / 2f);
            surface.Canvas.Scale(side / 2f * Filling);
            draw(surface.Canvas, paint);
            return surface.Snapshot();
        }
    }
}
