namespace Verdanel.ContentBuild;

/// <summary>A finished build in the cache, to be read only. An asset is a file at its name in lower case.</summary>
public sealed class BuiltContent(string folder)
{
    /// <summary>What ships with the program.</summary>
    public string BuiltInFolder => Path.Combine(folder, "builtin");

    /// <summary>What a client has once it is fully patched.</summary>
    public string DownloadFolder => Path.Combine(folder, "download");

    /// <summary>Every table as plain JSON, such as "HeroInfo.json", for the local world.</summary>
    public string WorldTablesFolder => Path.Combine(folder, "world");

    /// <summary>How many jobs had to run, because the cache did not hold their products.</summary>
    public int JobsRun { get; init; }

    string DeflatedFolder => Path.Combine(folder, "deflated");
    string FileListPath => Path.Combine(folder, FileList.FileName);

    /// <summary>
    /// Brings a content server's folder up to this build. The folder remembers what it served before, so the version
    /// rises with every change, also with a change back.
    /// </summary>
    /// <param name="firstVersion">
    /// The lowest version that it may serve, also after what it served before. Clients ignore files older than their
    /// own version, so a client that holds other files under this version or a later one would take them for these.
    /// </param>
    public PublishedContent Publish(string serverFolder, int firstVersion = 1)
    {
        using var turn = new Turn(serverFolder);
        var record = Path.Combine(serverFolder, FileList.FileName);
        var built = FileList.Load(FileListPath);
        var list = File.Exists(record) ? built.After(FileList.Load(record)) : built.AllAt(firstVersion);
        if (list.Version < firstVersion)
            list = built.AllAt(firstVersion);
        var published = new PublishedContent(list.Version, Path.Combine(serverFolder, $"{list.Version}"));

        Directory.CreateDirectory(serverFolder);
        list.Save(record);
        var servedList = Path.Combine(published.Folder, FileList.FileName);
        if (!File.Exists(servedList) || !FileList.Load(servedList).Files.SequenceEqual(list.Files))
        {
            Links.Mirror(DeflatedFolder, published.Folder);
            list.Save(servedList);
        }

        foreach (var older in new DirectoryInfo(serverFolder).GetDirectories())
            if (int.TryParse(older.Name, out var version) && version != list.Version)
                older.Delete(recursive: true);
        return published;
    }

    /// <summary>The version that a content server's folder serves; 0 for one that has served none.</summary>
    public static int VersionServedIn(string serverFolder) =>
        Path.Combine(serverFolder, FileList.FileName) is var record && File.Exists(record)
            ? FileList.Load(record).Version
            : 0;

    /// <summary>
    /// Whether a client's downloads hold every file of this build: each beside the checksum that the list gives it, as
    /// a client keeps them.
    /// </summary>
    public bool IsWhollyIn(string downloads) =>
        FileList
            .Load(FileListPath)
            .Files.All(file =>
                Path.Combine(downloads, file.Path) is var held
                && File.Exists(held)
                && File.Exists(held + ".crc")
                && File.ReadAllText(held + ".crc") == $"{file.Crc}"
            );

    /// <summary>Whether its list names exactly its deflated files, at their sizes, as a content server must serve them.</summary>
    internal bool HoldsTogether()
    {
        if (!File.Exists(FileListPath) || !Directory.Exists(DeflatedFolder))
            return false;
        FileList.Entry[] listed;
        try
        {
            listed = FileList.Load(FileListPath).Files;
        }
        catch (Exception unreadable) when (unreadable is System.Xml.XmlException or FormatException)
        {
            return false;
        }
        var present = Directory.EnumerateFiles(DeflatedFolder, "*", SearchOption.AllDirectories).Count();
        return present == listed.Length
            && listed.All(file =>
                new FileInfo(Path.Combine(DeflatedFolder, file.Path)) is { Exists: true } deflated
                && deflated.Length == file.Size
            );
    }

    internal void Link(IReadOnlyList<FinishedJob> jobs)
    {
        var assets = jobs.SelectMany(job =>
                job.Products.Assets.Select(asset => asset with { File = job.PathOf(asset.File) })
            )
            .ToList();
        var downloads = assets.FindAll(asset => asset.Delivery.HasFlag(Delivery.Download));
        LinkInto(BuiltInFolder, assets.FindAll(asset => asset.Delivery.HasFlag(Delivery.BuiltIn)));
        LinkInto(WorldTablesFolder, assets.FindAll(asset => asset.Delivery.HasFlag(Delivery.World)));
        LinkInto(DownloadFolder, downloads);

        var deflated = downloads.ConvertAll(asset => asset with { File = asset.File + JobOutput.DeflatedSuffix });
        LinkInto(DeflatedFolder, deflated);
        FileList.Of(deflated).Save(FileListPath);
    }

    static void LinkInto(string target, List<AssetFile> assets)
    {
        Unique.Require(assets, asset => $"the asset '{asset.Name}'", asset => asset.Where);
        var folders = assets.SelectMany(asset => FoldersOf(asset.Name)).ToHashSet();
        if (assets.Find(asset => folders.Contains(asset.Name)) is { } clash)
            throw new ContentException(
                clash.Where,
                $"'{clash.Name}' is the name of both an asset and a folder of assets"
            );

        Directory.CreateDirectory(target);
        foreach (var asset in assets)
            Links.Create(asset.File, Path.Combine(target, asset.Name));
    }

    static IEnumerable<string> FoldersOf(string name) =>
        Enumerable.Range(0, name.Length).Where(index => name[index] == '/').Select(index => name[..index]);
}
