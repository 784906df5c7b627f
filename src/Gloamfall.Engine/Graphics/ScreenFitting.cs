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

/// <summary>
/// The bars around the picture. They belong to no scene: each continues the backdrop of the scene in view, dimmed so
/// that the picture stands out as framed.
/// </summary>
internal static class LetterboxCamera
{
    /// <summary>How much of the backdrop's light the bars keep.</summary>
    private const float Light = 0.5f;

    /// <summary>Lists the bars of a window around its picture, none of them thinner than a pixel.</summary>
    public static void Bars(SKSize window, SKRect picture, List<Bar> bars)
    {
        bars.Clear();
        Keep(new(SKRect.Create(0, 0, picture.Left, window.Height), -Vector2.UnitX));
        Keep(new(new SKRect(picture.Right, 0, window.Width, window.Height), Vector2.UnitX));
        Keep(new(SKRect.Create(0, 0, window.Width, picture.Top), -Vector2.UnitY));
        Keep(new(new SKRect(0, picture.Bottom, window.Width, window.Height), Vector2.UnitY));

        void Keep(Bar bar)
        {
            if (bar.Area.Width >= 1 && bar.Area.Height >= 1)
                bars.Add(bar);
        }
    }

    public static void Dim(SKCanvas canvas, SKRect bar)
    {
        using var shade = new SKPaint { Color = SKColors.Black.WithAlpha((byte)(255 * (1 - Light))) };
        canvas.DrawRect(bar, shade);
    }

    /// <summary>Keeps all drawing off the bars until the canvas is restored.</summary>
    public static void Surround(SKCanvas canvas, SKRect picture)
    {
        canvas.Save();
        canvas.ClipRect(picture);
    }

    /// <summary>A bar on one side of the picture, in the device's pixels.</summary>
    /// <param name="Outwards">From the picture towards the bar.</param>
    public readonly record struct Bar(SKRect Area, Vector2 Outwards)
    {
        /// <summary>Whether so many copies of the picture, laid outwards from its edge, reach across the bar.</summary>
        public bool IsFilledBy(int copies, SKRect picture) =>
            Outwards.X < 0 ? picture.Left - copies * picture.Width <= Area.Left
            : Outwards.X > 0 ? picture.Right + copies * picture.Width >= Area.Right
            : Outwards.Y < 0 ? picture.Top - copies * picture.Height <= Area.Top
            : picture.Bottom + copies * picture.Height >= Area.Bottom;

        /// <summary>Where copy number <paramref name="copy"/> lies, counted outwards from 1.</summary>
        public SKRect CopyArea(int copy, SKRect picture)
        {
            var shift = Outwards * new Vector2(picture.Width, picture.Height) * copy;
            var area = picture;
            area.Offset(shift.X, shift.Y);
            return SKRect.Intersect(area, Area);
        }

        /// <summary>
        /// Widens a copy about its middle by a few pixels, so that the soft edges of its pictures lie beyond its seams.
        /// </summary>
        public Matrix3x2 Overlap(int copy, SKRect picture)
        {
            const float Pixels = 3;
            var middle = CopyArea(copy, picture).MidX * Vector2.UnitX + CopyArea(copy, picture).MidY * Vector2.UnitY;
            var along = Vector2.Abs(Outwards);
            var grown = Vector2.One + along * Pixels / new Vector2(picture.Width, picture.Height);
            return Matrix3x2.CreateTranslation(-middle) * Matrix3x2.CreateScale(grown)
                * Matrix3x2.CreateTranslation(middle);
        }

        /// <summary>Turns the copy before over at the seam between it and copy number <paramref name="copy"/>.</summary>
        public Matrix3x2 MirrorAt(int copy, SKRect picture)
        {
            var size = new Vector2(picture.Width, picture.Height);
            var edge = new Vector2(
                Outwards.X < 0 ? picture.Left : picture.Right, Outwards.Y < 0 ? picture.Top : picture.Bottom);
            var seam = edge + Outwards * size * (copy - 1);
            var flip = new Vector2(Outwards.X != 0 ? -1 : 1, Outwards.Y != 0 ? -1 : 1);
            return Matrix3x2.CreateTranslation(-seam) * Matrix3x2.CreateScale(flip) * Matrix3x2.CreateTranslation(seam);
        }
    }
}
