/*
 * Repairs the loaded save in place, so Save must already be installed when these methods run. Each
 * repair deals with one kind of damage: tutorial flags, split rune stacks, heroes in the wrong
 * slot, missing servants and equipment with an amount other than one. HeroSlots and Runes are the
 * tables that the hero and rune repairs check against.
 */
namespace Gloamfall.Online;

// What brings an old or damaged save up to what the rest of the game expects.
public sealed partial class ExistingUserDataLoad
{
    private const int StageBeyondTutorials = 4;

    /// <summary>
    /// The position is the rule: the hero at index 0 must be a Knight, at index 1 an Archer, and so
    /// on. Reordering these rows would rename the heroes of existing saves.
    /// </summary>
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

    private static void TutorialCheck()
    {
        if (Save.gameSaveData.highestStageAchieved >= StageBeyondTutorials)
            Array.Fill(Save.gameSaveData.tutorialCheck, true);
    }

    /// <summary>Leaves at most one stack of each rune.</summary>
    private static void RuneErrorCheckAndMerge()
    {
        // The first entry with a positive amount becomes the stack, and later entries of that rune
        // are added to it. Amounts 0, 3 and 4 leave one stack of 7.
        Dictionary<DropItemName, ItemSaveData> stacks = [];
        var storage = Save.inventory.itemsStorage;
        foreach (var entry in storage.FindAll(entry => Runes.Contains(entry.itemName)))
        {
            if (stacks.TryGetValue(entry.itemName, out var stack))
                stack.amount += entry.amount;
            else if (entry.amount > 0)
                stacks[entry.itemName] = entry;
        }

        // Merged and empty entries go only now, after their amounts have been counted. A rune that
        // had no positive entry disappears altogether.
        storage.RemoveAll(entry => Runes.Contains(entry.itemName) && !stacks.ContainsValue(entry));
    }

    private static void HeroErrorCheck()
    {
        // Heroes beyond the fourth are dropped. Zip stops at the shorter list, so a save with two
        // heroes has just the first two slots checked.
        Save.allUnitSaveData = [.. Save.allUnitSaveData.Take(HeroSlots.Length)];
        foreach (var (hero, slot) in Save.allUnitSaveData.Zip(HeroSlots))
        {
            // A name without unit data yields null, which matches no slot type and is replaced as
            // well. Only the name changes; the hero keeps its level and gear.
            if (Utils.ReturnAllyUnitData(hero.unitName)?.unitType != slot.Type)
                hero.unitName = slot.Replacement;
        }
    }

    private static void ServantUnitErrorCheck()
    {
        // One missing servant is enough to replace the whole list with the default one.
        if (!CheckServantUnitsExist())
            Save.servantUnitSaveData = Utils.CreateDefaultServantList();
    }

    private static bool CheckServantUnitsExist() =>
        Save.GetServantUnitSaveData(UnitName.ToxicHound) != null
        && Save.GetServantUnitSaveData(UnitName.BrittleArcher) != null;

    /// <summary>Equipment never stacks.</summary>
    private static void EquipmentsErrorCheck()
    {
        // An item without data compares as null == true, which is false, so its amount stays as it
        // is.
        var stored = Save.inventory.itemsStorage
            .Where(entry => Utils.ReturnItemData(entry.itemName)?.IsEquipment == true);
        foreach (var piece in stored.Concat(Save.allUnitSaveData.SelectMany(hero => hero.WornPieces)))
            piece.amount = 1;
    }
}
