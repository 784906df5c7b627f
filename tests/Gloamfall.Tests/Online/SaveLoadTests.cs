/*
 * Checks what the sign-in makes of the last login, the network time, an outdated save and a
 * locally stored battle checkpoint. SignIn prepares and stores a save, starts the sign-in and
 * stops at the start button, so the tests see the loaded state before the lobby changes it.
 * Preferences and settings belong to the machine and must be set before the game that reads them
 * is created. The checkpoint test needs two starts: one to obtain valid card data, the next to
 * load the composed text.
 */
using static Gloamfall.Data.DropItemName;

namespace Gloamfall.Tests.Online;

public sealed class SaveLoadTests : IDisposable
{
    /// <summary>
    /// A constant, so that it can be joined to other text inside the InlineData attributes.
    /// </summary>
    private const string Bag = "\"fieldCleanerdropItemsBagList\":";

    private readonly HeadlessMachine machine = new();

    public void Dispose() => machine.Dispose();

    /// <summary>
    /// The device's clock stands on Wednesday 2 January 2030. Weeks begin on Monday, so a login on
    /// Monday the 31st is in the same week and one on Sunday the 30th is not. A login in the future
    /// starts neither a day nor a week, while an unreadable one starts both.
    /// </summary>
    [Theory]
    [InlineData("2030-01-02T00:01:00", false, false)] // Earlier on the same Wednesday.
    [InlineData("2030-01-01T23:59:00", true, false)]
    [InlineData("2029-12-31T00:00:00", true, false)] // Monday.
    [InlineData("2029-12-30T23:59:00", true, true)] // Sunday.
    [InlineData("2030-02-01T00:00:00", false, false)]
    [InlineData("not a time", true, true)]
    public void ANewDayAndANewWeekFollowFromTheLastLogin(string lastLogin, bool newDay, bool newWeek)
    {
        // The starting values 1 and 2 differ from the daily ones, 3 and 0, so both a reset and its
        // absence can be seen.
        machine.Device.Prefs.SetInt(ConstData.FavorPreferenceKey, 1);
        machine.Device.Prefs.SetInt(ConstData.AdGemViewCountPreferenceKey, 2);

        using var game = SignIn(save =>
            (save.gameSaveData.lastLoginTimeString, save.gameSaveData.itemDropRate) = (lastLogin, 60));

        Assert.Equal((newDay, newWeek), (game.Store.hasOneDayPassed, game.Store.hasNewWeekBegun));
        Assert.Equal(newDay ? 3 : 1, Utils.GetFavorCount());
        Assert.Equal(newDay ? 0 : 2, machine.Device.Prefs.GetInt(ConstData.AdGemViewCountPreferenceKey));
        // A new day returns the drop rate to 25. The upload is read here, so the change must
        // already be stored when the start button appears.
        Assert.Equal(newDay ? 25 : 60, game.Uploaded.gameSaveData.itemDropRate);
        Assert.Equal(Clock.Now.Date, game.Save.gameSaveData.LastLoginTime.Date);
    }

    [Theory]
    [InlineData(2.5f, true)]
    [InlineData(3.5f, false)]
    public void TheSignInWaitsThreeSecondsForTheTime(float arrivesAfter, bool newDay)
    {
        // Points the request at a local port where no answer is expected, so the only time to
        // arrive is the one handed over below.
        machine.Settings = machine.Settings with { NetworkTimeUrl = "http://127.0.0.1:1/" };
        using var game = new TestGame(machine);
        game.StoreSave(SaveJson.Write(NewUserDataCreation.CreateFirstSave("0000")));
        game.Click(game.Title.termsAgreeButton);

        game.Run(arrivesAfter);
        // Reports tomorrow, so hasOneDayPassed tells which time was used. After 2.5 seconds the
        // sign-in is still waiting and counts a new day; after 3.5 it has gone on with the
        // device's own date.
        game.Store.OnSuccess(Clock.Now.AddDays(1));
        game.WaitUntil(() => BackendSaveDataHandler.IsSaveInstalled);

        Assert.Equal(newDay, game.Store.hasOneDayPassed);
    }

