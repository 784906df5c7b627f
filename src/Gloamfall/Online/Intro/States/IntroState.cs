using Gloamfall.Backend;

namespace Gloamfall.Online;

/// <summary>The kinds of intro state. The editor kinds and the data check have no state of their own.</summary>
public enum CurrentIntroState
{
    TermsAgreement,
    LogInTypeSelect,
    AccountCreation,
    GuestCreation,
    GoogleLogin,
    AppleLogin,
    GuestLogIn,
    EditorLogin,
    CheckUserDataState,
    ExistingUserDataLoad,
    NewUserDataCreation,
    GameStartState,
    NewUserDataCreationEditor,
    ExistingUserDataLoadEditor,
}

/// <summary>One step of the way from the title screen into the town.</summary>
public abstract class IntroState : MachineState
{
    private const float NetworkTimeLimit = 3;

    protected IntroState(IntroManager intro, CurrentIntroState kind)
    {
        Intro = intro;
        intro.state = kind;
    }

    protected static IntroUIManager Title => IntroUIManager.Inst;

    protected IntroManager Intro { get; }

    /// <summary>Gives the time a moment to arrive, so that a quick backend cannot cost the player a new day.</summary>
    protected static Wait NetworkTime()
    {
        // The first request has failed if the server was down until the player tried the sign-in again.
        DataManager.Inst.SetHardModeDayIndex();
        double deadline = Clock.Time + NetworkTimeLimit;
        return Wait.Until(() => DataManager.Inst.CurrentTime != DateTime.MinValue || Clock.Time >= deadline);
    }

    /// <summary>After a login: on to the account's save, or to its first one.</summary>
    protected void CheckUserData(LanguageIntroKey failureStatus) => BackendAuthHandler.CheckUserData(
        () => Intro.ChangeState(new ExistingUserDataLoad(Intro)),
        () => Intro.ChangeState(new NewUserDataCreation(Intro)),
        _ => Fail(failureStatus, LanguageIntroKey.DataCheckFailed));

    /// <summary>Tells the player what went wrong and returns to the login choice.</summary>
    protected void Fail(LanguageIntroKey status, LanguageIntroKey message)
    {
        Title.log.Text = status.Text();
        Title.ShowError(BackendLink.Inst.LastError switch
        {
            BackendError.StorageDamaged => LanguageIntroKey.StorageDamaged,
            BackendError.LoginReplaced => LanguageIntroKey.LoginReplaced,
            BackendError.ServerOutdated => LanguageIntroKey.ServerOutdated,
            BackendError.AddressDiffers => LanguageIntroKey.AddressDiffers,
            _ => message,
        });
        Intro.BackLogInTypeSelectState();
    }
}
