/*
 * Compares item rows, equipment, forge rows, Lake recipes and the tutorial's gifts with one
 * another and with the fixed tables and limits below. Findings joins the results of five
 * independent groups of rules, so their order affects only the order of the report. Pieces is the
 * shared lookup that tells equipment from other items. Forge rows belong to heroes by position,
 * not by name, so the two lists must be kept in the same order.
 */
namespace Gloamfall.Dev.Checks;

/// <summary>An item's row agrees with its name and with the building that takes it.</summary>
internal sealed class ItemRules(Catalogs catalogs)
{
    /// <summary>
    /// Serves both as the exact total of a recipe's materials and as the number of PowerPotions in
    /// the tutorial gift, so changing it moves both checks.
    /// </summary>
    private const int LakeSlots = 3;
    private const int ForgeSlots = 5;
    private const int ForgeGiftCoins = 150;
    /// <summary>
    /// Taken from the enumeration member, so renaming that member also changes the item names that
    /// Describes expects.
    /// </summary>
    private const string LakeRecipePrefix = nameof(DropItemType.RecipeLake);

    /// <summary>
    /// A dropped piece must start with one of these words, in this exact case, and have the
    /// matching skill first in its list. A name that starts with Strong passes with IncreasePower
    /// in front and is reported with MoveToHeal there. A new prefix needs an entry here, or its
    /// pieces are reported.
    /// </summary>
    private static readonly Dictionary<string, EquipmentSkill> PrefixSkills = new()
    {
        ["Blessed"] = EquipmentSkill.MoveToHeal,
        ["DivineBlessing"] = EquipmentSkill.MoveToAllHeal,
        ["Strong"] = EquipmentSkill.IncreasePower,
        ["Protective"] = EquipmentSkill.MoveToShield,
        ["Guardian"] = EquipmentSkill.AttackToShield,
        ["Impenetrable"] = EquipmentSkill.DoubleAttackGuaranteedBlock,
        ["Venomous"] = EquipmentSkill.ImmunityToPoison,
        ["Flaming"] = EquipmentSkill.ImmunityToFire,
        ["Resolute"] = EquipmentSkill.ImmunityToWeakness,
        ["Sturdy"] = EquipmentSkill.CritReduction20Percent,
    };

    /// <summary>The cat pays out whatever has one of these types, so only the currency itself may.</summary>
    private static readonly Dictionary<DropItemType, DropItemName> Currencies = new()
    {
        [DropItemType.Coin] = DropItemName.Coin,
        [DropItemType.Gem] = DropItemName.Gem,
        [DropItemType.Fish] = DropItemName.FishyFish,
        [DropItemType.FieldShuffle] = DropItemName.FieldShuffle,
        [DropItemType.Soul] = DropItemName.SoulFrost,
    };

    private Dictionary<DropItemName, EquipmentData> Pieces => catalogs.Equipment.AllEquipmentDatas;

    public IEnumerable<string> Findings() =>
        [.. catalogs.Items.dropItemDatas.SelectMany(Type), .. Skills(), .. Forge(), .. Lake(), .. TutorialGifts()];

    /// <summary>
    /// Both rules work in two directions. A row of type Gem that is named Coin fails because the
    /// type belongs to another currency, and a Coin row with a type outside the table fails because
    /// a currency has lost its type.
    /// </summary>
    private static IEnumerable<string> Type(ItemData item) => Finding.Unless(item.Name,
        (item.IsSmeltable == DropItemCatalog.FoundryProducts.ContainsKey(item.Name),
            "the types Ore, Cotton and Herb go with what the Foundry smelts"),
        (Currencies.TryGetValue(item.itemType, out var currency)
            ? currency == item.Name
            : !Currencies.ContainsValue(item.Name), "a currency's type goes with that currency"));

    private IEnumerable<string> Skills()
    {
        var misnamed = catalogs.Equipment.dropEquipmentDatas.Where(piece => !PrefixSkills.Any(prefix =>
            piece.name.ToString().StartsWith(prefix.Key, StringComparison.Ordinal)
            && piece.equipmentAttributes.equipmentSkills.FirstOrDefault() == prefix.Value));
        // Skills are gathered from all pieces, not just the dropped ones whose prefixes are tested
        // above. None is added so that it needs no piece.
        var given = Pieces.Values.SelectMany(piece => piece.equipmentAttributes.equipmentSkills);
        return
        [
            .. Finding.Each(misnamed.Select(piece => piece.name), "its prefix does not name its skill"),
            .. Finding.Missing(given.Append(EquipmentSkill.None), "no piece has this skill"),
        ];
    }

