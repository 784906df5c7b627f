/*
 * Checks what units do by themselves in a turn: walking, choosing a target, healing, shielding,
 * summoning, growing trees and exploding, and also what a hero's card move sets off. Most tests
 * set a unit's abilities, let TurnOf or Walk play the action to its end and compare the board
 * before and after. Some call the target search directly, which decides without moving anybody. As
 * the rules read movement, range and neighbours from the drawn picture, changing one cell can
 * change which rule a case covers.
 */
namespace Gloamfall.Tests;

public class AutomaticTurnTests
{
    /// <summary>
    /// A melee unit heads for the nearest opponent: in the fifth row a is two cells away and the
    /// hero three. It can step diagonally past an obstacle, and stays put when the way is closed.
    /// The ranged unit instead moves into the hero's row, two cells off.
    /// </summary>
    [Theory]
    [InlineData(AttackType.Melee, 1, "H...e", "H..e.")]
    [InlineData(AttackType.Melee, 2, "H...e", "H.e..")]
    [InlineData(AttackType.Melee, 0, "H...e", "H...e")]
    [InlineData(AttackType.Melee, 3, "H..#e", "H..#e")]
    [InlineData(AttackType.Melee, 1, "H..e.a", "H...ea")]
    [InlineData(AttackType.Melee, 1, ".../H#e/...", ".e./H#./...")]
    [InlineData(AttackType.Range, 1, "H.../..e.", "H.e./....")]
    public void WithNobodyInReachAUnitWalks(AttackType type, int steps, string before, string after)
    {
        using var board = new TestBoard(before, (_, unit) => (unit.attackType, unit.maxStep) = (type, steps));
        board.TurnOf('e');
        Assert.Equal(after, board.Picture());
    }

    /// <summary>
    /// Melee takes the adjacent unit and prefers the hero when two are adjacent, while the ranged
    /// unit passes over its neighbour for the hero two cells away. The two Charge rows have the
    /// same spacing and differ in what stands behind each candidate, which turns the choice from c
    /// to the hero.
    /// </summary>
    [Theory]
    [InlineData(AttackType.Melee, AttackStyle.OneHit, "H.ea", 'a')]
    [InlineData(AttackType.Melee, AttackStyle.OneHit, "aeH", 'H')]
    [InlineData(AttackType.Range, AttackStyle.OneHit, "H.ea", 'H')]
    [InlineData(AttackType.Melee, AttackStyle.Charge, "baHe.c", 'c')]
    [InlineData(AttackType.Melee, AttackStyle.Charge, ".fHe.b.", 'H')]
    public void EachKindPicksItsTargetByItsOwnRule(AttackType type, AttackStyle style, string picture, char victim)
    {
        using var board = new TestBoard(picture, (_, unit) =>
            (unit.attackType, unit.attackStyle, unit.autoUnit.range) = (type, style, 2));
        Assert.Same(board[victim], Attack.FindTarget(board['e'], board.Game.allyUnits));
    }

    [Fact]
    public void AThrowerReachesTwoCellsAndAHelperLeavesTrapsAndTheShieldedBossAlone()
    {
        using var board = new TestBoard("Bfa.e", (_, unit) => unit.attackStyle = AttackStyle.Throw);
        board['f'].Auto.fireTrap = true;
        // B and e are both two cells away and f is adjacent. B drops out through its shield and f
        // as a trap.
        Assert.Equal([board['e']], Attack.FindAttackableTargets(board['a'], board.Game.enemyUnits));
    }

    [Fact]
    public void AUnitThatDiedBeforeItsTurnOnlyCallsBack()
    {
        using var board = new TestBoard("He");
        board.Strike('H', 'e');
        // TurnOf returns the seconds the turn took; zero means the dead unit called back at once,
        // without acting.
        Assert.Equal(0, board.TurnOf('e'));
        Assert.Equal("H11", board.Powers());
    }

    [Fact]
    public void APoisonTrailCoversEveryCellSteppedOn()
    {
        using var board = new TestBoard("H...e");
        (board['e'].unitData.maxStep, board['e'].Auto.stepPoisonSpawn) = (2, true);
        board.TurnOf('e');
        // The cells it enters are poisoned, the last one included, but not the one it started
        // from.
        Assert.Equal("..**.", board.Poisoned);
    }

    /// <summary>
    /// The hero ends at 90 both times, once by a blow and once by the beam. Only in the second case
    /// do e and f gain half of their 10 and e its shield.
    /// </summary>
    [Theory]
    [InlineData("Hef", "H90 e10 f10", false)]
    [InlineData("H.e#f", "H90 e15 f15", true)]
    public void OnlyAUnitThatDidNotAttackBeamsHealsAndShields(string picture, string after, bool shielded)
    {
        using var board = new TestBoard(picture);
        var auto = board['e'].Auto;
        (auto.beamAttackAfterMovement, auto.healAll, auto.healRate) = (true, true, 50);
        (auto.moveToShield, auto.moveToShieldRate, board.Hero.Power) = (true, 100, 100);

        board.TurnOf('e');

        Assert.Equal((after, shielded), (board.Powers(), board['e'].shield.Active));
    }

