namespace Gloamfall.Engine;

/// <summary>A volume that moves in a straight line, one frame at a time.</summary>
internal sealed class VolumeRamp
{
    private double target = 1;
    private double slope;
    private int framesLeft;

    public float Value => (float)(target - slope * framesLeft);

    public void MoveTo(float volume, float seconds)
    {
        float from = Value;
        framesLeft = Math.Max(1, (int)(seconds * Synthesiser.SampleRate));
        target = volume;
        slope = (volume - from) / (double)framesLeft;
    }

    public float Next()
    {
        framesLeft = Math.Max(0, framesLeft - 1);
        return Value;
    }
}
