namespace Gloamfall.Engine;

/// <summary>One periodic wave of a note, at a multiple of the note's frequency.</summary>
internal sealed class Oscillator(Waveform wave, Overtone overtone, float phase)
{
    private const float HighestStep = 0.45f;

    /// <summary>Adds the wave to the block. The higher the partial, the more the damping takes.</summary>
    public void Add(Span<float> block, float hertz, float damping)
    {
        float step = hertz * overtone.Ratio / Synthesiser.SampleRate;
        float gain = overtone.Gain * MathF.Exp(-damping * Math.Max(0, overtone.Ratio - 1));
        if (step > HighestStep || gain < 1e-4f)
            return;

        foreach (ref float sample in block)
        {
            sample += gain * wave switch
            {
                Waveform.Sine => MathF.Sin(MathF.Tau * phase),
                Waveform.Triangle => 1 - 4 * Math.Abs(phase - 0.5f),
                Waveform.Saw => Saw(phase, step),
                _ => 0.7f * (Saw(phase, step) - Saw(Wrap(phase + 0.5f), step)),
            };
            phase = Wrap(phase + step);
        }
    }

    private static float Wrap(float phase) => phase >= 1 ? phase - 1 : phase;

    /// <summary>A ramp whose jump is rounded over two samples, which keeps high notes from aliasing.</summary>
    private static float Saw(float phase, float step)
    {
        float afterJump = Math.Max(0, 1 - phase / step);
        float beforeJump = Math.Max(0, 1 - (1 - phase) / step);
        return 2 * phase - 1 + afterJump * afterJump - beforeJump * beforeJump;
    }
}
