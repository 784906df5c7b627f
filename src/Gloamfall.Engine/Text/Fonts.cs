using SkiaSharp;

namespace Gloamfall.Engine;

/// <summary>How thick the strokes of letters are.</summary>
public enum FontWeight
{
    Medium = 500,
    Bold = 700,
    Heavy = 800,
}

/// <summary>The system's fonts, chosen character by character.</summary>
public static class Fonts
{
    /// <summary>The size at which glyphs are measured.</summary>
    private const float Em = 256;

    private static readonly string[] Families =
        ["Inter", "Segoe UI", "Helvetica Neue", "Noto Sans", "Noto Sans CJK JP"];
    private static readonly Lock Gate = new();
    private static readonly Dictionary<FontWeight, SKTypeface> Primaries = [];
    private static readonly Dictionary<(FontWeight, string), List<SKTypeface>> Fallbacks = [];
    private static readonly Dictionary<SKTypeface, SKFont> Measures = [];
    private static readonly Dictionary<(int, FontWeight, string), Glyph> Glyphs = [];

    /// <summary>Opens the main fonts ahead of their first use. Any thread may call this.</summary>
    public static void Open()
    {
        foreach (var weight in Enum.GetValues<FontWeight>())
            Find(' ', weight, "en");
    }

    /// <summary>Whether some installed font has this character. No font is opened to find out.</summary>
    public static bool CanShow(char character) => SKFontManager.Default.MatchCharacter(character) != null;

    /// <summary>How wide a character is drawn alone, in ems, in the face that shows it.</summary>
    public static float Advance(int character, FontWeight weight, string language) =>
        Find(character, weight, language).Advance;

    internal static Glyph Find(int character, FontWeight weight, string language)
    {
        lock (Gate)
        {
            if (Glyphs.TryGetValue((character, weight, language), out var glyph))
                return glyph;

            var face = FaceFor(character, weight, language);
            ushort id = Measure(face).GetGlyph(character);
            return Glyphs[(character, weight, language)] = new Glyph(face, id, Measure(face).MeasureText([id]) / Em);
        }
    }

    internal static SKFont At(SKTypeface face, float size) => new(face, size)
    {
        Subpixel = true,
        LinearMetrics = true,
        Hinting = SKFontHinting.None,
        Edging = SKFontEdging.Antialias,
    };

    private static SKTypeface FaceFor(int character, FontWeight weight, string language)
    {
        var primary = Primary(weight);
        if (Measure(primary).ContainsGlyph(character))
            return primary;

        // Asking the system is slow, so the faces that it has already named are tried first.
        if (!Fallbacks.TryGetValue((weight, language), out var known))
            Fallbacks[(weight, language)] = known = [];
        if (known.Find(face => Measure(face).ContainsGlyph(character)) is { } found)
            return found;

        using var style = Style(weight);
        if (SKFontManager.Default.MatchCharacter("sans-serif", style, [language], character) is not { } match)
            return primary;

        known.Add(match);
        return match;
    }

    private static SKTypeface Primary(FontWeight weight)
    {
        if (Primaries.TryGetValue(weight, out var face))
            return face;

        using var style = Style(weight);
        return Primaries[weight] = Families
            .Select(family => SKFontManager.Default.MatchFamily(family, style))
            .FirstOrDefault(match => Families.Contains(match?.FamilyName))
            ?? SKTypeface.FromFamilyName("sans-serif", style);
    }

    private static SKFontStyle Style(FontWeight weight) =>
        new((int)weight, (int)SKFontStyleWidth.Normal, SKFontStyleSlant.Upright);

    private static SKFont Measure(SKTypeface face) =>
        Measures.TryGetValue(face, out var font) ? font : Measures[face] = At(face, Em);
}

/// <summary>A character in a face, with its advance in ems. Id 0 means that no font has it.</summary>
internal readonly record struct Glyph(SKTypeface Face, ushort Id, float Advance);
