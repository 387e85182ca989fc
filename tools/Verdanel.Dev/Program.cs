/*
 * Opens the bare window when its own argument stands alone, and otherwise runs a discovered
 * developer command.
 */
using System.CommandLine;
using Verdanel.Dev;

return args is [BareWindow.Argument] ? BareWindow.Show() : RunCommand(args);

static int RunCommand(string[] line)
{
    var tools = new RootCommand("Verdanel's developer tools.");
    foreach (var command in Discover.All<DevCommand>())
        tools.Subcommands.Add(command.Describe());
    return tools.Parse(line).Invoke();
}
