namespace Verdanel.Client.Tests.Widgets;

/// <summary>What widgets do step by step keeps to the clock, however long the frames are.</summary>
public sealed class PacingTests : WidgetRig
{
    // A sixtieth of a second, and frames that divide none of the steps.
    public static TheoryData<double> FrameLengths => [1 / 60.0, 0.035, 0.045];

    [Theory]
    [MemberData(nameof(FrameLengths))]
    public void A_held_button_repeats_at_its_own_times_and_not_a_frame_later_at_each(double frame)
    {
        var repeater = Place(new PointerPressingDispatcher());
        var start = Time.Seconds;
        List<double> raised = [];
        repeater.onPressing.Add(() => raised.Add(Time.Seconds - start));

        repeater.OnPointerDown(new PointerEvent());
        RunFrames(frame, until: start + 1.75);

        double[] due = [0, 0.8, 0.9, 1.0, 1.1, 1.2, 1.3, 1.4, 1.5, 1.6, 1.7];
        Assert.True(raised.Count > due.Length, $"{raised.Count} raises by 1.75 s");
        Assert.All(due.Index(), pair => AtItsTime(pair.Item, raised[pair.Index], frame));
    }

    [Theory]
    [MemberData(nameof(FrameLengths))]
    public void A_countdown_calls_at_each_step_of_the_clock(double frame)
    {
        var start = Time.Seconds;
        List<double> called = [];
        var loop = new LoopAction(UICanvas._Canvas!, 12, 0.25f, (_, _, _) => called.Add(Time.Seconds - start));

        loop.Start(false, false);
        RunFrames(frame, until: start + 3.5);

        Assert.Equal(12, called.Count);
        Assert.All(called.Index(), pair => AtItsTime((pair.Index + 1) * 0.25, pair.Item, frame));
    }

    /// <summary>In the first frame at or after the moment that it was due.</summary>
    static void AtItsTime(double due, double happened, double frame) =>
        Assert.True(
            happened >= due - 1e-6 && happened < due + frame,
            $"due at {due:0.000} s, it came at {happened:0.000} s with frames of {frame:0.000} s"
        );

    static void RunFrames(double frame, double until)
    {
        while (Time.Seconds < until)
            Pass(frame);
    }
}
