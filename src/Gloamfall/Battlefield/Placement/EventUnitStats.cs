/*
 * Adjusts the save record of a unit that joins through an event, with separate rules for enemies
 * and allies. Changes build on the power already in the record, and the order matters: bonuses
 * first, then saved servant values, then the halving for summons.
 */
namespace Gloamfall.Battlefield;

/// <summary>The numbers with which an event unit enters the board.</summary>
internal static class EventUnitStats
{
    private const int NightBossBonus = 50;
    private const int GuestBonus = 5;
    private const float GuestAvoid = 70;
    private const float RacoonAvoid = 100;

    public static void Apply(Unit unit, EventSpawnType type)
    {
        if (unit.IsEnemy)
            ApplyToEnemy(unit.Save, type);
        else
            ApplyToAlly(unit.Save, unit.unitData.unitName, type);
    }

    private static void ApplyToEnemy(UnitSaveData record, EventSpawnType type)
    {
        int floorPower = UnitManager.FloorEnemyPower();
        // With a floor power of 10, Gloamfall adds 2 * (10 + 50) = 120, other types add 10.
        record.power += type == EventSpawnType.Gloamfall ? 2 * (floorPower + NightBossBonus) : floorPower;
        if (type == EventSpawnType.MoveSpawnEnemy)
            record.power = Half(record.power);
    }

    private static void ApplyToAlly(UnitSaveData record, UnitName kind, EventSpawnType type)
    {
        record.npc = true;
        record.power += UnitManager.EnemyPower() + GuestBonus;
        record.avoid += kind == UnitName.MischievousRacoon ? RacoonAvoid : GuestAvoid;

        var servant = DataManager.Inst.saveData.servantUnitSaveData.Find(saved => saved.unitName == kind);
        // Saved servant values replace the bonuses just added instead of stacking with them.
        if (servant != null)
            (record.power, record.avoid, record.crit) = (servant.power, servant.avoid, servant.crit);

        if (type == EventSpawnType.Servant)
            (record.deploy, record.level) = (true, servant?.level ?? record.level);

        // Fenrir takes half the current ally's power whatever the type, discarding the power
        // worked out above.
        if (kind == UnitName.Fenrir)
            MakeSummon(record, GameManager.Inst.currentTurnAllyUnit.Power);
        else if (type == EventSpawnType.MoveSpawnAlly)
            MakeSummon(record, record.power);
    }

    private static void MakeSummon(UnitSaveData record, int fullPower) =>
        (record.power, record.avoid, record.crit) = (Half(fullPower), 0, 0);

    /// <summary>
    /// Integer division rounds down, so 7 gives 3; the floor of 1 keeps a power of 1 from becoming
    /// 0.
    /// </summary>
    private static int Half(int power) => Math.Max(1, power / 2);
}
