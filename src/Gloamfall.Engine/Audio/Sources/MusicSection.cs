/*
 * Holds the chords of some bars and the lines of steps played over them, and turns both into timed
 * notes. The chords must be set before a line, because SetLine checks the line against them before
 * keeping it. Notes has Play time each line in bars, then scales the result to seconds; Sound
 * reads a step both for that check and for playing.
 */
namespace Gloamfall.Engine;

/// <summary>Some bars of a piece: their chords, and a line of steps for each voice that plays in them.</summary>
internal sealed class MusicSection
{
    private const string Hold = "-";
    private const string Rest = ".";
    private const string WholeChord = "*";
    private const string Stroke = "x";
    private const string SoftStroke = "o";

    private const float SoftGain = 0.45f;
    private const float OffbeatGain = 0.85f;

    private Dictionary<string, (Voice Voice, string[][] Bars)> lines = [];
    private Chord[][] chords = [];

    public int BarCount => chords.Length;

    /// <summary>
    /// The copy has its own dictionary, so a line set there leaves this section alone. Chord and
    /// bar arrays are shared, which works because the setters replace them and never write into
    /// them.
    /// </summary>
    public MusicSection Copy() => new() { chords = chords, lines = new(lines) };

    public void SetChords(string[] words) =>
        chords = [.. SplitBars(words).Select(bar => bar.Select(SoundSyntax.ReadChord).ToArray())];

    public void SetLine(string name, Voice voice, string[] words)
    {
        string[][] bars = SplitBars(words);
        if (BarCount == 0)
            throw new FormatException("the section's chords must come before its lines");
        // A shorter line repeats: 2 bars go four times into 8, while 3 or 16 are refused.
        if (BarCount % bars.Length != 0)
            throw new FormatException($"{bars.Length} bars do not fill a section of {BarCount}");
        if (bars[0][0] == Hold)
            throw new FormatException("a line cannot start with a hold");

        // Sounding each step once finds a bad one while its line number is still known.
        foreach (string step in bars.SelectMany(bar => bar))
            _ = Sound(voice, step, chords[0][0]);
        lines[name] = (voice, bars);
    }

    /// <summary>The section's notes when it starts at <paramref name="start"/> seconds.</summary>
    public IEnumerable<SoundNote> Notes(double start, double barSeconds) =>
        lines.Values.SelectMany(line => Play(line.Voice, line.Bars))
            .Select(note => note with { Start = start + note.Start * barSeconds, Length = note.Length * barSeconds });

    /// <summary>The notes of one line, timed in bars.</summary>
    private List<SoundNote> Play(Voice voice, string[][] bars)
    {
        var notes = new List<SoundNote>();
        int firstHeld = 0;
        for (int bar = 0; bar < BarCount; bar++)
        {
            string[] steps = bars[bar % bars.Length];
            double length = 1.0 / steps.Length;
            for (int step = 0; step < steps.Length; step++)
            {
                // A hold lengthens all notes of the last sounded step, even across a bar line: a
                // quarter-bar note held for one step of an eight-step bar lasts 0.25 + 0.125 =
                // 0.375 bars. After a rest there are none to lengthen, so the silence goes on.
                if (steps[step] == Hold)
                {
                    for (int held = firstHeld; held < notes.Count; held++)
                        notes[held] = notes[held] with { Length = notes[held].Length + length };
                    continue;
                }

                firstHeld = notes.Count;
                // Whole-number division picks the chord: with 2 chords and 8 steps, steps 0 to 3
                // take the first and 4 to 7 the second.
                var chord = chords[bar][step * chords[bar].Length / steps.Length];
                var accented = step % 2 == 0 ? voice : voice with { Gain = voice.Gain * OffbeatGain };
                foreach (var sound in Sound(accented, steps[step], chord))
                    notes.Add(new SoundNote(sound, bar + step * length, length));
            }
        }

        return notes;
    }

    /// <summary>
    /// Strokes keep the voice's own pitch; tones replace it. A number is read as a chord degree
    /// before the step is tried as a key.
    /// </summary>
    private static Voice[] Sound(Voice voice, string step, Chord chord) => step switch
    {
        Rest or Hold => [],
        Stroke => [voice],
        SoftStroke => [voice with { Gain = voice.Gain * SoftGain }],
        WholeChord => [.. chord.Voicing(voice.From).Select(key => Tuned(voice, key))],
        _ when int.TryParse(step, out int degree) => Chord.IsDegree(degree)
            ? [Tuned(voice, chord.Degree(degree, voice.From))]
            : throw new FormatException($"{degree} is no tone of a chord"),
        _ => [Tuned(voice, SoundSyntax.Key(step))],
    };

    private static Voice Tuned(Voice voice, int key) => voice with { Pitch = new Glide(SoundSyntax.Hertz(key)) };

    /// <summary>
    /// Refusing empty bars, even one after a trailing "|", lets callers read a bar's first step and
    /// divide by its length.
    /// </summary>
    private static string[][] SplitBars(string[] words)
    {
        string[][] bars = string.Join(' ', words).Split('|')
            .Select(bar => bar.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            .ToArray();
        return bars.Any(bar => bar.Length == 0) ? throw new FormatException("a bar is empty") : bars;
    }
}
