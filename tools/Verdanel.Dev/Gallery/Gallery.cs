using Verdanel.Engine.Raylib;

namespace Verdanel.Dev;

/// <summary>The window as one room of the gallery sees it. The room's folder starts empty.</summary>
sealed class Gallery
{
    readonly string folder;

    public Gallery(WindowHost window, string room)
    {
        Window = window;
        folder = Path.Combine(Repository.Artifact("gallery"), room);
        if (Directory.Exists(folder))
            Directory.Delete(folder, recursive: true);
    }

    public WindowHost Window { get; }

    /// <summary>Saves a picture of the running engine.</summary>
    public void Save(string name)
    {
        var path = Path.Combine(folder, $"{name}.png");
        Window.SaveScreenshot(path);
        Console.WriteLine(Path.GetRelativePath(Repository.Root, path));
    }
}
