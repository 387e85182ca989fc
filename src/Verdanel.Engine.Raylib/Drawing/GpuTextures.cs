using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Verdanel.Engine.Raylib;

/// <summary>The graphics card's copies of textures: made when first drawn, dropped once the texture is freed or forgotten.</summary>
sealed unsafe class GpuTextures : IDisposable
{
    const PixelFormat Rgba = PixelFormat.UncompressedR8G8B8A8;
    const long PagesWorthGivingBack = 4 << 20;

    sealed record Copy(WeakReference<Texture> Owner, RenderTexture2D Target, bool IsOpaque);

    readonly ConditionalWeakTable<Texture, Copy> byTexture = [];
    readonly List<Copy> copies = [];

    public int Count => copies.Count;

    /// <summary>The names of the textures held, for telling what stays behind.</summary>
    public IEnumerable<string> Names =>
        copies.Select(copy => copy.Owner.TryGetTarget(out var owner) ? owner.Name : "(gone)");

    /// <summary>Premultiplied. Its first row is the picture's top, except in a render texture, where it is the bottom.</summary>
    public Texture2D Get(Texture texture)
    {
        var copy = Find(texture.IsFreed ? Texture.White : texture).Target.Texture;
        if (texture is { IsFreed: false, ChangedRows: var (first, end) })
        {
            fixed (byte* rows = &texture.Pixels[first * texture.Width * Texture.BytesPerPixel])
                Rlgl.UpdateTexture(copy.Id, 0, first, texture.Width, end - first, Rgba, rows);
            texture.ChangedRows = null;
        }
        return copy;
    }

    /// <summary>Whether every pixel of the texture hides what lies beneath it. Only a picture that is never written again can say so.</summary>
    public bool IsOpaque(Texture texture) => !texture.IsFreed && Find(texture).IsOpaque;

    /// <summary>The frame buffer, with depth, that draws into a render texture.</summary>
    public RenderTexture2D Target(RenderTexture texture) => Find(texture).Target;

    public void DropUnused()
    {
        var dropped = 0L;
        for (var i = copies.Count - 1; i >= 0; i--)
        {
            if (copies[i].Owner.TryGetTarget(out var owner) && !owner.IsFreed)
                continue;
            if (owner is not null)
                byTexture.Remove(owner);
            dropped += BytesOf(copies[i].Target.Texture);
            Unload(copies[i]);
            copies.RemoveAt(i);
        }
        // As a scene goes, so do many textures at once; their memory goes back to the system rather than waiting.
        if (dropped >= PagesWorthGivingBack)
            NativeHeap.GiveBackFreePages();
    }

    static long BytesOf(Texture2D texture) => (long)texture.Width * texture.Height * Texture.BytesPerPixel;

    public void Dispose()
    {
        // A texture may be drawn again by a later window, and its pixels are here only.
        foreach (var copy in copies)
            if (copy.Owner.TryGetTarget(out var owner))
                owner.TakeBackIfLent();
        copies.ForEach(Unload);
        copies.Clear();
        byTexture.Clear();
    }

    /// <summary>A clear frame buffer that is read smoothly and does not repeat.</summary>
    public static RenderTexture2D NewTarget(int width, int height)
    {
        var bound = Rlgl.GetActiveFramebuffer();
        var target = LoadRenderTexture(width, height);
        SetTextureFilter(target.Texture, TextureFilter.Bilinear);
        SetTextureWrap(target.Texture, TextureWrap.Clamp);
        Rlgl.EnableFramebuffer(target.Id);
        Rlgl.ClearColor(0, 0, 0, 0);
        Rlgl.ClearScreenBuffers();
        Rlgl.EnableFramebuffer(bound);
        return target;
    }

    Copy Find(Texture texture)
    {
        if (byTexture.TryGetValue(texture, out var copy))
            return copy;
        var isOpaque = texture.IsOpaque;
        var target =
            texture is RenderTexture
                ? NewTarget(texture.Width, texture.Height)
                : new RenderTexture2D { Texture = Upload(texture) };
        copy = new Copy(new WeakReference<Texture>(texture), target, isOpaque);
        byTexture.Add(texture, copy);
        copies.Add(copy);
        return copy;
    }

