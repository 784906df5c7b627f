namespace Gloamfall.Data;

/// <summary>The shape of a board, as a picture whose first row is the top. Its middle is cell (0, 0).</summary>
public sealed class FieldShape(IReadOnlyList<string> rows)
{
    public const char TileMark = '#';
    public const char HoleMark = '.';

    /// <summary>The cells that hold a tile: the bottom row first, each row from the left.</summary>
    public IEnumerable<Cell> Cells =>
        from row in rows.Reverse().Index()
        from mark in row.Item.Index()
        where mark.Item == TileMark
        select new Cell(mark.Index - row.Item.Length / 2, row.Index - rows.Count / 2);
}

/// <summary>The shapes of the boards, by size.</summary>
public sealed class TilemapSize
{
    public FieldShape[] small = [];
    public FieldShape[] medium = [];
    public FieldShape[] large = [];
    public FieldShape[] lobbyOnly = [];
}

/// <summary>The cells of each shape of <see cref="TilemapSize"/>.</summary>
public sealed class TilemapCoordinates
{
    public List<TilePosition> smallCoordinates = [];
    public List<TilePosition> mediumCoordinates = [];
    public List<TilePosition> largeCoordinates = [];
    public List<TilePosition> lobbyCoordinates = [];
}

/// <summary>The cells of one shape, in the order in which tiles are laid and places are picked.</summary>
public sealed record TilePosition(Cell[] positions);
