namespace Gloamfall.Tests;

// Short ways to start a fight and to read how it ended.
public sealed partial class TestBoard
{
    /// <summary>Long enough for late effects, and for a second callback to show itself.</summary>
    private const float AftermathSeconds = 2.5f;

    public string Burning => Draw(Registry.FirePositionsMap.Keys);

    public string Poisoned => Draw(Registry.PoisonPositionsMap.Keys);

    /// <summary>One attack, as after a card with these styles. Returns the seconds until it called back.</summary>
    public float Strike(
        char attacker, char target, AttackStyle style = AttackStyle.OneHit, SkillStyle skill = SkillStyle.NoneSkill)
    {
        var unit = this[attacker];
        unit.ChangeAttackStyle(style);
        unit.ChangeSkillStyle(skill);
        Registry.UpdateAllPositions(unit);
        return Act(done => unit.AttackTo(this[target], done));
    }

    /// <summary>One card move of the hero.</summary>
    public float Walk(int x, int y, MoveStyle style = MoveStyle.Queen, SkillStyle skill = SkillStyle.NoneSkill)
    {
        Hero.ChangeMoveStyle(style);
        Hero.ChangeSkillStyle(skill);
        return Act(done => Hero.MoveTo(Hero, new Cell(x, y), done, isCardMove: true));
    }

    /// <summary>The whole turn of a unit that acts by itself.</summary>
    public float TurnOf(char mark) => Act(done => Game.StartRoutine(this[mark].AutoPlay(done)));

    /// <summary>Plays an operation and its aftermath, and checks that it leaves the board at rest.</summary>
    public float Act(Action<Action> operation)
    {
        float seconds = Do(operation);
        Run(AftermathSeconds);
        AssertAtRest();
        return seconds;
    }

    /// <summary>The lettered units still on the board, each with its power: <c>H11 e20</c>.</summary>
    public string Powers() => string.Join(' ',
        marked.Where(entry => entry.Value.IsOnBoard).Select(entry => $"{entry.Key}{entry.Value.Power}"));

    /// <summary>Every unit is alive and idle, alone on open ground, and drawn where the rules have it.</summary>
    public void AssertAtRest()
    {
        var units = UnitManager.GetAllUnits();
        Assert.Distinct(units.Select(unit => unit.Cell));
        Assert.All(units, unit =>
        {
            Assert.True(unit is { IsOnBoard: true, isAttacking: false, isAvoid: false }, $"{unit} is still busy.");
            Assert.True(Grid.AllTilePositionsMap.ContainsKey(unit.Cell) && !Grid.obstaclesPos.Contains(unit.Cell));
            Assert.Equal(0, Vector2.Distance(Grid.GetTilePosition(unit.Cell), unit.Position), 0.001f);
            if (!unit.Status.IsTimeBombDue)
                Assert.Equal(new Vector2(UnitManager.UnitScale), unit.Scale);
        });
    }
}
