/*
 * Runs the town's settings panel: the language, the nickname, the backend id and deleting the
 * account. OnStart connects the handlers and reads the language in use, while OnShown refreshes
 * the id and the nickname at each visit. A chosen language waits in _temporaryLanguage until
 * SaveChanges applies it, saves and quits. A nickname is cleaned by TrimNickName while it is
 * typed, checked by UpdateNickName when editing ends, and passed to Rename if it is accepted.
 */
using System.Globalization;
using Gloamfall.Backend;

namespace Gloamfall.Lobby;

/// <summary>The town's settings: the switches, the language, the nickname and the account.</summary>
public sealed partial class TopUISettings : BuildingPanel
{
    /// <summary>
    /// Set when a switch is toggled and cleared through SettingsState.IsDirty on entry. The
    /// language and the nickname do not set it, because they start their own save.
    /// </summary>
    public bool hasSettingChange;

    /// <summary>Chosen in the panel, and not yet applied.</summary>
    private Language _temporaryLanguage;

    private static SaveData Save => DataManager.Inst.saveData;

    /// <summary>
    /// True when the stored time cannot be read, as before the first change, or when the cooldown
    /// has passed; exactly the cooldown is enough. Both times are turned into UTC, so a change of
    /// time zone does not alter the gap.
    /// </summary>
    public static bool CanChangeNickName() =>
        !DateTime.TryParseExact(
            Platform.Prefs.GetString(ConstData.LastNickNameChangeKey), "o", CultureInfo.InvariantCulture,
            DateTimeStyles.RoundtripKind, out var last)
        || (Clock.Now.ToUniversalTime() - last.ToUniversalTime()).TotalMinutes >= ConstData.NickNameChangeCooldown;

    /// <summary>
    /// Returns the choice to the language in use, which leaves nothing to save.
    /// </summary>
    public void UpdateLanguageButtonText()
    {
        UpdateLanguageSlot(LanguageManager.StringToLanguage(LanguageManager.GetLocaleSelectedLanguage()));
        SetSaveButtonState(false);
    }

    public void ToggleLanguage()
    {
        // Steps to the next language and wraps around: with three codes, 2 becomes 3 % 3 = 0. The
        // Language values must therefore run from 0 in the order of LocaleCodes.
        UpdateLanguageSlot((Language)(((int)_temporaryLanguage + 1) % LanguageManager.LocaleCodes.Count));
        SetSaveButtonState(true);
    }

    /// <summary>The language shows from the next start, so the game ends once the save is safe.</summary>
    public void SaveChanges()
    {
        // Disabled first, so a second press cannot start another save while this one runs.
        SetSaveButtonState(false);
        LanguageChange();
        BackendSaveDataHandler.SaveData(Save, Utils.QuitApplication);
    }

    public void LanguageChange() => LanguageManager.Inst.ChangeLanguage(_temporaryLanguage);

    public void OpenNickNameInput()
    {
        nickNameInputField.Active = true;
        nickNameInputField.Propose(Save.settings.nickName);
    }

    public void TrimNickName(string newNickName) => nickNameInputField.Text = AsNickName(newNickName);

    /// <summary>
    /// The two refusals leave the field active beside their message, so the name can be corrected;
    /// only an unchanged or accepted name closes it. The cooldown is checked after the name, so a
    /// bad name is reported as such even during the wait.
    /// </summary>
    public void UpdateNickName(string newNickName)
    {
        string name = AsNickName(newNickName);

        // Leaving the field untouched is no change: it would cut a first name short, and use up the five minutes.
        if (newNickName == Save.settings.nickName)
            CloseNickNameInput();
        else if (DisplayNames.Fault(name) != null)
            Utils.InformationMsg(LanguageMessageKey.NotNickname);
        else if (!CanChangeNickName())
            Utils.InformationMsg(LanguageMessageKey.ChangeAgainAfter5Minutes);
        else
            Rename(name);
    }

    public void CopyBackendId()
    {
        Platform.Device.Clipboard = backendIdText.Text;
        Utils.InformationMsg(LanguageMessageKey.ClipboardSaved);
    }

    public void DeleteAccount() => Utils.Confirm(
        this, LanguageMessageKey.DeleteAccount, () => BackendAuthHandler.DeleteAccount(Utils.QuitApplication));

    // A language chosen and not yet saved stays chosen when the player comes back.
    protected override void OnStart()
    {
        AddButtonListeners();
        UpdateLanguageButtonText();
    }

    /// <summary>
    /// Closing the input here drops a name left half typed on the last visit.
    /// </summary>
    protected override void OnShown()
    {
        backendIdText.Text = "ID : " + Save.settings.backendId;
        UpdateNickNameSlot(Save.settings.nickName);
        CloseNickNameInput();
    }

    private static string WithoutControls(string text) => string.Concat(text.Where(letter => !char.IsControl(letter)));

    /// <summary>
    /// Control characters go before the cut, so they do not use up the allowed length.
    /// </summary>
    private static string AsNickName(string text) => Graphemes.Take(WithoutControls(text), ConstData.MaxNickNameLength);

    private static void StartNickNameCooldown()
    {
        // CanChangeNickName parses exactly this "o" format, so the two must change together.
        Platform.Prefs.SetString(ConstData.LastNickNameChangeKey, Clock.Now.ToString("o"));
        Platform.Prefs.Save();
        Utils.InformationMsg(LanguageMessageKey.NicknameChanged);
    }

    private void AddButtonListeners()
    {
        switches.Toggled = OnToggled;
        settingSlots[(int)SettingType.Language].Clicked = ToggleLanguage;
        settingSlots[(int)SettingType.NickName].Clicked = OpenNickNameInput;
        saveChangesButton.Clicked = SaveChanges;
        nickNameInputField.Changed = TrimNickName;
        nickNameInputField.EndedEditing = UpdateNickName;
        nickNameInputField.Cancelled = CloseNickNameInput;
    }

    private void CloseNickNameInput() => nickNameInputField.Active = false;

    private void Rename(string name)
    {
        // The save object and the row take the name at once. The rest is a chain of callbacks: the
        // backend's display name, then the save, then the cooldown, which so starts after the save
        // and not at the click.
        Save.settings.nickName = name;
        UpdateNickNameSlot(name);
        CloseNickNameInput();
        BackendAuthHandler.ChangeDisplayName(name, () => BackendSaveDataHandler.SaveData(Save, StartNickNameCooldown));
    }

    /// <summary>
    /// Removes control characters but does not cut, so a stored name over the limit shows in full.
    /// </summary>
    private void UpdateNickNameSlot(string nickName) =>
        settingSlots[(int)SettingType.NickName].text.Text = WithoutControls(nickName);

    private void UpdateLanguageSlot(Language language)
    {
        _temporaryLanguage = language;
        var name = settingSlots[(int)SettingType.Language].text;
        name.Text = LanguageManager.OwnNames[(int)language];
        // The name is written in its own language, not the current one, so the label needs that
        // language's code.
        name.TextLanguage = LanguageManager.LocaleCodes[(int)language];
    }

    private void OnToggled()
    {
        SetSaveButtonState(false);
        hasSettingChange = true;
    }
}
