using System.Diagnostics;
using Verdanel.ContentBuild;

namespace Verdanel.Dev;

/// <summary>
/// The folder of a whole test run: its processes' temporary files, and the content, built once and copied out of the
/// cache that every checkout shares, so that none of them checks the build again and none can change the cache.
/// Disposing deletes it.
/// </summary>
/// <remarks>
/// It lies in memory where the system has room for it. Each game of a test links thousands of downloaded and served
/// files into a data folder of its own, writes a checksum beside each, and deletes them all at its end; on a disk's
/// file system, under the load of a whole run, those calls and the flushes that they cause took most of a journey's time.
/// </remarks>
sealed class RunFolder : IDisposable
{
    const string Prefix = "verdanel-test-run-";

    // Linux's file system in memory, where it has one.
    const string InMemory = "/dev/shm";

    // Room for the content's copy, and for the files of all the games that the run's processes hold at once.
    const long RoomInMemory = 4L << 30;

    const string TemporaryVariable = "TMPDIR";

    readonly string folder;
    readonly string? formerTemporary = Environment.GetEnvironmentVariable(TemporaryVariable);

    RunFolder(string folder) => this.folder = folder;

    /// <summary>
    /// Makes the folder, and the temporary folder of this process and those that it starts from now on. The content is
    /// left out where it has mistakes: each process then builds it itself, and says what they are.
    /// </summary>
    public static RunFolder Make(bool withContent)
    {
        var places = new[] { InMemory, Path.GetTempPath() }.Where(Directory.Exists).ToList();
        foreach (var place in places)
            DiscardLeftovers(place);
        var chosen = places.Contains(InMemory) && HasRoom() ? InMemory : Path.GetTempPath();
        var run = new RunFolder(Path.Combine(chosen, $"{Prefix}{Environment.ProcessId}"));
        if (Directory.Exists(run.folder))
            Directory.Delete(run.folder, recursive: true);
        var temporary = Directory.CreateDirectory(Path.Combine(run.folder, "temporary")).FullName;
        Environment.SetEnvironmentVariable(TemporaryVariable, temporary);
        if (withContent)
            run.CopyContent();
        return run;
    }

    // What it holds takes memory that the processes could use.
    static bool HasRoom() =>
        new DriveInfo(InMemory).AvailableFreeSpace >= RoomInMemory
        && (TestCommand.FreeMemory() ?? long.MaxValue) >= RoomInMemory;

    void CopyContent()
    {
        BuiltContent built;
        try
        {
            built = ContentBuilder.Default.Build();
        }
        catch (ContentException)
        {
            return;
        }
        var source = Path.GetDirectoryName(built.BuiltInFolder)!;
        var copy = Path.Combine(folder, "content");
        Parallel.ForEach(
            Directory.EnumerateFiles(source, "*", SearchOption.AllDirectories),
            file =>
            {
                var target = Path.Combine(copy, Path.GetRelativePath(source, file));
                Directory.CreateDirectory(Path.GetDirectoryName(target)!);
                File.Copy(file, target);
            }
        );
        Environment.SetEnvironmentVariable(ContentBuilder.TestRunVariable, copy);
    }

    // A run that was stopped leaves its folder behind.
    static void DiscardLeftovers(string place)
    {
        foreach (var leftover in new DirectoryInfo(place).EnumerateDirectories($"{Prefix}*"))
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
        Environment.SetEnvironmentVariable(ContentBuilder.TestRunVariable, null);
        Environment.SetEnvironmentVariable(TemporaryVariable, formerTemporary);
        Directory.Delete(folder, recursive: true);
    }
}
