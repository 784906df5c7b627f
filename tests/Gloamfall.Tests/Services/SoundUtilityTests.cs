/*
 * Checks when music and effects sound, using a real AudioMixer registered over a headless host.
 * Music is judged by the name of the current piece, effects by rendering samples and looking for
 * one that is not zero. Both switches let sound through when true, in spite of their names.
 */
namespace Gloamfall.Tests.Services;

public sealed class SoundUtilityTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly AudioMixer mixer = new(Path.Combine(ContentFolder.Locate(), "sound"));

    /// <summary>
    /// Field initialisers run before this body, so the host exists by the time the mixer is
    /// registered.
    /// </summary>
    public SoundUtilityTests() => Instances.Register(mixer);

    public void Dispose()
    {
        mixer.Dispose();
        host.Dispose();
    }

    [Fact]
    public void MusicObeysItsSwitchAndBattlesDrawFromAllSixPieces()
    {
        SoundUtility.MuteBgm = false;
        SoundUtility.PlayBgm(SoundUtility.Lobby);
        Assert.Null(mixer.CurrentMusic);

        SoundUtility.MuteBgm = true;
        var heard = new HashSet<string?>();
        // The loop ends once six pieces are heard. With six equal chances, 100 draws miss one less
        // than once in ten million runs.
        for (int battle = 0; battle < 100 && heard.Count < 6; battle++)
        {
            SoundUtility.PlayBgm(SoundUtility.Battle);
            heard.Add(mixer.CurrentMusic);
        }

        Assert.Equal(Enumerable.Range(1, 6).Select(number => $"Battle{number}"), heard.Order());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheExplosionFollowsTheMeteorIfEffectsAreOnByThen(bool switchedOn)
    {
        // Effects are off during the cast and the switch is set only afterwards, so the explosion
        // must read it when it is due, between 0.4 s and 0.6 s.
        SoundUtility.MuteSfx = false;
        SoundUtility.SetMagicSound(new Unit { unitData = { magicStyle = MagicStyle.MeteorFire } });
        SoundUtility.MuteSfx = switchedOn;
        host.Run(0.4f);
        Assert.False(HeardWithin(200));

        host.Run(0.2f);
        // An expected sound ends the wait as soon as it is heard, so its limit can be long.
        // Silence has to be waited out in full.
        Assert.Equal(switchedOn, HeardWithin(switchedOn ? 10_000 : 200));
    }

    private bool HeardWithin(int milliseconds)
    {
        var buffer = new float[512];
        return SpinWait.SpinUntil(
            () =>
            {
                mixer.Render(buffer);
                return buffer.Any(sample => sample != 0);
            },
            milliseconds);
    }
}
