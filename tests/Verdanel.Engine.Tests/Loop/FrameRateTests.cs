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

    [Fact]
    public void A_host_that_wakes_for_the_first_pause_due_ends_each_on_time_and_keeps_to_its_beat_otherwise()
    {
        const double Beat = 1.0 / FrameRate.CalmRate;
        List<(string What, double At)> heard = [];
        var frames = 0;
        // Runs frames as the window does: each one a beat after the last, or sooner if a pause runs out before then.
        void RunUntil(double seconds)
        {
            while (Time.RealSeconds < seconds - 1e-9)
            {
                Runtime.Step(Math.Min(Beat, FrameRate.SecondsUntilDue));
                frames++;
            }
        }

        Timers.After(1).Watch(() => heard.Add(("game timer", Time.Seconds)));
        Timers.AfterReal(0.3).Watch(() => heard.Add(("real timer", Time.RealSeconds)));
        Timers.AfterFrames(2).Watch(() => heard.Add(("frames", Time.RealSeconds)));
        Routine.Start(Pause(() => Wait.For(Pause(() => Wait.Seconds(0.55), "inner wait")), "outer"));
        // Waits shorter than a beat, begun anew in each frame, and a timer that is dropped wake nobody.
        Routine.Start(Forever(() => Wait.Seconds(0.001)));
        Timers.After(0.1).Watch(() => heard.Add(("dropped", Time.Seconds))).Dispose();
        RunUntil(0.25);
        Assert.Equal(0.25 * FrameRate.CalmRate, frames, tolerance: 1);

        // A slower game stretches its pauses; the real one stays.
        Time.Scale = 0.5f;
        RunUntil(2);
        Assert.Equal(
            [
                ("frames", Math.Round(2 * Beat, 6)),
                ("real timer", 0.3),
                ("inner wait", 0.55),
                ("outer", 0.55),
                ("game timer", 1),
            ],
            [.. heard.Select(heard => (heard.What, Math.Round(heard.At, 6)))]
        );
        Assert.Equal(double.PositiveInfinity, FrameRate.SecondsUntilDue);

        IEnumerator<Wait> Pause(Func<Wait> wait, string what)
        {
            yield return wait();
            heard.Add((what, Time.Seconds));
        }
    }

    static IEnumerator<Wait> Forever(Func<Wait> wait)
    {
        while (true)
            yield return wait();
    }
}
