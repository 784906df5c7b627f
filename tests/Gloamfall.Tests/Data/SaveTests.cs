/*
 * Guards the stored form of a save and the steps that bring older saves up to date. SaveJson.Write
 * and SaveReader.TryParse are tested against exact text, gaps and broken input; the other tests
 * cover migration, slot prices and deep copies. Old saves must stay readable, so a change to a
 * field's name, order or default shows up here as a failure.
 */
namespace Gloamfall.Tests.Data;

public class SaveTests
{
    /// <summary>
    /// The attributes of an item without enchantment, which the expected text below uses twice.
    /// </summary>
    private const string NoNumbers = """{"enchantLevel":0,"power":0,"avoid":0,"crit":0}""";

    [Fact]
    public void TheStoredFormKeepsItsNamesAndOrder()
    {
        // The lists are set short by hand, since their default lengths would swell the expected
        // text.
        var save = new SaveData
        {
            gameSaveData = new()
            {
                coin = 7,
                lastLoginTimeString = "2030-01-02T09:00:00.0000000+09:00",
                tipWindowCheck = [true],
                tutorialCheck = [],
                missionDayClearChecks = [new()],
                missionWeekClearChecks = [],
            },
            allUnitSaveData = [new() { unitName = UnitName.HolyCherubim, avoid = 0.1f }],
            job = new(1, 2, [new() { jobs = [new() { unitName = UnitName.FineBowman, hasJob = true }] }]),
            settings = new() { nickName = "달빛" },
        };
        save.inventory.potionBag.Add(new() { itemName = DropItemName.ForestHeart, amount = 2 });

        // With three dollar signs only triple braces insert a value, so the JSON's own braces stay
        // as they are. The line breaks are there for reading and are removed before the
        // comparison. Enums are stored as numbers, so renumbering one would change what old saves
        // mean.
        string expected = $$$"""
            {"gameSaveData":{"coin":7,"gem":0,"fish":0,"fieldShuffle":0,"towerEntryTicket":0,
            "mythicTowerEntryTicket":0,"soulFrost":0,"highestStageAchieved":0,"highestLevelUpgradedEquipment":
            {"itemName":0,"amount":0,"equipmentAttribute":{{{NoNumbers}}},"isLocked":false},"battlePoint":0,
            "lastLoginTimeString":"2030-01-02T09:00:00.0000000+09:00","itemDropRate":0,"tipWindowCheck":[true],
            "maxDeployServantCount":3,"tutorialCheck":[],"missionDayClearChecks":[{"clear":false,"rewardGetCheck":
            {"rewardStatusList":[false,false]}}],"missionWeekClearChecks":[]},
            "allUnitSaveData":[{"deploy":false,"npc":false,"unitName":237,"power":0,"avoid":0.1,"crit":0,
            "powerPoint":0,"avoidPoint":0,"critPoint":0,"level":0,"expPoints":0,"levelPoint":0,"weapons":[],
            "armors":[],"accessories":[]}],"servantUnitSaveData":[],
            "inventory":{"currentPotionBagSlots":3,"currentStorageSlots":20,"potionBag":[{"itemName":367,"amount":2,
            "equipmentAttribute":{{{NoNumbers}}},"isLocked":false}],"itemsStorage":[],"materialStorage":[],
            "enchantEquipmentStorage":[],"enchantRuneStorage":[],"combineStorage":[],"recipeLake":[],
            "recipeFoundry":[]},"job":{"jobQuestLevel":1,"jobQuestFavorAmount":2,"jobDatas":[{"jobs":[{"unitName":10,
            "hasJob":true}]}]},"settings":{"soundEffects":false,"backgroundMusic":false,"screenVibration":false,
            "highQualityMode":false,"nickName":"달빛","backendId":""}}
            """.ReplaceLineEndings("");

        Assert.Equal(expected, SaveJson.Write(save));
        // The indented form must read back to the same data, so it is written again in the compact
        // form.
        Assert.Equal(expected, SaveJson.Write(Read(SaveJson.Write(save, indented: true))));
    }

