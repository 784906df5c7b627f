/*
 * Checks how a single blow is settled: critical hits, shields, invincibility, dodging, and the
 * effects that follow, such as experience, weakness, stun or a split-off unit. Tests make the
 * outcome certain by setting rates to 0 or 100, then play strikes through the board and read
 * powers and positions. Many expected values depend on the order of strikes, because the hero
 * gains 1 with each ordinary attack that is not dodged, and its next blow is that much stronger. A
 * dodge also needs a free cell, so the drawn board decides whether one can happen at all.
 */
namespace Gloamfall.Tests;

public class BlowTests
{
    /// <summary>
    /// The blow of 12 leaves 18 of 30, a critical one doubles to 24 and leaves 6, and the reduction
    /// brings that down to 22. A target whose power equals the blow dies.
    /// </summary>
    [Theory]
    [InlineData(30, 0, false, "H13 e18")]
    [InlineData(30, 100, false, "H13 e6")]
    [InlineData(30, 100, true, "H13 e8")]
    [InlineData(12, 0, false, "H13")]
    public void ABlowTakesTheAttackersPowerTimesItsMultiplier(int power, float crit, bool reduced, string after)
    {
        using var board = new TestBoard("He");
        (board.Hero.Power, board.Hero.Save.crit) = (12, crit);
        (board['e'].Power, board['e'].Auto.critReduction) = (power, reduced);

        board.Strike('H', 'e');

        Assert.Equal(after, board.Powers());
    }

    /// <summary>
    /// From 100 the hero loses 10 while the flag is off, 20 with it on, and 20 again although the
    /// rate is back to 0. After field damage the enemy has 9 and its blow counts once: 50 - 9 = 41.
    /// </summary>
    [Fact]
    public void AnEnemyNeedsTheFlagToCritAndKeepsItsMultiplierUntilTheGroundHurtsIt()
    {
        using var board = new TestBoard("He");
        var enemy = board['e'];
        (board.Hero.Power, enemy.Auto.critRate) = (100, 100);

        board.Strike('e', 'H');
        Assert.Equal("H90 e10", board.Powers());

        enemy.Auto.crit = true;
        board.Strike('e', 'H');
        enemy.Auto.critRate = 0;
        board.Strike('e', 'H');
        Assert.Equal("H50 e10", board.Powers());

        enemy.Status.TakeFieldDamage(1, null);
        board.Strike('e', 'H');
        Assert.Equal("H41 e9", board.Powers());
    }

    /// <summary>
    /// Experience comes from the blow itself, as the target with 100 power survives both. The
    /// second blow falls at level 5 and adds nothing, so the total is that of the first.
    /// </summary>
    [Theory]
    [InlineData(0, false, 1)]
    [InlineData(19, false, 4)]
    [InlineData(0, true, 5)]
    public void ExperienceGrowsWithTheStageAndStopsAtTheLevelCap(int stage, bool hardMode, int experience)
    {
        using var board = new TestBoard("He", stage: stage);
        (board.Store.hardMode, board['e'].Power) = (hardMode, 100);

        board.Strike('H', 'e');
        board.Hero.Save.level = 5;
        board.Strike('H', 'e');

        Assert.Equal(experience, board.Hero.Save.expPoints);
    }

    [Fact]
    public void AShieldTakesOneBlowAndInvincibilityAsManyAsItCounts()
    {
        using var board = new TestBoard("He");
        var enemy = board['e'];
        (enemy.Power, enemy.Auto.invincible, enemy.Auto.invincibilityCount) = (50, true, 2);
        // The board has no free cell to dodge to, so this rate has no effect and each strike
        // reaches the defences.
        enemy.Auto.avoidRate = 100;
        enemy.Status.RaiseShield();

        // The query is lazy: the strikes are played while the assertion reads it, so it must be
        // read only once. The shield goes first, then the two charges, and the fourth blow of 13
        // leaves 37.
        var seen = Enumerable.Range(0, 4).Select(_ =>
        {
            board.Strike('H', 'e');
            return $"{board.Powers()} {enemy.Auto.invincibilityCount}";
        });

        Assert.Equal(["H11 e50 2", "H12 e50 1", "H13 e50 0", "H14 e37 0"], seen);
    }

