namespace Gloamfall.Engine;

/// <summary>A string as a loop of one period's samples that grows duller with every pass.</summary>
internal sealed class PluckedString
{
    private const float PluckPoint = 0.18f;
    private const float Scratch = 0.25f;

    private readonly float[] loop;
    private readonly float tuning;
    private int place;
    private float lastRead;
    private float lastAverage;
    private float lastWritten;

    public PluckedString(float hertz, Random random)
    {
        // Averaging delays by half a sample; an all-pass makes up the fraction that the loop's length cannot.
        float period = Synthesiser.SampleRate / hertz - 0.5f;
        loop = new float[Math.Max(1, (int)(period - 0.2f))];
        float fraction = period - loop.Length;
        tuning = (1 - fraction) / (1 + fraction);

        for (int i = 0; i < loop.Length; i++)
        {
            float along = (float)i / loop.Length;
            float bend = along < PluckPoint ? along / PluckPoint : (1 - along) / (1 - PluckPoint);
            loop[i] = 2 * bend - 1 + Scratch * (2 * random.NextSingle() - 1);
        }
    }

    public void Add(Span<float> block)
    {
        foreach (ref float sample in block)
        {
            float read = loop[place];
            float average = (read + lastRead) / 2;
            loop[place] = lastWritten = tuning * (average - lastWritten) + lastAverage;
            (lastRead, lastAverage) = (read, average);
            place = (place + 1) % loop.Length;
            sample += read;
        }
    }
}
