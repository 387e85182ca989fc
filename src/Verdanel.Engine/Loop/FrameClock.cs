namespace Verdanel.Engine;

/// <summary>The counters behind <see cref="Time"/>.</summary>
sealed class FrameClock : Service
{
    // After a stall the game goes on from where it was, and does not leap.
    const double LongestGameStep = 1 / 3.0;

    public float Scale { get; set; } = 1;
    public long Frame { get; private set; }
    public double Seconds { get; private set; }
    public double RealSeconds { get; private set; }
    public float Delta { get; private set; }
    public float RealDelta { get; private set; }

    public void Advance(double realSeconds)
    {
        var gameSeconds = Math.Min(realSeconds, LongestGameStep) * Scale;
        Frame++;
        Seconds += gameSeconds;
        RealSeconds += realSeconds;
        Delta = (float)gameSeconds;
        RealDelta = (float)realSeconds;
    }
}
