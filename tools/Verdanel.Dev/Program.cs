using System.CommandLine;
using Verdanel.Dev;

var tools = new RootCommand("Verdanel's developer tools.");
foreach (var command in Discover.All<DevCommand>())
    tools.Subcommands.Add(command.Describe());
return tools.Parse(args).Invoke();
