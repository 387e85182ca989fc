/*
 * Makes a command line option of each setting and collects the texts that the player typed. Read
 * builds the options through OptionFor, and once the line has parsed, its action fills a
 * dictionary and hands it to run. The texts are not checked here, beyond whether an option has its
 * value.
 */
using System.CommandLine;

namespace Verdanel.Desktop;

/// <summary>The program's options, and its help.</summary>
static class CommandLine
{
    const string About = $"""
        Verdanel, a turn-based game of heroes.

        Every option can also be an environment variable ({Setting.VariablePrefix}GAME_SERVER=...) or, except for --data-dir,
        a line of {GameFolder.SettingsFileName} in the data folder (game-server = ...). The command line comes first, then the
        environment, then the file. Keep the password and the webhooks off the command line: other users can read it.
        """;

    /// <summary>Runs with the settings that the line gives, or prints the help or what is wrong. Gives the exit code.</summary>
    public static int Read(string[] arguments, Func<Dictionary<Setting, string>, int> run)
    {
        var options = Setting.All.ToDictionary(setting => setting, OptionFor);
        var command = new RootCommand(About);
        foreach (var option in options.Values)
            command.Options.Add(option);
        var given = new Dictionary<Setting, string>();
        command.SetAction(line =>
        {
            foreach (var (setting, option) in options)
            {
                // Only options that were typed are kept, so that the environment and the file can
                // still supply the others. A switch has no token and is stored as "True".
                if (line.GetResult(option) is { Implicit: false } result)
                    given[setting] = result.Tokens is [var value] ? value.Value : bool.TrueString;
            }
            return run(given);
        });
        // With the library's own handler off, an exception from run, such as a LaunchFailure, goes
        // up to the caller.
        return command.Parse(arguments).Invoke(new() { EnableDefaultExceptionHandler = false });
    }

    static Option OptionFor(Setting setting) =>
        new Option<string>("--" + setting.Name)
        {
            Description = setting.Description,
            HelpName = setting.Takes,
            Arity = setting.Takes is null ? ArgumentArity.Zero : ArgumentArity.ExactlyOne,
        };
}
