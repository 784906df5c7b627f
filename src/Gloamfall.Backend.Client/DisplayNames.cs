using System.Buffers;
using System.Globalization;
using System.Text;

namespace Gloamfall.Backend;

/// <summary>
/// What a name shown to other players may hold: something that can be seen, as wide as a line can show, and nothing
/// that hides text, turns it around, breaks its line or stands for something else. Two players may still have the same
/// name.
/// </summary>
public static class DisplayNames
{
    /// <summary>Enough for any script's stacked accents and for a keycap emoji; far too few to smear a line.</summary>
    public const int MaxMarksPerCharacter = 8;

    /// <summary>
    /// In ems, what one character is counted as where <see cref="Wide"/> does not name it: the widest that the game's
    /// fonts draw an ordinary letter, symbol or emoji, each of which the game draws alone.
    /// </summary>
    public const int LetterWidth = 2;

    /// <summary>In ems: sixteen ordinary characters, accents and the parts of an emoji each counted as one.</summary>
    public const int MaxWidth = 32;

    private const int BlackFlag = 0x1F3F4;
    private const int CancelTag = 0xE007F;
    private const int ZeroWidthNonJoiner = 0x200C;
    private const int ZeroWidthJoiner = 0x200D;

    /// <summary>Characters that fonts draw wider than <see cref="LetterWidth"/>, with their width in ems.</summary>
    private static readonly (int First, int Last, int Width)[] Wide =
    [
        (0x1F850, 0x1F852, 3), // Long arrows.
        (0x12000, 0x1254F, 4), // Cuneiform signs.
        (0xFDFA, 0xFDFB, 8), // Arabic ligatures of whole phrases.
        (0xFDFD, 0xFDFD, 12), // The basmala as one glyph.
    ];

    /// <summary>Why the name cannot be shown as it stands, ending with a full stop; null where it can.</summary>
    public static string? Fault(string name)
    {
        bool seen = false;
        bool inFlag = false;
        int marks = 0;
        int width = 0;
        for (int at = 0; at < name.Length;)
        {
            if (Rune.DecodeFromUtf16(name.AsSpan(at), out var letter, out int used) != OperationStatus.Done)
                return "A display name must be sound text.";
            at += used;

            int value = letter.Value;
            var category = Rune.GetUnicodeCategory(letter);
            width += Width(letter);
            if (width > MaxWidth)
                return "A display name must not be wider than a line can show.";
            if ((value & 0xFFFE) == 0xFFFE || value is >= 0xFDD0 and <= 0xFDEF)
                return "A display name must not hold noncharacters.";
            if (value is 0x061C or 0x200E or 0x200F or (>= 0x202A and <= 0x202E) or (>= 0x2066 and <= 0x2069))
                return "A display name must not hold characters that change the direction of text.";
            if (category is UnicodeCategory.Control or UnicodeCategory.LineSeparator
                or UnicodeCategory.ParagraphSeparator)
                return "A display name must not hold control characters or line breaks.";
            if (category is UnicodeCategory.OtherNotAssigned or UnicodeCategory.PrivateUse || value == 0xFFFC)
                return "A display name must not hold unassigned or private-use characters, or stand-ins for objects.";

            // Tag characters spell the regions of a flag emoji; anywhere else they are text that nobody sees.
            if (value is >= 0xE0000 and <= CancelTag)
            {
                if (!inFlag)
                    return "A display name must not hold tag characters outside a flag.";
                inFlag = value != CancelTag;
                continue;
            }

            inFlag = value == BlackFlag;

            // Of the characters that are drawn as nothing, only the joiners that emoji and some scripts need are
            // taken, and they count as marks on the character before them.
            bool joiner = value is ZeroWidthNonJoiner or ZeroWidthJoiner;
            if (category == UnicodeCategory.Format && !joiner)
                return "A display name must not hold characters that nobody sees.";
            if (joiner || category is UnicodeCategory.NonSpacingMark or UnicodeCategory.SpacingCombiningMark
                or UnicodeCategory.EnclosingMark)
            {
                if (++marks > MaxMarksPerCharacter)
                    return $"A display name must not stack more than {MaxMarksPerCharacter} marks on one character.";
                continue;
            }

            marks = 0;
            seen |= category != UnicodeCategory.SpaceSeparator && !IsBlank(value);
        }

        return seen ? null : "A display name must hold something that can be seen.";
    }

    /// <summary>
    /// In ems, at least as wide as the game draws the character. The game draws each one alone, so a mark takes room
    /// as a letter does; only the joiners take none.
    /// </summary>
    public static int Width(Rune letter)
    {
        if (letter.Value is ZeroWidthNonJoiner or ZeroWidthJoiner)
            return 0;

        foreach (var (first, last, width) in Wide)
        {
            if (letter.Value >= first && letter.Value <= last)
                return width;
        }

        return LetterWidth;
    }

    /// <summary>Letters and symbols that are drawn as nothing at all.</summary>
    private static bool IsBlank(int value) => value is 0x115F or 0x1160 or 0x17B4 or 0x17B5 or 0x2800 or 0x3164
        or 0xFFA0;
}
