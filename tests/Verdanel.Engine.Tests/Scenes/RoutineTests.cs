/*
 * Runs routines on a test engine and checks when they start, wait, stop and fail. Around gives a
 * body that writes "before", "after" and "finally" to the story, so the lines present tell how far
 * it got and whether it unwound. Witnesses get lists of their own here, which keeps their hooks
 * out of that story.
 */
namespace Verdanel.Engine.Tests;

public sealed class RoutineTests : IDisposable
{
    readonly TestEngine engine = new();
    readonly List<string> story = [];
    readonly Witness owner = Node.Spawn("owner").Add(new Witness([]));

    public void Dispose() => engine.Dispose();

    [Fact]
    public void A_routine_runs_at_once_and_a_wait_begun_in_an_update_ends_in_the_next_frame()
    {
        // The routine starts inside the first frame, so even a wait of 0 seconds holds it until
        // the second.
        Node.Spawn("a").Add(new Witness([], "started", self => self.StartRoutine(Around(() => Wait.Seconds(0)))));
        engine.RunFrames();
        Assert.Equal(["before"], story);
        engine.RunFrames();
        Assert.Equal(["before", "after", "finally"], story);
    }

    [Fact]
    public void Only_real_waits_end_while_the_game_is_paused()
    {
        // At this scale 1.1 real seconds are about 0.000011 seconds of game time, far short of 1.
        Time.Scale = 0.00001f;
        var inGameTime = owner.StartRoutine(Around(() => Wait.Seconds(1)));
        var inRealTime = owner.StartRoutine(Around(() => Wait.RealSeconds(1)));
        engine.RunSeconds(1.1);
        Assert.Equal((false, true), (inGameTime.IsFinished, inRealTime.IsFinished));
    }

    [Theory]
    [InlineData("handle")]
    [InlineData("name")]
    [InlineData("all")]
    [InlineData("inactive")]
    [InlineData("destroyed")]
    public void A_stopped_routine_unwinds_its_inner_steps_and_releases_whoever_waits(string how)
    {
        var routine = owner.StartRoutine(Around(() => Wait.For(Around(() => Wait.Seconds(9)))), "long");
        var waiter = Routine.Start(Around(() => Wait.For(routine)));
        // Disabling the component must leave the routine running: had it ended here, its "finally"
        // lines would be cleared below and missed by the assert.
        owner.IsEnabled = false;
        engine.RunFrames();
        story.Clear();

        Action stop = how switch
        {
            "handle" => routine.Stop,
            "name" => () => owner.StopRoutine("long"),
            "all" => owner.StopAllRoutines,
            "inactive" => () => owner.Node.IsActive = false,
            _ => owner.DestroyNow,
        };
        stop();
        // One "finally" comes from each of the two nested bodies; the waiter's own comes only with
        // the next frame.
        Assert.Equal(["finally", "finally"], story);
        engine.RunFrames();
        Assert.True(waiter.IsFinished);
    }

    [Fact]
    public void A_routine_that_hides_its_own_node_ends_at_its_next_wait()
    {
        var routine = owner.StartRoutine(
            Around(() =>
            {
                // This runs while the body is still working out its first wait, so the routine
                // goes on to that yield and unwinds there, without "after".
                owner.Node.IsActive = false;
                return Wait.Frame;
            })
        );
        Assert.True(routine.IsFinished);
        Assert.Equal(["before", "finally"], story);
    }

    [Fact]
    public void A_throw_is_logged_and_finishes_the_routine()
    {
        var routine = owner.StartRoutine(Around(() => Wait.Until(() => throw new InvalidOperationException("broken"))));
        Assert.True(routine.IsFinished);
        engine.ExpectError("broken");
    }

    IEnumerator<Wait> Around(Func<Wait> wait)
    {
        try
        {
            story.Add("before");
            yield return wait();
            story.Add("after");
        }
        finally
        {
            story.Add("finally");
        }
    }
}
