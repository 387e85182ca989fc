using System.Runtime.InteropServices;

namespace Verdanel.Engine;

/// <summary>
/// The smaller copies of a picture that the graphics card reads when it draws it shrunk, each half the size of the one
/// before, down to a single pixel. Made here rather than by the driver, which may compile a program for it first.
/// </summary>
public static class MipLevels
{
    /// <summary>How many levels a picture of that size has, itself included.</summary>
    public static int Count(int width, int height) => 1 + (int)Math.Log2(Math.Max(Math.Max(width, height), 1));

    /// <summary>The size of the level below: each side halved, and never below one pixel.</summary>
    public static (int Width, int Height) Below(int width, int height) =>
        (Math.Max(width / 2, 1), Math.Max(height / 2, 1));

    /// <summary>Every level below a picture of RGBA pixels, the largest first.</summary>
    public static byte[][] AllBelow(ReadOnlySpan<byte> pixels, int width, int height)
    {
        var levels = new byte[Count(width, height) - 1][];
        for (var level = 0; level < levels.Length; level++)
        {
            var (belowWidth, belowHeight) = Below(width, height);
            levels[level] = new byte[belowWidth * belowHeight * Texture.BytesPerPixel];
            Halve(pixels, width, height, levels[level]);
            pixels = levels[level];
            (width, height) = (belowWidth, belowHeight);
        }
        return levels;
    }

    /// <summary>
    /// Writes the level below a picture of RGBA pixels: each pixel the mean of the two by two that it covers, rounded.
    /// A side of a single pixel counts it twice; an odd side leaves its last column or row out.
    /// </summary>
    public static void Halve(ReadOnlySpan<byte> pixels, int width, int height, Span<byte> below)
    {
        var (belowWidth, belowHeight) = Below(width, height);
        if (pixels.Length < width * height * Texture.BytesPerPixel)
            throw new ArgumentException("There are fewer pixels than the size says.", nameof(pixels));
        if (below.Length < belowWidth * belowHeight * Texture.BytesPerPixel)
            throw new ArgumentException("The level below does not fit.", nameof(below));
        var from = MemoryMarshal.Cast<byte, uint>(pixels);
        var into = MemoryMarshal.Cast<byte, uint>(below);
        // A side of two pixels or more is halved exactly, and none of its neighbours lies beyond its end.
        var (across, down) = (width > 1 ? 1 : 0, height > 1 ? width : 0);
        for (var y = 0; y < belowHeight; y++)
        {
            var top = from.Slice(2 * y * width, width);
            var bottom = from.Slice(2 * y * width + down, width);
            var row = into.Slice(y * belowWidth, belowWidth);
            for (var x = 0; x < row.Length; x++)
                row[x] = Mean(top[2 * x], top[2 * x + across], bottom[2 * x], bottom[2 * x + across]);
        }
    }

    // The channels are added two at a time, each in sixteen bits, where four of them cannot overflow.
    static uint Mean(uint a, uint b, uint c, uint d)
    {
        const uint Even = 0x00FF00FF;
        const uint Half = 0x00020002;
        var low = (a & Even) + (b & Even) + (c & Even) + (d & Even) + Half;
        var high = ((a >> 8) & Even) + ((b >> 8) & Even) + ((c >> 8) & Even) + ((d >> 8) & Even) + Half;
        return ((low >> 2) & Even) | (((high >> 2) & Even) << 8);
    }
}
