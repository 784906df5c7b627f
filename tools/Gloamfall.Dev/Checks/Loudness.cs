namespace Gloamfall.Dev.Checks;

/// <summary>
/// Loudness as broadcasting measures it (ITU-R BS.1770), in LUFS: each channel is K-weighted, a high shelf of about
/// 4 dB and a high-pass under 40 Hz, so that it weighs as the ear does; the channels' powers are added up; the power is
/// taken over blocks of 400 ms that overlap by three quarters; and the blocks that are all but silent, or 10 LU under
/// the rest, are left out. Stereo samples come left and right by turns, at full scale at 1.
/// </summary>
public static class Loudness
{
    /// <summary>The level of a power of 1. It puts a 997 Hz sine at full scale in one channel at -3.01 LUFS.</summary>
    private const double Offset = -0.691;
    private const double AbsoluteGate = -70;
    private const double RelativeGate = -10;
    private const double BlockSeconds = 0.4;
    private const double BlockStepSeconds = 0.1;

    /// <summary>The stretches over which <see cref="Loudest"/> looks for the loudest one move by this much.</summary>
    private const double StretchStepSeconds = 0.01;

    /// <summary>The rate for which the weighting is given; other rates take the same analogue filter.</summary>
    private const double GivenRate = 48000;

    /// <summary>The high shelf at <see cref="GivenRate"/>: b0, b1, b2, a1, a2.</summary>
    private static readonly double[] Shelf =
        [1.53512485958697, -2.69169618940638, 1.19839281085285, -1.69065929318241, 0.73248077421585];

    /// <summary>The high-pass at <see cref="GivenRate"/>.</summary>
    private static readonly double[] HighPass = [1, -2, 1, -1.99004745483398, 0.99007225036621];

    /// <summary>The integrated loudness; minus infinity for a sound all but silent, or shorter than a block.</summary>
    public static double Integrated(ReadOnlySpan<float> stereo, int sampleRate)
    {
        var blocks = Windows(stereo, sampleRate, BlockStepSeconds, BlockSeconds)
            .Where(power => Level(power) > AbsoluteGate).ToList();
        if (blocks.Count == 0)
            return double.NegativeInfinity;

        double gate = Level(blocks.Average()) + RelativeGate;
        return Level(blocks.Where(power => Level(power) > gate).Average());
    }

    /// <summary>
    /// The loudness of the loudest stretch of <paramref name="seconds"/>, ungated: how far a short sound stands out.
    /// A sound shorter than that is followed by silence.
    /// </summary>
    public static double Loudest(ReadOnlySpan<float> stereo, int sampleRate, double seconds) =>
        Level(Windows(stereo, sampleRate, StretchStepSeconds, seconds).DefaultIfEmpty(0).Max());

    /// <summary>The highest sample, in decibels of full scale.</summary>
    public static double Peak(ReadOnlySpan<float> samples)
    {
        float peak = 0;
        foreach (float sample in samples)
            peak = Math.Max(peak, Math.Abs(sample));
        return Decibels(peak);
    }

    public static double Decibels(double amplitude) => 20 * Math.Log10(amplitude);

    public static float[] Samples(SoundClip clip) =>
        [.. clip.Samples.ToArray().Select(sample => (float)sample / short.MaxValue)];

    /// <summary>The weighting's coefficients at another rate: b0, b1, b2, a1, a2.</summary>
    /// <remarks>
    /// The given filter is the bilinear image of an analogue one, s = 2 f (z - 1) / (z + 1). Putting that s into the
    /// same transform at another rate maps z onto ((1 + r) z' + 1 - r) / ((1 - r) z' + 1 + r), with r the ratio of the
    /// rates; so the filter at the new rate weighs each analogue frequency as the given one does.
    /// </remarks>
    public static double[] AtRate(double[] given, int sampleRate)
    {
        double r = sampleRate / GivenRate;

        // z^-1 at the given rate is n(w) / d(w), with w the new z^-1; both are first-order polynomials in w.
        double[] n = [1 - r, 1 + r];
        double[] d = [1 + r, 1 - r];
        double[] dd = Times(d, d), nd = Times(n, d), nn = Times(n, n);
        double[] top = Sum(given[0], dd, given[1], nd, given[2], nn);
        double[] bottom = Sum(1, dd, given[3], nd, given[4], nn);
        return [.. top.Select(c => c / bottom[0]), bottom[1] / bottom[0], bottom[2] / bottom[0]];

        static double[] Times(double[] a, double[] b) => [a[0] * b[0], a[0] * b[1] + a[1] * b[0], a[1] * b[1]];

        static double[] Sum(double x, double[] a, double y, double[] b, double z, double[] c) =>
            [.. Enumerable.Range(0, 3).Select(i => x * a[i] + y * b[i] + z * c[i])];
    }

    private static double Level(double power) => Offset + 10 * Math.Log10(power);

    /// <summary>The channels' summed mean square power, K-weighted, over windows that move by a step.</summary>
    private static List<double> Windows(ReadOnlySpan<float> stereo, int sampleRate, double stepSeconds, double seconds)
    {
        int step = (int)Math.Round(stepSeconds * sampleRate);
        int steps = (int)Math.Round(seconds / stepSeconds);
        int frames = stereo.Length / 2;

        // A sound that ends within a window is followed by silence.
        var energy = new double[Math.Max(steps, (frames + step - 1) / step)];
        var left = new Weighting(sampleRate);
        var right = new Weighting(sampleRate);
        for (int frame = 0; frame < frames; frame++)
        {
            double l = left.Next(stereo[2 * frame]);
            double r = right.Next(stereo[2 * frame + 1]);
            energy[frame / step] += l * l + r * r;
        }

        return frames == 0
            ? []
            : [.. Enumerable.Range(0, energy.Length - steps + 1)
                .Select(start => new ArraySegment<double>(energy, start, steps).Sum() / (steps * step))];
    }

    /// <summary>The two filters of the K-weighting, for one channel.</summary>
    private sealed class Weighting(int sampleRate)
    {
        private readonly Biquad shelf = new(AtRate(Shelf, sampleRate));
        private readonly Biquad highPass = new(AtRate(HighPass, sampleRate));

        public double Next(double sample) => highPass.Next(shelf.Next(sample));
    }

    private sealed class Biquad(double[] c)
    {
        private double x1, x2, y1, y2;

        public double Next(double x)
        {
            double y = c[0] * x + c[1] * x1 + c[2] * x2 - c[3] * y1 - c[4] * y2;
            (x2, x1, y2, y1) = (x1, x, y1, y);
            return y;
        }
    }
}
