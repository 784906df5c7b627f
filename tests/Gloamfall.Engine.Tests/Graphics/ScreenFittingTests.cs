/*
 * Checks how the 1080 by 2220 canvas is fitted into windows of other shapes, and what the bars
 * beside it show and do with presses. Both tests draw to a surface of the window's size and read
 * single pixels at positions worked out from the scale.
 */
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
        // One renderer serves all the sizes, so each later window is also a resize.
        using var renderer = new Renderer(waitsForSprites: true);

        // It reaches past the canvas on every side; only the mark in the canvas's last corner tells the scale.
        var sheet = new Plate(new PlateStyle { Face = Color.White }).At(-2000, -2000, 6000, 6000);
        // At the smallest scale here, 1/6, the mark is still 5 pixels wide, so the point 2 pixels
        // in from the corner falls inside it.
        var mark = new Plate(new PlateStyle { Face = Color.Hex(0xFF0000) }).Sized(30, 30).At(Anchor.BottomRight);
        host.Show(new UiCanvas().With(sheet, mark));

        foreach (var (width, height, picture) in windows)
        {
            using var surface = SKSurface.Create(new SKImageInfo(width, height));
            renderer.Draw(surface, width, height);
            using var pixels = surface.PeekPixels();

            Assert.Equal(SKColors.White, pixels.GetPixelColor(picture.Left + 1, picture.Top + 1));
            Assert.Equal(SKColors.Red, pixels.GetPixelColor(picture.Right - 2, picture.Bottom - 2));
            // Bars lie either at the sides or at top and bottom. The point is in the first bar,
            // and its reflection through the window's centre is in the opposite one.
            var (left, top) = picture.Left > 0 ? (picture.Left - 2, 0) : (0, picture.Top - 2);
            Assert.Equal(SKColors.Black, pixels.GetPixelColor(left, top));
            Assert.Equal(SKColors.Black, pixels.GetPixelColor(width - 1 - left, height - 1 - top));
        }
    }

    [Fact]
    public void TheBarsGoOnWithTheBackdropTurnedOverAtEachSeamAndDimmedAndTakeNoPress()
    {
        const int Width = 800, Height = 370;
        using var host = new HeadlessHost();
        using var renderer = new Renderer(waitsForSprites: true);
        var white = new PlateStyle { Face = Color.White };
        // The button reaches far past the canvas on both sides, so presses in the bars would hit
        // it if they were let through.
        var button = new Button().At(-2000, 0, 6000, 100);
        var sky = new UiCanvas().With(
            new Plate(white).Filling(), new Plate(new PlateStyle { Face = Color.Hex(0xFF0000) }).At(0, 0, 90, 2220));
        var camera = new Camera();
        host.Show(new Node().With(camera, sky, new UiCanvas().With(button)));
        camera.Backdrop = [sky];

        using var surface = SKSurface.Create(new SKImageInfo(Width, Height));
        renderer.Draw(surface, Width, Height);
        using var pixels = surface.PeekPixels();

        // The picture is 180 wide from 310 with a red left edge 15 wide. Each copy beside it is the last turned over.
        var dimRed = new SKColor(128, 0, 0);
        var dimWhite = new SKColor(128, 128, 128);
        (int X, SKColor Colour)[] along =
            [
                (318, SKColors.Red), (300, dimRed), (250, dimWhite), (125, dimWhite), (10, dimWhite),
                (500, dimWhite), (662, dimRed), (678, dimRed), (790, dimWhite),
            ];
        foreach (var (x, colour) in along)
        {
            var seen = pixels.GetPixelColor(x, 200);
            Assert.True(Math.Abs(seen.Red - colour.Red) <= 2 && Math.Abs(seen.Green - colour.Green) <= 2, $"{x}: {seen}");
        }

        int clicks = 0;
        button.Clicked = () => clicks++;
        host.ClickAt(new Vector2(-100, 50));
        host.ClickAt(new Vector2(Screen.Width + 100, 50));
        Assert.Equal(0, clicks);
        // A press inside the canvas must count, or the zero above would prove nothing.
        host.ClickAt(new Vector2(100, 50));
        Assert.Equal(1, clicks);
    }
}