    [Fact]
    public void WhatIsMissingOrNullReadsAsItsDefault()
    {
        // Covers an unknown field, which is skipped, and null for a text, an object, a list and a
        // list's entry. A null entry becomes an empty item instead of vanishing, and the item
        // number 9000 is kept.
        var save = Read("""
            {"future":{"x":[1]},"gameSaveData":{"coin":5,"lastLoginTimeString":null},"job":null,
             "inventory":{"potionBag":null,"itemsStorage":[null,{"itemName":9000}]}}
            """);

        Assert.Equal((5, 11, ""), (save.gameSaveData.coin, save.gameSaveData.tutorialCheck.Length,
            save.gameSaveData.lastLoginTimeString));
        Assert.Empty(save.job.jobDatas);
        Assert.Empty(save.inventory.potionBag);
        Assert.Equal(20, save.inventory.currentStorageSlots);
        Assert.Equal([0, 9000], save.inventory.itemsStorage.Select(item => (int)item.itemName));
    }

    [Fact]
    public void TextThatIsNoSaveFailsCleanly()
    {
        // Besides wrong shapes and a cut-off text, this holds half characters, both raw and
        // escaped, and numbers too large for their fields. The last text nests 100,000 arrays
        // under an unknown field, so even skipped content must not exhaust the stack.
        string[] texts =
        [
            "", "null", "[]", "\"save\"", SaveJson.Write(new SaveData())[..^1],
            "{\"settings\":{\"nickName\":\"\ud800\"}}",
            """{"settings":{"nickName":"\ud800"}}""", """{"settings":{"\ud800":1}}""",
            """{"gameSaveData":{"coin":"many"}}""", """{"gameSaveData":{"coin":99999999999}}""",
            """{"gameSaveData":{"itemDropRate":1e999}}""", """{"allUnitSaveData":{}}""",
            """{"x":""" + new string('[', 100_000) + new string(']', 100_000) + "}",
        ];

        // An exception would fail the test as well: TryParse has to answer false.
        Assert.All(texts, text => Assert.False(SaveReader.TryParse(text, out SaveData? _, out _)));
    }

    [Theory]
    [InlineData("")]
    [InlineData("yesterday")]
    public void AnOldOrOddSaveIsBroughtUpToDate(string lastLogin)
    {
        // Lists of the wrong length: two tips where 13 belong, 30 tutorial marks where 11 belong,
        // one mission of 11 and one reward mark of two.
        var old = new GameSaveData
        {
            lastLoginTimeString = lastLogin,
            tipWindowCheck = [false, true],
            tutorialCheck = [.. Enumerable.Repeat(true, 30)],
            missionDayClearChecks = [new() { clear = true, rewardGetCheck = new() { rewardStatusList = [true] } }],
        };

        var copy = new GameSaveData(old);
        // Copying alone does not fill up the missions; that is left to MigrateMissionData.
        Assert.Single(copy.missionDayClearChecks);
        copy.MigrateMissionData();

        Assert.Equal(DateTime.MinValue, copy.LastLoginTime);
        // Marks already set keep their places, and only the missing ones are added as false.
        Assert.Equal([false, true, .. new bool[11]], copy.tipWindowCheck);
        Assert.Equal(11, copy.tutorialCheck.Length);
        Assert.Equal([true, .. new bool[10]], copy.missionDayClearChecks.Select(check => check.clear));
        Assert.Equal([true, false], copy.missionDayClearChecks[0].rewardGetCheck.rewardStatusList);

        copy.ResetDayMissions();
        Assert.False(copy.missionDayClearChecks[0].rewardGetCheck.IsRewardCollected(0));
        // The reset ran on the copy, so the old save keeps its mark only if the mission entries
        // were copied too.
        Assert.True(old.missionDayClearChecks[0].clear);
    }

