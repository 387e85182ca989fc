namespace Verdanel.Engine.Tests;

public sealed class FrameRateTests : IDisposable
{
    readonly TestEngine engine = new();

    public void Dispose() => engine.Dispose();

    [Fact]
    public void A_calm_screen_slows_the_pace_while_it_is_held_and_never_speeds_it_up()
    {
        FrameRate.Cap = 60;
        var title = FrameRate.KeepCalm();
        var form = FrameRate.KeepCalm();
        engine.RunFrames(FrameRate.CalmAfterFrames);
        Assert.Equal(FrameRate.CalmRate, FrameRate.Pace);

        // Releasing one twice leaves the other holding.
        title.Dispose();
        title.Dispose();
        Assert.Equal(FrameRate.CalmRate, FrameRate.Pace);

        // A lower cap, such as a battery saver's, stays; no cap at all is calmed too.
        FrameRate.Cap = 15;
        Assert.Equal(15, FrameRate.Pace);
        FrameRate.Cap = 0;
        Assert.Equal(FrameRate.CalmRate, FrameRate.Pace);

        form.Dispose();
        Assert.Equal(0, FrameRate.Pace);
    }

    [Fact]
    public void Awaited_work_stirs_a_calm_screen_to_the_full_rate_until_it_has_been_quiet_again()
    {
        FrameRate.Cap = 30;
        using var title = FrameRate.KeepCalm();
        Assert.Equal(30, FrameRate.Pace);
        engine.RunFrames(FrameRate.CalmAfterFrames);
        Assert.Equal(FrameRate.CalmRate, FrameRate.Pace);

        // A reply, and the steps that follow it, run at the cap.
        MainThread.Inbox.PostAwaited(() => { });
        engine.RunFrames();
        Assert.Equal(30, FrameRate.Pace);
        engine.RunFrames(FrameRate.CalmAfterFrames - 2);
        Assert.Equal(30, FrameRate.Pace);

        // Work that nothing waits on does not stir it.
        engine.RunFrames();
        MainThread.Inbox.Post(() => { });
        engine.RunFrames();
        Assert.Equal(FrameRate.CalmRate, FrameRate.Pace);
    }
}
