namespace Gloamfall.Engine;

/// <summary>A chord: its root in semitones above C, and its tones in semitones above the root.</summary>
internal sealed record Chord(int Root, int[] Shape)
{
    private const int Octave = 12;

    /// <summary>Whether <see cref="Degree"/> knows the number: 1, 3, 5 and 7, in any octave.</summary>
    public static bool IsDegree(int degree) => degree is >= 1 and <= 22 && (degree - 1) % 7 % 2 == 0;

    /// <summary>The key of a degree over the first root at or above <paramref name="from"/>.</summary>
    public int Degree(int degree, int from)
    {
        var (octaves, step) = Math.DivRem(degree - 1, 7);
        return Lift(Root, from) + Octave * octaves + Shape.ElementAtOrDefault(step / 2)
            + (step / 2 < Shape.Length ? 0 : Octave);
    }

    /// <summary>All tones within the octave above <paramref name="from"/>, so chords move in small steps.</summary>
    public IEnumerable<int> Voicing(int from) => Shape.Select(tone => Lift(Root + tone, from));

    private static int Lift(int pitchClass, int from) => from + ((pitchClass - from) % Octave + Octave) % Octave;
}
