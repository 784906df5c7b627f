namespace Gloamfall.Engine;

/// <summary>One note: its voice (which carries pitch and gain), and when and how long it is held, in seconds.</summary>
public readonly record struct SoundNote(Voice Voice, double Start, double Length);

/// <summary>A sound, ready for the synthesiser.</summary>
/// <param name="Notes">The notes in the order of their starts.</param>
/// <param name="Gain">The factor on the whole mix.</param>
/// <param name="Room">The seconds in which the reverb dies away; 0 for none.</param>
/// <param name="Loop">The seconds after which a piece starts again; 0 for an effect.</param>
public sealed record SoundScore(IReadOnlyList<SoundNote> Notes, float Gain, float Room, double Loop);

/// <summary>A fault in a sound source. The message starts with the file and line.</summary>
public sealed class SoundSourceException(string file, int line, string problem)
    : Exception($"{file}:{line}: {problem}");
