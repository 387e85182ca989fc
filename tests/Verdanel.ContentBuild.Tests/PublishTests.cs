/*
 * Tests publishing to a server folder: how versions are given out and whether the served files
 * match the built downloads. Publish rewrites one greeting, builds, and publishes into the same
 * folder each time, so what an earlier call left there decides the version that the next one gets.
 */
using System.IO.Compression;

namespace Verdanel.ContentBuild.Tests;

public sealed class PublishTests : IDisposable
{
    readonly Workshop content = new Workshop().With("tables/a.yaml", "Hero: {}");

    public void Dispose() => content.Dispose();

    [Fact]
    public void The_version_rises_with_every_change_and_only_for_the_files_that_changed()
    {
        int[] versions =
        [
            Publish("Hi").Version,
            Publish("Hi").Version,
            Publish("Hello").Version,
            Publish("Hi").Version,
        ];

        // Publishing the same greeting twice keeps version 1. Going back to the first greeting
        // still counts as a change and gives 3, not 1.
        Assert.Equal([1, 1, 2, 3], versions);
        var files = FileList.Load(Path.Combine(Publish("Hi").Folder, "FileList.patch")).Files;
        // The greeting touches only files with translation in their path, last changed at version
        // 3; the fifth publish changes nothing.
        Assert.All(files, file => Assert.Equal(file.Path.Contains("translation") ? 3 : 1, file.Version));
    }

    [Fact]
    public void The_served_files_inflate_to_the_downloads()
    {
        var folder = Publish("Hi").Folder;
        var list = Path.Combine(folder, "FileList.patch");

        // The list must open with the UTF-8 byte order mark, directly followed by the first tag.
        Assert.Equal([0xEF, 0xBB, 0xBF, (byte)'<'], File.ReadAllBytes(list)[..4]);
        var downloads = content.Build().DownloadFolder;
        var files = FileList.Load(list).Files;
        Assert.Equal(Directory.GetFiles(downloads, "*", SearchOption.AllDirectories).Length, files.Length);
        foreach (var file in files)
        {
            // The served files are bare deflate data, without a gzip or zlib header.
            using var served = new DeflateStream(
                File.OpenRead(Path.Combine(folder, file.Path)),
                CompressionMode.Decompress
            );
            using var inflated = new MemoryStream();
            served.CopyTo(inflated);
            Assert.Equal(File.ReadAllBytes(Path.Combine(downloads, file.Path)), inflated.ToArray());
        }
    }

    PublishedContent Publish(string greeting) =>
        content.With("text/a.yaml", $"Greeting: {greeting}").Build().Publish(content.PathOf("server"));
}
