using System.Runtime.InteropServices;
using SkiaSharp;

namespace Verdanel.Engine;

/// <summary>A picture in memory. Texture coordinates run from (0, 0) at its lower left to (1, 1) at its upper right.</summary>
public class Texture : Asset
{
    public const int BytesPerPixel = 4;

    const int LongestSide = 16384;

    /// <param name="pixels">Red, green, blue and alpha, premultiplied, the top row first.</param>
    public Texture(string name, int width, int height, byte[] pixels)
        : this(name, width, height)
    {
        ArgumentOutOfRangeException.ThrowIfNotEqual(pixels.Length, width * height * BytesPerPixel);
        Pixels = pixels;
    }

    private protected Texture(string name, int width, int height)
        : base(name)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        Width = width;
        Height = height;
    }

    /// <summary>One white pixel, for plain colour.</summary>
    public static Texture White { get; } = new("White", 1, 1, [255, 255, 255, 255]);

    public int Width { get; }
    public int Height { get; }
    public Vector2 Size => new(Width, Height);

    public override long MemoryBytes => (long)Width * Height * BytesPerPixel;

    byte[]? pixels = [];
    Func<byte[]>? lentTo;
    bool? opaque;

    /// <summary>Premultiplied RGBA, the top row first; empty once freed, and for a render texture.</summary>
    /// <remarks>Once a drawn picture is only with the graphics card, asking for them reads them back from there.</remarks>
    public byte[] Pixels
    {
        get => pixels ?? TakeBack();
        private set => pixels = value;
    }

    /// <summary>Whether the pixels are here, and not only with the graphics card.</summary>
    public bool HoldsPixels => pixels is not null;

    public bool IsPlaceholder { get; private init; }

    /// <summary>
    /// Whether every pixel hides what lies beneath it. Only a picture that is never written again can say so. It is
    /// found once, from the pixels, before the graphics card takes them.
    /// </summary>
    public bool IsOpaque =>
        !IsFreed && (opaque ??= this is not RenderTexture && !IsWritable && HasNoClearPixel(Pixels));

    /// <summary>Whether its pixels are written again after it was first drawn. Such a texture has no mipmaps.</summary>
    internal bool IsWritable { get; init; }

    /// <summary>
    /// Whether its pixels are written only into room that nothing was drawn from, with a clear border that keeps smooth
    /// reading from meeting them: a quad drawn from it before reads the same pixels after it was written.
    /// </summary>
    internal bool FillsOnlyUnusedRoom { get; init; }

    /// <summary>The levels below, made on another thread before the picture was first drawn; the backend takes them.</summary>
    internal byte[][]? MipLevelsAhead { get; set; }

    /// <summary>
    /// Whether a drawing has read it shrunk, from a level below its own. Until one does, the graphics card holds it at
    /// its full size alone: a picture that is only drawn at about its size, as a backdrop that fits the window is,
    /// has no use for the smaller levels, which would add a third to it.
    /// </summary>
    internal bool IsReadShrunk { get; private set; }

    internal void MarkReadShrunk() => IsReadShrunk = true;

    /// <summary>The rows written since the backend last took them.</summary>
    internal (int First, int End)? ChangedRows { get; set; }

    /// <summary>
    /// What was written since the backend last took it, where only the backend holds the pixels: a texture that is
    /// written only into unused room lends its pixels as a picture does, and each later write waits here, small.
    /// </summary>
    internal List<Patch>? Patches { get; private set; }

    /// <summary>A rectangle of pixels, its top row first, from the pixel at X, Y of the texture's top left.</summary>
    internal readonly record struct Patch(int X, int Y, int Width, int Height, byte[] Pixels);

    /// <summary>
    /// Writes a rectangle of pixels, its top row first, at X, Y from the texture's top left: into the pixels if they
    /// are here, else as a patch for the backend, which holds them.
    /// </summary>
    /// <param name="stride">The bytes from one row of <paramref name="source"/> to the next.</param>
    internal void Write(int x, int y, int width, int height, ReadOnlySpan<byte> source, int stride)
    {
        var rowBytes = width * BytesPerPixel;
        if (pixels is null)
        {
            var patch = new byte[rowBytes * height];
            for (var row = 0; row < height; row++)
                source.Slice(row * stride, rowBytes).CopyTo(patch.AsSpan(row * rowBytes));
            (Patches ??= []).Add(new(x, y, width, height, patch));
        }
        else
        {
            for (var row = 0; row < height; row++)
                source.Slice(row * stride, rowBytes).CopyTo(pixels.AsSpan(((y + row) * Width + x) * BytesPerPixel));
        }
        MarkRowsChanged(y, y + height);
    }

    /// <summary>
    /// The patches written since the backend last took them, which it now takes. Those that lie side by side from the
    /// same top row, as glyphs on one shelf do, come as one, so that the backend copies a shelf at a time: the rows
    /// beneath the shorter ones are unused room, and stay clear.
    /// </summary>
    internal List<Patch>? TakePatches()
    {
        if (Patches is not { } written)
            return null;
        Patches = null;
        var taken = new List<Patch>();
        for (var first = 0; first < written.Count; )
        {
            var end = first + 1;
            while (
                end < written.Count
                && written[end].Y == written[first].Y
                && written[end].X == written[end - 1].X + written[end - 1].Width
            )
                end++;
            taken.Add(end == first + 1 ? written[first] : Joined(written.GetRange(first, end - first)));
            first = end;
        }
        return taken;
    }

    static Patch Joined(List<Patch> side)
    {
        var (width, height) = (side.Sum(patch => patch.Width), side.Max(patch => patch.Height));
        var joined = new byte[width * height * BytesPerPixel];
        var left = 0;
        foreach (var patch in side)
        {
            var rowBytes = patch.Width * BytesPerPixel;
            for (var row = 0; row < patch.Height; row++)
                patch
                    .Pixels.AsSpan(row * rowBytes, rowBytes)
                    .CopyTo(joined.AsSpan((row * width + left) * BytesPerPixel));
            left += patch.Width;
        }
        return new(side[0].X, side[0].Y, width, height, joined);
    }

    /// <summary>Reads a PNG, JPEG or WebP file. A damaged one is logged and gives a placeholder.</summary>
    public static Texture Decode(string name, byte[] file)
    {
        if (TryDecode(name, file) is { } texture)
            return texture;
        Log.Warning($"The picture {name} is damaged.");
        return Placeholder(name);
    }

    /// <summary>Reads a PNG, JPEG or WebP file; null when it is none of these, or damaged, or too large.</summary>
    public static Texture? TryDecode(string name, byte[] file)
    {
        using var data = SKData.CreateCopy(file);
        using var codec = SKCodec.Create(data);
        if (codec is not { Info: { Width: <= LongestSide, Height: <= LongestSide } size })
            return null;
        var format = Format(size.Width, size.Height);
        return codec.GetPixels(format, out var pixels) == SKCodecResult.Success
            ? new Texture(name, size.Width, size.Height, pixels)
            : null;
    }

    /// <summary>A magenta and black chequerboard, which nobody mistakes for art.</summary>
    public static Texture Placeholder(string name)
    {
        const int Side = 64;
        const int Square = 8;
        var pixels = new byte[Side * Side * BytesPerPixel];
        for (var i = 0; i < Side * Side; i++)
        {
            var bright = (byte)((i % Side / Square + i / Side / Square) % 2 * 255);
            ReadOnlySpan<byte> pixel = [bright, 0, bright, 255];
            pixel.CopyTo(pixels.AsSpan(i * BytesPerPixel));
        }
        return new Texture(name, Side, Side, pixels) { IsPlaceholder = true };
    }

    /// <summary>
    /// Lets go of the pixels once the graphics card has its own copy, so that a picture is not held twice; those that
    /// are written again keep theirs, but for one written only into unused room, whose writes come as patches. <paramref name="readBack"/> gives them back if they are asked for again.
    /// </summary>
    internal void Lend(Func<byte[]> readBack)
    {
        if ((IsWritable && !FillsOnlyUnusedRoom) || IsFreed || pixels is not { Length: > 0 })
            return;
        _ = IsOpaque;
        pixels = null;
        lentTo = readBack;
    }

    /// <summary>Has the pixels here again, before the graphics card's copy goes.</summary>
    internal void TakeBackIfLent()
    {
        if (pixels is null)
            TakeBack();
    }

    byte[] TakeBack()
    {
        var taken = lentTo?.Invoke() ?? [];
        (pixels, lentTo) = (taken, null);
        // What the backend has not taken yet is written here instead, where it now lands.
        if (taken.Length == Width * Height * BytesPerPixel)
            foreach (var patch in TakePatches() ?? [])
                Write(patch.X, patch.Y, patch.Width, patch.Height, patch.Pixels, patch.Width * BytesPerPixel);
        return taken;
    }

    // Read as little-endian words, a pixel is opaque when its alpha, the top byte, is full.
    static bool HasNoClearPixel(ReadOnlySpan<byte> pixels) =>
        BitConverter.IsLittleEndian
        && !pixels.IsEmpty
        && MemoryMarshal.Cast<byte, uint>(pixels).IndexOfAnyExceptInRange(0xFF000000u, uint.MaxValue) < 0;

    protected override void OnFreed() => (pixels, lentTo, MipLevelsAhead, Patches) = ([], null, null, null);

    internal static SKImageInfo Format(int width, int height) =>
        new(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);

    internal void MarkRowsChanged(int first, int end) =>
        ChangedRows = ChangedRows is { } rows ? (Math.Min(rows.First, first), Math.Max(rows.End, end)) : (first, end);
}
