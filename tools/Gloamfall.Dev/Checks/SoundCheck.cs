/*
 * Checks the sound sources against the names in SfxName and BgmName, and yields findings that
 * begin with a file and line. Run lists the strays, has Inspect load and measure each expected
 * sound in parallel, and compares the levels through SoundLevels once all of them are known.
 * Faults come first in the result, then misfits, then strays.
 */
namespace Gloamfall.Dev.Checks;

/// <summary>Finds sound sources that are missing, stray or malformed, or whose level or length is off.</summary>
public static class SoundCheck
{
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
        // One library serves all the parallel calls of Inspect, so its Load must bear being called
        // from several threads.
        var library = Library(content);
        var strays = new[] { SoundLibrary.Effects, SoundLibrary.Music }
            .SelectMany(group => library.Names(group).Select(name => (Group: group, Name: name)))
            .Except(Sounds)
            .Select(stray => $"{library.FileOf(stray.Group, stray.Name)}:1: the game has no sound of this name");

        // A fault in the shared instruments is met by every sound, and told once.
        var inspected = Sounds.AsParallel().AsOrdered()
            .Select(sound => Inspect(library, sound.Group, sound.Name))
            .ToList();
        var levels = inspected.Select(result => result.Level).OfType<SoundLevel>().ToList();
        var faults = inspected.Select(result => result.Fault).OfType<string>().Distinct();
        // Levels are judged only when each sound gave one. The effects are measured against the
        // loudest music, and with a piece missing that figure could be too low.
        var misfits = levels.Count == inspected.Count
            ? SoundLevels.Misfits(levels, SoundLevels.Together.Select(group => SoundLevel.Together(library, group)))
                .Select(misfit => $"{library.FileOf(misfit.Sound.Group, misfit.Sound.Name)}:1: {misfit.Problem}")
            : [];
        return faults.Concat(misfits).Concat(strays);
    }

    /// <summary>
    /// One half of the pair is always null: a sound has either a level or a fault.
    /// </summary>
    private static (SoundLevel? Level, string? Fault) Inspect(SoundLibrary library, string group, string name)
    {
        try
        {
            var score = library.Load(group, name);
            bool isMusic = group == SoundLibrary.Music;
            // A piece without a form has a Loop of 0 and is caught here too.
            if (isMusic && score.Loop < ShortestPieceSeconds)
            {
                string file = library.FileOf(group, name);
                return (null, $"{file}:1: the piece lasts {score.Loop:0} s, less than {ShortestPieceSeconds} s");
            }
            if (!isMusic && score.Loop > 0)
                return (null, $"{library.FileOf(group, name)}:1: an effect with a form would never end");

            return (SoundLevel.Of(group, name, SoundClip.Of(score)), null);
        }
        catch (SoundSourceException fault)
        {
            return (null, fault.Message);
        }
    }
}
