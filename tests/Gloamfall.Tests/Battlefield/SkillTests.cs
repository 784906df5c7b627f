/*
 * Plays single attacks, moves and turns with a skill style set, then compares the powers, the
 * picture or the time taken with what the rules should give. Strike, Walk and TurnOf also run the
 * aftermath and check that the board is at rest, while Do stops at the callback.
 */
namespace Gloamfall.Tests;

public class SkillTests
{
    /// <summary>The hero has power 10 and the enemies 50. After the blow's gain, a skill strikes with 11.</summary>
    [Theory]
    [InlineData(SkillStyle.PhysicalCross, AttackStyle.OneHit, "Hef/..g", "H12 e40 f39 g50")]
    [InlineData(SkillStyle.PhysicalDiagonal, AttackStyle.OneHit, "Hef/..g", "H12 e40 f50 g39")]
    [InlineData(SkillStyle.PhysicalAll, AttackStyle.OneHit, "Hef/.ag", "H13 a50 e40 f39 g39")]
    [InlineData(SkillStyle.PhysicalAll, AttackStyle.OneHit, "HeB", "B50 H11 e40")]
    [InlineData(SkillStyle.PhysicalAll, AttackStyle.Charge, "He.f", "H12 e29 f50")]
    [InlineData(SkillStyle.PhysicalAll, AttackStyle.Charge, "H.e/..f", "H12 f39")]
    [InlineData(SkillStyle.PhysicalAll, AttackStyle.Swap, "fH.eg", "H12 e40 f50 g39")]
    [InlineData(SkillStyle.PhysicalAll, AttackStyle.SwapAssassin, "fH.eg", "H12 e40 f39 g50")]
    [InlineData(SkillStyle.ExpandingQueenAttack, AttackStyle.OneHit, "BHeg/f...", "B50 H13 e29 f39 g50")]
    [InlineData(SkillStyle.ExpandingQueenAttack, AttackStyle.Charge, "He#/..f", "H12 f39")]
    public void ASkillStrikesAroundItsCentre(SkillStyle skill, AttackStyle style, string picture, string after)
    {
        using var board = new TestBoard(picture, (mark, unit) => unit.unitSaveData.power = mark == 'H' ? 10 : 50);
        // In the first row the blow takes e from 50 to 40 and the skill, centred on e, takes f to
        // 39; g lies diagonally and keeps 50. The hero gains 1 for the blow and 1 for the skill's
        // hit. A letter missing from the result, such as e in "H12 f39", is a unit no longer on
        // the board.
        board.Strike('H', 'e', style, skill);
        Assert.Equal(after, board.Powers());
    }

    [Fact]
    public void ADodgeDoesNotSaveTheTargetFromTheSkill()
    {
        using var board = new TestBoard("He.");
        (board['e'].Power, board['e'].Auto.avoidRate) = (50, 100);
        board.Strike('H', 'e', skill: SkillStyle.PhysicalAll);
        // The dodged blow earns nothing, so the skill strikes with 10 instead of 11: e falls to 40
        // and the hero gains 1 for that hit.
        Assert.Equal((".He", "H11 e40"), (board.Picture(), board.Powers()));
    }

    [Fact]
    public void ASkillFiresWhereAMoveEndsAndWaitsForEveryDeathInItsWake()
    {
        using var board = new TestBoard("H.ef/.gh.", (mark, unit) => unit.autoUnit.fireTrap = mark is 'e' or 'g');
        board['f'].Power = 1;
        board.Hero.Visuals.CritPotionDrink(100, 2);
        board.Hero.ChangeSkillStyle(SkillStyle.PhysicalAll);

        // Do is used instead of Walk, whose extra 2.5 seconds would hide a callback that came too
        // early. The skill's centre (1, 1) touches e, g and h; f stands two cells away, yet must
        // be gone by the callback too.
        board.Do(done => board.Hero.MoveTo(board.Hero, new Cell(1, 1), done, isCardMove: true));

        Assert.Equal((".H../....", "H19"), (board.Picture(), board.Powers()));
    }

    [Fact]
    public void BeamsComeDownOnBoardCellsOnly()
    {
        using var board = new TestBoard("../H.");
        // Time is the measure here: from (1, 0) on this 2 by 2 board, cells two steps away are off
        // the board and must not lengthen the 0.4 seconds.
        Assert.Equal(0.1f + 0.3f, board.Walk(1, 0, skill: SkillStyle.ExpandingQueenAttack), 0.04f);
    }

    [Fact]
    public void ANewShieldZoneReplacesTheOldOneAndOutlastsBlows()
    {
        using var board = new TestBoard("H..e");
        board.Walk(1, 0, skill: SkillStyle.ShieldZone);
        board.Walk(2, 0, skill: SkillStyle.ShieldZone);
        board.TurnOf('e');
        board.TurnOf('e');

        // The hero ends at (2, 0), right beside e, so unchanged powers after two enemy turns mean
        // that the zone held both times.
        Assert.Equal("H10 e10", board.Powers());
        Assert.Equal([new Cell(2, 0)], board.Grid.shieldZoneTilePos);
        Assert.Single(ObjectPooler.GetAllPools(PoolObject.ShieldZone), zone => zone.Active);
    }
}
