/*
 * Checks the countdown to the night, the fear it deals, and the moons, white night, mimic, queen
 * tile and tower that depend on floors. A test opens its own TestGame, sets fields of the live
 * battle, lets cycles pass through Idle or clears floors through NextFloor, and then reads Battle,
 * the hero and the tile and card managers. Idle switches the present enemies off before ending a
 * turn, so a loss of hero power can be put down to fear. Floors count from 0, and fields that
 * steer a floor must be set before the battle reaches it.
 */
using static Gloamfall.Battle.CurrentGameState;

namespace Gloamfall.Tests;

public class NightTests
{
    /// <summary>
    /// Fear starts at 1 and grows by one per cycle, so three night cycles take 1 + 2 + 3 = 6 from
    /// the 5000. The ninth cycle only brings the night and costs nothing.
    /// </summary>
    [Fact]
    public void NightFallsAfterNineCyclesWithGrowingFearAndOneBossAndItsMoonEscapes()
    {
        using var game = TestGame.InBattle();
        var battle = game.Battle;
        game.Hero.Power = 5000;

        game.Idle(8);
        Assert.False(battle.isGloamfall);
        game.Idle(1);
        // The night is set before its moon has finished rising, so the position can be compared
        // only once the eye plays.
        game.WaitUntil(() => battle.moonEye.IsPlaying);
        Assert.Equal((5000, Moon.Zenith), (game.Hero.Power, battle.moon.Position));

        game.Idle(3);
        Assert.Equal(5000 - (1 + 2 + 3), game.Hero.Power);

        game.Idle(20);
        Assert.Single(battle.enemyUnits, enemy => enemy.unitData.unitName == UnitManager.ReturnGloamfallBossName());

        game.NextFloor();
        // Clearing a floor by night earns no moon, hence 0. The fear step is back at 1, and the
        // countdown reads 8, the same as after one cycle of a first floor.
        Assert.Equal((0, 1, 8), (battle.moonCount, battle.fearDamageIncreaseRate, battle.currentFearCount));
        Assert.False(battle.isGloamfall || battle.moonEye.IsPlaying);
    }

    [Theory]
    [InlineData("shield")]
    [InlineData("taunt")]
    [InlineData("zone")]
    public void NoShieldKeepsTheNightsFearOff(string guard)
    {
        using var game = TestGame.InBattle();
        game.Hero.Power = 5000;
        game.Idle(9);

        // A hero can raise any of these with each action, and then the night would never end the floor.
        for (int round = 0; round < 3; round++)
        {
            // The guard is raised anew before each cycle, so it is up when that cycle's fear
            // strikes. The sum of 6 shows that none of the three strikes was held off.
            Action raise = guard switch
            {
                "shield" => () => game.Hero.shield.Active = true,
                "taunt" => () => game.Hero.tauntStunShield.Active = true,
                _ => () => TileManager.Inst.shieldZoneTilePos.Add(game.Hero.Cell),
            };
            raise();
            game.Idle(1);
        }

        Assert.Equal(5000 - (1 + 2 + 3), game.Hero.Power);
    }

    /// <summary>
    /// The hero cannot get at the enemy and the enemy stays in its nook, so only fear can finish
    /// the floor. With steps of 1, 2, 3 and so on, ten strikes add up to 55, more than the 50 power
    /// given here.
    /// </summary>
    [Fact]
    public void OnAutoPlayTheNightEndsAFloorWhoseTreantHasWalledItselfIn()
    {
        using var game = TestGame.InBattle();
        var board = TileManager.Inst.AllTilePositionsMap.Keys.ToList();
        var nook = board.MaxBy(cell => Cell.Distance(cell, game.Hero.Cell));
        game.Arrange((UnitName.GrizzledTreant, nook));
        // The walls must come after Arrange, which clears obstaclesPos. Neighbours that lie off
        // the board are left out.
        TileManager.Inst.obstaclesPos.AddRange(
            UnitPathfinding.AllDirections().Select(step => nook + step).Where(board.Contains));
        (game.Hero.Power, game.Hero.Auto.moveToShield, game.Hero.Auto.moveToShieldRate) = (50, true, 100);
        game.StackDeck(MoveStyle.King);
        // Marking the boss as already spawned keeps it away, so the treant is still the single
        // enemy at the end.
        game.Battle.gloamfallBossSpawn = true;

        game.Click(game.Hud.autoPlayButton);
        game.WaitUntil(() => game.BattleState == Revive, seconds: 1500);

        Assert.True(game.Battle.isGloamfall);
        Assert.Equal(nook, Assert.Single(game.Battle.enemyUnits).Cell);
    }

    [Fact]
    public void AFloorClearedWhileTheNightsMoonRisesLeavesTheNextOneCalm()
    {
        using var game = TestGame.InBattle();
        var battle = game.Battle;
        game.Hero.Power = 5000;
        game.Idle(9);
        // This is the moment under test: the night has been declared but the eye does not play
        // yet. Without this check the test could pass on a moon that had already arrived.
        Assert.True(battle.isGloamfall && !battle.moonEye.IsPlaying);

        // The blow that takes the last enemy lands before the moon has reached the middle.
        battle.enemyUnits.ToList().ForEach(enemy => enemy.Dismiss());
        Turn.PlayerTurnOff(null);
        game.TakeOffer();

        Assert.False(battle.moonEye.IsPlaying);
    }

