using Verdanel.Engine.Raylib;

namespace Verdanel.Dev;

/// <summary>The window as one chapter of the tour sees it.</summary>
sealed class Tour(WindowHost window, string chapter)
{
    int stops;

    public static string Folder => Repository.Artifact("tour");

    public WindowHost Window => window;

    /// <summary>Saves a picture of the running engine.</summary>
    public void Stop(string name)
    {
        var path = Path.Combine(Folder, $"{chapter}-{++stops:00}-{name}.png");
        window.SaveScreenshot(path);
        Console.WriteLine(Path.GetRelativePath(Repository.Root, path));
    }
}
