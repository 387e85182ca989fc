/*
 * Draws runs of quads from a vertex list through one vertex array, with a vertex buffer that is
 * rewritten and an index buffer that is not. Draw cuts a run where pages meet and calls Load only
 * for a page that is not the one already held. Forget must therefore come before the first Draw of
 * each changed list.
 */
using Raylib_cs;

namespace Verdanel.Engine.Raylib;

/// <summary>Carries a draw list's vertices to the graphics card, a page at a time, since indices have only 16 bits.</summary>
sealed unsafe class QuadBuffer : IDisposable
{
    /// <summary>
    /// The largest page that 16 bits can index: 16384 quads of four corners make 65536 vertices,
    /// numbered 0 to 65535.
    /// </summary>
    const int QuadsPerPage = 16384;
    const int IndicesPerQuad = 6;

    readonly uint array;
    readonly uint vertexBuffer;
    readonly uint indexBuffer;
    int loadedPage;

    public QuadBuffer()
    {
        array = Rlgl.LoadVertexArray();
        Rlgl.EnableVertexArray(array);
        vertexBuffer = Rlgl.LoadVertexBuffer(null, QuadsPerPage * 4 * sizeof(DrawVertex), true);
        // Numbers and offsets must match DrawVertex's layout and QuadShader's locations: pairs at
        // bytes 0, 8 and 16, the colour at 24, the level at 40.
        for (var pair = 0; pair < 3; pair++)
            Describe((uint)pair, 2, pair * sizeof(Vector2));
        Describe(3, 4, 3 * sizeof(Vector2));
        Describe(4, 1, 3 * sizeof(Vector2) + sizeof(Vector4));
        var indices = Indices(QuadsPerPage);
        // The vertex array remembers the index buffer bound while it is enabled, so this comes
        // before it is disabled.
        fixed (ushort* first = indices)
            indexBuffer = Rlgl.LoadVertexBufferElement(first, indices.Length * sizeof(ushort), false);
        Rlgl.DisableVertexArray();
    }

    /// <summary>Says that the vertices have changed since the last draw.</summary>
    public void Forget() => loadedPage = -1;

    public void Draw(ReadOnlySpan<DrawVertex> vertices, int firstQuad, int quadCount)
    {
        Rlgl.EnableVertexArray(array);
        while (quadCount > 0)
        {
            // Ten quads from quad 16380 become 4 at the end of page 0, then 6 from the start of
            // page 1.
            var (page, offset) = Math.DivRem(firstQuad, QuadsPerPage);
            var count = Math.Min(quadCount, QuadsPerPage - offset);
            if (page != loadedPage)
                Load(vertices, page);
            Rlgl.DrawVertexArrayElements(offset * IndicesPerQuad, count * IndicesPerQuad, null);
            firstQuad += count;
            quadCount -= count;
        }
        Rlgl.DisableVertexArray();
    }

    public void Dispose()
    {
        Rlgl.UnloadVertexArray(array);
        Rlgl.UnloadVertexBuffer(vertexBuffer);
        Rlgl.UnloadVertexBuffer(indexBuffer);
    }

    void Load(ReadOnlySpan<DrawVertex> vertices, int page)
    {
        var rest = vertices[(page * QuadsPerPage * 4)..];
        fixed (DrawVertex* first = rest)
            Rlgl.UpdateVertexBuffer(
                vertexBuffer,
                first,
                Math.Min(rest.Length, QuadsPerPage * 4) * sizeof(DrawVertex),
                0
            );
        loadedPage = page;
    }

    static void Describe(uint attribute, int parts, int offset)
    {
        Rlgl.SetVertexAttribute(attribute, parts, Rlgl.FLOAT, false, sizeof(DrawVertex), offset);
        Rlgl.EnableVertexAttribute(attribute);
    }

    public static ushort[] Indices(int quadCount)
    {
        ReadOnlySpan<int> twoTriangles = [0, 1, 2, 0, 2, 3];
        var indices = new ushort[quadCount * IndicesPerQuad];
        // Quad 1 gets 4, 5, 6, 4, 6, 7.
        for (var i = 0; i < indices.Length; i++)
            indices[i] = (ushort)(i / IndicesPerQuad * 4 + twoTriangles[i % IndicesPerQuad]);
        return indices;
    }
}
