namespace Gloamfall.Engine;

/// <summary>Plays a score from its start, a block at a time. A piece goes round for as long as it is asked.</summary>
public sealed class Synthesiser
{
    public const int SampleRate = 44100;

    /// <summary>Notes start, and their pitch, filters and envelopes move, once in this many frames.</summary>
    public const int BlockFrames = 32;

    /// <summary>The part of the reverb's time after which it is too faint to keep.</summary>
    private const double AudibleRoom = 0.7;

    /// <summary>Takes out what lies under about 20 Hz.</summary>
    private const float OffsetTracking = 0.003f;

    private const float ClosingFrames = 0.01f * SampleRate;

    private readonly SoundScore score;
    private readonly Reverb? reverb;
    private readonly List<NotePlayer> players = [];
    private int frame;
    private int nextNote;
    private Vector2 offset;

    public Synthesiser(SoundScore score)
    {
        this.score = score;
        reverb = score.Room > 0 ? new Reverb(score.Room) : null;
        LoopFrames = ToFrames(score.Loop);
        double lastSound = score.Notes.Max(note => note.Start + note.Length + note.Voice.Release);
        Frames = Math.Max(LoopFrames, ToFrames(lastSound + score.Room * (LoopFrames > 0 ? 1 : AudibleRoom)));
    }

    /// <summary>
    /// How many frames are worth keeping. A piece runs into its second pass until the first has rung out,
    /// so that going back by <see cref="LoopFrames"/> from there leaves no seam.
    /// </summary>
    public int Frames { get; }

    /// <summary>The length of one pass of a piece; 0 for an effect.</summary>
    public int LoopFrames { get; }

    /// <summary>Fills <paramref name="block"/> with the next <see cref="BlockFrames"/> frames.</summary>
    public void Render(Span<Vector2> block)
    {
        Span<float> send = stackalloc float[BlockFrames];
        block.Clear();
        StartDueNotes();
        foreach (var player in players)
            player.Add(block, send);
        players.RemoveAll(player => player.IsDone);

        for (int i = 0; i < BlockFrames; i++)
        {
            var mixed = block[i] + (reverb?.Run(send[i]) ?? Vector2.Zero);
            offset += OffsetTracking * (mixed - offset);
            frame++;
            float closing = LoopFrames > 0 ? 1 : Math.Clamp((Frames - frame) / ClosingFrames, 0, 1);
            block[i] = (mixed - offset) * score.Gain * closing;
        }
    }

    /// <summary>Writes the next block as 16-bit samples, left and right by turns.</summary>
    internal void Render(Span<short> samples)
    {
        Span<Vector2> block = stackalloc Vector2[BlockFrames];
        Render(block);
        for (int i = 0; i < BlockFrames; i++)
            (samples[2 * i], samples[2 * i + 1]) = (Quantise(block[i].X), Quantise(block[i].Y));
    }

    private static short Quantise(float sample) => (short)MathF.Round(Math.Clamp(sample, -1, 1) * short.MaxValue);

    private static int ToFrames(double seconds) => (int)Math.Round(seconds * SampleRate / BlockFrames) * BlockFrames;

    private void StartDueNotes()
    {
        if (LoopFrames > 0 && frame == LoopFrames)
            (frame, nextNote) = (0, 0);

        for (; nextNote < score.Notes.Count && ToFrames(score.Notes[nextNote].Start) <= frame; nextNote++)
            players.Add(new NotePlayer(score.Notes[nextNote], nextNote));
    }
}
