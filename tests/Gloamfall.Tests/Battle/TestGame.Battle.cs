namespace Gloamfall.Tests;

// Short cuts through a battle, for tests that are about what comes afterwards.
public sealed partial class TestGame
{
    /// <summary>The first stage without a raccoon that fights on its own.</summary>
    public const int PlainStage = 1;

    /// <summary>Long enough for two queen tiles, a mimic, a white night and the merchant cat.</summary>
    public const int LongStage = 28;

    public CurrentGameState BattleState => Battle.state;

    /// <summary>At the first move of a stage that has been won before.</summary>
    public static TestGame InBattle(
        int stage = PlainStage, int floor = 0, Action<SaveData>? save = null, HeadlessMachine? machine = null)
    {
        var game = InTown(fresh => (save ?? (_ => { }))(fresh.With(stage: stage + 1)), machine);
        game.StartBattle(stage, prepare: battle => battle.currentFloorNumber = floor);
        return game;
    }

    /// <summary>Takes every enemy away and ends the turn.</summary>
    public void ClearFloor()
    {
        Battle.enemyUnits.ToList().ForEach(enemy => enemy.Dismiss());
        EndTurn();
    }

    /// <summary>Clears the floor and plays to the first move of the next.</summary>
    public void NextFloor()
    {
        ClearFloor();
        TakeOffer();
        if (BattleState == CurrentGameState.FieldCleanerShop)
        {
            Click(Hud.fieldCleanerShop.closeButton);
            WaitForPlayer();
        }
    }

    /// <summary>Ends the turn with a hero that does not outlive it.</summary>
    public void Fall()
    {
        Hero.Power = 0;
        EndTurn();
    }

    /// <summary>Lets turn cycles pass in which no enemy acts.</summary>
    public void Idle(int cycles)
    {
        for (; cycles > 0; cycles--)
        {
            Battle.enemyUnits.ForEach(enemy => enemy.Auto.turnOff = true);
            EndTurn();
        }
    }

    /// <summary>Leaves the given enemies on the board, in place of the floor's own.</summary>
    public void Arrange(params (UnitName Kind, Cell Cell)[] enemies)
    {
        Battle.enemyUnits.ToList().ForEach(enemy => enemy.Dismiss());
        TileManager.Inst.obstaclesPos.Clear();
        Battle.enemyUnits.AddRange(enemies.Select(enemy => UnitCreate.CreateUnit(enemy.Kind, enemy.Cell, Utils.Enemy)));
        UnitManager.Inst.UpdateAllPositions(Hero);
    }

    /// <summary>Makes every card of the deck the same.</summary>
    public void StackDeck(MoveStyle move, SkillStyle skill = SkillStyle.NoneSkill) =>
        CardManager.Inst.cards.ForEach(card => card.cardData = new CardData(move, AttackStyle.Charge, skill));

    /// <summary>The battle's states from now until it needs the player again.</summary>
    public List<CurrentGameState> StatesAfter(Widget button)
    {
        var states = new List<CurrentGameState> { BattleState };
        Click(button);
        for (Step(); !AwaitsPlayer && states.Count < 50; Step())
        {
            if (states[^1] != BattleState)
                states.Add(BattleState);
        }

        return states[1..];
    }

    public void DoubleClick(Widget button)
    {
        Click(button);
        ClickAt(button.ScreenPosition);
    }
}
