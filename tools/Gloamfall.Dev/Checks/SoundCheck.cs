namespace Gloamfall.Dev.Checks;

/// <summary>Finds sound sources that are missing, stray or malformed, or whose level or length is off.</summary>
public static class SoundCheck
{
    private const double LoudestPeak = -1;
    private const double FaintestPeak = -24;
    private const double ShortestPieceSeconds = 45;

    /// <summary>Every sound that the game can ask for.</summary>
    public static IEnumerable<(string Group, string Name)> Sounds =>
    [
        .. Enum.GetNames<SfxName>().Select(name => (SoundLibrary.Effects, name)),
        .. Enum.GetNames<BgmName>().Select(name => (SoundLibrary.Music, name)),
    ];

    public static SoundLibrary Library(string content) => new(Path.Combine(content, "sound"));

    public static IEnumerable<string> Run(string content)
    {
        var library = Library(content);
        var strays = new[] { SoundLibrary.Effects, SoundLibrary.Music }
            .SelectMany(group => library.Names(group).Select(name => (Group: group, Name: name)))
            .Except(Sounds)
            .Select(stray => $"{library.FileOf(stray.Group, stray.Name)}:1: the game has no sound of this name");

        // A fault in the shared instruments is met by every sound, and told once.
        return Sounds.AsParallel().AsOrdered()
            .Select(sound => Inspect(library, sound.Group, sound.Name))
            .AsSequential().OfType<string>().Distinct().Concat(strays);
    }

    /// <summary>The clip's peak and average level, in decibels below full scale.</summary>
    public static (double Peak, double Average) Levels(SoundClip clip)
    {
        double peak = 0;
        double energy = 0;
        foreach (short sample in clip.Samples)
        {
            double value = (double)sample / short.MaxValue;
            peak = Math.Max(peak, Math.Abs(value));
            energy += value * value;
        }

        return (20 * Math.Log10(peak), 10 * Math.Log10(energy / clip.Samples.Length));
    }

    private static string? Inspect(SoundLibrary library, string group, string name)
    {
        try
        {
            return Problem(library.Load(group, name), group == SoundLibrary.Music) is { } problem
                ? $"{library.FileOf(group, name)}:1: {problem}"
                : null;
        }
        catch (SoundSourceException fault)
        {
            return fault.Message;
        }
    }

    private static string? Problem(SoundScore score, bool isMusic)
    {
        if (isMusic && score.Loop < ShortestPieceSeconds)
            return $"the piece lasts {score.Loop:0} s, less than {ShortestPieceSeconds} s";
        if (!isMusic && score.Loop > 0)
            return "an effect with a form would never end";

        double peak = Levels(SoundClip.Of(score)).Peak;
        return peak is >= FaintestPeak and <= LoudestPeak
            ? null
            : $"the peak is {peak:0.0} dB, outside {FaintestPeak} to {LoudestPeak} dB";
    }
}
