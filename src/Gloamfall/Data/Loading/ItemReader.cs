/*
 * Builds the item catalogue and the equipment catalogue from the same rows in one pass. Read
 * merges the groups of all files, and Item turns each row into an item, laying the equipment half
 * of a piece aside in pieces. TakePieces then moves those halves into the lists for accessories
 * and dropped equipment, and whatever remains becomes the general equipment list. Both fields keep
 * their contents after Read, so an instance is good for one call.
 */
namespace Gloamfall.Data;

/// <summary>Reads the rows of items. A piece's row fills the equipment catalogue as well.</summary>
internal sealed class ItemReader
{
    /// <summary>
    /// Spans all groups and files, so a name that stands in two files is refused just like one
    /// repeated within a group.
    /// </summary>
    private readonly HashSet<DropItemName> seen = [];
    private readonly Dictionary<DropItemName, EquipmentData> pieces = [];

    public (DropItemCatalog Items, EquipmentCatalog Equipment) Read(IEnumerable<JsonEntry> files)
    {
        // Held in an array because each JsonRow remembers which groups were asked for; a lazy
        // sequence would open the files anew for each group and lose that record.
        JsonRow[] groups = [.. files.Select(file => new JsonRow(file))];
        // Joins the group's rows from the files in file order: three potions in one file and two
        // in the next make five. A file without the group adds nothing. Asking uses the group up,
        // so a second call with the same name would come back empty.
        ItemData[] Group(string name) => [.. groups.SelectMany(file => file.Optional(name)?.Rows(Item) ?? [])];

        var items = new DropItemCatalog
        {
            none = Group("none") is [var placeholder]
                ? placeholder
                : throw new ContentException("catalogs/items: the group \"none\" must have one row"),
            potion = Group("potion"),
            rune = Group("rune"),
            gem = Group("gem"),
            scroll = Group("scroll"),
            foundry = Group("foundry"),
            whiteNight = Group("whiteNight"),
            quest = Group("quest"),
            equipment = Group("equipment"),
            dropEquipmentKnightWeapon = Group("dropEquipmentKnightWeapon"),
            dropEquipmentArcherWeapon = Group("dropEquipmentArcherWeapon"),
            dropEquipmentFairyWeapon = Group("dropEquipmentFairyWeapon"),
            dropEquipmentMagicianWeapon = Group("dropEquipmentMagicianWeapon"),
            dropEquipmentKnightArmor = Group("dropEquipmentKnightArmor"),
            dropEquipmentArcherArmor = Group("dropEquipmentArcherArmor"),
            dropEquipmentFairyArmor = Group("dropEquipmentFairyArmor"),
            dropEquipmentMagicianArmor = Group("dropEquipmentMagicianArmor"),
            accessories = Group("accessories"),
            recipeLake = Group("recipeLake"),
            recipeFoundry = Group("recipeFoundry"),
        };
        // Must wait until each group has been asked for; what is left by then is a misspelt or
        // unknown group name.
        Array.ForEach(groups, file => file.RefuseUnread());

        // The initialisers run from top to bottom, and equipmentDatas has to stay last: it takes
        // what the two calls to TakePieces have left in pieces, whichever group the row stood in.
        var equipment = new EquipmentCatalog
        {
            accessoriesDatas = TakePieces(items.accessories),
            dropEquipmentDatas = TakePieces(items.DropEquipment),
            equipmentDatas = [.. pieces.Values],
        };
        return (items, equipment);
    }

    /// <summary>
    /// Relies on the order of EquipmentType. Weapons are matched first, then members before None
    /// count as armour and those after it as accessories, so a new member's place in the
    /// enumeration decides its slot. Item does not pass None itself.
    /// </summary>
    private static DropItemType SlotOf(EquipmentType type) => type switch
    {
        EquipmentType.SwordAndMace or EquipmentType.Bow or EquipmentType.Orb or EquipmentType.MagicWand =>
            DropItemType.Weapon,
        < EquipmentType.None => DropItemType.Armor,
        _ => DropItemType.Accessories,
    };

    private static EquipmentData Piece(JsonRow row, DropItemName name, EquipmentType type) => new()
    {
        name = name,
        cost = row.Int("craftCost"),
        craftingMaterials = row.Optional("materials")?
            .Map((DropItemName item, JsonEntry count) => new CraftingMaterial(item, count.Int(atLeast: 1))) ?? [],
        equipmentAttributes = new EquipmentAttribute(0, row.Int("power"), row.Real("avoid"), row.Real("crit"), type,
            row.Name<EquipmentAuraType>("aura"), [.. row.Names<EquipmentSkill>("skills")]),
    };

    private ItemData Item(JsonRow row)
    {
        var name = row["name"].Name<DropItemName>();
        row.Require(seen.Add(name), "this kind already has a row");
        var item = new ItemData
        {
            rarity = row.Name<Rarity>("rarity"),
            scrollType = row.Name<ScrollType>("scrollType"),
            particleColor = row.Name<ParticleColor>("color"),
            buyCost = row.Int("buyCost"),
            dropRate = row.Real("dropRate"),
            noDonation = row.Optional("noDonation")?.Flag() ?? false,
        };

        // A missing equipmentType and an explicit None both lead to the other branch, where the
        // row must state its type. Fields that just Piece reads, such as craftCost, stay unread
        // there and are refused as unknown.
        if (row.Optional("equipmentType")?.Name<EquipmentType>() is { } type and not EquipmentType.None)
        {
            pieces[name] = Piece(row, name, type);
            item.itemSaveData = ItemSaveData.CreateFromEquipment(pieces[name]);
            item.itemType = SlotOf(type);
        }
        else
        {
            item.itemSaveData = new ItemSaveData { itemName = name, amount = 1 };
            item.itemType = row["type"].Name<DropItemType>();
            row.Require(!item.IsEquipment, "a piece of equipment needs an equipmentType");
        }

        return item;
    }

    /// <summary>
    /// Removing a piece as it is taken keeps it from landing in two lists. Items without a piece
    /// give null, which OfType drops.
    /// </summary>
    private EquipmentData[] TakePieces(ItemData[] group) =>
        [.. group.Select(item => pieces.Remove(item.Name, out var piece) ? piece : null).OfType<EquipmentData>()];
}
