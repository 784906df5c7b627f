namespace Gloamfall.Engine;

/// <summary>A folder of sound sources: shared instruments, effects and music. Safe to use from any thread.</summary>
public sealed class SoundLibrary
{
    public const string Effects = "effects";
    public const string Music = "music";

    private const string Instruments = "instruments.txt";

    private readonly string folder;
    private readonly Lazy<IReadOnlyDictionary<string, Voice>> instruments;

    public SoundLibrary(string folder)
    {
        this.folder = folder;
        instruments = new(() =>
        {
            string file = Path.Combine(folder, Instruments);
            return File.Exists(file) ? SoundParser.ParseVoices(file, File.ReadAllText(file)) : SoundParser.Waveforms;
        });
    }

    /// <summary>The names of the sources in <see cref="Effects"/> or <see cref="Music"/>.</summary>
    public IEnumerable<string> Names(string group)
    {
        var directory = new DirectoryInfo(Path.Combine(folder, group));
        return directory.Exists ? directory.GetFiles("*.txt").Select(file => file.Name[..^file.Extension.Length]) : [];
    }

    public string FileOf(string group, string name) => Path.Combine(folder, group, name + ".txt");

    /// <exception cref="SoundSourceException">The source is missing or malformed.</exception>
    public SoundScore Load(string group, string name)
    {
        string file = FileOf(group, name);
        return File.Exists(file)
            ? SoundParser.Parse(file, File.ReadAllText(file), instruments.Value)
            : throw new SoundSourceException(file, 1, "the source is missing");
    }
}
