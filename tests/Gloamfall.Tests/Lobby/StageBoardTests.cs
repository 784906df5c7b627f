/*
 * Drives the stage board of the lobby with a player's clicks and checks what it shows. Tests that
 * change the stage end in AssertShows, which lets the board settle and then compares its number,
 * title, boss, ground, portal and buttons with the stage data. The others follow the rocking of
 * one tile, the contents of the drop list, and the conditions for entering and leaving the tower.
 */
namespace Gloamfall.Tests.Lobby;

public sealed class StageBoardTests
{
    [Fact]
    public void TheArrowsTheListAndTheHighestButtonChooseTheStage()
    {
        using var game = TestGame.InTown();
        game.Deploy();
        game.Run(2);
        var controls = game.Lobby.stageControls;
        // Stage 0 is the highest one reached here, as the last step of the test shows, so stepping
        // back from it must change nothing.
        game.Click(controls.backButton);
        AssertShows(game, 0, isOpen: true);
        Assert.Equal(LobbyTileManager.StepImpossible, controls.backArrow.Color);

        game.Click(controls.forwardButton);
        // A second press at the same spot follows at once. The board must end on stage 1, so the
        // two presses may move it by one stage and not by two.
        game.ClickAt(controls.forwardButton.ScreenPosition);
        AssertShows(game, 1, isOpen: false);

        game.Open(CurrentLobbyState.StageListState);
        game.Click(game.Lobby.stageListPop[ShownStage.Last]);
        // On the last stage a step forward must leave the board where it is.
        game.Click(controls.forwardButton);
        AssertShows(game, ShownStage.Last, isOpen: false);
        Assert.Equal(LobbyTileManager.StepImpossible, controls.forwardArrow.Color);

        game.Click(controls.highestStageButton);
        AssertShows(game, 0, isOpen: true);
    }

    [Fact]
    public void AStagePickedWhileTheBoardStillTurnsTakesOver()
    {
        using var game = TestGame.InTown(save => save.With(stage: 3));
        game.Deploy();
        game.Run(2);
        game.Click(game.Lobby.stageControls.backButton);
        // The list is opened without waiting for the step back to end. Stage 3 must win over the
        // stage that step was heading for.
        game.Open(CurrentLobbyState.StageListState);
        game.Click(game.Lobby.stageListPop[3]);

        AssertShows(game, 3, isOpen: true);
        // The change that was cut short must not leave the arrows blocked.
        Assert.True(HeadlessHost.CanClick(game.Lobby.stageControls.backButton));
    }

    [Fact]
    public void AChangingTileRocksTenTimesToAlternateSidesAndComesToRest()
    {
        using var game = TestGame.InTown();
        game.Run(1);
        var tile = LobbyTileManager.Inst.Descendants<LobbyTile>().First();
        game.Click(game.Lobby.stageControls.forwardButton);
        // Small steps sample the rocking densely, so that its turning points show up in the list.
        game.Pace = () => 0.001f;

        List<float> turns = [];
        for (int frame = 0; frame < 700; frame++, game.Step())
            turns.Add(tile.Rotation);
        // Keeps the direction of each change and drops the frames without one, so a pause is not
        // taken for a turn. Rotations 0, 2, 5, 5, 1 give 1, 1, 0, -1 and, without the zero, one
        // reversal.
        var moves = turns.Zip(turns.Skip(1), (from, to) => MathF.Sign(to - from)).Where(move => move != 0).ToList();

        // Each swing ends in a reversal. Ten swings to alternate sides therefore make ten, the
        // last being the turn back to rest.
        Assert.Equal(10, moves.Zip(moves.Skip(1)).Count(pair => pair.First != pair.Second));
        Assert.All(turns, turn => Assert.InRange(turn, -5, 5));
        Assert.Equal(0, turns[^1]);
    }

    [Fact]
    public void TheDropListKeepsEquipmentASurprise()
    {
        using var game = TestGame.InTown();
        ShownStage.Record.dropItems = [DropItemName.Coin, DropItemName.FlamingEdgeRapier, DropItemName.PowerPotion];
        game.Open(CurrentLobbyState.DropItmeInfoState);

        // Three drops are set but one slot may show: Single fails if the coin or the rapier
        // appears beside the potion.
        var shown = Assert.Single(game.Lobby.dropItemInfomation.dropItemInfoSlots, slot => slot.button.IsShown);
        game.Click(shown.button);
        Assert.Same(Art.Item(DropItemName.PowerPotion), shown.button.Icon.Sprite);
        Assert.Equal(DropItemName.PowerPotion.Text(), game.Lobby.tooltip.tooltip.msg.Text);
    }

