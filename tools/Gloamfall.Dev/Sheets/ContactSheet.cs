/*
 * Lays sprites out in a grid on one PNG page. Write sizes the grid by the number of sprites, has
 * Fit render each one twice, in parallel, and then draws the cells in turn through DrawCell.
 * DrawCell disposes of the two pictures it is given, and Save does the same with the page, so
 * neither may be used afterwards.
 */
using SkiaSharp;

namespace Gloamfall.Dev.Sheets;

/// <summary>A labelled page of sprites, each large and at 64 px.</summary>
public static class ContactSheet
{
    private const int Width = 1600;
    private const int Gap = 4;
    private const int Small = 64;
    private const int LabelHeight = 26;

    private static readonly SKColor Ground = new(0x14, 0x12, 0x2A);
    private static readonly SKColor Card = new(0x27, 0x27, 0x48);
    private static readonly SKColor Text = new(0xF1, 0xED, 0xFF);

    public static void Write(IReadOnlyList<VectorSprite> sprites, string path)
    {
        int columns = sprites.Count switch { <= 4 => 2, <= 12 => 4, <= 20 => 5, <= 30 => 6, _ => 8 };
        // Ten sprites give 4 columns and 3 rows of cells 400 wide and 366 high, which leaves 336
        // for the large picture.
        var cell = new SKSizeI(Width / columns, Width / columns - Small + LabelHeight + Gap);
        int rows = (sprites.Count + columns - 1) / columns;
        int large = cell.Height - LabelHeight - Gap;
        // AsOrdered keeps each pair at the index of its sprite, on which the drawing loop relies.
        var pictures = sprites.AsParallel().AsOrdered()
            .Select(sprite => (Large: Fit(sprite, cell.Width - 2 * Gap, large), Small: Fit(sprite, Small, Small)))
            .ToList();

        using var surface = SKSurface.Create(new SKImageInfo(Width, rows * cell.Height));
        surface.Canvas.Clear(Ground);
        for (int i = 0; i < sprites.Count; i++)
        {
            var area = SKRect.Create(new SKPoint(i % columns * cell.Width, i / columns * cell.Height), cell);
            area.Inflate(-Gap / 2, -Gap / 2);
            DrawCell(surface.Canvas, area, ShortName(sprites[i]), pictures[i].Large, pictures[i].Small);
        }

        Save(surface.Snapshot(), path);
    }

    /// <summary>
    /// Without a slash IndexOf gives -1, so the cut starts at 0 and keeps the whole name.
    /// </summary>
    public static string ShortName(Sprite sprite) => sprite.Name[(sprite.Name.IndexOf('/') + 1)..];

    /// <summary>Writes the image as a PNG and disposes of it.</summary>
    public static void Save(SKImage image, string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        using (image)
        using (var png = image.Encode(SKEncodedImageFormat.Png, 100))
            File.WriteAllBytes(path, png.ToArray());
    }

    /// <summary>
    /// An aspect of 0.5 in a 64 px square gives a width of 32. The floor of 1 keeps a very narrow
    /// sprite from being truncated to no width.
    /// </summary>
    private static SKImage Fit(VectorSprite sprite, int width, int height) =>
        sprite.Render(Math.Max(1, (int)Math.Min(width, height * sprite.Aspect)));

    private static void DrawCell(SKCanvas canvas, SKRect area, string label, SKImage large, SKImage small)
    {
        using var paint = new SKPaint { Color = Card, IsAntialias = true };
        using var font = new SKFont(SKTypeface.Default, 17);
        canvas.DrawRoundRect(area, 8, 8, paint);
        using (large)
            canvas.DrawImage(large, area.Left + 2, area.Top + 2, SKSamplingOptions.Default);
        float foot = area.Bottom - LabelHeight;
        using (small)
            canvas.DrawImage(small, area.Right - small.Width, foot - small.Height, SKSamplingOptions.Default);

        paint.Color = Text;
        // Squeezes a label that is too long for the card less 6 px at each side, but does not
        // stretch a short one.
        font.ScaleX = Math.Min(1, (area.Width - 12) / font.MeasureText(label));
        canvas.DrawText(label, area.Left + 6, area.Bottom - 6, SKTextAlign.Left, font, paint);
    }
}
