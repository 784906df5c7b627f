/*
 * Holds a bag slot's item and widgets; it starts empty, at index -1.
 */
namespace Gloamfall.Town;

public sealed partial class InventoryBagSlot : KitButton
{
    public readonly Image itemImage = new();
    public readonly Widget xImage = new();
    public ItemSaveData itemData = new();
    public bool hasItem;
    public int index = -1;
}