    // The 5th is a Saturday and the 6th a Sunday.
    [Theory]
    [InlineData(5, 4, 1, 1, LanguageMessageKey.TowerEnterCheck)]
    [InlineData(5, 5, 0, 1, LanguageMessageKey.NotEnoughEntryTickets)]
    [InlineData(6, 5, 1, 0, LanguageMessageKey.NotEnoughMythicEntryTickets)]
    public void TheTowerWantsTheFifthStageAndTheTicketOfTheDay(
        int day, int stage, int tickets, int mythicTickets, LanguageMessageKey refusal)
    {
        using var machine = new HeadlessMachine();
        using var game = TestGame.InTownOn(day, save => save.With(stage: stage), machine);
        // Each row breaks one condition. The first has both tickets but is a stage short; the
        // other two hold just the ticket that does not count that day: the mythic one on Saturday,
        // the plain one on Sunday.
        game.Save.gameSaveData.towerEntryTicket = tickets;
        game.Save.gameSaveData.mythicTowerEntryTicket = mythicTickets;
        game.Click(game.Lobby.stageControls.hardModeButton);

        Assert.False(game.Store.hardMode);
        Assert.True(game.IsToasting(refusal));
    }

    [Fact]
    public void LeavingTheTowerIsFreeAndBringsTheStageBack()
    {
        using var game = TestGame.InTown(save => save.With(stage: 5).gameSaveData.towerEntryTicket = 1);
        var controls = game.Lobby.stageControls;
        game.Deploy();
        // Moves to stage 6, one beyond the highest reached, so the end of the test can tell a
        // restored choice from a reset to stage 5.
        game.Click(controls.forwardButton);
        game.Click(controls.hardModeButton);
        game.Open(CurrentLobbyState.DropItmeInfoState);
        game.BackToTown();
        game.Run(2);
        Assert.Same(Art.Unit(ShownStage.BossOf(game.Store.stage.hardStageData[1])), BossOn(game));
        Assert.Equal([controls.hardModeButton, controls.dropListButton], controls.buttons.Where(one => one.Active));

        game.Click(controls.hardModeButton);
        AssertShows(game, 6, isOpen: false);
        // The one ticket is still there after the way in and out, and the vignette is back at
        // zero.
        Assert.Equal((1, 0f), (game.Save.gameSaveData.towerEntryTicket, Utils.MainCamera.PostProcessing.Vignette));
    }

    /// <summary>
    /// Single also demands that exactly one figure be marked as the boss, so a second one left on
    /// the field throws.
    /// </summary>
    private static Sprite? BossOn(TestGame game) =>
        game.Lobby.fieldEnemy.Single(figure => figure.bossCheck).unitSprite.Sprite;

    private static void AssertShows(TestGame game, int stage, bool isOpen)
    {
        // Three seconds let a change under way finish before anything is compared.
        game.Run(3);
        var lobby = game.Lobby;
        var ground = game.Store.tiles.tileData[stage].art;
        Assert.Equal(stage, LobbyManager.currentStageNumber);
        Assert.Equal(game.Store.stage.stageTitle[stage], lobby.stageTitle.Text);
        Assert.Same(Art.Unit(ShownStage.BossOf(game.Store.stage.stageData[stage])), BossOn(game));
        // A tile that kept the ground of the stage before would carry a sprite from neither list.
        Assert.All(
            LobbyTileManager.Inst.Descendants<SpriteNode>(),
            tile => Assert.Contains(tile.Sprite, ground.Floors.Concat(ground.Rims)));
        Assert.Equal((isOpen, !isOpen), (lobby.portalPaticle.IsPlaying, lobby.unopenedText.Active));
        // The button leads to the highest stage reached, so it hides when that stage is the one
        // shown.
        Assert.Equal(stage != game.Save.gameSaveData.highestStageAchieved, lobby.highestStageButton.Active);
    }
}
