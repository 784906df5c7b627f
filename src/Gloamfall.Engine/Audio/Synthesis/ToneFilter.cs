/*
 * Splits a signal into low, band and high parts, one sample at a time. Tune must come before the
 * first Run, and may be repeated between samples because it leaves the two states alone.
 */
namespace Gloamfall.Engine;

/// <summary>A two-pole state-variable filter, which stays stable while its frequency sweeps.</summary>
internal sealed class ToneFilter
{
    private float tangent;
    private float damping;
    private float scale;
    private float bandState;
    private float lowState;

    public void Tune(float hertz, float resonance)
    {
        // Grows without bound towards half the sample rate; at 18000 Hz it is about 3.4.
        tangent = MathF.Tan(MathF.PI * hertz / Synthesiser.SampleRate);
        damping = 1 / resonance;
        scale = 1 / (1 + tangent * (tangent + damping));
    }

    public (float Low, float Band, float High) Run(float input)
    {
        float high = (input - (tangent + damping) * bandState - lowState) * scale;
        float band = tangent * high + bandState;
        float low = tangent * band + lowState;
        bandState = 2 * band - bandState;
        lowState = 2 * low - lowState;
        // The damping factor holds the band's peak at 1 for any resonance.
        return (low, band * damping, high);
    }
}
