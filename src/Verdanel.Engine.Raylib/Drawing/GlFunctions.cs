using System.Runtime.InteropServices;

namespace Verdanel.Engine.Raylib;

/// <summary>The few OpenGL functions that the binding leaves out or fixes in one form, looked up in the driver.</summary>
static unsafe class GlFunctions
{
    public const int ColorBuffer = 0x4000;
    public const int Linear = 0x2601;
    const int SampleBuffers = 0x80A8;

    static readonly delegate* unmanaged<int, int, int, int, int, int, int, int, int, int, void> blit =
        (delegate* unmanaged<int, int, int, int, int, int, int, int, int, int, void>)Find("glBlitFramebuffer");

    static readonly delegate* unmanaged<int, int*, void> getInteger = (delegate* unmanaged<int, int*, void>)Find(
        "glGetIntegerv"
    );

    static readonly delegate* unmanaged<void> flush = (delegate* unmanaged<void>)Find("glFlush");

    static readonly delegate* unmanaged<int, int, int, int, int, int, int, int, void*, void> texImage2D =
        (delegate* unmanaged<int, int, int, int, int, int, int, int, void*, void>)Find("glTexImage2D");

    static readonly delegate* unmanaged<int, int, int, int, int, int, void*, void> readPixels = (delegate* unmanaged<
        int,
        int,
        int,
        int,
        int,
        int,
        void*,
        void>)Find("glReadPixels");

    static readonly delegate* unmanaged<int, uint*, void> genRenderbuffers = (delegate* unmanaged<
        int,
        uint*,
        void>)Find("glGenRenderbuffers");

    static readonly delegate* unmanaged<int, uint, void> bindRenderbuffer = (delegate* unmanaged<int, uint, void>)Find(
        "glBindRenderbuffer"
    );

    static readonly delegate* unmanaged<int, int, int, int, void> renderbufferStorage = (delegate* unmanaged<
        int,
        int,
        int,
        int,
        void>)Find("glRenderbufferStorage");

    static readonly delegate* unmanaged<int, int, int, uint, void> framebufferRenderbuffer = (delegate* unmanaged<
        int,
        int,
        int,
        uint,
        void>)Find("glFramebufferRenderbuffer");

    static readonly delegate* unmanaged<int> getError = (delegate* unmanaged<int>)Find("glGetError");

    static readonly delegate* unmanaged<int, void> enable = (delegate* unmanaged<int, void>)Find("glEnable");

    static readonly delegate* unmanaged<int, void> disable = (delegate* unmanaged<int, void>)Find("glDisable");

    static readonly delegate* unmanaged<int, int, uint, void> stencilFunc = (delegate* unmanaged<
        int,
        int,
        uint,
        void>)Find("glStencilFunc");

    static readonly delegate* unmanaged<int, int, int, void> stencilOp = (delegate* unmanaged<int, int, int, void>)Find(
        "glStencilOp"
    );

    static readonly delegate* unmanaged<int, void> clearStencil = (delegate* unmanaged<int, void>)Find(
        "glClearStencil"
    );

    static readonly delegate* unmanaged<int, void> clear = (delegate* unmanaged<int, void>)Find("glClear");

    /// <summary>Whether a copy can be shrunk and smoothed in one step.</summary>
    public static bool CanBlitSmoothly => blit != null && getInteger != null;

    /// <summary>Copies between the bound frame buffers, with the given filter where the sizes differ.</summary>
    public static void Blit(Vector2 from, Vector2 to, int filter)
    {
        if (blit == null)
            throw new InvalidOperationException("The graphics driver has no glBlitFramebuffer.");
        blit(0, 0, (int)from.X, (int)from.Y, 0, 0, (int)to.X, (int)to.Y, ColorBuffer, filter);
    }

    /// <summary>Copies a rectangle of pixels between the bound frame buffers, to the same place.</summary>
    public static void Blit(int x, int y, int width, int height)
    {
        const int Nearest = 0x2600;
        if (blit == null)
            throw new InvalidOperationException("The graphics driver has no glBlitFramebuffer.");
        blit(x, y, x + width, y + height, x, y, x + width, y + height, ColorBuffer, Nearest);
    }

    /// <summary>Copies the colour and the depth of the bound frame buffers' pixels, to the same place.</summary>
    public static void BlitWithDepth(int width, int height) => BlitWithDepth(0, 0, width, height);

    /// <summary>Copies colour and depth from the read frame buffer's area at (x, y) to the draw frame buffer's lower left.</summary>
    public static void BlitWithDepth(int x, int y, int width, int height)
    {
        const int Nearest = 0x2600;
        const int DepthBuffer = 0x100;
        if (blit == null)
            throw new InvalidOperationException("The graphics driver has no glBlitFramebuffer.");
        blit(x, y, x + width, y + height, 0, 0, width, height, ColorBuffer | DepthBuffer, Nearest);
    }

    /// <summary>Whether depth buffers of one's own can be made and attached, and their copies checked.</summary>
    public static bool HasRenderbuffers =>
        blit != null
        && genRenderbuffers != null
        && bindRenderbuffer != null
        && renderbufferStorage != null
        && framebufferRenderbuffer != null
        && getError != null;

    /// <summary>The sized formats that the depth buffer of a window or a picture may have, the likeliest first.</summary>
    public static ReadOnlySpan<int> DepthFormats => [0x88F0, 0x81A6, 0x8CAC, 0x8CAD, 0x81A5];

