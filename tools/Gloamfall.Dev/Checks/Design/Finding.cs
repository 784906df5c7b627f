namespace Gloamfall.Dev.Checks;

/// <summary>Turns broken rules into lines that name their subject.</summary>
internal static class Finding
{
    /// <summary>A line for each rule that does not hold.</summary>
    public static IEnumerable<string> Unless(object subject, params (bool Holds, string Complaint)[] rules) =>
        rules.Where(rule => !rule.Holds).Select(rule => $"{subject}: {rule.Complaint}");

    public static IEnumerable<string> Each<T>(IEnumerable<T> subjects, string complaint) =>
        subjects.Distinct().Select(subject => $"{subject}: {complaint}");

    /// <summary>A line for each member of the enumeration that is not among those found.</summary>
    public static IEnumerable<string> Missing<T>(IEnumerable<T> found, string complaint)
        where T : struct, Enum => Each(Enum.GetValues<T>().Except(found), complaint);
}
