namespace Verdanel.Client.DevTools;

/// <summary>
/// Solid markers that developer code draws into the world in one flat colour: a sphere or a cube at a point. A marker
/// lasts for the frame in which it is asked for, so one that must stay is asked for again every frame.
/// </summary>
public static class DebugDraw
{
    /// <summary>The flat-colour shader that the markers are drawn with: one colour, unlit.</summary>
    public const string ShaderSource = """
        Shader "Custom/DebugDraw" {
            Properties { _Color ("Main Color", Color) = (1,1,1,1) }
            SubShader { Pass { Color [_Color] } }
        }
        """;

    /// <summary>The material of every marker; each draw gives it its own colour.</summary>
    public static readonly Material material = new(Shading.Unlit) { Tint = Color.White };

    public static readonly MeshCreator creator = new();

    /// <summary>A sphere of radius 1, of a cube split three times.</summary>
    public static readonly MeshData solidSphere = creator.CreateSphere(3);

    /// <summary>A cube from -1 to 1.</summary>
    public static readonly MeshData solidCube = creator.CreateCube(0);

    /// <summary>A sphere whose visible radius is half the one given.</summary>
    public static void DrawSphere(Vector3 position, float radius, Color color) =>
        Draw(solidSphere, position, Quaternion.Identity, radius * 0.5f, color);

    /// <summary>A cube whose visible edge is twice the size given.</summary>
    public static void DrawCube(Vector3 position, Quaternion rotation, float size, Color color) =>
        Draw(solidCube, position, rotation, size, color);

    static void Draw(MeshData mesh, Vector3 position, Quaternion rotation, float scale, Color color)
    {
        var transform =
            Matrix4x4.CreateScale(scale)
            * Matrix4x4.CreateFromQuaternion(rotation)
            * Matrix4x4.CreateTranslation(position);
        var properties = material with { Tint = color };
        Sketches.Solid(mesh.Vertices, mesh.Triangles, transform, properties.Tint);
    }

    /// <summary>A mesh as built: its corners with their texture points, normals, colours and tangents, and its triangles.</summary>
    public sealed record MeshData(
        Vector3[] Vertices,
        int[] Triangles,
        Vector2[] Uv,
        Vector3[] Normals,
        Vector4[] Colors,
        Vector4[] Tangents
    );

    /// <summary>Builds the markers' meshes; it keeps the scratch state of one build at a time.</summary>
    public sealed class MeshCreator
    {
        public List<Vector3> positions = [];
        public List<Vector2> uvs = [];
        public int index;
        public Dictionary<long, int> middlePointIndexCache = [];

        // Each face's four corners (position; texture point) and its quad, as two triangles (a, b, c) and (c, d, a).
        static readonly (Vector3 Position, Vector2 Uv)[] Corners =
        [
            (new(-1, -1, 1), new(1, 0)),
            (new(-1, 1, 1), new(1, 1)),
            (new(1, 1, 1), new(0, 1)),
            (new(1, -1, 1), new(0, 0)),
            (new(1, -1, 1), new(1, 0)),
            (new(1, 1, 1), new(1, 1)),
            (new(1, 1, -1), new(0, 1)),
            (new(1, -1, -1), new(0, 0)),
            (new(1, -1, -1), new(1, 0)),
            (new(1, 1, -1), new(1, 1)),
            (new(-1, 1, -1), new(0, 1)),
            (new(-1, -1, -1), new(0, 0)),
            (new(-1, -1, -1), new(1, 0)),
            (new(-1, 1, -1), new(1, 1)),
            (new(-1, 1, 1), new(0, 1)),
            (new(-1, -1, 1), new(0, 0)),
            (new(1, 1, 1), new(0, 0)),
            (new(1, 1, -1), new(0, 1)),
            (new(-1, 1, -1), new(1, 1)),
            (new(-1, 1, 1), new(1, 0)),
            (new(1, -1, 1), new(1, 0)),
            (new(1, -1, -1), new(1, 1)),
            (new(-1, -1, -1), new(0, 1)),
            (new(-1, -1, 1), new(0, 0)),
        ];

        static readonly int[][] Quads =
        [
            [0, 3, 2, 1],
            [4, 7, 6, 5],
            [8, 11, 10, 9],
            [12, 15, 14, 13],
            [16, 17, 18, 19],
            [21, 20, 23, 22],
        ];

