/*
 * Finds the checkout by climbing from the program's own folder to the nearest one that holds
 * Verdanel.slnx.
 */
namespace Verdanel.ContentBuild;

/// <summary>The checkout that the running program was compiled in.</summary>
public static class Repository
{
    /// <summary>
    /// Searched on first use and then kept; a failed search throws and stores nothing.
    /// </summary>
    public static string Root => field ??= FindRoot();

    static string FindRoot()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder != null; folder = folder.Parent)
            if (File.Exists(Path.Combine(folder.FullName, "Verdanel.slnx")))
                return folder.FullName;
        throw new DirectoryNotFoundException($"No folder above {AppContext.BaseDirectory} holds the game's sources.");
    }
}
