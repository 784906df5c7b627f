/*
 * Gathers one line of text for each name that a catalogue uses but no table holds, and for each
 * list of the wrong length. Run with a folder loads the catalogues and hands them to the other
 * Run, whose constructor first builds the name sets that Units and Stages compare against. Four
 * passes then append to the shared findings list by way of Rows, Count and Expect. A finding does
 * not stop the run, so one run shows them together, and an empty result means that the passes
 * found nothing.
 */
namespace Gloamfall.Data;

/// <summary>Checks the catalogues against each other: whatever the game will look up in them must be there.</summary>
public sealed class CatalogCheck
{
    private readonly Catalogs all;
    private readonly HashSet<UnitName> enemies;
    private readonly HashSet<UnitName> heroes;
    private readonly List<string> findings = [];

    private CatalogCheck(Catalogs catalogs)
    {
        all = catalogs;
        // Enemies come in groups, so the rows are flattened first; a set makes a repeated name
        // harmless and gives Units and Stages one table to compare with.
        enemies = [.. all.Enemies.datas.SelectMany(group => group.data).Select(row => row.unitName)];
        heroes = [.. all.Heroes.data.Select(row => row.unitName)];
    }

    /// <summary>One line for each finding.</summary>
    public static IEnumerable<string> Run(string contentFolder)
    {
        // Without catalogues there is nothing to compare, so a ContentException from loading
        // becomes the single line of the result. Exceptions of other types go on to the caller.
        try
        {
            AppSettings.Load(contentFolder);
            return Run(Catalogs.Load(contentFolder));
        }
        catch (ContentException error)
        {
            return [error.Message];
        }
    }

    /// <summary>
    /// The passes read the catalogues and share nothing but the findings, so their order decides
    /// just the order of the lines.
    /// </summary>
    public static IEnumerable<string> Run(Catalogs catalogs)
    {
        var check = new CatalogCheck(catalogs);
        check.Counts();
        check.Units();
        check.Stages();
        check.Items();
        return check.findings;
    }

    /// <summary>
    /// Compares lengths, which matter where a row is found by its position. A Lineup throws during
    /// loading at a row too many or out of turn, but a list that ends early gets past it and shows
    /// up here: two servant chains for a ServantKind of three members would give "has 2 rows, not
    /// 3".
    /// </summary>
    private void Counts()
    {
        int heroCount = Enum.GetValues<HeroNameList>().Length;
        Count("heroes.json", all.Heroes.data, heroCount);
        Count("cards.json", all.Cards.cardDatas, heroCount);
        Count("towers.json", all.Stages.hardStageData, StageCatalog.TowerNames.Count);
        Count("missions.json > daily", all.DailyMissions.missions, ConstData.MissionDayCount);
        Count("missions.json > weekly", all.WeeklyMissions.missions, ConstData.MissionWeekCount);
        Count("servants.json > chains", all.Servants.datas, Enum.GetValues<ServantKind>().Length);
        Count("shops.json > soulShop", all.SoulShop, Enum.GetValues<LanguageSoulShopKey>().Length);
        // One less than UnitType, because ShopReader.Accessories takes four classes: Knight,
        // Archer, Fairy and Magician. The count therefore fits as long as UnitType has five
        // members; a new member needs a change in both places.
        Count("shops.json > accessories", all.Equipment.accessoriesSellDatas, Enum.GetValues<UnitType>().Length - 1);
        Expect(all.Stages.stageData.Length > 0, "stages", "there is no stage");
    }

    private void Units()
    {
        UnitName[] servants = [.. all.Servants.datas.SelectMany(chain => chain.data).Select(row => row.servanName)];
        // The two checks form a chain: a starting servant needs a servant row, and each servant
        // row needs an enemy row of the same name.
        Rows("servants.json", "servant", Utils.StartingServants, servants);
        Rows("servants.json", "enemy", servants, enemies);
        Rows("rules.json", "enemy", all.Rules.GloamfallBoss, enemies);
        var jobs = all.Jobs.jobDatas.SelectMany(group => group.jobs);
        Rows("jobs.json", "hero", jobs.Select(job => job.unitName), heroes);

        foreach (var row in all.Enemies.datas.SelectMany(group => group.data))
        {
            // The spawned unit's name is looked up just when one of the two flags is set; on other
            // rows it may be left at its default without a finding.
            if (row.autoUnit.moveSpawn || row.autoUnit.avoidSplit)
                Rows($"enemies > {row.unitName}", "enemy", [row.autoUnit.moveSpawnUnitName], enemies);
        }
    }

