namespace Verdanel.LocalWorld;

/// <summary>Something that falls due at a moment of the world's clock, whether or not anyone asks then.</summary>
public abstract class Deadline
{
    /// <summary>Does what has fallen due by the call's moment, and tells when the next thing will, if anything.</summary>
    public abstract DateTime? Reach(Call call);
}

/// <summary>
/// Wakes the world when something falls due, a bonus time that ends or a withdrawal whose wait is over, so that it
/// happens then and those signed in hear of it, and not only at someone's next request.
/// </summary>
sealed class Deadlines : IDisposable
{
    // A moment that has passed by the time it is armed is reached this much later, so that nothing spins.
    static readonly TimeSpan Least = TimeSpan.FromSeconds(1);

    // The longest a timer can wait. A later moment is waited for in such steps: each wake finds nothing due yet and
    // arms the timer again for what is left.
    static readonly TimeSpan Longest = TimeSpan.FromMilliseconds(uint.MaxValue - 1);

    static readonly Deadline[] All = [.. Subclasses<Deadline>.All.Select(Subclasses<Deadline>.Create)];

    readonly World world;
    readonly ITimer timer;
    readonly Lock gate = new();
    DateTime? armedFor;

    public Deadlines(World world)
    {
        this.world = world;
        timer = world.Options.Clock.CreateTimer(_ => Wake(), null, Timeout.InfiniteTimeSpan, Timeout.InfiniteTimeSpan);
        Wake();
    }

    /// <summary>Makes sure that the world wakes by that moment.</summary>
    public void Expect(DateTime at)
    {
        lock (gate)
        {
            if (armedFor <= at)
                return;
            armedFor = at;
            var wait = at - world.Options.Clock.GetUtcNow().UtcDateTime;
            timer.Change(
                wait < Least ? Least
                    : wait > Longest ? Longest
                    : wait,
                Timeout.InfiniteTimeSpan
            );
        }
    }

    void Wake()
    {
        try
        {
            // Armed again inside the world's transaction, which every request's own expectation waits for.
            world.Run(call =>
            {
                DateTime? soonest = null;
                foreach (var deadline in All)
                {
                    if (deadline.Reach(call) is { } next && !(soonest <= next))
                        soonest = next;
                }
                lock (gate)
                    armedFor = null;
                if (soonest is { } at)
                    Expect(at);
                return true;
            });
        }
        catch (ObjectDisposedException)
        {
            // The world has stopped; it looks again when it resumes.
        }
        catch (Exception fault)
        {
            world.Options.LogError($"What fell due was not done: {fault.Message}");
        }
    }

    public void Dispose() => timer.Dispose();
}
