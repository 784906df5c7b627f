namespace Gloamfall.Bench;

/// <summary>One measurement, the mark that it must reach, and what an empty window gave where that compares.</summary>
public sealed record Figure(string What, double Value, string Unit)
{
    public static string Heading => $"{Line("What", "Game", "Empty", "Mark", "")}\n{Line("-", "-:", "-:", "-", "-")}";

    public double? Empty { get; init; }

    public double? AtMost { get; init; }

    public double? AtLeast { get; init; }

    public bool IsReached => !(Value > AtMost) && !(Value < AtLeast);

    /// <summary>A figure that may be so many times the empty window's.</summary>
    public static Figure Times(double most, string what, double value, double empty, string unit) =>
        new($"{what}: {value / empty:0.00} x empty, {most} x allowed", value, unit)
        {
            Empty = empty,
            AtMost = most * empty,
        };

    /// <summary>The value that this share of the samples does not exceed.</summary>
    public static double Percentile(IEnumerable<double> samples, double share)
    {
        double[] sorted = [.. samples.Order()];
        return sorted[(int)Math.Ceiling(share * sorted.Length) - 1];
    }

    /// <summary>A row of a Markdown table.</summary>
    public string Row()
    {
        string mark = AtMost != null ? $"<= {Amount(AtMost)}" : AtLeast != null ? $">= {Amount(AtLeast)}" : "";
        return Line(What, Amount(Value), Amount(Empty), mark, IsReached ? "ok" : "MISSED");
    }

    private static string Line(string what, string game, string empty, string mark, string verdict) =>
        $"| {what,-68} | {game,9} | {empty,9} | {mark,-12} | {verdict,-6} |";

    private string Amount(double? value) =>
        value == null ? "" : $"{value.Value.ToString(value < 100 ? "0.#" : "0")} {Unit}".TrimEnd();
}
