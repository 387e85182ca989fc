namespace Verdanel.Engine.Tests;

public sealed class MipLevelsTests
{
    [Theory]
    [InlineData(1, 1, 1)]
    [InlineData(2, 1, 2)]
    [InlineData(3, 3, 2)]
    [InlineData(80, 40, 7)]
    [InlineData(8, 128, 8)]
    [InlineData(4096, 1488, 13)]
    public void A_picture_has_levels_down_to_a_single_pixel(int width, int height, int levels)
    {
        Assert.Equal(levels, MipLevels.Count(width, height));

        var (w, h) = (width, height);
        for (var level = 1; level < levels; level++)
            (w, h) = MipLevels.Below(w, h);
        Assert.Equal((1, 1), (w, h));
    }

    [Fact]
    public void The_levels_made_at_once_are_those_halved_one_by_one_down_to_a_single_pixel()
    {
        var pixels = Enumerable.Range(0, 5 * 3 * Texture.BytesPerPixel).Select(value => (byte)(value * 7)).ToArray();

        var levels = MipLevels.AllBelow(pixels, 5, 3);

        var (above, width, height) = (pixels, 5, 3);
        foreach (var level in levels)
        {
            var (belowWidth, belowHeight) = MipLevels.Below(width, height);
            var expected = new byte[belowWidth * belowHeight * Texture.BytesPerPixel];
            MipLevels.Halve(above, width, height, expected);
            Assert.Equal(expected, level);
            (above, width, height) = (level, belowWidth, belowHeight);
        }
        Assert.Equal((MipLevels.Count(5, 3) - 1, 1, 1), (levels.Length, width, height));
    }

    [Fact]
    public void Each_pixel_below_is_the_rounded_mean_of_the_four_it_covers()
    {
        byte[] pixels =
        [
            .. Pixel(0, 10, 255, 255),
            .. Pixel(1, 20, 255, 255),
            .. Pixel(9, 0, 0, 0),
            .. Pixel(9, 0, 0, 0),
            .. Pixel(2, 30, 255, 255),
            .. Pixel(2, 40, 0, 255),
            .. Pixel(1, 0, 0, 0),
            .. Pixel(1, 0, 0, 0),
        ];
        var below = new byte[2 * Texture.BytesPerPixel];

        MipLevels.Halve(pixels, 4, 2, below);

        Assert.Equal([.. Pixel(1, 25, 191, 255), .. Pixel(5, 0, 0, 0)], below);
    }

    [Theory]
    [InlineData(3, 1)]
    [InlineData(1, 3)]
    public void A_single_pixel_side_counts_twice_and_an_odd_one_leaves_its_last_pixel_out(int width, int height)
    {
        byte[] pixels = [.. Pixel(10, 0, 0, 0), .. Pixel(21, 0, 0, 0), .. Pixel(200, 0, 0, 0)];
        var below = new byte[Texture.BytesPerPixel];

        MipLevels.Halve(pixels, width, height, below);

        Assert.Equal(Pixel(16, 0, 0, 0), below);
    }

    [Fact]
    public void Too_small_a_level_below_is_refused_before_anything_is_written()
    {
        var pixels = new byte[4 * 4 * Texture.BytesPerPixel];

        Assert.Throws<ArgumentException>(() => MipLevels.Halve(pixels, 4, 4, new byte[3 * Texture.BytesPerPixel]));
        Assert.Throws<ArgumentException>(() => MipLevels.Halve(pixels, 8, 4, new byte[8 * Texture.BytesPerPixel]));
    }

    static byte[] Pixel(byte r, byte g, byte b, byte a) => [r, g, b, a];
}
