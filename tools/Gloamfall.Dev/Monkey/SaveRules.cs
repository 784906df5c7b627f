/*
 * Checks a save and throws at the first broken rule. CheckAmounts walks the flat lists that
 * Currencies and Items build from the save, while CheckRoundTrip compares the written text before
 * and after reading. Nothing is kept between calls, and the monkey runs the first after each press
 * and the second after each bout.
 */
namespace Gloamfall.Dev.Monkey;

/// <summary>What must hold for a save at every moment, whatever has been pressed.</summary>
public static class SaveRules
{
    /// <exception cref="InvalidOperationException">A number is below 0, or equipment is stacked or doubled.</exception>
    public static void CheckAmounts(SaveData save)
    {
        foreach (var (name, amount) in Currencies(save))
            Require(amount >= 0, () => $"The amount of {name} is {amount}.");

        var seen = new HashSet<ItemSaveData>();
        foreach (var item in Items(save))
        {
            // Equipment must count exactly 1, while a stack may be down to 0 but not below.
            Require(item.IsEquipment ? item.amount == 1 : item.amount >= 0,
                () => $"An entry holds {item.amount} of {item.itemName}.");
            Require(seen.Add(item), () => $"One {item.itemName} lies in two places.");
        }
    }

    /// <exception cref="InvalidOperationException">What is read back is not what was written.</exception>
    public static void CheckRoundTrip(SaveData save)
    {
        string written = SaveJson.Write(save);
        // Texts are compared, not objects, so a value counts only if the writer puts it out. A
        // failed parse ends the test before anything is written again.
        Require(SaveReader.TryParse(written, out SaveData? read, out _) && SaveJson.Write(read) == written,
            () => $"The save does not survive a round trip: {written}");
    }

    /// <summary>
    /// The complaint is a function so that its text, which can hold a whole save, is built only on
    /// failure.
    /// </summary>
    private static void Require(bool holds, Func<string> complaint)
    {
        if (!holds)
            throw new InvalidOperationException(complaint());
    }

    private static (string Name, int Amount)[] Currencies(SaveData save)
    {
        var purse = save.gameSaveData;
        return
        [
            ("coins", purse.coin), ("gems", purse.gem), ("fish", purse.fish), ("shuffles", purse.fieldShuffle),
            ("tickets", purse.towerEntryTicket), ("mythic tickets", purse.mythicTowerEntryTicket),
            ("soul frost", purse.soulFrost), ("battle points", purse.battlePoint),
            .. save.allUnitSaveData.Select(hero => ("level points", hero.levelPoint)),
        ];
    }

    /// <summary>Every entry, wherever it lies or is worn.</summary>
    public static ItemSaveData[] Items(SaveData save)
    {
        var held = save.inventory;
        return
        [
            .. held.itemsStorage, .. held.potionBag, .. held.materialStorage, .. held.combineStorage,
            .. held.enchantEquipmentStorage, .. held.enchantRuneStorage,
            .. save.allUnitSaveData.SelectMany(hero => hero.weapons.Concat(hero.armors).Concat(hero.accessories)),
        ];
    }
}
