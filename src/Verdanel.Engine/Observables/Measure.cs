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

    /// <summary>The real seconds from the start of this frame to the moment; infinity for a count of frames.</summary>
    public static double RealSecondsUntil(this Measure measure, double moment) =>
        measure switch
        {
            Measure.GameSeconds => Time.Scale > 0 ? (moment - Time.Seconds) / Time.Scale : double.PositiveInfinity,
            Measure.RealSeconds => moment - Time.RealSeconds,
            _ => double.PositiveInfinity,
        };
}
