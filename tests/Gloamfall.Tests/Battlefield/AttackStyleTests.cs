/*
 * Checks what attack styles do to the board beyond a plain blow: who moves, what burns, who
 * sleeps, changes shape or changes sides. A test draws a TestBoard as text, sets powers and flags
 * on units found by their letter, plays strikes or turns, then compares the picture and the list
 * of powers. A slash starts a new row and the last row is y = 0; a dot is a free cell and # an
 * obstacle. Units have power 10 unless a test changes it, and an ordinary blow takes the
 * attacker's power from its target and gives the hero 1.
 */
namespace Gloamfall.Tests;

public class AttackStyleTests
{
    [Fact]
    public void EveryStyleAndSkillHasTheClassOfItsName()
    {
        // A style without a case in the factory gives null, whose name is null as well, so the
        // comparison fails. A new enum member therefore needs both a factory case and a class of
        // exactly its name.
        Assert.All(Enum.GetValues<AttackStyle>(), style =>
            Assert.Equal($"{style}", new AttackStyleFactory().CreateAttackStyle(style)?.GetType().Name));
        Assert.All(Enum.GetValues<SkillStyle>(), style =>
            Assert.Equal($"{style}", new SkillStyleFactory().CreateSkillStyle(style)?.GetType().Name));
    }

    /// <summary>
    /// A landed blow turns 10 against 30 into H11 e20. DoubleHit ends there too, so its hits
    /// together take one blow's worth, while NoAttack leaves both powers as they were.
    /// </summary>
    [Theory]
    [InlineData(AttackStyle.OneHit, 0.3f, "H.e", "H11 e20")]
    [InlineData(AttackStyle.DoubleHit, 0.6f, "H.e", "H11 e20")]
    [InlineData(AttackStyle.Swap, 0.3f, "e.H", "H11 e20")]
    [InlineData(AttackStyle.Throw, 0.6f, "H.e", "H11 e20")]
    [InlineData(AttackStyle.ThrowSniper, 0.6f, "H.e", "H11 e20")]
    [InlineData(AttackStyle.OnePointMagic, 0, "H.e", "H11 e20")]
    [InlineData(AttackStyle.NoAttack, 0, "H.e", "H10 e30")]
    public void AStyleTakesItsTimeAndLandsOneBlow(AttackStyle style, float seconds, string after, string powers)
    {
        using var board = Casters("H.e");
        board['e'].Power = 30;

        // Strike returns the seconds the attack took, compared within 0.04 because time advances
        // in steps.
        Assert.Equal(seconds, board.Strike('H', 'e', style), 0.04f);
        Assert.Equal((after, powers), (board.Picture(), board.Powers()));
    }

    [Theory]
    [InlineData(AttackStyle.OnePointMagicMeteorFire, "..../...*", "..../....")]
    [InlineData(AttackStyle.OnePointMagicPoisonSpawn, "..../....", "..../...*")]
    [InlineData(AttackStyle.NinePointMagicMeteorFire, "...*/..**", "..../....")]
    [InlineData(AttackStyle.ThrowExplosion, "...*/..**", "..../....")]
    public void WhatAnAttackLeavesLiesWhereItsTargetDied(AttackStyle style, string burning, string poisoned)
    {
        // The target dies in the bottom right corner. A nine-cell effect is cut off there by the
        // board's edge and skips the obstacle, which leaves three burning cells.
        using var board = Casters("..#./H..e");
        board.Hero.ChangeAttackStyle(style);
        board.Do(done => board.Hero.AttackTo(board['e'], done));

        // Enough newcomers to use up the pool, had it taken the dead unit back.
        for (int i = 0; i < 40; i++)
            UnitCreate.CreateUnit(board['e'].unitData.unitName, new Cell(0, 1), Utils.Enemy).Active = false;
        // The extra time lets effects that land after the death finish, at a point when the pool
        // has already been drawn on.
        board.Run(3);

        Assert.Equal((burning, poisoned), (board.Burning, board.Poisoned));
    }