    private IEnumerable<string> Forge()
    {
        // Zip stops at the shorter list, so only the comparison of the counts reveals a hero
        // without a row or a row without a hero.
        var rows = catalogs.Equipment.stageEquipments;
        return
        [
            .. Finding.Unless("forge", (rows.Length == catalogs.Heroes.data.Count, "each hero needs a row")),
            .. catalogs.Heroes.data.Zip(rows, ForgeRow).SelectMany(lines => lines),
        ];
    }

    private IEnumerable<string> ForgeRow(UnitData hero, StageEquipment row)
    {
        // A name without equipment data is left out here, so the row falls short of three and
        // fails the list pattern. Materials are counted by amount, not by kind: 2 and 3 of two
        // kinds fill the five slots, while 2 and 4 are too many and none at all is too few.
        var pieces = row.stageEquipment.Select(Pieces.GetValueOrDefault).OfType<EquipmentData>().ToList();
        return Finding.Unless($"forge, {hero.unitName}",
            (pieces is [_, _, { equipmentAttributes.equipmentAuraType: not EquipmentAuraType.None }],
                "needs three pieces, the third with an aura"),
            (pieces.Select(piece => piece.equipmentAttributes.equipmentType)
                .All(type => Utils.GetUnitTypeByEquipment(type) == hero.unitType),
                "offers a piece of another class"),
            (pieces.All(piece => piece.craftingMaterials.Sum(part => part.requiredAmount) is > 0 and <= ForgeSlots),
                $"a piece takes 1 to {ForgeSlots} materials"));
    }

    private IEnumerable<string> Lake()
    {
        var recipes = catalogs.Lake.recipes;
        // The total must match exactly: one of one item and two of another pass, but two in all do
        // not.
        var misfits = recipes.Where(recipe => recipe.materials.Sum(part => part.requiredAmount) != LakeSlots);
        var pieces = recipes.Select(recipe => recipe.result).Where(Pieces.ContainsKey);
        // Looks from items to recipes only, so a recipe without an item is not reported. For a
        // recipe that makes R from M, the item may be called RecipeLakeR or RecipeLakeRM, in any
        // case.
        var untrue = catalogs.Items.recipeLake.Select(item => item.Name)
            .Where(item => !recipes.Any(recipe => Describes(item, recipe)));
        return
        [
            .. Finding.Each(misfits.Select(recipe => recipe.result), $"a Lake recipe takes {LakeSlots} items"),
            .. Finding.Each(pieces, "the Lake gives a piece no numbers"),
            .. Finding.Each(untrue, "the Lake has no such recipe"),
        ];
    }

    /// <summary>A recipe item is named for its result, and then for a material where there are two ways.</summary>
    private static bool Describes(DropItemName item, LakeRecipe recipe) =>
        recipe.materials.Select(part => part.itemName.ToString()).Append("").Any(material =>
            $"{LakeRecipePrefix}{recipe.result}{material}".Equals(item.ToString(), StringComparison.OrdinalIgnoreCase));

    private IEnumerable<string> TutorialGifts()
    {
        // This is null when there is no forge row or its first name is no piece. The property
        // pattern below then fails, and the materials are not read.
        var first = catalogs.Equipment.stageEquipments.SelectMany(row => row.stageEquipment).Take(1)
            .Select(Pieces.GetValueOrDefault).FirstOrDefault();
        CraftingMaterial[] forgeGift = [new(DropItemName.SteelIngot, 1), new(DropItemName.Coke, 1)];
        var lakeGift = Enumerable.Repeat(catalogs.Items[DropItemName.PowerPotion].itemSaveData, LakeSlots);
        // Only the first quest counts, and without any quest the list is empty and the Wildflower
        // rule is reported.
        var wanted = catalogs.Jobs.jobQuestDatas.Take(1).SelectMany(quest => quest.favorItemDatas);
        return Finding.Unless("tutorial gifts",
            (first is { cost: <= ForgeGiftCoins } && !first.craftingMaterials.Except(forgeGift).Any(),
                $"a SteelIngot, a Coke and {ForgeGiftCoins} coins must craft the knight's first piece"),
            (catalogs.Lake.TryGetRecipe(lakeGift, out _), "three PowerPotions must make a recipe"),
            (wanted.Any(favor => favor.itemName == DropItemName.Wildflower), "the first quest must want a Wildflower"));
    }
}
