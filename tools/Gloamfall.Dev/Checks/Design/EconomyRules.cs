/*
 * Follows items through the catalogues to see which ones a player can reach, use and trade without
 * profit. Findings builds one list of trades from smelting, Lake recipes, crafting, the shops and
 * scrolls, then hands it to Obtainable, Useful and Deliveries, while Prices reads the shop offers
 * by itself. Trades record kinds only, so amounts and costs in coins play no part in whether an
 * item can be had. DesignCheck creates this class only after its coverage test has found a row for
 * each item name, and the lookups in Items rely on that.
 */
namespace Gloamfall.Dev.Checks;

/// <summary>Every item can be had and is good for something, arrives in working order, and prints no money.</summary>
internal sealed class EconomyRules(Catalogs catalogs)
{
    /// <summary>The currencies that count when they are picked up in battle, and those that a mission pays.</summary>
    private static readonly DropItemName[] DropCurrencies =
        [DropItemName.Coin, DropItemName.Gem, DropItemName.FishyFish, DropItemName.FieldShuffle];

    private static readonly DropItemName[] MissionCurrencies =
        [DropItemName.Coin, DropItemName.Gem, DropItemName.SoulFrost];

    /// <summary>
    /// Static fields are initialised in textual order, so this must stay below the two lists it
    /// reads. The union is Coin, Gem, FishyFish, FieldShuffle and SoulFrost. Deliveries subtracts
    /// one list from it at a time, which leaves SoulFrost as the bad drop, and FishyFish and
    /// FieldShuffle as the bad mission rewards.
    /// </summary>
    private static readonly DropItemName[] Currencies = [.. DropCurrencies.Union(MissionCurrencies)];

    /// <summary>What the night bosses leave and the special shop sells, whatever the catalogues say.</summary>
    private static readonly DropItemName[] FixedSources =
        [DropItemName.FleshGolemHeart, DropItemName.IceGolemHeart, DropItemName.LevelPointReset];

    /// <summary>A way to turn all of some items into any of some others.</summary>
    private sealed record Trade(DropItemName[] Inputs, DropItemName[] Outputs);

    private DropItemCatalog Items => catalogs.Items;

    /// <summary>
    /// Normal and hard stages are pooled, so an item that drops only in a hard stage still counts
    /// as obtainable.
    /// </summary>
    private StageEnemyAndFloorDifficulty[] Stages => [.. catalogs.Stages.stageData, .. catalogs.Stages.hardStageData];

    private IEnumerable<DropItemName> Drops => Stages.SelectMany(stage => stage.dropItems);

    private IEnumerable<DropItemName> Recipes => Stages.SelectMany(stage => stage.recipes);

    private IEnumerable<DropItemName> Offers => catalogs.ItemShop.sellItemDatas.Select(offer => offer.itemName);

    private IEnumerable<DropItemName> Rewards =>
        catalogs.DailyMissions.missions.Concat(catalogs.WeeklyMissions.missions).Select(row => row.missionReward);

    private IEnumerable<DropItemName> Favors =>
        catalogs.Jobs.jobQuestDatas.SelectMany(quest => quest.favorItemDatas).Select(favor => favor.itemName);

    public IEnumerable<string> Findings()
    {
        // The list is made once because three checks share it and the search in Obtainable scans
        // it again after each trade it applies. Empty is added to both results below so that the
        // placeholder name is not itself reported.
        var trades = Trades().ToList();
        return
        [
            .. Finding.Missing(Obtainable(trades).Append(DropItemName.Empty), "no player can get it"),
            .. Finding.Missing(Useful(trades).Append(DropItemName.Empty), "is good for nothing"),
            .. Deliveries(trades),
            .. Prices(),
        ];
    }

    /// <summary>
    /// Names in the forge rows that have no equipment data come back as null and are dropped by
    /// OfType, as are soul shop offers that hold no item. A scroll trades itself for its whole pool
    /// of draws, since any of those pieces may come out.
    /// </summary>
    private IEnumerable<Trade> Trades() =>
    [
        .. DropItemCatalog.FoundryProducts.Select(smelt => new Trade([smelt.Key], [smelt.Value])),
        .. catalogs.Lake.recipes.Select(recipe =>
            new Trade([.. recipe.materials.Select(part => part.itemName)], [recipe.result])),
        .. catalogs.Equipment.stageEquipments.SelectMany(row => row.stageEquipment)
            .Select(catalogs.Equipment.AllEquipmentDatas.GetValueOrDefault).OfType<EquipmentData>()
            .Select(piece => new Trade([.. piece.craftingMaterials.Select(part => part.itemName)], [piece.name])),
        .. catalogs.Equipment.accessoriesSellDatas.SelectMany(kind => kind.accessoriesInfo)
            .Select(offer => new Trade([DropItemName.Diamond], [offer.accessoriesName])),
        .. catalogs.SoulShop.Select(offer => offer.Item).OfType<DropItemName>()
            .Select(item => new Trade([DropItemName.SoulFrost], [item])),
        .. Items.scroll.Select(scroll => new Trade([scroll.Name], [.. Draws(scroll)])),
    ];

