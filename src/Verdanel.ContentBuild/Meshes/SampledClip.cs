namespace Verdanel.ContentBuild.Meshes;

/// <summary>An animation as the poses of named nodes, at even steps from its start to its end.</summary>
public sealed record SampledClip(
    string Name,
    float Length,
    bool Loops,
    IReadOnlyDictionary<string, NodePose[]> Tracks,
    IReadOnlyList<ClipMarker> Markers
);

/// <summary>An event that a clip raises as it passes a time.</summary>
public readonly record struct ClipMarker(float Time, string Name, string Argument = "");
