namespace Gloamfall.Services;

/// <summary>The pieces that the town's sky and the battle's are made of.</summary>
public static class Backdrop
{
    /// <summary>A picture at a world position, so many pixels wide.</summary>
    public static SpriteNode Picture(string art, Vector2 position, float pixels) =>
        new() { Sprite = Art.Get(art), Position = position, Width = pixels / Screen.PixelsPerUnit };
}

/// <summary>A picture repeated sideways, so that it covers the screen however far it has drifted.</summary>
public sealed class CloudBank : Node
{
    private readonly Node strip = new();
    private readonly float pitch;

    public CloudBank(string art, float top, float pixels)
    {
        pitch = pixels / Screen.PixelsPerUnit;
        Position = Screen.WorldAt(Screen.Width / 2, top + pixels / Art.Get(art).Aspect / 2);
        Add(strip).With(Enumerable.Range(-1, 3).Select(i => Backdrop.Picture(art, new Vector2(i * pitch, 0), pixels)));
    }

    protected override void OnUpdate() => strip.X = -pitch * MathF.Round(X / pitch);
}
