namespace Gloamfall.Battle;

/// <summary>The turn of a side whose units act by themselves.</summary>
public abstract class AutomaticTurnState(GameManager game, CurrentGameState kind) : GameState(game, kind)
{
    /// <summary>Every action of this turn has called back.</summary>
    private bool _turnOff;

    /// <summary>Lets the units act in turn while they have opponents, and waits for all that follows.</summary>
    protected IEnumerator Act(List<Unit> units, Func<bool> hasOpponents)
    {
        var actions = new Countdown(() => _turnOff = true);
        foreach (var unit in units.Where(unit => unit.IsOnBoard))
        {
            yield return Utils.Seconds03;
            yield return Game.StartRoutine(unit.AutoPlay(actions.Add()));
            if (!hasOpponents())
                break;
        }

        actions.Close();
        yield return Wait.Until(() => _turnOff);
    }

    /// <summary>What wears off or sets in with every turn, whether the unit acted or not.</summary>
    protected static void Upkeep(Unit unit)
    {
        unit.Status.DecreaseHealthPerTurn();
        unit.Status.UnitTurnOn();
        unit.Status.UpdateAvoidTurn();
    }
}

/// <summary>The turn of servants, guests and everybody else who fights beside the hero.</summary>
public sealed class NpcTurnState(GameManager game) : AutomaticTurnState(game, CurrentGameState.NpcTurn)
{
    public override void OnStateEnter() => Game.TurnOnAllayUnit = Turn.GetEnemyUnitsWithTurnOn(Game.allyUnits);

    public override IEnumerator Start()
    {
        yield return Utils.Seconds01;
        if (Hud.autoPlayButtonClick)
        {
            Hud.autoPlayButtonClick = false;
            Game.ChangeState(new AllyTurnState(Game));
            yield break;
        }

        yield return Game.TurnOnAllayUnit.Count == 0
            ? Utils.Seconds02
            : Act(Game.allyUnits.FindAll(ally => ally.Save.npc), () => !IsFloorCleared);

        Game.allyUnits.ToList().ForEach(Upkeep);
        if (IsFloorCleared)
            FieldCleared();
        else
            Game.ChangeState(new AllyFieldEffectState(Game));
    }
}

/// <summary>The enemies' turn, which ends with the warnings of the next rockfall.</summary>
public sealed class EnemyTurnState(GameManager game) : AutomaticTurnState(game, CurrentGameState.EnemyTurn)
{
    public override void OnStateEnter()
    {
        UnitManager.SetAllunitsPowerUI(false);
        Game.TurnOnEnemyUnit = Turn.GetEnemyUnitsWithTurnOn(Game.enemyUnits);
    }

    public override IEnumerator Start()
    {
        yield return Utils.Seconds01;
        Game.enemyUnits.ForEach(enemy => enemy.Status.ResetOneTimeAvoid());
        yield return Game.TurnOnEnemyUnit.Count == 0
            ? Utils.Seconds02
            : Act([.. Game.TurnOnEnemyUnit], () => Game.allyUnits.Count > 0);

        Hud.statusWindow.UpdateServantFocusRate();
        foreach (var enemy in Game.enemyUnits.ToList())
        {
            Upkeep(enemy);
            enemy.Status.UpdateTimeBombCount();
            enemy.Visuals.PowerTextValueChanger();
        }

        yield return Wait.For(Board.GenerateRockfallTile);
        Game.ChangeState(new EnemyFieldEffectState(Game));
    }
}
