/*
 * Checks on small TestBoard battlefields what UnitManager keeps for a fight: the cells closed to a
 * mover, the power of a floor's enemies, and what deaths set off. Values set on the board's
 * managers last until the test ends, so the order of statements within a test matters.
 */
namespace Gloamfall.Tests;

public class RegistryTests
{
    [Theory]
    [InlineData('H', "***..")]
    [InlineData('a', "****.")]
    [InlineData('e', "****.")]
    public void EnemiesBlockEveryoneButAHero(char mover, string blocked)
    {
        using var board = new TestBoard("H a # e .");

        // Blocking is worked out for one mover and takes in its own cell: H gets cells 0 to 2, but
        // not e at 3.
        board.Registry.UpdateAllPositions(board[mover]);

        Assert.Equal(blocked, board.Draw(board.Registry.BlockedPositions));
    }

    [Fact]
    public void EnemyPowerClimbsByStageAndFloor()
    {
        using var board = new TestBoard("H");
        int[] stages = [0, 1, 5, 8, 9, 10, 19, 20, 21, 28, 29, 38, 39, 40, 60];
        int[] powers = [2, 4, 14, 22, 34, 38, 69, 98, 106, 166, 254, 331, 499, 528, 718];

        Assert.Equal(powers, stages.Select(stage => Power(stage, 0)));
        Assert.Equal(4, Power(0, 5));

        board.Store.hardMode = true;
        board.Store.towerEnemyPower.Clear();
        Assert.Equal(34, Power(9, 1));
        // Floor 1 now gets the second entry, 88; with the list empty it got 34, as floor 0 does
        // without hard mode.
        board.Store.towerEnemyPower.AddRange([80, 88]);
        Assert.Equal(88, Power(9, 1));

        int Power(int stage, int floor)
        {
            (board.Game.currentStageNumber, board.Game.currentFloorNumber) = (stage, floor);
            return UnitManager.FloorEnemyPower();
        }
    }

    [Fact]
    public void TheBossKeepsItsShieldUntilOnlyTrapsStandByIt()
    {
        using var board = new TestBoard("H B e f . .");
        board.Put(UnitName.FireTrap, new Cell(5, 0));
        var boss = board['B'];

        board.Do(board['e'].Death);
        Assert.True(boss.shield.Active);

        // Once f is gone, the trap at (5, 0) is the boss's last companion, and a trap does not
        // hold the shield up.
        board.Do(board['f'].Death);
        Assert.False(boss.shield.Active || boss.isTheBoss);
        Assert.Null(board.Game.boss);
    }

    [Fact]
    public void TheDeathCheckCallsBackAfterTheLastDeathOrAtOnce()
    {
        using var board = new TestBoard("H a e f g");
        Assert.Equal(0, board.Do(UnitManager.AllUnitsDeathCheck));

        board['a'].Power = board['e'].Power = board['g'].Power = 0;
        board.Do(UnitManager.AllUnitsDeathCheck);

        // Do returns at the callback, so the gaps at a, e and g prove that their deaths were over
        // by then.
        Assert.Equal("H..f.", board.Picture());
    }
}