    [Theory]
    [InlineData(AttackStyle.OneHit, null, false)]
    [InlineData(AttackStyle.OneHit, nameof(AutoUnitData.attackToShield), true)]
    [InlineData(AttackStyle.OneHit, nameof(AutoUnitData.alwaysDodgeAfterAttack), true)]
    [InlineData(AttackStyle.OnePointMagicAndShield, null, true)]
    [InlineData(AttackStyle.ThrowSniper, null, true)]
    [InlineData(AttackStyle.RabbitTransformation, null, true)]
    public void SomeAttacksGuardTheAttackerFromTheNextBlowAndItsWeakness(AttackStyle style, string? flag, bool guards)
    {
        using var board = Casters("fHe");
        var (hero, avenger) = (board.Hero, board['f']);
        hero.Auto.attackToShield = flag == nameof(AutoUnitData.attackToShield);
        hero.Auto.alwaysDodgeAfterAttack = flag == nameof(AutoUnitData.alwaysDodgeAfterAttack);
        (avenger.Auto.weakness, avenger.Auto.weaknessCount) = (true, 1);
        // This blow is what earns the guard, so it has to come before the avenger's.
        board.Strike('H', 'e', style);
        // The rabbit curse leaves its target standing. Killing it here empties the cell behind the
        // hero in every row, so a hero that dodges has somewhere to go.
        board.Do(board['e'].Death);

        board.Strike('f', 'H');

        // Unguarded, the hero falls from 11 to 1 and is weakened; guarded, it keeps the 11 and the
        // weakness does not take hold either.
        Assert.Equal(guards ? (11, false) : (1, true), (hero.Power, hero.isWeakness));
    }

    [Fact]
    public void SleepSpreadsToTheEnemiesAroundTheTargetAndEndsWithTheirTurn()
    {
        using var board = new TestBoard("Hefg/a.h.");
        board['e'].Power = 30;
        board.Strike('H', 'e', AttackStyle.OneHitSleepAllDirections);
        // f and h touch the target, h only diagonally, and sleep with it. The ally a also touches
        // it but stays awake, and g is two cells away.
        Assert.Equal([board.Hero, board['a'], board['g']], Turn.GetEnemyUnitsWithTurnOn(board.Game.GetAllUnit()));

        board.Game.enemyUnits.ForEach(enemy => enemy.Status.UnitTurnOn());
        Assert.Equal(4, Turn.GetEnemyUnitsWithTurnOn(board.Game.enemyUnits).Count);
    }

    [Fact]
    public void TheAssassinsThirdAttackCannotBeDodgedAndStrikesTwoMoreButNeverTheBoss()
    {
        // Power is set in the save data while the board is being built, so every unit starts at 99
        // and survives all the blows.
        using var board = new TestBoard("He../..../fghB", (_, unit) => unit.unitSaveData.power = 99);
        board.Hero.Power = 10;
        board.Strike('H', 'e', AttackStyle.SwapAssassin);
        board.Strike('H', 'e', AttackStyle.SwapAssassin);
        // Set only now, since the first two strikes have to land to build up the count that makes
        // the third unavoidable.
        board['e'].Auto.avoidRate = 100;

        board.Strike('H', 'e', AttackStyle.SwapAssassin);

        Assert.Equal("He../..../fghB", board.Picture());
        // The hero gains 1 with each strike, so its blows are 10, 11 and 12.
        Assert.Equal(99 - 10 - 11 - 12, board['e'].Power);
        // Which two of the three are hit is left open, hence the sorting: two lose the third
        // blow's 12 and one keeps 99.
        Assert.Equal([87, 87, 99], "fgh".Select(mark => board[mark].Power).Order());
        // A blow would have used up the shield, so its presence shows the boss was not struck.
        Assert.True(board['B'].shield.Active);
        Assert.Equal(0, board.Hero.isShadowStrikeCount);
    }

    [Fact]
    public void TheAssassinAlsoGathersShadowByMovingAndLosesItToABlow()
    {
        using var board = new TestBoard("H.e", (_, unit) => unit.attackStyle = AttackStyle.SwapAssassin);
        // Enough power to outlive the enemy's blow, so that the count is read from a living hero.
        board.Hero.Power = 50;

        board.Walk(1, 0);
        Assert.Equal(1, board.Hero.isShadowStrikeCount);
        board.Strike('e', 'H');
        Assert.Equal(0, board.Hero.isShadowStrikeCount);
    }

    [Fact]
    public void TheCurseMakesAHarmlessRabbitAndKillsItTheSecondTime()
    {
        using var board = Casters("He", AttackStyle.OnePointMagic);
        var enemy = board['e'];
        (enemy.Power, enemy.Auto.invincible, enemy.Auto.invincibilityCount) = (500, true, 3);

        // The curse sets the power to 1 whatever it was and ignores the invincibility, whose three
        // charges do not stop the second strike either.
        board.Strike('H', 'e', AttackStyle.RabbitTransformation);
        board.TurnOf('e');
        // The rabbit has had its turn beside the hero, yet the hero still has the 11 it held after
        // the curse.
        Assert.Equal((UnitName.Rabbit, "H11 e1"), (enemy.unitData.unitName, board.Powers()));
        Assert.NotEqual(AttackStyle.OnePointMagic, enemy.originalAttackStyle);

        board.Strike('H', 'e', AttackStyle.RabbitTransformation);
        Assert.Equal("H12", board.Powers());
    }

