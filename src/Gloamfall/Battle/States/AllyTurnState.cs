/*
 * Runs the heroes' turn: OnStateEnter saves, opens the controls and readies the heroes, then Start
 * waits for Game.turnOff and decides what follows. Auto play is a separate routine beside Start
 * that watches the same flag, and OnStateExit stops it. After the rockfall the turn leads to the
 * cleared floor, the NPC turn or the end of the game.
 */
namespace Gloamfall.Battle;

/// <summary>The heroes' turn. It lasts until the board reports that the last action has been used.</summary>
public sealed class AllyTurnState(GameManager game) : GameState(game, CurrentGameState.AllyTurn)
{
    private Routine? _autoPlayCoroutine;

    public override void OnStateEnter()
    {
        Utils.StartTutorial(TutorialList.GameScene);
        Hud.UpdateDamageText();
        LocalSaveHandler.ChallengeSaveStatDataSave();
        OpenControls();
        ReadyHeroes();
        if (Game.isAutoMode)
            _autoPlayCoroutine = Game.StartRoutine(PerformAutoPlayUntilTurnEnds());
    }

    public override IEnumerator Start()
    {
        yield return Wait.Until(() => Game.turnOff);
        yield return Wait.For(Rockfall);

        // Comes after the rockfall, so that the stored units are as the rocks left them.
        Store.UpdateAllyUnitSaveData();
        // Checked before the living heroes: a floor that is cleared just as the last hero falls
        // counts as cleared, not as a defeat.
        if (IsFloorCleared)
        {
            FieldCleared();
            yield break;
        }

        yield return HandAtRest;
        if (Game.HasLivingHero)
            Game.ChangeState(new NpcTurnState(Game));
        else
            yield return GameOver();
    }

    public override void OnStateExit()
    {
        Hud.SetOffCnavasGroup();
        // The routine may be in the middle of a wait, and left running it could act in a later
        // turn. It is null when auto play was off on entry.
        _autoPlayCoroutine?.Stop();
        _autoPlayCoroutine = null;
    }

    /// <summary>Lets the dust settle.</summary>
    private static IEnumerator DelayAfterRockfall(Action onComplete)
    {
        yield return Utils.Seconds1;
        onComplete();
    }

    private static void OpenControls()
    {
        Hud.servantSlot.SetServantGameSlot();
        Hud.UpdateGuideText();
        Hud.OnGuideTip();
        Hud.SetOnCnavasGroup();
        Hud.isTurnOffButtonInProgress = false;
        TouchManager.Inst.touchOff = false;
    }

    private void ReadyHeroes()
    {
        Game.TurnOnAllayUnit = Turn.GetAllyUnitsWithTurnOn(Game.allyUnits);
        Turn.TurnOnAllyUnit(null);
        UnitManager.SetAllunitsPowerUI(true);
        UnitManager.ShieldOffToAllyUnits();
        UnitManager.ResetStatsWithPotion();
        TouchManager.Inst.ChangeState(new NoneState(TouchManager.Inst));
        Game.currentTurnAllyUnit.TurnOnResetElement();
    }

    /// <summary>
    /// Both branches must call onComplete, since Start waits for it and would otherwise never go
    /// on. Without falling rocks it is called at once, with them only after the pause.
    /// </summary>
    private void Rockfall(Action onComplete) => Board.Rockfall(rocksFell =>
    {
        if (rocksFell)
            Game.StartRoutine(DelayAfterRockfall(onComplete));
        else
            onComplete();
    });

    private IEnumerator PerformAutoPlayUntilTurnEnds()
    {
        // Each pass pauses before it looks at the HUD, also after a continue, so a busy HUD is
        // asked again at intervals and not in an endless loop within one frame.
        while (!Game.turnOff)
        {
            yield return HandAtRest;
            yield return Utils.Seconds03;

            // The player may have acted, or ended the turn, in the meantime.
            if (Hud.IsBusy || Game.turnOff)
                continue;

            yield return Wait.For(AutoPlay.StartAutoPlay);
            yield return HandAtRest;
            yield return Utils.Seconds1;
        }
    }
}
