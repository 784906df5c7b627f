/*
 * Reads the offers of the item shop, soul shop, accessories shop and Forge, and the recipes of the
 * lake. Lists that belong to a class, a hero or a soul shop key are objects whose keys must come
 * in a fixed order, which a Lineup enforces as Map walks through them. Whether the offered names
 * have item or equipment rows is left to CatalogCheck.
 */
namespace Gloamfall.Data;

/// <summary>Reads what the town's buildings offer.</summary>
internal static class ShopReader
{
    /// <summary>
    /// The order of the pieces counts too: CatalogCheck takes the last of them for the boss piece
    /// and expects a boss aura on it.
    /// </summary>
    private const int ForgePieces = 3;

    public static SellItemCatalog ItemShop(JsonEntry rows) => new()
    {
        sellItemDatas = rows.Rows(row =>
            new SellItemData(row["name"].Name<DropItemName>(), row["cost"].Int(), row["rate"].Real())),
    };

    public static SoulSellItemData[] SoulShop(JsonEntry prices)
    {
        var goods = new Lineup<LanguageSoulShopKey>();
        // Next returns the key it has checked, so a good is built just when it stands in its turn.
        // A cost of zero is allowed.
        return prices.Map((LanguageSoulShopKey good, JsonEntry cost) =>
            new SoulSellItemData(goods.Next(good, cost), cost.Int()));
    }

    public static AccessoriesSellData[] Accessories(JsonEntry byClass)
    {
        // The order is spelt out because the Lineup without arguments would ask for every member
        // of UnitType, and just these four have accessories.
        var classes = new Lineup<UnitType>([UnitType.Knight, UnitType.Archer, UnitType.Fairy, UnitType.Magician]);
        return byClass.Map((UnitType type, JsonEntry prices) =>
        {
            classes.Next(type, prices);
            return new AccessoriesSellData(
                prices.Map((DropItemName name, JsonEntry cost) => new AccessoriesInfo(name, cost.Int(atLeast: 1))));
        });
    }

    public static StageEquipment[] Forge(JsonEntry byHero)
    {
        var heroes = new Lineup<HeroNameList>();
        return byHero.Map((HeroNameList hero, JsonEntry names) =>
        {
            heroes.Next(hero, names);
            var pieces = names.Names<DropItemName>();
            names.Require(pieces.Length == ForgePieces, $"the Forge offers {ForgePieces} pieces");
            return new StageEquipment(pieces);
        });
    }

    public static LakeRecipeCatalog Lake(JsonEntry file)
    {
        // Shared by all rows of the file, so a recipe is compared with each one before it. The
        // materials lead to the result, and a second recipe with the same key could not be told
        // from the first.
        var keys = new HashSet<string>();
        return new LakeRecipeCatalog(file.Rows(row =>
        {
            var recipe = new LakeRecipe
            {
                result = row["result"].Name<DropItemName>(),
                materials = row["materials"].Map((DropItemName item, JsonEntry count) =>
                    new LakeMaterial(item, count.Int(atLeast: 1))),
            };
            row.Require(keys.Add(recipe.GetRecipeKey()), "an earlier recipe has the same materials");
            return recipe;
        }));
    }
}
