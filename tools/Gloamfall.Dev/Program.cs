/*
 * Gathers the development verbs under one root command, parses the arguments against it and exits
 * with the code that the chosen verb returns.
 */
using System.CommandLine;
using Gloamfall.Dev.Verbs;
using Gloamfall.Server;

var root = new RootCommand("Gloamfall's development tools. ./dev also has the verbs test and bench.")
{
    CheckVerb.Create(),
    SoundsVerb.Create(),
    ServerCommand.Create(),
    SheetsVerb.Create(),
    ShotsVerb.Create(),
    SoakVerb.Create(),
    MonkeyVerb.Create(),
    KilledVerb.Create(),
    FloodVerb.Create(),
    BalanceVerb.Create(),
};

return root.Parse(args).Invoke();
