/*
 * Holds the item rows in groups and joins them into one numbered table with a lookup by name. The
 * groups must be filled first; InitializeDropItemDatas then prices rows, builds the draw lists and
 * fills dropItemDatas and AllItemDatas. Groups, table and lookup share the same row objects, so a
 * change to a row shows through all of them. Smelting and golem hearts hand out copies of one
 * item, while the scroll draws return the row's own template.
 */
namespace Gloamfall.Data;

/// <summary>Every kind of item, and the lists that scrolls and rare drops draw from.</summary>
public sealed class DropItemCatalog
{
    /// <summary>What the Foundry makes of each material that it takes.</summary>
    public static readonly IReadOnlyDictionary<DropItemName, DropItemName> FoundryProducts =
        new Dictionary<DropItemName, DropItemName>
        {
            [DropItemName.SteelOre] = DropItemName.SteelIngot,
            [DropItemName.CoalOre] = DropItemName.Coke,
            [DropItemName.FleshGolemHeart] = DropItemName.FleshGolemBloodPudding,
            [DropItemName.Spider] = DropItemName.SpiderWeb,
            [DropItemName.Cotton] = DropItemName.Fabric,
            [DropItemName.WildAnimalHide] = DropItemName.TannedLeather,
            [DropItemName.IceGolemHeart] = DropItemName.IceGolemBloodPudding,
        };

    /// <summary>All rows, group after group.</summary>
    public ItemData[] dropItemDatas = [];

    /// <summary>
    /// Filled by InitializeDropItemDatas; while it is empty, the indexer below throws for every
    /// name.
    /// </summary>
    public Dictionary<DropItemName, ItemData> AllItemDatas = [];

    /// <summary>The placeholder, which stands for no item.</summary>
    public ItemData none = new();

    /// <summary>
    /// A group reaches the table only through the list in InitializeDropItemDatas, so a new group
    /// must be added there as well.
    /// </summary>
    public ItemData[] potion = [], rune = [], scroll = [], foundry = [], whiteNight = [], quest = [], equipment = [];
    public ItemData[] dropEquipmentKnightWeapon = [], dropEquipmentArcherWeapon = [];
    public ItemData[] dropEquipmentFairyWeapon = [], dropEquipmentMagicianWeapon = [];
    public ItemData[] dropEquipmentKnightArmor = [], dropEquipmentArcherArmor = [];
    public ItemData[] dropEquipmentFairyArmor = [], dropEquipmentMagicianArmor = [];
    public ItemData[] accessories = [], gem = [], recipeLake = [], recipeFoundry = [];

    /// <summary>
    /// These hold names, not rows; Draw looks the row up at the moment of the draw.
    /// </summary>
    public List<DropItemName> equipmentRareWeapon = [], equipmentLegendaryWeapon = [], equipmentMythicWeapon = [];
    public List<DropItemName> equipmentRareArmor = [], equipmentLegendaryArmor = [], equipmentMythicArmor = [];

    /// <summary>The pieces that are found, not forged.</summary>
    public ItemData[] DropEquipment =>
    [
        .. dropEquipmentKnightWeapon, .. dropEquipmentArcherWeapon,
        .. dropEquipmentFairyWeapon, .. dropEquipmentMagicianWeapon,
        .. dropEquipmentKnightArmor, .. dropEquipmentArcherArmor,
        .. dropEquipmentFairyArmor, .. dropEquipmentMagicianArmor,
    ];

    /// <summary>The row of a kind that must have one.</summary>
    public ItemData this[DropItemName name] =>
        AllItemDatas.GetValueOrDefault(name) ?? throw new KeyNotFoundException($"The item {name} has no row.");

    /// <summary>The heart that a night golem leaves; null for any other unit.</summary>
    public static ItemSaveData? SpecialUnitDropItem(UnitName unitName) => unitName switch
    {
        UnitName.FleshGolem => One(DropItemName.FleshGolemHeart),
        UnitName.IceGolem => One(DropItemName.IceGolemHeart),
        _ => null,
    };

    /// <summary>
    /// Gives one product whatever the amount passed in, and leaves the argument unchanged, so the
    /// caller must take the material away. The table decides, not ItemData.IsSmeltable: a kind
    /// without an entry throws.
    /// </summary>
    public static ItemSaveData ReturnFoundryItem(ItemSaveData itemData) =>
        FoundryProducts.TryGetValue(itemData.itemName, out var product)
            ? One(product)
            : throw new ArgumentOutOfRangeException(nameof(itemData), itemData.itemName, "It cannot be smelted.");

