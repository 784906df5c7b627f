namespace Gloamfall.Dev.Checks;

/// <summary>The board shapes fit the screen, hold a full floor, and can be walked from end to end.</summary>
internal static class BoardRules
{
    private const int ShapesOfEachSize = 5;

    /// <summary>How far a cell may lie from the middle: boards are at most 7 by 7.</summary>
    private const int Reach = 3;

    /// <summary>Room for the hero, a guest, three servants, six enemies, a trap and summons, and to move.</summary>
    private const int FewestCells = 20;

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
        (TileManager.ObstacleSites(cells).All(obstacle => IsConnected(cells.Where(cell => cell != obstacle))),
            "its obstacle can cut it in two"));

    private static bool IsConnected(IEnumerable<Cell> cells)
    {
        var unvisited = cells.ToHashSet();
        var open = new Queue<Cell>(unvisited.Take(1));
        while (open.TryDequeue(out var cell))
        {
            if (!unvisited.Remove(cell))
                continue;
            foreach (var step in UnitPathfinding.CrossDirections())
                open.Enqueue(cell + step);
        }

        return unvisited.Count == 0;
    }
}
