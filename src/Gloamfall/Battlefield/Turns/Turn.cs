namespace Gloamfall.Battlefield;

/// <summary>The bookkeeping of a turn: who acts, how many actions are left, and the end of a hero's action.</summary>
public static class Turn
{
    private static GameManager Game => GameManager.Inst;

    /// <summary>The heroes among the units, in order.</summary>
    public static Queue<Unit> GetAllyUnitsWithTurnOn(IEnumerable<Unit> units) =>
        new(units.Where(unit => !unit.Save.npc));

    /// <summary>The units that are neither asleep nor stunned, in order.</summary>
    public static Queue<Unit> GetEnemyUnitsWithTurnOn(IEnumerable<Unit> units) =>
        new(units.Where(unit => !unit.Auto.turnOff));

    /// <summary>Gives the turn to the next living hero in the queue. With none left, the turn is over.</summary>
    public static void TurnOnAllyUnit(Action? onComplete) => PassTurnOn(onComplete);

    /// <summary>Gives the acting hero one action, and shows it with a burst on the counter.</summary>
    public static void ActionCountReset(Action? onComplete)
    {
        var hud = GameUIManager.Inst;
        Game.currentTurnAllyUnitActionCount = 1;
        hud.ChangeActiveCountText(() =>
        {
            Utils.UIPaticlePlay(PoolObject.ActionCountReset, hud.actionCountText.Parent!.WorldPosition);
            onComplete?.Invoke();
        });
    }

    public static void ActionCountResetNoParticle() => GameUIManager.Inst.ChangeActiveCountText(null);

    /// <summary>Ends a hero's action: special tiles, a new card, one action less, and who is next.</summary>
    public static void PlayerTurnOff(Action? onComplete) => Game.StartRoutine(TileEffect.SetTileEffect(() =>
    {
        CardSetup.DrawOneCardForTurn();
        TouchManager.ClearTileHighlight();

        // A hero that fell in its own action has no second one.
        Game.extraActionTaken |= Game.currentTurnAllyUnitActionCount > 1;
        Game.currentTurnAllyUnitActionCount = Game.currentTurnAllyUnit is { IsOnBoard: true }
            ? Math.Max(0, Game.currentTurnAllyUnitActionCount - 1)
            : 0;
        GameUIManager.Inst.ChangeActiveCountText(() => DecideWhoIsNext(onComplete));
    }));

    private static void DecideWhoIsNext(Action? onComplete)
    {
        GameUIManager.Inst.EndAction();
        if (Utils.ReturnAliveEnemyCount() <= 0)
            Game.turnOff = true;

        if (Game.currentTurnAllyUnitActionCount > 0)
            onComplete?.Invoke();
        else if (PassTurnOn(onComplete))
            TouchManager.Inst.ChangeStateNone();
    }

    /// <summary>True when another hero has taken the turn, false when the heroes' turn has ended.</summary>
    private static bool PassTurnOn(Action? onComplete)
    {
        Game.currentTurnAllyUnit?.Visuals.OnOffUnitCursor(false);
        while (Game.TurnOnAllayUnit.TryDequeue(out var hero))
        {
            if (!hero.IsOnBoard)
                continue;

            Game.currentTurnAllyUnit = hero;
            Game.extraActionTaken = false;
            hero.Visuals.OnOffUnitCursor(true);
            ActionCountReset(onComplete);
            return true;
        }

        Game.turnOff = true;
        CardManager.Inst.ResetCurrentCard();
        onComplete?.Invoke();
        return false;
    }
}
