/*
 * Cuts a source file into named sections and leaves their lines unparsed. The ending of the file's
 * name decides how it is read: a swaps file gives one section for each line, any other a section
 * for each '# Name' header. Mistakes in the layout go into the caller's problems list and reading
 * goes on, so one pass can report several.
 */
namespace Gloamfall.Engine;

/// <summary>The lines under one header: a sprite or a part, not yet parsed.</summary>
internal sealed record ArtSection(string Name, ArtFile File, SourceLine Header, SpriteFrame Frame)
{
    public List<SourceLine> Lines { get; } = [];

    public bool IsPart => Name[0] == '_';

    /// <summary>For a line of a swaps file, the sprite whose materials it changes and whose frame it takes.</summary>
    public string? SwapOf { get; init; }
}

/// <summary>A source file cut up at its headers.</summary>
internal sealed class ArtFile
{
    private const string SwapsSuffix = "swaps.txt";

    private readonly List<string> problems;

    public ArtFile(string root, string name, string group, List<string> problems)
    {
        Group = group;
        this.problems = problems;
        var lines = SourceLine.Read(root, name);
        if (name.EndsWith(SwapsSuffix, StringComparison.Ordinal))
            ReadSwaps(lines);
        else
            ReadSections(lines);
    }

    public string Group { get; }

    public OrderedDictionary<string, ArtSection> Sections { get; } = [];

    private void ReadSwaps(IEnumerable<SourceLine> lines)
    {
        foreach (var line in lines)
        {
            if (line.Words is not [var name, var original, ..] words)
            {
                problems.Add(line.Describe("a swap is 'Name Original [old>new ...]'"));
                continue;
            }

            var section = new ArtSection(name, this, line, SpriteFrame.Standard) { SwapOf = original };
            section.Lines.Add(line with { Text = "@" + string.Join(' ', words[1..]) });
            Add(section);
        }
    }

    private void ReadSections(IEnumerable<SourceLine> lines)
    {
        // A defaults line applies to the headers after it. Each starts again from Standard, so a
        // second one replaces the first and does not add to it.
        var defaults = SpriteFrame.Standard;
        ArtSection? section = null;
        foreach (var line in lines)
        {
            if (line.Text.StartsWith("# ", StringComparison.Ordinal))
                Add(section = new ArtSection(line.Words[1], this, line, ReadFrame(defaults, line, skip: 2)));
            else if (line.Text.StartsWith("defaults ", StringComparison.Ordinal))
                defaults = ReadFrame(SpriteFrame.Standard, line, skip: 1);
            else if (section != null)
                section.Lines.Add(line);
            else
                problems.Add(line.Describe("a shape before the first '# Name'"));
        }
    }

    /// <summary>
    /// The skip passes over the words before the frame's settings: two for '# Name', one for
    /// 'defaults'. On a fault the starting frame is used, so the section is still read.
    /// </summary>
    private SpriteFrame ReadFrame(SpriteFrame start, SourceLine line, int skip)
    {
        try
        {
            return start.With(line.Words.AsSpan(skip), line);
        }
        catch (ArtSourceException fault)
        {
            problems.Add(fault.Message);
            return start;
        }
    }

    /// <summary>
    /// The first section of a name wins. ReadSections still collects the lines under a repeated
    /// header, but into the rejected section, so they do not mix with the first.
    /// </summary>
    private void Add(ArtSection section)
    {
        if (!Sections.TryAdd(section.Name, section))
            problems.Add(section.Header.Describe($"'{section.Name}' is drawn twice in this file"));
    }
}
