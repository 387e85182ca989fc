using System.Text.Json;
using System.Text.Json.Nodes;
using GltfNode = SharpGLTF.Schema2.Node;

namespace Verdanel.Engine;

/// <summary>
/// A template read from binary glTF. The file's nodes, bones included, become nodes under a new root, which has a
/// <see cref="ClipPlayer"/> if the model is skinned. Copies share meshes and textures, but never materials.
/// </summary>
public sealed class ModelTemplate : Template
{
    internal static readonly AssetLoader Loader = new AssetLoader<ModelTemplate>(Gltf.IsModel, Read, Placeholder);

    readonly List<Asset> owned;

    ModelTemplate(string name, Part[] parts, List<Asset> owned)
        : base(name, () => Assemble(parts)) => this.owned = owned;

    /// <summary>The sky, fog and light that a map is meant to be seen in.</summary>
    public Atmosphere? Atmosphere { get; private init; }

    /// <summary>Throws if the file is damaged.</summary>
    public static ModelTemplate Read(string name, byte[] file)
    {
        var scene = Gltf.Parse(file).DefaultScene;
        var sources = scene.VisualChildren.SelectMany(Subtree).ToList();
        var meshes = new MeshReader(name);
        Part[] parts =
        [
            .. sources.Select(source =>
                ReadPart(source, sources, meshes) with
                {
                    Effect = EffectOn(source, scene.Extras),
                }
            ),
        ];
        return new ModelTemplate(name, parts, meshes.Made) { Atmosphere = ReadAtmosphere(scene.Extras) };
    }

    protected override void OnFreed()
    {
        owned.ForEach(asset => asset.Free());
        Atmosphere?.Sky?.Free();
    }

    static IEnumerable<GltfNode> Subtree(GltfNode node) => [node, .. node.VisualChildren.SelectMany(Subtree)];

    static Part ReadPart(GltfNode source, List<GltfNode> all, MeshReader meshes)
    {
        var pose = source.LocalTransform.GetDecomposed();
        var joints = Enumerable.Range(0, source.Skin?.JointsCount ?? 0).Select(index => source.Skin!.GetJoint(index));
        ArgumentOutOfRangeException.ThrowIfGreaterThan(joints.Count(), Mesh.MostJoints);
        return new Part(source.Name ?? "Node", all.IndexOf(source.VisualParent))
        {
            Position = Gltf.ToEngine(pose.Translation),
            Rotation = Gltf.ToEngine(pose.Rotation),
            Scale = pose.Scale,
            Surfaces = source.Mesh is null ? [] : [.. meshes.Read(source.Mesh)],
            Joints = [.. joints.Select(joint => (all.IndexOf(joint.Joint), Gltf.ToEngine(joint.InverseBindMatrix)))],
        };
    }

    // A map's scene has the extras "atmosphere" and "sky", the name of an asset.
    static Atmosphere? ReadAtmosphere(JsonNode? extras)
    {
        var atmosphere = extras?["atmosphere"]?.Deserialize<Atmosphere>(AssetJson.Options);
        if (extras?["sky"] is { } sky)
            atmosphere?.Sky = Assets.LoadOrPlaceholder<Sky>(sky.ToString());
        return atmosphere;
    }

    // The extra "effects" gives, by a node's name, the asset of an effect that plays on it.
    static Effect? EffectOn(GltfNode node, JsonNode? extras) =>
        extras?["effects"]?[node.Name ?? ""] is { } effect ? Assets.LoadOrPlaceholder<Effect>(effect.ToString()) : null;

    static Node Assemble(Part[] parts)
    {
        var root = new Node();
        var nodes = new List<Node>(parts.Length);
        foreach (var part in parts)
        {
            var node = (part.Parent < 0 ? root : nodes[part.Parent]).AddChild(part.Name);
            (node.LocalPosition, node.LocalRotation, node.LocalScale) = (part.Position, part.Rotation, part.Scale);
            part.Effect?.Spawn(node);
            nodes.Add(node);
        }
        foreach (var (part, node) in parts.Zip(nodes))
        {
            (Node, Matrix4x4)[] joints = [.. part.Joints.Select(joint => (nodes[joint.Part], joint.FromMesh))];
            foreach (var (mesh, material) in part.Surfaces)
                node.Add(new MeshRenderer(mesh, material with { }) { Joints = joints });
        }
        if (parts.Any(part => part.Joints.Length > 0))
            root.Add<ClipPlayer>();
        return root;
    }

    /// <summary>A magenta diamond as tall as a character.</summary>
    static ModelTemplate Placeholder()
    {
        Vector3[] points =
        [
            new(0, 0, 0),
            new(0, 2, 0),
            new(0.6f, 1, 0),
            new(0, 1, 0.6f),
            new(-0.6f, 1, 0),
            new(0, 1, -0.6f),
        ];
        var mesh = new Mesh(
            "Placeholder",
            [.. points.Select(point => new MeshVertex(point, new Vector4(point.Y, 0, point.Y, 1)))],
            [1, 2, 3, 1, 3, 4, 1, 4, 5, 1, 5, 2, 0, 3, 2, 0, 4, 3, 0, 5, 4, 0, 2, 5]
        );
        return new ModelTemplate(
            mesh.Name,
            [new Part("Diamond", -1) { Surfaces = [(mesh, new(Shading.Unlit))] }],
            [mesh]
        );
    }

    /// <summary>A node of the file. Parents come before their children, and are known by their place.</summary>
    sealed record Part(string Name, int Parent)
    {
        public Effect? Effect { get; init; }
        public Vector3 Position { get; init; }
        public Quaternion Rotation { get; init; } = Quaternion.Identity;
        public Vector3 Scale { get; init; } = Vector3.One;
        public (Mesh Mesh, Material Material)[] Surfaces { get; init; } = [];
        public (int Part, Matrix4x4 FromMesh)[] Joints { get; init; } = [];
    }
}
