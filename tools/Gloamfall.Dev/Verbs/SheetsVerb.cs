/*
 * Draws the art library's sprites into PNG files under a folder and prints the path of each sheet.
 * Run picks the sprites that --only names, sets aside those with a fault and passes the rest to
 * WriteGroup, which has WritePages split them into pages. The paths form a lazy sequence:
 * WritePages draws a page when its path is asked for, so the printing loop in Run is what gets the
 * pages written.
 */
using System.CommandLine;
using Gloamfall.Dev.Sheets;

namespace Gloamfall.Dev.Verbs;

/// <summary>Writes the art as pictures to look at.</summary>
public static class SheetsVerb
{
    private const int SpritesPerPage = 48;
    private const int SingleWidth = 128;

    /// <summary>The groups whose sprites are also written one to a file.</summary>
    private static readonly string[] SingleGroups = ["units", "items"];

    public static Command Create()
    {
        var folder = new Argument<string>("DIR") { Description = "Where the pictures go." };
        var only = new Option<string?>("--only")
        {
            Description = "Just a source file (units/orcs.txt), a group (cards) or sprites (Rabbit,Titan).",
        };
        var command = new Command("sheets", "Writes each unit and item, and sheets of all art.") { folder, only };
        command.SetAction(result => Run(result.GetRequiredValue(folder), result.GetValue(only)));
        return command;
    }

    private static int Run(string folder, string? only)
    {
        var library = Art.Library;
        var sprites = library.Groups.SelectMany(library.InGroup)
            .Where(sprite => only == null || only.Split(',').Any(word => IsMeant(sprite, word)))
            .ToList();
        if (sprites.Count == 0)
        {
            Console.Error.WriteLine($"sheets: '{only}' is no source file, group or sprite.");
            return 1;
        }

        // A lookup, unlike a dictionary, takes null as a key, so sprites without a fault are found
        // under null, and an absent key gives an empty list.
        var faults = sprites.ToLookup(sprite => sprite.FindFault());
        var sound = faults[null].ToList();
        var findings = library.FileProblems.Concat(faults.Select(fault => fault.Key).OfType<string>()).ToList();
        findings.ForEach(Console.Error.WriteLine);

        if (only == null)
            WriteSingles(sound, folder);
        var paths = only == null
            ? sound.GroupBy(GroupOf).SelectMany(group => WriteGroup([.. group], folder, group.Key))
            : WriteGroup(sound, folder, only.Contains(',') ? "chosen" : Path.GetFileNameWithoutExtension(only));
        // The pattern covers null and "effects" together, so a finding holds the effect sheet back
        // in both cases.
        if (only is null or "effects" && findings.Count == 0)
            paths = paths.Concat(EffectSheet.Write(folder));
        foreach (string path in paths)
            Console.WriteLine(path);
        return findings.Count == 0 ? 0 : 1;
    }

    /// <summary>
    /// The added slashes make whole path parts match: art/units/orcs.txt matches units/orcs.txt,
    /// but myunits/orcs.txt does not.
    /// </summary>
    private static bool IsMeant(VectorSprite sprite, string word) =>
        $"/{word}".EndsWith($"/{sprite.SourceFile}", StringComparison.Ordinal)
        || word == Path.GetFileName(sprite.SourceFile)
        || word == GroupOf(sprite) || word == sprite.Name || word == ContactSheet.ShortName(sprite);

    /// <summary>
    /// The name must hold a slash, as in units/Rabbit, which gives units; without one the slice
    /// throws.
    /// </summary>
    private static string GroupOf(Sprite sprite) => sprite.Name[..sprite.Name.IndexOf('/')];

    private static void WriteSingles(List<VectorSprite> sprites, string folder) => Parallel.ForEach(
        sprites.Where(sprite => SingleGroups.Contains(GroupOf(sprite))),
        sprite => ContactSheet.Save(sprite.Render(SingleWidth), Path.Combine(folder, $"{sprite.Name}.png")));

    /// <summary>Tile sets are shown laid as boards, unless only a few of their faces were asked for.</summary>
    private static IEnumerable<string> WriteGroup(List<VectorSprite> sprites, string folder, string name) =>
        sprites.Count(TileSetSheet.Shows) > SpritesPerPage
            ? TileSetSheet.Write(folder).Concat(WritePages(sprites.Where(s => !TileSetSheet.Shows(s)), folder, name))
            : WritePages(sprites, folder, name);

    private static IEnumerable<string> WritePages(IEnumerable<VectorSprite> sprites, string folder, string name)
    {
        // 100 sprites make pages of 48, 48 and 4, numbered from 1; up to 48 make one page without
        // a number, and none make no file.
        var pages = sprites.Chunk(SpritesPerPage).ToList();
        foreach (var (index, page) in pages.Index())
        {
            string path = Path.Combine(folder, pages.Count == 1 ? $"{name}.png" : $"{name}-{index + 1}.png");
            ContactSheet.Write(page, path);
            yield return path;
        }
    }
}
