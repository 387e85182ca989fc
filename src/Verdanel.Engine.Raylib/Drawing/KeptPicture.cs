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
    const uint ReadFramebuffer = 0x8CA8;
    const uint DrawFramebuffer = 0x8CA9;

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
    /// Whether pictures can be kept: the driver copies between frame buffers, and the window has one sample to a pixel,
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
    public void LayScene(PixelArea? area) => Copy(scene.Id, picture.Id, area);

    /// <summary>Copies the picture to the window, which is bound afterwards.</summary>
    public void Show() => Copy(picture.Id, 0, null);

    void Copy(uint from, uint to, PixelArea? area)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableScissorTest();
        Rlgl.BindFramebuffer(ReadFramebuffer, from);
        Rlgl.BindFramebuffer(DrawFramebuffer, to);
        var part = area ?? new PixelArea(0, 0, picture.Texture.Width, picture.Texture.Height);
        GlFunctions.Blit(part.X, part.Y, part.Width, part.Height);
        Rlgl.EnableFramebuffer(to);
    }

    public void Dispose()
    {
        UnloadRenderTexture(scene);
        UnloadRenderTexture(picture);
    }
}
