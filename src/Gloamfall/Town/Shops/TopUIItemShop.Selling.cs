namespace Gloamfall.Town;

// The sales mode.
public sealed partial class TopUIItemShop
{
    /// <summary>The entry itself, for a sort may give its place to another before it is sold.</summary>
    private ItemSaveData? selected;

    private static Inventory Holdings => Store.saveData.inventory;

    public void ModeChangeButton()
    {
        bool selling = !sellTransform.Active;
        Ui.inventoryUI.ResetInventoryMainSlot();
        Ui.SetDropItemBag(!selling);
        Ui.SetSelectionSlot(false);
        SetMode(selling);
        SwitchModeText(!selling);
        ItemShopPaticlePlay(!selling);
    }

    /// <summary>Labels the mode button with the mode that it switches to.</summary>
    public void SwitchModeText(bool buying) =>
        modeButtonText.Text = (buying ? LanguageCommonKey.SalesMode : LanguageCommonKey.PurchaseMode).Text();

    public void SellModeOff() => SetMode(selling: false);

    /// <summary>Puts the entry of a storage slot on the counter. An empty or locked slot clears the counter.</summary>
    public void UpdateSellItemSlot(int slotIndex)
    {
        Select(slotIndex < Holdings.currentStorageSlots ? Holdings.itemsStorage.ElementAtOrDefault(slotIndex) : null);
        Ui.ShowItemAlone(selected);
    }

    public void UserItemSell() => Sell(all: false);

    public void UserItemAllSell() => Sell(all: true);

    private void SetMode(bool selling)
    {
        Ui.itemSellMode = sellTransform.Active = selling;
        shopResetButton.Active = offers.Active = !selling;
        guideDescriptionText.Text =
            selling ? LanguageTradeKey.ShopNoReturns.Text() : LanguageLobbyKey.GuideTextShop.Text();
        Select(null);
    }

    private void Select(ItemSaveData? entry)
    {
        selected = entry;
        sellInformationText.Active = entry == null;
        userSellItemSlot.Show(entry);
    }

    private void Sell(bool all)
    {
        if (selected is not { amount: > 0 } entry || !Holdings.itemsStorage.Contains(entry))
        {
            Select(null);
            return;
        }

        if (!Till.Require(!entry.isLocked, LanguageMessageKey.ItemLocked))
            return;

        int count = all ? entry.amount : 1;
        Holdings.Take(entry, count);
        Utils.UIRewardItemSpawnTween(DropItemName.Coin);
        Ui.UpdateCoins(count * entry.Row.sellCost, UpdateBuyButton);
        hasPurchaseOccurred = true;
        Utils.RedrawLobbyStorage();

        int place = Holdings.itemsStorage.IndexOf(entry);
        Select(place < 0 ? null : entry);
        if (place < 0)
            Ui.inventoryUI.ResetInventoryMainSlot();
        Ui.UpdateSlotSelection(place);
    }
}
