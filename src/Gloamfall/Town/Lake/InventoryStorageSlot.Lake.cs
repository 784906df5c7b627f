namespace Gloamfall.Town;

// The way from the storage into the Lake.
public sealed partial class InventoryStorageSlot
{
    /// <summary>Lays one unit of the entry in the next free slot of the Lake.</summary>
    public void ItemMoveCombineSlot(ItemSaveData entry)
    {
        if (Holdings.combineStorage.Count < TopUILake.SlotCount)
            Holdings.combineStorage.Add(Holdings.TakeOne(entry));
        else
            MovementDisabled();

        Lobby.topUILake.Redraw();
    }
}
