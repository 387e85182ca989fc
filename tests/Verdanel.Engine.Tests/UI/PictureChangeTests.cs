using Verdanel.Engine.UI;

namespace Verdanel.Engine.Tests;

public sealed class PictureChangeTests : UITest
{
    readonly DrawList list = new();

    /// <summary>Runs a frame as a window does, and says whether it would be drawn.</summary>
    bool Frame()
    {
        engine.RunFrames();
        Canvas.PaintAll(list);
        return PictureChanges.MustDraw(list);
    }

    [Fact]
    public void A_still_screen_is_drawn_once_and_then_costs_no_drawing_until_something_changes()
    {
        var block = Show(Block(100, 50));
        Assert.True(Frame());
        Assert.Equal([false, false, false], [Frame(), Frame(), Frame()]);

        block.Get<Image>()!.Color = Color.Red;
        Assert.True(Frame());
        Assert.False(Frame());

        block.LocalPosition += new Vector3(3, 0, 0);
        Assert.True(Frame());
        block.IsActive = false;
        Assert.True(Frame());

        // A resized window, or one shown again, is drawn whatever it shows.
        PictureChanges.DrawNext();
        Assert.True(Frame());
        Assert.False(Frame());
    }

    [Fact]
    public void What_creeps_is_drawn_again_only_once_it_has_gone_far_enough_to_be_seen()
    {
        var block = Show(Block(100, 50));
        Frame();
        var drawn = new List<bool>();
        for (var frame = 0; frame < 40; frame++)
        {
            block.LocalPosition += new Vector3(0.01f, 0, 0);
            drawn.Add(Frame());
        }
        // A hundredth of a unit a frame is a twentieth of a pixel in five frames.
        Assert.InRange(drawn.Count(shown => shown), 5, 10);
    }

    [Fact]
    public void A_scene_that_creeps_while_the_picture_rests_is_drawn_again_only_after_ten_times_the_drift()
    {
        var camera = Show(new Node("Camera").With<Camera>());
        camera.LocalPosition = new(0, 1, 0);
        for (var frame = 0; frame <= FrameRate.CalmAfterFrames; frame++)
            Frame();
        Assert.True(PictureChanges.Resting);

        // A ten-thousandth of a unit a frame, as a paused battle's motes drift: moving, that is drawn every other frame.
        var drawn = 0;
        for (var frame = 0; frame < 50; frame++)
        {
            camera.LocalPosition += new Vector3(0, 1e-4f, 0);
            drawn += Frame() ? 1 : 0;
        }
        Assert.InRange(drawn, 3, 6);
        Assert.True(PictureChanges.Resting);
    }

    [Fact]
    public void A_moving_scene_is_drawn_every_frame_and_a_still_one_is_not()
    {
        var camera = Show(new Node("Camera").With<Camera>());
        Frame();
        Assert.False(Frame());

        camera.LocalPosition = new(0, 1, 0);
        Assert.True(Frame());
        Assert.False(Frame());
        camera.Get<Camera>()!.Overlay = new Color(0, 0, 0, 0.5f);
        Assert.True(Frame());
    }

    [Fact]
    public void Comparing_a_busy_screen_with_the_picture_drawn_allocates_nothing_while_its_sparks_come_and_go()
    {
        Samples.BusyScreen.Open();
        for (var frame = 0; frame < 60; frame++)
            Frame();

        var (before, drawn) = (GC.GetAllocatedBytesForCurrentThread(), 0);
        for (var frame = 0; frame < 60; frame++)
            drawn += Frame() ? 1 : 0;

        Assert.Equal((0L, 60), (GC.GetAllocatedBytesForCurrentThread() - before, drawn));
    }

    [Fact]
    public void The_pace_falls_while_the_picture_stands_and_input_or_a_reply_that_changes_it_restores_it()
    {
        FrameRate.Cap = 60;
        var block = Show(Clickable("Button"));
        Frame();
        for (var frame = 0; frame < FrameRate.StillAfterFrames; frame++)
            Frame();
        Assert.Equal(FrameRate.CalmRate, FrameRate.Pace);
        for (var frame = 0; frame < FrameRate.CalmAfterFrames; frame++)
            Frame();
        Assert.Equal(FrameRate.IdleRate, FrameRate.Pace);

        // A reply runs the next frames at the full rate, whatever it changes.
        MainThread.Inbox.PostAwaited(() => block.Get<Image>()!.Color = Color.Green);
        Assert.True(Frame());
        Assert.Equal(60, FrameRate.Pace);

        // So does a press that changes what is shown.
        for (var frame = 0; frame < FrameRate.CalmAfterFrames; frame++)
            Frame();
        Assert.Equal(FrameRate.IdleRate, FrameRate.Pace);
        Input.MovePointer(new(640, 360));
        Input.PressPointer();
        block.Get<Image>()!.Color = Color.Red;
        Assert.True(Frame());
        Assert.Equal(60, FrameRate.Pace);
    }

    [Fact]
    public void A_lone_change_of_a_resting_picture_keeps_it_idle_and_motion_that_goes_on_restores_the_rate()
    {
        FrameRate.Cap = 60;
        var block = Show(Clickable("Button"));
        for (var frame = 0; frame <= FrameRate.CalmAfterFrames; frame++)
            Frame();
        Assert.Equal(FrameRate.IdleRate, FrameRate.Pace);

        // A creeping light is drawn, looked at again a calm beat later, and the rest goes on.
        block.Get<Image>()!.Color = Color.Green;
        Assert.True(Frame());
        Assert.Equal(FrameRate.CalmRate, FrameRate.Pace);
        Assert.False(Frame());
        Assert.Equal(FrameRate.IdleRate, FrameRate.Pace);

        // Motion changes frame after frame: after its second frame it runs at the full rate.
        block.Get<Image>()!.Color = Color.Red;
        Assert.True(Frame());
        block.Get<Image>()!.Color = Color.Blue;
        Assert.True(Frame());
        Assert.Equal(60, FrameRate.Pace);
        Assert.False(Frame());
        Assert.NotEqual(FrameRate.IdleRate, FrameRate.Pace);
    }
}
