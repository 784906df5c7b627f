/*
 * Gives the item shop's panel two default widgets, a purchase flag that starts false, and methods
 * that have no effect when called.
 */
namespace Gloamfall.Town;

public sealed partial class TopUIItemShop : BuildingPanel
{
    public readonly NewMark newMark = new();

    public readonly Label fishCount = new();

    public bool hasPurchaseOccurred;

    public void SwitchModeText(bool buying) { } // PENDING

    public void SellModeOff() { } // PENDING

    public void ItemShopPaticlePlay(bool play) { } // PENDING

    public void UpdateSellItemSlot(int slotIndex) { } // PENDING
}
