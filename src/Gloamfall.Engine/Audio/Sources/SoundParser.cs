/*
 * Turns the text of a sound source into a score or a table of voices, in one pass from top to
 * bottom. Read makes a fresh parser, cuts each line into words and hands them to Run, whose cases
 * change the parser's fields; Parse and ParseVoices then take their results from those fields. As
 * each statement acts at once, a voice, section or tempo must stand above the lines that use it.
 * SoundSyntax decodes the words, and Read turns its FormatException into a SoundSourceException
 * with the line's number.
 */
using static Gloamfall.Engine.SoundSyntax;

namespace Gloamfall.Engine;

/// <summary>Turns a sound source into a score. content/sound/README.md describes the language.</summary>
public sealed class SoundParser
{
    private readonly Dictionary<string, Voice> voices;
    private readonly Dictionary<string, MusicSection> sections = [];
    private readonly List<SoundNote> notes = [];
    private MusicSection? section;
    private float gain = 1;
    private float room;
    /// <summary>
    /// Zero until a tempo statement is read, which Arrange takes to mean that none has come yet.
    /// </summary>
    private double barSeconds;
    /// <summary>
    /// The start of the next section in the form, in seconds, and so the whole length once the form
    /// is read. It stays 0 without a form.
    /// </summary>
    private double loop;

    /// <summary>
    /// Copies the table, so a source that redefines a shared instrument changes it for itself
    /// alone.
    /// </summary>
    private SoundParser(IReadOnlyDictionary<string, Voice> known) => voices = new(known);

    /// <summary>A voice for each bare waveform, under its name in lower case.</summary>
    public static IReadOnlyDictionary<string, Voice> Waveforms { get; } =
        Enum.GetValues<Waveform>().ToDictionary(wave => wave.ToString().ToLowerInvariant(), wave => new Voice(wave));

    private MusicSection Section => section ?? throw new FormatException("this belongs in a section");

    /// <summary>The waveforms and every voice that the source defines.</summary>
    /// <exception cref="SoundSourceException">The source is malformed.</exception>
    public static IReadOnlyDictionary<string, Voice> ParseVoices(string file, string text) =>
        Read(file, text, Waveforms).voices;

    /// <summary>The score of an effect or a piece, which may use the <paramref name="known"/> voices.</summary>
    /// <exception cref="SoundSourceException">The source is malformed or silent.</exception>
    public static SoundScore Parse(string file, string text, IReadOnlyDictionary<string, Voice> known)
    {
        var parser = Read(file, text, known);
        // The synthesiser walks the notes with one index and stops at the first that is not yet
        // due, so an unsorted note would start late.
        return parser.notes.Count == 0
            ? throw new SoundSourceException(file, 1, "nothing is played")
            : new SoundScore([.. parser.notes.OrderBy(note => note.Start)], parser.gain, parser.room, parser.loop);
    }

    private static SoundParser Read(string file, string text, IReadOnlyDictionary<string, Voice> known)
    {
        var parser = new SoundParser(known);
        foreach (var (index, line) in text.Split('\n').Index())
        {
            try
            {
                var words = line.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
                // Only a word that begins with # opens a comment, so the sharp in F#4 survives.
                parser.Run([.. words.TakeWhile(word => word[0] != '#')]);
            }
            catch (FormatException fault)
            {
                throw new SoundSourceException(file, index + 1, fault.Message);
            }
        }

        return parser;
    }

    private void Run(string[] words)
    {
        switch (words)
        {
            case []:
                break;
            case ["gain", var decibels]:
                gain = Decibels(decibels);
                break;
            case ["room", var seconds]:
                room = Seconds(seconds);
                break;
            case ["voice", var name, var origin, .. var settings]:
                // The origin is found before the name is stored, so a voice may be redefined from
                // itself.
                voices[name] = Apply(FindVoice(origin), settings);
                break;
            case ["play", var name, var starts, var length, .. var settings]:
                Play(Apply(FindVoice(name), settings), starts, Number(length, 0.001f, 20));
                break;
            case ["tempo", var perMinute, var beats]:
                // At 120 beats a minute and 4 beats to the bar, this is 60 / 120 * 4 = 2 seconds.
                barSeconds = 60.0 / Number(perMinute, 20, 400) * Number(beats, 1, 16);
                break;
            case ["section", var name]:
                sections[name] = section = new MusicSection();
                break;
            case ["section", var name, "like", var origin]:
                sections[name] = section = FindSection(origin).Copy();
                break;
            case ["chords", .. var chords]:
                Section.SetChords(chords);
                break;
            // Needs at least one section name; a bare "form" falls through to the error.
            case ["form", _, ..]:
                Arrange(words[1..]);
                break;
            case [[.. var name, ':'], .. var steps]:
                Section.SetLine(name, FindVoice(name), steps);
                break;
            default:
                throw new FormatException($"'{string.Join(' ', words)}' is no statement");
        }
    }

    private void Play(Voice voice, string starts, float length) =>
        notes.AddRange(starts.Split(',').Select(start => new SoundNote(voice, Seconds(start), length)));

    private void Arrange(string[] form)
    {
        if (barSeconds == 0)
            throw new FormatException("the tempo must come before the form");

        foreach (var part in form.Select(FindSection))
        {
            // With bars of 2 seconds, sections of 4 and 8 bars start at 0 and 8, and leave the
            // loop at 24.
            notes.AddRange(part.Notes(loop, barSeconds));
            loop += part.BarCount * barSeconds;
        }
    }

    private Voice FindVoice(string name) =>
        voices.GetValueOrDefault(name) ?? throw new FormatException($"there is no voice '{name}'");

    private MusicSection FindSection(string name) =>
        sections.GetValueOrDefault(name) ?? throw new FormatException($"there is no section '{name}'");
}
