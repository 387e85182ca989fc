/*
 * Gives a test a temporary folder with content, cache and build results, so that tests do not
 * touch each other's files.
 */
using System.Text.Json.Nodes;

namespace Verdanel.ContentBuild.Tests;

/// <summary>A content folder and a cache of a test's own.</summary>
sealed class Workshop : IDisposable
{
    readonly DirectoryInfo root = Directory.CreateTempSubdirectory("verdanel-content");

    public Workshop() => root.CreateSubdirectory("content");

    public Microsoft.Extensions.Time.Testing.FakeTimeProvider Clock { get; } = new();
    public string Root => root.FullName;
    /// <summary>
    /// Cache and Builder are made anew at each use, so what one build leaves for the next is on the
    /// disk, or in the clock they share.
    /// </summary>
    public ContentCache Cache => new(PathOf("cache"), Clock);
    public ContentBuilder Builder => new(PathOf("content"), Cache);

    public string PathOf(string path) => Path.Combine(Root, path);

    /// <summary>
    /// Replaces a file that is already there, which lets a test change its content between two
    /// builds.
    /// </summary>
    public Workshop With(string path, string text)
    {
        var file = new FileInfo(PathOf("content/" + path));
        file.Directory!.Create();
        File.WriteAllText(file.FullName, text);
        return this;
    }

    public BuiltContent Build() => Builder.Build();

    public JsonNode Table(string name) =>
        JsonNode.Parse(File.ReadAllText(Path.Combine(Build().WorldTablesFolder, name + ".json")))!;

    public void Dispose() => root.Delete(recursive: true);
}