    [Fact]
    public void ATimeRequestThatFailedBeforeTheSignInIsRepeated()
    {
        machine.Settings = machine.Settings with { NetworkTimeUrl = "http://127.0.0.1:1/" };
        using var game = new TestGame(machine);
        // The logged error is the sign that the first request is over. Signing in sooner would
        // test a request still under way.
        while (!game.LogLines.Any(line => line.StartsWith("Network Error")))
            game.Step();

        // Replaces the settings in the running game, so only a request made from now on can see
        // them.
        Instances.Register(machine.Settings with { NetworkTimeUrl = "" });
        game.PassIntro();

        Assert.Equal(Clock.Now.Date, game.Store.CurrentTime.Date);
    }

    [Fact]
    public void AnOldAndDamagedSaveIsRepaired()
    {
        using var game = SignIn(save =>
        {
            // Combines several faults in one save, so the repairs also have to work together: a
            // stage beyond the last, heroes sharing a name, a servant's name on a hero, and lists
            // that are short or empty.
            save.With(stage: 999).WithHeroes([.. Enumerable.Repeat(HeroNameList.MadBerserker, 4)]);
            save.allUnitSaveData[0].unitName = UnitName.MadBerserker;
            save.allUnitSaveData[1].level = 9;
            save.allUnitSaveData[2].unitName = UnitName.ToxicHound;
            save.allUnitSaveData[0].weapons = [Entry(FlamingEdgeRapier, 2)];
            save.servantUnitSaveData = [new() { unitName = UnitName.ToxicHound, level = 7 }];
            save.inventory.itemsStorage =
            [
                Entry(RunePower, 3), Entry(RuneCrit, 0), Entry(FlamingEdgeRapier, 4), Entry(RunePower, 2),
                Entry(SteelOre, 6),
            ];
            save.job.jobDatas.Clear();
            save.gameSaveData.missionDayClearChecks = [];
            save.gameSaveData.tipWindowCheck = [true];
            save.settings.soundEffects = false;
        });

        var (save, progress) = (game.Save, game.Save.gameSaveData);
        Assert.Equal(game.Store.stage.stageData.Length - 1, progress.highestStageAchieved);
        Assert.Equal(
            [UnitName.MadBerserker, UnitName.FineBowman, UnitName.FlutteringPixie, UnitName.WiseWizard],
            save.allUnitSaveData.Select(hero => hero.unitName));
        // The second hero keeps level 9 although its name had to be put right, and the two worn
        // rapiers become one.
        Assert.Equal((9, 1), (save.allUnitSaveData[1].level, save.allUnitSaveData[0].weapons[0].amount));
        Assert.Equal([7, 1, 1, 1, 1], save.servantUnitSaveData.Select(servant => servant.level));
        // The runes merge as 3 + 2 = 5 in the first one's place, the entry of 0 disappears, and
        // the 4 rapiers become 1.
        Assert.Equal(
            [(RunePower, 5), (FlamingEdgeRapier, 1), (SteelOre, 6)],
            save.inventory.itemsStorage.Select(entry => (entry.itemName, entry.amount)));
        Assert.Equal(game.Store.jobData.jobDatas.Count, save.job.jobDatas.Count);
        Assert.Equal((11, 13), (progress.missionDayClearChecks.Length, progress.tipWindowCheck.Length));
        Assert.All(progress.tutorialCheck, Assert.True);
        // MuteSfx carries the setting unchanged: with soundEffects false it is false too, so true
        // here stands for sound being on.
        Assert.Equal((false, true), (SoundUtility.MuteSfx, SoundUtility.MuteBgm));
    }

    [Theory]
    [InlineData(3, false)]
    [InlineData(4, true)] // Past the stages that the tutorials teach.
    public void RepairsSpareWhatIsSound(int stage, bool tutorialsDone)
    {
        using var game = SignIn(save =>
        {
            // Leaves two of the five servants. The three that are added must not disturb the level
            // 7 of the first.
            save.With(stage: stage).servantUnitSaveData.RemoveRange(2, 3);
            save.servantUnitSaveData[0].level = 7;
        });

        Assert.Equal([7, 1, 1, 1, 1], game.Save.servantUnitSaveData.Select(servant => servant.level));
        // The save starts with its tutorials open. At stage 3 they must stay so, and from stage 4
        // the repair marks them as done.
        Assert.All(game.Save.gameSaveData.tutorialCheck, done => Assert.Equal(tutorialsDone, done));
        Assert.Equal(stage, game.Store.currentHighestStageAchieved);
    }