    static Texture2D Upload(Texture texture)
    {
        var copy = new Texture2D
        {
            Width = texture.Width,
            Height = texture.Height,
            Mipmaps = 1,
            Format = Rgba,
        };
        fixed (byte* pixels = texture.Pixels)
            copy.Id = Rlgl.LoadTexture(pixels, texture.Width, texture.Height, Rgba, 1);
        texture.ChangedRows = null;
        if (!texture.IsWritable)
            copy.Mipmaps = UploadMipLevels(copy.Id, texture);
        // With mipmaps this reads the nearest level only, at half the cost of blending two.
        SetTextureFilter(copy, TextureFilter.Bilinear);
        SetTextureWrap(copy, TextureWrap.Clamp);
        var (id, width, height) = (copy.Id, copy.Width, copy.Height);
        texture.Lend(() => ReadBack(id, width, height));
        return copy;
    }

    /// <summary>The pixels of the largest level, as they were uploaded.</summary>
    static byte[] ReadBack(uint id, int width, int height)
    {
        var pixels = Rlgl.ReadTexturePixels(id, width, height, Rgba);
        var copy = new ReadOnlySpan<byte>(pixels, width * height * Texture.BytesPerPixel).ToArray();
        MemFree(pixels);
        return copy;
    }

    /// <summary>Gives the card every smaller level of the picture, and says how many levels it now has.</summary>
    static int UploadMipLevels(uint id, Texture texture)
    {
        var count = MipLevels.Count(texture.Width, texture.Height);
        if (count == 1)
            return 1;
        if (texture.MipLevelsAhead is { } madeAhead)
            return UploadMipLevels(id, texture, madeAhead);
        var (width, height) = MipLevels.Below(texture.Width, texture.Height);
        // Each level is made from the one above it, and the first of them is the largest.
        var bytes = (nuint)(width * height * Texture.BytesPerPixel);
        var above = (byte*)NativeMemory.Alloc(bytes);
        var below = (byte*)NativeMemory.Alloc(bytes);
        try
        {
            Rlgl.ActiveTextureSlot(0);
            Rlgl.EnableTexture(id);
            MipLevels.Halve(texture.Pixels, texture.Width, texture.Height, new Span<byte>(above, (int)bytes));
            for (var level = 1; level < count; level++)
            {
                GlFunctions.TexImage2D(level, width, height, above);
                if (level + 1 == count)
                    break;
                var size = width * height * Texture.BytesPerPixel;
                var (belowWidth, belowHeight) = MipLevels.Below(width, height);
                MipLevels.Halve(new ReadOnlySpan<byte>(above, size), width, height, new Span<byte>(below, (int)bytes));
                var made = below;
                below = above;
                above = made;
                (width, height) = (belowWidth, belowHeight);
            }
            Rlgl.DisableTexture();
            return count;
        }
        finally
        {
            NativeMemory.Free(above);
            NativeMemory.Free(below);
        }
    }

    static int UploadMipLevels(uint id, Texture texture, byte[][] made)
    {
        texture.MipLevelsAhead = null;
        Rlgl.ActiveTextureSlot(0);
        Rlgl.EnableTexture(id);
        var (width, height) = (texture.Width, texture.Height);
        for (var level = 1; level <= made.Length; level++)
        {
            (width, height) = MipLevels.Below(width, height);
            fixed (byte* pixels = made[level - 1])
                GlFunctions.TexImage2D(level, width, height, pixels);
        }
        Rlgl.DisableTexture();
        return made.Length + 1;
    }

    static void Unload(Copy copy)
    {
        if (copy.Target.Id == 0)
            UnloadTexture(copy.Target.Texture);
        else
            UnloadRenderTexture(copy.Target);
    }
}
