/*
 * Photographs a spotlight that frames a box over a plain backdrop and judges the picture pixel by
 * pixel. Each pixel centre is scaled to the units of the box and sorted as well inside, well
 * outside, or near the edge, where it is ignored. The commonest outside colour then serves as the
 * shade against which the other outside pixels are measured, while those inside are measured
 * against the backdrop.
 */
using SkiaSharp;

namespace Gloamfall.Tests;

public class SpotlightTests
{
    private static readonly Color Backdrop = Color.Hex(0xC8C4D8);

    /// <summary>
    /// The shade around a framed box is even everywhere, and the box is clear, in the windows of a display 1080 and one
    /// 1920 lines high, for boxes at whole pixels and between them.
    /// </summary>
    [Theory]
    [InlineData(486, 1000, 301.3f, 822.7f, 377.9f, 210.4f)]
    [InlineData(903, 1856, 301.3f, 822.7f, 377.9f, 210.4f)]
    [InlineData(903, 1856, 40, 1500, 1000, 160)]
    [InlineData(486, 1000, 612.5f, 311.25f, 96.5f, 96.5f)]
    public void TheShadeAroundAFramedBoxHasNoSeam(int width, int height, float x, float y, float wide, float high)
    {
        using var host = new HeadlessHost();
        var spotlight = new Spotlight();
        host.Show(new Node().With(new Camera { Background = Backdrop }, new UiCanvas().With(spotlight)));
        var box = new Box(new Vector2(x, y), new Vector2(wide, high));
        spotlight.Frame(() => box);
        host.Run(1);

        using var picture = host.Photograph(width, height);
        // One factor, taken from the widths, serves both axes, so it relies on the screen having
        // the proportions of the picture.
        float scale = Screen.Width / width;
        var (clear, shaded) = (new List<SKColor>(), new List<SKColor>());
        for (int row = 0; row < height; row++)
        {
            for (int column = 0; column < width; column++)
            {
                var at = new Vector2(column + 0.5f, row + 0.5f) * scale;
                // A negative margin shrinks the box: with -4, a box 1000 wide counts as clear over
                // 992. Pixels between there and 24 units outside go into neither list, so the look
                // of the edge itself is not judged.
                if (Within(box, at, -4))
                    clear.Add(picture.GetPixel(column, row));
                else if (!Within(box, at, 24))
                    shaded.Add(picture.GetPixel(column, row));
            }
        }

        var shade = shaded.GroupBy(colour => colour).MaxBy(group => group.Count())!.Key;
        // The channels are summed: the backdrop makes 200 + 196 + 216 = 612, so the shade must
        // stay below 512.
        Assert.True(Brightness(shade) < Brightness(Sk(Backdrop)) - 100, $"the shade {shade} is too light");
        Assert.All(clear, colour => Assert.True(Apart(colour, Sk(Backdrop)) <= 3, $"the box shows {colour}"));
        var seams = shaded.Where(colour => Apart(colour, shade) > 3).ToList();
        Assert.True(seams.Count == 0, $"{seams.Count} pixels of the shade are not {shade}, such as {seams.FirstOrDefault()}");
    }

    private static bool Within(Box box, Vector2 point, float grownBy) =>
        point.X > box.TopLeft.X - grownBy && point.X < box.BottomRight.X + grownBy
        && point.Y > box.TopLeft.Y - grownBy && point.Y < box.BottomRight.Y + grownBy;

    private static SKColor Sk(Color colour) =>
        new((byte)MathF.Round(colour.R * 255), (byte)MathF.Round(colour.G * 255), (byte)MathF.Round(colour.B * 255));

    private static int Brightness(SKColor colour) => colour.Red + colour.Green + colour.Blue;

    /// <summary>
    /// The largest difference in a single channel counts, so (10, 10, 10) and (13, 8, 10) are 3
    /// apart.
    /// </summary>
    private static int Apart(SKColor a, SKColor b) =>
        Math.Max(Math.Abs(a.Red - b.Red), Math.Max(Math.Abs(a.Green - b.Green), Math.Abs(a.Blue - b.Blue)));
}
