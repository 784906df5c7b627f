/*
 * Takes a storage entry toward the buildings; the Tomb's move clears the _isTombAnim flag, which
 * ends its animation state.
 */
namespace Gloamfall.Town;

public sealed partial class InventoryStorageSlot
{
    private void ItemMoveCombineSlot(ItemSaveData entry) { } // PENDING

    private void ItemMoveFoundrySlot(ItemSaveData entry, bool all) { } // PENDING

    private void ItemMoveTomb(ItemSaveData entry) => _isTombAnim = false; // PENDING

    private void ItemMoveTavern(ItemSaveData entry) { } // PENDING
}
