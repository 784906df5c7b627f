/*
 * Builds the widgets of the title screen and pairs its labels with their text keys. Field
 * initializers make the single controls first; the constructor then nests them in canvases and
 * adds everything to this node. The canvases for the start button, the login choice, the terms and
 * the update message begin closed, so other code has to open each when its turn comes.
 */
namespace Gloamfall.Online;

public sealed partial class IntroUIManager
{
    public readonly Label introTitle = Kit.Title().Centered().Sized(800, 70).At(Anchor.TopCenter, 0, 496);
    public readonly Label log = Kit.Caption().Tinted(Theme.Edge).Centered()
        .Sized(900, 44).At(Anchor.BottomCenter, 0, -46);
    public readonly Label loading = Kit.Value().Tinted(Theme.SecondText).Centered().Sized(600, 60);

    public readonly BaseButton gameStartButton = Kit.PrimaryButton().Sized(520, 130);
    public readonly BaseButton platformLoginButton = Kit.PrimaryButton().Sized(640, 104);
    public readonly BaseButton guestLoginButton = Kit.QuietButton().Sized(640, 96);
    public readonly BaseButton termsAgreeButton = Kit.PrimaryButton().Sized(400, 96);
    public readonly BaseButton termsURLButton = Kit.QuietButton().Sized(400, 96);
    public readonly Label termsPrivacyTitle = Kit.Title().OfSize(TextSize.Value);

    /// <summary>
    /// Assigned in the constructor rather than here, because these four contain controls from other
    /// fields, which an instance field initializer may not refer to.
    /// </summary>
    public readonly Widget gameStartButtonCanvas;
    public readonly Widget accountSelectButtonsCanvas;
    public readonly Widget termsPopCanvas;
    public readonly Widget informationMsg;
    public readonly GoogleLoginError googleLoginErrorPopCanvas = new();
    public readonly TermsPage termsPage = new();
    public readonly Curtain blackoutcurtain = new();

    private readonly Label termsSummary = Kit.Body().Centered().Sized(860, 90);
    private readonly Label updateText = Kit.Value().Centered().Filling(40, 12);

    public IntroUIManager()
    {
        gameStartButton.buttonText.FontSize = 56;
        // The glow is larger than the button, 900 by 340 against 520 by 130, so it shows around
        // the edges.
        gameStartButtonCanvas = new Widget().Sized(520, 130).At(Anchor.BottomCenter, 0, -166).Closed().With(
            Kit.Glow(Theme.Violet.WithAlpha(0.45f), 0).Sized(900, 340).Stretched(),
            gameStartButton);
        accountSelectButtonsCanvas = new Column(20).At(Anchor.BottomCenter, 0, -124).Closed().With(
            platformLoginButton, guestLoginButton);
        // Shares the bottom centre with the start button and the login choice. It covers heights
        // 108 to 392 above the lower edge, and the login choice starts at 124, so the two would
        // overlap if both were open.
        termsPopCanvas = Kit.Panel().Sized(940, 284).At(Anchor.BottomCenter, 0, -108).Closed().With(
            Kit.Plaque(termsPrivacyTitle, 600).At(Anchor.TopCenter, 0, -38),
            termsSummary.At(Anchor.TopCenter, 0, 52),
            new Row(28).At(Anchor.BottomCenter, 0, -36).With(termsURLButton, termsAgreeButton));
        informationMsg = new Plate(Theme.Panel).Sized(940, 110).At(Anchor.TopCenter, 0, 36).Closed().With(updateText);

        // The error pop-up sits 390 above the lower edge to clear the login choice. That column
        // starts at 124 and is 104 + 20 + 96 = 220 high, so it ends at 344 and leaves a gap of 46.
        // Taller buttons need a higher pop-up.
        this.With(
            new TitleBackdrop(),
            introTitle,
            loading.At(Anchor.BottomCenter, 0, -200),
            log,
            gameStartButtonCanvas,
            accountSelectButtonsCanvas,
            termsPopCanvas,
            informationMsg,
            googleLoginErrorPopCanvas.At(Anchor.BottomCenter, 0, -390),
            termsPage,
            blackoutcurtain);
    }

    /// <summary>
    /// Pairs rather than a dictionary by key, since Close and TermsPrivacyTitle each serve two
    /// labels. The list is built anew on each read but refers to the same labels. A new label with
    /// a fixed text needs a row here; introTitle and log have none, so their text has to come from
    /// elsewhere.
    /// </summary>
    private (Label Label, LanguageIntroKey Key)[] Texts =>
    [
        (gameStartButton.buttonText, LanguageIntroKey.ButtonGameStart),
        (termsPrivacyTitle, LanguageIntroKey.TermsPrivacyTitle),
        (termsURLButton.buttonText, LanguageIntroKey.TermsPrivacyView),
        (termsAgreeButton.buttonText, LanguageIntroKey.TermsPrivacyAgree),
        (guestLoginButton.buttonText, LanguageIntroKey.GuestButton),
        (platformLoginButton.buttonText, LanguageIntroKey.GoogleButton),
        (termsSummary, LanguageIntroKey.TermsSummary),
        (loading, LanguageIntroKey.Loading),
        (updateText, LanguageIntroKey.UpdateAvailable),
        (termsPage.title, LanguageIntroKey.TermsPrivacyTitle),
        (termsPage.body, LanguageIntroKey.TermsText),
        (termsPage.closeButton.buttonText, LanguageIntroKey.Close),
        (googleLoginErrorPopCanvas.title, LanguageIntroKey.ErrorTitle),
        (googleLoginErrorPopCanvas.installButton.buttonText, LanguageIntroKey.Install),
        (googleLoginErrorPopCanvas.closeButton.buttonText, LanguageIntroKey.Close),
    ];
}
