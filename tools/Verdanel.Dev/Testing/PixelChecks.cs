/*
 * Checks what the graphics card really draws by building small node trees, drawing them in the
 * window and comparing the colours read back. Most checks go through Shows, which has Read draw a
 * tree in a fresh engine and sample the middle column at two rows, one above and one below the
 * centre. The two checks of partial redraw share DrawnWhereItChanged instead, which compares
 * entire frames. In both paths the pixels are read before the frame is presented.
 */
using Verdanel.Engine.Raylib;
using Verdanel.Engine.UI;
using Verdanel.TestKit;
using static Verdanel.Engine.UI.Layouts;
using static Verdanel.Samples.SampleParts;

namespace Verdanel.Dev;

/// <summary>What the graphics card makes of a draw list, read back above and below the middle of the window.</summary>
sealed class PixelChecks(WindowHost window)
{
    const int Black = 0x000000;
    const int Red = 0xFF0000;
    const int Blue = 0x0000FF;

    public Action[] All =>
        [
            A_picture_is_upright,
            A_mask_cuts_and_grey_drains,
            A_glow_adds_light,
            A_clip_hides_what_is_outside,
            A_blur_mixes_neighbours_and_keeps_them_upright,
            A_freed_texture_draws_nothing,
            A_drawn_picture_is_held_once_and_gives_its_pixels_back,
            A_quad_after_very_many_is_drawn,
            A_frame_drawn_where_it_changed_is_the_frame_drawn_whole,
            A_frame_drawn_where_it_changed_over_what_a_cover_hides_is_the_frame_drawn_whole,
        ];

    void A_picture_is_upright() => Shows(Red, Blue, () => Halves());

    /// <summary>
    /// The mask keeps the red half and wipes the blue one to the black behind it. Greyscale then
    /// turns red's 255 into 76 (0x4C) in all three channels, about 0.3 of it.
    /// </summary>
    void A_mask_cuts_and_grey_drains() =>
        Shows(
            0x4C4C4C,
            Black,
            () =>
                Halves()
                    .Tweak<RawImage>(image =>
                        (image.Mask, image.Greyscale) = (Split([255, 255, 255, 255], [0, 0, 0, 0]), true)
                    )
        );

    /// <summary>
    /// Adding green 00FF00 to red gives FFFF00 and to blue gives 00FFFF; ordinary blending would
    /// hide the halves under plain green.
    /// </summary>
    void A_glow_adds_light() =>
        Shows(
            0xFFFF00,
            0x00FFFF,
            () => Stack(Halves(), Paint(new Image { Color = Color.Green, Blend = Blend.Additive }))
        );

    /// <summary>
    /// The picture stays 720 high inside a box of 360, so its blue half hangs out below and would
    /// show there if the clip failed.
    /// </summary>
    void A_clip_hides_what_is_outside() =>
        Shows(Red, Black, () => Stack(Stack(Halves().Size(720).At(Anchor.Top)).Height(360).Dock(Anchor.Top).Clipped()));

    void A_blur_mixes_neighbours_and_keeps_them_upright()
    {
        Shows(Red, Blue, Blurred);
        // Three rows above the middle, red must still lead while blue has bled in: red over 128
        // rules out a flipped result, blue over 32 an unblurred one.
        Expect.Equal(true, Read(Blurred, offset: 3).Above is var mixed && mixed >> 16 > 128 && (mixed & 0xFF) > 32);

        static Node Blurred() => Stack(Halves(), Paint(new BlurBeneath()));
    }

    void A_freed_texture_draws_nothing() =>
        Shows(Black, Black, () => Halves().Tweak<RawImage>(image => image.Texture!.Free()));

    void A_drawn_picture_is_held_once_and_gives_its_pixels_back()
    {
        var picture = Split([255, 0, 0, 255], [0, 0, 255, 255]);
        // Copied before the draw, so the later comparison does not depend on what the texture
        // holds by then.
        var written = picture.Pixels.ToArray();
        Shows(Red, Blue, () => Paint(new RawImage { Texture = picture }));
        Expect.Equal(false, picture.HoldsPixels, "Whether the drawn picture is still held in memory");
        Expect.Equal(
            true,
            picture.Pixels.AsSpan().SequenceEqual(written),
            "Whether the pixels read back are those written"
        );
    }

