namespace Gloamfall.Dev.Checks;

/// <summary>
/// How loud one sound is. A piece's loudness is its integrated loudness; an effect's, that of its loudest 100 ms,
/// which is what a click has to make heard over the music.
/// </summary>
public sealed record SoundLevel(string Group, string Name, double Seconds, double Peak, double Loudness)
{
    private const double EffectStretchSeconds = 0.1;

    public bool IsMusic => Group == SoundLibrary.Music;

    public static SoundLevel Of(string group, string name, SoundClip clip) =>
        Of(group, name, Checks.Loudness.Samples(clip));

    public static SoundLevel Of(string group, string name, float[] samples)
    {
        double seconds = samples.Length / 2.0 / AudioMixer.SampleRate;
        double loudness = group == SoundLibrary.Music
            ? Checks.Loudness.Integrated(samples, AudioMixer.SampleRate)
            : Checks.Loudness.Loudest(samples, AudioMixer.SampleRate, EffectStretchSeconds);
        return new SoundLevel(group, name, seconds, Checks.Loudness.Peak(samples), loudness);
    }

    /// <summary>Effects that start at once, as one.</summary>
    public static SoundLevel Together(SoundLibrary library, IReadOnlyList<SfxName> effects)
    {
        var clips = effects
            .Select(name => Checks.Loudness.Samples(SoundClip.Of(library.Load(SoundLibrary.Effects, $"{name}"))))
            .ToList();
        var sum = new float[clips.Max(clip => clip.Length)];
        foreach (var clip in clips)
        {
            for (int i = 0; i < clip.Length; i++)
                sum[i] += clip[i];
        }

        return Of(SoundLibrary.Effects, string.Join(" + ", effects), sum);
    }
}
