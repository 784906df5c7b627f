namespace Gloamfall.Battle;

public enum Touch
{
    NoneState,
    CardSelectState,
    SettingsState,
    AutoState,
}

public sealed class TouchManager : Node
{
    public Touch state;
    public bool touchOff;

    public static TouchManager Inst => Instances.Get<TouchManager>();

    public void ChangeState(TouchState newState) { } // PENDING

    public void ChangeStateNone() { } // PENDING

    protected override void OnRegister() => Instances.Register(this);
}

public abstract class TouchState
{
    protected TouchState(TouchManager touch, Touch value) => touch.state = value;
}

public sealed class NoneState(TouchManager touch) : TouchState(touch, Touch.NoneState);

public sealed class CardSelectState(TouchManager touch) : TouchState(touch, Touch.CardSelectState);

public sealed class GameSettingsState(TouchManager touch) : TouchState(touch, Touch.SettingsState);
