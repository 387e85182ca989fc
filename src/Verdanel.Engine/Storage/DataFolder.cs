namespace Verdanel.Engine;

/// <summary>The folder in which the game keeps its files from one run to the next.</summary>
public static class DataFolder
{
    public static string Root => Runtime.Options.DataFolder;

    /// <summary>The full path of a relative one from an untrusted source; null if it would lead out of the folder.</summary>
    public static string? PathWithin(string folder, string relativePath)
    {
        if (relativePath.Contains('\0'))
            return null;
        var root = Path.TrimEndingDirectorySeparator(Path.GetFullPath(folder)) + Path.DirectorySeparatorChar;
        var path = Path.GetFullPath(relativePath, root);
        return path.StartsWith(root, StringComparison.Ordinal) ? path : null;
    }
}
