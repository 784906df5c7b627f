/*
 * Plays what happens between floors and battles: loot, the merchant, a guest hero and the resuming
 * of a run. ClearFloor, TakeOffer and NextFloor carry the game from one stop to the next and must
 * follow the game's own order. Besides the live battle, the tests read the uploaded save, so a
 * change that shows on screen but is never stored also fails.
 */
using static Gloamfall.Data.DropItemName;

namespace Gloamfall.Tests;

public class FloorTests
{
    private const int FloorBeforeShop = 4;

    [Fact]
    public void TheCatBagsWhatFitsTakesTheRestAwayAndLeavesTheCoinsToThePurse()
    {
        using var game = TestGame.InBattle(save: save => save.With(coins: 0));
        var board = TileManager.Inst;
        // The bag holds 21. With 19 wood in it, the ore and one more wood fill it, the ruby finds
        // no room, and the two coins go to the purse as 10.
        game.Battle.FieldCleanerdropItemsBag[Wood] = 19;
        DropItemName[] loot = [SteelOre, Coin, Wood, Ruby, Coin];
        // Zip stops with the loot, so each of the five items gets a cell of its own.
        var drops = loot
            .Zip(board.AllTilePositionsMap.Keys, (item, cell) => board.LayDrop(Utils.ItemRow(item).itemSaveData, cell))
            .ToList();

        game.ClearFloor();

        Assert.Equal([new(Wood, 20), new(SteelOre, 1)], game.Battle.FieldCleanerdropItemsBag.ToList());
        Assert.Equal((10, "21 / 21"), (game.Coins, game.Hud.catBagCount.Text));
        // The ruby that did not fit is cleared from the board as well.
        Assert.DoesNotContain(drops, drop => drop.Active);

        game.TakeOffer();
        Assert.Equal(10, game.Uploaded.gameSaveData.coin);
    }

    [Fact]
    public void TheMerchantGivesEachGoodTwiceWhileTheBagHasRoom()
    {
        using var game = InShop();
        var slots = game.Hud.fieldCleanerShop.slots;

        game.DoubleClick(slots[1].adButton);
        // Both takes are used up by now, so this press must add nothing.
        game.ClickAt(slots[1].adButton.ScreenPosition);
        // The first press fills the third and last place in the bag. The second is refused with a
        // message and leaves one take.
        game.DoubleClick(slots[3].adButton);

        game.AssertToast(LanguageMessageKey.BagFull);
        Assert.Equal([2, 0, 2, 1], slots.Select(slot => slot.TakesLeft));
        game.Click(game.Hud.fieldCleanerShop.closeButton);
        game.WaitForPlayer();
        Assert.Equal([AvoidPotion, AvoidPotion, UnavoidablePotion],
            game.Uploaded.inventory.potionBag.Select(item => item.itemName));
        Assert.Equal(3, game.Hud.dropItemBagSlots.Count(slot => slot.hasItem));
    }

    /// <summary>
    /// Ten fish cost 100 gems. The second press of the double click buys only if another 100 are
    /// left, so 150 gems buy once and 200 twice.
    /// </summary>
    [Theory]
    [InlineData(99, 99, 0)]
    [InlineData(150, 50, 10)]
    [InlineData(200, 0, 20)]
    public void ADoubleClickBuysFishOnlyFromGemsThatAreThere(int gems, int left, int fish)
    {
        using var game = InShop(gems);

        game.DoubleClick(game.Hud.fieldCleanerShop.fishButton);
        game.Run(10);

        Assert.Equal((left, fish), (game.Uploaded.gameSaveData.gem, game.Uploaded.gameSaveData.fish));
    }

    [Fact]
    public void AGuestHeroJoinsOnItsFloorWithItsLineAndStaysAfterTheVictory()
    {
        using var game = TestGame.InTown();
        var stages = game.Store.stage.stageData;
        int stage = Array.FindIndex(
            stages, row => row.eventUnit.Any(guest => guest.eventUnitName == UnitName.FineBowman));
        game.StartBattle(stage);
        string joining = LanguageManager.Text(LanguageTable.GameMessage, UnitName.FineBowman);
        Assert.NotEqual("", joining);

        for (int before = 0; !TileManager.IsLastFloor; game.NextFloor())
        {
            // Floors count from zero in the battle and from one in the stage table, hence the
            // added one.
            int expected = game.Battle.currentFloorNumber + 1 >= stages[stage].eventUnit[0].spawnFloor ? 1 : 0;
            Assert.Equal(expected, game.Battle.allyUnits.Count(ally => ally.unitData.unitName == UnitName.FineBowman));
            // The line is checked only on the floor where the guest arrives.
            if (expected > before)
                Assert.Equal(joining, game.Hud.staticSystemMsg.Text);
            before = expected;
        }

        game.ClearFloor();
        game.LeaveBattle();

        Assert.Equal([UnitName.BraveKnight, UnitName.FineBowman],
            game.Uploaded.allUnitSaveData.Select(hero => hero.unitName));
        Assert.Equal(3, game.Stored(UnavoidablePotion));
    }

    [Fact]
    public void ARunGoesOnFromItsCheckpointInANewGame()
    {
        using var machine = new HeadlessMachine();
        string before;
        // The first game is disposed before the second begins, so only what the machine keeps can
        // pass between them.
        using (var first = TestGame.InBattle(TestGame.LongStage, machine: machine))
        {
            // Values that a fresh run would not have, so a restart cannot be mistaken for a
            // resumed run.
            first.Hero.Power = 777;
            first.Battle.reviveCount = 1;
            first.Battle.FieldCleanerdropItemsBag[Ruby] = 2;
            first.NextFloor();
            first.NextFloor();
            before = Describe(first);
        }

        // Another seed, so equal cards must come from the checkpoint and not from the same random
        // numbers.
        using var game = new TestGame(machine, seed: 2);
        game.PassIntro();
        game.ResumeBattle();

        Assert.Equal(before, Describe(game));
        Assert.False(game.Store.resumeGame);

        // Flattens the run into one text, so a mismatch shows every value at once. The cards come
        // from the current CardManager, so it must be called while the given game is the one
        // running.
        static string Describe(TestGame game) => string.Join(' ',
            game.Battle.currentStageNumber, game.Hud.floorCount.Text, game.Hero.Power, game.Battle.currentFearCount,
            game.Hud.moonIcons.Count(icon => icon.Active), game.Battle.reviveCount,
            game.Hud.catBagCount.Text,
            string.Join(',', CardManager.Inst.cards.Select(card => card.cardData)
                .Select(card => (card.moveStyle, card.attackStyle, card.skillStyle))));
    }

    private static TestGame InShop(int gems = 0)
    {
        // The bag is emptied so that the merchant's goods are the only potions in it.
        var game = TestGame.InBattle(
            TestGame.LongStage, FloorBeforeShop, save => save.With(gems: gems).inventory.potionBag.Clear());
        game.ClearFloor();
        game.TakeOffer();
        // Fails here, and not later in a test, if the shop no longer follows this floor.
        Assert.Equal(CurrentGameState.FieldCleanerShop, game.BattleState);
        return game;
    }
}
