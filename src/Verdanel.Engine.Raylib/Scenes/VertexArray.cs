/*
 * Keeps a vertex buffer and an index buffer under one vertex array and draws indexed triangles
 * from them. Both constructors call LoadVertices before LoadIndices, because the first binds the
 * array and the second describes its attributes and unbinds it. Vertices are either given at
 * construction or written later with Replace, which must then come before Draw.
 */
using Raylib_cs;

namespace Verdanel.Engine.Raylib;

/// <summary>Triangles on the graphics card, whose vertices consist of floats alone.</summary>
sealed unsafe class VertexArray<TVertex> : IDisposable
    where TVertex : unmanaged
{
    readonly uint array = Rlgl.LoadVertexArray();
    readonly uint vertexBuffer;
    readonly uint indexBuffer;

    /// <param name="attributes">How many floats each attribute has, in the order of their locations.</param>
    public VertexArray(
        ReadOnlySpan<TVertex> vertices,
        ReadOnlySpan<ushort> indices,
        ReadOnlySpan<int> attributes,
        bool changes = false
    )
    {
        fixed (TVertex* first = vertices)
            vertexBuffer = LoadVertices(first, vertices.Length, changes);
        indexBuffer = LoadIndices(indices, attributes);
    }

    /// <summary>Room for this many vertices, to be filled with <see cref="Replace"/> before each draw.</summary>
    public VertexArray(int vertexCount, ReadOnlySpan<ushort> indices, ReadOnlySpan<int> attributes)
    {
        // The null pointer reserves the room without filling it.
        vertexBuffer = LoadVertices(null, vertexCount, changes: true);
        indexBuffer = LoadIndices(indices, attributes);
    }

    uint LoadVertices(TVertex* first, int count, bool changes)
    {
        Rlgl.EnableVertexArray(array);
        return Rlgl.LoadVertexBuffer(first, count * sizeof(TVertex), changes);
    }

    uint LoadIndices(ReadOnlySpan<ushort> indices, ReadOnlySpan<int> attributes)
    {
        // Offsets count bytes within one vertex: attributes of [3, 2, 4] floats start at 0, 12 and
        // 20.
        for (
            int location = 0, offset = 0;
            location < attributes.Length;
            offset += attributes[location++] * sizeof(float)
        )
        {
            Rlgl.SetVertexAttribute((uint)location, attributes[location], Rlgl.FLOAT, false, sizeof(TVertex), offset);
            Rlgl.EnableVertexAttribute((uint)location);
        }
        uint buffer;
        fixed (ushort* first = indices)
            buffer = Rlgl.LoadVertexBufferElement(first, indices.Length * sizeof(ushort), false);
        // The array remembers the index buffer bound while it is itself bound, so it is unbound
        // only after that load.
        Rlgl.DisableVertexArray();
        return buffer;
    }

    public void Replace(ReadOnlySpan<TVertex> vertices)
    {
        // Writes from the buffer's start and never enlarges it, so the vertices must fit the room
        // made at construction; those beyond the new ones stay as they were.
        fixed (TVertex* first = vertices)
            Rlgl.UpdateVertexBuffer(vertexBuffer, first, vertices.Length * sizeof(TVertex), 0);
    }

    public void Draw(int triangles)
    {
        Rlgl.EnableVertexArray(array);
        // The count is of indices, from the first on: 2 triangles read 6.
        Rlgl.DrawVertexArrayElements(0, triangles * 3, null);
        Rlgl.DisableVertexArray();
    }

    public void Dispose()
    {
        Rlgl.UnloadVertexArray(array);
        Rlgl.UnloadVertexBuffer(vertexBuffer);
        Rlgl.UnloadVertexBuffer(indexBuffer);
    }
}
