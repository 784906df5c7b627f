/*
 * Tests how a fallen servant is bought back in battle, and how the hero's numbers are shown there.
 * WithFallenServant starts a battle with a deployed ToxicHound and lets LoseServant remove it,
 * after which the slot can be pressed. Slot and Hound look things up in the battle's singletons at
 * each use, so they need a running battle and follow its changes.
 */
namespace Gloamfall.Tests.Lobby;

public class ServantReviveTests
{
    private static ServantPortrait Slot => GameUIManager.Inst.servantSlot.slots[0];

    /// <summary>
    /// Null while the hound is off the board; a second one on the board would make the lookup
    /// throw.
    /// </summary>
    private static Unit? Hound =>
        GameManager.Inst.allyUnits.SingleOrDefault(ally => ally.unitData.unitName == UnitName.ToxicHound);

    [Fact]
    public void AFallenServantComesBackForCoinsAndThePriceRises()
    {
        // The first revival costs 1000 and leaves 1400. As that is refused the second time, the
        // price must have risen above 1400.
        using var game = WithFallenServant(coins: 2400);

        game.Click(Slot);
        game.Cancel();
        Assert.Equal(2400, game.Coins);

        game.Click(Slot);
        // The space after the number keeps a longer price such as 10000 from matching.
        Assert.StartsWith("1000 ", game.Dialog.msg.Text);
        game.Confirm();
        game.Run(2);
        Assert.Equal((1400, 3), (game.Coins, Hound!.Save.level));
        Assert.False(HeadlessHost.CanClick(Slot));
        Assert.True(game.Uploaded.gameSaveData.missionDayClearChecks[(int)MissionDayType.ServantRevive].clear);

        LoseServant(game);
        game.Click(Slot);
        game.AssertToast(LanguageMessageKey.InsufficientCoins);
        Assert.False(game.Dialog.IsAsking);
    }

    [Fact]
    public void NothingIsPaidWhereTheServantHasNoCellToStandOn()
    {
        using var game = WithFallenServant(coins: 1000);
        var board = TileManager.Inst;
        // Turns every tile into an obstacle. The coins cover the price exactly, so only the lack
        // of a cell can stop the revival.
        board.obstaclesPos.AddRange(board.AllTilePositionsMap.Keys);

        game.Click(Slot);
        game.Confirm();
        game.Run(1);

        Assert.Equal(1000, game.Coins);
        Assert.True(HeadlessHost.CanClick(Slot));
    }

    [Fact]
    public void InBattleTheHeroIsShownAsItStands()
    {
        using var game = TestGame.InTown(save =>
            save.allUnitSaveData[0].accessories = RosterTests.Worn(DropItemName.WarriorsHeartRing, power: 2));
        game.StartBattle();
        (game.Hero.Save.power, game.Hero.Save.avoid) = (7, 130);

        // The ring is worn, but in battle its bonus must not be added on top: 7 stays 7, while an
        // avoid of 130 is still shown as 100.0%.
        var view = HeroTopInformation.Compact();
        HeroStatus.HeroInformation(game.Hero.Save, view);

        Assert.Equal(("7", "100.0%"), (view.unitPower.Text, view.unitAvoid.Text));
    }

    private static TestGame WithFallenServant(int coins)
    {
        var game = TestGame.InTown(save =>
        {
            var hound = save.With(coins: coins).GetServantUnitSaveData(UnitName.ToxicHound)!;
            (hound.deploy, hound.level) = (true, 3);
            save.allUnitSaveData[0].power = 500;
        });
        game.StartBattle();
        LoseServant(game);
        return game;
    }

    /// <summary>
    /// Removes the hound and plays on until it can be bought back. The slot's mark must be off
    /// right after the death and comes only once a turn has ended; the wait also asks for the
    /// player's move, so that callers can press the slot.
    /// </summary>
    private static void LoseServant(TestGame game)
    {
        Hound!.DeathWithoutRebirth(null);
        game.WaitUntil(() => Hound == null);
        Assert.False(Slot.newMark.IsShown);

        game.EndTurn();
        game.WaitUntil(() => Slot.newMark.IsShown && game.IsPlayersMove, 30);
    }
}
