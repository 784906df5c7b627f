namespace Gloamfall.Engine;

/// <summary>The raw tone of a voice.</summary>
public enum Waveform
{
    Sine,
    Triangle,
    Saw,
    Square,
    Noise,
    Pluck,
}

/// <summary>One component of a tone, at a multiple of the note's frequency.</summary>
public readonly record struct Overtone(float Ratio, float Gain);

/// <summary>A modulation: how fast and how deep.</summary>
public readonly record struct Wobble(float Rate, float Depth);

/// <summary>A frequency that passes through evenly spaced points, gliding evenly in pitch between them.</summary>
public sealed class Glide(params float[] hertz)
{
    public float At(float progress)
    {
        float place = Math.Clamp(progress, 0, 1) * (hertz.Length - 1);
        int index = (int)place;
        return index == hertz.Length - 1
            ? hertz[index]
            : hertz[index] * MathF.Pow(hertz[index + 1] / hertz[index], place - index);
    }
}

/// <summary>An instrument: tone, filters, envelope and place in the mix. The sound README has the units.</summary>
public sealed record Voice(Waveform Wave)
{
    public IReadOnlyList<Overtone> Partials { get; init; } = [new(1, 1)];
    public float Damp { get; init; }
    public float Detune { get; init; }
    public float Breath { get; init; }
    public float Drive { get; init; }

    public float Attack { get; init; } = 0.003f;
    public float Decay { get; init; }
    public float Sustain { get; init; }
    public float Release { get; init; } = 0.05f;

    public Glide Pitch { get; init; } = new(440);
    public Glide? Low { get; init; }
    public Glide? High { get; init; }
    public IReadOnlyList<Glide> Bands { get; init; } = [];
    public float Resonance { get; init; } = 0.7f;
    public float Sweep { get; init; }

    public Wobble Vibrato { get; init; }
    public Wobble Tremolo { get; init; }
    public Wobble Rough { get; init; }

    public float Gain { get; init; } = 1;
    public float Pan { get; init; }
    public float Send { get; init; } = 0.25f;

    /// <summary>The lowest key that the voice takes from a chord, where middle C is 60.</summary>
    public int From { get; init; } = 48;
}
