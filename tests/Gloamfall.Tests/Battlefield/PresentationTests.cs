/*
 * Checks what the player sees: labels, floating numbers, status words, trails, the damage log,
 * drifting clouds and the level-up notice. Most of it is animated, so the tests start an effect,
 * let a set time run on the board or host, and then look at the text, the alpha or the active
 * objects in the pools.
 */
namespace Gloamfall.Tests;

public class PresentationTests
{
    [Fact]
    public void ThePowerLabelShowsAnEvasionThatWearsOffLessTheServantsFocus()
    {
        using var board = new TestBoard("H e f g", (mark, unit) =>
            (unit.autoUnit.decreaseAvoid, unit.autoUnit.avoidRate) = (mark != 'g', mark == 'f' ? 20 : 50));
        board.Game.servantFocusRate = 30;

        UnitManager.GetAllUnits().ForEach(unit => unit.Visuals.PowerTextValueChanger());

        // The first line is the evasion, the second the power. The hero keeps its 50; for enemies
        // the focus of 30 comes off, so 50 shows 20, and 20 shows 0 rather than -10. The last
        // unit's evasion does not wear off, so its line is empty.
        Assert.Equal(
            ["50\n10", "20\n10", "0\n10", "\n10"],
            UnitManager.GetAllUnits().Select(unit => RichText.Strip(unit.power.Text)));
    }

    [Fact]
    public void AUnitThatComesMidTurnShowsItsPowerAsTheOthersDo()
    {
        using var board = new TestBoard("H . . .");
        // Both settings are tried, since a newcomer that ignored the switch would still pass one
        // of them.
        foreach (bool shown in new[] { true, false })
        {
            UnitManager.SetAllunitsPowerUI(shown);
            board.Do(done => board.Grid.EventUnitInitialization(
                EventSpawnType.MoveSpawnAlly, [UnitName.MischievousRacoon], done));
            Assert.Equal(shown, board.Game.allyUnits[^1].unitPowerUI.Active);
        }
    }

    [Fact]
    public void ADamageNumberFloatsOnlyOverAUnitThatIsHurt()
    {
        using var board = new TestBoard("H e f g h");
        board.Hero.crit = 1.8f;
        board['f'].isAvoid = true;
        board.Grid.shieldZoneTilePos.Add(board['g'].Cell);
        (board['h'].Auto.invincible, board['h'].Auto.invincibilityCount) = (true, 1);

        board.Game.enemyUnits.ForEach(enemy => board.Hero.Visuals.FloatDamageText(7, enemy));

        var number = Assert.Single(ObjectPooler.GetAllPools<DamageText>(PoolObject.DamageText), text => text.Active);
        // The hit is 7 * 1.8 = 12.6, shown as 12. The other three enemies evade, stand in a shield
        // zone or are invincible, and get no number.
        Assert.Equal(("12", board['e'].Position), (number.text.Text, number.Position));
        board.WaitUntil(() => !number.Active, seconds: 0.75f);
    }

    [Fact]
    public void AStatusWordIsNotInterrupted()
    {
        using var board = new TestBoard("H");
        var (visuals, label) = (board.Hero.Visuals, board.Hero.statusText);

        visuals.SetStatusText("first");
        board.Run(0.7f);
        visuals.SetStatusText("second");
        Assert.Equal("first", label.Text);

        board.Run(0.2f);
        // The second word was dropped, not queued: once the first has run out the label is off,
        // and only then is a new word taken.
        Assert.False(label.Active);
        visuals.SetStatusText("third");
        Assert.Equal("third", label.Text);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ATrailGivesItsSilhouettesBackAlsoWhenRestartedOrCutShort(bool heroDies)
    {
        using var board = new TestBoard("H");

        board.Hero.Visuals.StartShadow();
        board.Run(0.2f);
        board.Hero.Visuals.StartShadow();
        // A restart replaces the running trail, so there is one set of silhouettes, not two.
        Assert.Equal(MoveShadow.SlideEa, Silhouettes());
        if (heroDies)
            board.Hero.Death();
        board.Run(1);

        Assert.Equal(0, Silhouettes());

        static int Silhouettes() => ObjectPooler.GetAllPools(PoolObject.UnitShadow).Count(node => node.Active);
    }

    [Fact]
    public void TheDamageLogStartsAfreshWithEachChangeOfPower()
    {
        using var board = new TestBoard("H");
        var log = GameUIManager.Inst.damageLog;

        log.DamageLogTween(12, crit: true);
        board.Run(3);
        Assert.Equal("+12", log.damage.Text);
        log.DamageLogTween(-5, crit: false);
        board.Run(0.45f);
        // By now 3.45 seconds have passed since the first number, so a fade left running from it
        // could show here as an alpha below 1.
        Assert.Equal(("-5", 1f), (log.damage.Text, log.Alpha));

        board.Run(3.1f);
        Assert.Equal(0, log.Alpha);
    }

    [Fact]
    public void TheMiddleCloudsDriftAgainstTheOthersAndAllComeBack()
    {
        using var host = new HeadlessHost();
        Node[] clouds = [new() { X = 1 }, new() { X = 2 }, new() { X = 3 }];
        var sky = new CloudParallax([clouds[0]], [clouds[1]], [clouds[2]]);
        host.Show(sky);

        sky.StartTurnBasedMovement();
        host.Run(sky.turnDelay / 2);
        // The clouds start at 1, 2 and 3, so index + 1 is where each began and the sign gives its
        // direction.
        Assert.Equal([-1, 1, -1], clouds.Select((cloud, index) => Math.Sign(cloud.X - (index + 1))));

        sky.ReturnToCloudsStartPositions();
        host.Run(sky.resetSpeed + 0.1f);
        Assert.Equal([1, 2, 3], clouds.Select(cloud => cloud.X));
    }

    [Fact]
    public void AHeroGainsOneLevelAtATimeAndNobodyElseDoes()
    {
        using var board = new TestBoard("H a e", (_, unit) => unit.unitSaveData.expPoints = 999);

        UnitManager.GetAllUnits().ForEach(unit => board.Do(unit.LevelUpCheck));

        Assert.Equal([2, 1, 1], UnitManager.GetAllUnits().Select(unit => unit.Save.level));
        // Experience beyond the one level is lost, not kept for the next: 999 becomes 0.
        Assert.Equal((0, 1), (board.Hero.Save.expPoints, board.Hero.Save.levelPoint));
        Assert.True(board.Hero.levelUpText.Active);
    }
}
