/*
 * Renders one note into a mix and a reverb input that it shares with other notes. The synthesiser
 * creates a player when the note is due, calls Add once for each block and drops the player when
 * IsDone turns true. Add builds a mono block from tone and noise, shapes it with drive and
 * filters, then scales and pans it. The slow controls are worked out once per block from Time,
 * which follows the frame count; Add advances that count after the filters and before the
 * envelope.
 */
namespace Gloamfall.Engine;

/// <summary>Sounds one note, a block at a time: tone, then filters, then envelope.</summary>
internal sealed class NotePlayer
{
    private const float Nyquist = Synthesiser.SampleRate / 2f;
    /// <summary>
    /// The exponent for a fall of 60 dB: e to the power -6.9 is about 0.001.
    /// </summary>
    private const float SixtyDecibels = 6.9f;
    private const float NoiseLevel = 0.6f;
    private const float VibratoOnset = 0.3f;

    private readonly Voice voice;
    private readonly float length;
    private readonly Random random;
    private readonly Oscillator[] oscillators = [];
    private readonly PluckedString? plucked;
    private readonly ToneFilter low = new();
    private readonly ToneFilter high = new();
    private readonly ToneFilter[] bands;
    private readonly Vector2 pan;
    private int frame;
    /// <summary>
    /// The loudness reached at the end of the last block. It starts at 0, so the first block rises
    /// from silence.
    /// </summary>
    private float level;
    private float grain = 1;
    private float nextGrainTime;

    /// <summary>The same <paramref name="seed"/> gives the same samples, which is what lets a piece loop.</summary>
    public NotePlayer(SoundNote note, int seed)
    {
        voice = note.Voice;
        length = (float)note.Length;
        random = new Random(seed);
        bands = [.. voice.Bands.Select(_ => new ToneFilter())];
        // Keeps the power equal across the field, as the squares of the two factors add up to 1:
        // the centre gives about 0.707 to each side, and -1 gives all to the left.
        var (right, left) = MathF.SinCos((voice.Pan + 1) * MathF.PI / 4);
        pan = new Vector2(left, right);

        // The string takes its pitch once, from the start of the glide, so later bends and vibrato
        // do not reach it.
        if (voice.Wave == Waveform.Pluck)
            plucked = new PluckedString(voice.Pitch.At(0), random);
        else if (voice.Wave != Waveform.Noise)
            oscillators = [.. voice.Partials.SelectMany(Unison)];
    }

    public bool IsDone => Time >= length + voice.Release;

    private float Time => (float)frame / Synthesiser.SampleRate;

    /// <summary>Adds the next block to the mix and to the reverb's input.</summary>
    public void Add(Span<Vector2> mix, Span<float> send)
    {
        Span<float> block = stackalloc float[mix.Length];
        // A sweep ends the glides after its own time, and they then hold their last point; without
        // one they span the held length.
        float progress = Time / (voice.Sweep > 0 ? voice.Sweep : length);
        AddTone(block, progress);
        AddNoise(block, progress);
        Shape(block, progress);

        frame += block.Length;
        // The envelope is read at the block's end and approached in equal steps, since a jump at
        // each block would click.
        float slope = (voice.Gain * Envelope() * Flutter() - level) / block.Length;
        for (int i = 0; i < block.Length; i++)
        {
            level += slope;
            mix[i] += block[i] * level * pan;
            send[i] += block[i] * level * voice.Send;
        }
    }

    private IEnumerable<Oscillator> Unison(Overtone overtone)
    {
        if (voice.Detune == 0)
            return [new Oscillator(voice.Wave, overtone, 0)];

        // The outer two are weaker and unevenly spaced, so the beating never cancels the note.
        (float Spread, float Gain)[] copies = [(-1, 0.36f), (0, 0.8f), (0.8f, 0.36f)];
        // Detune is in cents: at 10 the outer copies lie 10 below and 8 above. Random phases keep
        // the three from starting in step.
        return copies.Select(copy => new Oscillator(
            voice.Wave,
            new Overtone(overtone.Ratio * MathF.Pow(2, copy.Spread * voice.Detune / 1200), overtone.Gain * copy.Gain),
            random.NextSingle()));
    }