    /// <summary>
    /// The 40,000 clear dots come before the halves in the stack, so the colours appear only if
    /// drawing carries on past them.
    /// </summary>
    void A_quad_after_very_many_is_drawn() =>
        Shows(Red, Blue, () => Stack(Label(new string('.', 40_000)).Colored(Color.Clear), Halves()));

    void A_frame_drawn_where_it_changed_is_the_frame_drawn_whole() => DrawnWhereItChanged(beneath: false);

    // The halves cover the window: the parts redrawn leave out what lies beneath them, and a change there draws nothing.
    void A_frame_drawn_where_it_changed_over_what_a_cover_hides_is_the_frame_drawn_whole() =>
        DrawnWhereItChanged(beneath: true);

    void DrawnWhereItChanged(bool beneath)
    {
        using var engine = new TestEngine();
        var hidden = beneath ? Paint(new Image { Color = Color.White }).Size(200, 200) : null;
        var block = Paint(new Image { Color = new Color(0, 1, 0, 0.5f) }).Size(200, 120);
        var clipped = Paint(new Image { Color = Color.White }).Size(300, 60);
        var shown = Stack(Halves(), block, Stack(clipped).Size(160, 160).At(Anchor.BottomLeft).Clipped()).Fill();
        Canvas.Spawn().Node.AddChild(hidden is null ? shown : Stack(hidden, shown).Fill());
        // The first frame is drawn and presented before any change, as the base that the partial
        // redraws build on.
        PictureChanges.DrawNext();
        engine.RunFrames();
        window.DrawChanges();
        window.Present();
        // The changes add up: each starts from the frame the one before it left.
        var changes = new Action[]
        {
            () => block.LocalPosition += new Vector3(90, -40, 0),
            () => block.Get<Image>()!.Color = new Color(1, 1, 0, 0.8f),
            () => clipped.LocalPosition += new Vector3(70, 50, 0),
        };
        foreach (var change in changes)
        {
            change();
            engine.RunFrames();
            Expect.Equal(true, window.DrawChanges(), "Whether the changed frame was drawn");
            Expect.Equal(
                true,
                PictureChanges.ChangedArea is not null,
                "Whether only a part of the frame was drawn again"
            );
            // Read before DrawWhole draws the same state over it.
            var part = window.ReadPixels();
            window.DrawWhole();
            var whole = window.ReadPixels();
            window.Present();
            // Compares three of the four bytes of each pixel, leaving alpha out.
            Expect.Equal(
                0,
                Enumerable
                    .Range(0, whole.Length / 4)
                    .Count(pixel => !part.AsSpan(pixel * 4, 3).SequenceEqual(whole.AsSpan(pixel * 4, 3))),
                "Pixels that differ between the frame drawn where it changed and drawn whole"
            );
        }
        if (hidden is null)
            return;
        hidden.Get<Image>()!.Color = Color.Red;
        engine.RunFrames();
        Expect.Equal(false, window.DrawChanges(), "Whether a change beneath the cover drew a frame");
    }

    void Shows(int above, int below, Func<Node> build)
    {
        var shown = Read(build, offset: 100);
        Expect.Equal($"{above:X6} over {below:X6}", $"{shown.Above:X6} over {shown.Below:X6}", "The window");
    }

    (int Above, int Below) Read(Func<Node> build, int offset)
    {
        using var engine = new TestEngine();
        Canvas.Spawn().Node.AddChild(build().Fill());
        window.Draw();
        var (pixels, width, height) = (window.ReadPixels(), (int)window.Size.X, (int)window.Size.Y);
        window.Present();
        // With a height of 720 and an offset of 100, these are rows 260 and 460, counted from the
        // top.
        return (At(height / 2 - offset), At(height / 2 + offset));

        int At(int row)
        {
            var pixel = pixels.AsSpan((row * width + width / 2) * Texture.BytesPerPixel);
            return pixel[0] << 16 | pixel[1] << 8 | pixel[2];
        }
    }

    static Node Halves() => Paint(new RawImage { Texture = Split([255, 0, 0, 255], [0, 0, 255, 255]) });

    /// <summary>
    /// One pixel wide and 720 rows high, with rows 0 to 359 taking the upper colour; both colours
    /// are four bytes, red, green, blue, alpha.
    /// </summary>
    static Texture Split(byte[] upper, byte[] lower) =>
        new("Halves", 1, 720, [.. Enumerable.Range(0, 720).SelectMany(row => row < 360 ? upper : lower)]);
}
