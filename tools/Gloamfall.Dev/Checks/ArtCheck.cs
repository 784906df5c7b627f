using System.Text.RegularExpressions;

namespace Gloamfall.Dev.Checks;

/// <summary>Finds malformed art sources, pictures that are missing, and pictures that nothing names.</summary>
public static partial class ArtCheck
{
    /// <summary>The groups named by enumerations, to which only a whole name in the code adds.</summary>
    private static readonly string[] EnumeratedGroups = ["units", "items", "missiles", "cards", "tiles"];

    public static IEnumerable<string> Run(string content)
    {
        var library = new ArtLibrary(Path.Combine(content, "art"));
        var code = Directory.EnumerateFiles(Path.Combine(content, "..", "src"), "*.cs", SearchOption.AllDirectories)
            .Where(path => !path.Split(Path.DirectorySeparatorChar).Contains("obj"))
            .Select(File.ReadAllText);
        var required = Art.EnumeratedNames().Concat(Throwers(content).Select(unit => $"missiles/{unit}"));
        return Findings(library, required, code).Select(finding => $"art/{finding}");
    }

    /// <param name="required">The names that the game makes from its enumerations.</param>
    /// <param name="code">The text of each source file of the game.</param>
    public static IEnumerable<string> Findings(
        ArtLibrary library, IEnumerable<string> required, IEnumerable<string> code)
    {
        var literals = code.SelectMany(text => Literal().Matches(text))
            .Select(match => match.Groups[1].Value)
            .ToHashSet();
        var wanted = required.Concat(literals.Where(text => IsWholeName(text, library))).ToHashSet();
        var sprites = library.Groups.SelectMany(library.InGroup).ToList();
        var used = sprites.Where(sprite => wanted.Contains(sprite.Name) || IsNamedLoosely(sprite.Name, literals))
            .SelectMany(sprite => sprite.FindPlaced().Append(sprite.Name))
            .ToHashSet();

        var missing = wanted.Where(name => library.Find(name) == null).Order()
            .Select(name => $"{name}: no such picture");
        var unnamed = sprites.Where(sprite => !used.Contains(sprite.Name))
            .Select(sprite => $"{sprite.SourceFile}:{sprite.SourceLine}: nothing names {sprite.Name}");
        return library.Check().Concat(missing).Concat(unnamed);
    }

    /// <summary>The units that throw, by their own attack, a counter-attack or a card of their deck.</summary>
    private static IEnumerable<UnitName> Throwers(string content)
    {
        Catalogs catalogs;
        try
        {
            catalogs = Catalogs.Load(content);
        }
        catch (ContentException)
        {
            // That is for the check of the catalogues to report.
            return [];
        }

        var units = catalogs.Enemies.datas.Append(catalogs.Heroes).Append(catalogs.Npcs)
            .SelectMany(catalog => catalog.data)
            .Where(unit => Throws(unit.attackStyle) || unit.autoUnit.counterAttack)
            .Select(unit => unit.unitName);
        var heroes = Enum.GetValues<HeroNameList>()
            .Where(hero => catalogs.Cards.cardDatas[(int)hero].card.Any(card => Throws(card.attackStyle)))
            .Select(hero => Enum.Parse<UnitName>(hero.ToString()));
        return units.Concat(heroes);
    }

    private static bool Throws(AttackStyle style) =>
        style is AttackStyle.Throw or AttackStyle.ThrowSniper or AttackStyle.ThrowExplosion;

    private static bool IsWholeName(string text, ArtLibrary library) =>
        text.Split('/') is [var group, [>= 'A' and <= 'Z', ..] name]
        && library.Groups.Contains(group) && name.All(char.IsAsciiLetterOrDigit);

    /// <summary>
    /// Whether the code could make the name: a missile from a unit's, or a free name from the bare word or from a
    /// stem with something put in, as in <c>$"icons/Medal{rank}"</c>.
    /// </summary>
    private static bool IsNamedLoosely(string name, HashSet<string> literals) => name.Split('/') switch
    {
        ["missiles", var unit] => Enum.IsDefined(typeof(UnitName), unit),
        [var group, var word] when !EnumeratedGroups.Contains(group) =>
            literals.Contains(word)
            || Enumerable.Range(group.Length + 2, word.Length).Any(end => literals.Contains(name[..end] + "{")),
        _ => false,
    };

    /// <summary>A string of one word or path, up to its end or to its first hole.</summary>
    [GeneratedRegex("\"([\\w/]+(?:\\{|(?=\")))")]
    private static partial Regex Literal();
}
