/*
 * Shows one reason for a failed sign-in at a time and, for one of them, a button that opens a
 * configured address. The constructor builds the panel closed, and its owner then reuses the same
 * instance through Open and Close.
 */
namespace Gloamfall.Online;

/// <summary>The pop-up that says why the sign-in failed. The login choice stays in reach beneath it.</summary>
public sealed class GoogleLoginError : Plate
{
    public readonly Label title = Kit.Title().OfSize(TextSize.Value);
    public readonly Label message = Kit.Body().Centered().Sized(820, 200);
    public readonly BaseButton installButton = Kit.PrimaryButton().Sized(360, 96);
    public readonly BaseButton closeButton = Kit.QuietButton();

    public GoogleLoginError() : base(Theme.Panel)
    {
        TakesPointer = true;
        installButton.Clicked = () => Platform.Device.OpenUrl(AppSettings.Inst.GamesAppUrl);
        closeButton.Clicked = Close;
        this.Sized(940, 400).Closed().With(
            Kit.Plaque(title, 600).At(Anchor.TopCenter, 0, -38),
            message.At(Anchor.TopCenter, 0, 52),
            new Row(28).At(Anchor.BottomCenter, 0, -36).With(installButton, closeButton));
    }

    public void Open(LanguageIntroKey reason)
    {
        message.Text = reason.Text();
        // Set on every opening, because the pop-up is reused and would otherwise keep the button
        // from an earlier reason. An empty address hides it too, since a click would have nothing
        // to open.
        installButton.Active = reason == LanguageIntroKey.ProfileFailed && AppSettings.Inst.GamesAppUrl != "";
        Utils.OnCnavasGroup(this);
    }

    public void Close() => Utils.OffCnavasGroup(this, 0);
}
