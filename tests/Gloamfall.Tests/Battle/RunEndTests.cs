/*
 * Checks how a run ends, by victory, defeat, revival or quitting, and what it pays. The tests
 * drive a battle to its end with Fall, ClearFloor or the quit button, press through the revive
 * offer and the result screen, and compare the live save with the uploaded one and the resumable
 * run in LocalSaveHandler. Those copies can differ: a reward may be in the live save while the run
 * can still be resumed. The reward table itself is checked straight on RunReward.For, without a
 * game.
 */
using static Gloamfall.Battle.CurrentGameState;
using static Gloamfall.Data.DropItemName;

namespace Gloamfall.Tests;

public class RunEndTests
{
    /// <summary>
    /// Floors count from 0, so the first stage has four, and a battle started on this one is won by
    /// clearing a single floor.
    /// </summary>
    private const int LastFloorOfFirstStage = 3;

    [Fact]
    public void AStageIsWonFromThePortalToTheTown()
    {
        using var game = TestGame.InTown();
        game.Deploy();
        game.EnterPortal();
        game.WaitForPlayer();
        Assert.Single(game.Battle.allyUnits, ally => ally.unitData.unitName == UnitName.MischievousRacoon);
        game.Hero.Power = 100;

        game.PlayRun();
        Assert.Equal((Victory, "40"), (game.BattleState, game.Hud.battleCompletion.coinReward.Text));
        // Play changes the hero's power, so the points are worked out from what is left after the
        // run and before the battle is left. The first stage pays half of it, rounded down.
        int points = game.Hero.Power / 2;
        game.LeaveBattle();

        var progress = game.Uploaded.gameSaveData;
        Assert.Equal((1, points), (progress.highestStageAchieved, progress.battlePoint));
        Assert.False(game.Store.battleDefeat || LocalSaveHandler.LoadGameData().IsPresent);
    }

    /// <summary>
    /// The first revival costs 100 gems and the second 200, so 1000 falls to 900 and then 700. The
    /// label counts what is left before paying.
    /// </summary>
    [Fact]
    public void TwoRevivesAreEachPaidOnceAndTheThirdFallIsTheDefeat()
    {
        using var game = TestGame.InBattle(floor: 3, save: save => save.With(gems: 1000));
        var offer = game.Hud.battleRevive;
        int power = game.Hero.Power;

        foreach (var (left, gems) in new[] { ("2  /  2", 900), ("1  /  2", 700) })
        {
            game.Fall();
            Assert.Equal((Revive, left), (game.BattleState, offer.reviveCount.Text));
            // The second press and the press on the close button arrive after the revival has been
            // bought. They must neither charge again nor turn it into a defeat.
            game.DoubleClick(offer.reviveButton);
            game.ClickAt(offer.closeButton.ScreenPosition);
            Assert.True(LocalSaveHandler.LoadGameData().IsPresent);
            game.WaitForPlayer();
            Assert.Equal((AllyTurn, gems, power), (game.BattleState, game.Uploaded.gameSaveData.gem, game.Hero.Power));
        }

        game.Fall();
        Assert.Equal(Defeat, game.BattleState);
        Assert.Equal((0, 0f), (game.Save.gameSaveData.battlePoint, Camera.Main!.PostProcessing.Saturation));
    }

    /// <summary>
    /// Points normally follow the hero's power, and floor 3 is far enough to earn them. The hero
    /// still has 500 when the rock lands, so the 0 comes from the way it died.
    /// </summary>
    [Fact]
    public void AHeroCrushedByARockEarnsNoPoints()
    {
        using var game = TestGame.InBattle(floor: 3);
        game.Hero.Power = 500;
        game.Battle.enemyUnits[0].Auto.rockfall = true;
        TileManager.Inst.GenerateRockfallTile();
        // The generated tiles fall where they may, so the first is moved onto the hero to make the
        // hit certain.
        TileManager.Inst.rockfallTilePos[0] = game.Hero.Cell;

        game.EndTurn();
        game.Click(game.Hud.battleRevive.closeButton);
        game.WaitForPlayer();

        Assert.Equal((Defeat, 0), (game.BattleState, game.Save.gameSaveData.battlePoint));
    }

