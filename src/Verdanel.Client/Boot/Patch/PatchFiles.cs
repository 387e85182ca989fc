using System.IO.Compression;

namespace Verdanel.Client.Boot;

/// <summary>Why a download failed.</summary>
public enum DownloadFault
{
    /// <summary>The server did not answer: the connection is at fault.</summary>
    NoReply,

    /// <summary>The server answered with a failure, such as that it does not have the file.</summary>
    Refused,

    /// <summary>The server answered that it failed itself: the file may well be there.</summary>
    ServerFault,

    /// <summary>What came was not the file, or could not be stored.</summary>
    Unusable,
}

/// <summary>The downloaded files. Each has a side file with its checksum, which exists only while the file is whole.</summary>
public static class PatchFiles
{
    const string SideFileSuffix = ".crc";

    /// <summary>Where a listed file is kept; null if that is no file within the downloads.</summary>
    public static string? LocalPath(string listedPath) =>
        Path.IsPathRooted(listedPath) || Path.GetFileName(listedPath) is "" or "." or ".."
            ? null
            : DataFolder.PathWithin(ResourceManager.AssetbundlePrePath, listedPath);

    public static bool IsCurrent(PatchFileInfo file)
    {
        var path = LocalPath(file.FilePath);
        var sideFile = path + SideFileSuffix;
        return File.Exists(path) && File.Exists(sideFile) && File.ReadAllText(sideFile) == $"{file.Crc}";
    }

    public static HttpCall Request(string folderUrl, string path) =>
        new(new(folderUrl + string.Join('/', path.Split('/').Select(Uri.EscapeDataString)))) { BypassCache = true };

    public static void Fetch(string folderUrl, PatchFileInfo file, Action onCompleted, Action<DownloadFault> onError) =>
        Request(folderUrl, file.FilePath)
            .Send(reply =>
            {
                if (reply is not { IsSuccess: true })
                    onError(
                        reply is null ? DownloadFault.NoReply
                        : reply.Status >= 500 ? DownloadFault.ServerFault
                        : DownloadFault.Refused
                    );
                else if (TryStore(file, reply.Body))
                    onCompleted();
                else
                    onError(DownloadFault.Unusable);
            });

    /// <summary>
    /// For a downloaded file that would not load: one whose bytes no longer have the checksum that the list gave is
    /// forgotten, with the versions, so that the next patch fetches it again. One that has them is the content's fault.
    /// </summary>
    public static void Recheck(string listedPath)
    {
        if (LocalPath(listedPath) is not { } path || !File.Exists(path))
        {
            RecheckMissing(listedPath);
            return;
        }
        var sideFile = path + SideFileSuffix;
        if (File.Exists(sideFile) && File.ReadAllText(sideFile) == $"{Crc32.Of(File.ReadAllBytes(path))}")
            return;
        Forget(listedPath, sideFile, "is damaged");
    }

    /// <summary>
    /// For a file that should have been downloaded: one that is gone while its checksum is still there was deleted, and
    /// is fetched again as a damaged one is. One that was never downloaded is left to the patch that lists it.
    /// </summary>
    public static void RecheckMissing(string listedPath)
    {
        if (LocalPath(listedPath) is not { } path || File.Exists(path) || !File.Exists(path + SideFileSuffix))
            return;
        Forget(listedPath, path + SideFileSuffix, "is missing");
    }

    /// <summary>Whether a downloaded file turned out to be damaged or missing in this run, and waits for the next patch.</summary>
    public static bool IsAnyForgotten { get; private set; }

    static PatchFiles() => StaticState.OnReset(() => IsAnyForgotten = false);

    static void Forget(string listedPath, string sideFile, string why)
    {
        Log.Warning($"The downloaded {listedPath} {why}, and is fetched again at the next patch.");
        foreach (
            var file in (string[])[sideFile, LocalPath("lastResourceVer")!, LocalPath("lastResourceVerForTableOnly")!]
        )
            File.Delete(file);
        IsAnyForgotten = true;
    }

    /// <summary>A full patch brings the tables too.</summary>
    public static void WriteVersion(int version, bool fullOrTableOnly)
    {
        AtomicFile.Write(LocalPath("lastResourceVerForTableOnly")!, $"{version}");
        if (fullOrTableOnly)
            AtomicFile.Write(LocalPath("lastResourceVer")!, $"{version}");
    }

    static bool TryStore(PatchFileInfo file, byte[] deflated)
    {
        var path = LocalPath(file.FilePath)!;
        try
        {
            var content = file.FileSize == 0 && deflated is [] ? [] : Inflate(deflated);
            if (File.Exists(path + SideFileSuffix))
                File.Delete(path + SideFileSuffix);
            AtomicFile.Write(path, content);
            AtomicFile.Write(path + SideFileSuffix, $"{file.Crc}");
            return true;
        }
        catch (Exception fault) when (fault is InvalidDataException or IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Failed to write file : {file.FilePath} ({fault.Message})");
            return false;
        }
    }

    static byte[] Inflate(byte[] deflated)
    {
        using var inflating = new DeflateStream(new WholeStream(deflated), CompressionMode.Decompress);
        using var content = new MemoryStream();
        Span<byte> piece = stackalloc byte[16384];
        while (inflating.Read(piece) is > 0 and var count)
            content.Write(piece[..count]);
        return content.ToArray();
    }

    /// <summary>The inflater takes a stream that is cut short for a shorter file; only then does it read past the end.</summary>
    sealed class WholeStream(byte[] bytes) : MemoryStream(bytes)
    {
        public override int Read(byte[] buffer, int offset, int count) =>
            Position < Length ? base.Read(buffer, offset, count) : throw new EndOfStreamException("It is cut short.");
    }
}
