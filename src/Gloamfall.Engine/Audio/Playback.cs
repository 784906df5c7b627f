namespace Gloamfall.Engine;

/// <summary>One sounding of an effect or a piece.</summary>
internal abstract class Playback
{
    /// <summary>Playing waits until the synthesiser is this far ahead, so that it does not stutter.</summary>
    internal const int HeadStart = Synthesiser.SampleRate / 10;

    private readonly VolumeRamp fade = new();

    /// <summary>The frames played so far.</summary>
    public long Position { get; private set; }

    public bool IsStopping { get; private set; }

    public bool IsDone { get; private set; }

    /// <summary>The frames synthesised ahead of those played; all that may be asked where no more will come.</summary>
    public long FramesAhead => IsComplete ? long.MaxValue : ReadyFrames - Position;

    /// <summary>The frames synthesised so far.</summary>
    protected abstract long ReadyFrames { get; }

    /// <summary>Whether no more frames will come.</summary>
    protected abstract bool IsComplete { get; }

    /// <summary>The samples of the ready frames; a frame's number counts round and round them.</summary>
    protected abstract ReadOnlySpan<short> Samples { get; }

    public void Stop(float seconds)
    {
        IsStopping = true;
        IsDone |= Position == 0;
        fade.MoveTo(0, seconds);
    }

    /// <summary>Adds the next frames to <paramref name="mix"/>, as far as they are ready.</summary>
    public void Add(Span<float> mix)
    {
        bool isComplete = IsComplete;
        long ready = ReadyFrames;
        var samples = Samples;
        if (IsDone || (!isComplete && ready - Position < HeadStart))
            return;

        for (int i = 0; i + 1 < mix.Length && Position < ready; i += 2, Position++)
        {
            float gain = fade.Next() / short.MaxValue;
            int place = (int)(2 * Position % samples.Length);
            mix[i] += samples[place] * gain;
            mix[i + 1] += samples[place + 1] * gain;
        }

        IsDone = fade.Value == 0 || (isComplete && Position == ready);
    }
}

/// <summary>Plays a clip once.</summary>
internal sealed class EffectPlayback(SoundClip clip) : Playback
{
    public SoundClip Clip => clip;

    protected override long ReadyFrames => clip.ReadyFrames;

    protected override bool IsComplete => clip.IsComplete;

    protected override ReadOnlySpan<short> Samples => clip.Samples;
}

/// <summary>Plays a piece round and round, synthesised a little ahead: kept whole, it would take over 10 MB.</summary>
internal sealed class MusicPlayback : Playback
{
    private const int RingFrames = 1 << 16;
    private const int RestMilliseconds = 100;

    private readonly short[] ring = new short[2 * RingFrames];
    private long readyFrames;
    private volatile bool isComplete;

    protected override long ReadyFrames => Volatile.Read(ref readyFrames);

    protected override bool IsComplete => isComplete;

    protected override ReadOnlySpan<short> Samples => ring;

    /// <summary>Keeps the ring full until it is cancelled.</summary>
    public void Fill(Func<SoundScore> load, CancellationToken cancellation)
    {
        try
        {
            var synthesiser = new Synthesiser(load());
            while (!cancellation.IsCancellationRequested)
            {
                if (readyFrames + Synthesiser.BlockFrames - Position > RingFrames)
                {
                    Thread.Sleep(RestMilliseconds);
                    continue;
                }

                synthesiser.Render(ring.AsSpan((int)(2 * readyFrames % ring.Length)));
                Volatile.Write(ref readyFrames, readyFrames + Synthesiser.BlockFrames);
            }
        }
        finally
        {
            isComplete = true;
        }
    }
}
