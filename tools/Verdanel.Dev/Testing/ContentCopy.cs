using System.Diagnostics;
using Verdanel.ContentBuild;
using Verdanel.TestKit;

namespace Verdanel.Dev;

/// <summary>
/// The content, built once for a whole test run and copied out of the cache that every checkout shares: the run's
/// processes read the copy, so none of them checks the build again and none can change the cache. Disposing deletes it.
/// </summary>
sealed class ContentCopy : IDisposable
{
    const string Prefix = "verdanel-test-content-";

    readonly string folder = Path.Combine(Path.GetTempPath(), $"{Prefix}{Environment.ProcessId}");

    ContentCopy() { }

    /// <summary>Null where the content has mistakes: each process then builds it itself, and says what they are.</summary>
    public static ContentCopy? Make()
    {
        BuiltContent built;
        try
        {
            built = ContentBuilder.Default.Build();
        }
        catch (ContentException)
        {
            return null;
        }
        DiscardLeftovers();
        var copy = new ContentCopy();
        var source = Path.GetDirectoryName(built.BuiltInFolder)!;
        if (Directory.Exists(copy.folder))
            Directory.Delete(copy.folder, recursive: true);
        Parallel.ForEach(
            Directory.EnumerateFiles(source, "*", SearchOption.AllDirectories),
            file =>
            {
                var target = Path.Combine(copy.folder, Path.GetRelativePath(source, file));
                Directory.CreateDirectory(Path.GetDirectoryName(target)!);
                File.Copy(file, target);
            }
        );
        Environment.SetEnvironmentVariable(TestContent.BuiltVariable, copy.folder);
        return copy;
    }

    // A run that was stopped leaves its copy behind.
    static void DiscardLeftovers()
    {
        foreach (var leftover in new DirectoryInfo(Path.GetTempPath()).EnumerateDirectories($"{Prefix}*"))
        {
            if (int.TryParse(leftover.Name[Prefix.Length..], out var id) && !IsRunning(id))
                leftover.Delete(recursive: true);
        }
    }

    static bool IsRunning(int processId)
    {
        try
        {
            using var process = Process.GetProcessById(processId);
            return !process.HasExited;
        }
        catch (ArgumentException)
        {
            return false;
        }
    }

    public void Dispose()
    {
        Environment.SetEnvironmentVariable(TestContent.BuiltVariable, null);
        Directory.Delete(folder, recursive: true);
    }
}
