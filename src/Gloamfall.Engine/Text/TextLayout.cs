/*
 * Places the glyphs of one text request. The constructor does all the measuring: it parses the
 * letters, finds a glyph for each, breaks lines, shrinks until they fit and then evens out their
 * widths. Each pass of BreakLines starts afresh and replaces the lines, the size and the two
 * flags, so these describe the latest pass only. Runs turns the final lines into drawable blobs
 * when first asked.
 */
using SkiaSharp;

namespace Gloamfall.Engine;

/// <summary>All that decides where a label's glyphs go. A box side of 0 is unbounded.</summary>
internal readonly record struct TextRequest(
    string Text, Vector2 Box, float FontSize, float MinScale, FontWeight Weight, Align Align, float Spacing,
    float LineHeight, float PixelsPerTagUnit, bool Literal, bool Wraps, string Language);

/// <summary>A text broken into lines and shrunk until it fits its box.</summary>
internal sealed class TextLayout : IDisposable
{
    private const float ShrinkStep = 0.04f;

    /// <summary>A last line shorter than this gets company from the line above.</summary>
    private const float StubEms = 4;

    private const string NeverStartsLine = "、。，．・：；？！ー〜…）」』】〕%％ぁぃぅぇぉっゃゅょァィゥェォッャュョ,.!?:)";
    private const string NeverEndsLine = "（「『【〔(+";

    private readonly List<Letter> letters;
    private readonly Glyph[] glyphs;
    private readonly List<TextLine> lines = [];
    /// <summary>
    /// Null until Runs is read, so measuring alone creates no blobs.
    /// </summary>
    private List<(SKTextBlob Blob, Color? Color)>? runs;
    private float scale = 1;
    private bool wraps;
    /// <summary>
    /// Set when a word wider than the limit was cut between letters. The constructor then shrinks
    /// further, and EvenOutLines rejects that width.
    /// </summary>
    private bool splitsWord;

    public TextLayout(TextRequest request)
    {
        Request = request;
        letters = RichText.Parse(request.Text, request.Literal, request.FontSize, request.PixelsPerTagUnit);
        glyphs = new Glyph[letters.Count];
        // A line feed borrows the glyph of a space, so that it never counts as missing.
        for (int i = 0; i < glyphs.Length; i++)
            glyphs[i] = Fonts.Find(letters[i].Code == '\n' ? ' ' : letters[i].Code, request.Weight, request.Language);

        BreakLines();
        while ((Overflows || splitsWord) && scale > request.MinScale)
        {
            // With a MinScale of 0.7 the tries are 0.96, 0.92 and so on to 0.72, then exactly 0.7,
            // which ends the loop.
            scale = Math.Max(request.MinScale, scale - ShrinkStep);
            BreakLines();
        }

        // Past this point a line has wrapped, so the box has a width and there is a last line to
        // look at.
        if (!wraps || Overflows || splitsWord)
            return;

        if (request.Align == Align.Center)
            EvenOutLines(narrowest: 0.5f);
        else if (lines[^1].Width < StubEms * request.FontSize)
            EvenOutLines(narrowest: 0.8f);
    }

    public TextRequest Request { get; }

    public Vector2 Size { get; private set; }

    /// <summary>Whether it is too large even at its smallest. The leading above and below does not count.</summary>
    public bool Overflows =>
        (Request.Box.X > 0 && Size.X > Request.Box.X + 0.5f)
        || (Request.Box.Y > 0 && Size.Y - Request.FontSize * scale * (Request.LineHeight - 1) > Request.Box.Y + 0.5f);

    public bool HasMissingGlyph => glyphs.Any(glyph => glyph.Id == 0);

    /// <summary>Stretches of one colour, placed from the top left corner of <see cref="Size"/>.</summary>
    public List<(SKTextBlob Blob, Color? Color)> Runs => runs ??= BuildRuns();

    /// <summary>
    /// The layout owns its blobs; none taken from Runs may be drawn after this.
    /// </summary>
    public void Dispose() => runs?.ForEach(static run => run.Blob.Dispose());

    private static bool IsWrittenWithoutSpaces(int code) =>
        code is (>= 0x3000 and <= 0x30FF) or (>= 0x3400 and <= 0x9FFF) or (>= 0xFF00 and <= 0xFFEF);

    /// <summary>A run of katakana is one word; the middle dot parts two.</summary>
    private static bool IsKatakana(int code) => code is >= 'ァ' and <= 'ー' and not '・';

    private float SizeOf(int index) => (letters[index].Size ?? Request.FontSize) * scale;

    /// <summary>
    /// Spacing is a share of the em and so shrinks with the text: an advance of 0.6 with spacing 5
    /// at size 30 takes 19.5 pixels.
    /// </summary>
    private float AdvanceOf(int index) => (glyphs[index].Advance + Request.Spacing / 100) * SizeOf(index);

