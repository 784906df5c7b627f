using static Gloamfall.Battle.HudLayout;

namespace Gloamfall.Battlefield;

/// <summary>Where the board lies, how large its cells are, and in which order the things on it are drawn.</summary>
public static class BoardLayout
{
    /// <summary>
    /// The cell that the things on a board are drawn for, in world units. Each board shows them enlarged to its own
    /// cell size, by <see cref="Scale"/>.
    /// </summary>
    public const float CellSize = 0.6f;

    public const int TileOrder = 10;
    public const int SpecialTileOrder = 20;
    public const int PointerOrder = 30;
    public const int FieldEffectOrder = 40;
    public const int DropOrder = 60;
    public const int UnitOrder = 100;

    /// <summary>The marks that no unit may hide: a threat, the blades over an enemy in reach, the acting hero's cursor.</summary>
    public const int AboveUnitsOrder = 150;

    public const int EffectOrder = 200;

    /// <summary>Power labels and aura signs, which no unit or effect covers.</summary>
    public const int LabelOrder = 300;

    public const int FloatingTextOrder = 400;

    /// <summary>How far the rim under the bottom row hangs, in cells.</summary>
    public const float RimDepth = 0.82f;

    /// <summary>How much larger than its cell a tile is drawn, so that no seam opens between neighbours at any zoom.</summary>
    public const float TileOverlap = 1.008f;

    /// <summary>What the rim keeps clear above the notes under the board, in pixels.</summary>
    private const float Clearance = 8;

    /// <summary>Half the width in view, in world units.</summary>
    private const float HalfView = Screen.Width / 2 / Screen.PixelsPerUnit;

    /// <summary>The world position of the field that holds every board.</summary>
    public static Vector2 Centre => Screen.WorldAt(Screen.Width / 2, 1064);

    /// <summary>How much larger than drawn the things on the board in play are shown.</summary>
    public static float Scale => Instances.Find<TileManager>() is { } board ? board.tilemap.CellSize.X / CellSize : 1;

    /// <summary>A picture that covers one cell.</summary>
    public static SpriteNode CellSprite(Sprite? sprite = null) =>
        new() { Sprite = sprite, Width = CellSize, Height = CellSize };

    /// <summary>Shows a thing at the size of the cells of the board in play.</summary>
    public static void Fit(Node piece) => piece.Magnification = Scale;

    /// <summary>
    /// The largest cell, in world units, at which every whole tile, rim and all, stays in view wherever the camera
    /// follows the hero, with the top row below the gauges and the rim clear of the notes under the board.
    /// </summary>
    public static float CellSizeFor(IReadOnlyCollection<Cell> cells)
    {
        var (min, max) = Bounds(cells);

        // The board stands in the middle, and the camera follows as far as its reach to either side. The rim hangs
        // straight down, no wider than its tile.
        float halfWidth = (max.X - min.X + 1) / 2f * TileOverlap;
        float wide = (HalfView - Utils.PanReach) / halfWidth;

        float tall = (Foot - GaugesBottom) / (max.Y - min.Y + 1 + RimDepth) / Screen.PixelsPerUnit;
        return Math.Min(wide, tall);
    }

    /// <summary>
    /// The world position of the corner of cell (0, 0) that puts a board in the middle of the view, with its rim just
    /// above the notes.
    /// </summary>
    public static Vector2 Corner(IReadOnlyCollection<Cell> cells, float cellSize)
    {
        var (min, max) = Bounds(cells);
        return new Vector2(
            Centre.X - (min.X + max.X + 1) / 2f * cellSize,
            Screen.WorldAt(0, Foot).Y + (RimDepth - min.Y) * cellSize);
    }

    /// <summary>The lowest that the rim may hang, in pixels.</summary>
    private static float Foot => BottomTop - Clearance;

    /// <summary>The lowest and the highest column and row of some cells.</summary>
    public static (Cell Min, Cell Max) Bounds(IReadOnlyCollection<Cell> cells) => (
        new Cell(cells.Min(cell => cell.X), cells.Min(cell => cell.Y)),
        new Cell(cells.Max(cell => cell.X), cells.Max(cell => cell.Y)));
}
