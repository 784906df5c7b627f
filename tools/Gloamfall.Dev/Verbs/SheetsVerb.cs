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
            Description = "Just the sheet of a source file (units/orcs.txt), a group (cards) or sprites (Rabbit,Titan).",
        };
        var command = new Command("sheets", "Writes every unit and item, and contact sheets of all art.") { folder, only };
        command.SetAction(result => Run(result.GetRequiredValue(folder), result.GetValue(only)));
        return command;
    }

    private static int Run(string folder, string? only)
    {
        var library = Art.Library;
        var sprites = library.Groups.SelectMany(library.InGroup).Where(sprite => only == null || IsMeant(sprite, only))
            .ToList();
        if (sprites.Count == 0)
        {
            Console.Error.WriteLine($"sheets: '{only}' is no source file, group or sprite.");
            return 1;
        }

        var files = sprites.Select(sprite => sprite.SourceFile).Append("palette.txt").ToHashSet();
        var faults = library.FileProblems.Where(problem => files.Contains(Path.GetFileName(problem.Split(':')[0]))
            || files.Contains(problem.Split(':')[0])).ToList();
        faults.AddRange(sprites.Select(sprite => sprite.FindFault()).OfType<string>().Distinct());
        faults.ForEach(Console.Error.WriteLine);
        sprites.RemoveAll(sprite => sprite.FindFault() != null);

        if (only == null)
            WriteAll(sprites, folder);
        else
            WritePages(sprites, folder, only.Contains(',') ? "chosen" : Path.GetFileNameWithoutExtension(only.TrimEnd('/')));
        if (faults.Count == 0 && sprites.Any(TileSetSheet.Shows) && only?.Contains(',') != true)
            TileSetSheet.Write(folder).ToList().ForEach(Console.WriteLine);
        return faults.Count == 0 ? 0 : 1;
    }

    private static bool IsMeant(VectorSprite sprite, string only) => only.Split(',').Any(word =>
        word.EndsWith(".txt", StringComparison.Ordinal)
            ? $"/{word}".EndsWith($"/{sprite.SourceFile}", StringComparison.Ordinal) || word == Path.GetFileName(sprite.SourceFile)
            : word.TrimEnd('/') == GroupOf(sprite) || word == sprite.Name || word == ContactSheet.ShortName(sprite));

    private static string GroupOf(Sprite sprite) => sprite.Name[..sprite.Name.IndexOf('/')];

    private static void WriteAll(List<VectorSprite> sprites, string folder)
    {
        Parallel.ForEach(
            sprites.Where(sprite => SingleGroups.Contains(GroupOf(sprite))),
            sprite => ContactSheet.Save(sprite.Render(SingleWidth), Path.Combine(folder, $"{sprite.Name}.png")));
        foreach (var group in sprites.GroupBy(GroupOf))
            WritePages([.. group.Where(sprite => !TileSetSheet.Shows(sprite))], folder, group.Key);
    }

    private static void WritePages(List<VectorSprite> sprites, string folder, string name)
    {
        var pages = sprites.Chunk(SpritesPerPage).ToList();
        foreach (var (index, page) in pages.Index())
        {
            string path = Path.Combine(folder, pages.Count == 1 ? $"{name}.png" : $"{name}-{index + 1}.png");
            ContactSheet.Write(page, path);
            Console.WriteLine(path);
        }
    }
}