    [Fact]
    public void OneEnemyAtATimeIsDominatedAndTurnsOnItsOwn()
    {
        using var board = new TestBoard("Hef");
        board['f'].Power = 50;

        board.Strike('H', 'e', AttackStyle.DominationAttack);
        // With e already dominated, this strike is only a blow and takes 11 from f.
        board.Strike('H', 'f', AttackStyle.DominationAttack);
        board.TurnOf('e');

        Assert.Equal([board.Hero, board['e']], board.Game.allyUnits);
        Assert.Equal([board.Hero], Turn.GetAllyUnitsWithTurnOn(board.Game.allyUnits));
        // f goes from 50 to 39 by the hero's blow and to 29 by that of e, which earns 1 as an ally
        // does.
        Assert.Equal("H12 e11 f29", board.Powers());
    }

    [Fact]
    public void DominatingItsLastGuardCostsTheBossItsShield()
    {
        using var board = new TestBoard("HeB");
        board.Strike('H', 'e', AttackStyle.DominationAttack);
        // With e on the other side no enemy is left to guard the boss.
        Assert.False(board['B'].shield.Active);
    }

    [Theory]
    [InlineData('H', 'e')]
    [InlineData('H', 'f')]
    [InlineData('e', 'H')]
    public void TheLastBossATrapAndAHeroAreNeverDominated(char attacker, char target)
    {
        using var board = new TestBoard("eHf");
        (board['e'].isTheLastBoss, board['f'].Auto.fireTrap, board[target].Power) = (true, true, 30);

        // Where domination is refused the attack still lands as an ordinary blow, taking the
        // target from 30 to 20.
        board.Strike(attacker, target, AttackStyle.DominationAttack);

        Assert.Equal([board.Hero], board.Game.allyUnits);
        Assert.Equal(20, board[target].Power);
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void ARebornAllyStaysWhatItWasInTheParty(bool werewolf, bool servant)
    {
        using var board = new TestBoard("H.ae");
        var ally = board['a'];
        (ally.Auto.werewolf, ally.Auto.bornBeliever) = (werewolf, !werewolf);
        (ally.Auto.moveSpawnUnitName, ally.Save.deploy) = (UnitName.SkeweringStalker, servant);
        ally.Status.WerewolfCoreStats();

        // The blow of 10 kills the ally, and that death triggers the rebirth, so the flags and
        // stats above must be in place first.
        board.Strike('e', 'a');

        Assert.Equal(werewolf ? UnitName.Werewolf : UnitName.SkeweringStalker, ally.unitData.unitName);
        Assert.Equal(werewolf ? 20 : UnitManager.EnemyPower(), ally.Power);
        Assert.Equal((true, servant), (ally.Save.npc, ally.Save.deploy));
        // No assertion follows: the reborn unit only has to get through a turn without an
        // exception.
        board.TurnOf('a');
    }

    [Theory]
    [InlineData(50, 70)]
    [InlineData(10, 30)]
    public void AMirrorCopiesItsFirstTargetLivingOrDead(int targetPower, int mirrorPower)
    {
        using var board = new TestBoard("H.ae", (mark, unit) => unit.attackStyle = mark == 'a' ? AttackStyle.Throw : 0);
        var mirror = board['e'];
        (mirror.Auto.mirror, board['a'].Power, board.Hero.Power) = (true, targetPower, 500);

        // The first attack goes to the neighbour a, and this is the one that copies. With
        // targetPower at 10 the blow is enough to kill it.
        board.TurnOf('e');
        // A second copy would show, because the hero has 500 power and a different attack style.
        board.Act(done => mirror.AttackTo(board.Hero, done));

        Assert.Equal((mirrorPower, AttackStyle.Throw), (mirror.Power, mirror.unitData.attackStyle));
    }

    /// <summary>
    /// Every unit gets the same style, and a spell as well, because the magic styles need one to
    /// cast.
    /// </summary>
    private static TestBoard Casters(string picture, AttackStyle style = AttackStyle.OneHit) =>
        new(picture, (_, unit) => (unit.attackStyle, unit.magicStyle) = (style, MagicStyle.MeteorFire));
}
