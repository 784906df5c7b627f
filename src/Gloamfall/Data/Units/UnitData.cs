namespace Gloamfall.Data;

/// <summary>A kind of unit as the catalogue has it; a copy of it is one unit on the board.</summary>
public sealed class UnitData
{
    public UnitName unitName;

    /// <summary>Only catalogue rows have it; copies leave it empty.</summary>
    public string translationUnitName = "";

    public UnitSaveData unitSaveData = new();
    public Cell pos;

    /// <summary>How many moves it makes in a turn of its own.</summary>
    public int maxStep;

    public UnitRace unitRace;
    public UnitType unitType;
    public AttackType attackType;
    public AttackStyle attackStyle;
    public MoveStyle moveStyle;
    public MagicStyle magicStyle;
    public EquipmentAuraType equipmentAuraType;
    public AutoUnitData autoUnit = new();
    public UnitAsset unitAsset = new();

    public UnitData()
    {
    }

    public UnitData(UnitData other)
    {
        unitName = other.unitName;
        unitSaveData = other.unitSaveData.DeepCopy();
        pos = other.pos;
        maxStep = other.maxStep;
        unitRace = other.unitRace;
        unitType = other.unitType;
        attackType = other.attackType;
        attackStyle = other.attackStyle;
        moveStyle = other.moveStyle;
        magicStyle = other.magicStyle;
        equipmentAuraType = other.equipmentAuraType;
        autoUnit = new AutoUnitData(other.autoUnit);
        unitAsset = new UnitAsset(other.unitAsset);
    }

    public UnitData DeepCopy() => new(this);

    /// <summary>A copy that the player does not control.</summary>
    public UnitData NpcDeepCopy()
    {
        var copy = DeepCopy();
        copy.unitSaveData.npc = true;
        return copy;
    }
}
