using Verdanel.Client;
using Verdanel.Client.Boot;
using Verdanel.Client.Core;
using Verdanel.Client.Net;
using Verdanel.ContentBuild;

namespace Verdanel.TestKit;

/// <summary>Gives a test the game's real content: <c>using var engine = new TestEngine().WithContent();</c></summary>
public static class TestContent
{
    static readonly Lazy<BuiltContent> Build = new(ContentBuilder.ForTests);

    /// <summary>
    /// Built once in a process, and from the cache unless the content has changed, or the test run's own. Its folders are
    /// to be read only.
    /// </summary>
    public static BuiltContent Built => Build.Value;

    // The process's own links to the built downloads, so that a test that writes among them writes beside the cache.
    static readonly Lazy<string> Downloads = new(() =>
    {
        var copy = Path.Combine(Path.GetTempPath(), $"verdanel-downloads-{Environment.ProcessId}");
        Links.Mirror(Built.DownloadFolder, copy);
        AppDomain.CurrentDomain.ProcessExit += (_, _) => Directory.Delete(copy, recursive: true);
        return copy;
    });

    /// <summary>As on a first start: the built-in resources, and nothing downloaded.</summary>
    public static T WithBuiltInContent<T>(this T engine)
        where T : TestEngine
    {
        Assets.BuiltInFolder = Built.BuiltInFolder;
        Tables.ClearAllCachedTable();
        return engine;
    }

    /// <summary>The files of the content build that the device lacks, or holds with other bytes.</summary>
    public static IEnumerable<string> WrongDownloads() =>
        from file in Directory.EnumerateFiles(Built.DownloadFolder, "*", SearchOption.AllDirectories)
        let name = Path.GetRelativePath(Built.DownloadFolder, file)
        let own = Path.Combine(Assets.DownloadedFolder, name)
        where !File.Exists(own) || !File.ReadAllBytes(own).AsSpan().SequenceEqual(File.ReadAllBytes(file))
        select name;

    /// <summary>As after a full patch. The files are shared by the process's tests, so a test that patches must not use this.</summary>
    public static T WithContent<T>(this T engine)
        where T : TestEngine
    {
        Assets.DownloadedFolder = Downloads.Value;
        return engine.WithBuiltInContent();
    }

    /// <summary>As after a change of scene: the resource manager exists, and every atlas is registered.</summary>
    public static T WithAtlases<T>(this T engine)
        where T : TestEngine
    {
        var resources = ResourceManager.InstanceOrNull ?? Node.Spawn("Resources").Add<ResourceManager>();
        foreach (var kind in Enum.GetValues<TextureAtlasManager.KIND>().SkipLast(1))
        {
            var name = TextureAtlasManager.NameOf(kind);
            var path = TextureAtlasManager.GetAtlasPath(name);
            if (!ResourceManager.HasAsset(path))
                continue;
            resources.Load(path, MyEnum.RESOURCE_GROUP.USE_ALWAYS);
            TextureAtlasManager.Instance.Add(kind, name);
        }
        return engine;
    }

    /// <summary>
    /// Adds rows to the client's table, or changes the given cells of rows that it has, for the rest of the test:
    /// <c>engine.WithRows("HeroInfo", "{ 1001: { Rarity: Legend } }")</c>.
    /// </summary>
    public static T WithRows<T>(this T engine, string tableName, string rows)
        where T : TestEngine
    {
        var table = JSONManager.GetSJObject(tableName, true).Copy();
        foreach (var (key, row) in JSONNode.Parse(rows).AsObject)
        {
            if (table.Peek(key) is JSONClass existing)
                existing.Update(row);
            else
                table[key] = row;
        }

        // Standing in for the file, and not for the cached tree, outlasts the game's own clearing of its caches.
        var file = $"MyJSONs/{tableName}_{HTTPNetworkManager.WorldType}";
        var bytes = table.SaveToBytes();
        Assets.Define(file, () => new DataAsset(file, bytes));
        Tables.ClearAllCachedTable();
        JSONManager.ClearAllCachedSJObject();
        return engine;
    }
}
