/*
 * Closes the game at moments when something is still unsettled: a purchase, a run in progress, a
 * victory without its result screen. Each test then starts a second game on the same machine and
 * checks what came through. The first game has to be closed before the second begins, and values
 * needed for the comparison are taken from it beforehand.
 */
namespace Gloamfall.Tests.Online;

public sealed class ClosingTests
{
    [Fact]
    public void APurchaseStillCountingIsUploadedWithBothItsPriceAndItsGood()
    {
        using var machine = new HeadlessMachine();
        using (var first = TestGame.At(CurrentLobbyState.SpecialShopState, save => save.With(coins: 1200), machine))
        {
            first.Lobby.topUISpecialShop.BuyCoinItem(SellItemName.PotionBag);
            // Closes with no frame in between. The price of 1000 and the new slot must arrive
            // together, leaving 200 coins.
            first.Close();
        }

        using var game = new TestGame(machine);
        game.PassIntro();

        Assert.Equal((200, 4), (game.Coins, game.Save.inventory.currentPotionBagSlots));
    }

    [Fact]
    public void InTheMiddleOfARunTheHerosLevelsAreKeptButNotItsBattlePower()
    {
        using var machine = new HeadlessMachine();
        int power;
        using (var first = TestGame.InBattle(machine: machine))
        {
            // Read before the battle raises it to 500, since this is the value the save has to
            // keep.
            power = first.Save.allUnitSaveData[0].power;
            (first.Hero.Power, first.Hero.Save.level, first.Hero.Save.expPoints, first.Hero.Save.levelPoint) =
                (500, 3, 4, 2);
            first.Idle(1);
            first.Close();
        }

        using var game = new TestGame(machine);
        game.PassIntro();

        var hero = game.Save.allUnitSaveData[0];
        Assert.Equal((power, 3, 4, 2), (hero.power, hero.level, hero.expPoints, hero.levelPoint));
        Assert.Equal(CurrentLobbyState.ResumeGameState, game.LobbyState);
    }

    [Fact]
    public void BetweenATowersVictoryAndItsResultScreenTheWinIsKept()
    {
        using var machine = new HeadlessMachine();
        int day, reward;
        using (var first = TestGame.InTown(save => save.With(coins: 0, stage: 6), machine))
        {
            first.StartBattle(tower: true);
            // Climbs to the last floor by number alone. The reward is worked out from that floor,
            // so it must be read after the loop.
            while (!TileManager.IsLastFloor)
                first.Battle.currentFloorNumber++;
            (day, reward) = (first.Store.hardModeDayIndex, RunReward.TowerCoins(first.Battle.currentFloorNumber));
            first.Battle.FieldCleanerdropItemsBag[DropItemName.Ruby] = 3;
            // Works on a copy, so that dismissing an enemy may change the list without disturbing
            // the loop.
            first.Battle.enemyUnits.ToList().ForEach(enemy => enemy.Dismiss());
            first.Click(first.Hud.turnOffButton);
            first.WaitForState(CurrentGameState.Victory);
            // The victory has been declared but not yet paid out on screen, so closing itself must
            // bank the coins, the rubies and the day's mission.
            first.Close();
        }

        using var game = new TestGame(machine);
        game.PassIntro();

        Assert.Equal((reward, 3), (game.Coins, game.Stored(DropItemName.Ruby)));
        Assert.True(game.Save.gameSaveData.missionWeekClearChecks[day].clear);
    }
}
