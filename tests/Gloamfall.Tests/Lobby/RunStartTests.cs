/*
 * Covers the ways out of town into a run: a fresh start through the portal and the paid return to
 * an interrupted run. A fresh start needs a deployed hero and an open stage, so tests call Deploy
 * before the portal and use WithPotion where the question about an empty bag would get in the way.
 * For a return, Interrupted stores a Checkpoint before the town is entered and hands over a game
 * with the offer open. Results are read from the store, the static lobby state and HasCheckpoint.
 */
namespace Gloamfall.Tests.Lobby;

public sealed class RunStartTests
{
    /// <summary>
    /// Loads from the local storage at each call, so it tells whether a checkpoint exists at that
    /// moment.
    /// </summary>
    private static bool HasCheckpoint => LocalSaveHandler.LoadGameData().IsPresent;

    [Fact]
    public void ThePortalWantsAHeroAnOpenStageAndAPressThatNothingElseTakes()
    {
        using var game = TestGame.InTown(WithPotion);
        // No hero is deployed yet, so neither the portal nor a direct call of GameStart may lock
        // the input.
        game.ClickPortal();
        game.Lobby.GameStart();
        Assert.False(game.Lobby.IsInputLocked);

        game.Deploy();
        // Now a hero is ready, but the first press lands on an enemy figure and the second comes
        // while a question is open. Neither may start the run.
        game.ClickWorld(game.Lobby.fieldEnemy[1].unitSprite.WorldPosition);
        Utils.Confirm(game.Lobby, "?", () => { });
        game.ClickPortal();
        Assert.False(game.Lobby.IsLeaving);

        Utils.CancelDialogs();
        // Moves on to a stage the save has not unlocked; the dialog had to be cancelled first so
        // that the press gets through.
        game.Click(game.Lobby.stageControls.forwardButton);
        game.ClickPortal();
        Assert.True(game.IsToasting(LanguageMessageKey.NotUnlocked));
        Assert.False(game.Lobby.IsLeaving);
    }

    [Fact]
    public void AnEmptyPotionBagIsAskedAboutAndANoLeavesTheTownAsItWas()
    {
        using var game = TestGame.InTown(save => save.With(stage: 2).inventory.potionBag.Clear());
        game.Deploy();
        game.ClickPortal();
        game.Click(game.Lobby.alertMsg.cancelButton);
        // Three seconds are longer than the portal takes to change the scene, so a departure begun
        // in spite of the no would show.
        game.Run(3);
        Assert.False(game.Lobby.IsLeaving);

        // The button must work again after the no. It leads from stage 2 to stage 1, the number
        // expected below.
        game.Click(game.Lobby.stageControls.backButton);
        game.EnterPortal();
        Assert.Equal((1, 0), (game.Store.lastVisitedStageNumber, LobbyUIManager.currentDeployedHeroIndex));
        Assert.Equal(game.Store.stage.stageData[1].totalFloor, game.Store.stage.floorDatas.Length);
        Assert.Contains(UnitName.BraveKnight, game.Store.AllyUnitDatas.Keys);
    }

    [Fact]
    public void FromThePressOnThePortalNothingElseActs()
    {
        using var game = TestGame.InTown(WithPotion);
        game.Deploy();
        game.Run(2);
        game.ClickPortal();
        // Both presses come during the departure. If they acted, the stage number would no longer
        // be 0 or the shop would open.
        game.ClickAt(game.Lobby.stageControls.forwardButton.ScreenPosition);
        game.ClickAt(game.DoorTo(CurrentLobbyState.ItemShopState).ScreenPosition);
        Assert.Equal(CurrentLobbyState.LobbyMainState, game.LobbyState);

        game.WaitUntil(() => game.IsIn(Scene.GameScene), 1.7f);
        Assert.Equal(0, LobbyManager.currentStageNumber);
    }

    // The 6th is a Sunday and the 7th a Monday.
    [Theory]
    [InlineData(6, 2, 1)]
    [InlineData(7, 1, 2)]
    public void AClimbSpendsTheDaysTicketAndForfeitsTheCheckpoint(int day, int tickets, int mythicTickets)
    {
        using var machine = new HeadlessMachine();
        using var game = TestGame.InTownOn(day, save => WithPotion(save.With(stage: 5)), machine);
        var progress = game.Save.gameSaveData;
        // Both counts start at 2, so the one ticket spent shows which kind the day takes: the
        // mythic one on Sunday, the other on Monday.
        progress.towerEntryTicket = progress.mythicTowerEntryTicket = 2;
        // Stored only once the town is open, so no offer to resume gets in the way, yet there is a
        // checkpoint for the climb to delete.
        LocalSaveHandler.SaveGameData(Checkpoint(floor: 1));
        game.Deploy();
        game.Click(game.Lobby.stageControls.forwardButton);
        game.Click(game.Lobby.stageControls.hardModeButton);
        game.EnterPortal();

        Assert.Equal((tickets, mythicTickets), (progress.towerEntryTicket, progress.mythicTowerEntryTicket));
        // The tower has no stage number of its own and is recorded as -1.
        Assert.Equal((true, -1, false), (game.Store.hardMode, game.Store.lastVisitedStageNumber, HasCheckpoint));

        game.ReturnToTown();
        Assert.False(game.Store.hardMode);
    }

