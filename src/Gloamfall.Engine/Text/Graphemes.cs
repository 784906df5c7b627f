using System.Buffers;
using System.Globalization;
using System.Text;

namespace Gloamfall.Engine;

/// <summary>
/// Characters as a reader counts them: the runtime's grapheme clusters, joined where a virama links two consonants
/// of the Indic scripts that write conjuncts that way (Unicode's rule GB9c), so that "क्ष" is one character.
/// </summary>
public static class Graphemes
{
    public static int Count(string text) => Starts(text).Count;

    /// <summary>The first <paramref name="count"/> characters of the text, or all of it.</summary>
    public static string Take(string text, int count)
    {
        var starts = Starts(text);
        return count <= 0 ? "" : count >= starts.Count ? text : text[..starts[count]];
    }

    private static List<int> Starts(string text)
    {
        var starts = new List<int>();
        for (int at = 0; at < text.Length; at += StringInfo.GetNextTextElementLength(text, at))
        {
            if (starts.Count == 0 || !(EndsInLinker(text, starts[^1], at) && StartsWithConsonant(text, at)))
                starts.Add(at);
        }

        return starts;
    }

    /// <summary>Whether the cluster ends in a consonant, then marks and joiners among which is a virama.</summary>
    private static bool EndsInLinker(string text, int start, int end)
    {
        bool linked = false;
        while (end > start)
        {
            Rune.DecodeLastFromUtf16(text.AsSpan(start, end - start), out var rune, out int length);
            end -= length;
            if (IsLinker(rune))
                linked = true;
            else if (IsConsonant(rune))
                return linked;
            else if (!IsExtend(rune))
                return false;
        }

        return false;
    }

    private static bool StartsWithConsonant(string text, int at) =>
        Rune.DecodeFromUtf16(text.AsSpan(at), out var rune, out _) == OperationStatus.Done && IsConsonant(rune);

    /// <summary>The viramas of Devanagari, Bengali, Gujarati, Oriya, Telugu and Malayalam.</summary>
    private static bool IsLinker(Rune rune) => rune.Value is 0x094D or 0x09CD or 0x0ACD or 0x0B4D or 0x0C4D or 0x0D4D;

    /// <summary>The consonants of the same six scripts.</summary>
    private static bool IsConsonant(Rune rune) => rune.Value switch
    {
        >= 0x0915 and <= 0x0939 or >= 0x0958 and <= 0x095F or >= 0x0978 and <= 0x097F => true,
        >= 0x0995 and <= 0x09A8 or >= 0x09AA and <= 0x09B0 or 0x09B2 or >= 0x09B6 and <= 0x09B9
            or 0x09DC or 0x09DD or 0x09DF or 0x09F0 or 0x09F1 => true,
        >= 0x0A95 and <= 0x0AA8 or >= 0x0AAA and <= 0x0AB0 or 0x0AB2 or 0x0AB3 or >= 0x0AB5 and <= 0x0AB9
            or 0x0AF9 => true,
        >= 0x0B15 and <= 0x0B28 or >= 0x0B2A and <= 0x0B30 or 0x0B32 or 0x0B33 or >= 0x0B35 and <= 0x0B39
            or 0x0B5C or 0x0B5D or 0x0B5F or 0x0B71 => true,
        >= 0x0C15 and <= 0x0C28 or >= 0x0C2A and <= 0x0C39 or >= 0x0C58 and <= 0x0C5A => true,
        >= 0x0D15 and <= 0x0D3A => true,
        _ => false,
    };

    /// <summary>What may stand between the virama and the consonants: combining marks, such as a nukta, and ZWJ.</summary>
    private static bool IsExtend(Rune rune) =>
        rune.Value == 0x200D || Rune.GetUnicodeCategory(rune) is UnicodeCategory.NonSpacingMark
            or UnicodeCategory.EnclosingMark;
}
