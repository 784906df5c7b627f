/*
 * Lays out each value of LanguageStageTitleKey as a board of four by three floor tiles over a row
 * of rims, fifteen boards to a PNG. Write is a lazy iterator: a page is drawn and saved only when
 * the caller asks for its path, so the result must be enumerated. It moves the canvas origin to
 * each board, and DrawBoard and Draw then count in tiles from there.
 */
using SkiaSharp;

namespace Gloamfall.Dev.Sheets;

/// <summary>Pages of tile sets, each laid as a small board with a hero on it for scale and contrast.</summary>
public static class TileSetSheet
{
    private const int Tile = 72;
    private const int BoardColumns = 4;
    private const int BoardRows = 3;
    private const int Columns = 5;
    private const int SetsPerPage = 15;
    private const int Margin = 16;
    private const int CellWidth = BoardColumns * Tile + 2 * Margin;
    private const int CellHeight = (BoardRows + 1) * Tile + 2 * Margin;

    /// <summary>
    /// Three rows of five cells, each 320 by 320, make a page of 1600 by 960. The division drops
    /// remainders, so SetsPerPage has to stay a multiple of Columns or the last boards fall off the
    /// page.
    /// </summary>
    private static readonly SKImageInfo PageInfo = new(Columns * CellWidth, SetsPerPage / Columns * CellHeight);
    private static readonly LanguageStageTitleKey[] Titles = Enum.GetValues<LanguageStageTitleKey>();

    /// <summary>Whether the sprite belongs to a tile set.</summary>
    public static bool Shows(Sprite sprite) =>
        Titles.Any(title => sprite.Name.StartsWith($"tiles/{title}", StringComparison.Ordinal));

    /// <summary>Writes the pages and gives their paths.</summary>
    public static IEnumerable<string> Write(string folder)
    {
        foreach (var (number, page) in Titles.Chunk(SetsPerPage).Index())
        {
            using var surface = SKSurface.Create(PageInfo);
            surface.Canvas.Clear(new SKColor(0x24, 0x1E, 0x56));
            foreach (var (index, title) in page.Index())
            {
                // Translations add up, so each board starts again from the page's corner. Index 7
                // then lands in column 2, row 1, at (640, 320).
                surface.Canvas.ResetMatrix();
                surface.Canvas.Translate(index % Columns * CellWidth, index / Columns * CellHeight);
                // The double margin on top leaves room for the title, whose baseline is 8 above
                // the board.
                surface.Canvas.Translate(Margin, 2 * Margin);
                DrawBoard(surface.Canvas, title);
            }

            string path = Path.Combine(folder, $"tile-sets-{number + 1}.png");
            ContactSheet.Save(surface.Snapshot(), path);
            yield return path;
        }
    }

    private static void DrawBoard(SKCanvas canvas, LanguageStageTitleKey title)
    {
        var set = Art.Tiles(title);
        for (int x = 0; x < BoardColumns; x++)
        {
            for (int y = 0; y < BoardRows; y++)
                Draw(canvas, set.Floors[(x + y) % 2], x, y);
            // Wraps around when a set has fewer rims than the board has columns.
            Draw(canvas, set.Rims[x % set.Rims.Count], x, BoardRows);
        }

        Draw(canvas, set.Obstacles[0], 1, 0);
        Draw(canvas, set.Obstacles[1], 3, 2);
        Draw(canvas, Art.Unit(UnitName.BraveKnight), 0, 2);
        Draw(canvas, Art.ThreatMarkers[1], 2, 1);

        using var paint = new SKPaint { Color = SKColors.White, IsAntialias = true };
        using var font = new SKFont(SKTypeface.Default, 17);
        canvas.DrawText(title.ToString(), 0, -8, SKTextAlign.Left, font, paint);
    }

    private static void Draw(SKCanvas canvas, Sprite sprite, int x, int y) => canvas.DrawImage(
        sprite.ImageFor(Tile, wait: true)!,
        SKRect.Create(x * Tile, y * Tile, Tile, Tile),
        new SKSamplingOptions(SKFilterMode.Linear));
}
