using SkiaSharp;

namespace Gloamfall.Tests;

/// <summary>Pictures of what a headless game shows, to be measured.</summary>
public static class Pictures
{
    /// <summary>Draws the screen as a window of this size would show it.</summary>
    public static SKBitmap Photograph(this HeadlessHost host, int width = (int)Screen.Width, int height = (int)Screen.Height)
    {
        using var renderer = new Renderer(waitsForSprites: true);
        using var surface = SKSurface.Create(new SKImageInfo(width, height));
        renderer.Draw(surface, width, height);
        var bitmap = new SKBitmap(width, height);
        surface.ReadPixels(bitmap.Info, bitmap.GetPixels(), bitmap.RowBytes, 0, 0);
        return bitmap;
    }
}
