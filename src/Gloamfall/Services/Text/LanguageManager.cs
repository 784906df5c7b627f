namespace Gloamfall.Services;

/// <summary>Chooses the language at the start, and looks texts up in it.</summary>
public sealed class LanguageManager(string contentFolder) : Node
{
    public const string SelectedLanguageKey = "SelectedLanguage";

    /// <summary>By <see cref="Language"/> value.</summary>
    public static readonly IReadOnlyList<string> LocaleCodes = ["ko", "en", "ja"];

    /// <summary>By <see cref="Language"/> value: each language in its own words, as the settings show it.</summary>
    public static readonly IReadOnlyList<string> OwnNames = ["한국어", "English", "日本語"];

    /// <summary>Empty until a language is selected.</summary>
    public string localeCode = "";

    private TextTables? tables;

    public static LanguageManager Inst => Instances.Get<LanguageManager>();

    /// <summary>The default where the text is missing or empty.</summary>
    public static string GetLocalizedString(LanguageTable table, string key, string defaultValue = "") =>
        Instances.Find<LanguageManager>()?.tables?[table].GetValueOrDefault(key) is { Length: > 0 } text
            ? text
            : defaultValue;

    /// <summary>The text under a member's name; see also <see cref="TextKeyExtensions"/>.</summary>
    public static string Text<TKey>(LanguageTable table, TKey key) where TKey : struct, Enum =>
        GetLocalizedString(table, key.ToString());

    public static Language StringToLanguage(string code) => code switch
    {
        "ko" => Language.Korean,
        "ja" => Language.Japanese,
        _ => Language.English,
    };

    /// <summary>The stored choice; empty before the first.</summary>
    public static string GetLocaleSelectedLanguage() => Platform.Prefs.GetString(SelectedLanguageKey);

    public static void SaveLocaleSelectedLanguage(string code)
    {
        Platform.Prefs.SetString(SelectedLanguageKey, code);
        Platform.Prefs.Save();
    }

    /// <summary>The system's language where the game has it, else English.</summary>
    public static string GetSystemLocale() => LocaleCodes[(int)StringToLanguage(Platform.Device.SystemLanguage)];

    /// <summary>Also gives the label the language's character spacing, as the kit does for its own.</summary>
    public string GetLocalizedString(LanguageTable table, string key, Label label, string defaultValue = "")
    {
        label.CharacterSpacing = Kit.CharacterSpacing;
        return GetLocalizedString(table, key, defaultValue);
    }

    /// <summary>Selects and stores a language. What is on the screen follows at the next start.</summary>
    public void ChangeLanguage(Language language)
    {
        string code = LocaleCodes.ElementAtOrDefault((int)language)
            ?? throw new ArgumentOutOfRangeException(nameof(language), language, null);
        if (TrySelect(code))
            SaveLocaleSelectedLanguage(code);
        else
            Log.Warning("해당 코드에 맞는 로케일을 찾을 수 없습니다: " + code);
    }

    // Selecting this early lets the first scene read its texts as it is built.
    protected override void OnRegister()
    {
        Instances.Register(this);
        if (!TrySelect(GetLocaleSelectedLanguage()) && TrySelect(GetSystemLocale()))
            SaveLocaleSelectedLanguage(localeCode);
    }

    protected override void OnStart() => DataManager.Inst.SetTranslationData();

    private bool TrySelect(string code)
    {
        if (!LocaleCodes.Contains(code) || !TextTables.Exists(contentFolder, code))
            return false;

        tables = new TextTables(contentFolder, code);
        Runtime.Current.TextLanguage = localeCode = code;
        return true;
    }
}
