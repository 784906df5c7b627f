namespace Gloamfall.Battle;

/// <summary>The places and small widgets that the parts of the battle's HUD share.</summary>
internal static class HudLayout
{
    public const float Margin = 24;

    /// <summary>Where the board ends and the bottom of the HUD begins.</summary>
    public const float BottomTop = 1512;

    /// <summary>Where the gauges over the board end: at the foot of the servants and of the cat.</summary>
    public const float GaugesBottom = 616;

    public static readonly PlateStyle NoteStyle = Theme.PlainPanel with { Corner = 18, Edge = Theme.Line };

    /// <summary>Puts a panel under the board, where the guide and the descriptions take turns.</summary>
    public static T AsNote<T>(this T panel) where T : Widget =>
        panel.At(Margin, BottomTop, Screen.Width - 2 * Margin, 156);

    /// <summary>A white icon in a colour, and a value.</summary>
    public static Counter Pill(string icon, Color tint, float width)
    {
        var pill = new Counter(Art.Get(icon), width, 60, Theme.Pill);
        pill.Icon.Tinted(tint).Sized(42, 42).X = 16;
        pill.Label.OfSize(TextSize.Value);
        return pill;
    }
}
