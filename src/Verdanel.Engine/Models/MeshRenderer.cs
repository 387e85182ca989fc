namespace Verdanel.Engine;

/// <summary>Draws a mesh at its node or, if it is skinned, wherever its joints carry it.</summary>
public sealed class MeshRenderer(Mesh mesh, Material material) : Renderer(material)
{
    public Mesh Mesh { get; } = mesh;

    public bool IsSkinned => Joints.Length > 0;

    /// <summary>Each joint, with the matrix from the mesh's space into the joint's own.</summary>
    internal (Node Node, Matrix4x4 FromMesh)[] Joints { get; init; } = [];

    internal override bool HasSomethingToDraw => !Mesh.IsFreed && Material is { Alpha: > 0, Dissolve: < 1 };

    internal override (Vector3 Centre, float Radius) Bounds
    {
        get
        {
            if (IsSkinned)
                return base.Bounds;
            var scale = Vector3.Abs(Node.WorldScale);
            return (Node.ToWorld(Mesh.Centre), Mesh.Radius * MathF.Max(scale.X, MathF.Max(scale.Y, scale.Z)));
        }
    }
}
