namespace Gloamfall.Engine;

/// <summary>The 16-bit stereo samples of a sound. One thread fills it while another already plays its start.</summary>
public sealed class SoundClip
{
    private short[] samples = [];
    private volatile int readyFrames;
    private volatile bool isComplete;
    private int claimed;

    /// <summary>The frames that can be played so far.</summary>
    public int ReadyFrames => readyFrames;

    /// <summary>Whether no more frames will come.</summary>
    public bool IsComplete => isComplete;

    /// <summary>How far playback goes back on reaching the end; 0 for a sound that ends.</summary>
    public int LoopFrames { get; private set; }

    /// <summary>The ready frames, left and right by turns.</summary>
    public ReadOnlySpan<short> Samples
    {
        get
        {
            int frames = readyFrames;
            return samples.AsSpan(0, 2 * frames);
        }
    }

    /// <summary>The whole sound, synthesised on the calling thread.</summary>
    public static SoundClip Of(SoundScore score)
    {
        var clip = new SoundClip();
        clip.Fill(() => score, CancellationToken.None);
        return clip;
    }

    /// <summary>Synthesises the score, unless another call has begun to.</summary>
    internal void Fill(Func<SoundScore> load, CancellationToken cancellation)
    {
        if (Interlocked.Exchange(ref claimed, 1) == 1)
            return;

        try
        {
            var synthesiser = new Synthesiser(load());
            samples = new short[2 * synthesiser.Frames];
            Span<Vector2> block = stackalloc Vector2[Synthesiser.BlockFrames];
            while (readyFrames < synthesiser.Frames && !cancellation.IsCancellationRequested)
            {
                synthesiser.Render(block);
                Append(block);
            }

            LoopFrames = readyFrames == synthesiser.Frames ? synthesiser.LoopFrames : 0;
        }
        finally
        {
            isComplete = true;
        }
    }

    private static short Quantise(float sample) => (short)MathF.Round(Math.Clamp(sample, -1, 1) * short.MaxValue);

    private void Append(ReadOnlySpan<Vector2> block)
    {
        int place = 2 * readyFrames;
        foreach (var frame in block)
        {
            samples[place++] = Quantise(frame.X);
            samples[place++] = Quantise(frame.Y);
        }

        readyFrames = place / 2;
    }
}
