namespace Gloamfall.Town;

// The way from the storage into the Foundry.
public sealed partial class InventoryStorageSlot
{
    private bool _isFoundryInProgress;

    /// <summary>Smelts one unit of the entry, or as many as it holds and the coins pay for.</summary>
    public void ItemMoveFoundrySlot(ItemSaveData entry, bool all)
    {
        LobbyUIManager.smeltAll = false;
        if (_isFoundryInProgress)
            return;

        int count = Math.Min(Utils.SpendableCoins / ConstData.FoundryCost, all ? entry.amount : 1);
        var product = DropItemCatalog.ReturnFoundryItem(entry).itemName;
        if (!Till.Require(count > 0, LanguageMessageKey.InsufficientSmeltingCost) || !Till.RequireRoom(product))
            return;

        _isFoundryInProgress = true;
        Till.Pay(new Price(Tender.Coins, count * ConstData.FoundryCost), () =>
        {
            _isFoundryInProgress = false;
            Lobby.topUIFoundry.Smelt(entry, product, count);
        });
    }

    private IEnumerator ItemMoveFoundryCoroutine(ItemSaveData entry) =>
        Utils.WhenConfirmed(WhileAtHand(entry, material => ItemMoveFoundrySlot(material, LobbyUIManager.smeltAll)));
}
