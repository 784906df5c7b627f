/*
 * Gives an inventory view with no storage slots and three plain buttons; its two main slot methods
 * change nothing when called.
 */
namespace Gloamfall.Town;

public sealed partial class InventoryUI : Widget
{
    public readonly InventoryStorageSlot[] storageSlots = [];

    public readonly TextButton equipButton = Kit.SmallButton();

    public readonly TextButton useButton = Kit.SmallButton();

    public readonly TextButton unequipButton = Kit.SmallButton();

    public void UpdateInventoryMainSlot(ItemSaveData? item) { } // PENDING

    public void ResetInventoryMainSlot() { } // PENDING
}
