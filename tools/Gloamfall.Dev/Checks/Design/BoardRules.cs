namespace Gloamfall.Dev.Checks;

/// <summary>The board shapes fit the screen, hold a full floor, and can be walked from end to end.</summary>
internal static class BoardRules
{
    private const int ShapesOfEachSize = 5;

    /// <summary>How far a cell may lie from the middle: boards are at most 7 by 7.</summary>
    private const int Reach = 3;

    /// <summary>Room for the hero, a guest, three servants, six enemies, a trap and summons, and to move.</summary>
    private const int FewestCells = 20;

    private static readonly Cell[] Steps = [new(0, -1), new(1, 0), new(0, 1), new(-1, 0)];

    public static IEnumerable<string> Findings(TilemapCoordinates boards) =>
    [
        .. Size("small", boards.smallCoordinates),
        .. Size("medium", boards.mediumCoordinates),
        .. Size("large", boards.largeCoordinates),
    ];

    private static IEnumerable<string> Size(string size, List<TilePosition> shapes) =>
    [
        .. Finding.Unless($"{size} boards", (shapes.Count >= ShapesOfEachSize, $"need {ShapesOfEachSize} shapes")),
        .. shapes.SelectMany((shape, index) => Shape($"{size} board {index + 1}", shape.positions)),
    ];

    private static IEnumerable<string> Shape(string name, Cell[] cells) => Finding.Unless(name,
        (cells.All(cell => Math.Abs(cell.X) <= Reach && Math.Abs(cell.Y) <= Reach), "is larger than 7 by 7"),
        (cells.Length >= FewestCells, $"needs {FewestCells} cells"),
        (IsConnected(cells), "has a cell that no walker can reach"),
        (cells.All(obstacle => IsConnected(cells.Where(cell => cell != obstacle)) || !IsCentral(obstacle, cells)),
            "its obstacle can cut it in two"));

    /// <summary>Where a floor's obstacle may stand: off the two outermost rows and columns.</summary>
    private static bool IsCentral(Cell cell, Cell[] cells) =>
        cell.X > cells.Min(other => other.X) + 1 && cell.X < cells.Max(other => other.X) - 1
        && cell.Y > cells.Min(other => other.Y) + 1 && cell.Y < cells.Max(other => other.Y) - 1;

    private static bool IsConnected(IEnumerable<Cell> cells)
    {
        var unvisited = cells.ToHashSet();
        var open = new Queue<Cell>(unvisited.Take(1));
        while (open.TryDequeue(out var cell))
        {
            if (!unvisited.Remove(cell))
                continue;
            foreach (var step in Steps)
                open.Enqueue(cell + step);
        }

        return unvisited.Count == 0;
    }
}
