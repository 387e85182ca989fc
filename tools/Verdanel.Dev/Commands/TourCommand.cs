/*
 * Selects tour chapters by name, plays them in their Order in one shared window, and returns 1 if
 * any failed or 2 if a name is unknown. A chapter that throws is reported, and the ones after it
 * still play.
 */
using System.CommandLine;
using Verdanel.Engine.Raylib;

namespace Verdanel.Dev;

/// <summary>Walks through the game in a real window and leaves a picture of each stop.</summary>
sealed class TourCommand : DevCommand
{
    public override Command Describe()
    {
        var pictures = new Option<bool>("--pictures")
        {
            Description = "Also refresh the README's pictures in docs/pictures/ from the stops that show them.",
        };
        var command = WithNames(
            "tour",
            "Walk through the game and save each stop in artifacts/tour/.",
            "Chapters; all by default.",
            names => Run(names, refreshPictures: false)
        );
        command.Add(pictures);
        // SetAction replaces an action set earlier, so this one runs, not the lambda given to
        // WithNames; it also reads the pictures flag. "NAME" has to match the argument that
        // WithNames declares.
        command.SetAction(line => Run(line.GetValue<string[]>("NAME") ?? [], line.GetValue(pictures)));
        return command;
    }

    static int Run(string[] names, bool refreshPictures)
    {
        Tour.RefreshesPictures = refreshPictures;
        var all = Discover.All<TourChapter>().OrderBy(chapter => chapter.Order).ToList();
        if (Discover.Chosen(all, chapter => chapter.Name, names) is not { } chapters)
            return 2;
        // Only a full tour starts from an empty folder; a tour of named chapters keeps the
        // pictures of the others.
        if (names.Length == 0 && Directory.Exists(Tour.Folder))
            Directory.Delete(Tour.Folder, recursive: true);

        using var window = new WindowHost(new("Verdanel tour") { AntiAliasing = true, Paced = false });
        // Count plays every chapter, where Any or All would stop at the first failure.
        return chapters.Count(chapter => !TryPlay(chapter, window)) == 0 ? 0 : 1;
    }

    static bool TryPlay(TourChapter chapter, WindowHost window)
    {
        try
        {
            window.Resize(1280, 720);
            // The padded number keeps names in playing order: Order 3 gives a name starting with
            // "03-".
            chapter.Play(new Tour(window, $"{chapter.Order:00}-{chapter.Name}"));
            return true;
        }
        catch (Exception failure)
        {
            Console.Error.WriteLine($"The chapter '{chapter.Name}' failed: {failure}");
            return false;
        }
    }
}
