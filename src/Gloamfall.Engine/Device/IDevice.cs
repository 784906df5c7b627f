namespace Gloamfall.Engine;

/// <summary>What the game asks of the machine it runs on.</summary>
public interface IDevice
{
    /// <summary>The local date and time.</summary>
    DateTime Now { get; }

    /// <summary>The two-letter code of the system's language.</summary>
    string SystemLanguage { get; }

    /// <summary>Where the game keeps its files.</summary>
    string DataFolder { get; }

    string Clipboard { get; set; }

    /// <summary>Keeps the screen from sleeping.</summary>
    void KeepAwake();

    /// <summary>Opens an address in the system's browser; throws when it cannot.</summary>
    void OpenUrl(string url);

    /// <summary>Shows a desktop notification, where there are any.</summary>
    void Notify(string title, string text);

    /// <summary>Begins typing into a box of the picture, or with null ends it.</summary>
    void SetTextInput(Box? field);

    /// <summary>Asks the host to close the game.</summary>
    void Quit();
}

/// <summary>The running game's device and preference store.</summary>
public static class Platform
{
    public static IDevice Device => Runtime.Current.Device;

    public static PreferenceStore Prefs => Runtime.Current.Prefs;
}