    /// <summary>
    /// An adjacent attacker follows into the vacated cell and a charging one runs up to the target,
    /// while the thrower and the caster stay where they are. In the last row the obstacle leaves
    /// only the cell towards the hero to dodge to.
    /// </summary>
    [Theory]
    [InlineData(AttackStyle.OneHit, "He.", ".He")]
    [InlineData(AttackStyle.Charge, "H.e/...", "..H/..e")]
    [InlineData(AttackStyle.DominationAttack, "He.", ".He")]
    [InlineData(AttackStyle.RabbitTransformation, "He.", ".He")]
    [InlineData(AttackStyle.Throw, "H.e.", "H..e")]
    [InlineData(AttackStyle.OnePointMagicMeteorFire, "H.e#", "He.#")]
    public void ADodgedAttackMovesTheTargetAndDoesNothingElse(AttackStyle style, string before, string after)
    {
        using var board = new TestBoard(before, (_, unit) => unit.magicStyle = MagicStyle.MeteorFire);
        (board['e'].Auto.avoidRate, board.Hero.originalAttackStyle) = (100, style);

        board.Strike('H', 'e', style);

        // A dodged attack does not even earn the attacker its 1 power.
        Assert.Equal((after, "H10 e10"), (board.Picture(), board.Powers()));
        // Still an enemy, so a dodged domination does not change its side.
        Assert.Equal([board['e']], board.Game.enemyUnits);
        Assert.Empty(board.Registry.FirePositionsMap);
        Assert.Equal(style, board.Hero.unitData.attackStyle);
    }

    [Theory]
    [InlineData("asleep")]
    [InlineData("stunned")]
    [InlineData("in a shield zone")]
    [InlineData("unavoidable")]
    [InlineData("under focus")]
    [InlineData("cornered")]
    public void EvenASureDodgerStaysPutWhen(string reason)
    {
        string picture = reason == "cornered" ? "He#" : "He.";
        using var board = new TestBoard(picture);
        var enemy = board['e'];
        (enemy.Power, enemy.Auto.avoidRate) = (50, 100);
        // "cornered" has no entry, so the lookup gives null and nothing is invoked: there the
        // obstacle in the picture is the cause.
        new Dictionary<string, Action>
        {
            ["asleep"] = enemy.Visuals.SleepOn,
            ["stunned"] = enemy.Visuals.StunOn,
            ["in a shield zone"] = () => board.Grid.shieldZoneTilePos.Add(enemy.Cell),
            ["unavoidable"] = board.Hero.Visuals.UnavoidablePotionDrink,
            ["under focus"] = () => board.Game.servantFocusRate = 100,
        }.GetValueOrDefault(reason)?.Invoke();

        board.Strike('H', 'e');

        // A dodge would have drawn both units one cell further to the right.
        Assert.Equal(picture, board.Picture());
    }

    /// <summary>
    /// The potion makes the dodge certain for an ordinary ally. For a servant it does not count,
    /// and the blow takes 10 from the 50.
    /// </summary>
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void PotionsCountTowardsADodgeExceptForServants(bool servant, bool dodges)
    {
        using var board = new TestBoard("eH.");
        var ally = board.Hero;
        (ally.Power, ally.Save.deploy) = (50, servant);
        ally.Visuals.AvoidPotionDrink(100);

        board.Strike('e', 'H');

        Assert.Equal(dodges ? 50 : 40, ally.Power);
    }

