namespace Gloamfall.Engine;

/// <summary>A room: all-passes smear the input, and eight delay lines echo it into each other.</summary>
internal sealed class Reverb(float seconds)
{
    private const float Diffusion = 0.62f;
    private const float Brightness = 0.55f;
    private const float OutputGain = 0.3f;

    private static readonly int[] DiffuserLengths = [149, 263, 397, 571];
    private static readonly int[] LineLengths = [1061, 1327, 1601, 1871, 2179, 2503, 2851, 3203];

    private readonly Delay[] diffusers = [.. DiffuserLengths.Select(length => new Delay(length))];
    private readonly Delay[] lines = [.. LineLengths.Select(length => new Delay(length))];
    private readonly float[] echoes = new float[LineLengths.Length];
    private readonly float[] feedback =
        [.. LineLengths.Select(length => MathF.Pow(0.001f, length / (seconds * Synthesiser.SampleRate)))];

    public Vector2 Run(float input)
    {
        // A trace of offset keeps a dying echo from sinking into the processor's slow denormal numbers.
        input += 1e-15f;
        foreach (var diffuser in diffusers)
        {
            float delayed = diffuser.Oldest;
            float fed = input + Diffusion * delayed;
            diffuser.Push(fed);
            input = delayed - Diffusion * fed;
        }

        float sum = 0;
        for (int i = 0; i < lines.Length; i++)
            sum += echoes[i] += Brightness * (lines[i].Oldest * feedback[i] - echoes[i]);
        for (int i = 0; i < lines.Length; i++)
            lines[i].Push((i % 2 == 0 ? input : -input) + echoes[i] - sum * 2 / lines.Length);

        return OutputGain * new Vector2(
            echoes[0] + echoes[3] - echoes[5] - echoes[6],
            echoes[1] + echoes[2] - echoes[4] - echoes[7]);
    }

    /// <summary>A ring of samples that gives each back a fixed time later.</summary>
    private sealed class Delay(int length)
    {
        private readonly float[] samples = new float[length];
        private int place;

        public float Oldest => samples[place];

        public void Push(float sample)
        {
            samples[place] = sample;
            place = place + 1 == samples.Length ? 0 : place + 1;
        }
    }
}
