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
            while (readyFrames < synthesiser.Frames && !cancellation.IsCancellationRequested)
            {
                synthesiser.Render(samples.AsSpan(2 * readyFrames));
                readyFrames += Synthesiser.BlockFrames;
            }
        }
        finally
        {
            isComplete = true;
        }
    }
}
