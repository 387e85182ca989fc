/*
 * Renders the chosen exhibits and content rooms in one real window, saves their pictures and joins
 * them into contact sheets. Run settles the size, the name suffix and the choice before it opens
 * the window, then passes each feature to ShowFeature and each room to ShowRoom. Both do their
 * drawing through Try, which turns an exception into a failure so that the rest still run. The
 * static window size must be set before Try reads it. The exit code is 2 for a bad size or choice,
 * 1 for any failure and 0 otherwise.
 */
using System.CommandLine;
using Verdanel.Engine.Raylib;
using Verdanel.TestKit;

namespace Verdanel.Dev;

/// <summary>Shows the screens and the content in a real window, and leaves their pictures and contact sheets.</summary>
sealed class GalleryCommand : DevCommand
{
    static readonly string Folder = Repository.Artifact("gallery");

    /// <summary>The window's size in pixels, 1280 by 720 unless another is asked for.</summary>
    static (int Width, int Height) window = (1280, 720);

    public override Command Describe()
    {
        var size = new Option<string>("--window")
        {
            Description = "The window's size, such as 1024x768; the pictures' names end in it. 1280x720 by default.",
        };
        var command = WithNames(
            "gallery",
            "Save pictures of the screens and the content in artifacts/gallery/, and check the screens.",
            "Screens, features or rooms of content; all by default.",
            names => Run(names, null)
        );
        command.Add(size);
        // Replaces the action that WithNames set, which knows nothing of the size. The argument is
        // looked up by the name that WithNames gave it, so the two strings must stay equal.
        command.SetAction(line => Run(line.GetValue<string[]>("NAME") ?? [], line.GetValue(size)));
        return command;
    }

    static int Run(string[] names, string? size)
    {
        if (size is not null && ParseSize(size) is null)
        {
            Console.Error.WriteLine($"'{size}' is not a window size such as 1024x768.");
            return 2;
        }
        window = size is null ? (1280, 720) : ParseSize(size)!.Value;
        Gallery.Suffix = size is null ? "" : $"@{window.Width}x{window.Height}";
        var (features, rooms) = (FeatureExhibits.All, Discover.All<GalleryRoom>());
        List<string> known =
        [
            .. rooms.Select(room => room.Name),
            .. features.Select(feature => feature.Name),
            .. features
                .SelectMany(feature => feature.Exhibits)
                .SelectMany(one => new[] { one.Screen, one.Name })
                .Distinct(),
        ];
        if (Discover.Chosen(known, name => name, names) is not { } chosen)
            return 2;

        using var host = new WindowHost(new("Verdanel gallery") { AntiAliasing = true, Paced = false });
        var failures = features.Sum(feature => ShowFeature(feature, chosen, host));
        failures += rooms.Count(room => chosen.Contains(room.Name) && !ShowRoom(room, host));
        return failures == 0 ? 0 : 1;
    }

    static int ShowFeature(FeatureExhibits feature, List<string> chosen, WindowHost window)
    {
        var gallery = new Gallery(window, Folder);
        // An exhibit is shown when its feature, its screen or its own name was chosen. Count does
        // the showing as it goes, so each exhibit must pass through it once.
        var failures = feature
            .Exhibits.Where(exhibit => chosen.Intersect([feature.Name, exhibit.Screen, exhibit.Name]).Any())
            .Count(exhibit => !ShowExhibit(exhibit, gallery));
        // Naming only a screen or an exhibit leaves the feature's sheets as they were, rather than
        // saving them with a part of its pictures.
        if (chosen.Contains(feature.Name))
            SaveSheets(feature.Name, gallery);
        return failures;
    }

    static bool ShowExhibit(Exhibit exhibit, Gallery gallery)
    {
        List<string> faults = [];
        List<string> slices = [];
        var ran = Try(exhibit.Name, gallery, () => exhibit.Visit(Look, gallery.Window.Size));
        faults.Concat(slices).ToList().ForEach(fault => Console.Error.WriteLine($"  {fault}"));
        // A sliced landmark is for the eye to judge, so it is told of without failing the exhibit.
        return ran && faults.Count == 0;

        // Runs from within Visit, while the game still stands on the exhibit, and leaves its
        // findings in the outer lists to be reported afterwards. The picture is saved first, so a
        // faulty screen can still be looked at.
        void Look(TestEngine game)
        {
            gallery.Save(exhibit.Name);
            slices = Inspection.SlicedLandmarks();
            faults = Inspection.FaultsOf(exhibit, game);
        }
    }

    static bool ShowRoom(GalleryRoom room, WindowHost window)
    {
        var folder = Path.Combine(Folder, room.Name);
        // Clears the pictures of earlier runs, whatever their window size, so that none stays
        // behind for something the room no longer shows.
        if (Directory.Exists(folder))
            Directory.Delete(folder, recursive: true);
        var gallery = new Gallery(window, folder);
        var ran = Try(room.Name, gallery, () => room.Show(gallery));
        // Saved even when the room failed, from the pictures taken up to then.
        SaveSheets(room.Name, gallery);
        return ran;
    }

    static void SaveSheets(string name, Gallery gallery) =>
        ContactSheet
            .Save(Path.Combine(Folder, "sheets"), name + Gallery.Suffix, gallery.Pictures)
            .ForEach(path => Console.WriteLine(Path.GetRelativePath(Repository.Root, path)));

    static bool Try(string name, Gallery gallery, Action show)
    {
        try
        {
            // Sets the size anew each time, since what was shown before may have changed it.
            gallery.Window.Resize(window.Width, window.Height);
            show();
            return true;
        }
        catch (Exception failure)
        {
            Console.Error.WriteLine($"'{name}' failed: {failure}");
            return false;
        }
    }
}
