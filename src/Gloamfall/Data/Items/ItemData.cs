namespace Gloamfall.Data;

/// <summary>A kind of item as the catalogue has it.</summary>
public sealed class ItemData
{
    private const float SellShare = 0.13f;

    /// <summary>Its place in the catalogue, by which the storage sorts.</summary>
    public int itemNumber;

    public string translationItemName = "";
    public string description = "";

    /// <summary>The template of the kind. Only ever store a copy of it.</summary>
    public ItemSaveData itemSaveData = new();

    public DropItemType itemType;
    public ScrollType scrollType;
    public int buyCost;
    public int sellCost;
    public ParticleColor particleColor;

    /// <summary>Its weight among the drops of a stage.</summary>
    public float dropRate;

    public Rarity rarity;

    /// <summary>The Tomb refuses it.</summary>
    public bool noDonation;

    public ItemData()
    {
    }

    /// <summary>A copy without prices.</summary>
    public ItemData(ItemData other)
    {
        itemNumber = other.itemNumber;
        translationItemName = other.translationItemName;
        description = other.description;
        itemSaveData = other.itemSaveData.DeepCopy();
        itemType = other.itemType;
        scrollType = other.scrollType;
        particleColor = other.particleColor;
        dropRate = other.dropRate;
        rarity = other.rarity;
        noDonation = other.noDonation;
    }

    public DropItemName Name => itemSaveData.itemName;

    public Sprite dropItemSlotSprites => Art.Item(Name);

    /// <summary>Equipment never stacks: each piece takes an entry of its own.</summary>
    public bool IsEquipment => itemType is DropItemType.Weapon or DropItemType.Armor or DropItemType.Accessories;

    public bool IsSmeltable => itemType is DropItemType.Ore or DropItemType.Cotton or DropItemType.Herb;

    public void CalculateSellCost() => sellCost = (int)MathF.Floor(buyCost * SellShare);
}
