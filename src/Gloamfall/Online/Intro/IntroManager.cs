namespace Gloamfall.Online;

/// <summary>The sign-in that the player picked after a failure.</summary>
public enum LogInType
{
    None,
    Account,
    Guest,
}

/// <summary>The intro's state machine: terms, sign-in, the player's save, and on to the lobby.</summary>
public sealed class IntroManager : Node
{
    public CurrentIntroState state;
    public LogInType logInType;
    public bool agreeTerms;

    /// <summary>
    /// The terms were accepted at an earlier start, so this computer has signed in before and made its profile then.
    /// </summary>
    public bool agreedEarlier;

    /// <summary>The update check has finished, with whatever result.</summary>
    public bool updateCheck;

    /// <summary>The hand-over to the lobby has begun.</summary>
    public bool gameStart;

    private IntroState? _currentState;

    public static IntroManager Inst => Instances.Get<IntroManager>();

    public void ChangeState(IntroState newState) => StartRoutine(StateTransition(newState));

    /// <summary>Where every failure of the sign-in leads.</summary>
    public void BackLogInTypeSelectState()
    {
        logInType = LogInType.None;
        ChangeState(new LogInTypeSelect(this));
    }

    protected override void OnRegister() => Instances.Register(this);

    protected override void OnStart()
    {
        logInType = LogInType.None;
        Platform.Device.KeepAwake();
        SoundUtility.SetPlaylistVolume(ConstData.TitleSoundVolume);
        SoundUtility.PlayBgm(SoundUtility.Intro);
        ChangeState(new TermsAgreementState(this));
    }

    protected override void OnUpdate() => _currentState?.Update();

    private IEnumerator StateTransition(IntroState newState) =>
        MachineState.Transition(_currentState, newState, () => _currentState = newState);
}
