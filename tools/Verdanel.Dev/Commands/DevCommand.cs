using System.CommandLine;

namespace Verdanel.Dev;

/// <summary>One command of <c>./dev</c>.</summary>
abstract class DevCommand
{
    /// <summary>Its name, help, options and action.</summary>
    public abstract Command Describe();

    /// <summary>A window's size written as WIDTHxHEIGHT, if it is one of at least 640x480.</summary>
    protected static (int Width, int Height)? ParseSize(string size) =>
        size.Split('x') is [var width, var height]
        && int.TryParse(width, System.Globalization.CultureInfo.InvariantCulture, out var w)
        && int.TryParse(height, System.Globalization.CultureInfo.InvariantCulture, out var h)
        && w >= 640
        && h >= 480
            ? (w, h)
            : null;

    /// <summary>A command that takes any number of names and gives an exit code.</summary>
    protected static Command WithNames(string name, string help, string namesHelp, Func<string[], int> run)
    {
        var names = new Argument<string[]>("NAME") { Description = namesHelp, Arity = ArgumentArity.ZeroOrMore };
        var command = new Command(name, help) { names };
        command.SetAction(line => run(line.GetValue(names) ?? []));
        return command;
    }
}
