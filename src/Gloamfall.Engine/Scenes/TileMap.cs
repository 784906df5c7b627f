namespace Gloamfall.Engine;

/// <summary>
/// A grid in the world that knows which tile each cell holds. Cell (0, 0) has its corner at the origin.
/// </summary>
public class TileMap<TTile> : Node where TTile : class
{
    private readonly OrderedDictionary<Cell, TTile> tiles = [];

    public Vector2 CellSize { get; set; } = Vector2.One;

    /// <summary>The cells that hold a tile, in the order in which they were set.</summary>
    public IReadOnlyList<Cell> Cells => tiles.Keys;

    public bool HasTile(Cell cell) => tiles.ContainsKey(cell);

    /// <summary>Sets a cell's tile; null empties the cell.</summary>
    public void SetTile(Cell cell, TTile? tile)
    {
        if (tile == null)
            tiles.Remove(cell);
        else
            tiles[cell] = tile;
    }

    public void ClearTiles() => tiles.Clear();

    /// <summary>The world position of a cell's bottom left corner.</summary>
    public Vector2 CellToWorld(Cell cell) => WorldPosition + new Vector2(cell.X, cell.Y) * CellSize;

    public Vector2 CellCenter(Cell cell) => CellToWorld(cell) + CellSize / 2;

    public Cell WorldToCell(Vector2 world)
    {
        // The nudge keeps a cell's own corner inside it despite rounding.
        var grid = (world - WorldPosition) / CellSize + new Vector2(0.001f);
        return new Cell((int)MathF.Floor(grid.X), (int)MathF.Floor(grid.Y));
    }
}
