using SkiaSharp;

namespace Gloamfall.Engine.Tests;

public sealed class ScreenFittingTests
{
    [Fact]
    public void EveryShapeOfWindowShowsTheWholeCanvasBetweenBarsAlsoAfterAResize()
    {
        (int Width, int Height, SKRectI Picture)[] windows =
        [
            (270, 480, new(18, 0, 252, 480)),
            (180, 460, new(0, 45, 180, 415)),
            (300, 600, new(4, 0, 296, 600)),
            (800, 370, new(310, 0, 490, 370)),
        ];
        using var host = new HeadlessHost();
        using var renderer = new Renderer(waitsForSprites: true);

        // It reaches past the canvas on every side; only the mark in the canvas's last corner tells the scale.
        var sheet = new Plate(new PlateStyle { Face = Color.White }).At(-2000, -2000, 6000, 6000);
        var mark = new Plate(new PlateStyle { Face = Color.Hex(0xFF0000) }).Sized(30, 30).At(Anchor.BottomRight);
        host.Show(new UiCanvas().With(sheet, mark));

        foreach (var (width, height, picture) in windows)
        {
            using var surface = SKSurface.Create(new SKImageInfo(width, height));
            renderer.Draw(surface, width, height);
            using var pixels = surface.PeekPixels();

            Assert.Equal(SKColors.White, pixels.GetPixelColor(picture.Left + 1, picture.Top + 1));
            Assert.Equal(SKColors.Red, pixels.GetPixelColor(picture.Right - 2, picture.Bottom - 2));
            var (left, top) = picture.Left > 0 ? (picture.Left - 2, 0) : (0, picture.Top - 2);
            Assert.Equal(SKColors.Black, pixels.GetPixelColor(left, top));
            Assert.Equal(SKColors.Black, pixels.GetPixelColor(width - 1 - left, height - 1 - top));
        }
    }
}
