namespace Gloamfall.Battlefield;

/// <summary>The loot half of a unit: what it picks up, and what it leaves behind when it dies.</summary>
public sealed class UnitDropItem(Unit unit)
{
    /// <summary>How many more drops each guaranteed rare weapon of the tower costs than the one before.</summary>
    private const int RareCountStep = 100;

    private readonly Unit _unit = unit;

    public void SaveDropItemToEnemy(ItemSaveData item) => _unit.getDropItems.Add(item);

    /// <summary>Refreshes the registry for the unit and has it take the drop that it stands on.</summary>
    public void CheckGetDropItem(Action? onComplete)
    {
        UnitManager.Inst.UpdateAllPositions(_unit);

        var drops = TileManager.Inst.DropItems;
        if (_unit.IsOnBoard && _unit.Power > 0
            && drops.Remove(_unit.Cell, out var drop) && drop.GetDropItemCheck(_unit) && _unit.IsAlly)
            Collect(drop.itemData);

        onComplete?.Invoke();
    }

    /// <summary>Flies a picked-up item's icon from the unit to the HUD.</summary>
    public void ItemGetTweenPlay(ItemSaveData item) =>
        ObjectPooler.SpawnFromPool<GetItemTween>(PoolObject.GetTweenItem, _unit.Position)
            .GetTweenPlay(item, () => Utils.SetDropItemPotionBagSlots(GameUIManager.Inst.dropItemBagSlots));

    /// <summary>A dying enemy scatters what it carried; one that carried nothing rolls for a new item.</summary>
    public void ItemDrop()
    {
        if (_unit.getDropItems.Count > 0)
            ScatterCarriedItems();
        else if (!TileManager.Inst.DropItems.ContainsKey(_unit.Cell))
            BaseDropItem();
    }

    /// <summary>The roll for a new item on the unit's cell.</summary>
    public void BaseDropItem()
    {
        if (Utils.Chance(DropChance()) && DrawItem() is { } item)
            Place(item, _unit.Cell);
    }

    /// <summary>Whether the unit is one of the bosses that the night brings.</summary>
    public bool GloamfallBossCheck() => _unit.unitData.unitName is UnitName.FleshGolem or UnitName.IceGolem;

    private void Collect(ItemSaveData item)
    {
        // The icon picks its target by the room in the bag, so it leaves before the item is put away.
        ItemGetTweenPlay(item);
        if (Utils.ItemRow(item.itemName).itemType == DropItemType.Potion)
            UnitManager.DropItemToPotionBag(item);
        else
            UnitManager.DropItemToStorage(item);
    }

    private void ScatterCarriedItems()
    {
        var carried = _unit.getDropItems;
        var usedPositions = new HashSet<Cell>();
        while (carried.Count > 0 && UnitPathfinding.FindUniqueEmptyPosition(_unit.Cell, usedPositions) is { } cell)
        {
            Place(carried[^1], cell);
            carried.RemoveAt(carried.Count - 1);
        }
    }

    private float DropChance()
    {
        if (GloamfallBossCheck())
            return ConstData.GloamfallBossUnitDropChance;

        return GameManager.Inst.isWhiteNight
            ? ConstData.WhiteNightUnitDropChance
            : DataManager.Inst.saveData.gameSaveData.itemDropRate;
    }

    private ItemSaveData? DrawItem()
    {
        if (GloamfallBossCheck())
            return DropItemCatalog.SpecialUnitDropItem(_unit.unitData.unitName);

        var data = DataManager.Inst;
        if (!data.hardMode || ++data.dropCount <= data.rareCount)
            return UnitManager.Inst.RandomDropItem();

        data.rareCount = Math.Min(data.rareCount + RareCountStep, ConstData.RareDropItemCount);
        data.dropCount = 0;
        Utils.SaveDropCount(data.dropCount, data.rareCount);
        return data.dropItemDatas.GetRareItem(ScrollType.Weapon);
    }

    private static void Place(ItemSaveData item, Cell cell)
    {
        SoundUtility.PlaySfx(SfxName.ItemDrop);
        TileManager.Inst.LayDrop(item, cell);
    }
}
