namespace Gloamfall.Battlefield;

/// <summary>
/// The cells that a unit may move to or strike, each with its tile kind, in the order in which they were found.
/// </summary>
public sealed class Zone : OrderedDictionary<Cell, TileBase>
{
    /// <summary>The zone of the given cells; those off the board are left out.</summary>
    public static Zone Of(IEnumerable<Cell> cells)
    {
        var zone = new Zone();
        foreach (var cell in cells.Where(UnitPathfinding.IsPositionInsideField))
            zone[cell] = TileManager.Inst.GetTileKind(cell);
        return zone;
    }

    /// <summary>The zone of the given cells, less a shielded boss that <paramref name="unit"/> may not touch.</summary>
    public static Zone For(Unit unit, IEnumerable<Cell> cells)
    {
        var zone = Of(cells);
        Attack.BossAliveCheck(zone, unit);
        return zone;
    }
}