    [Fact]
    public void AnOldSaveGainsTheJobsAndServantsThatItLacks()
    {
        using var game = new TestServices();
        game.Save.job.jobDatas = [new() { jobs = [new() { unitName = UnitName.MadBerserker, hasJob = true }] }];
        game.Save.servantUnitSaveData = [new() { unitName = UnitName.GoblinArcher, level = 12 }];

        game.Store.jobData.MigrateJobData();
        Utils.CreateNewServantList(game.Save);

        var groups = game.Save.job.jobDatas;
        // Groups and jobs are filled up to the catalogue's counts, while the one job already held
        // stays held.
        Assert.Equal(game.Store.jobData.jobDatas.Select(group => group.jobs.Count), groups.Select(g => g.jobs.Count));
        Assert.Equal([UnitName.MadBerserker], groups[0].jobs.Where(job => job.hasJob).Select(job => job.unitName));
        // A group that the save lacked starts with its first job held.
        Assert.True(groups[1].jobs[0].hasJob);
        // The servant already owned keeps level 12, and the four added ones start at level 1.
        Assert.Equal([12, 1, 1, 1, 1], game.Save.servantUnitSaveData.Select(servant => servant.level));
    }

    /// <summary>
    /// The price is the base doubled once per bought slot: after three, 1500 × 8 = 12000. A
    /// negative count costs the same as none. Fifty doublings would overflow an int, so the cap
    /// must hold there too.
    /// </summary>
    [Theory]
    [InlineData(-1, 1000, 1500, 100)]
    [InlineData(0, 1000, 1500, 100)]
    [InlineData(3, 8000, 12000, 800)]
    [InlineData(50, 20000, 20000, 1000)]
    public void SlotPricesDoubleUpToTheirCaps(int bought, int bag, int storage, int storageInGems)
    {
        var inventory = new Inventory();
        inventory.ExpandPotionBagSlots(bought);
        inventory.ExpandStorageSlots(bought);

        Assert.Equal((bag, storage, storageInGems), (inventory.CalculatePotionBagSlotPrice(),
            inventory.CalculateStorageSlotPrice(), inventory.CalculateStorageSlotPriceGem()));
    }

    [Fact]
    public void ACopyOfAUnitHasEveryFieldAndSharesNothing()
    {
        var unit = new UnitData { translationUnitName = "Knight" };
        foreach (object record in new object[] { unit, unit.unitSaveData, unit.autoUnit })
        {
            // Reflection fills the value fields, so a field added later and forgotten in DeepCopy
            // makes the JSON differ. Texts and lists are not value types and are set by hand.
            foreach (var field in record.GetType().GetFields().Where(field => field.FieldType.IsValueType))
                field.SetValue(record, NotDefault(field.FieldType));
        }

        unit.unitSaveData.weapons.Add(new() { isLocked = true, equipmentAttribute = new() { enchantLevel = 3 } });

        var copy = unit.DeepCopy();
        // DeepCopy leaves these two at their defaults. They are checked first and then filled in,
        // so that the rest can be compared as a whole.
        Assert.Equal(("", false), (copy.translationUnitName, copy.autoUnit.immunityToWeakness));
        (copy.translationUnitName, copy.autoUnit.immunityToWeakness) = ("Knight", true);
        Assert.Equal(SaveJson.Write(unit), SaveJson.Write(copy));

        // Changes the innermost object of the copy; the original would change too if any level
        // were shared.
        copy.unitSaveData.weapons[0].equipmentAttribute!.enchantLevel++;
        Assert.Equal(3, unit.unitSaveData.weapons[0].EnchantLevel);

        // Convert.ChangeType cannot turn 1 into an enum or a Cell, so those two have their own
        // branches.
        static object NotDefault(Type type) =>
            type.IsEnum ? Enum.ToObject(type, 1) : type == typeof(Cell) ? new Cell(1, 1) : Convert.ChangeType(1, type);
    }

    private static SaveData Read(string text) =>
        SaveReader.TryParse(text, out SaveData? save, out _) ? save : throw new FormatException(text);
}
