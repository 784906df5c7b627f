/*
 * Checks how an art library turns text sources into pictures: the faults it reports, how parts and
 * colour swaps resolve, where the light falls, and how images are sized, made ahead and dropped.
 * The tests write their sources through Library, which adds a common palette and opens a library
 * on a temporary folder. They then look at the fault list, at images from ImageFor, or at single
 * pixels that Pixel reads from a new render. xUnit makes a new instance for each case, so no files
 * carry over.
 */
using SkiaSharp;

namespace Gloamfall.Engine.Tests;

public sealed class ArtLibraryTests : IDisposable
{
    private const string Ball = "# Ball\nred o 50 50 40";

    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("gloamfall-art");

    public void Dispose() => folder.Delete(recursive: true);

    [Theory]
    [InlineData("# A\n\n// note\nrde o 1 1 1", 4, "no material 'rde'")]
    [InlineData("# A\nred.q o 1 1 1", 2, "no role 'q'")]
    [InlineData("# A\nred M1 2L3", 2, "path data")]
    [InlineData("# A\nred o 1 x 1", 2, "not a number")]
    [InlineData("# A\n.s o 1 1 1", 2, "no solid")]
    [InlineData("# _p\n. o 1 1 1\n# A\n@p", 2, "no material")]
    [InlineData("# A\n@nothing", 2, "no part")]
    [InlineData("# A\n@A", 2, "places itself")]
    [InlineData("# A\n{ spin(3)\nred o 1 1 1\n}", 2, "not a transform")]
    [InlineData("# A\n{ scale(2)\nred o 1 1 1", 2, "never closed")]
    [InlineData("# A box 0 0 9\nred o 1 1 1", 1, "box X Y")]
    [InlineData("# A\nred o 1 1 1\n# A\nred o 1 1 1", 3, "drawn twice")]
    public void AFaultIsReportedByFileAndLine(string source, int line, string problem)
    {
        string fault = Assert.Single(Library(("things/a.txt", source)).Check());

        Assert.StartsWith($"things/a.txt:{line}: ", fault);
        Assert.Contains(problem, fault);
    }

    [Fact]
    public void PartsAreLocalAndSwapsReachIntoThem()
    {
        var library = Library(
            ("parts.txt", "# _fill\n. r 0 0 20 10"),
            ("things/a.txt", "defaults box 0 0 20 10 unlit\n# Shared\n@fill red"),
            ("things/b.txt", "# _fill\nblue r 0 0 20 10\n# Own box 0 0 20 10 unlit\n@fill red"),
            ("things/swaps.txt", "Swapped Shared red>blue blue>red"));

        // The boxes are unlit, so they show the middle palette colour, ff0000 or 0000ff, exactly.
        // Own asks for red but is blue, because the _fill in its own file wins over the one in
        // parts.txt.
        Assert.Equal(SKColors.Red, Pixel(library.Find("things/Shared")!, 0.5f, 0.5f));
        Assert.Equal(SKColors.Blue, Pixel(library.Find("things/Own")!, 0.5f, 0.5f));
        // Both swaps apply at once: red turns blue and is not turned back by blue>red.
        Assert.Equal(SKColors.Blue, Pixel(library.Find("things/Swapped")!, 0.5f, 0.5f));
        Assert.Equal(2, library.Find("things/Swapped")!.Aspect);
        Assert.Null(library.Find("things/_fill"));
    }

    [Fact]
    public void TheLightStaysPutWhenAPartIsMirrored()
    {
        // The matrix maps x to 100 - x, which lays the ball, centred on 50, exactly over itself.
        // Only its lighting could therefore change sides.
        var mirrored = Library(("things/a.txt", $"{Ball}\n# Mirrored\n@Ball matrix(-1 0 0 1 100 0)"))
            .Find("things/Mirrored")!;

        Assert.True(Pixel(mirrored, 0.29f, 0.76f).Red < Pixel(mirrored, 0.71f, 0.76f).Red - 40, "shade lies low left");
        Assert.True(Pixel(mirrored, 0.17f, 0.53f).Blue > 100, "the rim is on the left");
        Assert.Equal(0, Pixel(mirrored, 0.02f, 0.02f).Alpha);
    }

    [Fact]
    public void AFrameGetsWhatIsReadyWhileTheRightSizeIsMade()
    {
        var ball = Library(("things/a.txt", Ball)).Find("things/Ball")!;

        Assert.Null(ball.ImageFor(60, wait: false));
        var small = ball.ImageFor(60, wait: true);
        Assert.Same(small, ball.ImageFor(250, wait: false));
        Assert.True(SpinWait.SpinUntil(() => ball.ImageFor(250, wait: false)!.Width >= 250, TimeSpan.FromSeconds(20)));
    }

    [Theory]
    [InlineData(100, 64)]
    [InlineData(40, 80)]
    public void NoSideOfAPictureIsAPowerOfTwo(int boxHeight, int width)
    {
        // A box of 100 by 40 at width 80 would be 32 high, a power of two, so the height has to be
        // watched as well as the width.
        var library = Library(("things/a.txt", $"{Ball}\n# Box box 0 0 100 {boxHeight}\n@Ball"));

        var picture = library.Find("things/Box")!.ImageFor(width, wait: true)!;

        Assert.InRange(picture.Width, width, width + 2);
        Assert.False(int.IsPow2(picture.Width) || int.IsPow2(picture.Height));
    }

    [Fact]
    public void TheLeastRecentlyUsedPictureGoesWhenMemoryIsFull()
    {
        const int TwoPictures = 2 * 80 * 80 * 4;
        Library(("things/a.txt", $"{Ball}\n# B\n@Ball\n# C\n@Ball"));
        var library = new ArtLibrary(folder.FullName, TwoPictures);
        SKImage? Picture(string name) => library.Find($"things/{name}")!.ImageFor(80, wait: true);

        var (kept, dropped) = (Picture("Ball"), Picture("B"));
        // Using Ball again leaves B as the least recently used, so C pushes B out.
        Picture("Ball");
        Picture("C");

        Assert.Equal(TwoPictures, library.CachedBytes);
        // Ball is checked first, because making B again pushes out another picture.
        Assert.Same(kept, Picture("Ball"));
        Assert.NotSame(dropped, Picture("B"));
    }

    private ArtLibrary Library(params (string Name, string Text)[] files)
    {
        folder.CreateSubdirectory("things");
        var palette = ("palette.txt", "red 400000 ff0000 ff8000\nblue 000040 0000ff 8080ff");
        foreach (var (name, text) in files.Append(palette))
            File.WriteAllText(Path.Combine(folder.FullName, name), text);
        return new ArtLibrary(folder.FullName);
    }

    private static SKColor Pixel(VectorSprite sprite, float across, float down)
    {
        using var image = sprite.Render(240);
        using var bitmap = SKBitmap.FromImage(image);
        return bitmap.GetPixel((int)(across * bitmap.Width), (int)(down * bitmap.Height));
    }
}
