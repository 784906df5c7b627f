namespace Gloamfall.Battlefield;

/// <summary>The figures from which move zones and threat zones are cut. They yield board cells only.</summary>
internal static class Figures
{
    public static IEnumerable<Cell> Board => TileManager.Inst.AllTilePositionsMap.Keys;

    /// <summary>The cells at the distances given along one direction, up to the first gap or edge.</summary>
    public static IEnumerable<Cell> Ray(Cell origin, Cell direction, int first, int last)
    {
        for (int distance = first; distance <= last; distance++)
        {
            var cell = origin + direction * distance;
            if (!UnitPathfinding.IsPositionInsideField(cell))
                yield break;
            yield return cell;
        }
    }

    /// <summary>The square around a cell, column by column, without the cell and its eight neighbours.</summary>
    public static IEnumerable<Cell> HollowSquare(Cell centre, int reach)
    {
        for (int x = -reach; x <= reach; x++)
        {
            for (int y = -reach; y <= reach; y++)
            {
                var cell = centre + new Cell(x, y);
                if (Steps(centre, cell) > 1 && UnitPathfinding.IsPositionInsideField(cell))
                    yield return cell;
            }
        }
    }

    /// <summary>Every cell that shares neither row nor column with <paramref name="origin"/>, in board order.</summary>
    public static IEnumerable<Cell> OffTheLines(Cell origin) =>
        Board.Where(cell => cell.X != origin.X && cell.Y != origin.Y);

    /// <summary>How many king's steps lie between two cells.</summary>
    public static int Steps(Cell from, Cell to) => Math.Max(Math.Abs(to.X - from.X), Math.Abs(to.Y - from.Y));
}
