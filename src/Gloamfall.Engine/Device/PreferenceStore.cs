using System.Globalization;
using System.Text.Json;

namespace Gloamfall.Engine;

/// <summary>Small values that stay on this device. Changes reach the disk with <see cref="Save"/>.</summary>
public sealed class PreferenceStore
{
    /// <summary>The usual name of the store in a data folder.</summary>
    public const string FileName = "preferences.json";

    /// <summary>Far more than the few small values that are kept here.</summary>
    private const int MostBytes = 1 << 20;

    private static readonly JsonSerializerOptions Indented = new() { WriteIndented = true };

    private readonly string? path;
    private readonly Dictionary<string, string?> values;
    private bool changed;

    /// <summary>Opens the store in a file, or with no path one that lives in memory.</summary>
    public PreferenceStore(string? path = null)
    {
        this.path = path;
        values = File.Exists(path) ? ReadOrSetAside(path) : [];
    }

    public bool HasKey(string key) => values.ContainsKey(key);

    public string GetString(string key, string fallback = "") => values.GetValueOrDefault(key) ?? fallback;

    public int GetInt(string key, int fallback = 0) =>
        int.TryParse(GetString(key), CultureInfo.InvariantCulture, out int value) ? value : fallback;

    public void SetString(string key, string value)
    {
        changed |= values.GetValueOrDefault(key) != value;
        values[key] = value;
    }

    public void SetInt(string key, int value) => SetString(key, value.ToString(CultureInfo.InvariantCulture));

    public void DeleteKey(string key) => changed |= values.Remove(key);

    /// <summary>Writes the changes. A failure is logged and leaves the old file whole.</summary>
    public void Save()
    {
        if (path == null || !changed)
            return;

        try
        {
            SafeFile.Write(path, JsonSerializer.Serialize(values, Indented));
            changed = false;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The preferences could not be written to {path}: {error.Message}");
        }
    }

    private static Dictionary<string, string?> ReadOrSetAside(string path)
    {
        try
        {
            using var document = JsonDocument.Parse(SafeFile.ReadRegular(path, MostBytes));
            return document.RootElement.EnumerateObject()
                .ToDictionary(pair => pair.Name, pair => pair.Value.GetString());
        }
        catch (Exception error) when (error is JsonException or InvalidOperationException or ArgumentException
            or IOException or UnauthorizedAccessException)
        {
            string aside = $"{path}.unreadable-{Guid.NewGuid():N}";
            File.Move(path, aside);
            Log.Warning($"The preferences were unreadable and are kept as {aside}: {error.Message}");
            return [];
        }
    }
}
