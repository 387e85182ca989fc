using System.Collections.Concurrent;
using System.Security.Cryptography;

namespace Verdanel.ContentBuild;

/// <summary>
/// Finished jobs and builds, a folder for each, shared by every checkout and process of one user. Each folder is sealed
/// with a list of its files and their hashes, and one that no longer matches its seal is made again, never served.
/// </summary>
public sealed class ContentCache(string root, TimeProvider clock)
{
    const int BuildsKept = 12;
    const string JobListFile = "jobs.txt";
    const string SealFile = "contents.txt";

    // What was used this recently may belong to a process that is still running: a whole gallery check or test run
    // on a busy machine holds its build for well over half an hour.
    static readonly TimeSpan Grace = TimeSpan.FromHours(6);

    public static ContentCache OfUser { get; } =
        new(Path.Combine(UserCacheFolder, "verdanel", "content"), TimeProvider.System);

    static string UserCacheFolder =>
        Environment.GetEnvironmentVariable("XDG_CACHE_HOME") is { Length: > 0 } chosen ? chosen
        : OperatingSystem.IsWindows() ? Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData)
        : Path.Combine(
            Environment.GetFolderPath(Environment.SpecialFolder.UserProfile),
            OperatingSystem.IsMacOS() ? "Library/Caches" : ".cache"
        );

    DirectoryInfo Jobs => Directory.CreateDirectory(Path.Combine(root, "jobs"));
    DirectoryInfo Builds => Directory.CreateDirectory(Path.Combine(root, "builds"));
    DirectoryInfo Scratch => Directory.CreateDirectory(Path.Combine(root, "scratch"));
    DateTime Now => clock.GetUtcNow().UtcDateTime;

    /// <summary>The job's folder, which <paramref name="fill"/> fills unless it is there already.</summary>
    internal string Job(string fingerprint, Action<string> fill) =>
        Obtain(Path.Combine(Jobs.FullName, fingerprint), fill);

    /// <summary>Likewise for a build. Its jobs stay in the cache for as long as it does.</summary>
    /// <param name="isSound">Whether a build that matches its seal also holds together; checked only as it was sealed.</param>
    internal string Build(
        string fingerprint,
        Func<string, IEnumerable<FinishedJob>> fill,
        Func<string, bool>? isSound = null
    ) =>
        Obtain(
            Path.Combine(Builds.FullName, fingerprint),
            folder =>
                File.WriteAllLines(Path.Combine(folder, JobListFile), fill(folder).Select(job => job.Fingerprint)),
            isSound
        );

    /// <summary>Drops the builds that were used longest ago, and the jobs that no remaining build is made of.</summary>
    internal void Prune()
    {
        using var turn = new Turn(root);
        foreach (
            var build in Builds.GetDirectories().OrderByDescending(build => build.LastWriteTimeUtc).Skip(BuildsKept)
        )
            DiscardIfIdle(build);

        var needed = Builds.GetDirectories().SelectMany(JobsOf).ToHashSet();
        foreach (var job in Jobs.GetDirectories().Where(job => !needed.Contains(job.Name)))
            DiscardIfIdle(job);

        foreach (var leftover in Scratch.GetDirectories().Where(folder => folder.LastWriteTimeUtc < Now.AddDays(-1)))
            leftover.Delete(recursive: true);
    }

    static string[] JobsOf(DirectoryInfo build) => File.ReadAllLines(Path.Combine(build.FullName, JobListFile));

    // A folder appears and vanishes by one rename, so a process that is killed leaves no half of one.
    string Obtain(string folder, Action<string> fill, Func<string, bool>? isSound = null)
    {
        using var turn = new Turn(folder);
        if (Directory.Exists(folder) && !IsWhole(folder, isSound))
            Discard(folder);
        if (!Directory.Exists(folder))
        {
            var draft = Directory.CreateDirectory(NewScratchPath()).FullName;
            try
            {
                fill(draft);
                Seal(draft);
                Directory.Move(draft, folder);
            }
            catch
            {
                Directory.Delete(draft, recursive: true);
                throw;
            }
        }
        Directory.SetLastWriteTimeUtc(folder, Now);
        return folder;
    }

    void DiscardIfIdle(DirectoryInfo folder)
    {
        if (!IsIdle(folder))
            return;

        using var turn = new Turn(folder.FullName);
        if (!IsIdle(folder))
            return;

        Discard(folder.FullName);
    }

    /// <summary>Whether the folder holds exactly the files of its seal, each with the bytes that it had.</summary>
    /// <remarks>
    /// A folder from before there were seals is taken as it is, if it holds together, and sealed now: making every
    /// job of every checkout again would cost far more than the damage that it might undo.
    /// </remarks>
    static bool IsWhole(string folder, Func<string, bool>? isSound)
    {
        var sealFile = Path.Combine(folder, SealFile);
        if (!File.Exists(sealFile))
        {
            if (isSound is not null && !isSound(folder))
                return false;
            Seal(folder);
            return true;
        }
        var sealedFiles = File.ReadAllLines(sealFile);
        var files = FilesOf(folder);
        if (files.Length != sealedFiles.Length)
            return false;
        var matches = new ConcurrentBag<bool>();
        Parallel.For(0, files.Length, index => matches.Add(sealedFiles[index] == Line(folder, files[index])));
        return matches.All(match => match);
    }

    static void Seal(string folder) =>
        File.WriteAllLines(
            Path.Combine(folder, SealFile),
            FilesOf(folder).AsParallel().AsOrdered().Select(file => Line(folder, file))
        );

    static string[] FilesOf(string folder) =>
        [
            .. Directory
                .EnumerateFiles(folder, "*", SearchOption.AllDirectories)
                .Select(file => Path.GetRelativePath(folder, file).Replace('\\', '/'))
                .Where(file => file != SealFile)
                .Order(StringComparer.Ordinal),
        ];

    static string Line(string folder, string file)
    {
        using var stream = File.OpenRead(Path.Combine(folder, file));
        return $"{Convert.ToHexStringLower(SHA256.HashData(stream))} {file}";
    }

    void Discard(string folder)
    {
        var discarded = NewScratchPath();
        Directory.Move(folder, discarded);
        Directory.Delete(discarded, recursive: true);
    }

    bool IsIdle(DirectoryInfo folder) => Directory.GetLastWriteTimeUtc(folder.FullName) < Now - Grace;

    string NewScratchPath() => Path.Combine(Scratch.FullName, Guid.NewGuid().ToString("N"));
}
