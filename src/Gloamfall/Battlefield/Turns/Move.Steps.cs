namespace Gloamfall.Battlefield;

// Where a unit that acts by itself steps next.
public static partial class Move
{
    /// <summary>The distance that a ranged unit likes to keep.</summary>
    private const float ShootingDistance = 2;

    private const float NoScore = float.MaxValue;

    /// <summary>The cells that the unit's move style offers it now, in the style's order.</summary>
    public static List<Cell> FindMovablePositions(Unit unit) => [.. unit.ChangeMoveStyle(unit.unitData.moveStyle).Keys];

    /// <summary>The free cell nearest to any target.</summary>
    public static Cell FindMovePositionMeleeUnit(Unit unit, List<Unit> targetUnits) =>
        BestStep(unit, cell => Distances(cell, targetUnits).DefaultIfEmpty(NoScore).Min());

    /// <summary>The free cell nearest to a target without being next to it.</summary>
    public static Cell FindMovePositionRangeUnit(Unit unit, List<Unit> targetUnits) =>
        BestStep(unit, cell => CalculateOptimalDistance(cell, targetUnits));

    /// <summary>A cell's score for a ranged unit, lower being better. Targets next to the cell do not count.</summary>
    public static float CalculateOptimalDistance(Cell position, List<Unit> targetUnits) =>
        Distances(position, targetUnits).Where(distance => distance >= ShootingDistance).DefaultIfEmpty(NoScore).Min();

    private static IEnumerable<float> Distances(Cell cell, List<Unit> units) =>
        units.Select(unit => Cell.Distance(cell, unit.Cell));

    /// <summary>The first free cell with the lowest score, or any when none scores. A trapped unit stays.</summary>
    private static Cell BestStep(Unit unit, Func<Cell, float> score)
    {
        var free = FindMovablePositions(unit).FindAll(cell => !UnitManager.Inst.BlockedPositions.Contains(cell));
        if (free.Count == 0)
            return unit.Cell;

        var best = free.MinBy(score);
        return score(best) < NoScore ? best : Rng.Pick(free);
    }
}
