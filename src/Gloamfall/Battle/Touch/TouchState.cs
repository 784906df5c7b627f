namespace Gloamfall.Battle;

/// <summary>One meaning of a press on the board.</summary>
public abstract class TouchState : MachineState
{
    protected TouchState(TouchManager touch, Touch kind)
    {
        Touch = touch;
        touch.state = kind;
    }

    protected static GameUIManager Hud => GameUIManager.Inst;

    protected static TopBattleFieldInformation Information => Hud.topBattleFieldInformation;

    protected static UnitManager Registry => UnitManager.Inst;

    protected static Unit Hero => GameManager.Inst.currentTurnAllyUnit;

    protected TouchManager Touch { get; }

    /// <param name="cell">The cell pressed, or <see cref="TouchManager.NoCell"/>.</param>
    public abstract void HandleInput(Cell cell);

    /// <summary>Takes away what an inspection showed, and brings the cell maps up to date for the hero.</summary>
    protected static void ClearInspection()
    {
        Information.HideInformation();
        Information.ResetAttackerSpriteColor();
        TouchManager.ClearTileHighlight();
        Registry.UpdateAllPositions(Hero);
    }

    protected void ReturnToIdle() => Touch.ChangeState(new NoneState(Touch));
}
