namespace Verdanel.ContentBuild;

/// <summary>A line of a file, with the path taken from the repository's root.</summary>
public readonly record struct Location(string File, int Line = 1)
{
    public override string ToString() => $"{File}:{Line}";
}
