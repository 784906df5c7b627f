/*
 * Checks the tip windows: how first tips are paged, closed and read again, how tips opened in
 * battle queue up, and whether the texts fit in three languages. A false entry in tipWindowCheck
 * marks a window as not yet seen, and the tests clear these entries to make tips open by
 * themselves.
 */
namespace Gloamfall.Tests.Lobby;

public sealed class TipTests
{
    [Fact]
    public void FirstTipsCloseOnlyAfterTheirLastPageAndComeAgainByTheTipsButton()
    {
        using var game = TestGame.InTown(save => Array.Fill(save.gameSaveData.tipWindowCheck, false));
        var tips = game.Tips;
        // No tip has been seen yet, so the button has nothing to show again and must open nothing.
        game.Click(game.Lobby.tipsButton);
        Assert.False(tips.IsOpen);

        game.Open(CurrentLobbyState.SpecialShopState);
        // Three presses lead to the last page, where the next button goes dead. Until then the
        // window must refuse to close.
        for (int page = 0; page < 3; page++)
        {
            Assert.False(tips.closeButton.Interactable);
            game.Click(tips.nextButton);
        }

        Assert.False(tips.nextButton.Interactable);
        // Having reached the last page is enough: the window may then be closed from an earlier
        // one.
        game.Click(tips.prevButton);
        game.Click(tips.closeButton);
        game.BackToTown();
        game.WaitUntil(() => game.Uploaded.gameSaveData.tipWindowCheck[(int)TipWindowTypeLobby.SpecialShopClick]);

        game.Click(game.Lobby.tipsButton);
        Assert.Equal(LanguageTipWindow.TipSpecialShop, tips.CurrentPage?.textData);
        // Tips read before can be closed from their first page, unlike on the first visit.
        Assert.True(tips.closeButton.Interactable);
        game.Press(Key.Back);
        game.WaitUntil(() => !tips.IsOpen);
    }

    [Theory]
    [InlineData(0.1f)]
    [InlineData(1)]
    public void TipsThatOpenWhileOthersFadeInOrAreReadJoinThem(float secondsApart)
    {
        using var game = TestGame.InTown();
        game.StartBattle();
        Array.Fill(game.Save.gameSaveData.tipWindowCheck, false);

        BattleTips.Open(TipWindowTypeGame.FireTrap, TipManager.Inst.gamePlayFireTrap);
        game.Run(secondsApart);
        BattleTips.Open(TipWindowTypeGame.QueenZone, TipManager.Inst.gamePlayQueenZone);
        // The later tips must wait behind the page being read and not replace it.
        Assert.Equal(LanguageTipWindow.TipFireTrap, game.Tips.CurrentPage?.textData);

        game.ReadTips();
        Assert.Equal(LanguageTipWindow.TipQueenZone, game.Tips.CurrentPage?.textData);
    }

    [Theory]
    [InlineData("en")]
    [InlineData("ko")]
    [InlineData("ja")]
    public void EveryPageMessageAndGuideLineHasATextThatFits(string language)
    {
        using var machine = new HeadlessMachine { Device = { SystemLanguage = language } };
        using var game = TestGame.InTown(machine: machine);
        game.StartBattle();
        var (manager, tips) = (TipManager.Inst, game.Tips);
        List<TipWindowData> pages = [.. manager.allLobbyTipWindows, .. manager.allGameTipWindows];
        // Sorting both sides makes this a check that each text belongs to exactly one page: a
        // value left out and one used twice both fail.
        Assert.Equal(Enum.GetValues<LanguageTipWindow>(), pages.Select(page => page.textData).Order());

        game.Click(game.Hud.tipsButton);
        game.Run(0.5f);
        foreach (var page in pages)
        {
            tips.SetTipWindow([page], true);
            Assert.True(page.Title != "" && tips.tipText.Children.Count > 0, $"{page.textData} lacks a text.");
            // Y grows downwards, so the last line has to end above the top of the button. The
            // check before it ensures that there is a last line.
            Assert.True(((Widget)tips.tipText.Children[^1]).ScreenBounds.BottomRight.Y
                < tips.nextButton.ScreenBounds.TopLeft.Y);
            Assert.Empty(game.FaultyLabels());
        }

        AssertFit(game.Tutorial.messageText, Enum.GetValues<LanguageTutorialKey>().Select(key => key.Text()));
        AssertFit(game.Hud.guideText, manager.guideTexts.SelectMany(floor => floor.guide).Append("AvoidGuide")
            .Select(key => LanguageManager.GetLocalizedString(LanguageTable.GuideText, key)));
    }

    /// <summary>
    /// Writes each text into the live label, since whether it fits depends on that label's own size
    /// and font. The label keeps the last text afterwards.
    /// </summary>
    private static void AssertFit(Label label, IEnumerable<string> texts) => Assert.All(texts, text =>
    {
        label.Text = text;
        Assert.False(text == "" || label.Overflows || label.HasMissingGlyph);
    });
}
