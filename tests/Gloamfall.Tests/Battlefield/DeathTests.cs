/*
 * Checks what a unit's death sets off: poison or fire on the floor, rebirth, loot and reward
 * tiles. The tests give units their traits as the board is built, call Death or Explosion directly
 * and wait through board.Do, which returns the seconds until the callback. The floor is then
 * compared as a drawing with a star for each marked cell. Rows are written from the top, so the
 * last row has y = 0.
 */
namespace Gloamfall.Tests;

public class DeathTests
{
    [Fact]
    public void AUnitDiesOnceAndIsNotHandedOutAgainOnItsFloor()
    {
        using var board = new TestBoard("H e .", (_, unit) => unit.autoUnit.poison = true);
        var victim = board['e'];

        victim.Death();
        // Death is already under way here; a second call must still call back, at once, or its
        // caller would wait for ever.
        Assert.Equal(0, board.Do(victim.Death));
        board.WaitUntil(() => !victim.Active);
        Assert.Equal(".*.", board.Draw(board.Registry.PoisonPositionsMap.Keys));

        // With the floor wiped, poison laid by yet another call would show.
        board.Registry.ResetFieldEffectPositions();
        Assert.Equal(0, board.Do(victim.Death));
        Assert.Empty(board.Registry.PoisonPositionsMap);

        int pooled = ObjectPooler.GetAllPools(PoolObject.Unit).Count;
        // Asking for as many units as the pool holds would bring the victim up if it had been
        // returned.
        for (int i = 0; i < pooled; i++)
            Assert.NotSame(victim, board.Put(UnitName.Rabbit, new Cell(2, 0)));
    }

    [Fact]
    public void AWerewolfRisesOnceWithTwiceItsPlacedPowerAndWastesAway()
    {
        using var board = new TestBoard("H e", (_, unit) => unit.autoUnit.werewolf = true);
        var wolf = board['e'];
        wolf.Status.WerewolfCoreStats();

        Assert.Equal(0, board.Do(wolf.Death));
        // Twice the 10 it was placed with.
        Assert.Equal((UnitName.Werewolf, 20), (wolf.unitData.unitName, wolf.Power));
        Assert.Same(Art.Unit(UnitName.Werewolf), wolf.spriteRenderer.Sprite);

        wolf.Status.DecreaseHealthPerTurn();
        Assert.Equal(18, wolf.Power);

        // The second death is final, as the rebirth is spent.
        board.Do(wolf.Death);
        Assert.Equal("H.", board.Picture());
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(2, false)]
    [InlineData(3, false)]
    public void RebirthAndLootNeedOpenGround(int x, bool onOpenGround)
    {
        using var board = new TestBoard("e f # / H . .", (mark, unit) =>
            (unit.autoUnit.bornBeliever, unit.autoUnit.moveSpawnUnitName) = (mark == 'e', UnitName.Rabbit));
        board.Save.gameSaveData.itemDropRate = 100;
        // Row 1 is the upper one: x = 1 is f's own cell, x = 2 the wall and x = 3 lies past the
        // edge.
        board['e'].Cell = board['f'].Cell = new Cell(x, 1);

        // Loot is certain at a rate of 100, so a missing drop is due to the ground. f dies for
        // good, while e, the believer, leaves a rabbit.
        board.Do(board['f'].Death);
        board.Do(board['e'].Death);

        Assert.Equal(onOpenGround ? 1 : 0, board.Grid.DropItems.Count);
        Assert.Equal(onOpenGround ? [UnitName.Rabbit] : [], board.Game.enemyUnits.Select(e => e.unitData.unitName));
    }

    [Fact]
    public void FireTrapsBurnACrossHurtEnemiesAndSetEachOtherOff()
    {
        const string Picture = """
            . e . .
            H t u .
            . # f .
            """;
        using var board = new TestBoard(Picture, (mark, unit) =>
        {
            unit.autoUnit.fireTrap = mark is 't' or 'u';
            unit.unitSaveData.power = mark is 'e' or 'H' ? 10 : 1;
        });

        board.Do(board['t'].Death);

        Assert.Equal(".e../H.../.#..", board.Picture());
        // The fire of t reaches e and kills u, whose own cross then kills f. The wall does not
        // burn, nor does the hero's cell, so he keeps his 10 while e falls to 8.
        Assert.Equal(".**./.***/..*.", board.Draw(board.Registry.FirePositionsMap.Keys));
        Assert.Equal((8, 10), (board['e'].Power, board.Hero.Power));
    }

    [Fact]
    public void ABombBlastBurnsAllAroundAndHurtsNobodyByItself()
    {
        using var board = new TestBoard("H . # . / . e f .");

        board.Do(board['e'].Explosion);

        // The blast covers e's cell and those around it, diagonals and the hero's cell included,
        // but not the wall.
        Assert.Equal("**../***.", board.Draw(board.Registry.FirePositionsMap.Keys));
        Assert.All(UnitManager.GetAllUnits(), unit => Assert.Equal(TestBoard.PlainPower, unit.Power));
    }

    [Theory]
    [InlineData(false, ".*")]
    [InlineData(true, "..")]
    public void TheMimicLeavesARewardTileExceptOnAQueenTile(bool onQueenTile, string tiles)
    {
        using var board = new TestBoard("H e");
        board['e'].Visuals.SetRewardUnitAura();
        if (onQueenTile)
            board.Grid.queenTilePos.Add(board['e'].Cell);

        board.Do(board['e'].Death);

        // The reward may be either of two kinds of tile, so both sets are drawn together.
        Assert.Equal(tiles, board.Draw([.. board.Grid.shieldTilePos, .. board.Grid.crossAllTilePos]));
    }
}
