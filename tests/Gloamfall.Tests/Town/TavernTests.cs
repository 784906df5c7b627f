/*
 * Plays visits to the tavern in a headless game and checks what a gift, a talk or a fish does to
 * the guest's favour, the stock and the tries left. Tests enter through AtTheTavern, which writes
 * the guest and the favour into the save before the building opens, or through TestGame.At with a
 * machine of their own. They then click the widgets and compare the toast with the live or the
 * uploaded save.
 */
using static Gloamfall.Data.DropItemName;
using static Gloamfall.Data.LanguageMessageKey;

namespace Gloamfall.Tests.Town;

public sealed class TavernTests
{
    private static TopUITavern Tavern => LobbyUIManager.Inst.topUITavern;

    /// <summary>
    /// Starting from 10, a gift of 2.5 makes 12.5 and is stored as 12, while 3.5 makes 13.5 and is
    /// stored as 14.
    /// </summary>
    [Theory]
    [InlineData(2.5f, 12)]
    [InlineData(3.5f, 14)]
    public void OnlyAWantedGiftIsTakenAndItsFavourRoundsToEven(float favor, int stored)
    {
        using var game = AtTheTavern(quest: 0, favor: 10, save => save.With(Perfume, 2).With(ColdMedicine));
        game.Store.jobData.jobQuestDatas[0].favorItemDatas = [new() { itemName = Perfume, favorAmount = favor }];
        game.ClickItem(ColdMedicine);
        game.Confirm();
        game.AssertToast(ItemNotDesired);
        game.ClickItem(Perfume);
        game.Confirm();

        Assert.Equal(
            (stored, 1, 1), (game.Save.job.jobQuestFavorAmount, game.Stored(Perfume), game.Stored(ColdMedicine)));
    }

    /// <summary>
    /// Two double clicks are four talks. The first guest gives 10 for each of the three that count,
    /// so 30; the guest at index 4 gives 3 each, so 9.
    /// </summary>
    [Theory]
    [InlineData(0, 30)]
    [InlineData(4, 9)]
    public void ThreeQuickTalksAllCountAndTheFourthIsRefused(int quest, int favor)
    {
        using var game = AtTheTavern(quest, favor: 0);
        game.DoubleClick(Tavern.favorButton);
        game.DoubleClick(Tavern.favorButton);

        game.AssertToast(NoIntentionToSpeak);
        Assert.Equal(favor, game.UploadedSoon().job.jobQuestFavorAmount);
    }

    [Fact]
    public void FullFavourUnlocksTheJobAndTheNextGuestIsJudgedAfresh()
    {
        using var game = AtTheTavern(quest: 0, favor: 95, save => save.gameSaveData.fish = 5);
        // The first click carries 95 to the full mark and ends this guest. The second spends
        // neither a fish nor a try, hence the 4 fish and 3 tries at the end.
        game.DoubleClick(Tavern.favorButtonFish);

        // The second guest speaks only to an archer, whom this player lacks.
        game.Click(Tavern.favorButton);
        game.Click(Tavern.favorButtonFish);
        game.AssertToast(NoIntentionToSpeak);

        var uploaded = game.UploadedSoon();
        Assert.Equal((1, 0), (uploaded.job.jobQuestLevel, uploaded.job.jobQuestFavorAmount));
        Assert.True(uploaded.job.jobDatas[0].jobs.Single(job => job.unitName == UnitName.MadBerserker).hasJob);
        Assert.Equal((4, 3), (game.Save.gameSaveData.fish, Utils.GetFavorCount()));
    }

    [Fact]
    public void ADoubleClickOnTheLastGuestSpendsOneTalkAndEmptiesTheTavern()
    {
        using var game = AtTheTavern(quest: 0, favor: 99,
            save => save.job.jobQuestLevel = DataManager.Inst.jobData.jobQuestDatas.Count - 1);
        game.DoubleClick(Tavern.favorButton);

        game.AssertToast(NoOneInTavern);
        Assert.Equal(2, Utils.GetFavorCount());
        Assert.Equal(LanguageLobbyKey.GuideTextTavernEmpty.Text(), Tavern.bottomInformationMsg.Text);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheLastFishCountsThoughThePlayerLeavesAtOnce(bool closesTheGame)
    {
        // The machine outlives the first game, so the second one starts from what the first
        // managed to keep.
        using var machine = new HeadlessMachine();
        using (var game = TestGame.At(CurrentLobbyState.TavernState, save => save.gameSaveData.fish = 1, machine))
        {
            game.Click(Tavern.favorButtonFish);
            if (closesTheGame)
            {
                game.Close();
            }
            else
            {
                game.Press(Key.Back);
                game.Run(1);
            }
        }

        using var next = new TestGame(machine);
        next.PassIntro();
        next.Open(CurrentLobbyState.TavernState);
        next.ClickAndCount(Tavern.favorButtonFish);
        next.AssertToast(NoFishAvailable);
        Assert.Equal(10, next.Save.job.jobQuestFavorAmount);
    }

    private static TestGame AtTheTavern(int quest, int favor, Action<SaveData>? prepare = null) =>
        TestGame.At(CurrentLobbyState.TavernState, save =>
        {
            (save.job.jobQuestLevel, save.job.jobQuestFavorAmount) = (quest, favor);
            // Runs after the guest is set, so that a test can override it, as the one about the
            // last guest does.
            prepare?.Invoke(save);
        });
}
