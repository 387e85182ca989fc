using static Verdanel.ContentBuild.Meshes.Geometry;

namespace Verdanel.ContentBuild.Meshes;

/// <summary>Merges painted shapes (see <see cref="Solids"/>) into one triangle mesh, wound counter-clockwise.</summary>
public sealed class MeshBuilder
{
    const float WeldCellsPerUnit = 1500;

    public List<Vertex> Vertices { get; } = [];
    public List<int> Indices { get; } = [];
    public Brush Brush { get; private set; } = new();

    public int TriangleCount => Indices.Count / 3;

    /// <summary>Changes the brush until the result is disposed.</summary>
    public BrushScope With(Brush brush)
    {
        var scope = new BrushScope(this, Brush);
        Brush = brush;
        return scope;
    }

    /// <summary>Places the next shapes within the current placement, until the result is disposed.</summary>
    public BrushScope At(Matrix4x4 placement) => With(Brush with { Placement = placement * Brush.Placement });

    public BrushScope At(Vector3 position, Vector3 degrees = default, float scale = 1) =>
        At(Place(position, Turn(degrees), new Vector3(scale)));

    public BrushScope Faceted() => With(Brush with { Faceted = true });

    /// <summary>Adds the surface that a function spans as both of its arguments run from 0 to 1.</summary>
    public void Surface(Paint paint, int columns, int rows, Func<float, float, Vector3> point, Vector3? facing = null)
    {
        var points = new List<Vector3>();
        var triangles = new List<int>();
        for (var row = 0; row <= rows; row++)
        for (var column = 0; column <= columns; column++)
        {
            var corner = points.Count;
            var above = corner + columns + 1;
            points.Add(point(column / (float)columns, row / (float)rows));
            if (column < columns && row < rows)
                triangles.AddRange([corner, corner + 1, above + 1, corner, above + 1, above]);
        }
        Add(paint, points, triangles, facing);
    }

    /// <summary>
    /// Adds triangles that are all wound alike. They are turned to face outward or, for a shape that encloses nothing,
    /// toward <paramref name="facing"/>.
    /// </summary>
    public void Add(Paint paint, IReadOnlyList<Vector3> points, IReadOnlyList<int> triangles, Vector3? facing = null)
    {
        var placed = points.Select(point => Vector3.Transform(point, Brush.Placement)).ToArray();
        var front = facing is { } side ? Vector3.TransformNormal(side, Brush.Placement) : (Vector3?)null;
        var corners = WindOutward(placed, triangles, front);
        var normals = SmoothNormals(placed, corners);
        var low = points.Min(point => point.Y);
        var height = points.Max(point => point.Y) - low + 1e-5f;
        var outline = paint.Finish == Finish.Unlit ? 0 : Brush.Outline;
        var vertices = new Vertex[placed.Length];
        for (var i = 0; i < placed.Length; i++)
        {
            var colour = paint.At((points[i].Y - low) / height * 1.15f);
            vertices[i] = new Vertex(placed[i], normals[i], colour, paint.Finish, outline, Brush.Bind(placed[i]));
        }

        Append(vertices, corners);
        if (Brush.TwoSided)
            Append([.. vertices.Select(Inside)], [.. Enumerable.Reverse(corners)]);
    }

    static Vertex Inside(Vertex vertex) => vertex with { Normal = -vertex.Normal, Outline = 0 };

    void Append(Vertex[] vertices, List<int> corners)
    {
        if (Brush.Faceted)
        {
            for (var i = 0; i < corners.Count; i += 3)
                AppendFacet(vertices[corners[i]], vertices[corners[i + 1]], vertices[corners[i + 2]]);
            return;
        }
        var first = Vertices.Count;
        Indices.AddRange(corners.Select(corner => first + corner));
        Vertices.AddRange(vertices);
    }

