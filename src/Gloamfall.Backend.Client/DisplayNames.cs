using System.Buffers;
using System.Globalization;
using System.Text;

namespace Gloamfall.Backend;

/// <summary>
/// What a name shown to other players may hold: something that can be seen, and nothing that hides text, turns it
/// around or breaks its line. Two players may still have the same name.
/// </summary>
public static class DisplayNames
{
    /// <summary>Enough for any script's stacked accents and for a keycap emoji; far too few to smear a line.</summary>
    public const int MaxMarksPerCharacter = 8;

    private const int BlackFlag = 0x1F3F4;
    private const int CancelTag = 0xE007F;

    /// <summary>Why the name cannot be shown as it stands, ending with a full stop; null where it can.</summary>
    public static string? Fault(string name)
    {
        bool seen = false;
        bool inFlag = false;
        int marks = 0;
        for (int at = 0; at < name.Length;)
        {
            if (Rune.DecodeFromUtf16(name.AsSpan(at), out var letter, out int used) != OperationStatus.Done)
                return "A display name must be sound text.";
            at += used;

            int value = letter.Value;
            var category = Rune.GetUnicodeCategory(letter);
            if ((value & 0xFFFE) == 0xFFFE || value is >= 0xFDD0 and <= 0xFDEF)
                return "A display name must not hold noncharacters.";
            if (value is 0x061C or 0x200E or 0x200F or (>= 0x202A and <= 0x202E) or (>= 0x2066 and <= 0x2069))
                return "A display name must not hold characters that change the direction of text.";
            if (category is UnicodeCategory.Control or UnicodeCategory.LineSeparator
                or UnicodeCategory.ParagraphSeparator)
                return "A display name must not hold control characters or line breaks.";

            // Tag characters spell the regions of a flag emoji; anywhere else they are text that nobody sees.
            if (value is >= 0xE0000 and <= CancelTag)
            {
                if (!inFlag)
                    return "A display name must not hold tag characters outside a flag.";
                inFlag = value != CancelTag;
                continue;
            }

            inFlag = value == BlackFlag;
            if (category is UnicodeCategory.NonSpacingMark or UnicodeCategory.SpacingCombiningMark
                or UnicodeCategory.EnclosingMark)
            {
                if (++marks > MaxMarksPerCharacter)
                    return $"A display name must not stack more than {MaxMarksPerCharacter} marks on one character.";
            }
            else if (category != UnicodeCategory.Format)
            {
                marks = 0;
                seen |= category != UnicodeCategory.SpaceSeparator && !IsBlank(value);
            }
        }

        return seen ? null : "A display name must hold something that can be seen.";
    }

    /// <summary>Letters and symbols that are drawn as nothing at all.</summary>
    private static bool IsBlank(int value) => value is 0x115F or 0x1160 or 0x17B4 or 0x17B5 or 0x2800 or 0x3164
        or 0xFFA0;
}
