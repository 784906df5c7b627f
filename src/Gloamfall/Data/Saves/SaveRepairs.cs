namespace Gloamfall.Data;

/// <summary>
/// What brings an old or damaged save up to what the rest of the game expects, once its numbers are bounded. Each
/// repair adds what is missing and keeps the rest, and says what it did.
/// </summary>
public static class SaveRepairs
{
    private static readonly (UnitType Type, UnitName Replacement)[] HeroSlots =
    [
        (UnitType.Knight, UnitName.BraveKnight),
        (UnitType.Archer, UnitName.FineBowman),
        (UnitType.Fairy, UnitName.FlutteringPixie),
        (UnitType.Magician, UnitName.WiseWizard),
    ];

    private static readonly DropItemName[] Runes =
    [
        DropItemName.RunePower, DropItemName.RuneAvoid, DropItemName.RuneCrit,
        DropItemName.BlessedRunePower, DropItemName.BlessedRuneAvoid, DropItemName.BlessedRuneCrit,
    ];

    public static void Apply(SaveData save, List<string> repairs)
    {
        MergeRunes(save, repairs);
        FillHeroSlots(save, repairs);
        foreach (var servant in Utils.CreateNewServantList(save))
            repairs.Add($"servantUnitSaveData: {servant} was missing and joins at level 1");
        RestorePieceNumbers(save, repairs);
    }

    /// <summary>The eight lists of the inventory, with their names.</summary>
    public static IEnumerable<(List<ItemSaveData> List, string Name)> ItemLists(Inventory inventory) =>
    [
        (inventory.potionBag, nameof(inventory.potionBag)),
        (inventory.itemsStorage, nameof(inventory.itemsStorage)),
        (inventory.materialStorage, nameof(inventory.materialStorage)),
        (inventory.enchantEquipmentStorage, nameof(inventory.enchantEquipmentStorage)),
        (inventory.enchantRuneStorage, nameof(inventory.enchantRuneStorage)),
        (inventory.combineStorage, nameof(inventory.combineStorage)),
        (inventory.recipeLake, nameof(inventory.recipeLake)),
        (inventory.recipeFoundry, nameof(inventory.recipeFoundry)),
    ];

    /// <summary>Every item that the save holds, wherever it lies.</summary>
    public static IEnumerable<ItemSaveData> AllItems(SaveData save) =>
    [
        .. save.gameSaveData.highestLevelUpgradedEquipment is { } best ? [best] : Array.Empty<ItemSaveData>(),
        .. ItemLists(save.inventory).SelectMany(list => list.List),
        .. save.allUnitSaveData.Concat(save.servantUnitSaveData)
            .SelectMany(unit => unit.weapons.Concat(unit.armors).Concat(unit.accessories)),
    ];

    /// <summary>Leaves one stack of each rune, which holds them all as far as a stack may.</summary>
    private static void MergeRunes(SaveData save, List<string> repairs)
    {
        Dictionary<DropItemName, ItemSaveData> stacks = [];
        var storage = save.inventory.itemsStorage;
        foreach (var entry in storage.FindAll(entry => Runes.Contains(entry.itemName)))
        {
            if (stacks.TryGetValue(entry.itemName, out var stack))
                stack.amount = SaveBounds.Add(stack.amount, entry.amount, SaveBounds.MostInAStack);
            else
                stacks[entry.itemName] = entry;
        }

        int merged = storage.RemoveAll(entry => Runes.Contains(entry.itemName) && !stacks.ContainsValue(entry));
        if (merged > 0)
            repairs.Add($"inventory.itemsStorage: {merged} stacks of runes were merged into one of each kind");
    }

    /// <summary>Four heroes at most, each in the slot of its kind; a stranger takes that slot's hero's name.</summary>
    private static void FillHeroSlots(SaveData save, List<string> repairs)
    {
        if (save.allUnitSaveData.Count > HeroSlots.Length)
        {
            int extra = save.allUnitSaveData.Count - HeroSlots.Length;
            repairs.Add($"allUnitSaveData: {extra} heroes past the fourth went");
            save.allUnitSaveData = [.. save.allUnitSaveData.Take(HeroSlots.Length)];
        }

        foreach (var (hero, slot) in save.allUnitSaveData.Zip(HeroSlots))
        {
            if (Utils.ReturnAllyUnitData(hero.unitName)?.unitType == slot.Type)
                continue;

            repairs.Add($"allUnitSaveData: {hero.unitName} in the {slot.Type}'s slot became {slot.Replacement}");
            hero.unitName = slot.Replacement;
        }
    }

    /// <summary>A piece whose numbers were lost gets those that its kind is made with.</summary>
    private static void RestorePieceNumbers(SaveData save, List<string> repairs)
    {
        foreach (var piece in AllItems(save).Where(item => item.IsEquipment && item.equipmentAttribute == null))
        {
            piece.equipmentAttribute = new(piece.Row.itemSaveData.equipmentAttribute ?? new());
            repairs.Add($"{piece.itemName}: its numbers were missing and are those of a new one");
        }
    }
}
