/*
 * Checks the rules that catalogues apply to their rows: level caps, floor plans, field shapes,
 * item pools, lake recipes and shop offers. The tests build small catalogues by hand and compare
 * them with worked values, except that the rarity test reads the tables in game.Store. xUnit makes
 * a new instance of the class for each test, so no test sees another's services, and Dispose
 * releases them.
 */
using static Gloamfall.Tests.TestServices;

namespace Gloamfall.Tests.Data;

public sealed class CatalogTests : IDisposable
{
    private readonly TestServices game = new();

    [Fact]
    public void ExperienceGrowsByItsRateAndCapsEndAtTheLastLevel()
    {
        var levels = new LevelCatalog { growthRate = 1.1f };
        levels.GenerateLevelData(stageCount: 41);

        // These are 10 × 1.1^n, rounded up only at the end: 13.31 gives 14, while rounding up at
        // every step would give 14.3 and so 15.
        Assert.Equal([10, 11, 13, 14, 15], levels.data[..5]);
        // Five levels a stage, held at 200, and 0 outside stages 1 to 41: stage 41 gives 200
        // rather than 205, stage 42 gives 0.
        Assert.Equal([0, 5, 15, 200, 200, 0], new[] { 0, 1, 3, 40, 41, 42 }.Select(levels.GetMaxLevelForStage));
    }

    [Fact]
    public void AFloorPlanIsTheHandMadeFloorsThenDrawnOnesThenTheBoss()
    {
        var stage = new StageEnemyAndFloorDifficulty
        {
            totalFloor = 60,
            floorDatas = [new(), new()],
            stageEliteEnemies = [new(UnitName.Titan)],
            stageNormalEnemies = [new(UnitName.Rabbit), new(UnitName.Xorn)],
        };

        var plan = stage.AssignMonstersToFloors();

        Assert.Equal(60, plan.Length);
        Assert.Equal([.. stage.floorDatas, stage.bossFloor], [plan[0], plan[1], plan[^1]]);
        var drawn = plan[2..^1].Select(floor => floor.spawnEnemies).ToList();
        Assert.All(drawn, floor => Assert.Equal(new SpawnEnemy(UnitName.Titan, 2), floor[0]));
        // Three or four normal monsters come from only two kinds, so repeats must be merged into
        // one entry's count.
        Assert.All(drawn, floor => Assert.Distinct(floor.Select(kind => kind.enemyName)));
        // Two elites plus three or four normals; both totals must turn up among the 57 drawn
        // floors.
        Assert.Equal([5, 6], drawn.Select(floor => floor.Sum(kind => kind.count)).Distinct().Order());

        // The boss takes the last place even from a hand-made floor, so the second one drops out
        // here.
        stage.totalFloor = 2;
        Assert.Equal([stage.floorDatas[0], stage.bossFloor], stage.AssignMonstersToFloors());
    }

    /// <summary>
    /// Rows are written top first around a centre of (0, 0), so the last row, "#.#", is y = -1 and
    /// comes first.
    /// </summary>
    [Fact]
    public void AShapeListsItsCellsFromTheBottomLeft() =>
        Assert.Equal([new(-1, -1), new(1, -1), new(0, 0), new Cell(1, 1)], new FieldShape(["..#", ".#.", "#.#"]).Cells);

    [Fact]
    public void RarityPricesFoundPiecesAndScrollsNeverGiveTheHealingWeapons()
    {
        var items = game.Store.dropItemDatas;
        var healer = items.DropEquipment.First(row => row.rarity == Rarity.Mythic && HealsAll(row.Name));

        Assert.Equal((10000, 1300, 0.0001f), (healer.buyCost, healer.sellCost, healer.dropRate));
        Assert.DoesNotContain(items.equipmentMythicWeapon, HealsAll);
        Assert.True(items.GetRareItem(ScrollType.Armor).Row is { itemType: DropItemType.Armor, rarity: Rarity.Rare });
        Assert.Contains(items.GetMythicItem(ScrollType.Weapon).itemName, items.equipmentMythicWeapon);

        static bool HealsAll(DropItemName name) =>
            Utils.ReturnEquipmentData(name)!.equipmentAttributes.equipmentSkills is [EquipmentSkill.MoveToAllHeal, ..];
    }

    [Fact]
    public void TheLakeCountsEntriesInAnyOrderAndIgnoresAmounts()
    {
        var recipe = new LakeRecipe { materials = [new(DropItemName.Cotton, 1), new(DropItemName.Wood, 2)] };
        var lake = new LakeRecipeCatalog([recipe]);

        Assert.Equal("Wood:2,Cotton:1", recipe.GetRecipeKey());
        // Two Wood entries satisfy Wood:2 whatever they hold; below, one entry of amount 2 counts
        // as one Wood and fails.
        Assert.True(lake.TryGetRecipe(
            [Item(DropItemName.Wood, 3), Item(DropItemName.Cotton), Item(DropItemName.Wood, 5)], out _));
        Assert.False(lake.TryGetRecipe([Item(DropItemName.Wood, 2), Item(DropItemName.Cotton)], out _));
    }

    [Fact]
    public void TheShopDrawsDifferentOffersByWeight()
    {
        SellItemData rare = new(DropItemName.Ruby, 1, 1), common = new(DropItemName.Wood, 1, 9);
        var shop = new SellItemCatalog { sellItemDatas = [rare, common] };

        var draws = Enumerable.Range(0, 1000).Select(_ => shop.GetRandomSellItems(3)).ToList();

        Assert.All(draws, offers => Assert.True(offers is [var first, var second] && first != second));
        // Weights 1 and 9 put the rare offer first in about 100 of 1000 draws; the wide range
        // keeps chance from failing the test.
        Assert.InRange(draws.Count(offers => offers[0] == rare), 60, 140);
    }

    public void Dispose() => game.Dispose();
}
