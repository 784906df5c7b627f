using System.CommandLine;
using Gloamfall.Dev.Verbs;

var root = new RootCommand("Gloamfall's development tools.")
{
    CheckVerb.Create(),
};

return root.Parse(args).Invoke();
