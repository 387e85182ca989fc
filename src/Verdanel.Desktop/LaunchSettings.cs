/*
 * Turns the command line into a data folder and a window size, and starts the game with them. Read
 * declares the two options; the parser calls ParseSize for the window's text, and that has Side
 * check each half. A line with errors does not reach play, whose result is otherwise the exit
 * code.
 */
using System.CommandLine;
using System.CommandLine.Parsing;
using System.Globalization;

namespace Verdanel.Desktop;

/// <summary>What the command line says about this run.</summary>
sealed record LaunchSettings(string DataFolder, (int Width, int Height) WindowSize)
{
    const int ShortestSide = 270;
    const int LongestSide = 8192;

    /// <summary>Plays with the settings, or prints the help or what is wrong with them. Gives the exit code.</summary>
    public static int Read(string[] arguments, Func<LaunchSettings, int> play)
    {
        var dataFolder = new Option<string>("--data-dir")
        {
            Description = "Where accounts, settings and downloads are kept.",
            HelpName = "folder",
            DefaultValueFactory = _ => UsualDataFolder(),
        };
        var window = new Option<(int, int)?>("--window")
        {
            // The default is written out by hand because the action below applies it, where the
            // option cannot show it; change both together.
            Description = "The window's size at the start. [default: 1280x720]",
            HelpName = "WIDTHxHEIGHT",
            CustomParser = ParseSize,
        };
        var command = new RootCommand("Verdanel, a turn-based game of heroes.") { dataFolder, window };
        command.SetAction(line =>
            play(new LaunchSettings(line.GetRequiredValue(dataFolder), line.GetValue(window) ?? (1280, 720)))
        );
        return command.Parse(arguments).Invoke();
    }

    static string UsualDataFolder() =>
        Path.Combine(
            Environment.GetFolderPath(
                Environment.SpecialFolder.LocalApplicationData,
                Environment.SpecialFolderOption.DoNotVerify
            ),
            "Verdanel"
        );

    static (int, int)? ParseSize(ArgumentResult given)
    {
        var text = given.Tokens[0].Value;
        if (text.Split('x', 'X') is [var across, var down] && Side(across) is { } width && Side(down) is { } height)
            return (width, height);
        // Null alone would read as no size given and bring in 1280x720. The recorded error is what
        // keeps play from running.
        given.AddError(
            $"'{text}' is no window size. Give one like 1280x720, each side from {ShortestSide} to {LongestSide}."
        );
        return null;
    }

    /// <summary>
    /// Null for text that is no int, overflows or lies outside the range: 270 passes, 269 does not.
    /// </summary>
    static int? Side(string text) =>
        int.TryParse(text, CultureInfo.InvariantCulture, out var side) && side is >= ShortestSide and <= LongestSide
            ? side
            : null;
}
