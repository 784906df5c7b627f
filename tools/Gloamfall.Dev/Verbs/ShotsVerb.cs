/*
 * Takes pictures of the game's screens and fails when a label has a fault. Without --locale,
 * ShootAll starts this same verb once for each language in a process of its own; with it, Shoot
 * runs the tours in this process. The exit codes of those processes decide the result of the
 * whole.
 */
using System.CommandLine;
using Gloamfall.Dev.Shots;

namespace Gloamfall.Dev.Verbs;

/// <summary>Takes a picture of every screen in every language, and checks the labels on each.</summary>
public static class ShotsVerb
{
    public static Command Create()
    {
        var folder = new Argument<string>("DIR") { Description = "Gets <locale>/<screen>.png." };
        var only = new Option<string>("--only")
        {
            Description = "Only the screens whose name begins so, such as: "
                + string.Join(", ", Tour.All.Select(tour => tour.Name)),
            DefaultValueFactory = _ => "",
        };
        var locale = new Option<string>("--locale") { Description = "Only this language." }
            .AcceptOnlyFromAmong([.. LanguageManager.LocaleCodes]);
        var command = new Command("shots", "Draws every screen, and fails on a label that overflows or lacks a glyph.")
        {
            folder, only, locale,
        };
        command.SetAction(result => result.GetValue(locale) is { } code
            ? Shoot(result.GetValue(folder)!, code, result.GetValue(only)!)
            : ShootAll(result.GetValue(folder)!, result.GetValue(only)!));
        return command;
    }

    /// <summary>
    /// Passing --locale on is what sends a copy to Shoot; without it the copies would start copies
    /// without end.
    /// </summary>
    private static int ShootAll(string folder, string only) => Workers.Run(
        LanguageManager.LocaleCodes.Select(code => new[] { "shots", folder, "--locale", code, "--only", only }),
        Console.WriteLine) ? 0 : 1;

    private static int Shoot(string folder, string locale, string only)
    {
        var album = new Album(locale, folder, only);
        foreach (var tour in Tour.All.Where(tour => album.WantsAnyOf(tour.Name)))
            tour.Take(album);

        // Faults go to standard output because that is the stream Workers.Run reads and hands on.
        album.Faults.ForEach(Console.WriteLine);
        Console.WriteLine($"shots: {album.Count} screens in {locale}, {album.Faults.Count} faults");
        // Having taken no screen counts as failure, so an --only that matches nothing does not
        // pass.
        return album.Count > 0 && album.Faults.Count == 0 ? 0 : 1;
    }
}