    [Fact]
    public void AReadiedDodgeWorksOnce()
    {
        using var board = new TestBoard("eH...");
        (board.Hero.Power, board['e'].Power) = (30, 40);
        // The hero's 30 brings the enemy from 40 down to 10 and readies the dodge.
        board.Strike('H', 'e', AttackStyle.OneHitAndAvoid);

        board.Strike('e', 'H');
        Assert.Equal((".eH..", "H31 e10"), (board.Picture(), board.Powers()));
        // The dodge is used up, so this blow lands and takes 10 from 31.
        board.Strike('e', 'H');
        Assert.Equal((".eH..", "H21 e10"), (board.Picture(), board.Powers()));
    }

    [Fact]
    public void ATiringDodgerLosesEvasionAndRestsForTwoTurnEnds()
    {
        using var board = new TestBoard("He....");
        // Starting at 200 keeps the rate above 100 after each loss of 10, so only the rest can
        // make a dodge fail.
        var enemy = board['e'];
        (enemy.Power, enemy.Auto.avoidRate, enemy.Auto.decreaseAvoid) = (100, 200, true);

        // Lazy as well: each round is one strike and one turn end, played as the assertion reads
        // it. The first strike is dodged, the second lands during the rest, and the third is
        // dodged again.
        var seen = Enumerable.Range(0, 3).Select(_ =>
        {
            board.Strike('H', 'e');
            enemy.Status.UpdateAvoidTurn();
            return $"{enemy.Power} {enemy.Auto.avoidRate}";
        });

        Assert.Equal(["100 190", "90 190", "90 180"], seen);
    }

    [Theory]
    [InlineData("He./...", ".He/.E.")]
    [InlineData("He.", ".He")]
    public void ADodgeSplitsOffAUnitWhereACellIsLeftForIt(string before, string after)
    {
        using var board = Splitter(before);
        board.Game.currentStageNumber = 9;

        board.Strike('H', 'e');

        Assert.Equal(after, board.Picture());
        // The first enemy is the one that dodged, so it is skipped. On the board of one row
        // nothing is left to check here, and the picture alone shows that no unit was added.
        Assert.All(board.Game.enemyUnits.Skip(1), split => Assert.Equal(34 / 2, split.Power));
    }

    [Fact]
    public void WithDropsAllAroundNothingSplitsOff()
    {
        using var board = Splitter("He.");
        // The coin lies on the only cell the enemy can dodge to, so the dodge also picks it up.
        board.Drop(DropItemName.Coin, new Cell(2, 0));

        board.Strike('H', 'e');

        Assert.Equal(".He", board.Picture());
        Assert.Equal(DropItemName.Coin, Assert.Single(board['e'].getDropItems).itemName);
    }

    /// <summary>
    /// The attack costs 5 power but never takes the last point, so 4 becomes 1. A shield saves the
    /// target, and the price is paid all the same.
    /// </summary>
    [Theory]
    [InlineData(40, false, "H35")]
    [InlineData(4, false, "H1")]
    [InlineData(40, true, "H35 e500")]
    public void ABerserkBlowKillsOutrightAndCostsPower(int power, bool shielded, string after)
    {
        using var board = new TestBoard("He");
        (board.Hero.Power, board['e'].Power, board['e'].shield.Active) = (power, 500, shielded);
        board.Strike('H', 'e', AttackStyle.BerserkFury);
        Assert.Equal(after, board.Powers());
    }

    [Fact]
    public void AfterABerserkKillTheHeroDodgesAndFeedsOnIt()
    {
        using var board = new TestBoard("fHe");
        board.Strike('H', 'e', AttackStyle.BerserkFury);
        board.Strike('f', 'H');
        // The hero pays 5 of its 10 for the kill, dodges the answer into the dead unit's cell and
        // gains 3.
        Assert.Equal((".fH", "H8 f10"), (board.Picture(), board.Powers()));
    }

