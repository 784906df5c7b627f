/*
 * Sets up small boards from text, moves a unit while the cell maps are out of date or refreshed
 * for another unit, and checks that nobody lands on a taken cell.
 */
namespace Gloamfall.Tests;

/// <summary>The cell maps are snapshots, and the battle's states act between their refreshes.</summary>
public class CrowdingTests
{
    [Fact]
    public void ANewcomerKeepsOffAnEnemyThatHasJustMoved()
    {
        using var board = new TestBoard("H.e");
        var left = board['e'].Cell;
        // The enemy takes the only free cell, so the one it left is the only right answer.
        board['e'].PlaceOn(new Cell(1, 0));

        Assert.Equal(left, board.Grid.EventUnitSpawnPosReturn());
    }

    [Fact]
    public void AHelperStopsBeforeAnEnemyEvenIfTheMapsAreRefreshedForTheHeroBetweenItsSteps()
    {
        using var board = new TestBoard("H..e");
        var helper = board.Put(UnitName.MischievousRacoon, new Cell(1, 0), Utils.Ally);
        (helper.unitData.moveStyle, helper.unitData.maxStep) = (MoveStyle.Cross, 2);

        var turn = board.Game.StartRoutine(helper.AutoPlay(null));
        // The condition also does the disturbing: each check refreshes the maps from the hero's
        // side while the helper is still walking.
        board.WaitUntil(() =>
        {
            board.Registry.UpdateAllPositions(board.Hero);
            return !turn.IsRunning;
        });

        Assert.NotEqual(board['e'].Cell, helper.Cell);
    }
}
