namespace Verdanel.Engine;

/// <summary>Game time, which follows <see cref="Scale"/>; real time, which does not; and the device's wall clock.</summary>
public static class Time
{
    /// <summary>The length of a fixed step, in game seconds.</summary>
    public const float FixedStep = 0.02f;

    public static float Scale
    {
        get => Clock.Scale;
        set => Clock.Scale = Math.Max(value, 0);
    }

    /// <summary>The number of frames begun so far.</summary>
    public static long Frame => Clock.Frame;

    /// <summary>Game seconds from the start of the run to the start of this frame.</summary>
    public static double Seconds => Clock.Seconds;

    /// <summary>Real seconds from the start of the run to the start of this frame. It never goes back.</summary>
    public static double RealSeconds => Clock.RealSeconds;

    /// <summary>Game seconds since the previous frame.</summary>
    public static float Delta => Clock.Delta;

    /// <summary>Real seconds since the previous frame.</summary>
    public static float RealDelta => Clock.RealDelta;

    public static DateTime UtcNow => Runtime.Options.Clock.GetUtcNow().UtcDateTime;

    /// <summary>The wall clock in <see cref="Zone"/>.</summary>
    public static DateTime LocalNow => Runtime.Options.Clock.GetLocalNow().DateTime;

    public static TimeZoneInfo Zone => Runtime.Options.Clock.LocalTimeZone;

    static FrameClock Clock => Runtime.Get<FrameClock>();
}
