using SkiaSharp;

namespace Gloamfall.Engine;

/// <summary>A picture that can be had at any size.</summary>
public abstract class Sprite(string name, float aspect)
{
    public string Name { get; } = name;

    /// <summary>Width over height.</summary>
    public float Aspect { get; } = aspect;

    /// <summary>
    /// The picture at about the given width in pixels. Unless told to wait, it answers at once with the nearest size
    /// that is ready (null when none is) and has the right one made in the background. The sprite owns the image.
    /// </summary>
    public abstract SKImage? ImageFor(int pixelWidth, bool wait);

    /// <summary>Has the picture made in the background, so that it is ready when a frame first asks for it.</summary>
    public virtual void Warm(float pixelWidth)
    {
    }

    public override string ToString() => Name;

    /// <summary>What a window draws in place of a picture that it has just been given, which may be freed.</summary>
    internal virtual SKImage Upload(SKImage picture, GRContext graphics) => picture;
}
