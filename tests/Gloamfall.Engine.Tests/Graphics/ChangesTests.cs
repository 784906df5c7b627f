/*
 * Checks that drawing only the changed parts of a frame gives the same pixels as drawing it whole,
 * and when the runtime reports itself lively. The drawing tests keep one surface and one renderer
 * through a list of changes: change the scene, step the host, ask Changes for the parts, then draw
 * just those. DifferencesFromWhole then compares the kept surface with a full drawing by a new
 * renderer, so a part that was missed shows up as stale pixels.
 */
using SkiaSharp;

namespace Gloamfall.Engine.Tests.Graphics;

public sealed class ChangesTests
{
    /// <summary>
    /// A quarter of the 1080 by 2220 canvas on both sides, so canvas units map to pixels without
    /// bars.
    /// </summary>
    private const int Width = 270, Height = 555;

    [Fact]
    public void AFrameDrawnOnlyWhereItChangedMatchesOneDrawnWhole()
    {
        var flat = new PlateStyle { Face = Color.White, Corner = 30 };
        var mover = new Image(Shapes.Disc) { Color = Color.Hex(0xFF8000) }.At(100, 300, 160, 160);
        var label = new Label("Seven") { FontSize = 80, Color = Color.White }.At(40, 900, 600, 120);
        var panel = new Plate(flat) { Color = Color.Hex(0x2040C0) }.At(300, 1200, 500, 400);
        // The cover lies wholly inside the panel, so removing it must bring back the panel's
        // pixels beneath, not only the background.
        var cover = new Plate(flat) { Color = Color.Hex(0x40C040) }.At(340, 1240, 200, 200);
        var window = new Widget { ClipsChildren = true }.At(600, 300, 300, 300);
        // The diamond fills its window exactly; once it slides down by 140, its lower part must be
        // clipped in the partial drawing too.
        var inside = new Image(Shapes.Diamond) { Color = Color.Hex(0xC02020) }.At(0, 0, 300, 300);
        var world = new SpriteNode { Sprite = Shapes.Ring, Width = 2, Color = Color.Hex(0x80FFFF) };
        using var host = new HeadlessHost();
        host.Show(new Node().With(
            new SpriteNode { Sprite = Shapes.Square, Width = 20, Color = Color.Hex(0x101830) },
            world,
            new UiCanvas().With(mover, label, panel, cover, window.With(inside))));

        using var kept = SKSurface.Create(new SKImageInfo(Width, Height));
        // Waiting for sprites keeps a picture of another size from standing in while the right one
        // is made, which would make the pixel comparison depend on timing.
        using var renderer = new Renderer(waitsForSprites: true);
        List<SKRectI> parts = [];
        (string Change, Action Make, bool Shows)[] changes =
        [
            ("nothing", () => { }, false),
            ("a widget moves", () => mover.X += 120, true),
            ("a text changes", () => label.Text = "Eight", true),
            ("a plate fades", () => panel.Alpha = 0.5f, true),
            ("what covered a plate is gone", () => cover.Active = false, true),
            ("it comes back", () => cover.Active = true, true),
            ("a clipped widget slides", () => inside.Y += 140, true),
            ("a world sprite turns", () => world.Rotation = 30, true),
            ("a widget is added", () => panel.Add(new Image(Shapes.Spark) { Color = Color.White }.At(20, 20, 90, 90)),
                true),
            ("a sprite is tinted", () => mover.Color = Color.Hex(0x00FF80), true),
            ("nothing again", () => { }, false),
        ];

        // A new renderer has no earlier frame to compare with, so its first answer is the whole
        // surface. That drawing is the base that the later partial ones build on.
        renderer.Changes(Width, Height, parts);
        Assert.Equal([new SKRectI(0, 0, Width, Height)], parts);
        renderer.Draw(kept, Width, Height, parts);
        foreach (var (change, make, shows) in changes)
        {
            make();
            host.Step();
            renderer.Changes(Width, Height, parts);
            Assert.True(parts.Count > 0 == shows, $"{change}: {parts.Count} parts to draw");
            // Without this limit a renderer that redrew everything would pass. The limit is half
            // the surface, 74,925 of 149,850 pixels, and overlapping parts count twice.
            Assert.True(parts.Sum(part => part.Width * part.Height) < Width * Height / 2, $"{change}: all drawn");
            if (parts.Count > 0)
                renderer.Draw(kept, Width, Height, parts);

            // The comparison also runs when there was nothing to draw, which shows that leaving
            // the surface alone was right.
            int differ = DifferencesFromWhole(kept);
            Assert.True(differ == 0, $"{change}: {differ} pixels differ");
        }
    }

