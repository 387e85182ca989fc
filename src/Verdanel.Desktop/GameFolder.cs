namespace Verdanel.Desktop;

/// <summary>The data folder, which one copy of the game holds at a time. The hold ends with the process, however it ends.</summary>
sealed class GameFolder : IDisposable
{
    public const string SettingsFileName = "settings.ini";

    readonly FileStream hold;

    public GameFolder(string path)
    {
        try
        {
            Root = Directory.CreateDirectory(path).FullName;
            hold = Hold(Path.Combine(Root, "running.lock"));
        }
        catch (Exception fault) when (fault is IOException or UnauthorizedAccessException or ArgumentException)
        {
            throw new LaunchFailure($"Cannot keep the game's data in '{path}': {fault.Message}");
        }
    }

    /// <summary>Where this system keeps a user's data.</summary>
    public static string Usual =>
        Path.Combine(
            Environment.GetFolderPath(
                Environment.SpecialFolder.LocalApplicationData,
                Environment.SpecialFolderOption.DoNotVerify
            ),
            "Verdanel"
        );

    public string Root { get; }

    public void Dispose() => hold.Dispose();

    FileStream Hold(string lockFile)
    {
        try
        {
            return new(lockFile, FileMode.OpenOrCreate, FileAccess.Read, FileShare.None);
        }
        catch (IOException) when (File.Exists(lockFile))
        {
            throw new LaunchFailure(
                $"Verdanel is already running with the data in '{Root}'. Close it, or give this copy a --data-dir of its own."
            );
        }
    }
}
