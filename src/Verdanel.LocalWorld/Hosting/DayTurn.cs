namespace Verdanel.LocalWorld;

/// <summary>
/// Turns the day for the players who are signed in when the world's day begins, so that what starts afresh each day
/// reaches them then and not only at their next request.
/// </summary>
sealed class DayTurn : IDisposable
{
    readonly World world;
    readonly ITimer timer;

    public DayTurn(World world)
    {
        this.world = world;
        timer = world.Options.Clock.CreateTimer(_ => Turn(), null, Timeout.InfiniteTimeSpan, Timeout.InfiniteTimeSpan);
        Arm();
    }

    void Turn()
    {
        try
        {
            world.Run(call =>
            {
                foreach (var id in world.Pushes.Listening())
                    TimeEventsShown.Tell(call.PlayerWithId(id));
                return true;
            });
        }
        catch (ObjectDisposedException)
        {
            return;
        }
        catch (Exception fault)
        {
            world.Options.Log($"The day did not turn for those signed in: {fault.Message}");
        }
        Arm();
    }

    void Arm()
    {
        var now = world.Options.Clock.GetUtcNow().UtcDateTime;
        var today = (now + world.ZoneOffset).Date - world.ZoneOffset;
        timer.Change(today.AddDays(1) - now, Timeout.InfiniteTimeSpan);
    }

    public void Dispose() => timer.Dispose();
}
