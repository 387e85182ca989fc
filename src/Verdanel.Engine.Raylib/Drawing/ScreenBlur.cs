using System.Runtime.InteropServices;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Verdanel.Engine.Raylib;

/// <summary>Makes a small, blurred copy of the window. It works at fractions of the canvas, so every window size blurs alike.</summary>
/// <remarks>
/// Each step draws one triangle over the whole of its target from buffers that never change. A software renderer makes
/// the program wait for all drawing still to be done with a buffer before that buffer may change, and so a step that
/// filled one would stop the frame until the picture was finished.
/// </remarks>
sealed class ScreenBlur : IDisposable
{
    const uint ReadFramebuffer = 0x8CA8;
    const uint DrawFramebuffer = 0x8CA9;

    const string VertexSource = """
        layout(location = 0) in vec2 corner;
        out vec2 uv;
        void main()
        {
            uv = corner * 0.5 + 0.5;
            gl_Position = vec4(corner, 0.0, 1.0);
        }
        """;

    // Nine taps of a bell curve in five reads: each outer read falls between two pixels.
    const string FragmentSource = """
        in vec2 uv;
        uniform sampler2D picture;
        uniform vec4 stride;
        out vec4 result;
        vec3 pair(float reach)
        {
            return texture(picture, uv + stride.xy * reach).rgb + texture(picture, uv - stride.xy * reach).rgb;
        }
        void main()
        {
        #if defined(Spread)
            vec3 blurred = texture(picture, uv).rgb * 0.227 + pair(1.385) * 0.3162 + pair(3.231) * 0.0703;
        #if defined(Glow) // Only what is bright enough glows, weighed as the eye weighs red, green and blue.
            blurred *= smoothstep(0.6, 1.0, dot(blurred, vec3(0.36, 0.44, 0.2))) * 0.45;
        #endif
            result = vec4(blurred, 1.0);
        #else
            result = texture(picture, uv);
        #endif
        }
        """;

    readonly VertexArray<Vector2> triangle = new([new(-1, -1), new(3, -1), new(-1, 3)], [0, 1, 2], [2]);
    readonly ShaderProgram copy = new(VertexSource, FragmentSource);
    readonly ShaderProgram spread = new(VertexSource, FragmentSource, "#define Spread");
    readonly ShaderProgram glow = new(VertexSource, FragmentSource, "#define Spread\n#define Glow");
    RenderTexture2D full;
    RenderTexture2D half;
    RenderTexture2D quarter;
    RenderTexture2D spare;
    byte[] copied = [];

    /// <summary>The same for the frame buffer that holds the window's picture, which is bound afterwards.</summary>
    public Texture2D Capture(uint window, Vector2 canvasSize)
    {
        var picture = Capture(window, new(GetRenderWidth(), GetRenderHeight()), canvasSize, glows: false);
        Rlgl.EnableFramebuffer(window);
        return picture;
    }

    /// <summary>The same for any frame buffer. The window's is bound afterwards.</summary>
    /// <param name="glows">Whether the copy keeps only the light of what is bright enough to glow, ready to be added.</param>
    public Texture2D Capture(uint framebuffer, Vector2 pixels, Vector2 canvasSize, bool glows)
    {
        var size = new Vector2((int)pixels.X, (int)pixels.Y);
        Fit(ref half, canvasSize / 2);
        Fit(ref quarter, canvasSize / 4);
        Fit(ref spare, canvasSize / 4);

        Rlgl.DisableColorBlend();
        Rlgl.ActiveTextureSlot(0);
        Rlgl.BindFramebuffer(ReadFramebuffer, framebuffer);
        if (CanShrinkWhileCopying(framebuffer))
        {
            // One smoothed copy reads the same four pixels for each of the half's as drawing from a full copy would.
            Rlgl.BindFramebuffer(DrawFramebuffer, half.Id);
            GlFunctions.Blit(size, Size(half), GlFunctions.Linear);
        }
        else
        {
            Fit(ref full, size);
            Rlgl.BindFramebuffer(DrawFramebuffer, full.Id);
            Blit(0, 0, (int)size.X, (int)size.Y, 0, 0, (int)size.X, (int)size.Y, GlFunctions.ColorBuffer);
            Draw(copy, full, half, Vector2.Zero);
        }
        // The first spread reads the half between its pixels, and so shrinks it to the quarter as it blurs.
        Draw(spread, half, spare, new Vector2(1f / quarter.Texture.Width, 0));
        Draw(glows ? glow : spread, spare, quarter, new Vector2(0, 1f / quarter.Texture.Height));
        Rlgl.EnableColorBlend();
        Rlgl.DisableShader();
        Rlgl.DisableFramebuffer();
        Rlgl.Viewport(0, 0, GetRenderWidth(), GetRenderHeight());
        return quarter.Texture;
    }

    /// <summary>The pixels of the last blurred copy, the bottom row first. The program waits for the copy to be made.</summary>
    public ReadOnlySpan<byte> ReadBack()
    {
        var (width, height) = (quarter.Texture.Width, quarter.Texture.Height);
        if (copied.Length != width * height * Texture.BytesPerPixel)
            copied = new byte[width * height * Texture.BytesPerPixel];
        Rlgl.BindFramebuffer(ReadFramebuffer, quarter.Id);
        GlFunctions.ReadPixels(width, height, copied);
        Rlgl.BindFramebuffer(ReadFramebuffer, 0);
        return copied;
    }

    public void Dispose()
    {
        triangle.Dispose();
        copy.Dispose();
        spread.Dispose();
        glow.Dispose();
        foreach (var target in new[] { full, half, quarter, spare })
            UnloadRenderTexture(target);
    }

    // A picture of several samples to the pixel can be copied only at its own size.
    static bool CanShrinkWhileCopying(uint framebuffer)
    {
        if (!GlFunctions.CanBlitSmoothly)
            return false;
        Rlgl.BindFramebuffer(DrawFramebuffer, framebuffer);
        return !GlFunctions.IsMultisampled();
    }

    void Draw(ShaderProgram shader, RenderTexture2D from, RenderTexture2D to, Vector2 stride)
    {
        Rlgl.EnableFramebuffer(to.Id);
        Rlgl.Viewport(0, 0, to.Texture.Width, to.Texture.Height);
        Rlgl.EnableTexture(from.Texture.Id);
        shader.Use().Set("stride", new Vector4(stride, 0, 0));
        triangle.Draw(1);
    }

    static Vector2 Size(RenderTexture2D target) => new(target.Texture.Width, target.Texture.Height);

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