    void AppendFacet(params ReadOnlySpan<Vertex> corners)
    {
        var normal = Unit(Area(corners[0].Position, corners[1].Position, corners[2].Position));
        foreach (var corner in corners)
        {
            var colour = Brush.Cover is { } cover && normal.Y > 0.72f ? cover : corner.Colour;
            Indices.Add(Vertices.Count);
            Vertices.Add(corner with { Normal = Unit(normal + corner.Normal * 0.25f), Colour = colour });
        }
    }

    static Vector3 Area(Vector3 a, Vector3 b, Vector3 c) => Vector3.Cross(b - a, c - a);

    // Also drops the triangles without area that the poles of a surface leave.
    static List<int> WindOutward(Vector3[] points, IReadOnlyList<int> triangles, Vector3? facing)
    {
        var centre = points.Aggregate(Vector3.Add) / points.Length;
        var kept = new List<int>(triangles.Count);
        var outward = 0f;
        for (var i = 0; i < triangles.Count; i += 3)
        {
            var area = Area(points[triangles[i]], points[triangles[i + 1]], points[triangles[i + 2]]);
            if (area.LengthSquared() < 1e-13f)
                continue;
            outward += Vector3.Dot(area, facing ?? points[triangles[i]] - centre);
            kept.AddRange([triangles[i], triangles[i + 1], triangles[i + 2]]);
        }
        if (outward < 0)
            kept.Reverse();
        return kept;
    }

    // Points that coincide share a normal, so that seams and poles do not show.
    static Vector3[] SmoothNormals(Vector3[] points, List<int> corners)
    {
        var sums = new Dictionary<(int, int, int), Vector3>();
        for (var i = 0; i < corners.Count; i++)
        {
            var first = i - i % 3;
            var point = points[corners[i]];
            var toNext = Unit(points[corners[first + (i + 1) % 3]] - point);
            var toLast = Unit(points[corners[first + (i + 2) % 3]] - point);
            var angle = MathF.Acos(Math.Clamp(Vector3.Dot(toNext, toLast), -1, 1));
            var cell = Cell(point, WeldCellsPerUnit);
            sums[cell] = sums.GetValueOrDefault(cell) + Unit(Vector3.Cross(toNext, toLast)) * angle;
        }
        return [.. points.Select(point => Unit(sums.GetValueOrDefault(Cell(point, WeldCellsPerUnit))))];
    }

    /// <summary>
    /// The triangles in square cells of the ground, a mesh for each cell that holds any, in the order that they were
    /// added: a camera that sees only part of the ground then leaves the other cells undrawn.
    /// </summary>
    public IEnumerable<MeshBuilder> SplitIntoCells(float cellSize)
    {
        var cells = new Dictionary<(int X, int Z), (MeshBuilder Piece, Dictionary<int, int> Kept)>();
        for (var i = 0; i < Indices.Count; i += 3)
        {
            var middle =
                (Vertices[Indices[i]].Position + Vertices[Indices[i + 1]].Position + Vertices[Indices[i + 2]].Position)
                / 3;
            var cell = ((int)MathF.Floor(middle.X / cellSize), (int)MathF.Floor(middle.Z / cellSize));
            if (!cells.TryGetValue(cell, out var part))
                cells[cell] = part = (new MeshBuilder(), []);
            for (var corner = i; corner < i + 3; corner++)
            {
                if (!part.Kept.TryGetValue(Indices[corner], out var index))
                {
                    part.Kept[Indices[corner]] = index = part.Piece.Vertices.Count;
                    part.Piece.Vertices.Add(Vertices[Indices[corner]]);
                }
                part.Piece.Indices.Add(index);
            }
        }
        return cells.OrderBy(cell => cell.Key).Select(cell => cell.Value.Piece);
    }

    /// <summary>Puts the earlier brush back.</summary>
    public readonly struct BrushScope(MeshBuilder mesh, Brush earlier) : IDisposable
    {
        public void Dispose() => mesh.Brush = earlier;
    }
}
