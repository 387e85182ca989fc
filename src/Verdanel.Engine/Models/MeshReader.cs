/*
 * Turns each glTF mesh into engine meshes paired with materials. Read groups the primitives by
 * picture and blending, Merge joins a group's vertices and indices, and Decode supplies the
 * picture's texture. Both Read and Merge are lazy, so Made fills only as the caller walks the
 * results. One reader serves a whole file: its meshes share the texture cache, and Made becomes
 * the list that the template frees.
 */
using System.Text.Json;
using SharpGLTF.Schema2;

namespace Verdanel.Engine;

/// <summary>Reads the meshes of one glTF file, merging the primitives that can be drawn together.</summary>
sealed class MeshReader(string name)
{
    readonly Dictionary<Image, Texture> textures = [];

    /// <summary>The meshes and textures made so far.</summary>
    public List<Asset> Made { get; } = [];

    public IEnumerable<(Mesh Mesh, Material Material)> Read(SharpGLTF.Schema2.Mesh source)
    {
        var groups = source.Primitives.GroupBy(primitive =>
            (Picture: PictureOf(primitive), IsBlended: primitive.Material?.Alpha == AlphaMode.BLEND)
        );
        foreach (var group in groups)
        {
            // One lit primitive makes the whole group Toon. The unlit ones among them keep their
            // look through their vertices, which carry Finish.Unlit and no outline.
            var isUnlit = group.All(primitive => primitive.Material is { Unlit: true });
            var shading =
                group.Key.IsBlended ? Shading.Translucent
                : isUnlit ? Shading.Unlit
                : Shading.Toon;
            foreach (var mesh in Merge(group))
                yield return (mesh, new Material(shading) { Texture = Decode(group.Key.Picture) });
        }
    }

    IEnumerable<Mesh> Merge(IEnumerable<MeshPrimitive> primitives)
    {
        var vertices = new List<MeshVertex>();
        var indices = new List<ushort>();
        foreach (var primitive in primitives)
        {
            var more = VerticesOf(primitive);
            // A primitive is never split, so one that is too large by itself must fail here.
            ArgumentOutOfRangeException.ThrowIfGreaterThan(more.Length, Mesh.MostVertices);
            // Indices are 16 bits wide, so a full mesh is closed first: after 40,000 vertices,
            // 30,000 more would make 70,000, above 65,535, and they start a new mesh at index 0.
            if (vertices.Count + more.Length > Mesh.MostVertices)
                yield return Finish();
            foreach (var (a, b, c) in primitive.GetTriangleIndices())
            {
                // The graphics card would read beyond its buffer.
                ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(Math.Max(a, Math.Max(b, c)), more.Length);
                indices.AddRange(
                    (ushort)(vertices.Count + a),
                    (ushort)(vertices.Count + b),
                    (ushort)(vertices.Count + c)
                );
            }
            // This comes after the indices, which use the count before it as the place of this
            // primitive's first vertex.
            vertices.AddRange(more);
        }
        yield return Finish();

        Mesh Finish()
        {
            // The mesh gets arrays of its own, so the lists can be cleared for the next one. The
            // hull is not added to Made, because the mesh frees it.
            var mesh = new Mesh(name, [.. vertices], [.. indices])
            {
                Hull = OutlineHull.Around(name, vertices, indices),
            };
            Made.Add(mesh);
            vertices.Clear();
            indices.Clear();
            return mesh;
        }
    }

    static MeshVertex[] VerticesOf(MeshPrimitive primitive)
    {
        var positions = primitive.GetVertexAccessor("POSITION").AsVector3Array();
        var normals = primitive.GetVertexAccessor("NORMAL")?.AsVector3Array();
        var colors = primitive.GetVertexAccessor("COLOR_0")?.AsColorArray();
        var uvs = primitive.GetVertexAccessor("TEXCOORD_0")?.AsVector2Array();
        var joints = primitive.GetVertexAccessor("JOINTS_0")?.AsVector4Array();
        var weights = primitive.GetVertexAccessor("WEIGHTS_0")?.AsVector4Array();
        // The base colour is multiplied into the vertices, so primitives whose materials differ
        // only in it can share a mesh.
        var tint = primitive.Material?.FindChannel("BaseColor")?.Color ?? Vector4.One;
        var (finish, outline) = LookOf(primitive.Material);
        var vertices = new MeshVertex[positions.Count];
        for (var i = 0; i < vertices.Length; i++)
        {
            // Without weights a vertex hangs wholly on its first joint, and joint numbers are held
            // to 63 at most.
            vertices[i] = new MeshVertex(Gltf.ToEngine(positions[i]), tint * (colors?[i] ?? Vector4.One))
            {
                Normal = Gltf.ToEngine(normals?[i] ?? Vector3.UnitY),
                Uv = uvs?[i] ?? default,
                Joints = Vector4.Min(joints?[i] ?? default, new Vector4(Mesh.MostJoints - 1)),
                Weights = weights?[i] ?? Vector4.UnitX,
                Finish = (float)finish,
                Outline = outline,
            };
        }
        return vertices;
    }

    // A material's extras may hold "finish", and "outline": false or a multiple of the usual width.
    static (Finish Finish, float Outline) LookOf(SharpGLTF.Schema2.Material? material)
    {
        if (material is { Unlit: true } or { Alpha: AlphaMode.BLEND })
            return (Finish.Unlit, 0);
        var outline = material?.Extras?["outline"];
        // A missing outline, or any other kind of value, gives the usual width of 1.
        var width = outline?.GetValueKind() switch
        {
            JsonValueKind.False => 0,
            JsonValueKind.Number => outline.Deserialize<float>(),
            _ => 1,
        };
        var finish = material?.Extras?["finish"]?.ToString() ?? nameof(Finish.Matte);
        // Case does not matter, but an unknown name throws and stops the reading.
        return (Enum.Parse<Finish>(finish, ignoreCase: true), width);
    }

    static Image? PictureOf(MeshPrimitive primitive) =>
        primitive.Material?.FindChannel("BaseColor")?.Texture?.PrimaryImage;

    Texture? Decode(Image? picture)
    {
        if (picture is null)
            return null;
        // A picture is decoded once, and so enters Made once, however many groups use it.
        if (!textures.TryGetValue(picture, out var texture))
            Made.Add(textures[picture] = texture = Texture.Decode(name, picture.Content.Content.ToArray()));
        return texture;
    }
}
