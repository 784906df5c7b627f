/*
 * Turns a hero's save into the texts, bar and icons of a HeroTopInformation. HeroInformation is
 * the full refresh; it calls UpdateEquipmentSlot and SetStatPoint, which can also be called alone
 * after a smaller change. In the lobby the figures add up hero, equipment and accessory skills,
 * while in battle they come straight from a save. The class holds no state, so a panel shows a
 * change only after another call.
 */
using static System.FormattableString;

namespace Gloamfall.Lobby;

/// <summary>Fills a hero's information panel: in the lobby with all that it wears, in battle as it stands.</summary>
public static class HeroStatus
{
    private const int AccessoryPower = 20;
    private const float AccessoryAvoid = 10;
    private const float AccessoryCrit = 15;
    private const float FixedRate = 50;
    private const float FullRate = 100;

    public static void HeroInformation(UnitSaveData unitSaveData, HeroTopInformation targetUI)
    {
        targetUI.unitNameAndLevel.Text = $"{RowOf(unitSaveData).translationUnitName}<br>Lv {unitSaveData.level} .";

        // Level 1 reads entry 0. A level past the table's end gets 0 instead of an exception.
        int requirement = DataManager.Inst.levelData.data.ElementAtOrDefault(unitSaveData.level - 1);
        // Experience beyond the requirement is shown as 100%.
        float percentage = Math.Min(Utils.CalculatePercentageOfTotal(unitSaveData.expPoints, requirement), FullRate);
        targetUI.progressPercentage.Text = Percent(percentage);
        SetProgressBar(percentage, targetUI.progress);

        UpdateEquipmentSlot(unitSaveData, targetUI);
        SetStatPoint(unitSaveData, targetUI);

        targetUI.titlePower.Text = LanguageCommonKey.AttackPower.Text();
        targetUI.titleAvoid.Text = LanguageCommonKey.AvoidRate.Text();
        targetUI.titleCrit.Text = LanguageCommonKey.CriticalRate.Text();
        targetUI.titleLevelPoint.Text = LanguageCommonKey.LevelPoint.Text();
    }

    /// <summary>
    /// Takes 0 to 100 and gives the bar a fraction: 45 becomes 0.45.
    /// </summary>
    public static void SetProgressBar(float percentage, ProgressBar bar) => bar.Value = percentage / FullRate;

    public static void UpdateEquipmentSlot(UnitSaveData hero, HeroTopInformation targetUI)
    {
        var type = RowOf(hero).unitType;
        var catalog = DataManager.Inst.equipmentData;
        // Weapon and armour icons depend on the hero's unit type; the accessory icon does not.
        targetUI.weapon.Show(hero.weapons, catalog.equipmentIconData[Utils.ReturnWeaponIconType(type)]);
        targetUI.armor.Show(hero.armors, catalog.equipmentIconData[Utils.ReturnArmorIconType(type)]);
        targetUI.accessories.Show(hero.accessories, catalog.accessoriesIconData);
    }

    public static void SetStatPoint(UnitSaveData hero, HeroTopInformation targetUI)
    {
        // In battle the figures are those of the ally whose turn it is, and the given hero's only
        // when there is none. The level points below are the given hero's in both cases.
        if (Utils.CurrentLobbySecneCheck())
            ShowEquipped(hero, targetUI);
        else
            ShowAsItStands(GameManager.Inst.currentTurnAllyUnit?.Save ?? hero, targetUI);
        targetUI.levelPoint.Text = $"{hero.levelPoint}";
    }

    /// <summary>The sums over the worn pieces, without what an accessory's skills add.</summary>
    public static (int Power, float Avoid, float Crit) CalculateEquipmentStats(UnitSaveData hero)
    {
        // Each worn piece must have its attributes. With nothing worn, the sums are 0.
        var worn = hero.WornPieces.Select(piece => piece.equipmentAttribute!).ToArray();
        return (worn.Sum(piece => piece.power), worn.Sum(piece => piece.avoid), worn.Sum(piece => piece.crit));
    }

    /// <summary>
    /// Leaves out the hero's own power, which callers add. Pieces of 12 and 8 with the power skill
    /// give 12 + 8 + 20 = 40.
    /// </summary>
    public static int ReturnEquipmentPowerSum(UnitSaveData hero) =>
        CalculateEquipmentStats(hero).Power + (AccessoryHas(hero, EquipmentSkill.IncreasePower) ? AccessoryPower : 0);

    private static void ShowEquipped(UnitSaveData hero, HeroTopInformation view)
    {
        // Power is dropped here because ReturnEquipmentPowerSum works it out with its skill bonus.
        var (_, avoid, crit) = CalculateEquipmentStats(hero);
        // A hero with 5 avoid, 12 from pieces and the skill shows 5 + 12 + 10 = 27.0%.
        avoid += AccessoryHas(hero, EquipmentSkill.IncreaseAvoid) ? AccessoryAvoid : 0;
        crit += AccessoryHas(hero, EquipmentSkill.IncreaseCritical) ? AccessoryCrit : 0;

        view.unitPower.Text = $"{hero.power + ReturnEquipmentPowerSum(hero)}";
        ShowRate(view.unitAvoid, hero.avoid + avoid, AccessoryHas(hero, EquipmentSkill.FixedAvoid50));
        ShowRate(view.unitCrit, hero.crit + crit, AccessoryHas(hero, EquipmentSkill.FixedCritical50));
    }

    /// <summary>
    /// Adds nothing for equipment or skills; the save's figures are shown unchanged but for the cap
    /// on rates.
    /// </summary>
    private static void ShowAsItStands(UnitSaveData hero, HeroTopInformation view)
    {
        view.unitPower.Text = $"{hero.power}";
        ShowRate(view.unitAvoid, hero.avoid, isFixed: false);
        ShowRate(view.unitCrit, hero.crit, isFixed: false);
    }

    private static void ShowRate(Label label, float rate, bool isFixed)
    {
        // A fixed rate replaces the computed one, even a higher one. Otherwise 112 is shown as
        // 100.0%.
        label.Text = isFixed ? $"<color=#2C2C2C>{Percent(FixedRate)}</color>" : Percent(Math.Min(rate, FullRate));

        // Dark figures need a bright rim to be read on a dark panel.
        label.Outlined(isFixed ? 8 : 0).OutlineColor = Theme.Gold;
    }

    /// <summary>
    /// Invariant keeps the decimal point the same in all cultures.
    /// </summary>
    private static string Percent(float rate) => Invariant($"{rate:F1}%");

    /// <summary>
    /// Only the first accessory counts. No accessory, or an item without data, gives false.
    /// </summary>
    private static bool AccessoryHas(UnitSaveData hero, EquipmentSkill skill) =>
        hero.accessories is [var accessory, ..]
        && Utils.ReturnEquipmentData(accessory.itemName)?.equipmentAttributes.equipmentSkills.Contains(skill) == true;

    /// <summary>
    /// A unit without ally data stops the refresh with an exception; HeroInformation calls this
    /// before it writes anything.
    /// </summary>
    private static UnitData RowOf(UnitSaveData hero) =>
        Utils.ReturnAllyUnitData(hero.unitName) ?? throw new ArgumentException($"{hero.unitName} is no hero.");
}
