/*
 * Checks how pictures are found, shown, animated and given back. Runtime images are defined as
 * assets before a widget asks for them by name, and IsBorrowed then tells whether the resource
 * manager still holds one. The viewer is driven by holds and taps as a player would do it, and the
 * key animation by passing time in fixed steps.
 */
namespace Verdanel.Client.Tests.Widgets;

public sealed class PictureTests : WidgetRig
{
    static bool IsBorrowed(string asset) => ResourceManager.Instance.Get(asset, false) is not null;

    static void Define(string name) =>
        Assets.Define(ResourceManager.GetRuntimeImagePath(name), () => new Sprite(name, Texture.White));

    [Fact]
    public void A_runtime_image_prefers_the_player_s_language_and_gives_its_picture_back()
    {
        Array.ForEach(["Banner", "Banner_English", "Crest"], Define);
        var image = Place(new RuntimeImage { ImageName = "Banner", IsUsingLocalization = true });
        Assert.Equal("Banner_English", image.Sprite!.Name);

        // Crest has no English variant, so the plain name is used. Changing the picture also
        // releases the one shown before.
        image.SetImage("Crest");
        Assert.Equal("Crest", image.Sprite!.Name);
        Assert.False(IsBorrowed(ResourceManager.GetRuntimeImagePath("Banner_English")));
    }

    [Fact]
    public void An_attacher_fills_its_node_from_an_atlas_only_when_it_has_a_name()
    {
        var named = Place(new AtlasRawImageAttacher { TextureAtlasName = "corvane", Color = Palette.Red });

        Assert.Null(Place(new AtlasRawImageAttacher()).Get());
        // A Uv width below 1 shows that the image paints a part of the atlas texture, not the
        // whole.
        Assert.True(
            named.Get() is { Texture: not null, TakesHits: false, Uv.Width: < 1 } image && image.Color == Palette.Red
        );
    }

    [Fact]
    public void The_viewer_offers_backdrop_colours_on_a_long_press_and_closes_a_step_at_a_time()
    {
        var viewer = DialogManager.Instance.FullScreenRawImage_;
        DialogManager.Instance.ShowHeroFullPortrait("corvane_Direction0");
        var backdrop = viewer.Node.GetBelow<Image>()!;
        var first = backdrop.Color;
        Assert.Equal(720, viewer.FitToParentRawImage_.Box.Height, 0.1);

        Game.Hold(viewer.ThisFullScreenButton).Tap(viewer.ColorPalette);
        Assert.Equal((1, 1), (first.A, backdrop.Alpha));
        Assert.NotEqual(first, backdrop.Color);

        // The first tap away closes the colour palette and leaves the viewer open; the next one
        // closes the viewer.
        Game.TapAt(default).Wait(2);
        Assert.Equal(
            (true, false, false),
            (viewer.Node.IsActive, viewer.ColorPaletteContainer.IsActive, viewer.DescText.Node.IsActive)
        );
        Game.TapAt(default);
        Assert.False(viewer.Node.IsActive);
    }

    [Fact]
    public void Keys_animate_how_a_picture_is_painted_and_start_again_when_it_reappears()
    {
        var animation = new UIAnimation
        {
            AlphaAnimations = [(0.5f, 1)],
            RotateAnimations = [(1, 90), (2, 0)],
            ImageAnimations = [(0.1f, 0), (0.2f, 1), (0.3f, 5)],
            ImageColumn = 4,
            ImageRow = 2,
        };
        var image = Place(Swatch(Color.Clear).With(animation)).Require<Image>();

        Pass(0.25);
        // At 0.25 s the alpha is halfway to its key at 0.5 s. The latest image key is frame 1 of a
        // 4 by 2 sheet: second column, first line, whose Y is 0.5.
        Assert.Equal((0.5f, new Rect(0.25f, 0.5f, 0.25f, 0.5f)), (image.Shade!.Value.A, image.Cell));
        for (var i = 0; i < 5; i++)
            Pass(0.25);
        // At 1.5 s the turn is halfway between 90 degrees at 1 s and 0 at 2 s.
        Assert.Equal(45, float.RadiansToDegrees(MathF.Atan2(image.Distortion.M12, image.Distortion.M11)), 0.01);
        Assert.Equal((1, 0.5f), (image.Shade!.Value.A, image.Cell.Y));

        image.SetActive(false);
        image.SetActive(true);
        // No time has passed since the node came back, so an alpha of 0 shows that the keys run
        // from their start again.
        Assert.Equal((0, 0), (image.Shade!.Value.A, image.Cell.Y));
    }
}
