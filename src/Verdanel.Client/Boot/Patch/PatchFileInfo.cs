namespace Verdanel.Client.Boot;

/// <summary>A file on the content server.</summary>
/// <param name="Version">The resource version in which it last changed.</param>
/// <param name="Crc">Compared with the side file's, never computed.</param>
public sealed record PatchFileInfo(string FilePath, long FileSize, uint Crc, int Version)
{
    static readonly string[] PriorityNames = ["loading", "bgm_main", "translation", "userconfiginfo"];

    /// <summary>Whether the screens that are shown during the patch need it.</summary>
    public bool HasPriority => PriorityNames.Any(FilePath.Contains);
}
