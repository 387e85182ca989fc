namespace Verdanel.ContentBuild.Meshes;

/// <summary>A node of a model that is to be written: a bone, an anchor or the holder of a mesh.</summary>
public sealed record ModelNode(string Name)
{
    public NodePose Pose { get; init; } = NodePose.At(Vector3.Zero);
    public List<ModelNode> Children { get; init; } = [];
    public MeshBuilder? Mesh { get; init; }

    /// <summary>The nodes that the bindings of the mesh count; none for a mesh that is not skinned.</summary>
    public IReadOnlyList<Joint> Joints { get; init; } = [];

    public ModelTexture? Texture { get; init; }
}

/// <summary>A node's placement within its parent.</summary>
public readonly record struct NodePose(Vector3 Position, Quaternion Rotation, Vector3 Scale)
{
    public Matrix4x4 Matrix => Geometry.Place(Position, Rotation, Scale);

    public static NodePose At(Vector3 position, Vector3 degrees = default) =>
        new(position, Geometry.Turn(degrees), Vector3.One);
}

/// <summary>A node that carries vertices, and where it stood (unturned) when they were modelled.</summary>
public readonly record struct Joint(string Name, Vector3 ModelledAt);

/// <summary>A PNG or JPEG picture on a mesh, and the texture coordinates for each position.</summary>
public sealed record ModelTexture(byte[] Picture, Func<Vector3, Vector2> Coordinates);
