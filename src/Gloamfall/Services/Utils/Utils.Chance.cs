namespace Gloamfall.Services;

// Rolls, draws and percentages.
public static partial class Utils
{
    public static bool Chance(float percent) => percent >= ConstData.MaxRate || Rng.Value < percent / ConstData.MaxRate;

    public static float CalculateValueFromPercentage(float percentage, float total) => percentage / 100 * total;

    public static float CalculatePercentageOfTotal(float value, float total) => total == 0 ? 0 : value / total * 100;

    public static int IncreasePower(UnitSaveData unit, float percent) =>
        (int)CalculateValueFromPercentage(percent, unit.power);

    /// <summary>Each entry is the one before times the rate, cut to a whole number only in the list.</summary>
    public static List<int> GenerateGrowthList(int start, float rate, int count)
    {
        var values = new List<int>();
        for (float value = start; values.Count < count; value *= rate)
            values.Add((int)value);
        return values;
    }

    /// <summary>Draws a position of a list that is not empty, each as likely as its weight.</summary>
    public static int DrawIndex(IReadOnlyList<float> weights)
    {
        float left = Rng.Value * weights.Sum();
        int index = 0;
        while (index < weights.Count - 1 && (left -= weights[index]) > 0)
            index++;
        return index;
    }

    /// <summary>Draws an entry by its drop rate. Those without a rate share the chance of the one before.</summary>
    public static ItemSaveData GetWeightedRandom(IEnumerable<ItemSaveData> items)
    {
        List<ItemSaveData> entries = [.. items];
        int drawn = DrawIndex(entries.ConvertAll(entry => entry.Row.dropRate));
        int weightless = entries.Skip(drawn + 1).TakeWhile(entry => entry.Row.dropRate == 0).Count();
        return entries[drawn + Rng.Range(0, weightless + 1)];
    }

    public static void Shuffle<T>(IList<T> list) => Rng.Shuffle(list);
}
