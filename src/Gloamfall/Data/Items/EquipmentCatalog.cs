namespace Gloamfall.Data;

/// <summary>Every kind of equipment, and what the Forge and the accessories shop offer of it.</summary>
public sealed class EquipmentCatalog
{
    /// <summary>The Forge's pieces.</summary>
    public EquipmentData[] equipmentDatas = [];

    public EquipmentData[] accessoriesDatas = [];

    /// <summary>The weapons and armours that are found, of every class and rarity.</summary>
    public EquipmentData[] dropEquipmentDatas = [];

    /// <summary>By <see cref="HeroNameList"/> value.</summary>
    public StageEquipment[] stageEquipments = [];

    /// <summary>By class: knight, archer, fairy, magician.</summary>
    public AccessoriesSellData[] accessoriesSellDatas = [];

    public Dictionary<DropItemName, EquipmentData> AllEquipmentDatas = [];

    /// <summary>What an empty weapon or armour slot shows, by <see cref="EquipmentType"/> value.</summary>
    public Sprite[] equipmentIconData => field ??=
    [
        .. Enum.GetValues<EquipmentType>().TakeWhile(type => type != EquipmentType.None)
            .Select(type => Art.Get($"icons/Slot{type}")),
    ];

    /// <summary>What an empty accessory slot shows.</summary>
    public Sprite accessoriesIconData => Art.Get("icons/SlotAccessory");

    public void InitializeEquipmentDatas()
    {
        AllEquipmentDatas = [];
        foreach (var row in equipmentDatas.Concat(accessoriesDatas).Concat(dropEquipmentDatas))
            AllEquipmentDatas.TryAdd(row.name, row);
    }
}

/// <summary>The three pieces that the Forge offers one hero.</summary>
public sealed record StageEquipment(DropItemName[] stageEquipment);

/// <summary>The accessories shop's offers for one class.</summary>
public sealed record AccessoriesSellData(AccessoriesInfo[] accessoriesInfo);

/// <summary>An accessory and its price in diamonds.</summary>
public sealed record AccessoriesInfo(DropItemName accessoriesName, int cost);
