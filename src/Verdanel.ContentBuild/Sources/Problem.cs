namespace Verdanel.ContentBuild;

/// <summary>A mistake in the content, and where to mend it.</summary>
public sealed record Problem(Location Where, string Message)
{
    public override string ToString() => $"{Where}: {Message}";
}
