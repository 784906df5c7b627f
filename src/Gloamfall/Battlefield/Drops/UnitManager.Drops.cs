namespace Gloamfall.Battlefield;

// The run's drop pool, and where a picked-up item goes.
public sealed partial class UnitManager
{
    private readonly List<ItemSaveData> _dropItems = [];

    /// <summary>What the enemies of this run can drop, one template for each kind.</summary>
    public IReadOnlyList<ItemSaveData> dropItems => _dropItems;

    private static Inventory Inventory => DataManager.Inst.saveData.inventory;

    /// <summary>Builds the drop pool: the stage's items, and its recipes that the player has yet to learn.</summary>
    public void SetDropItems()
    {
        var stage = DataManager.Inst.stage;
        var learned = Inventory.recipeFoundry.Concat(Inventory.recipeLake).Select(recipe => recipe.itemName);
        var rows = stage.dropItems.Union(stage.recipes.Except(learned)).Select(Utils.ReturnItemData).OfType<ItemData>();

        _dropItems.Clear();
        _dropItems.AddRange(rows.Select(row => row.itemSaveData.DeepCopyWithSingleAmount()));
    }

    /// <summary>An item of the pool, drawn by weight; null when the pool is empty.</summary>
    public ItemSaveData? RandomDropItem() => _dropItems.Count > 0 ? Utils.GetWeightedRandom(_dropItems) : null;

    /// <summary>Credits a currency item whose icon has reached its counter.</summary>
    public static void SetRewardValue(ItemSaveData item)
    {
        var hud = GameUIManager.Inst;
        var purse = DataManager.Inst.saveData.gameSaveData;
        switch (item.itemName)
        {
            case DropItemName.Coin:
                hud.UpdateCollectedCoins(ConstData.BaseCoinValue);
                break;
            case DropItemName.Gem:
                hud.UpdateCollectedGems(ConstData.BaseGemValue);
                break;
            case DropItemName.FishyFish:
                purse.fish++;
                hud.UpdateFishAndFieldShuffleCount();
                break;
            case DropItemName.FieldShuffle:
                purse.fieldShuffle++;
                hud.UpdateFishAndFieldShuffleCount();
                break;
        }
    }

    /// <summary>Stores a picked-up item. Without room for it the item is lost, and a toast says so.</summary>
    public static void DropItemToStorage(ItemSaveData item)
    {
        if (IsCurrency(item))
            return;

        if (!Utils.InventoryCountCheck(item))
            Utils.InformationMsg(LanguageMessageKey.StorageFull);
        else if (item.IsEquipment)
            Inventory.itemsStorage.Add(item.DeepCopyWithSingleAmount());
        else
            Utils.AddOrUpdateItemInStorage(item.itemName, item.amount);

        Utils.SetDropItemStorageSlots(GameUIManager.Inst.dropItemStorageSlots);
    }

    /// <summary>Puts a picked-up potion into the bag, or into the storage when the bag is full.</summary>
    public static void DropItemToPotionBag(ItemSaveData item)
    {
        if (IsCurrency(item))
            return;

        if (Inventory.PotionBagHasRoom)
            Inventory.potionBag.Add(item.DeepCopyWithSingleAmount());
        else
            DropItemToStorage(item);
    }

    /// <summary>Logs a tally of what the given number of kills would drop at the base rate.</summary>
    public void SimulateDropItems(int simulationCount)
    {
        var drawn = Enumerable.Range(0, simulationCount)
            .Where(_ => Utils.Chance(ConstData.BaseDropRate))
            .Select(_ => RandomDropItem())
            .OfType<ItemSaveData>();

        Utils.DebugLog("아이템 드랍 시뮬레이션 결과:");
        foreach (var (name, count) in drawn.CountBy(item => item.itemName))
            Utils.DebugLog($"아이템명: {name}, 총 뽑힌 횟수: {count}  {Utils.ItemRow(name).dropRate}");
    }

    private static bool IsCurrency(ItemSaveData item) =>
        item.itemName is DropItemName.Coin or DropItemName.FishyFish or DropItemName.FieldShuffle or DropItemName.Gem;
}
