using SkiaSharp;

namespace Gloamfall.Engine;

/// <summary>How a shape is painted.</summary>
internal enum ShapeRole
{
    Solid,
    Translucent,
    Marking,
    Shadow,
    Highlight,
    Ink,
    Flat,
    Glow,
    Gradient,
    Halo,
    Cut,
}

/// <summary>One filled outline of a drawing, with all transforms applied.</summary>
/// <param name="Depth">How thick the shape looks, which sets the width of its shaded side.</param>
internal sealed record Shape(SKPath Path, Material Material, ShapeRole Role, float Depth, float Alpha, float Blur)
{
    public bool IsSolid => Role is ShapeRole.Solid or ShapeRole.Translucent;

    /// <summary>Whether the shape is painted on the last solid, and clipped to it.</summary>
    public bool IsOnSolid => LiesOnSolid(Role);

    public static bool LiesOnSolid(ShapeRole role) =>
        role is ShapeRole.Marking or ShapeRole.Shadow or ShapeRole.Highlight or ShapeRole.Ink;
}

/// <summary>The shapes of a sprite, back to front, ready to be lit.</summary>
internal sealed record Drawing(IReadOnlyList<Shape> Shapes, SpriteFrame Frame) : IDisposable
{
    /// <summary>Unlit scenery that lies behind the shapes and their outline.</summary>
    public Drawing? Backdrop { get; init; }

    /// <summary>The names of the whole sprites that went into it.</summary>
    public IReadOnlyCollection<string> PlacedSprites { get; init; } = [];

    public void Dispose()
    {
        Backdrop?.Dispose();
        foreach (var shape in Shapes)
            shape.Path.Dispose();
    }
}