    /// <summary>Whether the driver has reported no error since the last time it was asked.</summary>
    public static bool NoErrors()
    {
        const int MostErrors = 32;
        var clean = true;
        for (var i = 0; i < MostErrors && getError() != 0; i++)
            clean = false;
        return clean;
    }

    /// <summary>A depth buffer of the format, attached to the frame buffer bound for drawing, which deletes it with itself.</summary>
    public static uint AttachDepth(int format, int width, int height)
    {
        const int DrawFramebuffer = 0x8CA9;
        const int Renderbuffer = 0x8D41;
        const int DepthAttachment = 0x8D00;
        const int DepthStencilAttachment = 0x821A;
        uint buffer;
        genRenderbuffers(1, &buffer);
        bindRenderbuffer(Renderbuffer, buffer);
        renderbufferStorage(Renderbuffer, format, width, height);
        bindRenderbuffer(Renderbuffer, 0);
        var hasStencil = format is 0x88F0 or 0x8CAD;
        framebufferRenderbuffer(
            DrawFramebuffer,
            hasStencil ? DepthStencilAttachment : DepthAttachment,
            Renderbuffer,
            buffer
        );
        return buffer;
    }

    const int StencilTest = 0x0B90;

    /// <summary>Whether the stencil can be used. Where the frame buffer has none, its test lets every pixel through.</summary>
    public static bool HasStencil =>
        enable != null
        && disable != null
        && stencilFunc != null
        && stencilOp != null
        && clearStencil != null
        && clear != null;

    /// <summary>What is drawn from now on leaves the mark in the stencil wherever it passes the depth test.</summary>
    public static void MarkStencil(int mark)
    {
        const int Always = 0x0207;
        const int Keep = 0x1E00;
        const int Replace = 0x1E01;
        enable(StencilTest);
        stencilOp(Keep, Keep, Replace);
        stencilFunc(Always, mark, 0xFF);
    }

    /// <summary>What is drawn from now on shows only where the stencil holds the mark, or only where it does not.</summary>
    public static void TestStencil(int mark, bool equal)
    {
        const int Equal = 0x0202;
        const int NotEqual = 0x0205;
        const int Keep = 0x1E00;
        stencilOp(Keep, Keep, Keep);
        stencilFunc(equal ? Equal : NotEqual, mark, 0xFF);
    }

    public static void EndStencil() => disable(StencilTest);

    /// <summary>Wipes the stencil of the frame buffer bound for drawing.</summary>
    public static void ClearStencil()
    {
        const int StencilBuffer = 0x400;
        clearStencil(0);
        clear(StencilBuffer);
    }

    /// <summary>Starts the driver on what it has been given so far, without waiting for it.</summary>
    public static void Flush()
    {
        if (flush != null)
            flush();
    }

    /// <summary>Gives the bound texture one level of RGBA pixels, eight bits to a channel.</summary>
    public static void TexImage2D(int level, int width, int height, byte* pixels)
    {
        const int Texture2D = 0x0DE1;
        const int Rgba = 0x1908;
        const int Rgba8 = 0x8058;
        const int UnsignedByte = 0x1401;
        if (texImage2D == null)
            throw new InvalidOperationException("The graphics driver has no glTexImage2D.");
        texImage2D(Texture2D, level, Rgba8, width, height, 0, Rgba, UnsignedByte, pixels);
    }

    /// <summary>Reads the bound frame buffer's pixels as RGBA, eight bits to a channel, the bottom row first.</summary>
    public static void ReadPixels(int width, int height, Span<byte> pixels)
    {
        const int Rgba = 0x1908;
        const int UnsignedByte = 0x1401;
        if (readPixels == null)
            throw new InvalidOperationException("The graphics driver has no glReadPixels.");
        ArgumentOutOfRangeException.ThrowIfLessThan(pixels.Length, width * height * 4);
        fixed (byte* first = pixels)
            readPixels(0, 0, width, height, Rgba, UnsignedByte, first);
    }

    /// <summary>Whether the frame buffer bound for drawing keeps several samples per pixel, which can be copied only at full size.</summary>
    public static bool IsMultisampled()
    {
        var buffers = 0;
        getInteger(SampleBuffers, &buffers);
        return buffers != 0;
    }

    // A context's newer functions come from the platform's own lookup; Windows gives its oldest ones only as exports.
    static nint Find(string name)
    {
        var symbol = Marshal.StringToHGlobalAnsi(name);
        try
        {
            if (OperatingSystem.IsWindows())
            {
                // It answers some small numbers, not only 0, for a function that it does not have.
                var found = Lookup("opengl32.dll", "wglGetProcAddress", symbol);
                return found is >= -1 and <= 3 ? Export("opengl32.dll", name) : found;
            }
            if (OperatingSystem.IsMacOS())
                return Export("/System/Library/Frameworks/OpenGL.framework/OpenGL", name);
            return Lookup("libGL.so.1", "glXGetProcAddressARB", symbol);
        }
        finally
        {
            Marshal.FreeHGlobal(symbol);
        }
    }

    static nint Lookup(string library, string lookup, nint symbol)
    {
        if (
            !NativeLibrary.TryLoad(library, out var handle)
            || !NativeLibrary.TryGetExport(handle, lookup, out var function)
        )
            return 0;
        return ((delegate* unmanaged<nint, nint>)function)(symbol);
    }

    static nint Export(string library, string name) =>
        NativeLibrary.TryLoad(library, out var handle) && NativeLibrary.TryGetExport(handle, name, out var function)
            ? function
            : 0;
}
