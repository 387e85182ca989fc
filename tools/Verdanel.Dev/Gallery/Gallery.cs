using Verdanel.Engine.Raylib;

namespace Verdanel.Dev;

/// <summary>The window as one room of the gallery sees it, and the folder that the room's pictures go to.</summary>
sealed class Gallery(WindowHost window, string folder)
{
    public WindowHost Window => window;

    /// <summary>Ends every picture's name, so that pictures at another window size do not replace the usual ones.</summary>
    public static string Suffix { get; set; } = "";

    /// <summary>The files that have been saved.</summary>
    public List<string> Pictures { get; } = [];

    /// <summary>Saves a picture of the running engine.</summary>
    public void Save(string name)
    {
        var path = Path.Combine(folder, $"{name}{Suffix}.png");
        Window.SaveScreenshot(path);
        Pictures.Add(path);
        Console.WriteLine(Path.GetRelativePath(Repository.Root, path));
    }
}
