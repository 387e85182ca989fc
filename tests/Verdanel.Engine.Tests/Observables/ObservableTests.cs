/*
 * Checks the watching of values, streams and timers: who hears what, in which order, and when a
 * watch ends. Each test has its own engine and a value that starts at 1, and gathers what watchers
 * heard in one list, so that the order between watchers can be compared as well. Watching the
 * value itself gives the current state at once, while its Changes give only what comes later.
 * Timers and throttles move only with the engine's frames, at 60 to the second.
 */
using System.Reactive.Linq;
using System.Reactive.Subjects;

namespace Verdanel.Engine.Tests;

public sealed class ObservableTests : IDisposable
{
    readonly TestEngine engine = new();
    readonly ReactiveValue<int> value = new(1);
    readonly List<int> heard = [];

    public void Dispose() => engine.Dispose();

    [Fact]
    public void A_value_tells_its_current_state_then_only_changes_unless_forced()
    {
        var changes = 0;
        value.Watch(heard.Add);
        value.Changes.Watch(() => changes++);
        value.Value = 1;
        value.Value = 2;
        value.Notify();
        Assert.Equal([1, 2, 2], heard);
        Assert.Equal(2, changes);
    }

    [Fact]
    public void When_a_watcher_sets_the_value_everyone_hears_both_values_in_order()
    {
        // This watcher comes first, so it sets 3 before the next one has heard 2. The new value
        // has to wait until the round for 2 is over, or the list would read 1, 3, 2.
        value.Where(number => number == 2).Watch(() => value.Value = 3);
        value.Watch(heard.Add);
        value.Value = 2;
        Assert.Equal([1, 2, 3], heard);
    }

    [Fact]
    public void Watchers_that_come_and_go_during_a_notification_hear_it_at_most_once()
    {
        IDisposable? leaver = null;
        // Runs first in the round: it removes a watcher whose turn has not come, so -1 is never
        // heard, and adds one that hears 2 as the current state and must not hear it again in the
        // same round.
        value.Changes.Watch(() =>
        {
            leaver!.Dispose();
            value.Watch(heard.Add);
        });
        leaver = value.Changes.Watch(() => heard.Add(-1));
        value.Changes.Watch(() => heard.Add(0));
        value.Value = 2;
        Assert.Equal([2, 0], heard);
    }

    [Fact]
    public void A_watcher_that_throws_is_logged_keeps_watching_and_disturbs_nobody()
    {
        value.Changes.Watch(number => throw new InvalidOperationException($"broken at {number}"));
        value.Watch(heard.Add);
        value.Value = 2;
        // A second change shows that the throwing watcher is still subscribed after its first
        // error.
        value.Value = 3;
        Assert.Equal([1, 2, 3], heard);
        engine.ExpectError("broken at 2");
        engine.ExpectError("broken at 3");
    }

    [Fact]
    public void An_unhandled_error_is_a_logged_error_unless_it_is_an_expected_failure()
    {
        Observable.Throw<int>(new ExpectedFailure("refused")).Watch();
        Observable.Throw<int>(new InvalidOperationException("defect")).Watch();
        Assert.Equal([LogLevel.Info, LogLevel.Error], engine.Logged.Select(entry => entry.Level));
        engine.ExpectError("defect");
    }

    [Fact]
    public void Subscriptions_end_with_their_owner()
    {
        var owner = Node.Spawn("Owner").Add<Owner>();
        var changes = value.Changes;
        changes.Watch(number => heard.Add(number * 10)).WhileEnabled(owner);
        changes.UntilDisabled(owner).Watch(number => heard.Add(number * 100));
        changes.Watch(heard.Add).WhileAlive(owner);
        value.Value = 2;
        owner.Node.IsActive = false;
        value.Value = 3;
        owner.Node.DestroyNow();
        // The owner is already destroyed, so not even the current value, 3, is heard.
        value.UntilDestroyed(owner).Watch(heard.Add);
        value.Value = 4;
        // The factors 10 and 100 tell the watchers apart. At 3 the owner is disabled but alive, so
        // only the last watch hears it; at 4 nobody does.
        Assert.Equal([20, 200, 2, 3], heard);
    }

    [Fact]
    public void Game_timers_follow_the_time_scale_and_real_ones_do_not()
    {
        Time.Scale = 0.5f;
        Timers.After(1).Watch(() => heard.Add((int)Time.Frame));
        Timers.EveryReal(0.75).Take(2).Watch(() => heard.Add((int)Time.Frame));
        engine.RunSeconds(3);
        // At half scale one game second takes two real ones, frame 120. The real timer fires after
        // 0.75 s, frame 45, and again at 90, where Take ends it.
        Assert.Equal([45, 90, 120], heard);
    }

    [Fact]
    public void A_timer_of_no_length_fires_in_a_later_frame_than_it_started_in()
    {
        // Posted so that the timer starts inside frame 1; it may then fire in frame 2 at the
        // earliest.
        MainThread.Post(() => Timers.After(0).Watch(() => heard.Add((int)Time.Frame)));
        engine.RunFrames(3);
        Assert.Equal([2], heard);
    }

    [Fact]
    public void Throttles_keep_the_first_or_the_last_value_of_a_burst()
    {
        var taps = new Subject<int>();
        List<int> byFrames = [];
        List<int> settled = [];
        taps.ThrottleFirst(0.05).Watch(heard.Add);
        taps.ThrottleFirstFrames(2).Watch(byFrames.Add);
        taps.SettleFrames(2).Watch(settled.Add);
        for (var tap = 0; tap < 5; tap++)
        {
            taps.OnNext(tap);
            engine.RunFrames();
        }
        engine.RunFrames();
        // One tap comes per frame, and 0.05 s is three frames: tap 0 passes, 1 and 2 are dropped,
        // 3 passes, 4 is dropped.
        Assert.Equal([0, 3], heard);
        Assert.Equal([0, 2, 4], byFrames);
        // Each new tap starts the wait again, so only the last one gets its two quiet frames: one
        // in the loop and one after it.
        Assert.Equal([4], settled);
    }

    [Fact]
    public void A_watch_stops_counting_as_active_however_it_ends_and_only_once()
    {
        // The count is shared by all watches, so it is compared with where it stood.
        var before = Watching.Active;
        var subject = new Subject<int>();
        var disposed = value.Watch(heard.Add);
        value.Watch(heard.Add).WhileAlive(Node.Spawn("Owner"));
        subject.Watch(heard.Add);
        Observable.Throw<int>(new InvalidOperationException("gone")).Watch(heard.Add, onError: _ => { });
        Observable.Empty<int>().Watch(heard.Add);
        // Three are left open: the two on the value and the one on the subject. The failed and the
        // empty stream ended while being watched.
        Assert.Equal(before + 3, Watching.Active);

        disposed.Dispose();
        disposed.Dispose();
        subject.OnCompleted();
        // Disposing twice takes off one, completing the subject another; the watch tied to the
        // node remains.
        Assert.Equal(before + 1, Watching.Active);
    }

    sealed class Owner : Component;
}
