using System.Runtime.InteropServices;

namespace Verdanel.ContentBuild;

/// <summary>Gives cached files further names without copying them. A linked file may be replaced, never written to.</summary>
public static class Links
{
    /// <summary>Makes a hard link, or a copy where there can be none.</summary>
    public static void Create(string existing, string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        if (OperatingSystem.IsWindows() || Link(existing, path) != 0)
            File.Copy(existing, path);
    }

    /// <summary>Makes the target hold the source's files and nothing else.</summary>
    public static void Mirror(string source, string target)
    {
        if (Directory.Exists(target))
            Directory.Delete(target, recursive: true);
        Directory.CreateDirectory(target);
        foreach (var file in Directory.EnumerateFiles(source, "*", SearchOption.AllDirectories))
            Create(file, Path.Combine(target, Path.GetRelativePath(source, file)));
    }

    [DllImport("libc", EntryPoint = "link")]
    static extern int Link(string existing, string path);
}
