using System.CommandLine;
using Gloamfall.Dev.Checks;

namespace Gloamfall.Dev.Verbs;

/// <summary>Loads all content and reports whatever is malformed, missing or out of its limits.</summary>
public static class CheckVerb
{
    /// <summary>Each check takes the content folder and yields one line for each finding.</summary>
    private static readonly Func<string, IEnumerable<string>>[] Checks =
    [
        ArtCheck.Run,
        CatalogCheck.Run,
        TextCheck.Run,
        SoundCheck.Run,
        DesignCheck.Run,
    ];

    public static Command Create()
    {
        var command = new Command("check", "Checks the catalogues, texts, art and sound.");
        command.SetAction(_ => Run(ContentFolder.Locate()));
        return command;
    }

    private static int Run(string content)
    {
        var findings = Checks.SelectMany(check => check(content)).ToList();
        findings.ForEach(Console.WriteLine);
        Console.WriteLine($"check: {findings.Count} findings");
        return findings.Count == 0 ? 0 : 1;
    }
}
