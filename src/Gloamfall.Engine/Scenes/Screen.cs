namespace Gloamfall.Engine;

/// <summary>The picture that the game draws on, whatever the size of the window.</summary>
public static class Screen
{
    public const float Width = 1080;
    public const float Height = 2220;

    /// <summary>Half the height that the camera sees at rest, in world units.</summary>
    public const float RestingCameraSize = 5.5f;

    public const float PixelsPerUnit = Height / (2 * RestingCameraSize);

    public static readonly Vector2 Size = new(Width, Height);

    /// <summary>The world position that the resting camera shows at a pixel of the picture.</summary>
    public static Vector2 WorldAt(float x, float y) => ToUnits(new Vector2(x, y) - Size / 2);

    internal static Vector2 ToPixels(Vector2 units) => new Vector2(units.X, -units.Y) * PixelsPerUnit;

    internal static Vector2 ToUnits(Vector2 pixels) => new Vector2(pixels.X, -pixels.Y) / PixelsPerUnit;
}

/// <summary>A rectangle in pixels, y down.</summary>
public readonly record struct Box(Vector2 TopLeft, Vector2 Size)
{
    public Vector2 Center => TopLeft + Size / 2;

    public Vector2 BottomRight => TopLeft + Size;

    public bool Contains(Vector2 point) =>
        point.X >= TopLeft.X && point.Y >= TopLeft.Y && point.X <= BottomRight.X && point.Y <= BottomRight.Y;
}