    /// <summary>Prices and numbers the rows. The equipment catalogue must have been initialised.</summary>
    public void InitializeDropItemDatas(EquipmentCatalog pieces)
    {
        // Must come before CalculateSellCost below, which works from buyCost: a legendary piece
        // set to 5000 sells for 5000 * 0.13 = 650.
        foreach (var row in scroll.Concat(DropEquipment))
            SetCost(row);

        equipmentRareWeapon = Drawable(pieces, DropItemType.Weapon, Rarity.Rare);
        equipmentLegendaryWeapon = Drawable(pieces, DropItemType.Weapon, Rarity.Legendary);
        equipmentMythicWeapon = Drawable(pieces, DropItemType.Weapon, Rarity.Mythic);
        equipmentRareArmor = Drawable(pieces, DropItemType.Armor, Rarity.Rare);
        equipmentLegendaryArmor = Drawable(pieces, DropItemType.Armor, Rarity.Legendary);
        equipmentMythicArmor = Drawable(pieces, DropItemType.Armor, Rarity.Mythic);

        // The order here sets itemNumber, by which the storage sorts. The placeholder comes first
        // and gets 0; with four potions, they would get 1 to 4 and the first rune 5.
        dropItemDatas =
        [
            none, .. potion, .. rune, .. gem, .. scroll, .. foundry, .. whiteNight, .. quest, .. equipment,
            .. DropEquipment, .. accessories, .. recipeLake, .. recipeFoundry,
        ];
        // Starting from an empty dictionary keeps names of an earlier call from lingering.
        AllItemDatas = [];
        foreach (var (number, row) in dropItemDatas.Index())
        {
            row.itemNumber = number;
            row.CalculateSellCost();
            // If two rows share a name, the later one wins the lookup, though both stay in
            // dropItemDatas.
            AllItemDatas[row.Name] = row;
        }
    }

    /// <summary>
    /// Works through dropItemDatas, so it reaches only rows that InitializeDropItemDatas has
    /// already gathered.
    /// </summary>
    public void SetDropItemTranslation()
    {
        foreach (var row in dropItemDatas)
        {
            row.translationItemName = LanguageManager.Text(LanguageTable.DropItem, row.Name);
            row.description = LanguageManager.Text(LanguageTable.DropItemDescriptions, row.Name);
        }
    }

    /// <summary>The template of a random rare piece; copy it before storing it.</summary>
    public ItemSaveData GetRareItem(ScrollType type) => Draw(type, equipmentRareWeapon, equipmentRareArmor);

    /// <summary>The template of a random legendary piece; copy it before storing it.</summary>
    public ItemSaveData GetLegendaryItem(ScrollType type) =>
        Draw(type, equipmentLegendaryWeapon, equipmentLegendaryArmor);

    /// <summary>The template of a random mythic piece; copy it before storing it.</summary>
    public ItemSaveData GetMythicItem(ScrollType type) => Draw(type, equipmentMythicWeapon, equipmentMythicArmor);

    /// <summary>
    /// Being static, it reaches the catalogue through DataManager.Inst, which must be registered by
    /// then. The copy keeps callers from altering the template; a kind without a row throws.
    /// </summary>
    private static ItemSaveData One(DropItemName name) =>
        DataManager.Inst.dropItemDatas[name].itemSaveData.DeepCopyWithSingleAmount();

    /// <summary>
    /// Rarity overrides whatever price and drop rate the row came with; a common row keeps its own.
    /// </summary>
    private static void SetCost(ItemData row) => (row.buyCost, row.dropRate) = row.rarity switch
    {
        Rarity.Rare => (3000, 0.05f),
        Rarity.Legendary => (5000, 0.001f),
        Rarity.Mythic => (10000, 0.0001f),
        _ => (row.buyCost, row.dropRate),
    };

    private List<DropItemName> Drawable(EquipmentCatalog pieces, DropItemType type, Rarity rarity)
    {
        // Only the first skill counts. A piece missing from AllEquipmentDatas counts as no healer,
        // so with that dictionary still empty the healing weapons would slip into the lists.
        bool HealsAll(DropItemName name) => pieces.AllEquipmentDatas.GetValueOrDefault(name)
            is { equipmentAttributes.equipmentSkills: [EquipmentSkill.MoveToAllHeal, ..] };

        // The healing filter applies to weapons alone; an armour whose main skill is MoveToAllHeal
        // stays drawable.
        return
        [
            .. DropEquipment.Where(row => row.itemType == type && row.rarity == rarity)
                .Select(row => row.Name)
                .Where(name => type != DropItemType.Weapon || !HealsAll(name)),
        ];
    }

    /// <summary>
    /// Any type but Weapon draws from the armours, ScrollType.None included.
    /// </summary>
    private ItemSaveData Draw(ScrollType type, List<DropItemName> weapons, List<DropItemName> armors) =>
        this[Rng.Pick(type == ScrollType.Weapon ? weapons : armors)].itemSaveData;
}
