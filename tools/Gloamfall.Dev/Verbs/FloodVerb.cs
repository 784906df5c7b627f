using System.CommandLine;
using Gloamfall.Dev.Flood;

namespace Gloamfall.Dev.Verbs;

/// <summary>
/// Floods a server that may open few files with idle connections, then others with bodies that never end, and checks
/// that each serves on.
/// </summary>
public static class FloodVerb
{
    public static Command Create()
    {
        var fileLimit = new Option<int>("--file-limit")
        {
            Description = "How many files the server may open.",
            DefaultValueFactory = _ => 1500,
        };
        var sockets = new Option<int>("--sockets")
        {
            Description = "How many idle connections the flood opens.",
            DefaultValueFactory = _ => 1400,
        };
        var command = new Command(
            "flood", "Holds idle connections, then unfinished bodies, to a server, and checks that it serves on.")
        {
            fileLimit, sockets,
        };
        command.SetAction(result =>
        {
            int[] outcomes =
            [
                new IdleFlood(result.GetValue(fileLimit), result.GetValue(sockets)).Run(),
                .. HeldBodies.Attacks.Select(attack => attack.Run()),
            ];
            return outcomes.Max();
        });
        return command;
    }
}
