/*
 * Checks that rewards for a new day and a new stage are paid exactly once, whatever ends the
 * session. PlayedOn prepares a save last used on a given day, and WinStage makes the town see a
 * freshly won stage. The tests about closing and killing run two games on one HeadlessMachine: the
 * first stops at a chosen moment, and the second shows what was kept. A game that is disposed
 * without Close plays the part of a killed one.
 */
namespace Gloamfall.Tests.Lobby;

public sealed class EntryRewardTests
{
    // The 6th is a Sunday and the 7th a Monday.
    [Theory]
    [InlineData(2, 2, 0, 0, false)]
    [InlineData(2, 3, 3, 0, false)]
    [InlineData(2, 6, 3, 3, false)]
    [InlineData(6, 7, 3, 0, true)]
    [InlineData(4, 9, 3, 0, true)]
    [InlineData(7, 8, 3, 0, false)]
    public void ANewDayPaysOnceAndAnyLaterWeekRenewsTheWeeklyMissions(
        int lastLogin, int today, int tickets, int mythicTickets, bool newWeek)
    {
        using var machine = new HeadlessMachine();
        using var game = TestGame.InTownOn(today, save => PlayedOn(lastLogin, save), machine);
        game.Run(3);
        // The second visit on the same day must add nothing to the first one's rewards.
        game.ReturnToTown();
        game.Run(3);

        // Reads the uploaded save, so a reward that is only shown in the town does not pass.
        var progress = game.Uploaded.gameSaveData;
        bool newDay = today > lastLogin;
        Assert.Equal((tickets, mythicTickets), (progress.towerEntryTicket, progress.mythicTowerEntryTicket));
        Assert.Equal((newDay ? 300 : 0, game.Coins), (progress.coin, progress.coin));
        Assert.Equal(!newDay, progress.missionDayClearChecks[0].clear);
        // From the 4th to the 9th no login falls on the Monday itself, yet the week is new; from
        // the 7th to the 8th it is not.
        Assert.Equal(!newWeek, progress.missionWeekClearChecks[0].clear);
    }

    [Theory]
    [InlineData(1, 300, CurrentLobbyState.FoundryState)]
    [InlineData(2, 500, CurrentLobbyState.TempleState)]
    [InlineData(3, 500, CurrentLobbyState.TavernState)]
    [InlineData(4, 500, CurrentLobbyState.ServantState)]
    [InlineData(5, 500, CurrentLobbyState.AccessoriesShopState)]
    [InlineData(6, 500, null)]
    public void ANewStageIsShownAndPaidForAndItsBuildingAnnounced(
        int stage, int coins, CurrentLobbyState? building)
    {
        using var game = TestGame.InTown(save => save.With(coins: 0, stage: stage - 1));
        WinStage(game);
        game.Run(6);

        Assert.Equal((stage, coins), (LobbyManager.currentStageNumber, game.Uploaded.gameSaveData.coin));
        var ground = game.Store.tiles.tileData[stage].art;
        Assert.Equal(game.Store.stage.stageTitle[stage], game.Lobby.stageTitle.Text);
        // Every tile has to come from the new stage's own art, so none may be left from the stage
        // before.
        Assert.All(
            LobbyTileManager.Inst.Descendants<SpriteNode>(),
            tile => Assert.Contains(tile.Sprite, ground.Floors.Concat(ground.Rims)));
        Assert.Equal(building != null, game.Lobby.townUI.townOpenTween.IsVisible);
        if (building is { } state)
        {
            // The mark on the building's door lasts until the building is first opened.
            var mark = ((TownButtonSlot)game.DoorTo(state)).newMarks;
            Assert.True(mark.Active);
            game.Open(state);
            Assert.False(mark.Active);
        }

        // Visiting an old stage afterwards shows that stage but pays nothing more.
        game.Store.lastVisitedStageNumber = 0;
        game.ReturnToTown();
        game.Run(3);
        Assert.Equal((0, coins), (LobbyManager.currentStageNumber, game.Coins));
    }

    [Theory]
    [InlineData(2, "https://store.example/gloamfall", true)]
    [InlineData(2, "", false)]
    [InlineData(3, "https://store.example/gloamfall", false)]
    public void AReviewIsAskedForAtStageTwoWhereThereIsAStore(int stage, string store, bool asks)
    {
        using var machine = new HeadlessMachine();
        // Set before the game is built on this machine.
        machine.Settings = machine.Settings with { StorePageUrl = store };
        using var game = TestGame.InTown(save => save.With(stage: stage - 1), machine);
        WinStage(game);
        game.Run(11);

        Assert.Equal(asks, game.Lobby.alertMsg.IsAsking);
        // Without a question there is no button to press, so these cases end here.
        if (!asks)
            return;

        game.Click(game.Lobby.alertMsg.confirmButton);
        game.WaitUntil(() => game.Device.OpenedUrls.Contains(store));
        // The answer is stored on the device as well as opening the store page.
        Assert.Equal(1, game.Device.Prefs.GetInt(ConstData.ReviewStringKey));
    }