    /// <summary>
    /// The mover is healed only along with others: alone it stays at 800. The heal is a tenth of
    /// each unit's power, a unit at 1000 gains nothing, and the white night cancels it all.
    /// </summary>
    [Theory]
    [InlineData("H.", true, false, "H800")]
    [InlineData("H.ab", true, false, "H880 a110 b1000")]
    [InlineData("H.ab", true, true, "H800 a100 b1000")]
    [InlineData("H.a", false, false, "H800 a110")]
    [InlineData("H.", false, false, "H800")]
    public void ACardMoveHeals(string picture, bool all, bool whiteNight, string after)
    {
        using var board = new TestBoard(picture, (mark, unit) =>
            unit.unitSaveData.power = mark switch { 'H' => 800, 'a' => 100, _ => 1000 });
        var auto = board.Hero.Auto;
        (auto.healAll, auto.heal, auto.healRate, board.Game.isWhiteNight) = (all, !all, 10, whiteNight);

        board.Walk(1, 0);

        Assert.Equal(after, board.Powers());
    }

    [Fact]
    public void ASummonerStopsOnceItsSideIsLargeEnough()
    {
        // The obstacle closes the only row, so no turn is spent on attacking the hero.
        using var board = new TestBoard("H#....e");
        var summoner = board['e'];
        (summoner.Auto.moveSpawn, summoner.Auto.maxMoveSpawnCount) = (true, 2);
        summoner.Auto.moveSpawnUnitName = summoner.unitData.unitName;

        for (int turn = 0; turn < 4; turn++)
            board.TurnOf('e');

        // The summoner and two more: the third and fourth turns add nobody.
        Assert.Equal(3, board.Game.enemyUnits.Count);
    }

    /// <summary>
    /// The first board already has ten obstacles. The second has nine and two free cells next to e,
    /// so either may get the tree. In the third, e has no free neighbour.
    /// </summary>
    [Theory]
    [InlineData("H########/#fe.#....", "H########/#fe.#....")]
    [InlineData("H.#######/#fe.#....", "H########/#fe.#....", "H.#######/#fe##....")]
    [InlineData("H..fe#", "H..fe#")]
    public void ATreeGrowsOnAFreeNeighbourUpToTenObstacles(string before, params string[] outcomes)
    {
        using var board = new TestBoard(before, (_, unit) => unit.maxStep = 0);
        (board['e'].Auto.obstacleSpawn, board['e'].Auto.obstacleSpawnType) = (true, ObstacleSpawnType.Tree);
        board.TurnOf('e');
        Assert.Contains(board.Picture(), outcomes);
    }

    /// <summary>
    /// The ally a dies in spite of its 500 power, b is saved by its shield, and f is spared as the
    /// bomb's own side. In the second board b stands outside the block.
    /// </summary>
    [Theory]
    [InlineData("H.aef/..b..", "H...f/..b..", "..***/..***")]
    [InlineData("H..e/b...", "H.../b...", "..**/..**")]
    public void ATimeBombBurnsItsBlockAndKillsTheUnshieldedAroundIt(string before, string after, string burning)
    {
        using var board = new TestBoard(before, (mark, unit) =>
            (unit.autoUnit.timeBomb, unit.autoUnit.timeBombCount, unit.unitSaveData.power) = (mark == 'e', 2, 500));
        board['b'].Status.RaiseShield();
        // The count starts at 2, so the first update must leave the bomb waiting and the second
        // make it due.
        board['e'].Status.UpdateTimeBombCount();
        Assert.False(board['e'].Status.IsTimeBombDue);
        board['e'].Status.UpdateTimeBombCount();

        board.TurnOf('e');

        Assert.Equal((after, burning), (board.Picture(), board.Burning));
    }

    /// <summary>
    /// The hero starts at (0, 0) beside an obstacle, which none of these moves is stopped by. The
    /// firewall moves burn the starting cell and the free cells passed, not the obstacle or the
    /// landing cell, and they raise a shield.
    /// </summary>
    [Theory]
    [InlineData(MoveStyle.Knight, 2, 1, 0.3f, "..../....", false)]
    [InlineData(MoveStyle.Teleport, 3, 1, 0.2f, "..../....", false)]
    [InlineData(MoveStyle.FirewallRook, 3, 0, 0.2f, "..../*.*.", true)]
    [InlineData(MoveStyle.FirewallBishop, 1, 1, 0.2f, "..../*...", true)]
    public void AMoveGoesByItsStyle(MoveStyle style, int x, int y, float seconds, string burning, bool shielded)
    {
        using var board = new TestBoard("..../H#..");
        Assert.Equal(seconds, board.Walk(x, y, style), 0.04f);
        Assert.Equal((new Cell(x, y), burning, shielded), (board.Hero.Cell, board.Burning, board.Hero.shield.Active));
    }
}
