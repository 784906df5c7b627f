namespace Gloamfall.Data;

/// <summary>Everything that the player carries or stores, and the recipes found.</summary>
public sealed class Inventory : SaveRecord
{
    public int currentPotionBagSlots = ConstData.DefaultPotionBagSlots;
    public int currentStorageSlots = ConstData.DefaultStorageSlots;
    public List<ItemSaveData> potionBag = [];
    public List<ItemSaveData> itemsStorage = [];

    // What lies in the slots of the Forge, the Temple and the Lake.
    public List<ItemSaveData> materialStorage = [];
    public List<ItemSaveData> enchantEquipmentStorage = [];
    public List<ItemSaveData> enchantRuneStorage = [];
    public List<ItemSaveData> combineStorage = [];

    public List<ItemSaveData> recipeLake = [];
    public List<ItemSaveData> recipeFoundry = [];

    public Inventory()
    {
    }

    /// <summary>Takes over the other's lists; it does not copy them.</summary>
    public Inventory(Inventory other)
    {
        currentPotionBagSlots = other.currentPotionBagSlots;
        currentStorageSlots = other.currentStorageSlots;
        potionBag = other.potionBag;
        itemsStorage = other.itemsStorage;
        materialStorage = other.materialStorage;
        enchantEquipmentStorage = other.enchantEquipmentStorage;
        enchantRuneStorage = other.enchantRuneStorage;
        combineStorage = other.combineStorage;
        recipeLake = other.recipeLake;
        recipeFoundry = other.recipeFoundry;
        KeepNewerMembers(other);
    }

    /// <summary>Below 0 where the storage holds more entries than it has open slots.</summary>
    public int FreeStorageSlots => currentStorageSlots - itemsStorage.Count;

    public bool PotionBagHasRoom => potionBag.Count < currentPotionBagSlots;

    /// <summary>
    /// Puts a record into the storage whatever room or cap there is: a piece of equipment as an entry of its own,
    /// anything else onto its stack.
    /// </summary>
    public void Store(ItemSaveData item)
    {
        if (!item.IsEquipment && itemsStorage.Find(entry => entry.itemName == item.itemName) is { } stack)
            stack.amount += item.amount;
        else
            itemsStorage.Add(item);
    }

    /// <summary>Stores new items of a kind, as <see cref="Store"/> does. Each piece gets numbers of its own.</summary>
    public void StoreNew(DropItemName name, int count = 1)
    {
        var template = DataManager.Inst.dropItemDatas[name].itemSaveData;
        for (int i = 0; i < count; i++)
            Store(template.DeepCopyWithSingleAmount());
    }

    /// <summary>Takes units off an entry of the storage, which goes when none are left.</summary>
    public void Take(ItemSaveData entry, int count = 1)
    {
        if (entry.amount > count)
            entry.amount -= count;
        else
            itemsStorage.Remove(entry);
    }

    /// <summary>Takes one unit out of the storage: the entry itself if it is the last, else a copy.</summary>
    public ItemSaveData TakeOne(ItemSaveData entry)
    {
        var unit = entry.amount == 1 ? entry : entry.DeepCopyWithSingleAmount();
        Take(entry);
        return unit;
    }

    public void ExpandPotionBagSlots(int additionalSlots) => currentPotionBagSlots += additionalSlots;

    public void ExpandStorageSlots(int additionalSlots) => currentStorageSlots += additionalSlots;

    public int CalculatePotionBagSlotPrice() => SlotPrice(currentPotionBagSlots - ConstData.DefaultPotionBagSlots,
        ConstData.BasePotionBagSlotCost, ConstData.MaxIncreaseSlotCost);

    public int CalculateStorageSlotPrice() => SlotPrice(currentStorageSlots - ConstData.DefaultStorageSlots,
        ConstData.BaseItemsStorageSlotCost, ConstData.MaxIncreaseSlotCost);

    public int CalculateStorageSlotPriceGem() => SlotPrice(currentStorageSlots - ConstData.DefaultStorageSlots,
        ConstData.BaseItemsStorageSlotCostGem, ConstData.MaxIncreaseSlotCostGem);

    private static int SlotPrice(int bought, int firstPrice, int cap) =>
        (int)Math.Min(cap, firstPrice * Math.Pow(ConstData.IncreaseSlotCostPersntage, Math.Max(0, bought)));
}
