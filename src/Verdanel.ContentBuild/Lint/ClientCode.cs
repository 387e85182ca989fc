using System.Text.RegularExpressions;

namespace Verdanel.ContentBuild.Lint;

/// <summary>The client's source files without their comment lines, to be searched for the names that they spell out.</summary>
sealed partial class ClientCode(string folder)
{
    readonly (string Path, string Text)[] files =
    [
        .. Directory
            .EnumerateFiles(folder, "*.cs", SearchOption.AllDirectories)
            .Select(path =>
                (Path.GetRelativePath(Repository.Root, path), CommentLine.Replace(File.ReadAllText(path), ""))
            ),
    ];

    public IEnumerable<(GroupCollection Groups, Location Where)> Find(Regex pattern) =>
        from file in files
        from match in pattern.Matches(file.Text)
        select (match.Groups, new Location(file.Path, file.Text.AsSpan(0, match.Index).Count('\n') + 1));

    [GeneratedRegex(@"^ *//.*$", RegexOptions.Multiline)]
    private static partial Regex CommentLine { get; }
}
