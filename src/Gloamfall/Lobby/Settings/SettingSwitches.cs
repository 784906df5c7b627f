/*
 * Builds the rows of the settings and runs the four on/off switches among them. SettingSwitches
 * keeps its rows in the order of SettingType, so the enum's number finds the row. A click flips
 * the stored flag, applies its effect, redraws the check box and then raises Toggled. Nothing is
 * saved here; the owner learns of a change through Toggled. Each time the switches are shown, the
 * boxes are redrawn from the stored settings, which brings in changes made through another
 * instance.
 */
namespace Gloamfall.Lobby;

/// <summary>The rows of the settings, in order.</summary>
public enum SettingType
{
    BackgroundMusic,
    SoundEffects,
    ScreenVibration,
    HighQualityMode,
    /// <summary>
    /// From here on the values are not switches, and Switch throws for them. Language is 4 and
    /// NickName 5, which are their places in TopUISettings.settingSlots.
    /// </summary>
    Language,
    NickName,
    WindowMode,
}

/// <summary>One row of the settings, all of which is its button.</summary>
public class SettingSlot : KitButton
{
    public readonly Label title;

    /// <summary>The row's value in words. It may be the player's own text, so it shows literally.</summary>
    public readonly Label text = Kit.Value().Tinted(Theme.Gold).Aligned(Align.End);

    public SettingSlot(string icon, LanguageCommonKey name, float width, Action? clicked = null)
        : base(Theme.Tile, clicked)
    {
        title = Kit.Value(name.Text()).OfSize(32);
        (text.Literal, text.Wraps, text.MinScale) = (true, false, 0.5f);
        // The title gets at most 420: a row of 600 gives it 404, one of 996 the full 420. The
        // value ends 76 before the right edge, which leaves room for the 40 wide hint icon of the
        // settings panel.
        this.Sized(width, 104).With(
            Kit.Icon(icon, 56).At(Anchor.CenterLeft, 22).Tinted(Theme.Lilac),
            title.At(96, 6, Math.Min(width - 196, 420), 92),
            text.At(290, 6, width - 366, 92));
    }
}

/// <summary>A row with a check box.</summary>
public sealed class SettingSwitch : SettingSlot
{
    /// <summary>On, then off.</summary>
    public readonly Sprite[] checkBoxSprite = [Art.Get("icons/Tick"), Art.Get("icons/Blank")];

    private readonly Plate box = new Plate().Sized(64, 64).At(Anchor.CenterRight, -20);
    private readonly Image check = new Image().Filling(8, 8);

    public SettingSwitch(string icon, LanguageCommonKey name, float width, Action clicked)
        : base(icon, name, width, clicked) => Add(box.With(check));

    public bool IsOn
    {
        // The sprite is the only record of the state, so check must not be given another sprite
        // except through this property.
        get => check.Sprite == checkBoxSprite[0];
        set => (check.Sprite, box.Style) = (checkBoxSprite[value ? 0 : 1], value ? Theme.SmallButton : Theme.Slot);
    }
}

/// <summary>The four switches, which apply at once. The town and the battle both show them.</summary>
public sealed class SettingSwitches : GridLayout
{
    /// <summary>By <see cref="SettingType"/>.</summary>
    public readonly SettingSwitch[] rows;

    /// <summary>
    /// A function, so the tracks are chosen at the moment the music is switched on. The battle's
    /// answer depends on isWhiteNight at that time.
    /// </summary>
    private readonly Func<BgmName[]> music;

    /// <param name="columns">How many stand side by side.</param>
    /// <param name="rowWidth">The width of each.</param>
    /// <param name="music">What plays when the music is switched on.</param>
    public SettingSwitches(int columns, float rowWidth, Func<BgmName[]> music) : base(columns, new(rowWidth, 104), 12)
    {
        this.music = music;
        rows =
        [
            Row("icons/Music", LanguageCommonKey.BackgroundMusic, SettingType.BackgroundMusic),
            Row("icons/Sound", LanguageCommonKey.SoundEffects, SettingType.SoundEffects),
            Row("icons/Window", LanguageCommonKey.ScreenVibration, SettingType.ScreenVibration),
            Row("icons/Spark", LanguageCommonKey.HighQualityMode, SettingType.HighQualityMode),
        ];
        this.With(rows);

        // The type must match the row's place in the array, because UpdateSettingSlot finds the
        // box to redraw by the enum's number.
        SettingSwitch Row(string icon, LanguageCommonKey name, SettingType type) =>
            new(icon, name, rowWidth, () => ToggleSetting(type));
    }

    /// <summary>
    /// Called last in ToggleSetting, when the flag, the effect and the box already agree. It may
    /// stay null.
    /// </summary>
    public Action? Toggled { get; set; }

    private static Settings Stored => DataManager.Inst.saveData.settings;

    public void ToggleSetting(SettingType settingType)
    {
        // Switch returns a reference, so this writes straight into the stored settings. A flag
        // that was false is stored as true, and on receives that new value.
        bool on = Switch(settingType) = !Switch(settingType);
        Apply(settingType, on);
        UpdateSettingSlot(settingType, on);
        Toggled?.Invoke();
    }

    /// <summary>
    /// Only draws the box; the stored flag and its effect stay as they are.
    /// </summary>
    public void UpdateSettingSlot(SettingType settingType, bool isEnabled) => rows[(int)settingType].IsOn = isEnabled;

    protected override void OnShown()
    {
        // Take keeps to the first four values; going on to Language would make Switch throw.
        foreach (var type in Enum.GetValues<SettingType>().Take(rows.Length))
            UpdateSettingSlot(type, Switch(type));
    }

    /// <summary>
    /// Returning by reference lets one method serve for both reading and writing. It requires the
    /// members of Settings to be fields, since a property cannot be returned this way.
    /// </summary>
    private static ref bool Switch(SettingType type)
    {
        switch (type)
        {
            case SettingType.BackgroundMusic: return ref Stored.backgroundMusic;
            case SettingType.SoundEffects: return ref Stored.soundEffects;
            case SettingType.ScreenVibration: return ref Stored.screenVibration;
            case SettingType.HighQualityMode: return ref Stored.highQualityMode;
            default: throw new ArgumentOutOfRangeException(nameof(type), type, "Not a switch.");
        }
    }

    /// <summary>
    /// ScreenVibration has no case, so toggling it only changes the stored flag.
    /// </summary>
    private void Apply(SettingType type, bool on)
    {
        switch (type)
        {
            case SettingType.BackgroundMusic:
                SoundUtility.MuteBgm = on;
                if (on)
                    SoundUtility.PlayBgm(music());
                else
                    SoundUtility.StopBgm();
                break;
            case SettingType.SoundEffects:
                SoundUtility.MuteSfx = on;
                break;
            case SettingType.HighQualityMode:
                Utils.SetPostProcessingEnabled(on);
                break;
        }
    }
}
