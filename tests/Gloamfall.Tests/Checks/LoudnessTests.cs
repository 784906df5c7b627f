/*
 * Tests the loudness meter on computed sine waves, and then the rules that judge measured sound
 * levels. The meter tests build interleaved stereo samples with Sine and compare the reading with
 * a value worked out by hand. The level tests need no audio: they start from a list of fitting
 * levels, change one sound, and look for the complaint.
 */
using Gloamfall.Dev.Checks;

namespace Gloamfall.Tests.Checks;

/// <summary>The meter against signals whose loudness follows from its definition.</summary>
public class LoudnessTests
{
    private const int Rate = AudioMixer.SampleRate;

    // A sine of amplitude 0.1 has a mean square of 0.005, 10 log 0.005 = -23.01; the weighting adds 0.691 dB at
    // 997 Hz and the offset takes it away again. A second channel doubles the power: 3.01 dB more.
    [Theory]
    [InlineData(true, false, -23.01)]
    [InlineData(true, true, -20.00)]
    public void ASineAt20DecibelsUnderFullScaleReadsAsItsPowerSays(bool left, bool right, double expected)
    {
        var sine = Sine(997, -20, seconds: 10, left, right);
        Assert.Equal(expected, Loudness.Integrated(sine, Rate), tolerance: 0.02);
        // A steady tone is equally loud in any stretch of 0.1 seconds, so both measures must
        // agree.
        Assert.Equal(expected, Loudness.Loudest(sine, Rate, 0.1), tolerance: 0.02);
    }

    [Fact]
    public void TheWeightingIsAtThisRateWhatItIsAtTheRateForWhichItIsGiven()
    {
        double[] shelf = [1.53512485958697, -2.69169618940638, 1.19839281085285, -1.69065929318241, 0.73248077421585];
        // No tolerance is given: at 48000 the coefficients must come back exactly as they went in.
        Assert.Equal(shelf, Loudness.AtRate(shelf, 48000));

        // Low tones are weighed down, high ones up by the shelf, and alike at both rates.
        var levels = new[] { 30, 100, 997, 4000, 12000 }.Select(hertz =>
            (Loudness.Integrated(Sine(hertz, -20, 5, true, true, Rate), Rate),
                Loudness.Integrated(Sine(hertz, -20, 5, true, true, 48000), 48000))).ToList();
        Assert.All(levels, pair => Assert.Equal(pair.Item2, pair.Item1, tolerance: 0.05));
        // Measured against -20 for the same signal at 997 Hz, 30 Hz must lose over 8 dB and 100 Hz
        // between 1 and 2.5, while 12000 Hz gains 3 to 3.7.
        Assert.True(
            levels[0].Item1 < -28 && levels[1].Item1 is < -21 and > -22.5 && levels[4].Item1 is > -17 and < -16.3,
            string.Join(", ", levels));
    }

    [Fact]
    public void QuietPassagesAreGatedOutAndSilenceHasNoLoudness()
    {
        float[] loudThenQuiet = [.. Sine(997, -20, 10, true, true), .. Sine(997, -40, 10, true, true)];
        float[] loudThenSilent = [.. Sine(997, -20, 10, true, true), .. new float[2 * 10 * Rate]];

        // Without gating, the quiet half would halve the mean power and the reading would be about
        // -23, far outside the tolerance.
        Assert.Equal(-20, Loudness.Integrated(loudThenQuiet, Rate), tolerance: 0.1);
        Assert.Equal(-20, Loudness.Integrated(loudThenSilent, Rate), tolerance: 0.1);
        // A tone this faint must read like true silence: negative infinity, not a very low number.
        Assert.Equal(double.NegativeInfinity, Loudness.Integrated(Sine(997, -80, 5, true, true), Rate));
        Assert.Equal(double.NegativeInfinity, Loudness.Integrated(new float[2 * Rate], Rate));
    }

    [Fact]
    public void AShortSoundIsFollowedBySilenceInItsLoudestStretch()
    {
        var click = Sine(997, -20, seconds: 0.05, true, true);
        // The click fills 0.05 of the 0.1 seconds measured, which halves the power: -20 - 3.01 =
        // -23.01.
        Assert.Equal(-20 + 10 * Math.Log10(0.5), Loudness.Loudest(click, Rate, 0.1), tolerance: 0.1);
    }

    private static float[] Sine(double hertz, double decibels, double seconds, bool left, bool right, int rate = Rate)
    {
        float amplitude = (float)Math.Pow(10, decibels / 20);
        // Two samples make a frame, left then right. Frames are cut to a whole number before
        // doubling, so the length stays even, and a channel switched off is written as zeros.
        var samples = new float[2 * (int)(seconds * rate)];
        for (int frame = 0; frame < samples.Length / 2; frame++)
        {
            // The phase comes from the frame number, so rounding errors do not add up over a long
            // tone.
            float value = amplitude * (float)Math.Sin(2 * Math.PI * hertz * frame / rate);
            (samples[2 * frame], samples[2 * frame + 1]) = (left ? value : 0, right ? value : 0);
        }

        return samples;
    }
}

/// <summary>The check names a sound that misses its level.</summary>
public class SoundLevelsTests
{
    /// <summary>
    /// The levels must pass together, because some rules compare one sound with another.
    /// </summary>
    private static readonly SoundLevel[] Fitting =
    [
        new(SoundLibrary.Music, "Lobby", 80, Peak: -6, Loudness: -18),
        new(SoundLibrary.Music, "Battle1", 80, Peak: -6, Loudness: -18),
        new(SoundLibrary.Effects, "ButtonClick", 0.1, Peak: -4, Loudness: -16.2),
        new(SoundLibrary.Effects, "Explosion", 2, Peak: -1.1, Loudness: -12),
    ];

    /// <summary>
    /// The sound blamed need not be the one changed: a higher peak in Battle1 is reported against
    /// Explosion. The distance between music and click is tried from both sides, with the music
    /// raised from -18 to -17.2 and the click lowered from -16.2 to -17.5.
    /// </summary>
    [Theory]
    [InlineData("Battle1", -6, -20, "Battle1", "outside -18 ± 1 LUFS")]
    [InlineData("Battle1", -6, -16, "Battle1", "outside -18 ± 1 LUFS")]
    [InlineData("Battle1", -6, -18.9, "Battle1", "under -23 LUFS")]
    [InlineData("Battle1", -0.5, -18, "Battle1", "over -1 dB")]
    [InlineData("Battle1", -1.2, -18, "Explosion", "the limiter would take down")]
    [InlineData("Battle1", -6, -17.2, "ButtonClick", "under 6 LU")]
    [InlineData("ButtonClick", -4, -17.5, "ButtonClick", "under 6 LU")]
    [InlineData("Explosion", -1.1, -19, "Explosion", "outside -14.5 ± 3.5 LUFS")]
    public void ASoundOffItsLevelIsNamed(string name, double peak, double loudness, string blamed, string complaint)
    {
        // The with expression copies the entry, so the shared list stays fitting for the next
        // case.
        var levels = Fitting
            .Select(level => level.Name == name ? level with { Peak = peak, Loudness = loudness } : level)
            .ToList();
        Assert.Empty(SoundLevels.Misfits(Fitting));
        Assert.Contains(
            SoundLevels.Misfits(levels), misfit => misfit.Sound.Name == blamed && misfit.Problem.Contains(complaint));
    }
}
