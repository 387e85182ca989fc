using System.IO.Enumeration;

namespace Verdanel.ContentBuild;

/// <summary>The files of a content folder, read once so that a build sees one state of them.</summary>
public sealed class ContentSources : IJobInput
{
    readonly SourceFile[] files;

    public ContentSources(string folder) =>
        files = [
            .. Directory
                .EnumerateFiles(folder, "*", new EnumerationOptions { RecurseSubdirectories = true })
                .Select(path => new SourceFile(
                    Path.GetRelativePath(folder, path).Replace('\\', '/'),
                    System.IO.File.ReadAllText(path)
                ))
                .OrderBy(file => file.Path, StringComparer.Ordinal),
        ];

    public string Fingerprint => Hashes.Of(files.Select(file => file.Fingerprint));

    /// <summary>The files at any depth under a folder whose names match the pattern, ordered by path.</summary>
    public IEnumerable<SourceFile> Files(string folder, string pattern) =>
        files.Where(file =>
            file.Path.StartsWith(folder + "/", StringComparison.Ordinal)
            && FileSystemName.MatchesSimpleExpression(pattern, Path.GetFileName(file.Path))
        );

    public SourceFile File(string path) =>
        files.FirstOrDefault(file => file.Path == path)
        ?? throw new ContentException(new Location("content/" + path), "the file is missing");
}
