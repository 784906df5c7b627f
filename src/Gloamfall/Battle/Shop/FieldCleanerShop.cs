namespace Gloamfall.Battle;

public sealed partial class FieldCleanerShop : Widget
{
    public readonly InventoryBagSlot[] bagSlots = [];
}
