namespace Gloamfall.Data;

/// <summary>One stack of a kind, or one piece of equipment with numbers of its own.</summary>
public sealed class ItemSaveData : SaveRecord
{
    public DropItemName itemName;
    public int amount;

    /// <summary>Plain items have none, or one of zeros once saved: ask <see cref="IsEquipment"/> instead.</summary>
    public EquipmentAttributeSaveData? equipmentAttribute;

    public bool isLocked;

    public ItemSaveData()
    {
    }

    public ItemSaveData(ItemSaveData other)
    {
        itemName = other.itemName;
        amount = other.amount;
        equipmentAttribute = other.equipmentAttribute is { } numbers ? new EquipmentAttributeSaveData(numbers) : null;
        isLocked = other.isLocked;
        KeepNewerMembers(other);
    }

    /// <summary>The catalogue row of its kind.</summary>
    public ItemData Row => DataManager.Inst.dropItemDatas[itemName];

    public bool IsEquipment => Row.IsEquipment;

    public int EnchantLevel => equipmentAttribute?.enchantLevel ?? 0;

    /// <summary>A piece's name behind its level, such as "+3 Steel Mace".</summary>
    public string NameWithLevel => $"+{EnchantLevel} {Row.translationItemName}";

    public static ItemSaveData CreateFromEquipment(EquipmentData equipmentData) => new()
    {
        itemName = equipmentData.name,
        amount = 1,
        equipmentAttribute = new(equipmentData.equipmentAttributes.equipmentAttributeSaveData),
    };

    public ItemSaveData DeepCopy() => new(this);

    public ItemSaveData DeepCopyWithSingleAmount() => DeepCopyWithSpecificAmount(1);

    public ItemSaveData DeepCopyWithSpecificAmount(int specificAmount) => new(this) { amount = specificAmount };

    /// <summary>Grows the stack up to the cap. One that is already past the cap stays as it is.</summary>
    public void AddUpToCap(int count) =>
        amount = (int)Math.Min((long)amount + count, Math.Max(amount, ConstData.MaxItemAmount));

    public void SetLock() => isLocked = true;

    public void Unlock() => isLocked = false;
}

/// <summary>What a piece of equipment gives its wearer.</summary>
public sealed class EquipmentAttributeSaveData : SaveRecord
{
    public int enchantLevel;
    public int power;
    public float avoid;
    public float crit;

    public EquipmentAttributeSaveData()
    {
    }

    public EquipmentAttributeSaveData(EquipmentAttributeSaveData other)
    {
        (enchantLevel, power, avoid, crit) = (other.enchantLevel, other.power, other.avoid, other.crit);
        KeepNewerMembers(other);
    }
}
