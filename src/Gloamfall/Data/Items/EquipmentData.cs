namespace Gloamfall.Data;

/// <summary>A kind of equipment: what a new piece is like, and what the Forge asks for it.</summary>
public sealed class EquipmentData
{
    public DropItemName name;
    public int cost;
    public CraftingMaterial[] craftingMaterials = [];
    public EquipmentAttribute equipmentAttributes = new();
}

/// <summary>One material of a forged piece.</summary>
public sealed record CraftingMaterial(DropItemName itemName, int requiredAmount);

/// <summary>The template of a piece.</summary>
public sealed class EquipmentAttribute
{
    public EquipmentAttributeSaveData equipmentAttributeSaveData = new();
    public EquipmentType equipmentType;
    public EquipmentAuraType equipmentAuraType;

    /// <summary>The first is the piece's main skill.</summary>
    public List<EquipmentSkill> equipmentSkills = [];

    public EquipmentAttribute()
    {
    }

    public EquipmentAttribute(EquipmentAttribute other)
    {
        equipmentAttributeSaveData = new(other.equipmentAttributeSaveData);
        equipmentType = other.equipmentType;
        equipmentAuraType = other.equipmentAuraType;
        equipmentSkills = [.. other.equipmentSkills];
    }

    public EquipmentAttribute(int enchantLevel, int power, float avoid, float crit, EquipmentType equipmentType,
        EquipmentAuraType equipmentAuraType, List<EquipmentSkill>? skills = null)
    {
        equipmentAttributeSaveData = new() { enchantLevel = enchantLevel, power = power, avoid = avoid, crit = crit };
        this.equipmentType = equipmentType;
        this.equipmentAuraType = equipmentAuraType;
        equipmentSkills = skills ?? [];
    }
}
