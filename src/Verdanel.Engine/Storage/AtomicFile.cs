using System.Text;

namespace Verdanel.Engine;

/// <summary>Writes a file so that a kill at any moment leaves the old content or the new, never a part.</summary>
public static class AtomicFile
{
    static AtomicFile() => StaticState.OnReset(() => Replacing = null);

    /// <summary>
    /// Called with the path once the new content lies whole beside the file, just before it takes the file's place: the
    /// moment at which a test of sudden deaths stops the process.
    /// </summary>
    public static Action<string>? Replacing { get; set; }

    public static void Write(string path, string text) => Write(path, Encoding.UTF8.GetBytes(text));

    /// <summary>Creates the file's folder when needed.</summary>
    public static void Write(string path, ReadOnlySpan<byte> content)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        var draft = path + ".draft";
        File.WriteAllBytes(draft, content);
        Replacing?.Invoke(path);
        File.Move(draft, path, overwrite: true);
    }
}
