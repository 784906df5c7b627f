namespace Gloamfall.Engine;

/// <summary>
/// A make-believe machine that remembers what the game asked of it. It may serve one game after another.
/// </summary>
public sealed class HeadlessDevice : IDevice, IDisposable
{
    private readonly bool keepsFolder;
    private string? folder;

    /// <param name="dataFolder">Keeps the files and the preferences there, for good.</param>
    public HeadlessDevice(string? dataFolder = null)
    {
        (folder, keepsFolder) = (dataFolder, dataFolder != null);
        Prefs = new(dataFolder == null ? null : Path.Combine(dataFolder, PreferenceStore.FileName));
    }

    /// <summary>The calendar, which moves on with the game's time. It begins on a Wednesday morning.</summary>
    public DateTime Now { get; set; } = new(2030, 1, 2, 9, 0, 0, DateTimeKind.Local);

    public string SystemLanguage { get; set; } = "en";

    /// <summary>Unless one was given, a temporary folder that is made on first use.</summary>
    public string DataFolder => folder ??= Directory.CreateTempSubdirectory("gloamfall-").FullName;

    public PreferenceStore Prefs { get; }

    public string Clipboard { get; set; } = "";

    public List<string> OpenedUrls { get; } = [];

    public List<(string Title, string Text)> Notifications { get; } = [];

    public bool QuitRequested { get; set; }

    public void KeepAwake() { }

    public void OpenUrl(string url) => OpenedUrls.Add(url);

    public void Notify(string title, string text) => Notifications.Add((title, text));

    public void SetTextInput(Box? field) { }

    public void Quit() => QuitRequested = true;

    public void Dispose()
    {
        if (!keepsFolder && Directory.Exists(folder))
            Directory.Delete(folder, recursive: true);
    }
}
