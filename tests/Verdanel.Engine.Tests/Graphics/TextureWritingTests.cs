namespace Verdanel.Engine.Tests;

public sealed class TextureWritingTests
{
    const int Side = 4;

    /// <summary>A page as the glyphs' atlas makes one: written again, but only where nothing was drawn from.</summary>
    static Texture Page() =>
        new("Glyphs", Side, Side, new byte[Side * Side * Texture.BytesPerPixel])
        {
            IsWritable = true,
            FillsOnlyUnusedRoom = true,
        };

    /// <summary>Rows of the given width in pixels, each followed by a pixel of padding as a bitmap's rows may be.</summary>
    static byte[] Rows(int width, int height, byte value)
    {
        var rows = new byte[(width + 1) * height * Texture.BytesPerPixel];
        for (var row = 0; row < height; row++)
            rows.AsSpan(row * (width + 1) * Texture.BytesPerPixel, width * Texture.BytesPerPixel).Fill(value);
        return rows;
    }

    static byte At(Texture texture, int x, int y) => texture.Pixels[(y * texture.Width + x) * Texture.BytesPerPixel];

    [Fact]
    public void A_page_lent_to_the_backend_holds_only_what_it_has_not_taken_and_gets_back_every_write()
    {
        var page = Page();
        page.Write(0, 0, 2, 1, Rows(2, 1, 10), 3 * Texture.BytesPerPixel);
        Assert.Null(page.Patches);
        // The backend uploads the page whole, then holds it.
        var held = page.Pixels.ToArray();
        page.ChangedRows = null;
        page.Lend(() => [.. held]);
        Assert.False(page.HoldsPixels);

        page.Write(1, 2, 2, 2, Rows(2, 2, 20), 3 * Texture.BytesPerPixel);

        Assert.False(page.HoldsPixels);
        var patch = Assert.Single(page.Patches!);
        Assert.Equal((1, 2, 2, 2), (patch.X, patch.Y, patch.Width, patch.Height));
        Assert.All(patch.Pixels, value => Assert.Equal(20, value));
        Assert.Equal((2, 4), page.ChangedRows);

        // Asked for its pixels, as before a window goes, it has the patch that the backend never took.
        Assert.Equal(20, At(page, 2, 3));
        Assert.True(page.HoldsPixels);
        Assert.Null(page.Patches);
        var written = new[]
        {
            (0, 0, 10),
            (1, 0, 10),
            (2, 0, 0),
            (1, 2, 20),
            (2, 2, 20),
            (1, 3, 20),
            (0, 3, 0),
            (3, 2, 0),
        };
        Assert.All(written, pixel => Assert.Equal(pixel.Item3, At(page, pixel.Item1, pixel.Item2)));
    }

    [Fact]
    public void A_patch_taken_by_the_backend_is_not_written_again_and_a_picture_written_anywhere_keeps_its_pixels()
    {
        var page = Page();
        var held = page.Pixels.ToArray();
        page.Lend(() => [.. held]);
        page.Write(0, 0, 1, 1, Rows(1, 1, 30), 2 * Texture.BytesPerPixel);

        Assert.Single(page.TakePatches()!);
        Assert.Null(page.TakePatches());
        Assert.Equal(0, At(page, 0, 0));

        var canvas = new Texture("Canvas", 2, 2, new byte[2 * 2 * Texture.BytesPerPixel]) { IsWritable = true };
        canvas.Lend(() => throw new InvalidOperationException("A picture written anywhere is never lent."));
        canvas.Write(1, 1, 1, 1, Rows(1, 1, 40), 2 * Texture.BytesPerPixel);
        Assert.True(canvas.HoldsPixels);
        Assert.Null(canvas.Patches);
        Assert.Equal(40, At(canvas, 1, 1));
    }

    [Fact]
    public void Patches_side_by_side_on_one_shelf_are_taken_as_one_with_clear_rows_beneath_the_shorter()
    {
        var page = Page();
        var held = page.Pixels.ToArray();
        page.Lend(() => [.. held]);
        page.Write(0, 0, 1, 2, Rows(1, 2, 50), 2 * Texture.BytesPerPixel);
        page.Write(1, 0, 2, 1, Rows(2, 1, 60), 3 * Texture.BytesPerPixel);
        page.Write(0, 2, 1, 1, Rows(1, 1, 70), 2 * Texture.BytesPerPixel);

        var taken = page.TakePatches()!;

        Assert.Equal(
            [(0, 0, 3, 2), (0, 2, 1, 1)],
            taken.Select(patch => (patch.X, patch.Y, patch.Width, patch.Height))
        );
        byte[] shelf = [50, 60, 60, 50, 0, 0];
        Assert.Equal(shelf, taken[0].Pixels.Where((_, index) => index % Texture.BytesPerPixel == 0));
    }
}
