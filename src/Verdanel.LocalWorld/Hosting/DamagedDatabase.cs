namespace Verdanel.LocalWorld;

/// <summary>The world's file exists but cannot be read whole. The message is for the player, the cause for the log.</summary>
public sealed class DamagedDatabase(string path, Exception cause)
    : Exception(
        $"The world's file {path} is damaged, and has been left as it is. Move it away to begin a new world.",
        cause
    );
