namespace Verdanel.ContentBuild;

/// <summary>The content has mistakes that keep it from being built.</summary>
public sealed class ContentException(IReadOnlyList<Problem> problems) : Exception(string.Join('\n', problems))
{
    public ContentException(Location where, string message)
        : this([new Problem(where, message)]) { }

    public IReadOnlyList<Problem> Problems => problems;
}
