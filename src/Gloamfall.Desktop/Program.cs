/*
 * Parses the command line, runs the game and turns the outcome into the exit code: 0 after a
 * normal end, 1 through Fail. The action hands both options to Play, whose result Invoke passes
 * on.
 */
using System.CommandLine;
using Gloamfall.Data;
using Gloamfall.Desktop;

var dataDir = new Option<string>("--data-dir")
{
    Description = "Where the game keeps everything that it stores.",
    DefaultValueFactory = _ => DataFolder.Default,
};
var backend = new Option<string>("--backend")
{
    Description = "The address of a Gloamfall server. Without one, the account is kept on this computer.",
};

var command = new RootCommand("Gloamfall: units move like chess pieces, the hero plays cards, the night closes in.")
{
    dataDir,
    backend,
};
command.SetAction(given => Play(given.GetRequiredValue(dataDir), given.GetValue(backend)));

var parsed = command.Parse(args);
// Only the first mistake is reported, and the game is not started.
return parsed.Errors is [var mistake, ..] ? Fail($"{mistake.Message} --help lists the options.") : parsed.Invoke();

static int Play(string dataDir, string? backendUrl)
{
    try
    {
        using var game = new DesktopGame(dataDir, backendUrl);
        game.Run();
        return 0;
    }
    catch (Exception error) when (error is StartupException or ContentException or DirectoryNotFoundException)
    {
        return Fail(error.Message);
    }
}

static int Fail(string line)
{
    Console.Error.WriteLine(line.ReplaceLineEndings(" "));
    return 1;
}