    [Theory]
    [InlineData(0, 1000)]
    [InlineData(3, 400)]
    public void ResumingIsPaidByTheFloorAndCannotBeDeclinedAfterwards(int floor, int coinsLeft)
    {
        // The price depends on the floor: nothing for floor 0 and 600 for floor 3, which leaves
        // 400 of 1000 coins. The offer shows floors counted from one, so a stored 3 reads as 4.
        using var game = Interrupted(floor, coins: 1000);
        var offer = game.Lobby.resumeGamePop;
        Assert.Equal(
            ($"{floor + 1}", $"{1000 - coinsLeft}", "1", "46"),
            (offer.resumeFloorNumber.Text, offer.resumeCost.Text, offer.reviveCount.Text, offer.heroPower.Text));

        game.Click(offer.resumeGameButton);
        // Closing or going back would normally dismiss the offer. After the payment both must be
        // ignored, or the player would lose the coins without getting the run.
        game.ClickAt(offer.closeButton.ScreenPosition);
        game.Press(Key.Back);
        game.WaitUntil(() => game.IsIn(Scene.GameScene));

        Assert.Equal((coinsLeft, coinsLeft), (game.Coins, game.Uploaded.gameSaveData.coin));
        // Nobody was deployed by hand; the stage and the hero come from the checkpoint.
        Assert.Equal((1, 0), (LobbyManager.currentStageNumber, LobbyUIManager.currentDeployedHeroIndex));
        Assert.True(game.Store.resumeGame && HasCheckpoint);
    }

    [Fact]
    public void APlayerWhoCannotPayMayStillDeclineWhichDeletesTheCheckpoint()
    {
        // One coin short of the 600 that floor 3 costs.
        using var game = Interrupted(floor: 3, coins: 599);
        game.Click(game.Lobby.resumeGamePop.resumeGameButton);
        Assert.True(game.IsToasting(LanguageMessageKey.InsufficientCoins));

        // Returning to town this way declines the offer and deletes the checkpoint, unlike the
        // Back key, which only puts the offer off.
        game.BackToTown();
        Assert.Equal((599, false, false), (game.Coins, HasCheckpoint, game.Store.resumeGame));
    }

    [Fact]
    public void TheOfferDimsTheMoonAndEscapePutsItOffWithoutDeletingTheCheckpoint()
    {
        using var game = Interrupted(floor: 1, coins: 0);
        game.Run(0.5f);
        Assert.False(game.Lobby.moonShinePaticle.IsPlaying);

        game.Press(Key.Back);
        Assert.Equal((CurrentLobbyState.LobbyMainState, true), (game.LobbyState, HasCheckpoint));
        Assert.True(game.Lobby.moonShinePaticle.IsPlaying);
    }

    private static void WithPotion(SaveData save) =>
        save.inventory.potionBag.Add(Utils.ItemRow(DropItemName.PowerPotion).itemSaveData.DeepCopyWithSingleAmount());

    private static LocalSaveData Checkpoint(int floor) => new()
    {
        currentChallengeStageNumber = 1,
        currentChallengeFloorNumber = floor,
        reviveCount = 1,
        unitSaveStatDatas = [new(UnitName.BraveKnight, 46)],
    };

    /// <summary>
    /// The checkpoint must be stored and SetResumeGame called before the town is entered, so that
    /// arriving there brings up the offer. The wait lasts until its opening tween has ended, so
    /// tests can press its buttons at once.
    /// </summary>
    private static TestGame Interrupted(int floor, int coins)
    {
        var game = new TestGame();
        LocalSaveHandler.SaveGameData(Checkpoint(floor));
        game.Store.SetResumeGame();
        game.EnterTown(save => save.With(coins: coins, stage: 2));
        game.WaitUntil(() => game.LobbyState == CurrentLobbyState.ResumeGameState && game.Lobby.isPopOpenTweenEnd);
        return game;
    }
}
