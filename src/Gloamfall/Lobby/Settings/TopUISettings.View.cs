/*
 * Creates the controls of the town's settings panel and lays them out at fixed offsets. The copy,
 * review and delete buttons get their actions in the constructor; the language and nickname rows,
 * the save button and the text field get theirs from AddButtonListeners when the panel starts.
 * SetSaveButtonState is then called as the language choice changes.
 */
namespace Gloamfall.Lobby;

public sealed partial class TopUISettings
{
    private const float Left = 28;
    /// <summary>
    /// Two switches of 492 and a gap of 12 make 996, so the full rows end level with the switches.
    /// </summary>
    private const float RowWidth = 996;

    private static readonly Color _enableColor = new(0.48f, 0.29f, 1);
    private static readonly Color _disableColor = new(0.44f, 0.44f, 0.44f);

    /// <summary>By <see cref="SettingType"/>.</summary>
    public readonly SettingSlot[] settingSlots;

    public readonly BaseButton saveChangesButton, copyButton, gameReview, deleteButton;
    public readonly TextField nickNameInputField = Kit.TextField().Hidden();
    public readonly Label infoText = Kit.Body(LanguageLobbyKey.InformationTextSetting.Text()).Tinted(Theme.SecondText);
    public readonly Label backendIdText = Kit.Body().Tinted(Theme.SecondText);

    private readonly SettingSwitches switches = new(2, 492, () => SoundUtility.Lobby);

    public TopUISettings()
    {
        var language = new SettingSlot("icons/Globe", LanguageCommonKey.Language, 600);
        var nickName = new SettingSlot("icons/Person", LanguageCommonKey.Nickname, RowWidth);
        // The switches take places 0 to 3, the language 4 and the nickname 5, as the casts from
        // SettingType expect.
        settingSlots = [.. switches.rows, language, nickName];

        saveChangesButton =
            Kit.SmallButton(LanguageCommonKey.ChangeLanguageRestartGame.Text(), null, Theme.TintedButton);
        copyButton = QuietButton(LanguagePanelKey.PanelCopy, "icons/Copy", CopyBackendId).Sized(200, 64);
        gameReview = QuietButton(LanguagePanelKey.PanelReview, "icons/Star", Utils.OpenPlayStore);
        gameReview.Active = AppSettings.Inst.StorePageUrl != "";
        deleteButton = QuietButton(LanguagePanelKey.PanelDeleteAccount, "icons/Trash", DeleteAccount);
        // QuietButton has just given the button its icon, hence the null-forgiving mark.
        deleteButton.buttonText.Color = deleteButton.Icon!.Color = Theme.Power;

        backendIdText.Literal = true;
        nickNameInputField.Style = Theme.SelectedSlot;

        AddBanner(LanguageHubKey.HubSettings.Text(), infoText, Art.Get("scenes/Castle"), 214)
            .Insert(1, Kit.Icon("scenes/Moon", 236).At(Anchor.Center, 290));
        // Rows are 104 high and 12 apart: two lines of switches fill 232 to 452, the language
        // starts at 464, the nickname at 580 and the id box at 696. A new height moves everything
        // below it. The input field starts at 590, over the nickname row, and stays hidden until
        // that row is clicked.
        this.With(
            switches.At(Anchor.TopLeft, Left, 232),
            language.At(Anchor.TopLeft, Left, 464).With(Hint("icons/ChevronRight")),
            saveChangesButton.At(Left + 612, 464, RowWidth - 612, 104),
            nickName.At(Anchor.TopLeft, Left, 580).With(Hint("icons/Edit")),
            nickNameInputField.At(Left + 400, 590, RowWidth - 412, 84),
            Kit.Inset().At(Left, 696, RowWidth, 88).With(
                backendIdText.At(24, 4, RowWidth - 260, 80), copyButton.At(Anchor.CenterRight, -12)),
            new Row(16).At(Anchor.TopCenter, 0, 802).With(gameReview, deleteButton));
    }

    public void SetSaveButtonState(bool isEnabled)
    {
        // The three settings change together, so the button never looks ready while it ignores
        // clicks.
        saveChangesButton.Interactable = isEnabled;
        saveChangesButton.Color = isEnabled ? _enableColor : _disableColor;
        saveChangesButton.Alpha = isEnabled ? 1 : 0.6f;
    }

    private static Image Hint(string icon) => Kit.Icon(icon, 40).At(Anchor.CenterRight, -22).Tinted(Theme.SecondText);

    private static BaseButton QuietButton(LanguagePanelKey text, string icon, Action clicked) =>
        Kit.SmallButton(text.Text(), clicked, Theme.SmallQuietButton).Sized(360, 76).WithIcon(Art.Get(icon), 40);
}
