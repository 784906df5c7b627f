/*
 * Compares the cells that moves, automatic attacks and dodges may reach with pictures of the
 * expected zone, and follows the markers on threatened cells. A style change on a unit returns a
 * map whose keys are the zone, and Draw turns them into stars. Draw loses the order of the cells,
 * so the one test about order compares the keys themselves. Zones depend on the registry's view of
 * the board, which belongs to one mover at a time.
 */
namespace Gloamfall.Tests;

public class ZoneTests
{
    /// <summary>Around the hero: an ally before an enemy, an obstacle next to it, a gap, and enemies near by.</summary>
    private const string Crowd = """
        . . . . . . .
        . . . e . . .
        . . . a f . .
        . . # H . _ .
        . # . g . . .
        . . h . . . .
        . . . . . . .
        """;

    /// <summary>
    /// The hero stands at (3, 3). As a rook it goes up over the ally at (3, 4) and stops on the
    /// enemy at (3, 5); to the right it gets (4, 3) before the gap, to the left nothing because of
    /// the obstacle, and below just the enemy at (3, 2). A king is not offered the ally's cell.
    /// Sniper yields exactly the four enemy cells, and Teleport the 40 tiles without unit or
    /// obstacle.
    /// </summary>
    [Theory]
    [InlineData(MoveStyle.Pawn, "......./......./....*../....*../......./......./.......")]
    [InlineData(MoveStyle.Cross, "......./......./......./....*../...*.../......./.......")]
    [InlineData(MoveStyle.King, "......./......./..*.*../....*../..***../......./.......")]
    [InlineData(MoveStyle.Rook, "......./...*.../...*.../....*../...*.../......./.......")]
    [InlineData(MoveStyle.Bishop, "*....../.*...../..*.*../......./..*.*../.*...*./*.....*")]
    [InlineData(MoveStyle.Queen, "*....../.*.*.../..***../....*../..***../.*...*./*.....*")]
    [InlineData(MoveStyle.FuryQueen, "*....../.*.*.../..***../....*../..***../.*...*./*.....*")]
    [InlineData(MoveStyle.Arrow, "*.....*/.*.*.*./......./**...../......./.*.*.*./*..*..*")]
    [InlineData(MoveStyle.Knight, "......./..*.*../.*...*./......./.....*./..*.*../.......")]
    [InlineData(MoveStyle.Square, "......./.*****./.*...*./.*...../.....*./.*****./.......")]
    [InlineData(MoveStyle.AntiRook, "***.***/***.***/***.***/......./*.*.***/***.***/***.***")]
    [InlineData(MoveStyle.Domination, "***.***/***.***/***.***/......./*.*.***/***.***/***.***")]
    [InlineData(MoveStyle.Sniper, "......./...*.../....*../......./...*.../..*..../.......")]
    [InlineData(MoveStyle.Teleport, "*******/***.***/***..**/**..*.*/*.*.***/**.****/*******")]
    [InlineData(MoveStyle.FirewallRook, "...*.../......./...*.../**..*../......./...*.../...*...")]
    [InlineData(MoveStyle.FirewallBishop, "*.....*/.*...*./..*..../......./..*.*../.*...*./*.....*")]
    [InlineData(MoveStyle.Taunt, "*..*..*/.*...*./..**.../**..*../..*.*../.*.*.*./*..*..*")]
    [InlineData(MoveStyle.Fix, "......./......./......./...*.../......./......./.......")]
    public void AMoveStyleOffersTheHeroItsCells(MoveStyle style, string zone)
    {
        using var board = new TestBoard(Crowd);

        Assert.Equal(zone, board.Draw(board.Hero.ChangeMoveStyle(style).Keys));
    }

