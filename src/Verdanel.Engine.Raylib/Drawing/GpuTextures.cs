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

    sealed class Copy(WeakReference<Texture> owner, RenderTexture2D target, bool isOpaque)
    {
        public WeakReference<Texture> Owner { get; } = owner;
        public RenderTexture2D Target { get; set; } = target;
        public bool IsOpaque { get; } = isOpaque;
    }

    readonly ConditionalWeakTable<Texture, Copy> byTexture = [];
    readonly List<Copy> copies = [];

    public int Count => copies.Count;

    /// <summary>The names and sizes of the textures held, one for each, for telling what stays behind.</summary>
    public IEnumerable<string> Names =>
        copies.Select(copy =>
            $"{(copy.Owner.TryGetTarget(out var owner) ? owner.Name : "(gone)")} {copy.Target.Texture.Width}x{copy.Target.Texture.Height}"
        );

    /// <summary>Premultiplied. Its first row is the picture's top, except in a render texture, where it is the bottom.</summary>
    /// <param name="anyLevel">
    /// Whether the card chooses the level that it reads, as it does in a scene: else only a texture that a drawing read
    /// shrunk has its smaller levels.
    /// </param>
    public Texture2D Get(Texture texture, bool anyLevel = false)
    {
        var shown = texture.IsFreed ? Texture.White : texture;
        var withLevels = (anyLevel || shown.IsReadShrunk) && !shown.IsWritable && shown is not RenderTexture;
        var found = Find(shown, withLevels);
        if (
            withLevels
            && found.Target.Texture is { Mipmaps: 1 } single
            && MipLevels.Count(single.Width, single.Height) > 1
        )
            found.Target = new RenderTexture2D { Texture = WithLevels(single) };
        var copy = found.Target.Texture;
        if (texture is { IsFreed: false, ChangedRows: var (first, end) })
        {
            if (!texture.HoldsPixels)
                foreach (var patch in texture.TakePatches() ?? [])
                {
                    fixed (byte* pixels = patch.Pixels)
                        Rlgl.UpdateTexture(copy.Id, patch.X, patch.Y, patch.Width, patch.Height, Rgba, pixels);
                }
            else
            {
                fixed (byte* rows = &texture.Pixels[first * texture.Width * Texture.BytesPerPixel])
                    Rlgl.UpdateTexture(copy.Id, 0, first, texture.Width, end - first, Rgba, rows);
            }
            texture.ChangedRows = null;
        }
        return copy;
    }

    /// <summary>Whether every pixel of the texture hides what lies beneath it. Only a picture that is never written again can say so.</summary>
    public bool IsOpaque(Texture texture) => !texture.IsFreed && Find(texture, texture.IsReadShrunk).IsOpaque;

    /// <summary>The frame buffer, with depth, that draws into a render texture.</summary>
    public RenderTexture2D Target(RenderTexture texture) => Find(texture, withLevels: false).Target;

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

    Copy Find(Texture texture, bool withLevels)
    {
        if (byTexture.TryGetValue(texture, out var copy))
            return copy;
        var isOpaque = texture.IsOpaque;
        var target =
            texture is RenderTexture
                ? NewTarget(texture.Width, texture.Height)
                : new RenderTexture2D { Texture = Upload(texture, withLevels) };
        copy = new Copy(new WeakReference<Texture>(texture), target, isOpaque);
        byTexture.Add(texture, copy);
        copies.Add(copy);
        return copy;
    }

    static Texture2D Upload(Texture texture, bool withLevels)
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
        if (withLevels)
            copy.Mipmaps = UploadMipLevels(copy.Id, texture);
        else
            texture.MipLevelsAhead = null;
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

    /// <summary>
    /// The copy of a picture drawn at its size so far, now with its smaller levels, made from the card's own pixels
    /// since the picture has lent them to it.
    /// </summary>
    static Texture2D WithLevels(Texture2D copy)
    {
        var size = copy.Width * copy.Height * Texture.BytesPerPixel;
        var pixels = Rlgl.ReadTexturePixels(copy.Id, copy.Width, copy.Height, Rgba);
        try
        {
            copy.Mipmaps = UploadMipLevels(copy.Id, new ReadOnlySpan<byte>(pixels, size), copy.Width, copy.Height);
        }
        finally
        {
            MemFree(pixels);
        }
        SetTextureFilter(copy, TextureFilter.Bilinear);
        return copy;
    }

    /// <summary>Gives the card every smaller level of the picture, and says how many levels it now has.</summary>
    static int UploadMipLevels(uint id, Texture texture)
    {
        if (MipLevels.Count(texture.Width, texture.Height) == 1)
            return 1;
        return texture.MipLevelsAhead is { } madeAhead
            ? UploadMipLevels(id, texture, madeAhead)
            : UploadMipLevels(id, texture.Pixels, texture.Width, texture.Height);
    }

    static int UploadMipLevels(uint id, ReadOnlySpan<byte> pixels, int fullWidth, int fullHeight)
    {
        var count = MipLevels.Count(fullWidth, fullHeight);
        if (count == 1)
            return 1;
        var (width, height) = MipLevels.Below(fullWidth, fullHeight);
        // Each level is made from the one above it, and the first of them is the largest.
        var bytes = (nuint)(width * height * Texture.BytesPerPixel);
        var above = (byte*)NativeMemory.Alloc(bytes);
        var below = (byte*)NativeMemory.Alloc(bytes);
        try
        {
            Rlgl.ActiveTextureSlot(0);
            Rlgl.EnableTexture(id);
            MipLevels.Halve(pixels, fullWidth, fullHeight, new Span<byte>(above, (int)bytes));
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