    private void Stages()
    {
        foreach (var stage in all.Stages.stageData.Concat(all.Stages.hardStageData))
        {
            string place = $"stages > {stage.name}";
            // The boss floor is kept apart from the other floors, so it is appended here to have
            // its enemies checked as well.
            var placed = stage.floorDatas.Append(stage.bossFloor).SelectMany(floor => floor.spawnEnemies);
            var drawn = stage.stageEliteEnemies.Concat(stage.stageNormalEnemies);
            Rows(place, "enemy", placed.Select(enemy => enemy.enemyName), enemies);
            Rows(place, "enemy", drawn.Select(enemy => enemy.enemyName), enemies);
            Rows(place, "hero", stage.eventUnit.Select(hero => hero.eventUnitName), heroes);
            // Drops and recipes go in as one list, so an item that is missing from the table and
            // stands in both gives one line.
            ItemRows(place, [.. stage.dropItems, .. stage.recipes]);
        }
    }

    private void Items()
    {
        var (items, equipment) = (all.Items, all.Equipment);
        // Both sides of the foundry's table are looked up, what goes in as well as what comes out.
        ItemRows("items", [.. DropItemCatalog.FoundryProducts.Keys, .. DropItemCatalog.FoundryProducts.Values]);
        ItemRows("items", equipment.AllEquipmentDatas.Values
            .SelectMany(piece => piece.craftingMaterials).Select(material => material.itemName));
        ItemRows("lake.json", all.Lake.recipes
            .SelectMany(recipe => recipe.materials.Select(material => material.itemName).Append(recipe.result)));
        ItemRows("jobs.json", all.Jobs.jobQuestDatas
            .SelectMany(quest => quest.favorItemDatas).Select(gift => gift.itemName));
        ItemRows("missions.json", all.DailyMissions.missions.Concat(all.WeeklyMissions.missions)
            .Select(mission => mission.missionReward));
        ItemRows("servants.json", all.Servants.datas.SelectMany(chain => chain.data)
            .SelectMany(servant => servant.servantMaterials).Select(material => material.materialName));
        ItemRows("shops.json", all.ItemShop.sellItemDatas.Select(offer => offer.itemName));
        // OfType drops the goods whose Item holds no DropItemName, so goods that are no items
        // bring no finding.
        ItemRows("shops.json", all.SoulShop.Select(good => good.Item).OfType<DropItemName>());

        // These names must be found among the equipment, a narrower demand than an item row: a
        // potion offered here would be reported although it is an item.
        DropItemName[] offered =
        [
            .. equipment.stageEquipments.SelectMany(hero => hero.stageEquipment),
            .. equipment.accessoriesSellDatas.SelectMany(kind => kind.accessoriesInfo)
                .Select(row => row.accessoriesName),
        ];
        Rows("shops.json", "equipment", offered, equipment.AllEquipmentDatas.Keys);
        // The index doubles as the HeroNameList value, which works because ShopReader.Forge holds
        // the heroes to the order of that enumeration. A third piece without an equipment row is
        // passed over here, since the Rows call above has already reported it.
        foreach (var (hero, pieces) in equipment.stageEquipments.Index())
        {
            // The Forge shows the boss aura of the third piece, and has no look for a boss piece without one.
            if (equipment.AllEquipmentDatas.TryGetValue(pieces.stageEquipment[^1], out var boss))
                Expect(boss.equipmentAttributes.equipmentAuraType != EquipmentAuraType.None, "shops.json > forge",
                    $"{(HeroNameList)hero}'s third piece, {boss.name}, has no boss aura");
        }

        // One finding stands for all six lists, so it does not tell which of them is empty.
        List<DropItemName>[] scrollLists =
        [
            items.equipmentRareWeapon, items.equipmentLegendaryWeapon, items.equipmentMythicWeapon,
            items.equipmentRareArmor, items.equipmentLegendaryArmor, items.equipmentMythicArmor,
        ];
        Expect(scrollLists.All(list => list.Count > 0), "items", "scrolls need a weapon and an armour of each rarity");
    }

    private void ItemRows(string place, IEnumerable<DropItemName> names) =>
        Rows(place, "item", names, all.Items.AllItemDatas.Keys);

    /// <summary>
    /// Except is a set difference: it yields each missing name once, in the order of first
    /// appearance. With names Coin, Gem, Gem and a table that holds just Coin, a single line about
    /// Gem is added.
    /// </summary>
    private void Rows<T>(string place, string table, IEnumerable<T> names, IEnumerable<T> known) =>
        findings.AddRange(names.Except(known).Select(name => $"catalogs/{place}: {name} has no {table} row"));

    private void Count<T>(string place, IReadOnlyCollection<T> rows, int expected) =>
        Expect(rows.Count == expected, place, $"has {rows.Count} rows, not {expected}");

    /// <summary>
    /// Records a failed condition and goes on, unlike JsonEntry.Require, which throws.
    /// </summary>
    private void Expect(bool condition, string place, string problem)
    {
        if (!condition)
            findings.Add($"catalogs/{place}: {problem}");
    }
}
