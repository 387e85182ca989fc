using System.CommandLine;
using Verdanel.Engine.Raylib;

namespace Verdanel.Dev;

/// <summary>Shows the content in a real window, a room for each kind, and leaves the pictures.</summary>
sealed class GalleryCommand : DevCommand
{
    public override Command Describe() =>
        WithNames("gallery", "Save pictures of the content in artifacts/gallery/.", "Rooms; all by default.", Run);

    static int Run(string[] names)
    {
        if (Discover.Chosen(Discover.All<GalleryRoom>(), room => room.Name, names) is not { } rooms)
            return 2;
        using var window = new WindowHost(new("Verdanel gallery") { AntiAliasing = true, Paced = false });
        return rooms.Count(room => !TryShow(room, window)) == 0 ? 0 : 1;
    }

    static bool TryShow(GalleryRoom room, WindowHost window)
    {
        try
        {
            window.Resize(1280, 720);
            room.Show(new Gallery(window, room.Name));
            return true;
        }
        catch (Exception failure)
        {
            Console.Error.WriteLine($"The room '{room.Name}' failed: {failure}");
            return false;
        }
    }
}
