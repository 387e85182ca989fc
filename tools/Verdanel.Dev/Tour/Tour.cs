using SkiaSharp;
using Verdanel.Engine.Raylib;

namespace Verdanel.Dev;

/// <summary>The window as one chapter of the tour sees it.</summary>
sealed class Tour(WindowHost window, string chapter)
{
    int stops;

    public static string Folder => Repository.Artifact("tour");

    /// <summary>The README's pictures, at half the window's size, so that the repository stays small.</summary>
    public static string PicturesFolder => Path.Combine(Repository.Root, "docs", "pictures");

    /// <summary>Whether the stops that the README shows also replace its pictures.</summary>
    public static bool RefreshesPictures { get; set; }

    public WindowHost Window => window;

    /// <summary>Saves a picture of the running engine.</summary>
    /// <param name="picture">The README's picture that this stop shows, if any.</param>
    public void Stop(string name, string? picture = null)
    {
        var path = Path.Combine(Folder, $"{chapter}-{++stops:00}-{name}.png");
        window.SaveScreenshot(path);
        Console.WriteLine(Path.GetRelativePath(Repository.Root, path));
        if (picture is not null && RefreshesPictures)
            SaveHalfSize(path, Path.Combine(PicturesFolder, $"{picture}.png"));
    }

    static void SaveHalfSize(string from, string to)
    {
        using var full = SKBitmap.Decode(from);
        var size = new SKImageInfo(full.Width / 2, full.Height / 2);
        using var half = full.Resize(size, new SKSamplingOptions(SKCubicResampler.Mitchell));
        using var image = SKImage.FromBitmap(half);
        using var file = image.Encode(SKEncodedImageFormat.Png, 100);
        Directory.CreateDirectory(PicturesFolder);
        File.WriteAllBytes(to, file.ToArray());
        Console.WriteLine(Path.GetRelativePath(Repository.Root, to));
    }
}