    private void AddTone(Span<float> block, float progress)
    {
        // In semitones, fading in over the first 0.3 seconds: half the depth at 0.15.
        float bend = voice.Vibrato.Depth * Math.Min(1, Time / VibratoOnset) * Cycle(voice.Vibrato);
        float hertz = voice.Pitch.At(progress) * MathF.Pow(2, bend / 12);
        plucked?.Add(block);
        foreach (var oscillator in oscillators)
            oscillator.Add(block, hertz, voice.Damp * Time);
    }

    /// <summary>
    /// A low-pass at a quarter of Nyquist doubles the noise, from 0.6 to 1.2, as the square root of
    /// 4 is 2.
    /// </summary>
    private void AddNoise(Span<float> block, float progress)
    {
        // Noise is raised by what its filters will take, so that a rumble and a hiss of one gain are equally strong.
        float amount = voice.Wave == Waveform.Noise ? NoiseLevel * MathF.Sqrt(Nyquist / Width(progress)) : voice.Breath;
        if (amount == 0)
            return;

        foreach (ref float sample in block)
            sample += amount * (2 * random.NextSingle() - 1);
    }

    /// <summary>Roughly how many hertz the filters let through.</summary>
    private float Width(float progress) => bands.Length > 0
        ? voice.Bands[0].At(progress) * bands.Length * MathF.PI / 2 / voice.Resonance
        : voice.Low?.At(progress) ?? Nyquist;

    private void Shape(Span<float> block, float progress)
    {
        const float flat = 0.7f;
        // With bands present, the resonance belongs to them and the low-pass stays flat.
        if (voice.Low != null)
            low.Tune(voice.Low.At(progress), bands.Length == 0 ? voice.Resonance : flat);
        if (voice.High != null)
            high.Tune(voice.High.At(progress), flat);
        for (int i = 0; i < bands.Length; i++)
            bands[i].Tune(voice.Bands[i].At(progress), voice.Resonance);

        foreach (ref float sample in block)
        {
            // Drive comes before the filters, so they also soften the overtones it adds.
            if (voice.Drive > 0)
                sample = MathF.Tanh(sample * voice.Drive);
            if (bands.Length > 0)
                sample = RunBands(sample);
            if (voice.Low != null)
                sample = low.Run(sample).Low;
            if (voice.High != null)
                sample = high.Run(sample).High;
        }
    }

    /// <summary>
    /// The bands run side by side on the same input, not one after another.
    /// </summary>
    private float RunBands(float input)
    {
        float sum = 0;
        foreach (var band in bands)
            sum += band.Run(input).Band;
        return sum;
    }

    private float Envelope()
    {
        float rise = Math.Min(1, Time / voice.Attack);
        // Falls from 1 towards the sustain level, within a thousandth of the way after the decay
        // time. A decay of 0 holds full level, and sustain then has no effect.
        float fall = voice.Decay == 0 ? 1 : MathF.Exp(-SixtyDecibels * Math.Max(0, Time - voice.Attack) / voice.Decay);
        // Stays 1 while the note is held and reaches 0 just as IsDone turns true. Squared below,
        // it is a quarter halfway through the release.
        float left = Math.Clamp(1 - (Time - length) / voice.Release, 0, 1);
        return rise * float.Lerp(voice.Sustain, 1, fall) * left * left;
    }

    /// <summary>The factor of the tremolo and of the roughness, which jumps to a new level at uneven moments.</summary>
    private float Flutter()
    {
        if (voice.Rough.Rate > 0 && Time >= nextGrainTime)
        {
            // The first grain is always 1, leaving the attack whole. The square root favours deep
            // drops over shallow ones.
            grain = nextGrainTime == 0 ? 1 : 1 - voice.Rough.Depth * MathF.Sqrt(random.NextSingle());
            // At a rate of 10, the next jump comes after 0.05 to 0.15 seconds.
            nextGrainTime = Time + (0.5f + random.NextSingle()) / voice.Rough.Rate;
        }

        // Tremolo only lowers the level: a depth of 0.4 swings between 0.6 and 1.
        return grain * (1 - voice.Tremolo.Depth * (1 - Cycle(voice.Tremolo)) / 2);
    }

    private float Cycle(Wobble wobble) => MathF.Sin(MathF.Tau * wobble.Rate * Time);
}
