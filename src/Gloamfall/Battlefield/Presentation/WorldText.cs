namespace Gloamfall.Battlefield;

/// <summary>The style of words and numbers that float over the board.</summary>
internal static class WorldText
{
    /// <summary>A heavy, outlined label that takes the size of its text.</summary>
    public static Label Make(float fontSize, Color color) => new()
    {
        FontSize = fontSize,
        Color = color,
        Weight = FontWeight.Heavy,
        Align = Align.Center,
        Wraps = false,
        Outline = fontSize / 9,
        OutlineColor = Theme.Ink,
    };
}
