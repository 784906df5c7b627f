using System.Globalization;

namespace Gloamfall.Town;

/// <summary>How the Tomb and the Tavern write their percentages.</summary>
public static class RateText
{
    /// <summary>With one decimal only where there is a fraction.</summary>
    public static string Brief(float percent) =>
        percent % 1 == 0 ? string.Create(CultureInfo.InvariantCulture, $"{percent:F0}%") : Precise(percent);

    public static string Precise(float percent) => string.Create(CultureInfo.InvariantCulture, $"{percent:F1}%");
}
