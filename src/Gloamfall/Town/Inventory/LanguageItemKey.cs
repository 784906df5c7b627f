namespace Gloamfall.Town;

/// <summary>The labels of the storage and the workshops. Their texts are in the Common table.</summary>
public enum LanguageItemKey
{
    ItemEquip,
    ItemUnequip,
    ItemUnequipAll,
    ItemUse,
    ItemPotionBag,
    ItemCost,
    ItemTapHint,
}

/// <summary>Looks those labels up.</summary>
public static class LanguageItemKeyExtensions
{
    public static string Text(this LanguageItemKey key) => LanguageManager.Text(LanguageTable.Common, key);
}
