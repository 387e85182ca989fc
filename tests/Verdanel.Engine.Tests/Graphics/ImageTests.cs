/*
 * Checks what images put on the canvas: slicing, fills, blending, batches, layers and aspect. Show
 * places an image of a given size, and Areas, Uvs and Quads give what is painted at the time of
 * the call, so a test can change a property and ask again. Expected texture coordinates rest on
 * the placeholder being 64 pixels square. Places count upward from the bottom left, as the fill
 * directions show.
 */
using Verdanel.Engine.UI;

namespace Verdanel.Engine.Tests;

public sealed class ImageTests : IDisposable
{
    readonly TestEngine engine = new();
    readonly Painted painted = new();
    readonly Texture texture = Texture.Placeholder("Atlas");

    /// <summary>
    /// The right half of the atlas, lower 32 rows by its coordinates, with a border of 8 pixels. At
    /// 2 pixels a unit that border is 4 units wide on screen. Each use makes a new sprite on the
    /// same texture.
    /// </summary>
    Sprite Frame => new("Frame", texture, new Rect(32, 0, 32, 32), new Border(8), pixelsPerUnit: 2);

    public void Dispose() => engine.Dispose();

    [Fact]
    public void A_sliced_image_keeps_its_corners_and_stretches_the_rest()
    {
        painted.Show(new Image { Sprite = Frame }, 100, 40);

        var (areas, uvs) = (painted.Areas(), painted.Uvs());

        // Nine parts in rows of three, so 0 and 8 are opposite corners and 4 is the middle. A
        // corner reads 8 of 64 pixels, or 0.125; the middle reads 16, or 0.25, but is stretched to
        // 100 - 2 × 4 = 92 by 40 - 2 × 4 = 32.
        Assert.Equal(9, areas.Length);
        Assert.Equal((new Rect(0, 0, 4, 4), new Rect(0.5f, 0, 0.125f, 0.125f)), (areas[0], uvs[0]));
        Assert.Equal((new Rect(4, 4, 92, 32), new Rect(0.625f, 0.125f, 0.25f, 0.25f)), (areas[4], uvs[4]));
        Assert.Equal((new Rect(96, 36, 4, 4), new Rect(0.875f, 0.375f, 0.125f, 0.125f)), (areas[8], uvs[8]));
    }

    [Fact]
    public void Corners_too_large_for_the_image_shrink_and_stay_square()
    {
        painted.Show(new Image { Sprite = Frame }, 100, 4);

        // Two corners of 4 need a height of 8 and get 4, so they halve to 2 in both directions.
        // That leaves the middle row without height, and its three parts are not painted.
        Assert.Equal(6, painted.Areas().Length);
        Assert.Equal(new Rect(0, 0, 2, 2), painted.Areas()[0]);
    }

    [Theory]
    [InlineData(Fill.Rightward, 0, 0, 32, 64)]
    [InlineData(Fill.Leftward, 96, 0, 32, 64)]
    [InlineData(Fill.Upward, 0, 0, 128, 16)]
    [InlineData(Fill.Downward, 0, 48, 128, 16)]
    [InlineData(Fill.Clockwise, 64, 32, 64, 32)]
    [InlineData(Fill.CounterClockwise, 0, 32, 64, 32)]
    public void A_quarter_fill_uncovers_a_quarter_without_squeezing_it(Fill fill, int x, int y, int width, int height)
    {
        var image = painted.Show(
            new Image
            {
                Sprite = new("All", texture),
                Fill = fill,
                FillAmount = 0.25f,
            },
            128,
            64
        );

        // A fill may be painted in several pieces, so the corners are gathered and only their
        // common bounds are compared.
        var corners = painted.Quads().SelectMany(quad => quad).ToList();

        var places = corners.ConvertAll(corner => corner.Position);
        Assert.Equal(
            new Rect(x, y, width, height),
            Rect.Between(places.Aggregate(Vector2.Min), places.Aggregate(Vector2.Max))
        );
        // The sprite is the whole texture, so each corner's place within the box must equal its
        // texture coordinate. A squeezed picture would break this.
        Assert.All(corners, corner => Assert.Equal(corner.Position / image.Box.Size, corner.Uv));
    }

    [Fact]
    public void A_sliced_bar_is_cut_off_at_its_fill()
    {
        var bar = painted.Show(
            new Image
            {
                Sprite = Frame,
                Fill = Fill.Rightward,
                FillAmount = 0.5f,
            },
            100,
            40
        );
        Assert.Equal(50, painted.Areas().Max(area => area.Right));

        // Zero by zero is not a number, and such a fill must paint nothing.
        bar.FillAmount = 0f / 0;
        Assert.Empty(painted.Areas());
    }