    /// <summary>
    /// Each row adds one field to an otherwise playable checkpoint. The bag is judged by its total:
    /// 21 is accepted, but 11 + 11 = 22 is not. Two amounts of 2147483647 would come to -2 in a
    /// 32-bit sum, so the addition must not wrap. Power above the bound is lowered, whereas power
    /// below 1 rejects the whole checkpoint, as does a repeated key.
    /// </summary>
    [Theory]
    [InlineData("\"moonCount\":1", true)]
    [InlineData("\"moonCount\":", false)]
    [InlineData("\"moonCount\":4", false)]
    [InlineData("\"moonCount\":1,\"moonCount\":1", false)]
    [InlineData("\"currentChallengeStageNumber\":41", false)]
    [InlineData("\"currentChallengeStageNumber\":1", false)] // Not open to this player.
    [InlineData("\"currentChallengeFloorNumber\":99", false)]
    [InlineData("\"currentDeployedHeroIndex\":-1", false)]
    [InlineData("\"currentDeployedHeroIndex\":1", false)]
    [InlineData("\"unitSaveStatDatas\":[{\"unitName\":9999}]", false)]
    [InlineData("\"fieldCleanerdropItemsBagList\":[{\"itemName\":9999,\"amount\":1}]", false)]
    [InlineData(Bag + "[{\"itemName\":12,\"amount\":21}]", true)]
    [InlineData(Bag + "[{\"itemName\":12,\"amount\":0}]", false)]
    [InlineData(Bag + "[{\"itemName\":12,\"amount\":11},{\"itemName\":43,\"amount\":11}]", false)]
    [InlineData(Bag + "[{\"itemName\":12,\"amount\":2147483647},{\"itemName\":43,\"amount\":2147483647}]", false)]
    [InlineData("\"unitSaveStatDatas\":[{\"unitName\":0,\"power\":0}]", false)]
    [InlineData("\"unitSaveStatDatas\":[{\"unitName\":0,\"power\":2147483647}]", true)] // Bounded, not refused.
    [InlineData("\"unitSaveStatDatas\":[{\"unitName\":0,\"power\":-2147483648}]", false)]
    [InlineData("\"savedCardDatas\":[{\"attackStyle\":9999}]", false)]
    [InlineData("\"savedCardDatas\":[DECK]", true)]
    [InlineData("\"savedCardDatas\":[DECK,DECK]", false)]
    public void OnlyACheckpointThatCanBePlayedCounts(string field, bool counts)
    {
        using (var first = SignIn(_ => { }))
        {
            // Cuts off the outer brackets of the serialised list, so its cards can stand inside
            // the field's own brackets, once or twice.
            string deck = SaveJson.Write(first.Store.cards.cardDatas[0].card)[1..^1];
            string hero = SaveJson.Write(new UnitSaveStatData(UnitName.BraveKnight, 12));
            // Supplies one hero unless the row brings its own units, since a second
            // unitSaveStatDatas key would itself be refused. With a single hero, a deployed index
            // of 1 is already out of range.
            string units = field.Contains("unitSaveStatDatas") ? "" : $"\"unitSaveStatDatas\":[{hero}],";
            machine.Device.Prefs.SetString(
                LocalSaveHandler.LocalSaveDataKey, $"{{{units}{field.Replace("DECK", deck)}}}");
        }

        using var game = new TestGame(machine);
        game.WaitUntil(() => BackendSaveDataHandler.IsSaveInstalled);

        Assert.Equal(counts, game.Store.challengeSaveStatData.IsPresent);
        // For a refused checkpoint with no units this passes without checking anything; it matters
        // for the row whose power had to be lowered.
        Assert.All(
            game.Store.challengeSaveStatData.unitSaveStatDatas,
            unit => Assert.InRange(unit.power, 1, SaveBounds.MostPower));
    }

    private static ItemSaveData Entry(DropItemName item, int amount) => new() { itemName = item, amount = amount };

    /// <summary>Stops at the start button, before the lobby has touched the save. Any repair is quick.</summary>
    private TestGame SignIn(Action<SaveData> prepare)
    {
        // The game is returned running, and the caller has to dispose it.
        var game = new TestGame(machine);
        var save = NewUserDataCreation.CreateFirstSave("0000");
        prepare(save);
        game.StoreSave(SaveJson.Write(save));
        game.Click(game.Title.termsAgreeButton);
        double start = Clock.Time;
        game.WaitUntil(() => game.Title.gameStartButton.IsVisible);
        // Less than a second on the game's clock, so a sign-in that sat out the three-second wait
        // for the time would fail here.
        Assert.InRange(Clock.Time - start, 0, 1);
        return game;
    }
}
