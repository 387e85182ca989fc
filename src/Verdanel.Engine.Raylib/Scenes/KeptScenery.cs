using Raylib_cs;

namespace Verdanel.Engine.Raylib;

/// <summary>
/// A camera's picture of its still meshes and its sky, colour and depth, kept in a frame buffer of its own and copied
/// under each frame that it stands for. Its depth buffer takes the format of the picture that it is copied into, as a
/// copy of depth needs. It reaches a margin past each edge of the picture, so that a camera shaken across its view is
/// given the part of it that it now sees.
/// </summary>
sealed unsafe class KeptScenery : IDisposable
{
    const uint ReadFramebuffer = 0x8CA8;
    const uint DrawFramebuffer = 0x8CA9;

    uint framebuffer;
    uint colour;
    (uint Target, int Width, int Height, int Margin) made;

    /// <summary>
    /// Binds the kept picture for drawing, made to the size of the frame buffer to be drawn with the margin round it,
    /// and with a depth buffer that can be copied into that one's; false, with that one bound, where the driver cannot
    /// copy between them.
    /// </summary>
    public bool BeginFor(uint target, Vector2 size, int margin)
    {
        if (!GlFunctions.HasRenderbuffers)
            return false;
        var (width, height) = ((int)size.X, (int)size.Y);
        if (made != (target, width, height, margin) || framebuffer == 0)
            Make(target, width, height, margin);
        if (framebuffer == 0)
        {
            Rlgl.EnableFramebuffer(target);
            return false;
        }
        Rlgl.EnableFramebuffer(framebuffer);
        Rlgl.Viewport(0, 0, width + 2 * margin, height + 2 * margin);
        return true;
    }

    /// <summary>
    /// Copies the kept picture into the frame buffer, which is bound afterwards: the part that the camera sees now,
    /// moved by the given pixels from where it was kept.
    /// </summary>
    public void LayInto(uint target, (int X, int Y) shift)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableScissorTest();
        Rlgl.BindFramebuffer(ReadFramebuffer, framebuffer);
        Rlgl.BindFramebuffer(DrawFramebuffer, target);
        GlFunctions.BlitWithDepth(made.Margin + shift.X, made.Margin + shift.Y, made.Width, made.Height);
        Rlgl.EnableFramebuffer(target);
        Rlgl.Viewport(0, 0, made.Width, made.Height);
    }

    public void Dispose() => Free();

    /// <summary>
    /// A frame buffer whose depth can be copied into the target's. The driver does not always say what format the
    /// window's depth buffer has, and a copy of depth needs the same one: each likely format is tried with a copy of a
    /// pixel, which the picture laid over all of the target later covers.
    /// </summary>
    void Make(uint target, int width, int height, int margin)
    {
        Free();
        Rlgl.DrawRenderBatchActive();
        Rlgl.BindFramebuffer(DrawFramebuffer, target);
        if (GlFunctions.IsMultisampled())
            return;
        foreach (var format in GlFunctions.DepthFormats)
        {
            GlFunctions.NoErrors();
            var (across, up) = (width + 2 * margin, height + 2 * margin);
            colour = Rlgl.LoadTexture(null, across, up, PixelFormat.UncompressedR8G8B8A8, 1);
            framebuffer = Rlgl.LoadFramebuffer();
            Rlgl.FramebufferAttach(
                framebuffer,
                colour,
                FramebufferAttachType.ColorChannel0,
                FramebufferAttachTextureType.Texture2D,
                0
            );
            Rlgl.BindFramebuffer(DrawFramebuffer, framebuffer);
            GlFunctions.AttachDepth(format, across, up);
            if (Rlgl.FramebufferComplete(framebuffer))
            {
                Rlgl.BindFramebuffer(ReadFramebuffer, framebuffer);
                Rlgl.BindFramebuffer(DrawFramebuffer, target);
                GlFunctions.BlitWithDepth(1, 1);
                if (GlFunctions.NoErrors())
                {
                    made = (target, width, height, margin);
                    return;
                }
            }
            Free();
        }
    }

    void Free()
    {
        if (framebuffer != 0)
            Rlgl.UnloadFramebuffer(framebuffer);
        if (colour != 0)
            Rlgl.UnloadTexture(colour);
        (framebuffer, colour, made) = (0, 0, default);
    }
}