    [Fact]
    public void A_wholly_clear_picture_is_left_out_but_a_glow_is_not()
    {
        painted.Show(new Image { Color = Color.White.WithAlpha(0) }, 1280, 720);
        painted.Show(new RawImage { Texture = texture, Blend = Blend.Additive }, 10, 20);
        painted.Show(new Image { Color = Color.White.WithAlpha(0.01f) }, 30, 40);

        // Only an alpha of exactly 0 is left out; 0.01 still paints.
        Assert.Equal([new Vector2(10, 20), new Vector2(30, 40)], painted.Areas().Select(area => area.Size));
    }

    [Fact]
    public void Pictures_of_one_atlas_share_a_batch_until_the_way_of_drawing_changes()
    {
        painted.Show(new Image { Sprite = Frame }, 10, 10);
        painted.Show(new RawImage { Texture = texture, Blend = Blend.Additive }, 10, 10);
        painted.Show(new RawImage { Texture = texture, Greyscale = true }, 10, 10);
        painted.Show(new BlurBeneath(), 10, 10);
        painted.Show(new Image(), 10, 10);

        // Called to fill the list with batches; the quads themselves are not needed.
        painted.Quads();

        // The first batch holds nine quads of the sliced image and the additive one, so additive
        // blending alone starts no new batch. Greyscale and the blur each do, and so does the
        // plain image after the blur.
        Assert.Equal(
            [(10, false, false), (1, true, false), (1, false, true), (1, false, false)],
            painted.List.Batches.ToArray().Select(batch => (batch.QuadCount, batch.Greyscale, batch.Blurs))
        );
    }

    [Fact]
    public void The_sharp_layer_and_its_children_come_above_the_blur()
    {
        var popup = painted.Show(new Image(), 10, 10).Node;
        var closeButton = painted.Show(new Image(), 20, 20);
        closeButton.Node.SetParent(popup);
        closeButton.Box.SortOrder = 1;
        painted.Show(new Image(), 30, 30).Box.SortOrder = 5;
        popup.Layer = 15;
        // Without a blur, sort order alone decides: 0, 1 and 5.
        Assert.Equal([10, 20, 30], Widths());

        Canvas.BlurBeneathLayer = 15;
        // Now the image with the highest sort order falls below the blur, which shows as the area
        // 1280 wide. The button was given no layer of its own, yet it rises with its parent.
        Assert.Equal([30, 1280, 10, 20], Widths());

        popup.IsActive = false;
        // The blur does not depend on the popup being shown: it stays, as the last thing painted.
        Assert.Equal([30, 1280], Widths());
        Assert.True(painted.List.Batches[^1].Blurs);

        float[] Widths() => [.. painted.Areas().Select(area => area.Width)];
    }

    [Fact]
    public void A_cell_and_a_distortion_change_what_is_painted_but_not_the_box()
    {
        var image = painted.Show(new RawImage { Texture = texture, Uv = new Rect(0.5f, 0, 0.5f, 1) }, 10, 10);
        image.Cell = new Rect(0.5f, 0.5f, 0.5f, 0.5f);
        // Scaling comes first, then the move, so 0 to 10 becomes 5 to 25. In the other order the
        // move would be doubled too.
        image.Distortion = Matrix3x2.CreateScale(2) * Matrix3x2.CreateTranslation(5, 0);

        Assert.Equal([new Rect(5, 0, 20, 20)], painted.Areas());
        // The cell is a part of the Uv rectangle, not of the texture: across, 0.5 + 0.5 × 0.5 =
        // 0.75 with a width of 0.25.
        Assert.Equal([new Rect(0.75f, 0.5f, 0.25f, 0.5f)], painted.Uvs());
        Assert.Equal(new Vector2(10, 10), image.Box.Size);
    }

    [Theory]
    [InlineData(false, 0, 0, 100, 40)]
    [InlineData(true, 40, 0, 20, 40)]
    public void A_raw_picture_that_keeps_its_aspect_stands_whole_in_the_middle_of_its_box(
        bool keeps,
        float x,
        float y,
        float width,
        float height
    )
    {
        // Half of the square texture, as tall as twice its width.
        painted.Show(
            new RawImage
            {
                Texture = texture,
                Uv = new Rect(0, 0, 0.5f, 1),
                KeepsAspect = keeps,
            },
            100,
            40
        );

        // The half texture is 32 by 64 pixels. In a box 40 high it becomes 20 wide, and (100 - 20)
        // / 2 = 40 puts it in the middle.
        Assert.Equal([new Rect(x, y, width, height)], painted.Areas());
    }

    [Fact]
    public void A_damaged_picture_is_logged_and_replaced()
    {
        var damaged = Texture.Decode("Banner", [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A, 1, 2, 3]);

        // Decoding does not throw: it gives the placeholder's pixels, and the log entry must name
        // the picture so that it can be found.
        Assert.Equal(texture.Pixels, damaged.Pixels);
        Assert.Contains(engine.Logged, entry => entry.Message.Contains("Banner"));
    }
}
