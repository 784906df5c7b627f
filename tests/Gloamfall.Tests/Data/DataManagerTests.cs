/*
 * Checks how the data store turns dates, saves and catalogues into the state that a run or the
 * town uses. Each test arranges game.Save or game.Store, makes the call, and reads the result back
 * from the same services. Static helpers such as Utils work on that state too, so the game field
 * must exist even where a test names only Utils.
 */
using static Gloamfall.Tests.TestServices;

namespace Gloamfall.Tests.Data;

public sealed class DataManagerTests : IDisposable
{
    private readonly TestServices game = new();

    /// <summary>
    /// The 6th, 7th, 10th and 12th are a Sunday, Monday, Thursday and Saturday. Power grows by a
    /// fixed rate per floor and is cut to a whole number only for the result: 80 × 1.1³ = 106.48
    /// gives 106, while cutting at each floor would give 105.
    /// </summary>
    [Theory]
    [InlineData(6, 3, new[] { 100, 130, 169, 219 })]
    [InlineData(7, 0, new[] { 80, 88, 96, 106 })]
    [InlineData(10, 1, new[] { 80, 89, 100, 112 })]
    [InlineData(12, 2, new[] { 80, 90, 102, 115 })]
    public void TheWeekdayPicksTheTowerAndItsPower(int dayOfJanuary, int tower, int[] firstFloors)
    {
        // The count below is right only if the list holds nothing but this call's floors.
        game.Store.towerEnemyPower.Clear();

        game.Store.OnSuccess(new DateTime(2030, 1, dayOfJanuary));

        Assert.Equal(tower, game.Store.hardModeDayIndex);
        Assert.Equal(firstFloors, game.Store.towerEnemyPower[..4]);
        Assert.Equal(game.Store.stage.hardStageData[tower].totalFloor, game.Store.towerEnemyPower.Count);
    }

    [Fact]
    public void ARunsAlliesAreCopiesOfTheHeroItsHelpersAndTheirSummons()
    {
        var store = game.Store;
        var hero = new UnitSaveData(store.CreateUnitSaveData(HeroNameList.BraveKnight)) { level = 4 };
        var summoner = store.enemyUnitCatalog.data.First(row => row.autoUnit.moveSpawn);
        game.Save.allUnitSaveData.Add(hero);
        game.Save.servantUnitSaveData = [new() { unitName = summoner.unitName, deploy = true }];
        // This index is static, so the test sets it itself; it selects the hero from
        // allUnitSaveData.
        LobbyUIManager.currentDeployedHeroIndex = 0;
        store.SetStageEnemyData(Array.FindIndex(store.stage.stageData, stage => stage.eventUnit.Length > 0));
        var helper = store.stage.eventUnits[0].eventUnitName;

        store.SetGamePlayUnit();

        HashSet<UnitName> others = [helper, summoner.unitName, summoner.autoUnit.moveSpawnUnitName];
        others.UnionWith(store.npcUnitCatalog.data.Select(row => row.unitName));
        Assert.Equal(others.Append(hero.unitName).Order(), store.AllyUnitDatas.Keys.Order());
        Assert.All(others, name => Assert.True(store.AllyUnitDatas[name].unitSaveData.npc));
        // The ally is marked npc but the catalogue row is not, which shows that the run changed a
        // copy.
        Assert.False(summoner.unitSaveData.npc);
        Assert.Equal(4, store.AllyUnitDatas[hero.unitName].unitSaveData.level);
        Assert.NotSame(hero, store.AllyUnitDatas[hero.unitName].unitSaveData);

        // Once the player owns the helper, rebuilding the allies must leave it out.
        Utils.AddNewHero(helper);
        store.SetGamePlayUnit();
        Assert.DoesNotContain(helper, store.AllyUnitDatas.Keys);
    }

    [Fact]
    public void WhatComesBackFromABuildingStacksWithoutCapButAPieceKeepsItsOwnEntry()
    {
        var inventory = game.Save.inventory;
        game.Storage.AddRange([Item(DropItemName.Wood, 990), Piece(DropItemName.VipersWard, 1)]);
        inventory.combineStorage = [Item(DropItemName.Wood, 20), Piece(DropItemName.VipersWard, 7)];
        inventory.enchantEquipmentStorage = [Piece(DropItemName.VipersWard, 1)];

        game.Store.ReturnMaterialsToStorage(inventory.combineStorage);
        game.Store.ReturnEnchantItemsToStorage();

        // Wood joins its stack, 990 + 20 = 1010. The last shield has the same enchant level as the
        // first and still gets its own entry.
        Assert.Equal([(1010, 0), (1, 1), (1, 7), (1, 1)],
            game.Storage.Select(item => (item.amount, item.EnchantLevel)));
        Assert.Empty(inventory.combineStorage.Concat(inventory.enchantEquipmentStorage));
    }

    /// <summary>
    /// The limits equal the level caps of the stage after the highest one: stage 1 gives 5 and
    /// stage 41 gives 200. A unit already at the cap may not rise.
    /// </summary>
    [Theory]
    [InlineData(0, 4, true)]
    [InlineData(0, 5, false)]
    [InlineData(40, 199, true)]
    [InlineData(40, 200, false)]
    public void TheHighestStageCapsTheLevel(int highestStage, int level, bool canLevelUp)
    {
        game.Save.gameSaveData.highestStageAchieved = highestStage;

        Assert.Equal(canLevelUp, Utils.CanLevelUp(new UnitData { unitSaveData = new() { level = level } }));
    }

    /// <summary>
    /// The clock stands at 00:01 on the 2nd, so two minutes are enough to pass a day. A login dated
    /// ahead does not count as passed, while an empty or unreadable one does.
    /// </summary>
    [Theory]
    [InlineData("2030-01-01T23:59:00", true)]
    [InlineData("2030-01-02T00:00:00", false)]
    [InlineData("2030-01-03T00:00:00", false)]
    [InlineData("", true)]
    [InlineData("soon", true)]
    public void ANewDayGoesByTheCalendar(string lastLogin, bool passed)
    {
        game.Store.CurrentTime = new DateTime(2030, 1, 2, 0, 1, 0);
        game.Save.gameSaveData.lastLoginTimeString = lastLogin;

        Assert.Equal(passed, Utils.HasOneDayPassed());
    }

    public void Dispose() => game.Dispose();
}
