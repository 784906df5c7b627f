namespace Gloamfall.Town;

/// <summary>The rules of enchanting: the odds at each level, and what each rune adds.</summary>
public static class Enchantment
{
    public const int MaxLevel = 50;

    /// <summary>From this level on an attempt can fail.</summary>
    public const int FirstRiskyLevel = 5;

    /// <summary>The chance, in percent, of raising a piece from that level.</summary>
    public static int Chance(int level) => level < FirstRiskyLevel
        ? 100
        : ConstData.EnchantRate[Math.Min(level - FirstRiskyLevel, ConstData.EnchantRate.Length - 1)];

    /// <summary>Whether the rune spares the piece when the attempt fails.</summary>
    public static bool CheckBlessedRune(ItemSaveData rune) =>
        rune.itemName is DropItemName.BlessedRunePower or DropItemName.BlessedRuneAvoid or DropItemName.BlessedRuneCrit;

    /// <summary>The name of the stat that the rune raises.</summary>
    public static string ReturnRuneTypeToText(ItemSaveData rune) => StatOf(rune)?.Title.Text() ?? "";

    /// <summary>Passes on whether an attempt succeeds: a safe one at once, a risky one by the backend's roll.</summary>
    public static void DetermineEnchantSuccess(ItemSaveData equipment, Action<bool> callback)
    {
        if (equipment.EnchantLevel < FirstRiskyLevel)
            callback(true);
        else
            BackendEnchantHandler.CalculateEnhancementProbability(Chance(equipment.EnchantLevel), callback);
    }

    /// <summary>Gives the piece a point of the rune's stat.</summary>
    public static void ReturnRuneTypeToValue(ItemSaveData rune, ItemSaveData equipment)
    {
        var numbers = equipment.equipmentAttribute ??= new();
        var stat = StatOf(rune);
        if (stat == StatLook.Power)
            numbers.power++;
        else if (stat == StatLook.Avoid)
            numbers.avoid++;
        else if (stat == StatLook.Crit)
            numbers.crit++;
    }

    private static StatLook? StatOf(ItemSaveData rune) => rune.itemName switch
    {
        DropItemName.RunePower or DropItemName.BlessedRunePower => StatLook.Power,
        DropItemName.RuneAvoid or DropItemName.BlessedRuneAvoid => StatLook.Avoid,
        DropItemName.RuneCrit or DropItemName.BlessedRuneCrit => StatLook.Crit,
        _ => null,
    };
}
