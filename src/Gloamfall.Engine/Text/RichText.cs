/*
 * Turns tagged text into a flat list of letters, each with the colour and size in force where it
 * stands. Parse does the work in one pass: it applies a tag where it finds one and otherwise emits
 * a character. TextLayout builds on its letters, while Strip keeps only their codes. Escape relies
 * on the lt tag, which Parse turns back into a plain bracket.
 */
using System.Globalization;
using System.Text;

namespace Gloamfall.Engine;

/// <summary>A character with the colour and size that its tags gave it, if any.</summary>
internal readonly record struct Letter(int Code, Color? Color, float? Size);

/// <summary>Reads the tags color, size, br and lt. A tag may stay open; anything else is plain text.</summary>
public static class RichText
{
    private static readonly Dictionary<string, Color> Names = new(StringComparer.OrdinalIgnoreCase)
    {
        ["white"] = Color.White,
        ["black"] = Color.Black,
        ["grey"] = Color.Gray,
        ["gray"] = Color.Gray,
        ["red"] = Color.Hex(0xFF4A5A),
        ["green"] = Color.Hex(0x5CE68A),
        ["blue"] = Color.Hex(0x6AA6FF),
        ["yellow"] = Color.Hex(0xFFEB55),
        ["orange"] = Color.Hex(0xFFA342),
        ["purple"] = Color.Hex(0xB98AFF),
    };

    /// <summary>The text as it is read, without its tags.</summary>
    public static string Strip(string text) =>
        string.Concat(Parse(text, literal: false, 1, 1).Select(letter => char.ConvertFromUtf32(letter.Code)));

    /// <summary>Makes outside text safe to put among tags: it shows as it is written.</summary>
    public static string Escape(string text) => text.Replace("<", "<lt>");

    internal static List<Letter> Parse(string text, bool literal, float baseSize, float pixelsPerTagUnit)
    {
        List<Letter> letters = new(text.Length);
        Stack<Color?> colors = new();
        Stack<float?> sizes = new();
        for (var rest = text.AsSpan(); !rest.IsEmpty;)
        {
            // In literal text no tag is looked for, though line feeds still count. A refused tag
            // such as <b> falls through: its bracket is emitted and reading resumes one character
            // later.
            int end = !literal && rest[0] == '<' ? rest.IndexOf('>') : -1;
            if (end > 0 && Apply(rest[1..end]))
            {
                rest = rest[(end + 1)..];
                continue;
            }

            // A broken surrogate decodes to the replacement character and still has a length, so
            // the loop moves on.
            Rune.DecodeFromUtf16(rest, out var rune, out int length);
            // Dropping the other control characters makes a carriage return with a line feed one
            // break.
            if (rune.Value == '\n' || !Rune.IsControl(rune))
                Put(rune.Value);
            rest = rest[length..];
        }

        return letters;

        // An empty stack gives null, which leaves the choice to the label's own colour or size.
        void Put(int code) => letters.Add(new Letter(
            code, colors.TryPeek(out var color) ? color : null, sizes.TryPeek(out float? size) ? size : null));

        // Returns false, with nothing changed, for what is not a tag. Names must be in lower case,
        // and a closing tag with nothing open is swallowed.
        bool Apply(ReadOnlySpan<char> tag)
        {
            if (tag is "br")
                Put('\n');
            else if (tag is "lt")
                Put('<');
            else if (tag is "/color")
                colors.TryPop(out _);
            else if (tag is "/size")
                sizes.TryPop(out _);
            else if (tag.StartsWith("color=") && ReadColor(tag[6..].Trim('"')) is { } color)
                colors.Push(color);
            else if (tag.StartsWith("size=") && ReadSize(tag[5..], baseSize, pixelsPerTagUnit) is { } size)
                sizes.Push(size);
            else
                return false;
            return true;
        }
    }

    private static Color? ReadColor(ReadOnlySpan<char> value) =>
        Color.TryParse(value, out var color) || Names.TryGetValue(value.ToString(), out color) ? color : null;

    /// <summary>
    /// The range applies to the number as written, before scaling: at a base size of 30, "150%"
    /// gives 45.
    /// </summary>
    private static float? ReadSize(ReadOnlySpan<char> value, float baseSize, float pixelsPerTagUnit) =>
        float.TryParse(value.TrimEnd("f%"), CultureInfo.InvariantCulture, out float number) && number is > 0 and < 1000
            ? number * (value.EndsWith('%') ? baseSize / 100 : pixelsPerTagUnit)
            : null;
}
