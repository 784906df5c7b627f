namespace Gloamfall.Services;

// Who can wear what, and what a piece is worth.
public static partial class Utils
{
    private const int LastPlainEnchantLevel = 9;
    private const int PowerPerHighEnchantLevel = 30;

    private static readonly Outfit[] Outfits =
    [
        new(UnitType.Knight, EquipmentType.SwordAndMace, EquipmentType.SteelArmor, EquipmentType.KnightAccessories),
        new(UnitType.Archer, EquipmentType.Bow, EquipmentType.LeatherArmor, EquipmentType.ArcherAccessories),
        new(UnitType.Fairy, EquipmentType.Orb, EquipmentType.ClothArmor, EquipmentType.FairyAccessories),
        new(UnitType.Magician, EquipmentType.MagicWand, EquipmentType.MagicRobe, EquipmentType.MagicianAccessories),
    ];

    /// <summary>Whether it is the weapon or the armour of the class.</summary>
    public static bool CanEquipEquipment(UnitType type, EquipmentType equipType) =>
        equipType == OutfitOf(type).Weapon || equipType == OutfitOf(type).Armor;

    public static UnitType GetUnitTypeByEquipment(EquipmentType equipType) =>
        Array.Find(Outfits, outfit => outfit.Has(equipType))?.Wearer
        ?? throw new ArgumentOutOfRangeException(nameof(equipType), equipType, "Invalid equipment type");

    public static bool IsValidWeaponForHero(UnitSaveData hero, ItemSaveData item) =>
        Fits(hero, item, outfit => outfit.Weapon);

    public static bool IsValidArmorForHero(UnitSaveData hero, ItemSaveData item) =>
        Fits(hero, item, outfit => outfit.Armor);

    public static bool IsValidAccessoriesForHero(UnitSaveData hero, ItemSaveData item) =>
        Fits(hero, item, outfit => outfit.Accessory);

    /// <summary>The index of the class's weapon in <see cref="EquipmentCatalog.equipmentIconData"/>.</summary>
    public static int ReturnWeaponIconType(UnitType type) => (int)OutfitOf(type).Weapon;

    /// <summary>The index of the class's armour in <see cref="EquipmentCatalog.equipmentIconData"/>.</summary>
    public static int ReturnArmorIconType(UnitType type) => (int)OutfitOf(type).Armor;

    /// <summary>The opening rich-text tag for the name of an item.</summary>
    public static string ReturnRarityColor(Rarity rarity) => rarity switch
    {
        Rarity.Common => "<color=white>",
        Rarity.Rare => "<color=#9B51FF>",
        Rarity.Legendary => "<color=#FF5BBC>",
        Rarity.Mythic => "<color=#FF9354>",
        _ => throw new ArgumentOutOfRangeException(nameof(rarity), rarity, null),
    };

    /// <summary>
    /// Rolls the numbers of a new piece by its rarity, each from its least value up to, not including, its bound.
    /// Common pieces and plain items are left alone.
    /// </summary>
    public static void SetWeaponStat(ItemSaveData itemSaveData, ItemData item)
    {
        if (item.rarity == Rarity.Common || itemSaveData.equipmentAttribute is not { } numbers)
            return;

        var (leastPower, powerBound, leastRate, rateBound) = item.rarity switch
        {
            Rarity.Rare => (10, 14, 2, 4),
            Rarity.Legendary => (30, 34, 7, 15),
            _ => (65, 79, 18, 22),
        };
        numbers.power = Rng.Range(leastPower, powerBound);
        numbers.avoid = Rng.Range(leastRate, rateBound);
        numbers.crit = Rng.Range(leastRate, rateBound);
    }

    /// <summary>The extra power of the worn pieces that are enchanted to level 10 or more.</summary>
    public static int ReturnPowerIncreaseByEquipmentLevel(UnitSaveData unitSaveData) =>
        unitSaveData.WornPieces.Sum(piece => Math.Max(0, piece.EnchantLevel - LastPlainEnchantLevel))
        * PowerPerHighEnchantLevel;

    /// <summary>What the Tomb gives for destroying a piece.</summary>
    public static int GetSoulFrostAmount(ItemData itemData, ItemSaveData itemSaveData) => itemData.rarity switch
    {
        Rarity.Common => 1 + itemSaveData.EnchantLevel,
        Rarity.Rare => 100 + 5 * itemSaveData.EnchantLevel,
        Rarity.Legendary => 500 + 20 * itemSaveData.EnchantLevel,
        Rarity.Mythic => 2000 + 100 * itemSaveData.EnchantLevel,
        _ => 0,
    };

    private static Outfit OutfitOf(UnitType type) =>
        Array.Find(Outfits, outfit => outfit.Wearer == type)
        ?? throw new ArgumentOutOfRangeException(nameof(type), type, "It is no hero's class.");

    private static bool Fits(UnitSaveData hero, ItemSaveData item, Func<Outfit, EquipmentType> slot)
    {
        var wearer = ReturnAllyUnitData(hero.unitName)?.unitType;
        var type = ReturnEquipmentData(item.itemName)?.equipmentAttributes.equipmentType;
        return Outfits.Any(outfit => outfit.Wearer == wearer && slot(outfit) == type);
    }

    /// <summary>The kinds of equipment that one class of hero wears.</summary>
    private sealed record Outfit(UnitType Wearer, EquipmentType Weapon, EquipmentType Armor, EquipmentType Accessory)
    {
        public bool Has(EquipmentType type) => type == Weapon || type == Armor || type == Accessory;
    }
}