    /// <summary>
    /// The first revival costs 100, so 99 is one gem short. The refused press leaves the offer
    /// open, and the later double press on close ends in one defeat with the gems untouched.
    /// </summary>
    [Fact]
    public void WithoutGemsTheOfferStaysUntilThePlayerGivesUp()
    {
        using var game = TestGame.InBattle(save: save => save.With(coins: 0, gems: 99));
        game.Fall();

        game.Click(game.Hud.battleRevive.reviveButton);
        game.AssertToast(LanguageMessageKey.NotEnoughGems);
        game.DoubleClick(game.Hud.battleRevive.closeButton);
        game.WaitForPlayer();
        Assert.Equal((Defeat, 99, 0), (game.BattleState, game.Gems, game.Coins));

        game.Click(game.Hud.battleCompletion.battleResultConfirmButton);
        game.WaitForState(GoLobby);
        Assert.True(game.Store.battleDefeat);
        Assert.False(LocalSaveHandler.LoadGameData().IsPresent);
    }

    /// <summary>
    /// Half of 101 is 50.5, which is rounded up to 51. The paid revivals are not used up, so
    /// reviveCount stays 0.
    /// </summary>
    [Fact]
    public void EquipmentRevivesTheHeroOnceAtHalfPowerAndLeavesItsServantAlone()
    {
        using var game = TestGame.InBattle(save: save =>
        {
            save.allUnitSaveData[0].power = 101;
            save.servantUnitSaveData[0].deploy = true;
        });
        var servant = game.Battle.allyUnits[1];
        servant.Power = 1000;
        game.Hero.Auto.revive = true;

        game.Fall();
        Assert.Equal((AllyTurn, 51, 0), (game.BattleState, game.Hero.Power, game.Battle.reviveCount));
        // The range leaves room for a small gain during the turn, while a halved servant would
        // stand near 500.
        Assert.InRange(servant.Power, 1000, 1010);

        // The flag is raised again on purpose. The second fall still leads to the paid offer, so
        // the limit holds for the battle and does not hang on the flag.
        game.Hero.Auto.revive = true;
        game.Fall();
        Assert.Equal(Revive, game.BattleState);
    }

    [Fact]
    public void AbandoningAsksFirstAndPaysForTheLivingHero()
    {
        using var game = TestGame.InBattle(floor: 3, save: save => save.With(coins: 0));
        game.Hero.Power = 33;

        game.Click(game.Hud.gameQuitButton);
        game.Cancel();
        // The question takes time to close, and the quit button is pressed again only after it has
        // gone.
        game.WaitUntil(() => !game.Battle.isAlertMsgOpend);
        Assert.Equal(AllyTurn, game.BattleState);
        game.Click(game.Hud.gameQuitButton);
        game.Confirm();
        game.WaitForPlayer();

        // The coins come to 28 + 24 = 52. On stage 1 the points equal the full power, 33, where
        // the first stage would pay half.
        Assert.Equal((Defeat, 4 * 7 + 2 * 12, 33), (game.BattleState, game.Coins, game.Save.gameSaveData.battlePoint));
    }

    /// <summary>
    /// Auto play goes on behind the open question, so each delay lets the answer land in another
    /// phase. The delays run from 0.4 to about 29 seconds in steps of 1.3, which makes 23 battles.
    /// </summary>
    [Fact]
    public void AQuitConfirmedAtAnyMomentOfAutoPlayEndsInOneResultScreen()
    {
        for (float delay = 0.4f; delay < 30; delay += 1.3f)
        {
            using var game = TestGame.InBattle(floor: 1);
            game.Hero.Power = 500;
            game.Click(game.Hud.autoPlayButton);
            game.Click(game.Hud.gameQuitButton);
            game.Run(delay);

            game.Confirm();
            // Moves and turns still under way at the answer get time to finish here. One that
            // carried on would leave a unit active or change the state away from Defeat.
            game.Run(8);

            Assert.Equal(Defeat, game.BattleState);
            Assert.DoesNotContain(ObjectPooler.GetAllPools(PoolObject.Unit), unit => unit.Active);
            game.LeaveBattle();
        }
    }

