using System.Collections.Concurrent;

namespace Gloamfall.Engine;

/// <summary>
/// The vector sprites of an art folder, by <c>group/Name</c>. A group's files are indexed when the group is first
/// asked for, and a sprite is parsed when it is first drawn. Safe to use from any thread.
/// </summary>
public sealed class ArtLibrary
{
    private const string PaletteFile = "palette.txt";
    private const string PartsFile = "parts.txt";
    private const long DefaultBudget = 192L << 20;

    private readonly string root;
    private readonly List<string> problems = [];
    private readonly Dictionary<string, Material> materials = [];
    private readonly Dictionary<string, Lazy<Group>> groups = [];
    private readonly ConcurrentDictionary<string, VectorSprite> sprites = [];
    private readonly ArtFile? sharedParts;

    /// <param name="memoryBudget">How many bytes of lit pictures are kept before the least recently used go.</param>
    public ArtLibrary(string folder, long memoryBudget = DefaultBudget)
    {
        root = folder;
        Cache = new SpriteCache(memoryBudget);
        ReadPalette(PaletteFile);
        foreach (string name in Directory.GetDirectories(root).Select(path => Path.GetFileName(path)).Order())
        {
            groups[name] = new Lazy<Group>(() => ReadGroup(name));
            ReadPalette($"{name}/{PaletteFile}");
        }

        if (File.Exists(Path.Combine(root, PartsFile)))
            sharedParts = new ArtFile(root, PartsFile, "", problems);
    }

    public IEnumerable<string> Groups => groups.Keys;

    /// <summary>The bytes that the lit pictures take at the moment.</summary>
    public long CachedBytes => Cache.Bytes;

    /// <summary>Faults outside the sprites themselves: in headers and palettes, and names used twice.</summary>
    public IEnumerable<string> FileProblems => problems.Concat(groups.Values.SelectMany(group => group.Value.Problems));

    internal SpriteCache Cache { get; }

    /// <summary>The sprite called <c>group/Name</c>, or null.</summary>
    public VectorSprite? Find(string name)
    {
        if (sprites.TryGetValue(name, out var known))
            return known;
        return FindSection(name, "") is { } section
            ? sprites.GetOrAdd(name, new VectorSprite(name, section, FrameOf(section), this))
            : null;
    }

    /// <summary>
    /// Frees the pictures that have not been used for longest, down to a size. Whoever draws calls it between frames,
    /// and keeps no picture beyond one.
    /// </summary>
    public void Shrink(long bytes) => Cache.Shrink(bytes);

    /// <summary>The sprites of a group, in the order of their files.</summary>
    public IEnumerable<VectorSprite> InGroup(string group) =>
        groups.TryGetValue(group, out var found) ? found.Value.Sections.Keys.Select(n => Find($"{group}/{n}")!) : [];

    /// <summary>Parses everything, and gives a line for each fault, starting with its file and line.</summary>
    public IEnumerable<string> Check() => FileProblems.Concat(
        Groups.SelectMany(InGroup).Select(sprite => sprite.FindFault()).OfType<string>().Distinct());

    internal Material? FindMaterial(string name) =>
        name[0] == '#' ? Material.FromLiteral(name) : materials.GetValueOrDefault(name);

    /// <summary>What <c>@name</c> means in a file: its own part, else a shared one, else a whole sprite.</summary>
    internal ArtSection? FindPlaced(string name, ArtFile from) =>
        from.Sections.GetValueOrDefault("_" + name)
        ?? sharedParts?.Sections.GetValueOrDefault("_" + name)
        ?? FindSection(name, from.Group);

    private ArtSection? FindSection(string name, string defaultGroup)
    {
        int slash = name.IndexOf('/');
        return groups.TryGetValue(slash < 0 ? defaultGroup : name[..slash], out var group)
            ? group.Value.Sections.GetValueOrDefault(name[(slash + 1)..])
            : null;
    }

    private SpriteFrame FrameOf(ArtSection section)
    {
        for (int depth = 0; depth < DrawingParser.MaxNesting && section.SwapOf is { } original; depth++)
            section = FindSection(original, section.File.Group) ?? section;
        return section.Frame;
    }

    private Group ReadGroup(string name)
    {
        var group = new Group([], []);
        var files = Directory.GetFiles(Path.Combine(root, name), "*.txt").Select(path => Path.GetFileName(path));
        foreach (string file in files.Where(file => file != PaletteFile).Order(StringComparer.Ordinal))
        {
            var sections = new ArtFile(root, $"{name}/{file}", name, group.Problems).Sections.Values;
            foreach (var section in sections.Where(section => !section.IsPart))
            {
                if (group.Sections.TryAdd(section.Name, section))
                    continue;
                string other = group.Sections[section.Name].Header.File;
                group.Problems.Add(section.Header.Describe($"'{section.Name}' is also drawn in {other}"));
            }
        }

        return group;
    }

    private void ReadPalette(string file)
    {
        if (!File.Exists(Path.Combine(root, file)))
            return;

        foreach (var line in SourceLine.Read(root, file))
        {
            if (line.Words is not [var name, var dark, var mid, var light]
                || Material.FromLiteral($"#{light},#{mid},#{dark}") is not { } material)
                problems.Add(line.Describe("a material is 'name DARK MID LIGHT', each colour as RRGGBB"));
            else if (!materials.TryAdd(name, material))
                problems.Add(line.Describe($"the material '{name}' is already defined"));
        }
    }

    /// <summary>The sections of one folder by name, and what was wrong in reading them.</summary>
    private sealed record Group(OrderedDictionary<string, ArtSection> Sections, List<string> Problems);
}
