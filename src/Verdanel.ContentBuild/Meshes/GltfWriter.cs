/*
 * Turns a tree of model nodes into the bytes of a binary glTF file, either with meshes, materials
 * and skins or with one animation. Each entry point makes a writer of its own, whose constructor
 * copies the whole tree into the file and pairs every source node with its copy. Only then are
 * meshes or a clip added, because joints and tracks name their nodes and are looked up in those
 * pairs. Mesh data goes into the file as raw bytes, which accessors then describe.
 */
using System.Runtime.InteropServices;
using System.Text.Json.Nodes;
using SharpGLTF.Memory;
using SharpGLTF.Schema2;

namespace Verdanel.ContentBuild.Meshes;

/// <summary>Writes models and clips as binary glTF, with their colours in display space.</summary>
public sealed class GltfWriter
{
    readonly ModelRoot file = ModelRoot.CreateModel();
    /// <summary>
    /// Filled by the constructor, each parent ahead of its children. Where names repeat, a lookup
    /// by name gets the first entry.
    /// </summary>
    readonly List<(ModelNode Source, Node Node)> nodes = [];

    GltfWriter(IEnumerable<ModelNode> roots)
    {
        file.Asset.Generator = "Verdanel";
        file.DefaultScene = file.UseScene("Object");
        foreach (var root in roots)
            AddNode(file.DefaultScene, root);
    }

    /// <summary>A model whose direct children are the given nodes.</summary>
    public static byte[] Model(IEnumerable<ModelNode> roots, JsonNode? sceneExtras = null)
    {
        var writer = new GltfWriter(roots);
        writer.file.DefaultScene.Extras = sceneExtras;
        // A mesh without triangles is passed over, since a glTF mesh must have at least one
        // primitive.
        foreach (var (source, node) in writer.nodes)
            if (source.Mesh is { TriangleCount: > 0 } mesh)
                writer.AddMesh(node, source, mesh);
        return writer.ToBytes();
    }

    /// <summary>
    /// A clip, with the nodes that it moves but without their meshes. Given all clips of the model, it leaves out what
    /// none of them changes; anything else it must state, to undo the clip before it.
    /// </summary>
    public static byte[] Clip(SampledClip clip, IEnumerable<ModelNode> roots, SampledClip[]? allClips = null)
    {
        var writer = new GltfWriter(roots);
        writer.AddClip(clip, allClips);
        return writer.ToBytes();
    }

    byte[] ToBytes() => [.. file.WriteGLB(new WriteSettings { Validation = SharpGLTF.Validation.ValidationMode.Skip })];

    Node Find(string name) => nodes.First(entry => entry.Source.Name == name).Node;

    void AddNode(IVisualNodeContainer parent, ModelNode source)
    {
        var node = parent.CreateNode(source.Name);
        node.LocalTransform = new(source.Pose.Scale, source.Pose.Rotation, source.Pose.Position);
        nodes.Add((source, node));
        foreach (var child in source.Children)
            AddNode(node, child);
    }

    void AddMesh(Node node, ModelNode source, MeshBuilder mesh)
    {
        node.Mesh = file.CreateMesh(source.Name);
        // The first corner can speak for its triangle because the mesh builder gives all vertices
        // of an added shape one finish and one outline, and its inner side has vertices of its
        // own.
        var looks = mesh.Indices.Chunk(3).GroupBy(triangle => LookOf(mesh.Vertices[triangle[0]]));
        // Triangles may share no vertex at all, and indices have 16 bits.
        foreach (var look in looks)
        foreach (var batch in look.Chunk(ushort.MaxValue / 3))
        {
            // A batch has at most 65535 / 3 = 21845 triangles, so its vertices are numbered up to
            // 65534 at the highest. That avoids 65535, which glTF reserves for restarting a
            // primitive.
            var primitive = node.Mesh.CreatePrimitive();
            primitive.Material = AddMaterial(look.Key, source.Texture);
            AddTriangles(primitive, source, mesh, [.. batch.SelectMany(triangle => triangle)]);
        }

        if (source.Joints.Count == 0)
            return;
        node.Skin = file.CreateSkin();
        // The order of the joints must stay as it is, since bindings refer to them by position.
        // Joints stood unturned when modelled, so the inverse bind matrix is a mere shift: for a
        // joint at height 1, a vertex at height 1.5 lies 0.5 above it.
        node.Skin.BindJoints([
            .. source.Joints.Select(joint => (Find(joint.Name), Matrix4x4.CreateTranslation(-joint.ModelledAt))),
        ]);
    }

    static Look LookOf(Vertex vertex) => new(vertex.Finish, vertex.Outline);

    Material AddMaterial(Look look, ModelTexture? texture)
    {
        var material = file.CreateMaterial(look.Finish.ToString());
        if (look.Finish == Finish.Unlit)
            material.InitializeUnlit();
        else
            material.InitializePBRMetallicRoughness();
        // An outline of 0 becomes false and a larger one stays a number, so readers must accept
        // both JSON types.
        material.Extras = new JsonObject
        {
            ["finish"] = look.Finish.ToString().ToLowerInvariant(),
            ["outline"] = look.Outline > 0 ? (JsonNode)look.Outline : false,
        };
        // Coordinate set 0 is the TEXCOORD_0 that AddTriangles writes whenever there is a texture.
        if (texture != null)
            material.FindChannel("BaseColor")!.Value.SetTexture(0, file.UseImage(new MemoryImage(texture.Picture)));
        return material;
    }

