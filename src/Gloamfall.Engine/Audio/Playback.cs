namespace Gloamfall.Engine;

/// <summary>One sounding of a clip.</summary>
internal sealed class Playback(SoundClip clip)
{
    /// <summary>Playing waits until the synthesiser is this far ahead, so that it does not stutter.</summary>
    private const int HeadStart = Synthesiser.SampleRate / 10;

    private readonly VolumeRamp fade = new();

    public SoundClip Clip => clip;

    public int Position { get; private set; }

    public bool IsStopping { get; private set; }

    public bool IsDone { get; private set; }

    public void Stop(float seconds)
    {
        IsStopping = true;
        IsDone |= Position == 0;
        fade.MoveTo(0, seconds);
    }

    /// <summary>Adds the next frames to <paramref name="mix"/>, as far as they are ready.</summary>
    public void Add(Span<float> mix)
    {
        bool isComplete = clip.IsComplete;
        var samples = clip.Samples;
        int frames = samples.Length / 2;
        if (IsDone || (!isComplete && frames < HeadStart))
            return;

        for (int i = 0; i + 1 < mix.Length; i += 2, Position++)
        {
            if (Position == frames)
            {
                if (!isComplete || clip.LoopFrames == 0)
                {
                    IsDone = isComplete;
                    return;
                }

                Position -= clip.LoopFrames;
            }

            float gain = fade.Next() / short.MaxValue;
            mix[i] += samples[2 * Position] * gain;
            mix[i + 1] += samples[2 * Position + 1] * gain;
        }

        IsDone = fade.Value == 0;
    }
}
