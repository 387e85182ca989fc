using System.Text;
using System.Xml.Linq;

namespace Verdanel.ContentBuild;

/// <summary>The content server's list of files, from which a client works out what to fetch.</summary>
sealed record FileList(int Version, FileList.Entry[] Files)
{
    public const string FileName = "FileList.patch";

    /// <summary>A file, the resource version in which it last changed, and its size as it is sent.</summary>
    public sealed record Entry(string Path, int Version, uint Crc, long Size);

    public static FileList Of(IEnumerable<AssetFile> deflated) =>
        new(
            0,
            [
                .. deflated
                    .OrderBy(asset => asset.Name, StringComparer.Ordinal)
                    .Select(asset => new Entry(asset.Name, 0, asset.Crc, new FileInfo(asset.File).Length)),
            ]
        );

    public static FileList Load(string path)
    {
        var root = XElement.Load(path);
        var files = root.Elements("File")
            .Select(file => new Entry(
                (string)file.Attribute("Path")!,
                (int)file.Attribute("Version")!,
                (uint)file.Attribute("Crc")!,
                (long)file.Attribute("Size")!
            ));
        return new((int)root.Attribute("Version")!, [.. files]);
    }

    public FileList AllAt(int version) => new(version, [.. Files.Select(file => file with { Version = version })]);

    /// <summary>These files as the successor of an earlier list: those that did not change keep their version.</summary>
    public FileList After(FileList earlier)
    {
        var versions = earlier.Files.ToDictionary(file => (file.Path, file.Crc), file => file.Version);
        var next = earlier.Version + 1;
        Entry[] files =
        [
            .. Files.Select(file => file with { Version = versions.GetValueOrDefault((file.Path, file.Crc), next) }),
        ];
        return files.SequenceEqual(earlier.Files) ? earlier : new(next, files);
    }

    public void Save(string path)
    {
        var root = new XElement(
            "FileList",
            new XAttribute("Version", Version),
            Files.Select(file => new XElement(
                "File",
                new XAttribute("Path", file.Path),
                new XAttribute("Version", file.Version),
                new XAttribute("Crc", file.Crc),
                new XAttribute("Size", file.Size)
            ))
        );

        // Clients drop the first character unread, so the byte-order mark must be there.
        File.WriteAllText(path + ".new", root.ToString(), new UTF8Encoding(encoderShouldEmitUTF8Identifier: true));
        File.Move(path + ".new", path, overwrite: true);
    }
}
