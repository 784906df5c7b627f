namespace Gloamfall.Battle;

/// <summary>What a press on the board means just now.</summary>
public enum Touch
{
    NoneState,
    CardSelectState,
    SettingsState,
    AutoState,
}

/// <summary>Turns a press on the board into a cell and hands it to the current touch state.</summary>
public sealed partial class TouchManager : Node
{
    /// <summary>Stands for a press on a tile that has not landed yet, or has already left.</summary>
    /// <remarks>Boards lie around the origin, so it must be far from there.</remarks>
    public static readonly Cell NoCell = new(int.MinValue, int.MinValue);

    /// <summary>That of the touch state created last.</summary>
    public Touch state;

    /// <summary>Presses on the board are ignored while this is set.</summary>
    public bool touchOff;

    private TouchState? _currentState;

    public static TouchManager Inst => Instances.Get<TouchManager>();

    private static GameUIManager Hud => GameUIManager.Inst;

    private bool TakesPresses => !touchOff && !Hud.IsBusy && !Hud.isInventoryVisible
        && GameManager.Inst is { state: CurrentGameState.AllyTurn, turnOff: false, isAlertMsgOpend: false };

    public void ChangeState(TouchState newState) => StartRoutine(StateTransition(newState));

    public void ChangeStateNone()
    {
        if (state != Touch.NoneState)
            ChangeState(new NoneState(this));
    }

    /// <summary>The cell of the board at a point of the world.</summary>
    public static Cell ReturnTilePos(Vector2 hit)
    {
        var grid = TileManager.Inst.tilemap;
        var cell = grid.WorldToCell(hit);
        return grid.HasTile(cell) ? cell : NoCell;
    }

    protected override void OnRegister() => Instances.Register(this);

    protected override void OnUpdate()
    {
        if (_currentState == null || !TakesPresses)
            return;

        if (Input.WorldPress is { } point)
            OnPress(point);
        _currentState.Update();
    }

    private void OnPress(Vector2 point)
    {
        var information = Hud.topBattleFieldInformation;
        if (Picking.At(point, Utils.TileLayer) != null)
        {
            Hud.OffGuideTip();
            _currentState?.HandleInput(ReturnTilePos(point));
        }
        else if (information.topInformationUICanvasGroup.Interactable)
        {
            Hud.OnGuideTip();
            information.HideInformation();
        }
    }

    private IEnumerator StateTransition(TouchState newState) =>
        MachineState.Transition(_currentState, newState, () => _currentState = newState);
}
