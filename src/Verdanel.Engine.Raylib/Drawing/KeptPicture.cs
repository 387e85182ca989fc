using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Verdanel.Engine.Raylib;

/// <summary>
/// The window's picture, kept from frame to frame so that a frame redraws only the part that changed, and the picture
/// of the window's cameras beneath the interface, kept while they show what they did. A window's own buffer holds
/// nothing that can be relied on once it is shown, so both are frame buffers of their own, and the whole picture is
/// copied to the window each frame.
/// </summary>
sealed class KeptPicture : IDisposable
{
    const uint DrawFramebuffer = 0x8CA9;

    const string VertexSource = """
        layout(location = 0) in vec2 corner;
        void main()
        {
            gl_Position = vec4(corner, 0.0, 1.0);
        }
        """;

    // Each pixel from the pixel at the same place: the copy is exact.
    const string FragmentSource = """
        uniform sampler2D picture;
        out vec4 result;
        void main()
        {
            result = texelFetch(picture, ivec2(gl_FragCoord.xy), 0);
        }
        """;

    // Made with the first copy: the window is opened after this is.
    VertexArray<Vector2>? triangle;
    ShaderProgram? copy;
    RenderTexture2D scene;
    RenderTexture2D picture;
    bool? usable;

    /// <summary>Whether the cameras of the window drew into the scene's buffer, and it holds their picture.</summary>
    public bool HoldsScene { get; set; }

    /// <summary>Whether the picture's buffer holds the last frame drawn, all of it.</summary>
    public bool HoldsPicture { get; set; }

    public uint Scene => scene.Id;
    public uint Picture => picture.Id;

    /// <summary>
    /// Whether pictures can be kept: the driver has what the engine asks of it, and the window has one sample to a pixel,
    /// as a picture of its own has (several, as anti-aliasing takes, would draw differently).
    /// </summary>
    public bool IsUsable
    {
        get
        {
            if (usable is null)
            {
                Rlgl.BindFramebuffer(DrawFramebuffer, 0);
                usable = GlFunctions.CanBlitSmoothly && !GlFunctions.IsMultisampled();
            }
            return usable.Value;
        }
    }

    /// <summary>Gives both buffers the window's size; at a new size they hold nothing yet.</summary>
    public void Fit(Vector2 size)
    {
        var (width, height) = ((int)size.X, (int)size.Y);
        if (picture.Texture.Width == width && picture.Texture.Height == height)
            return;
        Forget();
        UnloadRenderTexture(scene);
        UnloadRenderTexture(picture);
        scene = LoadRenderTexture(width, height);
        picture = LoadRenderTexture(width, height);
    }

    public void Forget() => (HoldsScene, HoldsPicture) = (false, false);

    /// <summary>Puts the scene's pixels beneath the interface, in the area or everywhere.</summary>
    public void LayScene(PixelArea? area) => Copy(scene.Texture, picture.Id, area);

    /// <summary>Copies the picture to the window, which is bound afterwards.</summary>
    public void Show() => Copy(picture.Texture, 0, null);

    /// <summary>Makes the picture's buffer, all of it, the one that what follows draws into, over what it holds.</summary>
    public void DrawInto() => Bind(picture.Id);

    /// <summary>
    /// Copies by drawing, not with the driver's copy between frame buffers: a software renderer waits for all that is
    /// still to be drawn before such a copy, where a draw takes its turn with the rest of the frame's work.
    /// </summary>
    void Copy(Texture2D from, uint to, PixelArea? area)
    {
        Bind(to);
        if (area is { } part)
        {
            Rlgl.EnableScissorTest();
            Rlgl.Scissor(part.X, part.Y, part.Width, part.Height);
        }
        else
            Rlgl.DisableScissorTest();
        Rlgl.DisableColorBlend();
        Rlgl.DisableDepthTest();
        Rlgl.ActiveTextureSlot(0);
        Rlgl.EnableTexture(from.Id);
        (copy ??= new(VertexSource, FragmentSource)).Use();
        (triangle ??= new([new(-1, -1), new(3, -1), new(-1, 3)], [0, 1, 2], [2])).Draw(1);
        Rlgl.DisableShader();
        Rlgl.EnableColorBlend();
        Rlgl.DisableScissorTest();
    }

    void Bind(uint to)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.BindFramebuffer(DrawFramebuffer, to);
        Rlgl.EnableFramebuffer(to);
        Rlgl.Viewport(0, 0, picture.Texture.Width, picture.Texture.Height);
    }

    public void Dispose()
    {
        triangle?.Dispose();
        copy?.Dispose();
        UnloadRenderTexture(scene);
        UnloadRenderTexture(picture);
    }
}
