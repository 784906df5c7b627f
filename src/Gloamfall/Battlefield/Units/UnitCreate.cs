namespace Gloamfall.Battlefield;

/// <summary>Takes units from the pool.</summary>
public static class UnitCreate
{
    /// <summary>A new unit on the given cell. It is in no list and no map yet; the caller enters it.</summary>
    public static Unit CreateUnit(UnitName unitName, Cell startPos, string unitTag)
    {
        var unit = TakeFromPool(TileManager.Inst.GetTilePosition(startPos));
        unit.InitializeUnit(unitName, startPos, unitTag);
        return unit;
    }

    /// <summary>
    /// Passes over the units that fell on this floor. Turn queues, effects still in flight and the battle's acting
    /// hero may refer to those, and must go on finding the dead unit there, not a stranger.
    /// </summary>
    private static Unit TakeFromPool(Vector2 position)
    {
        var taken = new List<Unit>();
        do
        {
            taken.Add(ObjectPooler.SpawnFromPool<Unit>(PoolObject.Unit, position));
        }
        while (UnitManager.Inst.Fallen.Contains(taken[^1]));

        foreach (var passedOver in taken.SkipLast(1))
            passedOver.Active = false;
        return taken[^1];
    }
}