    /// <summary>
    /// CrossRange 3 runs up through the ally and the enemy to (3, 6), but ends at the gap on the
    /// right and at the obstacle on the left. SkipOneCrossRange does not look at the neighbouring
    /// cell at all: it reaches (1, 3) and (0, 3) beyond the obstacle at (2, 3). The gap at (5, 3)
    /// is its second step, so it still cuts off (6, 3). A range of 0 gives an empty zone.
    /// </summary>
    [Theory]
    [InlineData(AutoAttackStyle.CrossMelee, 0, "......./......./......./......./......./......./.......")]
    [InlineData(AutoAttackStyle.CrossMelee, 1, "......./......./...*.../....*../...*.../......./.......")]
    [InlineData(AutoAttackStyle.CrossRange, 3, "...*.../...*.../...*.../....*../...*.../...*.../...*...")]
    [InlineData(AutoAttackStyle.DiagonalMelee, 1, "......./......./..*.*../......./..*.*../......./.......")]
    [InlineData(AutoAttackStyle.DiagonalRange, 2, "......./.*...*./..*.*../......./..*.*../.*...*./.......")]
    [InlineData(AutoAttackStyle.DiamondMelee, 1, "......./......./..***../....*../..***../......./.......")]
    [InlineData(AutoAttackStyle.DiamondRange, 2, "......./.*.*.*./..***../....*../..***../.*.*.*./.......")]
    [InlineData(AutoAttackStyle.SkipOneCrossRange, 3, "...*.../...*.../......./**...../......./...*.../...*...")]
    [InlineData(AutoAttackStyle.SkipOneDiamondRange, 2, "......./.*.*.*./......./.*...../......./.*.*.*./.......")]
    [InlineData(AutoAttackStyle.AntiRookRange, 2, "......./.**.**./.**.**./......./..*.**./.**.**./.......")]
    [InlineData(AutoAttackStyle.SkipOneSixteenPointRange, 2, "......./.*****./.*...*./.*...../.....*./.*****./.......")]
    public void AThreatZoneIsBlockedByObstaclesButNotByUnits(AutoAttackStyle style, int range, string zone)
    {
        using var board = new TestBoard(Crowd);

        Assert.Equal(zone, board.Draw(board.Hero.ChangeAutoAttackStyle(style, range).Keys));
    }

    [Theory]
    [InlineData("H.....", 'H', MoveStyle.Dagger, ".***..")]
    [InlineData("H.B.e.", 'H', MoveStyle.Rook, ".*....")]
    [InlineData("H.B.e.", 'H', MoveStyle.Sniper, "....*.")]
    [InlineData("e.H.f.", 'e', MoveStyle.Rook, ".***..")]
    [InlineData("a.H.e.", 'a', MoveStyle.Rook, ".***..")]
    [InlineData(".eaH..", 'a', MoveStyle.King, "......")]
    public void ReachSideAndTheBossShieldCutAZone(string row, char mover, MoveStyle style, string zone)
    {
        using var board = new TestBoard(row);
        // The constructor leaves the registry set for the first unit in the list. Enemies block an
        // ally but not the hero, so it must be set for this mover before the zone is asked for.
        board.Registry.UpdateAllPositions(board[mover]);

        Assert.Equal(zone, board.Draw(board[mover].ChangeMoveStyle(style).Keys));
    }

    [Fact]
    public void AZoneKeepsItsOrderWhenTheBossIsCutOut()
    {
        using var board = new TestBoard("... / .HB / ..e");

        // The ring starts below the hero and runs counterclockwise. The boss at (2, 1) would come
        // between (2, 0) and (2, 2); leaving it out must not shift the others.
        Cell[] order = [new(1, 0), new(2, 0), new(2, 2), new(1, 2), new(0, 2), new(0, 1), new(0, 0)];
        Assert.Equal(order, board.Hero.ChangeMoveStyle(MoveStyle.King).Keys);
    }

    /// <summary>
    /// Straight back means away from the attacker, diagonals included: hit from (0, 0), e goes from
    /// (1, 1) to (2, 2). With an obstacle behind it, e takes (2, 0) although (1, 0) is free too, so
    /// the search order is part of the rule. In the last row no neighbour is free and the dodge is
    /// refused.
    /// </summary>
    [Theory]
    [InlineData(".... / He.. / ....", ".... / ..*. / ....")]
    [InlineData(".... / .e.. / H...", "..*. / .... / ....")]
    [InlineData("..f. / He#. / ....", ".... / .... / ..*.")]
    [InlineData("#f / He / #a", ".. / .. / ..")]
    public void ADodgeGoesStraightBackOrElseToTheFirstFreeNeighbour(string picture, string dodge)
    {
        using var board = new TestBoard(picture);

        var (canAvoid, cell) = UnitPathfinding.GetAvoidStatus(board['e'], board.Hero);

        Assert.Equal(TestBoard.Tidy(dodge), board.Draw(canAvoid ? [cell] : []));
    }

    [Fact]
    public void MarkersCountTheEnemiesThatThreatenACellAndGoWithThem()
    {
        using var board = new TestBoard("e H f #");

        var (cell, marker) = Assert.Single(board.Grid.AttackablePoints);
        Assert.Equal(board.Hero.Cell, cell);
        Assert.Equal([board['e'], board['f']], marker.attackableInfo.attackers);
        // Two attackers select the sprite at index 1.
        Assert.Same(marker.damageSprites[1], marker.spriteRenderer.Sprite);

        board.Do(board['e'].Death);
        Assert.Equal(1, board.Grid.AttackablePoints[cell].attackableInfo.attackableCount);

        board.Do(board['f'].Death);
        var markers = ObjectPooler.GetAllPools(PoolObject.EnemyAttackableHighlightPointer);
        // Marker nodes stay in the pool after use, so the test asks whether one is still active,
        // not whether one exists.
        Assert.DoesNotContain(markers, node => node.Active);
    }
}
