namespace Verdanel.Engine;

/// <summary>Triangles that are counter-clockwise as seen from their front.</summary>
public sealed class Mesh : Asset
{
    public const int MostVertices = ushort.MaxValue;
    public const int MostJoints = 64;

    internal Mesh(string name, MeshVertex[] vertices, ushort[] indices)
        : base(name)
    {
        (Vertices, Indices) = (vertices, indices);
        var low = vertices.Select(vertex => vertex.Position).Aggregate(Vector3.Min);
        var high = vertices.Select(vertex => vertex.Position).Aggregate(Vector3.Max);
        (Centre, Radius) = ((low + high) / 2, Vector3.Distance(low, high) / 2);
        (Bottom, Top) = (low.Y, high.Y);
        HasFourInfluences = vertices.Any(vertex => vertex.Weights.Z + vertex.Weights.W > 0);
    }

    public int TriangleCount => Indices.Length / 3;

    public override long MemoryBytes =>
        (long)Vertices.Length * System.Runtime.CompilerServices.Unsafe.SizeOf<MeshVertex>()
        + Indices.Length * sizeof(ushort);

    internal MeshVertex[] Vertices { get; private set; }
    internal ushort[] Indices { get; private set; }
    internal Vector3 Centre { get; }
    internal float Radius { get; }

    /// <summary>The lowest and the highest of its points, in its own space.</summary>
    internal float Bottom { get; }

    internal float Top { get; }
    internal bool HasFourInfluences { get; }

    /// <summary>The shell whose far side, pushed outward, shows as the outline.</summary>
    internal Mesh? Hull { get; init; }

    protected override void OnFreed()
    {
        (Vertices, Indices) = ([], []);
        Hull?.Free();
    }
}
