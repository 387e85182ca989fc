/*
 * Opens one real window of the requested size, plays PlayThrough in it and reports the end by exit
 * code: 0 when it was played through, 1 when something threw on the way, 2 when the size could not
 * be read. The size is parsed first, so a bad one opens no window.
 */
using System.CommandLine;
using Verdanel.Engine.Raylib;

namespace Verdanel.Dev;

/// <summary>Plays a new player's first hour in the real window with real X input, and saves a picture of each screen.</summary>
sealed class PlayThroughCommand : DevCommand
{
    public override Command Describe()
    {
        var size = new Option<string>("--window")
        {
            Description = "The window's size, as WIDTHxHEIGHT.",
            DefaultValueFactory = _ => "1280x720",
        };
        var command = new Command(
            "play-through",
            "Play from the first start through the tutorial and the first act with real clicks; pictures go to artifacts/play-through/."
        )
        {
            size,
        };
        command.SetAction(line => Run(line.GetValue(size)!));
        return command;
    }

    static int Run(string size)
    {
        // The pattern fails on null, which is how an unreadable size shows; otherwise it unpacks
        // the pair, so 1280x720 gives w = 1280 and h = 720.
        if (ParseSize(size) is not var (w, h))
        {
            Console.Error.WriteLine($"'{size}' is not a size such as 1280x720.");
            return 2;
        }
        using var window = new WindowHost(new(PlayThrough.WindowTitle, w, h) { Paced = false });
        try
        {
            new PlayThrough(window, new(w, h)).Play();
            return 0;
        }
        catch (Exception failure)
        {
            Console.Error.WriteLine($"The play-through stopped: {failure}");
            return 1;
        }
    }
}
