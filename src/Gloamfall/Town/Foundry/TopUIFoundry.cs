/*
 * Carries out a smelting that has been paid for and keeps the panel's effects and recipe list in
 * step. A storage slot works out the count, takes the coins and calls Smelt, which swaps material
 * for product in the save, counts the mission and then plays the effect and fills the trays.
 * OnShown rebuilds the recipe list and sets the trays back to their examples.
 */
namespace Gloamfall.Town;

/// <summary>The Foundry, which refines ores, fibres and herbs for coins and lists the recipes learned.</summary>
public sealed partial class TopUIFoundry : BuildingPanel
{
    /// <summary>
    /// A row's place is also the index of its effect in foundryPlayPaticle, so the two must be
    /// changed together.
    /// </summary>
    private static readonly (DropItemType Type, SfxName Sound)[] Materials =
        [(DropItemType.Ore, SfxName.Ore), (DropItemType.Cotton, SfxName.Cotton), (DropItemType.Herb, SfxName.Herb)];

    public bool hasFoundryOccurred;

    private static SaveData Save => DataManager.Inst.saveData;

    /// <summary>Turns units of an entry, already paid for, into their product.</summary>
    public void Smelt(ItemSaveData entry, DropItemName product, int count)
    {
        // Nothing is checked here: the caller has already held the count to the entry's amount and
        // the coins, and asked for room.
        Save.inventory.Take(entry, count);
        Till.ItemToStorage(product, count);
        Save.gameSaveData.CompleteMission(MissionDayType.SmeltAnything5);
        hasFoundryOccurred = true;

        FoundryPlayAnim(entry.Row.itemType);
        ShowBatch(entry.itemName, product, count);
        Utils.InformationMsg(product.Text());
    }

    /// <summary>
    /// True starts only the two standing effects. False also stops the one-shot ones, which
    /// FoundryPlayAnim starts.
    /// </summary>
    public void FoundryPaticlePlay(bool play)
    {
        Array.ForEach(foundryPaticle, effect => effect.SetPlaying(play));
        if (!play)
            Array.ForEach(foundryPlayPaticle, effect => effect.Stop());
    }

    public void FoundryPlayAnim(DropItemType type)
    {
        int index = Array.FindIndex(Materials, material => material.Type == type);
        // A type without a row gives -1, and the smelting goes on with no sound or effect.
        if (index < 0)
            return;

        SoundUtility.PlaySfx(Materials[index].Sound);
        foundryPlayPaticle[index].Play();
    }

    protected override void OnShown()
    {
        UpdateRecipeSlots();
        intake.Clear();
        output.Clear();
    }

    private void UpdateRecipeSlots()
    {
        var learned = Save.inventory.recipeFoundry;
        blankRecipeInfo.Active = learned.Count == 0;
        // The old rows go first, or each visit would add the whole list again.
        recipeWindow.recipeContent.DestroyChildren();
        recipeWindow.recipeContent.With(learned.Select(recipe => new RecipeSlot(recipe.Row, recipe.Row.description)));
    }
}