    /// <summary>
    /// The arms are tried from the top, so the weapon case of a rarity must precede its catch-all,
    /// which sends each other scroll type to the armor pool. Rarities not listed draw nothing, and
    /// such a trade adds no item.
    /// </summary>
    private List<DropItemName> Draws(ItemData scroll) => (scroll.rarity, scroll.scrollType) switch
    {
        (Rarity.Rare, ScrollType.Weapon) => Items.equipmentRareWeapon,
        (Rarity.Rare, _) => Items.equipmentRareArmor,
        (Rarity.Legendary, ScrollType.Weapon) => Items.equipmentLegendaryWeapon,
        (Rarity.Legendary, _) => Items.equipmentLegendaryArmor,
        (Rarity.Mythic, ScrollType.Weapon) => Items.equipmentMythicWeapon,
        (Rarity.Mythic, _) => Items.equipmentMythicArmor,
        _ => [],
    };

    private HashSet<DropItemName> Obtainable(List<Trade> trades)
    {
        HashSet<DropItemName> had = [.. Drops, .. Recipes, .. Offers, .. Rewards, .. FixedSources];
        // Applies trades until none adds anything new. With A and B in hand, the trade of A and B
        // for C adds C, and only then can C buy D, whatever the order of the list. The second
        // condition makes each round add at least one name, and that is what ends the loop.
        while (trades.Find(trade => had.IsSupersetOf(trade.Inputs) && !had.IsSupersetOf(trade.Outputs)) is { } next)
            had.UnionWith(next.Outputs);
        return had;
    }

    /// <summary>A material needs a taker. Every other type has a use of its own, or is a collectible.</summary>
    private IEnumerable<DropItemName> Useful(List<Trade> trades) =>
    [
        .. Items.dropItemDatas.Where(item => item.itemType != DropItemType.QuestItem).Select(item => item.Name),
        .. trades.SelectMany(trade => trade.Inputs),
        .. Favors,
        .. catalogs.Servants.datas.SelectMany(chain => chain.data).SelectMany(servant => servant.servantMaterials)
            .Select(part => part.materialName),
    ];

    private IEnumerable<string> Deliveries(List<Trade> trades)
    {
        // Products include what scrolls draw as well as what is smelted, brewed, crafted or bought
        // for Diamond or SoulFrost, so the rules on currencies and recipes below cover those ways
        // too.
        var products = trades.SelectMany(trade => trade.Outputs).ToList();
        return
        [
            .. Finding.Each(Drops.Intersect(Currencies).Except(DropCurrencies), "is a dead item as a drop"),
            .. Finding.Each(Rewards.Intersect(Currencies).Except(MissionCurrencies), "is a dead item from a mission"),
            .. Finding.Each(Offers.Concat(products).Intersect(Currencies), "is a dead item when bought or made"),
            .. Finding.Each(Offers.Concat(Rewards).Where(name => Items[name].IsEquipment),
                "the item shop and missions stack a piece and roll it no numbers"),
            .. Finding.Each(Drops.Concat(Recipes).Where(name => Items[name].dropRate <= 0), "drops with no weight"),
            .. Finding.Each(Drops.Concat(Offers).Concat(Rewards).Concat(products).Where(IsRecipe),
                "comes only from a stage's recipes"),
            .. Finding.Each(Recipes.Where(name => !IsRecipe(name)), "is no recipe"),
            .. Finding.Each(Favors.Where(name => Items[name].itemType != DropItemType.QuestItem),
                "the Tavern takes only quest items"),
        ];
    }

    private bool IsRecipe(DropItemName name) =>
        Items[name].itemType is DropItemType.RecipeLake or DropItemType.RecipeFoundry;

    /// <summary>
    /// An equal price is also reported: with a sellCost of 40 and a TombCoin of 30, a cost of 40
    /// fails and 41 passes. For a scroll in the soul shop the best draw decides, as one piece that
    /// yields its cost in SoulFrost is enough for a finding.
    /// </summary>
    private IEnumerable<string> Prices() =>
    [
        .. catalogs.ItemShop.sellItemDatas.SelectMany(offer => Finding.Unless(offer.itemName,
            (offer.cost > Math.Max(Items[offer.itemName].sellCost, ConstData.TombCoin), "resells at no loss"))),
        .. catalogs.SoulShop.Where(offer => offer.Item is { } item && Draws(Items[item]).Any(piece =>
                Utils.GetSoulFrostAmount(Items[piece], Items[piece].itemSaveData) >= offer.cost))
            .Select(offer => $"{offer.name}: the Tomb pays back all that it costs"),
    ];
}
