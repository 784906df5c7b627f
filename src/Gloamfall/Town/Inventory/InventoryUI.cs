namespace Gloamfall.Town;

/// <summary>The storage window of the town and of the battle: one item in detail, over the grid of all.</summary>
public sealed partial class InventoryUI : Widget
{
    private static readonly Color _lockOffColor = new(0.48f, 0.48f, 0.48f);
    private static readonly Color _lockOnColor = new(1, 0.29f, 0.29f);

    private ItemSaveData? _currentItem;

    /// <summary>Shows an item in detail, or with null clears the view.</summary>
    public void UpdateInventoryMainSlot(ItemSaveData? item)
    {
        _currentItem = item;
        var piece = item is { IsEquipment: true } ? item : null;

        mainSlot.xImage.Active = tapHint.Active = item == null;
        mainSlot.itemImage.Sprite = item?.Row.dropItemSlotSprites ?? DataManager.Inst.blankSprite;
        mainSlot.itemNameAndDiscription.Text = item == null ? "" : Describe(item);
        mainSlot.lockButton.Active = item != null;
        TintLock(item is { isLocked: true } ? _lockOnColor : _lockOffColor);

        ShowAttributes(piece != null);
        StatLook.Write(piece?.equipmentAttribute, mainSlot.power, mainSlot.avoid, mainSlot.crit);
        if (piece != null)
            mainSlot.equipmentTypeIcon.Sprite = Wardrobe.IconOf(Wardrobe.TypeOf(piece.itemName));
    }

    /// <summary>Sorts the storage and clears the view, as each building does when it opens.</summary>
    public void ResetInventoryMainSlot()
    {
        InventorySort();
        UpdateInventoryMainSlot(null);
        if (Utils.CurrentLobbySecneCheck())
            LobbyUIManager.Inst.AllInventoryButtonOff();
    }

    /// <summary>Puts the storage into catalogue order. Pieces of one kind keep theirs.</summary>
    public void InventorySort()
    {
        var inventory = DataManager.Inst.saveData.inventory;
        inventory.itemsStorage = [.. inventory.itemsStorage.OrderBy(entry => entry.Row.itemNumber)];
        Utils.RedrawLobbyStorage();
    }

    public void ToggleItemLock()
    {
        if (_currentItem is not { } item)
            return;

        item.isLocked = !item.isLocked;
        UpdateInventoryMainSlot(item);
        BackendSaveDataHandler.SaveData(DataManager.Inst.saveData);
        Utils.InformationMsg(item.isLocked ? LanguageMessageKey.ItemLocked : LanguageMessageKey.ItemUnlock);
    }

    private static string Describe(ItemSaveData item)
    {
        var row = item.Row;
        string name = row.IsEquipment && item.EnchantLevel > 0 ? item.NameWithLevel : row.translationItemName;
        string wearer = row.IsEquipment ? $" ({Wardrobe.WearerText(item)})" : "";
        return $"{Utils.ReturnRarityColor(row.rarity)}{name}</color>{wearer}<br>"
            + $"<size=25>{Utils.ItemNameToDescription(item)}</size>";
    }
}
