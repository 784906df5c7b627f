namespace Gloamfall.Bench;

/// <summary>How long the first effect and the first music of a process take to come out of the mixer.</summary>
public static class SoundSection
{
    private const int ChunkFrames = 256;
    private const double Mark = 50;

    public static IEnumerable<Figure> Run()
    {
        // As in the game, the mixer is made while the window opens.
        using var mixer = new AudioMixer(Path.Combine(ContentFolder.Locate(), "sound"));
        using var window = new GameWindow("Sound");

        double music = Delay(mixer, () => mixer.PlayMusic(nameof(BgmName.Intro)));
        yield return new("First music", music, "ms") { AtMost = Mark };

        mixer.FadeMusic(0, seconds: 0.001f);
        SpinWait.SpinUntil(() => !Sounds(mixer));
        double effect = Delay(mixer, () => mixer.PlayEffect(nameof(SfxName.ButtonClick)));
        yield return new("First effect", effect, "ms") { AtMost = Mark };
    }

    private static double Delay(AudioMixer mixer, Action play)
    {
        var watch = Stopwatch.StartNew();
        play();
        SpinWait.SpinUntil(() => Sounds(mixer), TimeSpan.FromSeconds(5));
        return watch.Elapsed.TotalMilliseconds;
    }

    private static bool Sounds(AudioMixer mixer)
    {
        Span<float> chunk = stackalloc float[ChunkFrames * AudioMixer.Channels];
        mixer.Render(chunk);
        return chunk.ContainsAnyExcept(0f);
    }
}