    /// <summary>
    /// The target's 500 power does not save it, but a shield saves both units: the attacker dies
    /// only when its blow gets through.
    /// </summary>
    [Theory]
    [InlineData(AttackStyle.OneHit, "ea.H", false, "...H")]
    [InlineData(AttackStyle.OneHit, "ea.H", true, "ea.H")]
    [InlineData(AttackStyle.Charge, "H.ea", false, "H...")]
    public void ASuicideAttackerDiesWithItsTargetUnlessAShieldTakesTheBlow(
        AttackStyle style, string before, bool shielded, string after)
    {
        using var board = new TestBoard(before);
        (board['e'].Auto.suicideAttack, board['a'].Power, board['a'].shield.Active) = (true, 500, shielded);
        board.Strike('e', 'a', style);
        Assert.Equal(after, board.Picture());
    }

    [Fact]
    public void WhoeverStrikesATauntingHeroMissesItsNextTurn()
    {
        using var board = new TestBoard("H..e");
        var enemy = board['e'];
        board.Walk(2, 0, MoveStyle.Taunt);
        board.TurnOf('e');
        // The turn was spent next to the hero, yet the blow took nothing.
        Assert.Equal("H10 e10", board.Powers());

        // The first turn start leaves the enemy stunned and out of the list; the second frees it
        // and takes the aura away.
        enemy.Status.UnitTurnOn();
        Assert.Empty(Turn.GetEnemyUnitsWithTurnOn([enemy]));
        enemy.Status.UnitTurnOn();
        Assert.Single(Turn.GetEnemyUnitsWithTurnOn([enemy]));
        Assert.False(enemy.stunAura.Active);
    }

    /// <summary>
    /// The two blows of 1 come off first, so 37 starts at 35. Each blow brings two turns of
    /// weakness, four in all, and the fifth changes nothing. The loss is a tenth rounded down, 3,
    /// 3, 2 and 2 here, is at most 100, as 1500 shows, and leaves 1 at least.
    /// </summary>
    [Theory]
    [InlineData(1502, false, "1400 1300 1200 1100 1100")]
    [InlineData(37, false, "32 29 27 25 25")]
    [InlineData(3, false, "1 1 1 1 1")]
    [InlineData(37, true, "35 35 35 35 35")]
    public void WeakeningBlowsAddUpAndTakeATenthEachTurn(int power, bool immune, string turnByTurn)
    {
        using var board = new TestBoard("He");
        var (hero, enemy) = (board.Hero, board['e']);
        (hero.Power, hero.Auto.immunityToWeakness) = (power, immune);
        (enemy.Power, enemy.Auto.weakness, enemy.Auto.weaknessCount) = (1, true, 2);
        board.Strike('e', 'H');
        board.Strike('e', 'H');

        var seen = Enumerable.Range(0, 5).Select(_ =>
        {
            hero.Status.DecreaseHealthPerTurn();
            return hero.Power;
        });

        Assert.Equal(turnByTurn, string.Join(' ', seen));
    }

    /// <summary>
    /// Half of 5 is 2.5 and becomes 2, half of 7 is 3.5 and becomes 4, which gives 7 and 11. h does
    /// not resist and keeps its 10.
    /// </summary>
    [Fact]
    public void ResistingEnemiesAnswerAnExtraActionWithHalfTheirPowerRoundedToEven()
    {
        using var board = new TestBoard("Hefgh", (mark, unit) => unit.autoUnit.oneMoreTimeResist = mark is 'f' or 'g');
        (board['f'].Power, board['g'].Power) = (5, 7);
        board.Strike('H', 'e', skill: SkillStyle.OneMoreTime);
        Assert.Equal("H11 f7 g11 h10", board.Powers());
    }

    private static TestBoard Splitter(string picture) => new(picture, (mark, unit) =>
    {
        if (mark == 'e')
        {
            // The whole ability set is replaced, so anything not named here has its default. The
            // unit split off is of the same kind as e.
            unit.autoUnit = new()
            {
                avoidRate = 100,
                decreaseAvoid = true,
                avoidSplit = true,
                moveSpawnUnitName = unit.unitName,
            };
        }
    });
}
