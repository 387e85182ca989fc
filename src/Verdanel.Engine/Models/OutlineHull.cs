/*
 * Welds a mesh's outlined corners by rounded position and joints, gives each welded vertex the
 * angle-weighted sum of its face normals, then reverses the winding.
 */
namespace Verdanel.Engine;

/// <summary>Makes the shell of a mesh's outline. Corners that coincide are welded, so that it does not tear at sharp edges.</summary>
static class OutlineHull
{
    /// <summary>
    /// Positions 0.0100 and 0.0102 both round to cell 15 and weld; 0.0104 goes to 16.
    /// </summary>
    const float CellsPerUnit = 1500;

    public static Mesh? Around(string name, List<MeshVertex> vertices, List<ushort> indices)
    {
        var places = new Dictionary<(Vector3 Cell, Vector4 Joints), ushort>();
        var welded = new List<MeshVertex>();
        var corners = new List<ushort>();
        foreach (var index in indices.Where(index => vertices[index].Outline > 0))
        {
            var vertex = vertices[index];
            var key = (Vector3.Round(vertex.Position * CellsPerUnit), vertex.Joints);
            if (places.TryAdd(key, (ushort)welded.Count))
                welded.Add(vertex with { Normal = Vector3.Zero });
            corners.Add(places[key]);
        }
        if (corners.Count == 0)
            return null;
        MeshVertex[] shell = [.. welded];
        SmoothNormals(shell, corners);
        // Must follow SmoothNormals, whose cross products depend on the winding. Reversing the
        // whole list keeps each triple together.
        corners.Reverse();
        return new Mesh($"{name} outline", shell, [.. corners]);
    }

    static void SmoothNormals(MeshVertex[] shell, List<ushort> corners)
    {
        for (var i = 0; i < corners.Count; i++)
        {
            // For i = 4, first is 3, the next corner is 5 and the last is 3.
            var first = i - i % 3;
            ref var corner = ref shell[corners[i]];
            var toNext = Unit(shell[corners[first + (i + 1) % 3]].Position - corner.Position);
            var toLast = Unit(shell[corners[first + (i + 2) % 3]].Position - corner.Position);
            var angle = MathF.Acos(Math.Clamp(Vector3.Dot(toNext, toLast), -1, 1));
            // Weighting by angle lets two coplanar 45-degree corners count as much as one of 90.
            corner.Normal += Unit(Vector3.Cross(toLast, toNext)) * angle;
        }
        foreach (ref var corner in shell.AsSpan())
            corner.Normal = Unit(corner.Normal);
    }

    /// <summary>
    /// Normalizing a zero vector would give NaN and spoil the sum; here a collapsed edge yields
    /// zero.
    /// </summary>
    static Vector3 Unit(Vector3 vector) => vector.LengthSquared() > 1e-18f ? Vector3.Normalize(vector) : Vector3.Zero;
}
