namespace Gloamfall.Town;

/// <summary>The Lake: three items become one by recipe, by hand or in batches straight from the storage.</summary>
public sealed partial class TopUILake : BuildingPanel
{
    public const int SlotCount = 3;

    public bool hasLakeItemCombineOccurred;

    private static Inventory Holdings => DataManager.Inst.saveData.inventory;

    private static LakeRecipeCatalog Catalog => DataManager.Inst.lakeRecipeData;

    private static List<ItemSaveData> Placed => Holdings.combineStorage;

    public void RemoveItemFromLake(int index)
    {
        if (index >= Placed.Count)
            return;

        var item = Placed[index];
        Placed.RemoveAt(index);
        Holdings.Store(item);

        // The detail view's lock must act on the entry that the item has joined.
        LobbyUIManager.Inst.ShowItemAlone(item.IsEquipment ? item : Utils.GetInventoryItem(item.itemName));
        Redraw();
    }

    public void CombineItems()
    {
        if (!Catalog.TryGetRecipe(Placed, out var recipe))
        {
            Placed.ForEach(Holdings.Store);
            Placed.Clear();
            Utils.InformationMsg(LanguageMessageKey.NothingHappened);
        }
        else if (Till.RequireRoom(recipe.result))
        {
            Placed.Clear();
            Make(recipe.result, 1, recipe.result.Text());
            DataManager.Inst.saveData.gameSaveData.CompleteMission(MissionDayType.SynthesizeAnything6);
        }

        Redraw();
    }

    /// <summary>Makes as many as the storage's materials allow, up to the quantity, whatever room there is.</summary>
    public void AutoCombineRecipe(int recipeIndex, int quantity)
    {
        var recipe = Catalog.recipes[recipeIndex];
        int made = Math.Min(quantity, BatchesInStorage(recipe));
        if (Till.Require(made > 0, LanguageMessageKey.NotEnoughMaterials))
        {
            foreach (var (material, required) in recipe.materials)
                Holdings.Take(Utils.GetInventoryItem(material)!, made * required);
            Make(recipe.result, made, $"{recipe.result.Text()} x{made} {LanguageCommonKey.Get.Text()}");
        }

        Redraw();
    }

    /// <summary>Redraws the Lake's slots and the storage.</summary>
    public void Redraw()
    {
        UpdateCombineSlots();
        Utils.RedrawLobbyStorage();
    }

    protected override void OnStart() => SetRecipeSlots();

    protected override void OnShown()
    {
        LakePaticlePlay(true);
        UpdateCombineSlots();
    }

    private static int BatchesInStorage(LakeRecipe recipe) => recipe.materials
        .Min(material => (Utils.GetInventoryItem(material.itemName)?.amount ?? 0) / material.requiredAmount);

    private void Make(DropItemName result, int count, string toast)
    {
        Holdings.StoreNew(result, count);
        hasLakeItemCombineOccurred = true;
        SoundUtility.PlaySfx(SfxName.ItemGet);
        Utils.InformationMsg(toast);
        Surface(result);
    }
}
