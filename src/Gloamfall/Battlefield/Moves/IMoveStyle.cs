namespace Gloamfall.Battlefield;

/// <summary>A way of moving, like that of a chess piece.</summary>
public interface IMoveStyle
{
    /// <summary>The cells that the unit may go to, on the board as the registry last saw it.</summary>
    Zone ExecuteMove(Unit unit);
}

/// <summary>Makes move styles.</summary>
public interface IMoveStyleFactory
{
    /// <summary>A new style object; null for a value outside the enumeration.</summary>
    IMoveStyle? CreateMoveStyle(MoveStyle style);
}
