/*
 * Turns a MoveStyle value into the object whose ExecuteMove works out a unit's zone. The styles
 * keep no state of their own, reading the unit and the board at each call.
 */
namespace Gloamfall.Battlefield;

/// <summary>Makes the move style that a <see cref="MoveStyle"/> member names.</summary>
public sealed class MoveStyleFactory : IMoveStyleFactory
{
    /// <summary>
    /// The discard arm also catches a member that has no arm here, so a new style left out of this
    /// list yields null rather than an exception.
    /// </summary>
    public IMoveStyle? CreateMoveStyle(MoveStyle style) => style switch
    {
        MoveStyle.Pawn => new Pawn(),
        MoveStyle.Rook => new Rook(),
        MoveStyle.Knight => new Knight(),
        MoveStyle.Bishop => new Bishop(),
        MoveStyle.Queen => new Queen(),
        MoveStyle.King => new King(),
        MoveStyle.Arrow => new Arrow(),
        MoveStyle.Cross => new Cross(),
        MoveStyle.AntiRook => new AntiRook(),
        MoveStyle.Square => new Square(),
        MoveStyle.FuryQueen => new FuryQueen(),
        MoveStyle.Sniper => new Sniper(),
        MoveStyle.Teleport => new Teleport(),
        MoveStyle.FirewallRook => new FirewallRook(),
        MoveStyle.FirewallBishop => new FirewallBishop(),
        MoveStyle.Taunt => new Taunt(),
        MoveStyle.Fix => new Fix(),
        MoveStyle.Dagger => new Dagger(),
        MoveStyle.Domination => new Domination(),
        _ => null,
    };
}
