namespace Gloamfall.Battlefield;

/// <summary>The board's cell toolkit: direction tables, cell tests and the searches for a free cell.</summary>
/// <remarks>The order of each table is part of the rules: it breaks ties and decides where things land.</remarks>
public static class UnitPathfinding
{
    public static List<Cell> AllDirections() =>
        [new(0, -1), new(1, -1), new(1, 0), new(1, 1), new(0, 1), new(-1, 1), new(-1, 0), new(-1, -1)];

    public static List<Cell> CrossDirections() => [new(0, -1), new(1, 0), new(0, 1), new(-1, 0)];

    public static List<Cell> DiagonalDirections() => [new(1, 1), new(-1, 1), new(1, -1), new(-1, -1)];

    public static List<Cell> KnightDirections() =>
        [new(1, 2), new(2, 1), new(2, -1), new(1, -2), new(-1, -2), new(-2, -1), new(-2, 1), new(-1, 2)];

    public static List<Cell> AvoidAllDirections() =>
        [new(1, 1), new(1, 0), new(1, -1), new(0, -1), new(-1, -1), new(-1, 0), new(-1, 1), new(0, 1)];

    /// <summary>The length of the long rays.</summary>
    public static int GetMaximumMovementRange() => 10;

    public static bool IsPositionInsideField(Cell position) =>
        TileManager.Inst.AllTilePositionsMap.ContainsKey(position);

    public static bool IsPositionObstacle(Cell position) => UnitManager.Inst.AllObstaclePositions.Contains(position);

    /// <summary>A board cell without an obstacle; a unit may stand on it.</summary>
    public static bool IsOpenGround(Cell position) => IsPositionInsideField(position) && !IsPositionObstacle(position);

    /// <summary>Open ground on which no unit stands. Drops do not count.</summary>
    public static bool IsPositionValid(Cell pos) => IsOpenGround(pos) && Attack.UnitAt(pos) == null;

    /// <summary>The board cells one step from <paramref name="centre"/>, in the order of the steps.</summary>
    public static IEnumerable<Cell> CellsAround(Cell centre, IEnumerable<Cell> steps) =>
        steps.Select(step => centre + step).Where(IsPositionInsideField);

    /// <summary>The step that leads on from the defender, away from the attacker.</summary>
    public static Cell GetPushDirection(Cell attackerPos, Cell defenderPos, int pushDistance) =>
        new Cell(Math.Sign(defenderPos.X - attackerPos.X), Math.Sign(defenderPos.Y - attackerPos.Y)) * pushDistance;

    /// <summary>Where an attacked unit would dodge to: straight back if it can, else to any free neighbour.</summary>
    public static (bool canAvoid, Cell position) GetAvoidStatus(Unit defender, Unit attacker)
    {
        var steps = AvoidAllDirections().Prepend(GetPushDirection(attacker.Cell, defender.Cell, 1));
        foreach (var cell in CellsAround(defender.Cell, steps))
        {
            if (IsPositionValid(cell))
                return (true, cell);
        }

        return (false, defender.Cell);
    }

    /// <summary>
    /// A cell for one drop of a unit that dies on <paramref name="pos"/>, or null when there is none. The cell joins
    /// <paramref name="usedPositions"/>, so the drops of one death never share a cell.
    /// </summary>
    public static Cell? FindUniqueEmptyPosition(Cell pos, ISet<Cell> usedPositions)
    {
        if (!UnitManager.Inst.GetDropItemAndExceptObstaclePosition().Contains(pos) && usedPositions.Add(pos))
            return pos;

        foreach (var cell in EmptyNeighbours(pos))
        {
            if (usedPositions.Add(cell))
                return cell;
        }

        return null;
    }

    /// <summary>The first neighbour without unit, obstacle or drop; the cell itself when there is none.</summary>
    public static Cell FindEmptyPosition(Cell pos) => EmptyNeighbours(pos).FirstOrDefault(pos);

    private static IEnumerable<Cell> EmptyNeighbours(Cell pos) =>
        CellsAround(pos, AllDirections()).Except(UnitManager.Inst.GetAllUnitAndDropItemAndExceptObstaclePosition());
}
