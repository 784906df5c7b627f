/*
 * Checks the charge, an attack in which the hero runs up to his target, strikes it and pushes it
 * one cell on. Each test draws a board as text, sets powers or traits on the units by their
 * letters, lets H strike e and compares the picture, the powers or the message that results. What
 * lies behind the target decides the outcome: open ground takes it in, while a wall, the edge, a
 * gap or the boss kills it, and another unit is rammed in turn.
 */
namespace Gloamfall.Tests;

public class ChargeTests
{
    /// <summary>The hero has power 10 and the enemies 30, so only a push can kill.</summary>
    [Theory]
    [InlineData("H.e.", "..He", "H11 e20")]
    [InlineData("H.e", "..H", "H11")]
    [InlineData("He_.", ".H_.", "H11")]
    [InlineData("He#", ".H#", "H11")]
    [InlineData("HeB", ".HB", "B30 H11")]
    [InlineData("Hef.", ".He.", "H12 e20")]
    [InlineData("Hef", ".He", "H12 e20")]
    [InlineData("HefB", ".HeB", "B30 H12 e20")]
    [InlineData("Hefg.", ".He..", "H13 e20")]
    [InlineData("H../.e./...", ".../.H./..e", "H11 e20")]
    public void WhatLiesBehindTheTargetDecidesItsFate(string before, string after, string powers)
    {
        // In "H.e." e lands on the free cell with 30 - 10 = 20. In "Hefg." e takes f's cell with
        // 20 left, f and g die, and the hero gains one for each of the three, from 10 to 13.
        using var board = new TestBoard(before, (mark, unit) => unit.unitSaveData.power = mark == 'H' ? 10 : 30);
        board.Strike('H', 'e', AttackStyle.Charge);
        Assert.Equal((after, powers), (board.Picture(), board.Powers()));
    }

    [Fact]
    public void APushedUnitTakesTheDropThatItLandsOn()
    {
        using var board = new TestBoard("He.");
        // Enough to outlive the hero's blow, so e is alive when it lands on the coin.
        board['e'].Power = 30;
        board.Drop(DropItemName.Coin, new Cell(2, 0));

        board.Strike('H', 'e', AttackStyle.Charge);

        Assert.Single(board['e'].getDropItems);
    }

    [Fact]
    public void ARammedUnitIsPushedOnAndTakesTheBlowOfTheOneThatRammedIt()
    {
        using var board = new TestBoard("Hef.");
        (board['e'].Power, board['f'].Power) = (15, 40);
        board.Hero.Visuals.CritPotionDrink(100, 2);

        board.Strike('H', 'e', AttackStyle.Charge);

        // The blow kills e, yet f is still pushed to the last cell and loses the 15 that e had: 40
        // - 15 = 25.
        Assert.Equal((".H.f", "H14 f25"), (board.Picture(), board.Powers()));
        Assert.Equal(2, board.Hero.Save.expPoints);
    }

    [Theory]
    [InlineData(false, 31)]
    [InlineData(true, 51)]
    public void ACounterAttackerStrikesBackAsItFalls(bool immune, int heroPower)
    {
        using var board = new TestBoard("He");
        (board.Hero.Power, board.Hero.Auto.immunityToCounterAttack) = (50, immune);
        (board['e'].Power, board['e'].Auto.counterAttack) = (41, true);
        board.Strike('H', 'e', AttackStyle.Charge);
        // The hero gains one in both cases, from 50 to 51; the counterattack costs him 20 unless
        // he is immune.
        Assert.Equal($"H{heroPower}", board.Powers());
    }

    [Theory]
    [InlineData("H..e", "..He")]
    [InlineData("H.ae", "H.ae")]
    [InlineData("H.#e", "H.#e")]
    [InlineData("He", "He")]
    public void AgainstOneWhoHoldsItsGroundTheChargeEndsInFrontOfIt(string before, string after)
    {
        using var board = new TestBoard(before);
        (board['e'].Power, board['e'].Auto.holdGround) = (30, true);
        board.Strike('H', 'e', AttackStyle.Charge);
        // The blow lands in all four cases, 30 - 10 = 20, even where a unit or a wall stops the
        // hero's run. With the edge behind it e survives, as it is not pushed.
        Assert.Equal((after, 20), (board.Picture(), board['e'].Power));
    }

    [Theory]
    [InlineData("HeB", ".HB")]
    [InlineData("He#", ".H#")]
    [InlineData("He", ".H")]
    public void AWerewolfThatAPushKillsIsNotReborn(string before, string after)
    {
        using var board = new TestBoard(before, (mark, unit) => unit.autoUnit.werewolf = mark == 'e');
        board.Strike('H', 'e', AttackStyle.Charge);
        Assert.Equal(after, board.Picture());
    }

    [Fact]
    public void AUnitThatAPushKillsDiesOnceAndTheAttackerKeepsItsDue()
    {
        using var board = new TestBoard("HeB/...");
        (board['e'].Auto.fireTrap, board['B'].Power) = (true, 100);
        board.Hero.Save.expPoints = 9;
        // With its shield off the boss loses power when e is rammed into it; the sum below allows
        // for that loss once.
        board.Game.boss!.shield.Active = false;

        board.Strike('H', 'e', AttackStyle.Charge);

        Assert.Equal($"B{100 - UnitManager.EnemyPower()} H11", board.Powers());
        // The hero starts with 9 points, so the credit for this kill is what lifts him to level 2.
        Assert.Equal(2, board.Hero.Save.level);
    }

    [Theory]
    [InlineData("He.", LanguageGameMessageKey.Disappear)]
    [InlineData("He#", LanguageGameMessageKey.GoAway)]
    [InlineData("He", LanguageGameMessageKey.GetAway)]
    [InlineData("Hef.", LanguageGameMessageKey.Gotcha)]
    public void TheHeroShoutsWhatBecomesOfItsTarget(string picture, LanguageGameMessageKey shout)
    {
        using var board = new TestBoard(picture);
        board.Strike('H', 'e', AttackStyle.Charge);
        // The four boards put open ground, a wall, the edge and another unit behind e, and each
        // has its own shout.
        Assert.Equal(shout.Text(), GameUIManager.Inst.systemMsg.Text);
    }
}
