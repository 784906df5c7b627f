/*
 * Checks how the lobby moves between the town and its building states, and what each move must
 * leave behind. The tests drive it through doors, the confirm button and the Back key, then look
 * at the state, the open windows, the save and the number of uploads. Time matters: windows open
 * and payments count over several frames, so the short runs decide which moment is tested.
 */
using State = Gloamfall.Lobby.CurrentLobbyState;

namespace Gloamfall.Tests.Lobby;

public sealed class LobbyStateTests
{
    /// <summary>
    /// Built by exclusion, so a state added to the enum is tested unless it is listed here.
    /// </summary>
    private static readonly State[] WithButton =
        [.. Enum.GetValues<State>().Except([State.LobbyMainState, State.HintState, State.ResumeGameState])];

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void EveryStateWithAButtonIsEnteredAndLeft(bool byEscape)
    {
        using var game = TestGame.InTown(save => save.With(stage: 5).gameSaveData.towerEntryTicket = 1);
        // False sorts before true, so the tower comes last, and its switch to hard mode cannot
        // affect the other states.
        foreach (var state in WithButton.OrderBy(state => state == State.TowerInfoState))
        {
            if (state == State.TowerInfoState)
                game.Click(game.Lobby.stageControls.hardModeButton);
            game.Open(state);
            Assert.Equal(state is not (State.TombState or State.LakeState), game.Lobby.dropItemBag.Active);
            Assert.All(game.Lobby.currentOpenPop, window => Assert.True(window.canvasGroup.IsVisible));

            if (byEscape)
                game.Press(Key.Back);
            else
                game.BackToTown();
            game.Step(2);

            Assert.Equal(State.LobbyMainState, game.LobbyState);
            Assert.Empty(game.Lobby.currentOpenPop);
            Assert.DoesNotContain(game.Lobby.Descendants<BuildingPanel>(), panel => panel.Active);
            // A handler left over from each visit would make one click act several times.
            Assert.Single(game.Lobby.topUIConfirmButton.Clicked!.GetInvocationList());
            Assert.True(game.Lobby.dropItemBag.Active);
        }

        Assert.Equal(-1, LobbyUIManager.currentDeployedHeroIndex);
    }

    [Fact]
    public void ThereIsNoWayBackUntilAWindowHasFinishedOpening()
    {
        using var game = TestGame.InTown();
        game.Click(game.DoorTo(State.ItemShopState));
        // After 0.2 seconds the window is still opening, so Back must do nothing.
        game.Run(0.2f);
        game.Press(Key.Back);
        Assert.Equal(State.ItemShopState, game.LobbyState);

        game.Lobby.HintView();
        game.Run(1);
        game.Press(Key.Back);
        Assert.Equal(State.HintState, game.LobbyState);

        // Entering another state and leaving it shows that the ignored keys have not left the
        // lobby stuck.
        game.Open(State.LakeState);
        game.BackToTown();
    }

    [Fact]
    public void AVisitUploadsOnceIfItChangedTheSaveEvenByAPaymentStillCounting()
    {
        using var game = TestGame.InTown(save => save.With(coins: 100));
        game.Open(State.ItemShopState);
        Assert.Equal(1, game.UploadsDuring(() =>
        {
            // The purchase flag is set only when the coins have finished counting, after Back is
            // pressed. Leaving must still take it into account, or the 30 coins would not be
            // uploaded.
            game.Lobby.UpdateCoins(-30, () => game.Lobby.topUIItemShop.hasPurchaseOccurred = true);
            game.Press(Key.Back);
        }));
        Assert.Equal(70, game.Uploaded.gameSaveData.coin);

        game.Open(State.ItemShopState);
        Assert.Equal(0, game.UploadsDuring(game.BackToTown));
    }

    [Fact]
    public void LeavingABuildingReturnsWhatWasPlacedAndDropsItsQuestion()
    {
        using var game = TestGame.InTown();
        game.Open(State.LakeState);
        // A copy, so that the save does not share an object with the catalogue row.
        game.Save.inventory.combineStorage.Add(Utils.ItemRow(DropItemName.Wood).itemSaveData.DeepCopy());
        Utils.Confirm(game.Lobby, "?", () => Assert.Fail("The question outlived its panel."));
        game.Press(Key.Back);

        Assert.Equal(1, game.Stored(DropItemName.Wood));
        Assert.False(game.Lobby.alertMsg.IsAsking);
    }

    [Fact]
    public void AToggledWindowMayBeReopenedWhileItClosesAndGoesWithItsState()
    {
        using var game = TestGame.InTown();
        game.Open(State.LakeState);
        // Three toggles, 0.1 seconds apart, open, close and reopen the window, so the last opening
        // begins before the closing is over.
        for (int i = 0; i < 3; i++)
        {
            game.Lobby.ChangeStateRecipeLake();
            game.Run(0.1f);
        }

        game.Run(0.5f);
        // The window must be listed once, although it was opened twice.
        Assert.Single(game.Lobby.currentOpenPop, game.Lobby.recipeLake);
        Assert.True(game.Lobby.recipeLake.canvasGroup.IsVisible);

        game.BackToTown();
        game.Open(State.LakeState);
        Assert.False(game.Lobby.recipeLake.canvasGroup.IsVisible || game.Lobby.isRecipeLakePopOpen);
    }

    [Fact]
    public void TheInputLockHoldsOffClicksAndEscape()
    {
        using var game = TestGame.InTown();
        game.Open(State.TombState);
        game.Lobby.LockInput(true);
        game.ClickAt(game.Lobby.topUIConfirmButton.ScreenPosition);
        game.Press(Key.Back);
        Assert.Equal(State.TombState, game.LobbyState);

        // The same way out works after unlocking, so it was the lock that held it off.
        game.Lobby.LockInput(false);
        game.BackToTown();
    }

    [Fact]
    public void TheDefeatPanelCoversTheTownUntilItIsClosed()
    {
        using var game = TestGame.InTown();
        // The defeat is noted before the return, because the town shows the panel on arrival.
        game.Store.battleDefeat = true;
        game.ReturnToTown();
        game.Run(5);
        Assert.False(HeadlessHost.CanClick(game.DoorTo(State.ItemShopState)));

        game.Click(game.Lobby.battleDefeat.closeButton);
        game.Open(State.ItemShopState);
    }
}
