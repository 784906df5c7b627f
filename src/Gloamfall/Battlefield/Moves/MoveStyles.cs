using static Gloamfall.Battlefield.MoveRules;
using static Gloamfall.Battlefield.UnitPathfinding;

namespace Gloamfall.Battlefield;

/// <summary>One step straight onto a free cell, or one step diagonally onto an enemy.</summary>
public sealed class Pawn : IMoveStyle
{
    public Zone ExecuteMove(Unit unit)
    {
        var steps = CellsAround(unit.Cell, CrossDirections()).Where(cell => !IsBlocked(cell) && !HoldsEnemy(cell));
        var captures = CellsAround(unit.Cell, DiagonalDirections()).Where(HoldsEnemy);
        return Zone.For(unit, steps.Concat(captures));
    }
}

/// <summary>Any distance along a row or a column.</summary>
public sealed class Rook : IMoveStyle
{
    public Zone ExecuteMove(Unit unit) => Capture(unit, CrossDirections());
}

/// <summary>The knight's jump; only obstacles bar it.</summary>
public sealed class Knight : IMoveStyle
{
    public Zone ExecuteMove(Unit unit) =>
        Zone.For(unit, CellsAround(unit.Cell, KnightDirections()).Where(IsOpenGround));
}

/// <summary>Any distance along a diagonal.</summary>
public sealed class Bishop : IMoveStyle
{
    public Zone ExecuteMove(Unit unit) => Capture(unit, DiagonalDirections());
}

/// <summary>Any distance in any of the eight directions.</summary>
public sealed class Queen : IMoveStyle
{
    public Zone ExecuteMove(Unit unit) => Capture(unit, AllDirections());
}

/// <summary>One step in any direction.</summary>
public sealed class King : IMoveStyle
{
    public Zone ExecuteMove(Unit unit) => Step(unit, AllDirections());
}

/// <summary>Like the queen, but over the neighbouring cell, whatever stands there.</summary>
public sealed class Arrow : IMoveStyle
{
    public Zone ExecuteMove(Unit unit) => Capture(unit, AllDirections(), first: 2);
}

/// <summary>One step along a row or a column.</summary>
public sealed class Cross : IMoveStyle
{
    public Zone ExecuteMove(Unit unit) => Step(unit, CrossDirections());
}

/// <summary>Anywhere off the unit's own row and column.</summary>
public sealed class AntiRook : IMoveStyle
{
    public Zone ExecuteMove(Unit unit) => Leap(unit, Figures.OffTheLines(unit.Cell));
}

/// <summary>The ring two cells away.</summary>
public sealed class Square : IMoveStyle
{
    public Zone ExecuteMove(Unit unit) => Leap(unit, Figures.HollowSquare(unit.Cell, 2));
}

/// <summary>The berserker's queen move.</summary>
public sealed class FuryQueen : IMoveStyle
{
    public Zone ExecuteMove(Unit unit) => Capture(unit, AllDirections());
}

/// <summary>Every enemy, wherever it stands.</summary>
public sealed class Sniper : IMoveStyle
{
    public Zone ExecuteMove(Unit unit) => Zone.For(unit, UnitManager.Inst.EnemyPositionsMap.Keys);
}

/// <summary>Every empty cell.</summary>
public sealed class Teleport : IMoveStyle
{
    public Zone ExecuteMove(Unit unit) =>
        Zone.For(unit, Figures.Board.Where(cell => IsOpenGround(cell) && !HoldsAlly(cell) && !HoldsEnemy(cell)));
}

/// <summary>Along a row or a column, through everything in the way.</summary>
public sealed class FirewallRook : IMoveStyle
{
    public Zone ExecuteMove(Unit unit) => Sweep(unit, CrossDirections());
}

/// <summary>Along a diagonal, through everything in the way.</summary>
public sealed class FirewallBishop : IMoveStyle
{
    public Zone ExecuteMove(Unit unit) => Sweep(unit, DiagonalDirections());
}

/// <summary>In any of the eight directions, through everything in the way.</summary>
public sealed class Taunt : IMoveStyle
{
    public Zone ExecuteMove(Unit unit) => Sweep(unit, AllDirections());
}

/// <summary>No move at all: the unit's own cell.</summary>
public sealed class Fix : IMoveStyle
{
    public Zone ExecuteMove(Unit unit) => Zone.Of([unit.Cell]);
}

/// <summary>Up to three cells along a row or a column.</summary>
public sealed class Dagger : IMoveStyle
{
    public Zone ExecuteMove(Unit unit) => Capture(unit, CrossDirections(), last: 3);
}

/// <summary>The cherub's leap: anywhere off its own row and column.</summary>
public sealed class Domination : IMoveStyle
{
    public Zone ExecuteMove(Unit unit) => Leap(unit, Figures.OffTheLines(unit.Cell));
}
