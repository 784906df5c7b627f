/*
 * Checks what the mixer plays by rendering its output directly, with no sound device. The
 * constructor writes small effect and music sources to a temporary folder and opens the mixer on
 * it; the tests start, fade and stop sounds, then measure loudness through Peak. Rendering
 * consumes sound, so each Peak or WaitForSound call also moves playback on, and the order and
 * length of these calls set the times the assertions rely on.
 */
namespace Gloamfall.Engine.Tests.Audio;

public sealed class AudioMixerTests : IDisposable
{
    private const float ToneLevel = 0.707f;

    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory();
    private readonly AudioMixer mixer;

    public AudioMixerTests()
    {
        Write("effects", "Tone", "play sine 0 2");
        Write("effects", "Other", "play sine 0 2 pitch=300");
        Write("effects", "Broken", "play");
        Write("music", "Drone", "tempo 120 1\nvoice hum sine release=0.005\nsection a\nchords A\nhum: x\nform a");
        mixer = new AudioMixer(folder.FullName);
    }

    public void Dispose()
    {
        // The mixer goes first, as it was opened on the folder deleted next.
        mixer.Dispose();
        folder.Delete(recursive: true);
    }

    [Fact]
    public void MusicLoopsFollowsItsFadeAndStopsWithoutTheEffects()
    {
        mixer.PlayMusic("Drone");
        for (int pass = 0; pass < 6; pass++)
        {
            // At 120 beats a minute and one beat to the bar the loop lasts half a second, so these
            // passes cover several rounds. Music that ended instead of looping would time out
            // here.
            WaitForSound();
            Peak(0.5);
        }

        WaitForSound();
        mixer.FadeMusic(0.5f, 1);
        Peak(0.5);
        WaitForSound();
        // The fade to half takes one second and its first half has been rendered, so this stretch
        // starts near 0.75 and falls; its peak is that starting level.
        Assert.InRange(Peak(0.5) / ToneLevel, 0.65f, 0.85f);
        WaitForSound();
        Assert.InRange(Peak(0.5) / ToneLevel, 0.48f, 0.6f);

        mixer.PlayEffect("Tone");
        mixer.StopMusic();
        Peak(0.03);
        WaitForSound();
        Peak(0.03);
        // Only the effect is left at its full level: the music's stop and its fade do not touch
        // it.
        Assert.Equal(ToneLevel, Peak(0.03), 0.02f);

        mixer.StopAll();
        Peak(0.03);
        Assert.Equal(0, Peak(0.5));
    }

    [Fact]
    public void SoundsTogetherAreLimited()
    {
        mixer.PlayEffect("Tone");
        mixer.PlayEffect("Other");

        // One tone alone peaks near 0.707, so passing 0.9 proves that both sound. Unlimited they
        // could reach about 1.41; Limited checks the ceiling on the way up too.
        Assert.True(SpinWait.SpinUntil(() => Peak(0.001) is var peak && Limited(peak) > 0.9f, 10_000));
        Limited(Peak(0.5));

        static float Limited(float peak)
        {
            Assert.InRange(peak, 0, 0.96f);
            return peak;
        }
    }

    [Fact]
    public void AnEffectStartedTwiceAtOnceSoundsOnceAndBadOnesNotAtAll()
    {
        foreach (string name in new[] { "Broken", "Missing", "Tone", "Tone" })
            mixer.PlayEffect(name);
        WaitForSound();

        // Two copies of Tone would exceed this range even when limited. The broken and the missing
        // effect must neither throw nor add sound.
        Assert.Equal(ToneLevel, Peak(0.05), 0.05f);
    }

    private void Write(string group, string name, string source) =>
        File.WriteAllText(Path.Combine(folder.CreateSubdirectory(group).FullName, name + ".txt"), source);

    private void WaitForSound() => Assert.True(SpinWait.SpinUntil(() => Peak(0.001) > 0, 10_000));

    /// <summary>
    /// The loudest sample of the next frames. They are rendered far faster than a device would ask for them, so each
    /// hundredth of a second waits until the synthesis is as far ahead as the device's pace would let it be.
    /// </summary>
    private float Peak(double seconds)
    {
        const int Chunk = AudioMixer.SampleRate / 100;
        var buffer = new float[AudioMixer.Channels * Chunk];
        float peak = 0;
        for (int left = (int)(seconds * AudioMixer.SampleRate); left > 0; left -= Chunk)
        {
            int frames = Math.Min(Chunk, left);
            Assert.True(SpinWait.SpinUntil(() => mixer.FramesAhead >= frames + Playback.HeadStart, 10_000));
            var part = buffer.AsSpan(0, AudioMixer.Channels * frames);
            mixer.Render(part);
            foreach (float sample in part)
                peak = Math.Max(peak, Math.Abs(sample));
        }

        return peak;
    }
}
