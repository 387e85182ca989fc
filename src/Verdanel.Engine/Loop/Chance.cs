namespace Verdanel.Engine;

/// <summary>The run's random numbers. They are seeded from the wall clock, so a run on a fake clock repeats.</summary>
public sealed class Chance : Service
{
    readonly Random generator = new(unchecked((int)Time.UtcNow.Ticks));

    public static Random Shared => Runtime.Get<Chance>().generator;
}
