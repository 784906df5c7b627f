namespace Gloamfall.Battle;

/// <summary>The hero has fallen. Equipment may bring it back once for free; after that, gems may, twice.</summary>
public sealed class BattleCompletionReviveState(GameManager game) : GameState(game, CurrentGameState.Revive)
{
    private const float FreeReviveLossPercent = 50;

    public override void OnStateEnter()
    {
        Utils.CancelDialogs();
        Hud.StopAutoPlay();

        // Rocks and the board's edge kill without taking power.
        Game.currentTurnAllyUnit.Power = 0;
    }

    public override IEnumerator Start()
    {
        SoundUtility.PlaySfx(SfxName.BattleDefeat);
        if (Game.currentTurnAllyUnit.Auto.revive && !Game.reviveOnce)
        {
            Game.reviveOnce = true;
            yield return Revive(equipmentRevive: true);
        }
        else if (Game.reviveCount < ConstData.MaxReviveCount)
        {
            yield return Offer();
            yield return Revive(equipmentRevive: false);
        }
        else
        {
            Game.ChangeState(new BattleCompletionDefeatState(Game));
        }
    }

    /// <summary>Settles the hero that has just been placed again.</summary>
    public static void SetReviveUnitStat(bool equipmentRevive)
    {
        var hero = GameManager.Inst.allyUnits.First(ally => !ally.Save.npc);
        UnitManager.Inst.UpdateAllPositions(hero);
        if (equipmentRevive)
        {
            hero.Power -= hero.Status.PercentOfPower(FreeReviveLossPercent);
            hero.Visuals.PowerTextValueChanger();
        }

        BackendSaveDataHandler.SaveData(Store.saveData);
    }

    /// <summary>Ends only with a revive paid; giving up leaves this state from outside.</summary>
    private IEnumerator Offer()
    {
        yield return Utils.Seconds05;
        Hud.battleRevive.Open(onShown: () => Hud.SetSaturation(0));
        yield return Wait.Until(() => Game.reviveConfirm);

        Game.reviveConfirm = false;
        Game.reviveCount++;
        Hud.battleRevive.UpdateReviveText();
    }

    private IEnumerator Revive(bool equipmentRevive)
    {
        // The badge would otherwise go on showing the weakness that the hero died with.
        Game.currentTurnAllyUnit.Status.ReviveWeaknessReset();
        yield return Wait.For(done => Board.AllyUnitInitialization(done, revive: true));

        SetReviveUnitStat(equipmentRevive);
        Hud.SetSaturation(0);
        Game.ChangeState(new AllyTurnState(Game));
    }
}