        public MeshData CreateCube(int subdivisions)
        {
            (positions, uvs, index, middlePointIndexCache) = ([], [], 0, []);
            var triangles = new List<int>();
            for (var face = 0; face < Quads.Length; face++)
            {
                for (var corner = 0; corner < 4; corner++)
                    addVertex(Corners[face * 4 + corner].Position, Corners[face * 4 + corner].Uv);
                var (a, b, c, d) = (Quads[face][0], Quads[face][1], Quads[face][2], Quads[face][3]);
                triangles.AddRange([a, b, c, c, d, a]);
            }
            for (var round = 0; round < subdivisions; round++)
            {
                var split = new List<int>(triangles.Count * 4);
                for (var t = 0; t < triangles.Count; t += 3)
                {
                    var (i0, i1, i2) = (triangles[t], triangles[t + 1], triangles[t + 2]);
                    var a = getMiddlePoint(i0, i1);
                    var b = getMiddlePoint(i1, i2);
                    var c = getMiddlePoint(i2, i0);
                    split.AddRange([i0, a, c, i1, b, a, i2, c, b, a, b, c]);
                }
                triangles = split;
            }
            return Finish([.. positions], [.. triangles], [.. uvs]);
        }

        /// <summary>The split cube with every corner pushed out to length 1; the faces keep their own corners at the seams.</summary>
        public MeshData CreateSphere(int subdivisions)
        {
            var cube = CreateCube(subdivisions);
            return Finish([.. cube.Vertices.Select(Vector3.Normalize)], cube.Triangles, cube.Uv);
        }

        public int addVertex(Vector3 p, Vector2 uv)
        {
            positions.Add(p);
            uvs.Add(uv);
            return index++;
        }

        /// <summary>The corner halfway along an edge, made the first time that either end asks for it.</summary>
        public int getMiddlePoint(int p1, int p2)
        {
            var (smaller, greater) = p1 < p2 ? (p1, p2) : (p2, p1);
            var key = ((long)smaller << 32) + greater;
            if (middlePointIndexCache.TryGetValue(key, out var known))
                return known;
            var middle = addVertex((positions[p1] + positions[p2]) * 0.5f, (uvs[p1] + uvs[p2]) * 0.5f);
            middlePointIndexCache[key] = middle;
            return middle;
        }

        static MeshData Finish(Vector3[] vertices, int[] triangles, Vector2[] uv)
        {
            var normals = RecalculateNormals(vertices, triangles);
            var mesh = new MeshData(
                vertices,
                triangles,
                uv,
                normals,
                [.. Enumerable.Repeat(Vector4.One, vertices.Length)],
                new Vector4[vertices.Length]
            );
            return RecalculateTangents(mesh);
        }

        // Each corner's normal is the sum of its triangles' areas turned outward, made of length 1.
        static Vector3[] RecalculateNormals(Vector3[] vertices, int[] triangles)
        {
            var normals = new Vector3[vertices.Length];
            for (var t = 0; t < triangles.Length; t += 3)
            {
                var (a, b, c) = (triangles[t], triangles[t + 1], triangles[t + 2]);
                var face = Vector3.Cross(vertices[b] - vertices[a], vertices[c] - vertices[a]);
                normals[a] += face;
                normals[b] += face;
                normals[c] += face;
            }
            return [.. normals.Select(normal => normal == Vector3.Zero ? normal : Vector3.Normalize(normal))];
        }

        /// <summary>Each corner's tangent from its triangles' texture directions, by Lengyel's method.</summary>
        public static MeshData RecalculateTangents(MeshData mesh)
        {
            var (vertices, uv, normals) = (mesh.Vertices, mesh.Uv, mesh.Normals);
            var (tan1, tan2) = (new Vector3[vertices.Length], new Vector3[vertices.Length]);
            for (var t = 0; t < mesh.Triangles.Length; t += 3)
            {
                var (i1, i2, i3) = (mesh.Triangles[t], mesh.Triangles[t + 1], mesh.Triangles[t + 2]);
                var (e1, e2) = (vertices[i2] - vertices[i1], vertices[i3] - vertices[i1]);
                var (s1, s2) = (uv[i2].X - uv[i1].X, uv[i3].X - uv[i1].X);
                var (t1, t2) = (uv[i2].Y - uv[i1].Y, uv[i3].Y - uv[i1].Y);
                var r = 1 / (s1 * t2 - s2 * t1);
                var sdir = (t2 * e1 - t1 * e2) * r;
                var tdir = (s1 * e2 - s2 * e1) * r;
                foreach (var corner in (int[])[i1, i2, i3])
                {
                    tan1[corner] += sdir;
                    tan2[corner] += tdir;
                }
            }
            var tangents = new Vector4[vertices.Length];
            for (var corner = 0; corner < vertices.Length; corner++)
            {
                var (n, along) = (normals[corner], tan1[corner]);
                var tangent = Vector4.Normalize(new Vector4(along - n * Vector3.Dot(n, along), 0));
                var w = Vector3.Dot(Vector3.Cross(n, along), tan2[corner]) < 0 ? -1 : 1;
                tangents[corner] = new(tangent.X, tangent.Y, tangent.Z, w);
            }
            return mesh with { Tangents = tangents };
        }
    }
}
