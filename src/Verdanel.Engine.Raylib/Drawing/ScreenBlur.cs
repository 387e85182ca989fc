using System.Runtime.InteropServices;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Verdanel.Engine.Raylib;

/// <summary>Makes a small, blurred copy of the window. It works at fractions of the canvas, so every window size blurs alike.</summary>
sealed class ScreenBlur : IDisposable
{
    const uint ReadFramebuffer = 0x8CA8;
    const uint DrawFramebuffer = 0x8CA9;
    const int ColorBuffer = 0x4000;

    // Nine taps of a bell curve in five reads: each outer read falls between two pixels.
    const string Source = """
        #version 330
        in vec2 fragTexCoord;
        uniform sampler2D texture0;
        uniform vec2 stride;
        out vec4 result;
        vec3 pair(float reach)
        {
            return texture(texture0, fragTexCoord + stride * reach).rgb + texture(texture0, fragTexCoord - stride * reach).rgb;
        }
        void main()
        {
            result = vec4(texture(texture0, fragTexCoord).rgb * 0.227 + pair(1.385) * 0.3162 + pair(3.231) * 0.0703, 1.0);
        }
        """;

    readonly Shader shader = LoadShaderFromMemory(null, Source);
    readonly int strideLocation;
    RenderTexture2D full;
    RenderTexture2D half;
    RenderTexture2D quarter;
    RenderTexture2D spare;

    public ScreenBlur() => strideLocation = GetShaderLocation(shader, "stride");

    public Texture2D Capture(Vector2 canvasSize) => Capture(0, new(GetRenderWidth(), GetRenderHeight()), canvasSize);

    /// <summary>The same for any frame buffer. The window's is bound afterwards.</summary>
    public Texture2D Capture(uint framebuffer, Vector2 pixels, Vector2 canvasSize)
    {
        var (width, height) = ((int)pixels.X, (int)pixels.Y);
        Fit(ref full, new Vector2(width, height));
        Fit(ref half, canvasSize / 2);
        Fit(ref quarter, canvasSize / 4);
        Fit(ref spare, canvasSize / 4);

        Rlgl.BindFramebuffer(ReadFramebuffer, framebuffer);
        Rlgl.BindFramebuffer(DrawFramebuffer, full.Id);
        Blit(0, 0, width, height, 0, 0, width, height, ColorBuffer);
        Rlgl.DisableColorBlend();
        Copy(full, half);
        Copy(half, quarter);
        Spread(quarter, spare, new Vector2(1f / quarter.Texture.Width, 0));
        Spread(spare, quarter, new Vector2(0, 1f / quarter.Texture.Height));
        Rlgl.EnableColorBlend();
        return quarter.Texture;
    }

    public void Dispose()
    {
        UnloadShader(shader);
        foreach (var target in new[] { full, half, quarter, spare })
            UnloadRenderTexture(target);
    }

    void Spread(RenderTexture2D from, RenderTexture2D to, Vector2 stride)
    {
        BeginShaderMode(shader);
        SetShaderValue(shader, strideLocation, stride, ShaderUniformDataType.Vec2);
        Copy(from, to);
        EndShaderMode();
    }

    static void Copy(RenderTexture2D from, RenderTexture2D to)
    {
        var upsideDown = new Rectangle(0, 0, from.Texture.Width, -from.Texture.Height);
        var whole = new Rectangle(0, 0, to.Texture.Width, to.Texture.Height);
        BeginTextureMode(to);
        DrawTexturePro(from.Texture, upsideDown, whole, Vector2.Zero, 0, Raylib_cs.Color.White);
        EndTextureMode();
    }

    static void Fit(ref RenderTexture2D target, Vector2 size)
    {
        var (width, height) = (Math.Max(1, (int)size.X), Math.Max(1, (int)size.Y));
        if (target.Texture.Width == width && target.Texture.Height == height)
            return;
        UnloadRenderTexture(target);
        target = GpuTextures.NewTarget(width, height);
    }

    // The binding declares this function without its parameters.
    [DllImport(NativeLibName, EntryPoint = "rlBlitFramebuffer", CallingConvention = CallingConvention.Cdecl)]
    static extern void Blit(int x, int y, int right, int top, int toX, int toY, int toRight, int toTop, int buffers);
}
