/*
 * Checks that the renderer skips only what is truly hidden. A red sheet lies behind blue plates
 * that cover it fully, have cut corners, are half transparent or are clipped by their parent. If a
 * plate were taken to hide more than it paints, the red would be missing at one of the sampled
 * places.
 */
using SkiaSharp;

namespace Gloamfall.Engine.Tests.Graphics;

public sealed class CoverTests
{
    [Fact]
    public void OnlyWhatIsReallyPaintedOverIsLeftOut()
    {
        var flat = new PlateStyle { Face = Color.White };
        var window = new Widget { ClipsChildren = true }.At(0, 1600, 540, 400);
        using var host = new HeadlessHost();
        host.Show(new UiCanvas().With(
            new Image(Shapes.Square) { Color = Color.Red, Fit = ImageFit.Stretch }.Filling(-200, -200),
            Blue(flat with { Shape = PlateShape.Cut, Corner = 200 }).At(0, 0, 1080, 800),
            new Widget { Alpha = 0.5f }.Filling().With(Blue(flat).At(0, 1000, 1080, 400)),
            window.With(Blue(flat).At(0, 0, 1080, 400))));

        using var surface = SKSurface.Create(new SKImageInfo(270, 555));
        using var renderer = new Renderer(waitsForSprites: true);
        renderer.Draw(surface, 270, 555);
        using var pixels = surface.PeekPixels();

        (string Place, Vector2 At, int Red, int Blue)[] expected =
        [
            ("the panel", new(540, 400), 0, 255),
            ("its cut corner", new(40, 40), 255, 0),
            ("just below it", new(540, 802), 255, 0),
            ("a faded panel", new(540, 1200), 127, 127),
            ("a clipped panel", new(300, 1800), 0, 255),
            ("beyond its clip", new(800, 1800), 255, 0),
        ];
        foreach (var (place, at, red, blue) in expected)
        {
            // The surface is a quarter of the canvas, so places are divided by 4. The plate ending
            // at 800 fills rows up to 199, and 802 lands on row 200, the first one below it.
            var seen = pixels.GetPixelColor((int)at.X / 4, (int)at.Y / 4);
            // Red and blue share one tolerance, which leaves room for rounding in the
            // half-transparent blend.
            Assert.True(Math.Abs(seen.Red - red) + Math.Abs(seen.Blue - blue) < 8, $"{place} is {seen}");
        }

        static Plate Blue(PlateStyle style) => new(style) { Color = Color.Hex(0x0000FF) };
    }
}
