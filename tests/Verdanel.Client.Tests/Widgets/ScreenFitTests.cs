/*
 * Checks that widgets and the camera follow the window's shape, and that blurs and attached
 * widgets survive the loss of what they hang on. The tests change shared state, such as
 * Screen.Size or the canvas, and read the result back from boxes and layers. A new window size
 * needs frames to run before it shows.
 */
namespace Verdanel.Client.Tests.Widgets;

public sealed class ScreenFitTests : WidgetRig
{
    [Fact]
    public void Fitters_zoomers_and_the_camera_follow_the_window()
    {
        ResourceManagers.Spawn();
        var fitter = Place(new UIResolutionFitter { UseSafeArea = false });
        var picture = Place(new Node().Size(1280, 720).With<UIResolutionZoomer>());

        Screen.Size = new(2048, 1536);
        Game.RunFrames(2);
        // At 4:3 the width stays 1280 and the height grows to 1280 × 3 / 4 = 960, of which the
        // camera takes half.
        Assert.Equal((new Vector2(1280, 960), 480), (fitter.Box.Size, UICamera.main.Value!.OrthographicSize));
        // The picture keeps its 16:9 and covers the screen: 960 × 16 / 9 = 1706.67.
        Assert.Equal(1706.67, picture.Box.Width, 0.01);

        Screen.Size = new(2400, 1080);
        Game.RunFrames(2);
        // At 20:9 the height stays 720 and the width becomes 1600, so the picture needs 1600 × 9 /
        // 16 = 900 to cover it.
        Assert.Equal((new Vector2(1600, 720), new Vector2(1600, 900)), (fitter.Box.Size, picture.Box.Size));
    }

    [Fact]
    public void A_blur_that_is_asked_for_between_cameras_is_applied_by_the_next()
    {
        // With the canvas gone, the blur has nothing to apply to until Spawn makes a new one.
        UICanvas._Canvas!.Node.DestroyNow();
        UICamera.EnableBlur(true);
        Assert.Null(Canvas.BlurBeneathLayer);

        UICanvas.Spawn();

        Assert.NotNull(Canvas.BlurBeneathLayer);
    }

    [Fact]
    public void An_attached_widget_fills_its_place_is_made_again_if_lost_and_stays_under_a_blur()
    {
        Place(Attacher(out var attacher, TemplateOf<RankUpDown>()).Containing(RedDot()).Size(90, 40));
        var first = attacher.Get();
        UICamera.EnableBlur(true);
        // Sibling index 0 puts the widget beneath the red dot that was there before it.
        Assert.Equal((new Vector2(90, 40), 0), (first.Box.Size, first.SiblingIndex));
        Assert.NotEqual(Canvas.BlurBeneathLayer, first.Layer);

        first.DestroyNow();

        Assert.Same(attacher.Get(), attacher.Get<RankUpDown>().Node);
    }
}
