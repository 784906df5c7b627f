using SkiaSharp;

namespace Gloamfall.Engine;

/// <summary>Fits the picture into a window of any shape. It keeps nothing, so each frame follows a resize.</summary>
public static class CameraResolution
{
    public const float TargetAspect = Screen.Width / Screen.Height;

    /// <summary>The largest box of the picture's shape that fits the window, in its middle.</summary>
    public static Box Fit(float windowWidth, float windowHeight)
    {
        var window = new Vector2(windowWidth, windowHeight);
        float excess = windowWidth / windowHeight / TargetAspect;
        var size = window * (excess >= 1 ? new Vector2(1 / excess, 1) : new Vector2(1, excess));
        return new Box((window - size) / 2, size);
    }
}

/// <summary>
/// Scales the interface by its width. It is given the fitted picture, which is never of the 1:2 shape that would
/// widen it, so every layout can count on <see cref="Screen.Width"/>.
/// </summary>
public static class DynamicReferenceResolution
{
    private static readonly Vector2 _defaultResolution = new(Screen.Width, 1920);
    private static readonly Vector2 _smallResolution1100 = new(1100, 1920);

    /// <summary>The window's pixels for each pixel of a canvas.</summary>
    public static float ScaleFor(Box picture) =>
        picture.Size.X / (picture.Size.Y == 2 * picture.Size.X ? _smallResolution1100 : _defaultResolution).X;
}

/// <summary>The black bars around the picture. They belong to no scene.</summary>
internal static class LetterboxCamera
{
    /// <summary>Draws them, and keeps all drawing off them until the canvas is restored.</summary>
    public static void Surround(SKCanvas canvas, SKRect picture)
    {
        canvas.Clear(SKColors.Black);
        canvas.Save();
        canvas.ClipRect(picture);
    }
}
