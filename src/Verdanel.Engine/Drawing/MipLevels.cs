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
        var row = width * Texture.BytesPerPixel;
        for (var y = 0; y < belowHeight; y++)
        {
            var top = pixels.Slice(Math.Min(2 * y, height - 1) * row, row);
            var bottom = pixels.Slice(Math.Min(2 * y + 1, height - 1) * row, row);
            var into = below.Slice(y * belowWidth * Texture.BytesPerPixel, belowWidth * Texture.BytesPerPixel);
            for (var x = 0; x < belowWidth; x++)
            {
                var left = Math.Min(2 * x, width - 1) * Texture.BytesPerPixel;
                var right = Math.Min(2 * x + 1, width - 1) * Texture.BytesPerPixel;
                var at = x * Texture.BytesPerPixel;
                for (var channel = 0; channel < Texture.BytesPerPixel; channel++)
                {
                    var sum =
                        top[left + channel] + top[right + channel] + bottom[left + channel] + bottom[right + channel];
                    into[at + channel] = (byte)((sum + 2) >> 2);
                }
            }
        }
    }
}
