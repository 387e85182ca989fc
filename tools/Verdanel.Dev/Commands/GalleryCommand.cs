using System.CommandLine;
using Verdanel.Engine.Raylib;
using Verdanel.TestKit;

namespace Verdanel.Dev;

/// <summary>Shows the screens and the content in a real window, and leaves their pictures and contact sheets.</summary>
sealed class GalleryCommand : DevCommand
{
    static readonly string Folder = Repository.Artifact("gallery");

    public override Command Describe() =>
        WithNames(
            "gallery",
            "Save pictures of the screens and the content in artifacts/gallery/, and check the screens.",
            "Screens, features or rooms of content; all by default.",
            Run
        );

    static int Run(string[] names)
    {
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

        using var window = new WindowHost(new("Verdanel gallery") { AntiAliasing = true, Paced = false });
        var failures = features.Sum(feature => ShowFeature(feature, chosen, window));
        failures += rooms.Count(room => chosen.Contains(room.Name) && !ShowRoom(room, window));
        return failures == 0 ? 0 : 1;
    }

    static int ShowFeature(FeatureExhibits feature, List<string> chosen, WindowHost window)
    {
        var gallery = new Gallery(window, Folder);
        var failures = feature
            .Exhibits.Where(exhibit => chosen.Intersect([feature.Name, exhibit.Screen, exhibit.Name]).Any())
            .Count(exhibit => !ShowExhibit(exhibit, gallery));
        if (chosen.Contains(feature.Name))
            SaveSheets(feature.Name, gallery);
        return failures;
    }

    static bool ShowExhibit(Exhibit exhibit, Gallery gallery)
    {
        List<string> faults = [];
        var ran = Try(exhibit.Name, gallery, () => exhibit.Visit(Look));
        faults.ForEach(fault => Console.Error.WriteLine($"  {fault}"));
        return ran && faults.Count == 0;

        void Look(TestEngine game)
        {
            gallery.Save(exhibit.Name);
            faults = Inspection.FaultsOf(exhibit, game);
        }
    }

    static bool ShowRoom(GalleryRoom room, WindowHost window)
    {
        var folder = Path.Combine(Folder, room.Name);
        if (Directory.Exists(folder))
            Directory.Delete(folder, recursive: true);
        var gallery = new Gallery(window, folder);
        var ran = Try(room.Name, gallery, () => room.Show(gallery));
        SaveSheets(room.Name, gallery);
        return ran;
    }

    static void SaveSheets(string name, Gallery gallery) =>
        ContactSheet
            .Save(Path.Combine(Folder, "sheets"), name, gallery.Pictures)
            .ForEach(path => Console.WriteLine(Path.GetRelativePath(Repository.Root, path)));

    static bool Try(string name, Gallery gallery, Action show)
    {
        try
        {
            gallery.Window.Resize(1280, 720);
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