    /// <summary>
    /// Each floor cleared by day adds one moon. The third fills the slots, which empties the count
    /// to 0 and turns the next floor into a white night.
    /// </summary>
    [Fact]
    public void ThreeMoonsBringAWhiteNightThatLastsOneFloor()
    {
        using var game = TestGame.InBattle(TestGame.LongStage);
        var (battle, deck) = (game.Battle, CardManager.Inst.cards);
        var moves = deck.ConvertAll(card => card.cardData.moveStyle);
        game.Hero.Power = 5000;

        for (int floor = 0; floor < 3; floor++)
        {
            Assert.Equal(floor, game.Hud.moonIcons.Count(icon => icon.Active));
            game.NextFloor();
        }

        Assert.True(battle.isWhiteNight);
        Assert.Equal((0, 6), (battle.moonCount, battle.activateFear));
        Assert.All(battle.enemyUnits, enemy => Assert.Equal(1, enemy.Power));
        Assert.All(deck, card => Assert.Equal(SkillStyle.ExpandingQueenAttack, card.cardData.skillStyle));
        // Floors 0, 1 and 2 have been cleared, and the save names floor 2 while the white night
        // runs.
        Assert.Equal(2, LocalSaveHandler.LoadGameData().currentChallengeFloorNumber);

        game.Idle(8);
        Assert.Equal((5000, false), (game.Hero.Power, battle.isGloamfall));

        game.PlayFloor();
        game.TakeOffer();
        Assert.Equal((false, 0, 6), (battle.isWhiteNight, battle.moonCount, battle.activateFear));
        // Only move styles are compared, because the offer just taken may have given a card a new
        // skill.
        Assert.Equal(moves, deck.Select(card => card.cardData.moveStyle));
    }

    /// <summary>
    /// Stage 0 ends with floor 3, so clearing floor 2 leads to the last one. The full moon count is
    /// neither spent nor raised there.
    /// </summary>
    [Fact]
    public void TheLastFloorHasNoWhiteNight()
    {
        using var game = TestGame.InBattle(stage: 0, floor: 2);
        game.Battle.moonCount = GameManager.MoonSlots;

        game.NextFloor();

        Assert.Equal((false, GameManager.MoonSlots), (game.Battle.isWhiteNight, game.Battle.moonCount));
    }

    [Fact]
    public void TheMimicComesOnceAndOnlyOnItsFloor()
    {
        using var game = TestGame.InBattle(floor: 1);
        game.Battle.rewardEnemySpawnRandomFloor = 2;
        game.Hero.Power = 5000;

        game.Idle(8);
        Assert.False(game.Battle.rewardEnemySpawn);
        game.NextFloor();
        // A set counts a mimic seen on several turns once, so a second one would make it two.
        HashSet<Unit> mimics = [];
        for (int turn = 0; turn < 15; turn++)
        {
            game.Idle(1);
            mimics.UnionWith(game.Battle.enemyUnits.Where(enemy => enemy.unitData.unitName == UnitName.HungryMimic));
        }

        Assert.Single(mimics);
    }

    [Fact]
    public void AQueenTileCrownsThePawnsInTheHand()
    {
        using var game = TestGame.InBattle();
        game.Battle.queenTileSpawnFloor = [1, 3];
        game.Hero.Power = 5000;
        game.NextFloor();
        var tile = Assert.Single(TileManager.Inst.queenTilePos);
        game.Hero.PlaceOn(UnitPathfinding.CellsAround(tile, UnitPathfinding.CrossDirections())
            .First(cell => UnitPathfinding.IsOpenGround(cell) && Attack.UnitAt(cell) == null));
        game.StackDeck(MoveStyle.Pawn);
        // StackDeck gives each card its own CardData, so this changes one card and leaves the
        // others pawns. The king can step onto the tile beside the hero.
        game.Hand[0].cardData.moveStyle = MoveStyle.King;

        game.ChooseCard(0);
        game.ClickCell(tile);
        game.WaitForPlayer();

        Assert.All(game.Hand, card => Assert.Equal(MoveStyle.Queen, card.cardData.moveStyle));
        Assert.Empty(TileManager.Inst.queenTilePos);
    }

    [Fact]
    public void ATowerHasNoRaccoonNightBossMoonsMerchantOrCheckpointAndPaysByTheFloor()
    {
        using var game = TestGame.InTown(save => save.With(coins: 0, stage: 10));
        game.StartBattle(tower: true);
        Assert.DoesNotContain(game.Battle.allyUnits, ally => ally.unitData.unitName == UnitName.MischievousRacoon);

        // The night falls, but its boss stays away.
        game.Hero.Power = 5000;
        game.Idle(30);
        Assert.True(game.Battle.isGloamfall);
        Assert.False(game.Battle.gloamfallBossSpawn);
        var boss = UnitManager.ReturnGloamfallBossName();
        Assert.DoesNotContain(game.Battle.enemyUnits, enemy => enemy.unitData.unitName == boss);

        // An ordinary new floor puts this back to 1. The 3 that is still there after five floors
        // shows that a tower carries its fear along.
        game.Battle.fearDamageIncreaseRate = 3;

        for (int floor = 0; floor < 5; floor++)
        {
            // NextFloor would close a merchant's shop unseen, so the two steps are taken apart and
            // the state is checked after each floor.
            game.ClearFloor();
            game.TakeOffer();
            Assert.Equal(CurrentGameState.AllyTurn, game.BattleState);
        }

        Assert.Equal((0, 3), (game.Battle.moonCount, game.Battle.fearDamageIncreaseRate));
        Assert.False(LocalSaveHandler.LoadGameData().IsPresent);
        game.Click(game.Hud.gameQuitButton);
        game.Confirm();
        game.WaitForPlayer();
        // Coins began at 0, so 300 for five cleared floors comes to 60 a floor.
        Assert.Equal((300, 0), (game.Coins, game.Save.gameSaveData.battlePoint));
    }
}
