namespace Gloamfall.Engine;

/// <summary>How a sprite is fitted into a box of another shape.</summary>
public enum ImageFit
{
    /// <summary>All of the sprite shows, in its own shape.</summary>
    Contain,

    /// <summary>It keeps its shape and covers the box, reaching beyond it on one axis.</summary>
    Cover,
    Stretch,
}

/// <summary>A sprite in the user interface.</summary>
public class Image(Sprite? sprite = null) : Widget
{
    public Sprite? Sprite { get; set; } = sprite;

    public ImageFit Fit { get; set; }

    public bool FlipX { get; set; }

    /// <summary>Whether it loses its colours before it is tinted.</summary>
    public bool Grey { get; set; }

    public bool Additive { get; set; }

    internal override void Draw(Painter painter)
    {
        if (Sprite != null)
            painter.DrawSprite(Sprite, SizeOf(Sprite), Color, FlipX, Additive, Grey);
    }

    internal override void Warm(float density) => Sprite?.Warm(SizeOf(Sprite).X * density);

    private Vector2 SizeOf(Sprite sprite)
    {
        var size = Extent;
        if (Fit == ImageFit.Stretch)
            return size;

        float byHeight = size.Y * sprite.Aspect;
        float width = Fit == ImageFit.Contain ? Math.Min(size.X, byHeight) : Math.Max(size.X, byHeight);
        return new Vector2(width, width / sprite.Aspect);
    }
}