    [Fact]
    public void AShadeWithAHoleIsDrawnAgainWhereverItChanges()
    {
        var veil = new Veil { Color = Color.Hex(0x0B081E).WithAlpha(0.68f), Corner = 22, Active = false };
        veil.At(0, 0, 1080, 2220);
        using var host = new HeadlessHost();
        host.Show(new Node().With(
            new SpriteNode { Sprite = Shapes.Square, Width = 20, Color = Color.Hex(0x4060A0) },
            new UiCanvas().With(veil)));

        using var kept = SKSurface.Create(new SKImageInfo(Width, Height));
        using var renderer = new Renderer(waitsForSprites: true);
        List<SKRectI> parts = [];
        (string Change, Action Make)[] changes =
        [
            ("the shade comes", () => veil.Active = true),
            ("its hole opens", () => veil.Hole = new(new(200, 400), new(500, 300))),
            ("its hole moves", () => veil.Hole = new(new(300, 1200), new(500, 300))),
            ("it fades", () => veil.Color = veil.Color.WithAlpha(0.3f)),
            ("it goes", () => veil.Active = false),
        ];

        renderer.Changes(Width, Height, parts);
        renderer.Draw(kept, Width, Height, parts);
        foreach (var (change, make) in changes)
        {
            // There is no limit on the drawn area here, since the shade covers the whole canvas
            // and its coming, fading and going change nearly all of it. When the hole moves, both
            // its old and its new place must be drawn again.
            make();
            host.Step();
            renderer.Changes(Width, Height, parts);
            Assert.True(parts.Count > 0, $"{change}: nothing to draw");
            renderer.Draw(kept, Width, Height, parts);

            int differ = DifferencesFromWhole(kept);
            Assert.True(differ == 0, $"{change}: {differ} pixels differ");
        }
    }

    [Fact]
    public void OnlyWhatEndsKeepsTheGameAtTheDisplaysPace()
    {
        using var host = new HeadlessHost();
        var node = host.Show(new Node());
        host.Step(2);
        Assert.False(host.Runtime.IsLively, "nothing moves");

        // This loop runs on until it is killed at the end, so the later checks for a quiet runtime
        // also show that it does not count.
        var loop = node.TweenX(1, 1).Looped(Tween.Forever, LoopKind.Yoyo);
        host.Step();
        Assert.False(host.Runtime.IsLively, "a loop that never ends");

        node.TweenY(1, 0.5f);
        host.Step();
        Assert.True(host.Runtime.IsLively, "a tween that ends");
        // Forty steps carry the half-second tween past its end.
        host.Step(40);
        Assert.False(host.Runtime.IsLively, "once it has ended");

        host.Runtime.Input.Press(new Vector2(100, 100));
        // The press counts at once, before a step has handled it.
        Assert.True(host.Runtime.IsLively, "a press to handle");
        host.Runtime.Input.Release(new Vector2(100, 100));
        host.Step(2);
        Assert.True(host.Runtime.IsLively, "just after a press");
        host.Step(40);
        Assert.False(host.Runtime.IsLively, "a while after it");

        // This routine has no end either, but unlike the endless loop it keeps the runtime lively,
        // because it asks to be resumed each frame.
        host.Runtime.Scene!.StartRoutine(EachFrame());
        host.Step();
        Assert.True(host.Runtime.IsLively, "a routine that steps each frame");
        loop.Kill();

        static IEnumerator EachFrame()
        {
            while (true)
                yield return null;
        }
    }

    /// <summary>The pixels in which a kept picture differs from the same frame drawn whole by a new renderer.</summary>
    private static int DifferencesFromWhole(SKSurface kept)
    {
        // The surface has the same size and format as the kept one, which Differences needs to
        // compare them index by index.
        using var whole = SKSurface.Create(new SKImageInfo(Width, Height));
        using var fresh = new Renderer(waitsForSprites: true);
        fresh.Draw(whole, Width, Height);
        return Differences(kept, whole);
    }

    private static int Differences(SKSurface a, SKSurface b)
    {
        using var first = a.PeekPixels();
        using var second = b.PeekPixels();
        // Each pixel is read as one packed 32-bit value, so a difference of one step in any
        // channel counts, with no tolerance.
        var one = first.GetPixelSpan<uint>();
        var other = second.GetPixelSpan<uint>();
        int count = 0;
        for (int i = 0; i < one.Length; i++)
            count += one[i] == other[i] ? 0 : 1;
        return count;
    }
}