    void AddTriangles(MeshPrimitive primitive, ModelNode source, MeshBuilder mesh, int[] corners)
    {
        // Keeps only the vertices that this batch uses, in order of first use: corners 7, 9, 8, 7,
        // 8, 12 become 0, 1, 2, 0, 2, 3. Every attribute is read in this same order, or the
        // indices would point at the wrong values.
        var used = corners.Distinct().ToArray();
        var renumbered = used.Index().ToDictionary(entry => entry.Item, entry => (ushort)entry.Index);
        var indices = file.CreateAccessor();
        var view = View([.. corners.Select(corner => renumbered[corner])], BufferMode.ELEMENT_ARRAY_BUFFER);
        indices.SetIndexData(view, 0, corners.Length, IndexEncodingType.UNSIGNED_SHORT);
        primitive.SetIndexAccessor(indices);

        Attribute("POSITION", AttributeFormat.Float3, vertex => vertex.Position);
        Attribute("NORMAL", AttributeFormat.Float3, vertex => vertex.Normal);
        Attribute("COLOR_0", AttributeFormat.Float3, vertex => Vector3.Clamp(vertex.Colour, Vector3.Zero, Vector3.One));
        if (source.Texture is { } texture)
            Attribute("TEXCOORD_0", AttributeFormat.Float2, vertex => texture.Coordinates(vertex.Position));
        if (source.Joints.Count == 0)
            return;
        var fourBytes = new AttributeFormat(DimensionType.VEC4, EncodingType.UNSIGNED_BYTE);
        // Packs two joint numbers into the low bytes of an integer: 1 and 3 give 769, stored
        // little-endian as 1, 3, 0, 0. Each number must fit a byte.
        Attribute("JOINTS_0", fourBytes, vertex => vertex.Binding.Joint | vertex.Binding.Second << 8);
        Attribute(
            "WEIGHTS_0",
            AttributeFormat.Float4,
            vertex => new Vector4(1 - vertex.Binding.Blend, vertex.Binding.Blend, 0, 0)
        );

        void Attribute<T>(string name, AttributeFormat format, Func<Vertex, T> read)
            where T : unmanaged
        {
            // The values are copied without conversion, so the size of T must equal that of the
            // format.
            var accessor = file.CreateAccessor();
            var values = View([.. used.Select(index => read(mesh.Vertices[index]))], BufferMode.ARRAY_BUFFER);
            accessor.SetVertexData(values, 0, used.Length, format);
            primitive.SetVertexAccessor(name, accessor);
        }
    }

    BufferView View<T>(T[] values, BufferMode mode)
        where T : unmanaged => file.UseBufferView(MemoryMarshal.AsBytes(values.AsSpan()).ToArray(), target: mode);

    void AddClip(SampledClip clip, SampledClip[]? allClips)
    {
        var animation = file.CreateAnimation(clip.Name);
        animation.Extras = new JsonObject
        {
            ["loop"] = clip.Loops,
            ["events"] = new JsonArray([.. clip.Markers.Select(ToJson)]),
        };
        foreach (var (name, poses) in clip.Tracks)
        {
            var (source, node) = nodes.First(entry => entry.Source.Name == name);
            Add(pose => pose.Position, keys => animation.CreateTranslationChannel(node, keys));
            Add(pose => pose.Rotation, keys => animation.CreateRotationChannel(node, keys));
            Add(pose => pose.Scale, keys => animation.CreateScaleChannel(node, keys));

            void Add<T>(Func<NodePose, T> read, Action<Dictionary<float, T>> createChannel)
                where T : IEquatable<T>
            {
                // Without the other clips this is null, and the test below then writes the
                // channel. With them, each clip must have a track of this name, or the lookup
                // throws.
                var everyPose = allClips?.SelectMany(other => other.Tracks[name]);
                if (everyPose?.All(pose => read(pose).Equals(read(source.Pose))) != true)
                    createChannel(Keys(clip.Length, poses, read));
            }
        }
    }

    static JsonObject ToJson(ClipMarker marker) =>
        new()
        {
            ["time"] = marker.Time,
            ["name"] = marker.Name,
            ["argument"] = marker.Argument,
        };

    // A sample that equals both of its neighbours says nothing.
    static Dictionary<float, T> Keys<T>(float length, NodePose[] poses, Func<NodePose, T> read)
        where T : IEquatable<T>
    {
        var values = poses.Select(read).ToArray();
        var last = values.Length - 1;
        // The tests for the ends come first, which keeps the neighbours within the array. Over 1
        // second, A A A B B keeps the keys at 0, 0.5, 0.75 and 1, so the change still takes place
        // between 0.5 and 0.75.
        return Enumerable
            .Range(0, values.Length)
            .Where(i => i == 0 || i == last || !values[i].Equals(values[i - 1]) || !values[i].Equals(values[i + 1]))
            .ToDictionary(i => length * i / last, i => values[i]);
    }

    /// <summary>
    /// Being a record, it compares by value, which the grouping of triangles relies on.
    /// </summary>
    readonly record struct Look(Finish Finish, float Outline);
}
