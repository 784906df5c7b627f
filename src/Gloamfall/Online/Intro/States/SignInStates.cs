namespace Gloamfall.Online;

/// <summary>Waits until the terms are accepted, now or at an earlier start.</summary>
public sealed class TermsAgreementState : IntroState
{
    public TermsAgreementState(IntroManager intro) : base(intro, CurrentIntroState.TermsAgreement) =>
        Title.log.Text = LanguageIntroKey.StatusTermsAgreement.Text();

    public override IEnumerator Start()
    {
        if (IntroUIManager.CheckTerms(0))
            Intro.agreeTerms = Intro.agreedEarlier = true;
        else
            Utils.OnCnavasGroup(Title.termsPopCanvas);

        yield return Wait.Until(() => Intro.agreeTerms);
        Intro.ChangeState(new GoogleLogin(Intro));
    }
}

/// <summary>After a failure the player chooses between the profile and the guest account.</summary>
public sealed class LogInTypeSelect(IntroManager intro) : IntroState(intro, CurrentIntroState.LogInTypeSelect)
{
    public override IEnumerator Start()
    {
        Utils.OnCnavasGroup(Title.accountSelectButtonsCanvas);
        yield return Wait.Until(() => Intro.logInType != LogInType.None);
        Intro.ChangeState(Intro.logInType == LogInType.Account ? new AccountCreation(Intro) : new GuestCreation(Intro));
    }

    public override void OnStateExit()
    {
        Utils.OffCnavasGroup(Title.accountSelectButtonsCanvas, 0);
        Title.googleLoginErrorPopCanvas.Close();
    }
}

/// <summary>The player has chosen the profile.</summary>
public sealed class AccountCreation(IntroManager intro) : IntroState(intro, CurrentIntroState.AccountCreation)
{
    public override IEnumerator Start()
    {
        yield return null;
        Intro.ChangeState(new GoogleLogin(Intro));
    }
}

/// <summary>The player has chosen the guest account.</summary>
public sealed class GuestCreation(IntroManager intro) : IntroState(intro, CurrentIntroState.GuestCreation)
{
    public override IEnumerator Start()
    {
        yield return null;
        Intro.ChangeState(new GuestLogIn(Intro));
    }
}

/// <summary>The platform's sign-in, which on a desktop is this computer's player profile.</summary>
public sealed class GoogleLogin(IntroManager intro) : IntroState(intro, CurrentIntroState.GoogleLogin)
{
    private bool _isLogin;

    public override IEnumerator Start()
    {
        TryGpgsLogin();
        yield return Wait.Until(() => _isLogin);
        CheckUserData(LanguageIntroKey.StatusDataLoadFailed);
    }

    private void TryGpgsLogin()
    {
        // A profile that went missing is not made anew: that would quietly open a second, empty account.
        bool isMissing = Intro.agreedEarlier && !DeviceIdentity.HasProfile;
        if ((isMissing ? null : DeviceIdentity.ProfileSecret) is not { } code)
        {
            var message = isMissing ? LanguageIntroKey.ProfileMissing : LanguageIntroKey.ProfileFailed;
            Fail(LanguageIntroKey.StatusNoIdToken, message);
            return;
        }

        Title.log.Text = LanguageIntroKey.StatusProfileChecked.Text();
        BackendAuthHandler.LoginWithGoogle(code, () =>
        {
            Title.log.Text = LanguageIntroKey.StatusLoginSucceeded.Text();
            _isLogin = true;
        }, _ => Fail(LanguageIntroKey.StatusLoginFailed, LanguageIntroKey.LoginFailed));
    }
}

/// <summary>The state of a platform whose sign-in the game does not start.</summary>
public sealed class AppleLogin(IntroManager intro) : IntroState(intro, intro.state);

/// <summary>Signs in to this device's guest account.</summary>
public sealed class GuestLogIn(IntroManager intro) : IntroState(intro, CurrentIntroState.GuestLogIn)
{
    public override IEnumerator Start()
    {
        yield return null;
        BackendAuthHandler.LoginAsGuest(
            () => CheckUserData(LanguageIntroKey.StatusGuestDataLoadFailed),
            _ => Fail(LanguageIntroKey.StatusGuestLoginFailed, LanguageIntroKey.LoginFailed));
    }
}