    // Before the lobby has seen the stage, in the shower of coins, during their count, and after it.
    [Theory]
    [InlineData(null)]
    [InlineData(0.5f)]
    [InlineData(1.1f)]
    [InlineData(3f)]
    public void ClosingPaysEachRewardExactlyOnce(float? secondsInTown)
    {
        // The machine outlives the first game, so the next one starts from what that game stored.
        using var machine = new HeadlessMachine();
        using (var game = TestGame.InTownOn(3, save => PlayedOn(2, save), machine))
        {
            // Two rewards are due at once: 300 coins and three tickets for the day, and 300 coins
            // for stage 1.
            game.Save.gameSaveData.highestStageAchieved = 1;
            // With null the lobby never looks at the new stage in this session, so its reward must
            // wait for the next one.
            if (secondsInTown is { } seconds)
            {
                LobbyManager.Inst.InitializationLobby();
                game.Run(seconds);
            }

            game.Close();
        }

        using var next = new TestGame(machine);
        next.PassIntro();
        next.Run(3);
        Assert.Equal((600, 3), (next.Coins, next.Save.gameSaveData.towerEntryTicket));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AWonStageIsRewardedOnceAlsoWhenTheGameIsClosedOnItsResult(bool closes)
    {
        using var machine = new HeadlessMachine();
        int before;
        using (var game = TestGame.InTown(machine: machine))
        {
            game.StartBattle();
            game.Hero.Power = 500;
            game.PlayRun();
            game.Run(5);
            // Empties the bag before the coins are noted, so that the stage's 300 is the only gain
            // expected below.
            game.Battle.FieldCleanerdropItemsBag.Clear();
            before = game.Coins;
            if (!closes)
            {
                game.LeaveBattle();
                game.WaitUntil(() => game.Lobby.townUI.townOpenTween.IsVisible);
            }

            game.Close();
        }

        using var next = new TestGame(machine);
        next.PassIntro();
        next.Run(3);
        Assert.Equal((1, before + 300), (LobbyManager.currentStageNumber, next.Coins));
    }

    // On the title after its upload, in the shower of coins, and after their count.
    [Theory]
    [InlineData(0.5f)]
    [InlineData(1.5f)]
    [InlineData(5f)]
    public void AKillAfterTheFirstUploadOfADayLeavesItsRewardPaidOnce(float seconds)
    {
        using var machine = new HeadlessMachine();
        // Leaves a properly closed save from the 2nd for the next session to find on Monday the
        // 7th.
        using (var eve = TestGame.InTownOn(2, save => PlayedOn(2, save), machine))
            eve.Close();
        machine.Device.Now = TestGame.January(7);
        using (var killed = new TestGame(machine))
        {
            // The upload that carries the new date is the critical point. If the date were kept
            // without the reward, the reward would be lost; if the reward were kept without the
            // date, it would be paid again.
            killed.WaitUntil(() => killed.Uploaded.gameSaveData.LastLoginTime.Day == 7);
            killed.Run(seconds);
        }

        using var next = new TestGame(machine);
        next.PassIntro();
        next.Run(3);
        var progress = next.Save.gameSaveData;
        Assert.Equal((300, 3), (progress.coin, progress.towerEntryTicket));
        Assert.False(progress.missionDayClearChecks[0].clear || progress.missionWeekClearChecks[0].clear);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AKillAtTheEndOfARunLeavesItEitherResumableOrPaidWithItsNewStage(bool leaves)
    {
        using var machine = new HeadlessMachine();
        using (var killed = TestGame.InTown(save => save.With(coins: 0), machine))
        {
            killed.StartBattle(prepare: battle => battle.currentFloorNumber = 3);
            killed.ClearFloor();
            // Uploads at the moment the run ends, when a save could hold half of the outcome.
            BackendSaveDataHandler.SaveData(killed.Save);
            killed.Run(3);
            if (leaves)
                killed.LeaveBattle();
        }

        using var next = new TestGame(machine);
        next.PassIntro();
        next.Run(3);
        // Either the run can be resumed and nothing is paid, or 40 + 300 coins are paid and no run
        // is left. Both together would let the player earn the reward twice.
        Assert.Equal((leaves ? 40 + 300 : 0, !leaves), (next.Coins, next.Store.challengeSaveStatData.IsPresent));
    }

    private static void PlayedOn(int day, SaveData save)
    {
        var progress = save.With(coins: 0).gameSaveData;
        progress.LastLoginTime = TestGame.January(day);
        // Tickets start at zero and the first missions as cleared, so that both a payment and a
        // reset can be seen.
        progress.towerEntryTicket = progress.mythicTowerEntryTicket = 0;
        progress.missionDayClearChecks[0].clear = progress.missionWeekClearChecks[0].clear = true;
    }

    private static void WinStage(TestGame game)
    {
        // The old number is stored before the increase: with 1 achieved, the last visit becomes 1
        // and the highest stage 2.
        game.Store.lastVisitedStageNumber = game.Save.gameSaveData.highestStageAchieved++;
        game.ReturnToTown();
    }
}
