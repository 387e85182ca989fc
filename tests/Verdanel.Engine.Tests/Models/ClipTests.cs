using Verdanel.Engine.UI;

namespace Verdanel.Engine.Tests;

public sealed class ClipTests : IDisposable
{
    readonly TestEngine engine = new();
    readonly ClipPlayer player = Node.Spawn("Actor").Add<ClipPlayer>();
    readonly Node arm;

    public ClipTests()
    {
        arm = player.Node.AddChild("Body").AddChild("Arm");
        player.Add(new Clip("idle", Across(10, 10)) { Loops = true }).Add(new Clip("swing", Across(0, 1)));
    }

    float Reach => arm.LocalPosition.X;

    public void Dispose() => engine.Dispose();

    [Theory]
    [InlineData(1, 0, 0.25f, 1)]
    [InlineData(2, 0, 0.5f, 1)]
    [InlineData(1, 0.5f, 0.75f, 1)]
    [InlineData(-1, 0, 0.75f, 0)]
    public void A_clip_runs_from_its_own_time_at_its_own_speed_and_holds_its_last_pose(
        float speed,
        float start,
        float soon,
        float last
    )
    {
        var swing = player.Find("swing")!;
        (swing.Speed, swing.Time) = (speed, start);
        player.Play("swing");

        engine.RunFrames(15);
        Assert.Equal(soon, Reach, 0.001f);
        engine.RunSeconds(1);
        Assert.Equal((last, false, 0f), (Reach, player.IsPlayingAny, swing.Time));
    }

    [Fact]
    public void A_cross_fade_blends_both_clips_and_then_stops_the_old_one()
    {
        player.Play("idle");
        player.CrossFade("swing", 0.5f);

        engine.RunFrames(15);
        Assert.Equal((10 + 0.25f) / 2, Reach, 0.01f);
        engine.RunFrames(18);
        Assert.Equal(0.55f, Reach, 0.01f);
        Assert.False(player.IsPlaying("idle"));
    }

    [Fact]
    public void A_queued_clip_fades_in_over_the_end_unless_another_is_played_first()
    {
        player.Play("swing");
        player.Queue("idle", 0.2f);
        engine.RunSeconds(0.7);
        Assert.False(player.IsPlaying("idle"));
        engine.RunSeconds(0.2);
        Assert.True(player.IsPlaying("idle") && player.IsPlaying("swing"));
        engine.RunSeconds(0.2);
        Assert.Equal(10, Reach);

        player.Play("swing");
        player.Queue("idle");
        player.Play("swing");
        engine.RunSeconds(2);
        Assert.False(player.IsPlayingAny);
    }

    [Theory]
    [InlineData(false, 1, "start middle end")]
    [InlineData(false, -1, "end middle start")]
    [InlineData(false, 500, "start middle end")]
    [InlineData(true, 1, "start middle start end middle start end")]
    public void Each_event_is_sent_once_in_each_round(bool loops, float speed, string expected)
    {
        var heard = player.Node.Add<Listener>().Heard;
        ClipEvent[] events = [new(0, "Mark", "start"), new(0.5f, "Mark", "middle"), new(1, "Mark", "end")];
        player.Add(
            new Clip("marks")
            {
                Length = 1,
                Loops = loops,
                Events = events,
            }
        );
        player.Find("marks")!.Speed = speed;

        player.Play("marks");
        engine.RunSeconds(2.2);

        Assert.Equal(expected, string.Join(' ', heard));
    }

    [Fact]
    public void A_clip_follows_a_swapped_body_and_a_missing_clip_changes_nothing()
    {
        player.Play("idle");
        arm.Parent!.DestroyNow();
        var newArm = player.Node.AddChild("Arm");

        Assert.False(player.Play("dance"));
        engine.RunFrames();

        Assert.Equal(10, newArm.LocalPosition.X);
    }

    [Fact]
    public void A_screen_plays_its_opening_clip_each_time_it_is_shown()
    {
        var open = new Clip(
            "open",
            Track.Alpha("", new(0, 0), new(0.2f, 1)),
            Track.Slide("", new(0, new(0, -40)), new(0.2f, default))
        );
        var menu = Canvas.Spawn().Node.AddChild("Menu");
        menu.Box.Size = new(100, 100);
        menu.Add(new ClipPlayer { PlaysWhenEnabled = "open" }.Add(open));
        engine.RunSeconds(0.3);
        Assert.Equal((1f, Vector2.Zero), (menu.Require<GroupAlpha>().Alpha, menu.Box.AnchoredPosition));

        menu.IsActive = false;
        menu.IsActive = true;

        Assert.Equal((0f, new Vector2(0, -40)), (menu.Require<GroupAlpha>().Alpha, menu.Box.AnchoredPosition));
    }

    static Track Across(float from, float to) => Track.Position("Arm", new(0, new(from, 0, 0)), new(1, new(to, 0, 0)));

    sealed class Listener : Component
    {
        public Listener() => Receive("Mark", argument => Heard.Add(argument));

        public List<object?> Heard { get; } = [];
    }
}
