namespace Verdanel.ContentBuild.Meshes;

/// <summary>Where and in what manner a <see cref="MeshBuilder"/> adds its next shapes.</summary>
public sealed record Brush
{
    public Matrix4x4 Placement { get; init; } = Matrix4x4.Identity;

    /// <summary>A multiple of the usual outline width; 0 is none.</summary>
    public float Outline { get; init; } = 1;

    /// <summary>Shows each triangle as a facet instead of smoothing over them.</summary>
    public bool Faceted { get; init; }

    /// <summary>Gives shapes an inside too, for cloth and other open sheets.</summary>
    public bool TwoSided { get; init; }

    /// <summary>The colour of facets that look upward: moss or snow.</summary>
    public Vector3? Cover { get; init; }

    /// <summary>Chooses the joints for a vertex from its position in the mesh.</summary>
    public Func<Vector3, Binding> Bind { get; init; } = _ => default;
}
