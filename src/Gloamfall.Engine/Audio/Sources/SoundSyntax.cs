/*
 * Reads single words of a sound source as numbers, frequencies, chords and changes to a voice, on
 * behalf of SoundParser. Plain numbers pass through Number, whose limits the synthesis code leans
 * on, for instance where it divides by an attack or a resonance. Apply runs name=value words over
 * a voice through the Settings table, whose entries return changed copies. Key and ReadChord share
 * NamePattern and PitchClass, and differ in what they accept after the letter and accidental.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace Gloamfall.Engine;

/// <summary>Reads the words of a sound source. A bad word is a <see cref="FormatException"/>.</summary>
internal static partial class SoundSyntax
{
    /// <summary>
    /// A letter's index is its distance from C in semitones, with dots for the black keys: F is at
    /// 5 and B at 11.
    /// </summary>
    private const string Letters = "C.D.EF.G.A.B";
    private const float MaxSeconds = 20;

    /// <summary>
    /// Semitones above the root, found by whatever follows the root's name: "Am7" looks up "m7".
    /// </summary>
    private static readonly Dictionary<string, int[]> ChordShapes = new()
    {
        [""] = [0, 4, 7],
        ["m"] = [0, 3, 7],
        ["7"] = [0, 4, 7, 10],
        ["m7"] = [0, 3, 7, 10],
        ["maj7"] = [0, 4, 7, 11],
        ["dim"] = [0, 3, 6],
        ["sus"] = [0, 5, 7],
    };

    /// <summary>
    /// Settings replace what the voice had, except gain, which multiplies it, so a voice derived
    /// from another at half gain stays relative to that one. The lower limits of attack, release
    /// and q keep NotePlayer from dividing by zero; decay may be 0, which its envelope handles
    /// apart.
    /// </summary>
    private static readonly Dictionary<string, Func<Voice, string, Voice>> Settings = new()
    {
        ["partials"] = (voice, text) => voice with { Partials = [.. text.Split(',').Select(ReadOvertone)] },
        ["damp"] = (voice, text) => voice with { Damp = Number(text, 0, 100) },
        ["detune"] = (voice, text) => voice with { Detune = Number(text, 0, 100) },
        ["breath"] = (voice, text) => voice with { Breath = Number(text, 0, 4) },
        ["drive"] = (voice, text) => voice with { Drive = Number(text, 0, 20) },
        ["attack"] = (voice, text) => voice with { Attack = Number(text, 0.001f, MaxSeconds) },
        ["decay"] = (voice, text) => voice with { Decay = Seconds(text) },
        ["sustain"] = (voice, text) => voice with { Sustain = Number(text, 0, 1) },
        ["release"] = (voice, text) => voice with { Release = Number(text, 0.005f, MaxSeconds) },
        ["pitch"] = (voice, text) => voice with { Pitch = ReadGlide(text) },
        ["low"] = (voice, text) => voice with { Low = ReadGlide(text) },
        ["high"] = (voice, text) => voice with { High = ReadGlide(text) },
        ["band"] = (voice, text) => voice with { Bands = [.. text.Split(',').Select(ReadGlide)] },
        ["q"] = (voice, text) => voice with { Resonance = Number(text, 0.3f, 40) },
        ["sweep"] = (voice, text) => voice with { Sweep = Seconds(text) },
        ["vibrato"] = (voice, text) => voice with { Vibrato = ReadWobble(text, 12) },
        ["tremolo"] = (voice, text) => voice with { Tremolo = ReadWobble(text, 1) },
        ["rough"] = (voice, text) => voice with { Rough = ReadWobble(text, 1) },
        ["gain"] = (voice, text) => voice with { Gain = voice.Gain * Decibels(text) },
        ["pan"] = (voice, text) => voice with { Pan = Number(text, -1, 1) },
        ["send"] = (voice, text) => voice with { Send = Number(text, 0, 2) },
        ["from"] = (voice, text) => voice with { From = Key(text) },
    };

    /// <summary>
    /// Both limits are inclusive. "NaN" parses but fails the comparisons, so it ends in the
    /// exception too.
    /// </summary>
    public static float Number(string text, float least, float most) =>
        float.TryParse(text, CultureInfo.InvariantCulture, out float value) && value >= least && value <= most
            ? value
            : throw new FormatException(FormattableString.Invariant($"'{text}' is no number from {least} to {most}"));

    public static float Seconds(string text) => Number(text, 0, MaxSeconds);

    /// <summary>
    /// The result is a factor on amplitude: 0 gives 1, 20 gives 10 and -6 gives about 0.5.
    /// </summary>
    public static float Decibels(string text) => MathF.Pow(10, Number(text, -80, 40) / 20);

    /// <summary>The key of a note such as <c>F#4</c>, where middle C is 60.</summary>
    public static int Key(string text) =>
        NamePattern().Match(text) is { Success: true } name
        && name.Groups[3].Value is [>= '0' and <= '8' and var octave]
            ? PitchClass(name) + 12 * (octave - '0' + 1)
            : throw new FormatException($"'{text}' is no note");

    /// <summary>
    /// Key 69 is 440 Hz and each 12 keys double it, so key 60 gives about 261.6. The float divisor
    /// matters: whole-number division would lose the semitones.
    /// </summary>
    public static float Hertz(int key) => 440 * MathF.Pow(2, (key - 69) / 12f);

    public static Chord ReadChord(string text) =>
        NamePattern().Match(text) is { Success: true } name
        && ChordShapes.TryGetValue(name.Groups[3].Value, out var shape)
            ? new Chord(PitchClass(name), shape)
            : throw new FormatException($"'{text}' is no chord");

    /// <summary>The voice with each <c>name=value</c> applied.</summary>
    public static Voice Apply(Voice voice, IEnumerable<string> settings) =>
        settings.Aggregate(voice, (changed, setting) =>
            setting.Split('=') is [var name, var value] && Settings.TryGetValue(name, out var apply)
                ? apply(changed, value)
                : throw new FormatException($"'{setting}' is no setting"));

    /// <summary>
    /// Runs from -1 for Cb to 12 for B#, without wrapping. Key relies on that to cross the octave:
    /// Cb4 becomes -1 + 60 = 59, the same key as B3.
    /// </summary>
    private static int PitchClass(Match name) =>
        Letters.IndexOf(name.Groups[1].Value[0]) + name.Groups[2].Value switch { "#" => 1, "b" => -1, _ => 0 };

    /// <summary>
    /// Digits, signs and points sort before 'A', so "C4&gt;880" reads a note and then a frequency.
    /// Each point comes out above zero, which Glide needs to divide one by the one before.
    /// </summary>
    private static Glide ReadGlide(string text) =>
        new([.. text.Split('>').Select(point => point is [>= 'A', ..] ? Hertz(Key(point)) : Number(point, 10, 18000))]);

    private static Overtone ReadOvertone(string text) => text.Split(':') is [var ratio, var gain]
        ? new Overtone(Number(ratio, 0.1f, 40), Number(gain, 0, 4))
        : throw new FormatException($"'{text}' is not ratio:gain");

    /// <summary>
    /// The caller sets the deepest swing: 12 semitones for vibrato, but 1 for tremolo and
    /// roughness, whose factors would otherwise drop below zero.
    /// </summary>
    private static Wobble ReadWobble(string text, float deepest) => text.Split(':') is [var rate, var depth]
        ? new Wobble(Number(rate, 0, 400), Number(depth, 0, deepest))
        : throw new FormatException($"'{text}' is not rate:depth");

    [GeneratedRegex("^([A-G])([#b]?)(.*)$")]
    private static partial Regex NamePattern();
}
