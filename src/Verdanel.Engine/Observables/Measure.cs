namespace Verdanel.Engine;

/// <summary>What a timer counts.</summary>
enum Measure
{
    GameSeconds,
    RealSeconds,
    Frames,
}

static class Measuring
{
    // Sixty steps of a sixtieth add up to a hair less than a second.
    const double RoundingSlack = 1e-9;

    public static double Now(this Measure measure) =>
        measure switch
        {
            Measure.GameSeconds => Time.Seconds,
            Measure.RealSeconds => Time.RealSeconds,
            _ => Time.Frame,
        };

    public static bool HasReached(this Measure measure, double moment) => measure.Now() + RoundingSlack >= moment;
}
