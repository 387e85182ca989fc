using System.IO.Compression;

namespace Verdanel.Client.Helpers;

public static partial class Util
{
    const float BundleUnloadDelaySeconds = 0.5f;

    public static void CreateDirectoryFromFilePath(string filePath)
    {
        if (Path.GetDirectoryName(filePath) is { Length: > 0 } directory)
            Directory.CreateDirectory(directory);
    }

    /// <exception cref="IOException">A file is at the destination already.</exception>
    public static bool DirectoryCopy(string sourceDirName, string destDirName, bool copySubDirs)
    {
        var source = new DirectoryInfo(sourceDirName);
        if (!source.Exists)
        {
            Log.Error($"Directory 가 존재하지 않습니다. {sourceDirName}");
            return false;
        }

        // Listed before the destination is made, which may lie inside the source.
        var subdirectories = copySubDirs ? source.GetDirectories() : [];
        Directory.CreateDirectory(destDirName);
        foreach (var file in source.GetFiles())
            file.CopyTo(Path.Combine(destDirName, file.Name), overwrite: false);
        return subdirectories.All(below => DirectoryCopy(below.FullName, Path.Combine(destDirName, below.Name), true));
    }

    /// <summary>Writes a file as raw DEFLATE, and returns the length written.</summary>
    public static int CompressFile(string srcUncompressedFullFilename, string destCompressedFullFilename)
    {
        using var source = File.OpenRead(srcUncompressedFullFilename);
        using var packed = new MemoryStream();
        using (var deflater = new DeflateStream(packed, CompressionLevel.Optimal, leaveOpen: true))
            source.CopyTo(deflater);
        return WriteWhole(destCompressedFullFilename, packed);
    }

    /// <summary>Inflates a raw DEFLATE file, and returns the length written. Damaged data leaves the destination alone.</summary>
    public static int UncompressFile(string srcCompressedFullFilename, string destUncompressedFullFilename)
    {
        using var source = File.OpenRead(srcCompressedFullFilename);
        Log.Info($"Filename : {srcCompressedFullFilename}");
        Log.Info($"Filesize : {source.Length}");
        using var inflater = new DeflateStream(source, CompressionMode.Decompress);
        using var unpacked = new MemoryStream();
        inflater.CopyTo(unpacked);
        return WriteWhole(destUncompressedFullFilename, unpacked);
    }

    /// <summary>Frees a downloaded file's asset; on iOS, where asked, only after a short while.</summary>
    public static void DelayedUnloadAssetBundle(Asset ab, bool delayIfNeeded, Action? onUnloaded)
    {
        if (delayIfNeeded && DeviceProfile.Current.Platform == DevicePlatform.iOS)
            Timers.After(BundleUnloadDelaySeconds).Watch(Unload);
        else
            Unload();

        void Unload()
        {
            ab.Free();
            onUnloaded?.Invoke();
        }
    }

    /// <summary>Where a developer puts tables that were downloaded by hand; the title's developer panel names it.</summary>
    public static string GetLocalJsonDownloadPath()
    {
        var documents = Environment.GetFolderPath(Environment.SpecialFolder.MyDocuments);
        return Path.Combine(
            IsWindowsEditor ? $"file://{documents}" : $"file://{documents}/Documents",
            "DownloadedTables"
        );
    }

    static int WriteWhole(string path, MemoryStream content)
    {
        AtomicFile.Write(path, content.ToArray());
        return (int)content.Length;
    }
}
