/*
 * Checks the vertices that DrawList makes from quads: how they are cut to a clip rectangle, and
 * which smaller level of a texture they read. Begin sets a canvas of 128 by 72 at one pixel a
 * unit, so sizes in the tests are also pixels. Each test picks a texture with Use, sets a clip or
 * transform where it needs one, calls Quad, and reads back four vertices a quad.
 */
namespace Verdanel.Engine.Tests;

public sealed class DrawListTests
{
    static readonly Vector2 Canvas = new(128, 72);

    readonly DrawList list = new();
    readonly Texture texture = Texture.Placeholder("Picture");

    public DrawListTests() => list.Begin(Canvas, pixelsPerUnit: 1);

    [Fact]
    public void A_picture_larger_than_its_clip_is_cut_to_what_shows_with_its_picture_and_colours()
    {
        list.Use(texture);
        list.Clip = new Rect(0, 0, 40, 20);

        // The quad runs from -20 to 60 across and from -10 to 30 along y. The clip keeps 0 to 40
        // and 0 to 20, so a quarter is lost at each side and texture, mask and colours all run
        // from 0.25 to 0.75.
        list.Quad(new Rect(-20, -10, 80, 40), Rect.Unit, Rect.Unit, Color.Black, Color.White);

        var quad = list.Vertices;
        Assert.Equal((new Vector2(0, 0), new Vector2(40, 20)), (quad[0].Position, quad[2].Position));
        Assert.Equal((new Vector2(0.25f, 0.25f), new Vector2(0.75f, 0.75f)), (quad[0].Uv, quad[2].Uv));
        Assert.Equal((new Vector2(0.25f, 0.25f), new Vector2(0.75f, 0.75f)), (quad[0].MaskUv, quad[2].MaskUv));
        Assert.Equal(new Vector4(0.25f, 0.25f, 0.25f, 1), quad[0].Color);
        Assert.Equal(new Vector4(0.75f, 0.75f, 0.75f, 1), quad[3].Color);
        Assert.Equal(0, quad[0].Mipmap);
    }

    [Fact]
    public void A_picture_wholly_outside_its_clip_paints_nothing_and_a_turned_one_is_left_whole()
    {
        list.Use(texture);
        list.Clip = new Rect(0, 0, 40, 20);

        list.Quad(new Rect(50, 0, 10, 10), Rect.Unit, Color.White);
        list.Transform = Matrix3x2.CreateRotation(0.5f);
        list.Quad(new Rect(-20, -10, 80, 40), Rect.Unit, Color.White);

        // Four vertices are one quad: the first, starting at 50 where the clip ends at 40, added
        // none. The turned one keeps its full texture corner although it reaches outside the clip.
        Assert.Equal(4, list.Vertices.Length);
        Assert.Equal(Vector2.Zero, list.Vertices[0].Uv);
    }

    /// <summary>
    /// On a canvas of 128 by 72, the 32 by 32 picture covers a ninth and the 64 by 36 one a
    /// quarter, so the same halving gives different levels. In the last row 128 to 70 is a factor
    /// of only 1.83.
    /// </summary>
    [Theory]
    // Art baked at twice its size is read whole where it is small, for sharpness...
    [InlineData(64, 64, 32, 32, 0)]
    // ...and from the level that fits it where it covers much of the window, where the two look alike.
    [InlineData(128, 72, 64, 36, 1)]
    [InlineData(256, 144, 128, 72, 1)]
    // Squeezed by less than half, it is read whole either way.
    [InlineData(128, 72, 70, 40, 0)]
    public void A_texture_twice_the_size_shown_is_read_whole_unless_it_covers_much_of_the_window(
        int textureWidth,
        int textureHeight,
        float width,
        float height,
        float level
    )
    {
        // The pixels stay blank, for only the texture's size decides the level.
        var pixels = new byte[textureWidth * textureHeight * Texture.BytesPerPixel];
        var backdrop = new Texture("Backdrop", textureWidth, textureHeight, pixels);
        list.Use(backdrop);

        list.Quad(new Rect(0, 0, width, height), Rect.Unit, Color.White);

        Assert.Equal(level, list.Vertices[0].Mipmap);
        // Only a picture read from a smaller level has the card make them.
        Assert.Equal(level > 0, backdrop.IsReadShrunk);
    }

    [Fact]
    public void A_turned_picture_drawn_shrunk_asks_for_its_smaller_levels_and_keeps_them()
    {
        list.Use(texture);
        list.Quad(new Rect(0, 0, 64, 64), Rect.Unit, Color.White);
        // At 64 units the placeholder is shown at its own size, so no smaller level is needed yet.
        Assert.False(texture.IsReadShrunk);

        list.Transform = Matrix3x2.CreateRotation(0.5f);
        list.Quad(At(0, 0), At(8, 0), At(8, 8), At(0, 8));
        // From 64 pixels to 8 is three halvings, yet level 2 is expected, one sharper than the
        // exact fit, as for small upright art.
        Assert.Equal(2, list.Vertices[^1].Mipmap);
        list.Begin(Canvas, pixelsPerUnit: 1);
        list.Use(texture);
        list.Quad(new Rect(0, 0, 64, 64), Rect.Unit, Color.White);

        // The new list draws the texture at full size only, so the mark must have stayed from
        // before.
        Assert.True(texture.IsReadShrunk);

        static Corner At(float x, float y) => new(new(x, y), new(x / 8, y / 8), Color.White);
    }
}
