/*
 * Runs the poison, fire and fear rounds on small boards and compares the units' power and the
 * tiles left over with pictures. Covered gives the units 20 power, so a loss of 13 leaves 7 and a
 * gain of 13 makes 33.
 */
namespace Gloamfall.Tests;

/// <summary>On the first stage poison and fire take 13, and fear 1 times its rate.</summary>
public class FieldEffectTests
{
    [Fact]
    public void PoisonIsUsedUpByWhoeverItHurtsOrIsShieldedFrom()
    {
        using var board = Covered("HaefB", cell => UnitManager.Inst.LayPoison(cell));
        board['a'].Status.RaiseShield();
        (board['e'].Auto.poison, board['f'].Auto.invincible, board['f'].Auto.invincibilityCount) = (true, true, 1);

        board.Act(FieldEffect.ApplyPoisonDamage);

        // Being invincible does not spare f its 13, while e, through its poison flag, and B keep
        // both their power and the poison under them.
        Assert.Equal(("B20 H7 a20 e20 f7", "..*.*"), (board.Powers(), board.Poisoned));
        Assert.False(board['a'].shield.Active);
    }

    [Fact]
    public void FireHurtsSparesOrFeeds()
    {
        using var board = Covered("HaefB", cell => UnitManager.Inst.LayFire(cell));
        (board.Hero.Auto.fireAbsorbPower, board['e'].Auto.fireAbsorbPower, board['a'].Auto.fire) = (true, true, true);

        board.Act(FieldEffect.ApplyFireDamage);

        Assert.Equal(("B20 H33 a20 e33 f7", ".*..*"), (board.Powers(), board.Burning));
    }

    [Fact]
    public void FearStrikesOnlyAlliesAndHarderEachRoundButLeavesTheDyingToTheDeathCheck()
    {
        using var board = new TestBoard("Hae");
        board['a'].Power = 2;

        board.Act(FieldEffect.ApplyFearDamage);
        board.Act(FieldEffect.ApplyFearDamage);

        // The rounds take 1 and then 2, so the hero falls from 10 to 7; a stops at 0 rather than
        // -1 and stays on the board.
        Assert.Equal("H7 a0 e10", board.Powers());
    }

    [Fact]
    public void WithNoAllyLeftTheRoundsDoNothing()
    {
        using var board = Covered("e", cell => UnitManager.Inst.LayFire(cell));
        board.Act(FieldEffect.ApplyFireDamage);
        board.Act(FieldEffect.ApplyFearDamage);
        Assert.Equal(("e20", 1), (board.Powers(), board.Game.fearDamageIncreaseRate));
    }

    private static TestBoard Covered(string picture, Action<Cell> lay)
    {
        var board = new TestBoard(picture, (_, unit) => unit.unitSaveData.power = 20);
        board.Game.GetAllUnit().ForEach(unit => lay(unit.Cell));
        return board;
    }
}
