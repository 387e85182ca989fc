using System.Runtime.InteropServices;
using Raylib_cs;

namespace Verdanel.Engine.Raylib;

/// <summary>Draws particles, trails and sprites in the world.</summary>
sealed class QuadPainter(GpuTextures textures) : IDisposable
{
    const int MostQuads = 1024;

    const string VertexSource = """
        layout(location = 0) in vec3 position;
        layout(location = 1) in vec2 pictureUv;
        layout(location = 2) in vec4 paint;
        uniform mat4 toPicture;
        uniform vec4 manner; // 0 to add instead of covering, then 1 where the picture's first row is the top.
        out vec2 uv;
        out vec4 color;
        void main()
        {
            uv = vec2(pictureUv.x, mix(pictureUv.y, 1.0 - pictureUv.y, manner.y));
            color = vec4(paint.rgb, manner.x) * paint.a;
            gl_Position = toPicture * vec4(position, 1.0);
        }
        """;

    const string FragmentSource = """
        in vec2 uv;
        in vec4 color;
        uniform sampler2D picture;
        out vec4 result;
        void main() { result = texture(picture, uv, -0.49) * color; }
        """;

    readonly ShaderProgram shader = new(VertexSource, FragmentSource);
    readonly List<QuadCorner> corners = new(MostQuads * 4);

    // A software renderer waits for every drawing still to be done with a buffer before it lets the buffer change, so
    // each draw of a frame has a buffer of its own, and a buffer is filled again only in a later frame. A new one is
    // made on the graphics card alone, since a frame that draws more than any before must not allocate for it.
    readonly List<VertexArray<QuadCorner>> buffers = [];
    readonly ushort[] indices = QuadBuffer.Indices(MostQuads);
    int buffersUsed;

    /// <summary>Says that the drawing of the last frame is done with, so its buffers can be filled again.</summary>
    public void StartFrame() => buffersUsed = 0;

    public void Draw(QuadRenderer renderer, in Lens lens)
    {
        if (renderer.Material is not { Texture: { IsFreed: false } texture, Shading: var shading })
            return;
        corners.Clear();
        renderer.AddQuads(corners, lens.Viewpoint);
        var count = Math.Min(corners.Count / 4, MostQuads);
        var quads = NextBuffer();
        quads.Replace(CollectionsMarshal.AsSpan(corners)[..(count * 4)]);
        Rlgl.EnableTexture(textures.Get(texture, anyLevel: true).Id);
        shader.Use().Set("toPicture", lens.View * lens.Projection);
        shader.Set("manner", new Vector4(shading == Shading.Additive ? 0 : 1, texture is RenderTexture ? 0 : 1, 0, 0));
        Rlgl.DisableBackfaceCulling();
        quads.Draw(count * 2);
        Rlgl.EnableBackfaceCulling();
    }

    public void Dispose()
    {
        shader.Dispose();
        foreach (var buffer in buffers)
            buffer.Dispose();
    }

    VertexArray<QuadCorner> NextBuffer()
    {
        if (buffersUsed == buffers.Count)
            buffers.Add(new(MostQuads * 4, indices, [3, 2, 4]));
        return buffers[buffersUsed++];
    }
}
