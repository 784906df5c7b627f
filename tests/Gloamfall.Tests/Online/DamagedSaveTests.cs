/*
 * Puts altered saves through the game's real sign-in and checks what the player then holds and
 * what text remains in storage. Most tests build their text with Damaged, which changes a first
 * save as an object, serialises it and may then alter the JSON tree. StoreSave has to come before
 * the intro or the click that starts the sign-in, because that is when the stored text is read.
 * Successive TestGame instances on the shared machine act as restarts of the game, so one start
 * must be disposed before the next begins. The repaired values are read from game.Save, while
 * UploadedText shows whether storage was touched.
 */
using System.Text.Json.Nodes;
using static Gloamfall.Data.DropItemName;

namespace Gloamfall.Tests.Online;

/// <summary>
/// Saves that a player could really have, damaged but still readable, fed to the real sign-in. Whatever is repaired,
/// the stored text stays as it was until the player plays on.
/// </summary>
public sealed class DamagedSaveTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so cases do not see each
    /// other's saves. Within one test the machine outlives the games, which is how a later start
    /// finds what an earlier one stored.
    /// </summary>
    private readonly HeadlessMachine machine = new();

    public void Dispose() => machine.Dispose();

    /// <summary>A damage done to a sound save, and what the town must then hold.</summary>
    private sealed record Case(Action<SaveData> Prepare, Action<JsonNode> Damage, Action<TestGame> Check);

    /// <summary>
    /// The keys are the theory's data, and other tests look up two of them by name, so a renamed
    /// key must be changed there too. In the runes case the two full stacks would overflow an int
    /// if simply added, yet they must merge into one stack at SaveBounds.MostInAStack, in the place
    /// of the first. The entry of -3 is dropped rather than added to the 4, so RuneCrit ends at 4
    /// and not at 1.
    /// </summary>
    private static readonly Dictionary<string, Case> Cases = new()
    {
        ["one servant missing"] = new(
            save =>
            {
                // Raising the level before the removal makes the four survivors recognisable: they
                // must come back at 20, while a servant created by the repair starts at 1.
                save.servantUnitSaveData.ForEach(servant => servant.level = 20);
                save.servantUnitSaveData.RemoveAll(servant => servant.unitName == UnitName.ToxicHound);
            },
            _ => { },
            game => AssertServantsKept(game.Save)),
        ["a worn piece without its numbers"] = new(
            save =>
            {
                save.WithHeroes(HeroNameList.FineBowman, HeroNameList.FlutteringPixie, HeroNameList.WiseWizard);
                // Gives the piece to the second hero. The damage step then deletes the
                // equipmentAttribute key from the JSON itself, so the reader meets an absent
                // property.
                save.allUnitSaveData[1].weapons = [new() { itemName = FlamingEdgeRapier, amount = 1 }];
            },
            save => save["allUnitSaveData"]![1]!["weapons"]![0]!.AsObject().Remove("equipmentAttribute"),
            game =>
            {
                // The lobby must still show four heroes, the three added above and the one the
                // save began with, so the broken piece may not cost its wearer.
                Assert.Equal(4, game.Lobby.bottomUIHeroSlot.bottomHeroSlots.Count(place => place.IsShown));
                // The lost numbers are expected to come from the item's own data, so the check
                // reads that template instead of fixing a figure that would change with the item.
                var template = Utils.ReturnItemData(FlamingEdgeRapier)!.itemSaveData.equipmentAttribute!;
                Assert.Equal(template.power, game.Save.allUnitSaveData[1].weapons[0].equipmentAttribute!.power);
            }),
        ["two full stacks of runes"] = new(
            save => save.inventory.itemsStorage =
            [
                Entry(RunePower, int.MaxValue), Entry(SteelOre, 2), Entry(RunePower, int.MaxValue),
                Entry(RuneCrit, -3), Entry(RuneCrit, 4),
            ],
            _ => { },
            game => Assert.Equal(
                [(RunePower, SaveBounds.MostInAStack), (SteelOre, 2), (RuneCrit, 4)],
                game.Save.inventory.itemsStorage.Select(entry => (entry.itemName, entry.amount)))),
        ["every number out of reach"] = new(OutOfReach, _ => { }, AllBounded),
        ["every number below reach"] = new(BelowReach, _ => { }, AllBoundedBelow),
    };

    /// <summary>
    /// Passes on names only, since xUnit cannot serialise the delegates in a Case. The test looks
    /// the case up again by its name.
    /// </summary>
    public static TheoryData<string> Names => [.. Cases.Keys];

    [Theory]
    [MemberData(nameof(Names))]
    public void ADamagedSaveIsRepairedAsItIsReadAndAPlainCloseKeepsTheStoredText(string name)
    {
        var (prepare, damage, check) = Cases[name];
        // Declared outside the block because the comparison comes after the first game has been
        // disposed.
        string stored;
        using (var game = new TestGame(machine))
        {
            stored = Damaged(prepare, damage);
            game.StoreSave(stored);
            game.PassIntro();
            // One frame more lets the game run on the repaired save before the values are checked.
            game.Step();

            check(game);
            // Shows that the sign-in recorded a repair. Without this, a case whose save was
            // accepted as sound could pass on its values alone.
            Assert.NotEmpty(game.Store.saveRepairs);
            game.Close();
        }

        // This start never signs in. It only reads what the machine's storage holds after the
        // close.
        using var again = new TestGame(machine);
        Assert.Equal(stored, again.UploadedText);
        // A backup belongs to the first write over a repaired save. Nothing was written here, so
        // none may exist.
        Assert.False(File.Exists(Backup));
    }

    /// <summary>
    /// Follows one damaged save through three starts. The first repairs it in memory only, the
    /// second writes and sets the old text aside as the backup, and the third finds a sound save
    /// and drops the backup once a write of its own has succeeded.
    /// </summary>
    [Fact]
    public void PlayingOnStoresTheRepairAndKeepsTheOldTextUntilALaterSaveSucceeds()
    {
        string stored;
        using (var first = new TestGame(machine))
        {
            stored = Damaged(Cases["one servant missing"].Prepare, _ => { });
            first.StoreSave(stored);
            first.PassIntro();
            // The player is told of the repair in the lobby, and the third start below must show
            // no such message.
            Assert.True(first.Lobby.noticeMsg.IsMessageShowing);
            Assert.Equal(LanguageMessageKey.SaveRepaired.Text(), first.Lobby.noticeMsg.msg.Text);
            first.Close();
        }

        using (var second = new TestGame(machine))
        {
            // The same save, repaired the same way again: nothing was lost by the first start.
            second.PassIntro();
            AssertServantsKept(second.Save);
            Assert.Equal(stored, second.UploadedText);

            // The 9 is a marker: once it appears in the upload, the write has arrived and the
            // backup can be compared with the old text.
            second.Save.gameSaveData.gem = 9;
            BackendSaveDataHandler.SaveData(second.Save);
            second.WaitUntil(() => second.Uploaded.gameSaveData.gem == 9);
            Assert.Equal(stored, File.ReadAllText(Backup));
            second.Close();
        }

        using var third = new TestGame(machine);
        third.PassIntro();
        // The upload already holds the repaired save, so there is nothing to repair or announce.
        // The backup is still there, as signing in alone does not remove it.
        Assert.Empty(third.Store.saveRepairs);
        Assert.False(third.Lobby.noticeMsg.IsMessageShowing);
        Assert.True(File.Exists(Backup));
        third.Save.gameSaveData.gem = 10;
        BackendSaveDataHandler.SaveData(third.Save);
        // Waits for the backup to vanish and then reads the upload without a further wait. That
        // holds the game to its order: the new save must be stored before the old text is deleted.
        third.WaitUntil(() => !File.Exists(Backup));
        Assert.Equal(10, third.Uploaded.gameSaveData.gem);
    }

    [Fact]
    public void AWindowClosedWhileTheSaveIsBeingRepairedStoresNothing()
    {
        using var game = new TestGame(machine);
        string stored = Damaged(Cases["two full stacks of runes"].Prepare, _ => { });
        game.StoreSave(stored);
        game.Click(game.Title.termsAgreeButton);
        // Stops as soon as the repaired save is installed, earlier than PassIntro would, so the
        // close falls inside the sign-in.
        game.WaitUntil(() => BackendSaveDataHandler.IsSaveInstalled);
        game.Close();

        // The restart needs the first game gone already. The using declaration disposes it again
        // at the end of the method, so TestGame must accept a second Dispose.
        game.Dispose();
        using var again = new TestGame(machine);
        Assert.Equal(stored, again.UploadedText);
    }

    [Fact]
    public void WhatANewerVersionWroteComesBackOnTheNextWrite()
    {
        using (var game = new TestGame(machine))
        {
            // Edits the JSON tree to plant unfamiliar keys at three depths: in a nested object, at
            // the root and inside a list element. Keeping only those at the root would not pass.
            var tree = JsonNode.Parse(SaveJson.Write(FirstSave()))!;
            tree["gameSaveData"]!["crystals"] = 12;
            tree["pets"] = new JsonArray(new JsonObject { ["name"] = "Mole" });
            tree["allUnitSaveData"]![0]!["title"] = "the Bold";
            game.StoreSave(tree.ToJsonString());
            game.PassIntro();
            // Unfamiliar keys do not count as damage, so they must not lead to a repair.
            Assert.Empty(game.Store.saveRepairs);
            // The changed gem proves later that the upload was really replaced. Had the old text
            // just stayed in place, the extra keys would be there as well, but gem would not be 3.
            game.Save.gameSaveData.gem = 3;
            BackendSaveDataHandler.SaveData(game.Save);
            game.Close();
        }

        using var again = new TestGame(machine);
        var uploaded = JsonNode.Parse(again.UploadedText!)!;
        Assert.Equal(3, (int)uploaded["gameSaveData"]!["gem"]!);
        Assert.Equal(12, (int)uploaded["gameSaveData"]!["crystals"]!);
        Assert.Equal("Mole", (string?)uploaded["pets"]![0]!["name"]);
        Assert.Equal("the Bold", (string?)uploaded["allUnitSaveData"]![0]!["title"]);
    }

    [Fact]
    public void ASaveTooLargeToStoreIsToldAtOnceAndTheStoredOneStays()
    {
        using var game = TestGame.InTown(machine: machine);
        string stored = game.UploadedText!;
        // The division rounds down and the 1 lifts the total over the limit. With a limit of 1000
        // and entries of 60 characters it gives 16 + 1 = 17 entries, or 1020 characters, before
        // commas and the rest of the save are counted.
        int entries = SaveBounds.MostCharacters / SaveJson.Write(Entry(SteelOre, 1)).Length + 1;
        game.Save.inventory.recipeLake.AddRange(Enumerable.Range(0, entries).Select(_ => Entry(SteelOre, 1)));

        BackendSaveDataHandler.SaveData(game.Save);
        // A single frame must be enough for the message, since the size is known before anything
        // is sent.
        game.Step();

        Assert.True(game.Lobby.noticeMsg.IsMessageShowing);
        Assert.Equal(LanguageMessageKey.SaveTooLarge.Text(), game.Lobby.noticeMsg.msg.Text);
        Assert.Equal(stored, game.UploadedText);
    }

    [Fact]
    public void AHeroAtTheBoundOfPowerGrowsNoFurtherAndTheBattleGoesOn()
    {
        using var game = TestGame.InBattle(floor: 1, save: save =>
        {
            // Five below the largest int, so an unbounded gain of 6 would wrap round to a negative
            // number. The sign-in is expected to lower both values to their bounds first.
            save.allUnitSaveData[0].power = int.MaxValue - 5;
            save.gameSaveData.coin = int.MaxValue - 5;
        }, machine: machine);
        Assert.Equal(SaveBounds.MostPower, game.Hero.Power);

        // Clears floors with the hero already at the bound, so growth has nowhere to go. Victory
        // shows that the battle still reached its end.
        game.NextFloor();
        game.NextFloor();
        game.ClearFloor();

        Assert.Equal(CurrentGameState.Victory, game.BattleState);
        Assert.Equal(SaveBounds.MostPower, game.Hero.Power);
        game.LeaveBattle();
        // Coins are checked in the upload after leaving the battle, so whatever was earned must
        // not have lifted the purse above its bound.
        Assert.Equal(SaveBounds.MostOfACurrency, game.Uploaded.gameSaveData.coin);
    }

    [Fact]
    public void TheLastDayTheCalendarKnowsStillSignsIn()
    {
        // DateTime ends with this very day, so adding a day to this moment throws. Working out a
        // next day or week during sign-in has to allow for that.
        machine.Device.Now = new(9999, 12, 31, 23, 0, 0, DateTimeKind.Local);
        using var game = TestGame.InTown(machine: machine);

        Assert.Equal(new DateTime(9999, 12, 31), game.Save.gameSaveData.LastLoginTime.Date);
        game.Close();
    }

    [Fact]
    public void TheDevelopmentSaveFileIsReadByTheSameRules()
    {
        using var game = new TestGame(machine);
        var file = new DevelopmentSaveFile(machine.Device.DataFolder);
        string path = Path.Combine(machine.Device.DataFolder, "saveData.json");

        // Here the damaged text goes into a plain file, and Read must apply the same servant
        // repair as the sign-in does.
        File.WriteAllText(path, Damaged(Cases["one servant missing"].Prepare, _ => { }));
        AssertServantsKept(file.Read()!);

        string text = SaveJson.Write(FirstSave());
        // Puts an empty gameSaveData in front of the real one, so the key occurs twice. Read must
        // answer null instead of picking one of them. The replacement relies on gameSaveData being
        // the first key and on there being no spaces around it; otherwise the text stays sound and
        // the assertion fails.
        File.WriteAllText(path, text.Replace("{\"gameSaveData\":", "{\"gameSaveData\":{},\"gameSaveData\":"));
        Assert.Null(file.Read());

        // Written as bytes because the three in the middle are not valid UTF-8: after 0xED the
        // next byte may not exceed 0x9F. Read must give null, not a nickname with substituted
        // characters.
        File.WriteAllBytes(path, [.. "{\"settings\":{\"nickName\":\""u8, 0xED, 0xA0, 0x80, .. "\"}}"u8]);
        Assert.Null(file.Read());
    }

    /// <summary>The four that were there keep their levels, and the one that was missing joins.</summary>
    private static void AssertServantsKept(SaveData save)
    {
        // Missing servants are added behind those that were kept, so the newcomer is expected in
        // fifth place. Servants after the fifth are left unchecked.
        var servants = save.servantUnitSaveData.Take(5).ToList();
        Assert.Equal([20, 20, 20, 20, 1], servants.Select(servant => servant.level));
        Assert.Equal(UnitName.ToxicHound, servants[^1].unitName);
    }

    /// <summary>
    /// Lies in the machine's data folder, so it survives a restart and can be examined between
    /// games.
    /// </summary>
    private string Backup => Path.Combine(machine.Device.DataFolder, SaveKeeping.BackupFileName);

    /// <summary>
    /// A new player's save with the tutorials and tips marked as done, so that they do not stand in
    /// the way once the town opens.
    /// </summary>
    private static SaveData FirstSave()
    {
        var save = NewUserDataCreation.CreateFirstSave("0000");
        Array.Fill(save.gameSaveData.tutorialCheck, true);
        Array.Fill(save.gameSaveData.tipWindowCheck, true);
        return save;
    }

    /// <summary>
    /// The order matters: prepare works on the typed object, and damage works on the tree made from
    /// its text, where keys can be removed that the object would have to carry. Tests compare the
    /// returned string exactly, so even a rewrite with equal content but different spacing would be
    /// noticed.
    /// </summary>
    private static string Damaged(Action<SaveData> prepare, Action<JsonNode> damage)
    {
        var save = FirstSave();
        prepare(save);
        var tree = JsonNode.Parse(SaveJson.Write(save))!;
        damage(tree);
        return tree.ToJsonString();
    }

    private static ItemSaveData Entry(DropItemName item, int amount) => new() { itemName = item, amount = amount };

    /// <summary>
    /// Uses one value for the amount and the four attributes, so a single argument pushes the whole
    /// piece past its bounds.
    /// </summary>
    private static ItemSaveData Piece(int value) => new()
    {
        itemName = FlamingEdgeRapier,
        amount = value,
        equipmentAttribute = new() { enchantLevel = value, power = value, avoid = value, crit = value },
    };

    /// <summary>Sets every number that a bound touches to <paramref name="value"/>, but the drop rate.</summary>
    private static void SetEveryNumber(SaveData save, int value, float dropRate)
    {
        // These locals refer to the objects inside the save, so the assignments below change the
        // save itself. Among the heroes only the first is altered, and the checks look at that
        // one.
        var (progress, inventory, hero, job) =
            (save.gameSaveData, save.inventory, save.allUnitSaveData[0], save.job);
        (progress.coin, progress.gem, progress.fish, progress.fieldShuffle) = (value, value, value, value);
        (progress.towerEntryTicket, progress.mythicTowerEntryTicket, progress.soulFrost) = (value, value, value);
        (progress.battlePoint, progress.itemDropRate, progress.maxDeployServantCount) = (value, dropRate, value);
        progress.highestStageAchieved = value;
        (inventory.currentPotionBagSlots, inventory.currentStorageSlots) = (value, value);
        (hero.level, hero.expPoints, hero.levelPoint) = (value, value, value);
        (hero.powerPoint, hero.avoidPoint, hero.critPoint) = (value, value, value);
        (hero.power, hero.avoid, hero.crit) = (value, value, value);
        save.servantUnitSaveData.ForEach(servant => servant.level = value);
        (job.jobQuestLevel, job.jobQuestFavorAmount) = (value, value);
    }

    private static void OutOfReach(SaveData save)
    {
        const int Far = int.MaxValue;
        // The drop rate is a percentage capped at 100, so 150 is already too much.
        SetEveryNumber(save, Far, dropRate: 150);
        save.gameSaveData.highestLevelUpgradedEquipment = Piece(Far);
        // AllBounded reads these by position: the ore at 0 and the piece at 1. They have different
        // limits, since a stack may be large but a piece counts as one.
        save.inventory.itemsStorage = [Entry(SteelOre, Far), Piece(Far)];
        save.inventory.potionBag = [Entry(PowerPotion, Far)];
        save.inventory.recipeFoundry = [Entry(Coke, Far)];
        save.allUnitSaveData[0].weapons = [Piece(Far)];
    }

    private static void AllBounded(TestGame game)
    {
        var (save, progress, inventory, hero) =
            (game.Save, game.Save.gameSaveData, game.Save.inventory, game.Save.allUnitSaveData[0]);
        const int Coins = SaveBounds.MostOfACurrency;
        Assert.Equal(
            (Coins, Coins, Coins, Coins, Coins, Coins, Coins, SaveBounds.MostBattlePoints),
            (progress.coin, progress.gem, progress.fish, progress.fieldShuffle, progress.towerEntryTicket,
                progress.mythicTowerEntryTicket, progress.soulFrost, progress.battlePoint));
        // 150 comes down to 100, the deploy count to 3, and the stage to the last valid index of
        // stageData, because the stage is used as an index.
        Assert.Equal(
            (100f, 3, game.Store.stage.stageData.Length - 1),
            (progress.itemDropRate, progress.maxDeployServantCount, progress.highestStageAchieved));
        Assert.Equal((6, 70), (inventory.currentPotionBagSlots, inventory.currentStorageSlots));
        AssertBoundedPiece(progress.highestLevelUpgradedEquipment!);
        AssertBoundedPiece(inventory.itemsStorage[1]);
        AssertBoundedPiece(hero.weapons[0]);
        // Take(1) picks the ore and leaves out the piece behind it, whose amount is bounded to 1
        // and is checked separately.
        Assert.Equal(
            [SaveBounds.MostInAStack, SaveBounds.MostInAStack, SaveBounds.MostInAStack],
            inventory.itemsStorage.Take(1).Concat(inventory.potionBag).Concat(inventory.recipeFoundry)
                .Select(entry => entry.amount));
        Assert.Equal(
            (200, SaveBounds.MostExperience, 200, 200, 200, 200),
            (hero.level, hero.expPoints, hero.levelPoint, hero.powerPoint, hero.avoidPoint, hero.critPoint));
        Assert.Equal(
            (SaveBounds.MostPower, SaveBounds.MostRate, SaveBounds.MostRate), (hero.power, hero.avoid, hero.crit));
        Assert.All(save.servantUnitSaveData.Take(5), servant => Assert.Equal(30, servant.level));
        // These two limits come from the game's data, so adding job quests or favour rewards moves
        // them without a change here.
        Assert.Equal(
            (game.Store.jobData.jobQuestDatas.Count, TopUITavern.TotalFavorAmount),
            (save.job.jobQuestLevel, save.job.jobQuestFavorAmount));
        // Comes last, so the figures above are those of the repair and not of something done in a
        // building.
        VisitTheTown(game);
    }

    /// <summary>Every building that sums or loops over what the bounds touch opens and closes whole.</summary>
    private static void VisitTheTown(TestGame game)
    {
        // The repair message is open at this point and has to be confirmed before the town can be
        // used.
        game.Click(game.Lobby.noticeMsg.confirmButton);
        game.Deploy();
        // The cast gives the collection expression a type, which foreach needs.
        foreach (var building in (CurrentLobbyState[])[
            CurrentLobbyState.ForgeState, CurrentLobbyState.ItemShopState, CurrentLobbyState.ServantState,
            CurrentLobbyState.TavernState, CurrentLobbyState.TempleState,
        ])
        {
            game.Open(building);
            game.BackToTown();
        }
    }

    /// <summary>
    /// A piece is never a stack, so its amount must be 1 from either side: from int.MaxValue here
    /// and from int.MinValue in the lower case.
    /// </summary>
    private static void AssertBoundedPiece(ItemSaveData piece)
    {
        var numbers = piece.equipmentAttribute!;
        Assert.Equal(
            (1, Enchantment.MaxLevel, SaveBounds.MostPower, SaveBounds.MostRate, SaveBounds.MostRate),
            (piece.amount, numbers.enchantLevel, numbers.power, numbers.avoid, numbers.crit));
    }

    private static void BelowReach(SaveData save)
    {
        const int Below = int.MinValue;
        SetEveryNumber(save, Below, dropRate: -1);
        // Four entries go in and two come out. The ore below zero and the Coke at 0 vanish, the
        // piece is kept with its amount raised to 1, and the 3 Wood stay as they were.
        save.inventory.itemsStorage = [Entry(SteelOre, Below), Piece(Below), Entry(Coke, 0), Entry(Wood, 3)];
        save.allUnitSaveData[0].armors = [Piece(Below)];
    }

    private static void AllBoundedBelow(TestGame game)
    {
        var (save, progress, inventory, hero) =
            (game.Save, game.Save.gameSaveData, game.Save.inventory, game.Save.allUnitSaveData[0]);
        Assert.Equal(
            (0, 0, 0, 0, 0, 0, 0, 0),
            (progress.coin, progress.gem, progress.fish, progress.fieldShuffle, progress.towerEntryTicket,
                progress.mythicTowerEntryTicket, progress.soulFrost, progress.battlePoint));
        // The deploy count becomes 3 from below just as it does from above, so these saves end at
        // the same number whatever they claimed.
        Assert.Equal(
            (0f, 3, 0), (progress.itemDropRate, progress.maxDeployServantCount, progress.highestStageAchieved));
        Assert.Equal((3, 20), (inventory.currentPotionBagSlots, inventory.currentStorageSlots));
        Assert.Equal(
            [(FlamingEdgeRapier, 1), (Wood, 3)],
            inventory.itemsStorage.Select(entry => (entry.itemName, entry.amount)));
        // The piece was second in storage, but it is first now that the ore in front of it has
        // been dropped.
        foreach (var piece in (ItemSaveData[])[inventory.itemsStorage[0], hero.armors[0]])
        {
            var numbers = piece.equipmentAttribute!;
            Assert.Equal((0, 0, 0f, 0f), (numbers.enchantLevel, numbers.power, numbers.avoid, numbers.crit));
        }

        // Level has a lowest value of 1, like the hero's power below, whereas experience and
        // points may fall to 0.
        Assert.Equal(
            (1, 0, 0, 0, 0, 0),
            (hero.level, hero.expPoints, hero.levelPoint, hero.powerPoint, hero.avoidPoint, hero.critPoint));
        Assert.Equal((1, 0f, 0f), (hero.power, hero.avoid, hero.crit));
        Assert.All(save.servantUnitSaveData.Take(5), servant => Assert.Equal(1, servant.level));
        Assert.Equal((0, 0), (save.job.jobQuestLevel, save.job.jobQuestFavorAmount));
    }
}
