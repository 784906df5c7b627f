namespace Gloamfall.Battlefield;

/// <summary>The rules that several move styles share.</summary>
internal static class MoveRules
{
    private static UnitManager Registry => UnitManager.Inst;

    public static bool HoldsEnemy(Cell cell) => Registry.EnemyPositionsMap.ContainsKey(cell);

    public static bool HoldsAlly(Cell cell) => Registry.AllyPositionsMap.ContainsKey(cell);

    public static bool IsBlocked(Cell cell) => Registry.BlockedPositions.Contains(cell);

    /// <summary>Blocked by something other than an ally: allies are passed over.</summary>
    public static bool Stops(Cell cell) => IsBlocked(cell) && !HoldsAlly(cell);

    /// <summary>One step in each direction, onto cells that are not blocked.</summary>
    public static Zone Step(Unit unit, List<Cell> directions) =>
        Zone.For(unit, UnitPathfinding.CellsAround(unit.Cell, directions).Where(cell => !IsBlocked(cell)));

    /// <summary>Rays that end before whatever stops them, or on the first enemy.</summary>
    public static Zone Capture(Unit unit, List<Cell> directions, int first = 1, int? last = null) =>
        Zone.For(unit, directions.SelectMany(direction =>
            UpToCapture(Figures.Ray(unit.Cell, direction, first, last ?? UnitPathfinding.GetMaximumMovementRange()))));

    /// <summary>Rays that skip obstacles and enemies and go on to the edge.</summary>
    public static Zone Sweep(Unit unit, List<Cell> directions) =>
        Zone.For(unit, directions
            .SelectMany(direction => Figures.Ray(unit.Cell, direction, 1, UnitPathfinding.GetMaximumMovementRange()))
            .Where(cell => !UnitPathfinding.IsPositionObstacle(cell) && !HoldsEnemy(cell)));

    /// <summary>A leap to any of the cells that nothing stops.</summary>
    public static Zone Leap(Unit unit, IEnumerable<Cell> cells) => Zone.For(unit, cells.Where(cell => !Stops(cell)));

    private static IEnumerable<Cell> UpToCapture(IEnumerable<Cell> ray)
    {
        foreach (var cell in ray.TakeWhile(cell => !Stops(cell)))
        {
            yield return cell;
            if (HoldsEnemy(cell))
                yield break;
        }
    }
}
