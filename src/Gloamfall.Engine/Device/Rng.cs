namespace Gloamfall.Engine;

/// <summary>
/// The random source of the rules. Looks have their own, so that a seed replays a run whatever is drawn.
/// </summary>
public static class Rng
{
    /// <summary>For particles, shakes and all else that changes no outcome.</summary>
    public static RandomSource Looks => Instances.State<Sources>().Looks;

    /// <inheritdoc cref="RandomSource.Value"/>
    public static float Value => Rules.Value;

    private static RandomSource Rules => Instances.State<Sources>().Rules;

    public static void Seed(int seed) => Instances.State<Sources>().Rules = new RandomSource(seed);

    /// <inheritdoc cref="RandomSource.Range(int, int)"/>
    public static int Range(int min, int max) => Rules.Range(min, max);

    public static float Range(float min, float max) => Rules.Range(min, max);

    public static T Pick<T>(IReadOnlyList<T> items) => Rules.Pick(items);

    public static void Shuffle<T>(IList<T> items)
    {
        for (int i = items.Count - 1; i > 0; i--)
        {
            int other = Range(0, i + 1);
            (items[i], items[other]) = (items[other], items[i]);
        }
    }

    /// <summary>The two sources of the running game.</summary>
    private sealed class Sources
    {
        public RandomSource Rules { get; set; } = new(0);

        public RandomSource Looks { get; } = new(1);
    }
}

/// <summary>A seeded stream of uniform numbers.</summary>
public sealed class RandomSource(int seed)
{
    private readonly Random random = new(seed);

    /// <summary>From 0 up to, but never, 1.</summary>
    public float Value => random.NextSingle();

    /// <summary>
    /// From <paramref name="min"/> up to, but never, <paramref name="max"/>; an empty range gives min.
    /// </summary>
    public int Range(int min, int max) => max <= min ? min : random.Next(min, max);

    public float Range(float min, float max) => min + (max - min) * Value;

    public T Pick<T>(IReadOnlyList<T> items) => items[Range(0, items.Count)];
}
