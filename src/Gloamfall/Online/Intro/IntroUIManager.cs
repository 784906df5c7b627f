/*
 * Joins the title's widgets to the intro's state machine. The buttons set in OnStart write the
 * player's choices into IntroManager, where the running state polls them: TermsAgree ends the wait
 * for the terms, UpdateLoginType the wait for a login type. The states in turn open and close this
 * screen's canvases. OnRegister has to run before anyone uses Inst, which looks the screen up in
 * Instances.
 */
namespace Gloamfall.Online;

/// <summary>The title screen, which the intro's states drive.</summary>
public sealed partial class IntroUIManager : UiCanvas
{
    public const string AgreeTermsKey = "AgreeTerms";

    private const string LogoText = "Gloamfall";

    public static IntroUIManager Inst => Instances.Get<IntroUIManager>();

    /// <summary>
    /// Nothing but a stored 1 counts as consent. CheckTerms(0) therefore reads a device without an
    /// entry as not agreed.
    /// </summary>
    public static bool CheckTerms(int defaultValue) => Platform.Prefs.GetInt(AgreeTermsKey, defaultValue) == 1;

    /// <summary>Puts the screen into the selected language.</summary>
    public void UpdateIntroText()
    {
        introTitle.Text = LanguageCommonKey.IntroTitle.Text();
        // The label shows only where the translated title differs from the logo's wording. Case is
        // ignored, so "GLOAMFALL" hides it too.
        introTitle.Active = !introTitle.Text.Equals(LogoText, StringComparison.OrdinalIgnoreCase);
        foreach (var (label, key) in Texts)
            label.Text = key.Text();
    }

    public void ShowError(LanguageIntroKey message) => googleLoginErrorPopCanvas.Open(message);

    public void ViewTerms()
    {
        // Without a configured address, the built-in page takes the place of the browser.
        if (AppSettings.Inst.TermsUrl == "")
            termsPage.Open();
        else
            Platform.Device.OpenUrl(AppSettings.Inst.TermsUrl);
    }

    public void TermsAgree()
    {
        Utils.OffCnavasGroup(termsPopCanvas, 0);
        // This flag lets TermsAgreementState go on now; the saved 1 below lets CheckTerms skip the
        // question at later starts.
        IntroManager.Inst.agreeTerms = true;
        Platform.Prefs.SetInt(AgreeTermsKey, 1);
        Platform.Prefs.Save();
    }

    public static void UpdateLoginType(LogInType logInType) => IntroManager.Inst.logInType = logInType;

    /// <summary>Hands over to the lobby, once.</summary>
    public void LoadSceneAsync()
    {
        // Both the start button and GameStartState, a second after showing it, call this.
        // Whichever comes second finds gameStart set and does nothing.
        if (IntroManager.Inst.gameStart)
            return;

        IntroManager.Inst.gameStart = true;
        gameStartButton.Interactable = false;
        blackoutcurtain.LeaveFor(Scene.LobbyScene);
    }

    protected override void OnRegister() => Instances.Register(this);

    protected override void OnStart()
    {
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