    /// <summary>
    /// The battle is won by auto play while the question is still open. An answer given after that
    /// would turn a victory into a defeat, so the question has to go.
    /// </summary>
    [Fact]
    public void AVictoryWithdrawsTheQuitQuestion()
    {
        using var game = TestGame.InBattle(stage: 0, LastFloorOfFirstStage);
        game.Hero.Power = 500;
        game.Click(game.Hud.autoPlayButton);
        game.Click(game.Hud.gameQuitButton);
        Assert.True(game.Dialog.IsAsking);

        game.WaitForPlayer();

        Assert.Equal((Victory, false), (game.BattleState, game.Dialog.IsAsking));
    }

    [Theory]
    [InlineData("en")]
    [InlineData("ko")]
    [InlineData("ja")]
    public void TheTextsOfTheShopTheReviveAndTheResultFit(string language)
    {
        using var machine = new HeadlessMachine();
        // The language is set on the machine before the game is built on it, so the game starts in
        // that language.
        machine.Device.SystemLanguage = language;
        using var game = TestGame.InBattle(TestGame.LongStage, floor: 4, machine: machine);
        game.ClearFloor();
        game.TakeOffer();

        Check(game.Hud.fieldCleanerShop.closeButton);
        game.WaitForPlayer();
        game.Fall();
        Check(game.Hud.battleRevive.closeButton);
        game.WaitForPlayer();
        Check(game.Hud.battleCompletion.battleResultConfirmButton);

        // The labels are checked first, because the press on the exit closes the screen they
        // belong to.
        void Check(Widget exit)
        {
            Assert.Empty(game.FaultyLabels());
            game.Click(exit);
        }
    }

    /// <summary>
    /// The run stops on floor 1, which the text counts from one and gives as 2. Rewards begin with
    /// floor 3, when three floors lie behind the hero, and the 11 is the hero's power.
    /// </summary>
    [Theory]
    [InlineData("en")]
    [InlineData("ko")]
    [InlineData("ja")]
    public void ARunTooShortToPaySaysHowFarItGotAndWhereRewardsBegin(string language)
    {
        using var machine = new HeadlessMachine();
        machine.Device.SystemLanguage = language;
        using var game = TestGame.InBattle(floor: 1, machine: machine);
        game.Hero.Power = 11;
        game.Click(game.Hud.gameQuitButton);
        game.Confirm();
        game.WaitForPlayer();

        var line = game.Hud.battleCompletion.coinRewardcalculation.Text;
        Assert.StartsWith(string.Format(LanguageBattleCompletionKey.RewardsBeginAfterFloor.Text(), 2, 3), line);
        Assert.Contains($" 11{string.Format(LanguageBattleCompletionKey.PointsBeginAfterFloor.Text(), 3)}", line);
        Assert.Empty(game.FaultyLabels());
    }

    /// <summary>
    /// Floor 2 pays nothing even on stage 30, and floor 3 is the first that pays. The points in the
    /// paying rows fit power times (stage + 1) / 2, rounded down: 101 * 41 / 2 = 2070.5 gives 2070.
    /// Coins stop at 500.
    /// </summary>
    [Theory]
    [InlineData(2, 30, 0, 0, false)]
    [InlineData(3, 0, 40, 50, false)]
    [InlineData(19, 29, 500, 1515, true)]
    [InlineData(29, 40, 500, 2070, true)]
    public void TheRewardGrowsWithFloorAndStage(int floor, int stage, int coins, int points, bool capped)
    {
        var reward = RunReward.For(floor, stage, power: 101);
        Assert.Equal((coins, points, capped), (reward.Coins, reward.BattlePoints, reward.IsCapped));
    }

