using static Gloamfall.Battlefield.ThreatRules;
using static Gloamfall.Battlefield.UnitPathfinding;

namespace Gloamfall.Battlefield;

/// <summary>What the threat zones share: obstacles and the edge block them, units never do.</summary>
internal static class ThreatRules
{
    public static Zone Rays(Unit unit, List<Cell> directions, int first, int last) =>
        Zone.For(unit, directions.SelectMany(direction =>
            Figures.Ray(unit.Cell, direction, first, last).TakeWhile(IsOpenGround)));

    public static Zone Area(Unit unit, IEnumerable<Cell> cells) => Zone.For(unit, cells.Where(IsOpenGround));
}

/// <summary>Blows along the row and the column.</summary>
public sealed class CrossMelee : IAutoAttackStyle
{
    public Zone ExecuteAutoAttack(Unit unit, int range) => Rays(unit, CrossDirections(), 1, range);
}

/// <summary>Blows in all eight directions.</summary>
public sealed class DiamondMelee : IAutoAttackStyle
{
    public Zone ExecuteAutoAttack(Unit unit, int range) => Rays(unit, AllDirections(), 1, range);
}

/// <summary>Shots along the row and the column.</summary>
public sealed class CrossRange : IAutoAttackStyle
{
    public Zone ExecuteAutoAttack(Unit unit, int range) => Rays(unit, CrossDirections(), 1, range);
}

/// <summary>Shots in all eight directions.</summary>
public sealed class DiamondRange : IAutoAttackStyle
{
    public Zone ExecuteAutoAttack(Unit unit, int range) => Rays(unit, AllDirections(), 1, range);
}

/// <summary>Shots along the row and the column that fly over the neighbouring cell.</summary>
public sealed class SkipOneCrossRange : IAutoAttackStyle
{
    public Zone ExecuteAutoAttack(Unit unit, int range) => Rays(unit, CrossDirections(), 2, range);
}

/// <summary>Shots in all eight directions that fly over the neighbouring cell.</summary>
public sealed class SkipOneDiamondRange : IAutoAttackStyle
{
    public Zone ExecuteAutoAttack(Unit unit, int range) => Rays(unit, AllDirections(), 2, range);
}

/// <summary>Everything in range that is off the unit's own row and column.</summary>
public sealed class AntiRookRange : IAutoAttackStyle
{
    public Zone ExecuteAutoAttack(Unit unit, int range) =>
        Area(unit, Figures.OffTheLines(unit.Cell).Where(cell => Figures.Steps(unit.Cell, cell) <= range));
}

/// <summary>The whole square in range, but for the neighbouring cells.</summary>
public sealed class SkipOneSixteenPointRange : IAutoAttackStyle
{
    public Zone ExecuteAutoAttack(Unit unit, int range) => Area(unit, Figures.HollowSquare(unit.Cell, range));
}

/// <summary>Blows along the diagonals.</summary>
public sealed class DiagonalMelee : IAutoAttackStyle
{
    public Zone ExecuteAutoAttack(Unit unit, int range) => Rays(unit, DiagonalDirections(), 1, range);
}

/// <summary>Shots along the diagonals.</summary>
public sealed class DiagonalRange : IAutoAttackStyle
{
    public Zone ExecuteAutoAttack(Unit unit, int range) => Rays(unit, DiagonalDirections(), 1, range);
}