    private bool MayBreakBefore(int index)
    {
        // The index must be at least 1. A space always allows a break; otherwise one side must be
        // of a script written without spaces. A digit stays with what follows it, as in "3月".
        int before = letters[index - 1].Code, after = letters[index].Code;
        return before == ' ' || ((IsWrittenWithoutSpaces(before) || IsWrittenWithoutSpaces(after))
            && !(IsKatakana(before) && IsKatakana(after)) && !char.IsAsciiDigit((char)before)
            && !NeverStartsLine.Contains((char)after) && !NeverEndsLine.Contains((char)before));
    }

    /// <summary>Narrows the text as far as its number of lines allows, down to a share of its box.</summary>
    private void EvenOutLines(float narrowest)
    {
        int count = lines.Count;
        // Bisects between a width known to keep the line count and one taken to fail. For a box of
        // 400, a share of 0.5 and size 30, the gap goes from 200 to 12.5 in four tries.
        float fits = Request.Box.X, fails = fits * narrowest;
        while (fits - fails > Request.FontSize / 2)
        {
            float middle = (fits + fails) / 2;
            BreakLines(middle);
            (fits, fails) = lines.Count == count && !splitsWord ? (middle, fails) : (fits, middle);
        }

        // The last try may have failed, so the lines are broken once more at the width that fits.
        BreakLines(fits);
    }

    private void BreakLines() => BreakLines(Request.Wraps && Request.Box.X > 0 ? Request.Box.X : float.MaxValue);

    private void BreakLines(float limit)
    {
        lines.Clear();
        Size = Vector2.Zero;
        wraps = splitsWord = false;
        float width = 0;
        int start = 0, lastBreak = 0;
        for (int i = 0; i < letters.Count; i++)
        {
            // A break at the line's own start would yield an empty line.
            if (i > start && MayBreakBefore(i))
                lastBreak = i;

            width += AdvanceOf(i);
            bool forced = letters[i].Code == '\n';
            // Spaces may hang over the limit because AddLine trims them. A line's first letter is
            // taken however wide it is, or the loop would never advance.
            if (!forced && (width <= limit || letters[i].Code == ' ' || i == start))
                continue;

            wraps |= !forced;
            splitsWord |= !forced && lastBreak <= start;
            int end = forced || lastBreak <= start ? i : lastBreak;
            AddLine(start, end);
            // Letters after the break are measured again on the next line. With letters 10 wide
            // and a limit of 45, "aa bbb" overflows at the second b, and reading resumes at the
            // first. A line feed is skipped and belongs to no line.
            start = forced ? end + 1 : end;
            (i, width, lastBreak) = (start - 1, 0, start);
        }

        // A line feed at the very end therefore adds no empty line.
        if (start < letters.Count)
            AddLine(start, letters.Count);
    }

    private void AddLine(int start, int end)
    {
        while (end > start && letters[end - 1].Code == ' ')
            end--;

        // An empty line takes its height from the letter at its start, the line feed or a trimmed
        // space.
        float width = 0, fontSize = start == end ? SizeOf(start) : 0;
        for (int i = start; i < end; i++)
        {
            width += AdvanceOf(i);
            fontSize = Math.Max(fontSize, SizeOf(i));
        }

        // The baseline puts the middle of a capital at the middle of the line.
        float height = fontSize * Request.LineHeight;
        // Size.Y is still the top of this line, so Size must grow afterwards. At size 30 and line
        // height 1.28 the baseline lies 30 below that top.
        lines.Add(new TextLine(start, end, width, Size.Y + height / 2 + fontSize * 0.36f));
        Size = new Vector2(Math.Max(Size.X, width), Size.Y + height);
    }

    private List<(SKTextBlob, Color?)> BuildRuns()
    {
        List<(SKTextBlob, Color?)> built = [];
        using var builder = new SKTextBlobBuilder();
        foreach (var line in lines)
        {
            // Aligns the line within the widest one; Label places the whole block in its box.
            float x = (Size.X - line.Width) * Request.Align.Share();
            for (int start = line.Start, end; start < line.End; start = end)
            {
                end = start + 1;
                while (end < line.End && SameRun(start, end))
                    end++;

                using var font = Fonts.At(glyphs[start].Face, SizeOf(start));
                var run = builder.AllocateHorizontalRun(font, end - start, line.Baseline);
                for (int i = start; i < end; x += AdvanceOf(i++))
                {
                    run.Glyphs[i - start] = glyphs[i].Id;
                    run.Positions[i - start] = x;
                }

                // Build closes the run, so glyphs and positions must be filled in before it. The
                // run holds at least one glyph, so there is a blob to return.
                built.Add((builder.Build()!, letters[start].Color));
            }
        }

        return built;
    }

    private bool SameRun(int a, int b) =>
        glyphs[a].Face == glyphs[b].Face && letters[a].Color == letters[b].Color && letters[a].Size == letters[b].Size;

    /// <summary>The range of letters that make one line, and where it stands.</summary>
    private readonly record struct TextLine(int Start, int End, float Width, float Baseline);
}
