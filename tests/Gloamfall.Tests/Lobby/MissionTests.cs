/*
 * Drives the mission pop-up and the provisions button of the lobby through a headless game, and
 * checks both the widgets and the stored results. For missions, Opened prepares a save, enters
 * town and opens the mission state; Clear makes missions claimable beforehand, and Row finds the
 * slot to press. The provisions tests leave Opened aside, because they act on a button of the town
 * itself and set the clock or the prefs of a HeadlessMachine that they create. Rewards may arrive
 * some frames after a press, so totals are often awaited with WaitUntil.
 */
using static Gloamfall.Data.MissionDayType;

namespace Gloamfall.Tests.Lobby;

public sealed class MissionTests
{
    /// <summary>
    /// One cleared mission holds two rewards of 100 coins, one behind each button, so a start at 0
    /// must pass through 100 and end at 200.
    /// </summary>
    [Fact]
    public void ADailyMissionPaysTwiceAndThenPutsOutTheMark()
    {
        using var game = Opened(save => Clear(save.With(coins: 0), GeneralDungeonChallenge1));
        var row = Row(game, GeneralDungeonChallenge1);
        Assert.False(TestGame.CanClick(Row(game, GeneralDungeonVictory2).doneButton));

        game.Click(row.adDoneButton);
        // The second press at the same spot must pay nothing; otherwise the coins would be above
        // 100 half a second later.
        game.ClickAt(row.adDoneButton.ScreenPosition);
        game.Run(0.5f);
        Assert.Equal(100, game.Coins);
        // The mark has to stay lit here, because the reward behind doneButton is still waiting.
        Assert.True(game.Lobby.missionButton.newMark.Active);

        game.Click(row.doneButton);
        game.WaitUntil(() => game.Uploaded.gameSaveData.coin == 200);
        Assert.Equal([true, true], game.Uploaded.gameSaveData.missionDayClearChecks[0].rewardGetCheck.rewardStatusList);
        Assert.False(game.Lobby.missionButton.newMark.Active);
    }

    [Fact]
    public void AWeeklyMissionPaysOnceAndMarksTheButtonOnlyOnItsOwnTab()
    {
        const int Dragons = (int)MissionWeekType.TowerDragon;
        using var game = Opened(save => save.gameSaveData.missionWeekClearChecks[Dragons].clear = true);
        var pop = game.Lobby.missionPop;
        // The weekly claim already waits, yet the pop-up opens on another tab, so its mark must be
        // off until the Week tab is pressed.
        Assert.False(pop.newMark.Active);

        game.Click(pop.tabs[(int)MissionType.Week]);
        Assert.True(pop.newMark.Active);
        Assert.False(pop.missionSlots[Dragons].adDoneButton.Active);
        game.Click(pop.missionSlots[Dragons].doneButton);

        Assert.False(pop.newMark.Active);
        game.WaitUntil(() => game.Uploaded.gameSaveData.soulFrost == 700);
    }

    [Fact]
    public void AFullStorageRefusesOnlyARewardThatNeedsANewSlot()
    {
        // RunePower goes in before Filled takes up the remaining room, so a reward of it can join
        // the stack of 2 and make 3 without needing a new slot.
        using var game = Opened(save => Clear(
            save.With(gems: 0).With(DropItemName.RunePower, 2).Filled(),
            GeneralDungeonVictory2, SmeltAnything5, ServantRevive));

        game.Click(Row(game, ServantRevive).doneButton);
        game.AssertToast(LanguageMessageKey.StorageFull);
        // A refused claim must stay claimable, so the player can make room and press again.
        Assert.True(Row(game, ServantRevive).doneButton.Interactable);

        game.Click(Row(game, SmeltAnything5).doneButton);
        game.Click(Row(game, GeneralDungeonVictory2).doneButton);
        game.WaitUntil(() => game.Gems == 15);
        Assert.Equal((3, 0), (game.Stored(DropItemName.RunePower), game.Stored(DropItemName.Diamond)));
    }

    [Theory]
    [InlineData(SmeltAnything5)]
    [InlineData(ServantRevive)]
    public void TheListOpensOnTheFirstClaimThatWaits(MissionDayType cleared)
    {
        using var game = Opened(save => Clear(save, cleared));
        // CanClick is asked without any scrolling first, so opening the list must itself have
        // brought the waiting row to where a press can reach it.
        Assert.True(TestGame.CanClick(Row(game, cleared).doneButton));
    }

    [Fact]
    public void ProvisionsComeOnceInTenMinutesAlsoAcrossARestart()
    {
        using var machine = new HeadlessMachine();
        using (var first = TestGame.InTown(machine: machine))
        {
            var button = first.Lobby.provisionsButton;
            first.Click(button.provisionsResetButton);
            // This press falls inside the ten minutes just started and must give nothing, which
            // the count of one potion below confirms.
            first.ClickAt(button.provisionsResetButton.ScreenPosition);
            first.Run(1.1f);
            Assert.Matches("^09:5[89]$", button.provisionsResetTime.Text);
            Assert.Equal(1, first.Stored(DropItemName.KingPowerPotion));
        }

        // The first game is disposed but the machine lives on, so the countdown has to survive in
        // what the machine keeps. Of 10:00, about a second ran in the first game and nine minutes
        // pass here, which leaves 00:5x.
        machine.Device.Now += TimeSpan.FromMinutes(9);
        using var game = new TestGame(machine);
        game.PassIntro();
        var provisions = game.Lobby.provisionsButton;
        Assert.StartsWith("00:5", provisions.provisionsResetTime.Text);

        machine.Device.Now += TimeSpan.FromMinutes(1);
        game.Click(provisions.provisionsResetButton);
        game.WaitUntil(() => game.Stored(DropItemName.KingPowerPotion) == 2);
    }

    [Fact]
    public void ProvisionsAreReadyAfterAnUnreadableTimeAndStaySoWhileTheStorageIsFull()
    {
        using var machine = new HeadlessMachine();
        // The stored text cannot be read as a time, and the button must then count as ready
        // instead of failing.
        machine.Device.Prefs.SetString(RaccoonProvisionsButton.LastProvisionsButtonClickTime, "teatime");
        using var game = TestGame.InTown(save => save.Filled(), machine);

        game.Click(game.Lobby.provisionsButton.provisionsResetButton);
        game.AssertToast(LanguageMessageKey.StorageFull);
        // More than a second passes so that a countdown wrongly started by the refused press would
        // show in place of "Ready!".
        game.Run(1.1f);

        Assert.Equal("Ready!", game.Lobby.provisionsButton.provisionsResetTime.Text);
    }

    private static TestGame Opened(Action<SaveData> prepare)
    {
        var game = TestGame.InTown(prepare);
        game.Open(CurrentLobbyState.MissionEventState);
        return game;
    }

    /// <summary>
    /// Sets only the clear flag and leaves the reward flags alone, so the missions are done but
    /// unclaimed.
    /// </summary>
    private static void Clear(SaveData save, params MissionDayType[] missions) =>
        Array.ForEach(missions, mission => save.gameSaveData.missionDayClearChecks[(int)mission].clear = true);

    private static MissionSlot Row(TestGame game, MissionDayType mission) =>
        game.Lobby.missionPop.missionSlots[(int)mission];
}