    [Fact]
    public void TheBagIsSettledAgainstTheStorageAndEachPieceBecomesItsOwnEntry()
    {
        using var game = TestGame.InBattle(
            stage: 0, LastFloorOfFirstStage, save => save.With(coins: 0, gems: 0).With(SteelOre, 5));
        var template = Utils.ItemRow(FlamingEdgeRapier).itemSaveData.equipmentAttribute!;
        int templatePower = template.power;
        // The limit is set from the present count so that the bag cannot fit whole. Two of the
        // three rapiers find room and the ruby does not, while the ore joins the stack already
        // stored.
        game.Save.inventory.currentStorageSlots = game.Storage.Count + 4;
        game.Battle.FieldCleanerdropItemsBag =
            new() { [Coin] = 4, [Gem] = 2, [FlamingEdgeRapier] = 3, [Ruby] = 1, [SteelOre] = 2 };
        var result = game.Hud.battleCompletion;

        game.ClearFloor();
        Assert.Equal(["4", "2", "2", "x", "2"],
            result.fieldCleaneritemSlot.Where(slot => slot.Active).Select(slot => slot.Amount.Text));
        Assert.Equal(LanguageBattleCompletionKey.StorageFullDiscard.Text(), result.fieldCleanerMsg.Text);
        game.DoubleClick(result.bonusButton);
        game.WaitUntil(() => !result.fieldCleaner.Active);

        var saved = game.Uploaded;
        // The run pays 40 coins and the four in the bag bring 20, so 5 apiece. Two gems bring 6,
        // so 3 apiece. The ore goes from 5 to 7. A second press that paid again would raise these
        // sums.
        Assert.Equal((40 + 20, 6, 7, 0),
            (saved.gameSaveData.coin, saved.gameSaveData.gem, game.Stored(SteelOre), game.Stored(Ruby)));
        Assert.Equal([1, 1],
            saved.inventory.itemsStorage.Where(item => item.itemName == FlamingEdgeRapier).Select(item => item.amount));
        // The stored rapiers get attributes of their own, and the shared item row must stay as it
        // was.
        Assert.Equal(templatePower, template.power);
    }

    /// <summary>
    /// Opening a tip marks it as seen and uploads the save. The 40 coins are then only in the live
    /// save. If they went up as well, resuming the run could pay them a second time.
    /// </summary>
    [Fact]
    public void TheTipOnTheResultScreenDoesNotUploadTheRewardOfARunThatCanStillBeResumed()
    {
        using var game = TestGame.InBattle(stage: 0, LastFloorOfFirstStage, save => save.With(coins: 0));
        Array.Clear(game.Save.gameSaveData.tipWindowCheck);
        game.Battle.FieldCleanerdropItemsBag[Ruby] = 1;

        game.ClearFloor();

        Assert.Contains(true, game.Uploaded.gameSaveData.tipWindowCheck);
        Assert.Equal((40, 0), (game.Coins, game.Uploaded.gameSaveData.coin));
    }

    /// <summary>
    /// Null means the game was closed before either button was pressed, and the bag is then taken
    /// as if the player had accepted it. Only leaving it behind gives 0 rubies.
    /// </summary>
    [Theory]
    [InlineData(null, 3)]
    [InlineData(true, 3)]
    [InlineData(false, 0)]
    public void ClosingOnTheResultScreenPaysOnceAndTakesTheBagUnlessItWasLeft(bool? tookBag, int rubies)
    {
        using var machine = new HeadlessMachine();
        // The first game has to be closed before the second opens on the same machine, which
        // carries the saved run across.
        using (var first = TestGame.InTown(save => save.With(coins: 0), machine))
        {
            first.StartBattle(prepare: battle => battle.currentFloorNumber = LastFloorOfFirstStage);
            first.Battle.FieldCleanerdropItemsBag[Ruby] = 3;
            first.ClearFloor();
            var result = first.Hud.battleCompletion;
            if (tookBag is { } took)
                first.Click(took ? result.bonusButton : result.battleResultConfirmButton);
            first.Close();
        }

        using var game = new TestGame(machine);
        game.PassIntro();
        game.Run(10);

        Assert.Equal((1, rubies), (game.Save.gameSaveData.highestStageAchieved, game.Stored(Ruby)));
        // The stage reward and the bonus for a new highest stage are each counted once, though
        // both games handled the same victory.
        Assert.Equal(40 + ConstData.HighestStageAchievedReward, game.Coins);
        Assert.False(game.Store.challengeSaveStatData.IsPresent);
    }
}
