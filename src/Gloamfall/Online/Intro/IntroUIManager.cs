namespace Gloamfall.Online;

/// <summary>The title screen, which the intro's states drive.</summary>
public sealed partial class IntroUIManager : UiCanvas
{
    public const string AgreeTermsKey = "AgreeTerms";

    private const string LogoText = "Gloamfall";

    public static IntroUIManager Inst => Instances.Get<IntroUIManager>();

    public static bool CheckTerms(int defaultValue) => Platform.Prefs.GetInt(AgreeTermsKey, defaultValue) == 1;

    /// <summary>Called once the language is known, which is after the screen was built.</summary>
    public void UpdateIntroText()
    {
        LanguageManager.Inst.GetLocalizedString(LanguageTable.Common, "IntroTitle", introTitle, "");
        introTitle.Active = !introTitle.Text.Equals(LogoText, StringComparison.OrdinalIgnoreCase);
        foreach (var (label, key) in Texts)
            label.Text = LanguageManager.Inst.GetLocalizedString(LanguageTable.Intro, key.ToString(), label, "");
    }

    public void ShowError(LanguageIntroKey message) => googleLoginErrorPopCanvas.Open(message);

    public void ViewTerms() => termsPage.Open();

    public void TermsAgree()
    {
        Utils.OffCnavasGroup(termsPopCanvas, 0);
        IntroManager.Inst.agreeTerms = true;
        Platform.Prefs.SetInt(AgreeTermsKey, 1);
        Platform.Prefs.Save();
    }

    public static void UpdateLoginType(LogInType logInType) => IntroManager.Inst.logInType = logInType;

    /// <summary>Hands over to the lobby, once.</summary>
    public void LoadSceneAsync()
    {
        if (IntroManager.Inst.gameStart)
            return;

        IntroManager.Inst.gameStart = true;
        gameStartButton.Interactable = false;
        blackoutcurtain.KillTweens();
        blackoutcurtain.TweenAlpha(1, 0.5f).Eased(Ease.InSine).OnComplete(() =>
        {
            Utils.KillAllTweens();
            StartRoutine(LoadSceneManager.LoadSceneAsync(Scene.LobbyScene));
        });
    }

    protected override void OnRegister() => Instances.Register(this);

    protected override void OnStart()
    {
        blackoutcurtain.TweenAlpha(0, 1.5f);
        gameStartButton.Clicked = LoadSceneAsync;
        platformLoginButton.Clicked = () => UpdateLoginType(LogInType.Account);
        guestLoginButton.Clicked = () => UpdateLoginType(LogInType.Guest);
        termsAgreeButton.Clicked = TermsAgree;
        termsURLButton.Clicked = ViewTerms;
    }

    /// <summary>The loading label yields its place to whatever waits for the player.</summary>
    protected override void OnUpdate() =>
        loading.Alpha = 1 - Math.Max(termsPopCanvas.Alpha, accountSelectButtonsCanvas.Alpha);
}
