/*
 * Holds the names, waits and small helpers that the other topics of this class build on. Store and
 * Save are the shared way to the game's data and the player's save, and SavePreference is the one
 * for stored counters. Nothing is cached here, so each use of Store or Save sees the present
 * instance.
 */
using System.Globalization;

namespace Gloamfall.Services;

/// <summary>The helpers that every scene shares, a file to a topic. This one has the tags, layers and waits.</summary>
public static partial class Utils
{
    // A unit's tag is its side.
    public const string Ally = "Ally";
    public const string Enemy = "Enemy";

    public const string Unit = "Unit";
    public const string Tile = "Tile";
    public const string Portal = "Portal";
    public const string MovePoint = "MovableTilesHighlight";

    /// <summary>The trigger that starts the animations of units, hits and effects.</summary>
    public const string Play = "Play";

    /// <summary>
    /// Layer names are wrapped in arrays because LayerCheck takes a set of accepted layers.
    /// </summary>
    public static readonly string[] UnitLayer = [Unit];
    public static readonly string[] TileLayer = [Tile];
    public static readonly string[] PortalLayer = [Portal];

    public static readonly Wait Seconds0001 = Wait.Seconds(0.001f);
    public static readonly Wait Seconds002 = Wait.Seconds(0.02f);
    public static readonly Wait Seconds005 = Wait.Seconds(0.05f);
    public static readonly Wait Seconds01 = Wait.Seconds(0.1f);
    public static readonly Wait Seconds02 = Wait.Seconds(0.2f);
    public static readonly Wait Seconds03 = Wait.Seconds(0.3f);
    public static readonly Wait Seconds04 = Wait.Seconds(0.4f);
    public static readonly Wait Seconds05 = Wait.Seconds(0.5f);
    public static readonly Wait Seconds1 = Wait.Seconds(1);
    /// <summary>
    /// One and a half seconds, despite the digits in the name.
    /// </summary>
    public static readonly Wait Seconds105 = Wait.Seconds(1.5f);
    public static readonly Wait Seconds2 = Wait.Seconds(2);
    public static readonly Wait Seconds3 = Wait.Seconds(3);
    public static readonly Wait Seconds5 = Wait.Seconds(5);

    private static DataManager Store => DataManager.Inst;

    private static SaveData Save => Store.saveData;

    /// <summary>
    /// The scene's name must equal the enum member's name exactly, so renaming either one alone
    /// makes this false everywhere.
    /// </summary>
    public static bool CurrentLobbySecneCheck() => Runtime.Current.SceneName == nameof(Scene.LobbyScene);

    public static bool LayerCheck(string[] mask, Node node) => mask.Contains(node.Layer);

    /// <summary>
    /// The dots come on top of the limit: "Gloamfall" with a limit of 5 becomes "Gloam...", 8
    /// characters long.
    /// </summary>
    public static string GetShortenedText(string name, int maxLength) =>
        name.Length <= maxLength ? name : name[..maxLength] + "...";

    /// <summary>
    /// Separators follow the player's culture: 1234567 is "1,234,567" in US English but "1.234.567"
    /// in German.
    /// </summary>
    public static string FormatNumberWithCommas(int number) => number.ToString("N0", CultureInfo.CurrentCulture);

    public static void DebugLog(string message) => Log.Info(message);

    public static void DebugLogError(string message) => Log.Info(message);

    /// <summary>
    /// Saves straight after setting, so the value does not wait for some later save.
    /// </summary>
    private static void SavePreference(string key, int value)
    {
        Platform.Prefs.SetInt(key, value);
        Platform.Prefs.Save();
    }
}
