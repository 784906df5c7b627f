/*
 * Holds a storage slot's widgets and item, with the name and amount kept from before, as plain
 * fields without logic.
 */
namespace Gloamfall.Town;

public sealed partial class InventoryStorageSlot : KitButton
{
    public readonly Image itemImage = new();
    public readonly Widget xImage = new();
    public readonly Widget selectBorder = new();
    public readonly Widget foundryEnableIcon = new();
    public readonly Label amount = new();
    public ItemSaveData itemData = new();
    public bool hasItem;
    public int previousAmount;
    public DropItemName previousItemName;
}
