namespace Gloamfall.Services;

// Item look-ups, room in the storage, and additions to the save.
public static partial class Utils
{
    private const string DropCountKey = "DropCount";
    private const string RareCountKey = "GetRareCount";
    private const int FirstRareCount = 100;

    public static ItemData? ReturnItemData(DropItemName itemName) =>
        Store.dropItemDatas.AllItemDatas.GetValueOrDefault(itemName);

    /// <summary>The row of an item that must have one.</summary>
    public static ItemData ItemRow(DropItemName itemName) => Store.dropItemDatas[itemName];

    public static EquipmentData? ReturnEquipmentData(DropItemName itemName) =>
        Store.equipmentData.AllEquipmentDatas.GetValueOrDefault(itemName);

    /// <summary>The storage's first entry of that name.</summary>
    public static ItemSaveData? GetInventoryItem(DropItemName name) =>
        Save.inventory.itemsStorage.Find(entry => entry.itemName == name);

    public static string ItemNameToDescription(ItemSaveData item) => ReturnItemData(item.itemName)?.description ?? "";

    public static bool CanAddItemsToInventory(int count) => Save.inventory.FreeStorageSlots >= count;

    /// <summary>Whether the storage has a stack or a free slot for the item.</summary>
    public static bool InventoryCountCheck(ItemSaveData item) => !NeedsSlot(item) || CanAddItemsToInventory(1);

    /// <summary>Whether the storage has room for all of them; each one without a stack counts for a slot.</summary>
    public static bool InventoryCountCheckList(IEnumerable<ItemSaveData> items) =>
        CanAddItemsToInventory(items.Count(NeedsSlot));

    /// <summary>Adds to the stack of a kind, up to its cap. The caller asks whether a slot is open for it.</summary>
    public static void AddOrUpdateItemInStorage(DropItemName itemName, int amountToAdd)
    {
        var template = ItemRow(itemName).itemSaveData;
        var storage = Save.inventory.itemsStorage;
        if (GetInventoryItem(itemName) is { } stack)
            stack.AddUpToCap(amountToAdd);
        else if (storage.Count < ConstData.ItemsStorageMaxSlotCount)
            storage.Add(template.DeepCopyWithSpecificAmount(Math.Min(amountToAdd, ConstData.MaxItemAmount)));

        RecipeCheck(template);
    }

    /// <summary>Puts one into the bag if it has room, and redraws the lobby's bag.</summary>
    public static void AddOrUpdateItemInPotionBag(DropItemName itemName)
    {
        if (Save.inventory.PotionBagHasRoom)
            Save.inventory.potionBag.Add(ItemRow(itemName).itemSaveData.DeepCopyWithSingleAmount());
        RedrawLobbyPotionBag();
    }

    /// <summary>Learns the item if it is a recipe not yet known.</summary>
    public static void RecipeCheck(ItemSaveData item)
    {
        var known = item.Row.itemType switch
        {
            DropItemType.RecipeFoundry => Save.inventory.recipeFoundry,
            DropItemType.RecipeLake => Save.inventory.recipeLake,
            _ => null,
        };
        if (known != null && !known.Exists(recipe => recipe.itemName == item.itemName))
            known.Add(item.DeepCopyWithSingleAmount());
    }

    /// <summary>Adds a hero to the roster, without asking whether it is there already.</summary>
    public static void AddNewHero(UnitName unitName)
    {
        if (FindHeroIndex(unitName.ToString()) is >= 0 and int index)
            Save.allUnitSaveData.Add(Store.CreateUnitSaveData((HeroNameList)index));
    }

    public static (int DropCount, int RareCount) GetDropAndRareCount() => (
        Platform.Prefs.GetInt(DropCountKey, 0),
        Math.Min(Platform.Prefs.GetInt(RareCountKey, FirstRareCount), ConstData.RareDropItemCount));

    public static void SaveDropCount(int dropCount, int rareCount)
    {
        Platform.Prefs.SetInt(DropCountKey, dropCount);
        SavePreference(RareCountKey, rareCount);
    }

    private static bool NeedsSlot(ItemSaveData item) => item.IsEquipment || GetInventoryItem(item.itemName) == null;
}
