/*
 * Renders triangles in software into a bitmap. Draw projects the vertices to pixels, makes a
 * swollen copy of them for the outline, and fills both triangle by triangle into shared depth and
 * colour arrays, so the nearest surface wins whatever the order of the triangles. ToonShading
 * colours each pixel that passes the depth test. The work is done at a multiple of the wanted
 * size, and ToBitmap shrinks the result to smooth its edges.
 */
using System.Runtime.InteropServices;
using SkiaSharp;
using Verdanel.ContentBuild.Meshes;
using static Verdanel.ContentBuild.Meshes.Geometry;

namespace Verdanel.ContentBuild.Characters;

/// <summary>Draws a mesh with the game's two-tone shading and outlines, with a depth buffer and no display.</summary>
public sealed class Rasteriser
{
    const int Oversampling = 2;

    readonly int size;
    /// <summary>
    /// One entry per pixel, row by row from the top as in pixels; a larger depth is nearer to the
    /// viewer.
    /// </summary>
    readonly float[] depths;
    readonly uint[] pixels;

    Rasteriser(int size)
    {
        this.size = size;
        depths = new float[size * size];
        pixels = new uint[size * size];
        // The lowest float lets the first surface at a pixel win; a start at 0 would hide what
        // lies behind the shot's centre.
        Array.Fill(depths, float.MinValue);
    }

    /// <summary>A square picture on a clear ground. Its side and the outline's width are in pixels.</summary>
    public static SKBitmap Draw(Vertex[] vertices, List<int> indices, Shot shot, int side, float outline)
    {
        var rasteriser = new Rasteriser(side * Oversampling);
        var seen = rasteriser.Project(vertices, shot);
        // The hull is made after projection because its width is in pixels, and is scaled up so
        // that it has the wanted width once the picture shrinks.
        var hull = Hull(seen, outline * Oversampling);
        for (var i = 0; i < indices.Count; i += 3)
        {
            var (a, b, c) = (indices[i], indices[i + 1], indices[i + 2]);
            // Fill drops clockwise triangles. The hull goes in with its corners reversed, so only
            // its far side is drawn, which the figure covers except beyond its silhouette.
            rasteriser.Fill(seen[a], seen[b], seen[c]);
            if (seen[a].Outline > 0)
                rasteriser.Fill(hull[c], hull[b], hull[a]);
        }
        return rasteriser.ToBitmap(side);
    }

    // To pixels, with y still up and z toward the viewer.
    Vertex[] Project(Vertex[] vertices, Shot shot)
    {
        // With a side of 512, size is 1024 and the middle 512; a HalfWidth of 2 then gives 256
        // pixels per unit, so a point 1 to the right lands at x 768.
        var middle = new Vector3(size / 2f, size / 2f, 0);
        return
        [
            .. vertices.Select(vertex =>
                vertex with
                {
                    Position = middle + shot.Seen(vertex.Position) * (middle.X / shot.HalfWidth),
                    Normal = Shot.Turned(vertex.Normal),
                }
            ),
        ];
    }

    // The outline is the inside of a slightly larger copy. Corners that coincide move together, so that it has no cracks.
    static Vertex[] Hull(Vertex[] vertices, float width)
    {
        var normals = new Dictionary<(int, int, int), Vector3>();
        foreach (var vertex in vertices.Where(vertex => vertex.Outline > 0))
            normals[CellOf(vertex)] = normals.GetValueOrDefault(CellOf(vertex)) + vertex.Normal;
        return
        [
            .. vertices.Select(vertex =>
                vertex with
                {
                    Position =
                        vertex.Position + Unit(normals.GetValueOrDefault(CellOf(vertex))) * width * vertex.Outline,
                    Colour = ToonShading.Ink(vertex.Colour),
                    Finish = Finish.Unlit,
                }
            ),
        ];

        static (int, int, int) CellOf(Vertex vertex) => Cell(vertex.Position, 8);
    }

    // Twice the area of a triangle on the screen; negative if it is wound clockwise.
    static float Area(Vector3 a, Vector3 b, Vector3 c) => (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);

    void Fill(in Vertex a, in Vertex b, in Vertex c)
    {
        var area = Area(a.Position, b.Position, c.Position);
        // Besides hiding back faces, this keeps an area of 0 from being a divisor below.
        if (area <= 0)
            return;
        // Clamping the bounds to the picture keeps the pixel index inside the arrays for triangles
        // that reach past an edge.
        var low = Vector3.Max(Vector3.Min(a.Position, Vector3.Min(b.Position, c.Position)), Vector3.Zero);
        var high = Vector3.Min(Vector3.Max(a.Position, Vector3.Max(b.Position, c.Position)), new Vector3(size - 1));
        for (var y = (int)low.Y; y <= high.Y; y++)
        for (var x = (int)low.X; x <= high.X; x++)
        {
            var point = new Vector3(x + 0.5f, y + 0.5f, 0);
            // Each weight is the share of the area opposite its corner, and inside the triangle
            // none is negative. For corners (0,0), (4,0), (0,4) the area is 16, and the point
            // (0.5, 0.5) gets 0.75, 0.125 and 0.125.
            var ofA = Area(point, b.Position, c.Position) / area;
            var ofB = Area(point, c.Position, a.Position) / area;
            var ofC = Area(point, a.Position, b.Position) / area;
            var depth = a.Position.Z * ofA + b.Position.Z * ofB + c.Position.Z * ofC;
            // y points up here but bitmap rows run down, so y 0 goes to the last row.
            var pixel = (size - 1 - y) * size + x;
            if (ofA < 0 || ofB < 0 || ofC < 0 || depth <= depths[pixel])
                continue;
            depths[pixel] = depth;
            var colour = a.Colour * ofA + b.Colour * ofB + c.Colour * ofC;
            // The blended normal is no longer of unit length, which Shade sets right. A finish
            // can't be blended, so the first corner's holds for the whole triangle.
            pixels[pixel] = Opaque(
                ToonShading.Shade(colour, a.Normal * ofA + b.Normal * ofB + c.Normal * ofC, a.Finish)
            );
        }
    }

    static uint Opaque(Vector3 colour)
    {
        // Shading can exceed 1, and an unclamped channel would spill into its neighbour's bits.
        var bytes = Vector3.Clamp(colour, Vector3.Zero, Vector3.One) * 255;
        return 0xFF000000 | (uint)bytes.Z << 16 | (uint)bytes.Y << 8 | (uint)bytes.X;
    }

    SKBitmap ToBitmap(int side)
    {
        using var large = new SKBitmap(size, size, SKColorType.Rgba8888, SKAlphaType.Premul);
        MemoryMarshal.AsBytes(pixels.AsSpan()).CopyTo(large.GetPixelSpan());
        // At half size, linear sampling averages blocks of two by two pixels. Pixels that nothing
        // covered are still 0, and so stay clear.
        return large.Resize(new SKSizeI(side, side), new SKSamplingOptions(SKFilterMode.Linear));
    }
}
