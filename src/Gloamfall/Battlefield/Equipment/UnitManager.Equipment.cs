namespace Gloamfall.Battlefield;

// What worn equipment does to a hero as it enters. Only the hero's own copy changes, never the save.
public sealed partial class UnitManager
{
    /// <summary>Applies the skills of the worn weapon, armour and accessory, in that order.</summary>
    public static void SetEquipmentSkills(Unit unit)
    {
        var skills = Worn(unit.Save.weapons, unit.Save.armors, unit.Save.accessories)
            .SelectMany(piece => Utils.ReturnEquipmentData(piece.itemName)?.equipmentAttributes.equipmentSkills ?? []);
        EquipmentAttributeManager.Inst.ApplyAttributes(unit, skills);
    }

    /// <summary>Adds the worn pieces' rolled numbers. Run it after the skills, which may fix a number.</summary>
    public static void SetEquipmentStat(Unit unit)
    {
        foreach (var piece in Worn(unit.Save.weapons, unit.Save.armors))
            AddNumbers(unit.Save, piece, withAvoid: true, withCrit: true);
        foreach (var piece in Worn(unit.Save.accessories))
            AddNumbers(unit.Save, piece, withAvoid: !unit.Auto.fixedAvoid, withCrit: !unit.Auto.fixedCrit);
    }

    /// <summary>The first piece of each list is the one that is worn.</summary>
    private static IEnumerable<ItemSaveData> Worn(params List<ItemSaveData>[] lists) =>
        lists.SelectMany(pieces => pieces.Take(1));

    private static void AddNumbers(UnitSaveData hero, ItemSaveData piece, bool withAvoid, bool withCrit)
    {
        if (piece.equipmentAttribute is not { } rolled)
            return;

        hero.power += rolled.power;
        hero.avoid += withAvoid ? rolled.avoid : 0;
        hero.crit += withCrit ? rolled.crit : 0;
    }
}
