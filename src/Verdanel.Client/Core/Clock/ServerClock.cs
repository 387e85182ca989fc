using System.Globalization;

namespace Verdanel.Client.Core;

/// <summary>Server time, the wall clock of the server's zone, worked out from the device's. Until set, they are equal.</summary>
sealed class ServerClock
{
    /// <summary>As the server sends it: UTC minus server time, so -540 for a server at UTC+9.</summary>
    int zoneOffsetMinutes;

    /// <summary>Added to a local time, gives the server time of the same instant.</summary>
    public int ZoneSeconds { get; private set; }

    /// <summary>Added to the device's now, gives the server's: the zones' difference and the device's error.</summary>
    public double ClockSeconds { get; private set; }

    public DateTime Now => Shift(Time.LocalNow, ClockSeconds);
    public string ServerOffsetText => OffsetText(TimeSpan.FromMinutes(-zoneOffsetMinutes));
    public static string DeviceOffsetText => OffsetText(DeviceOffset);

    static TimeSpan DeviceOffset => Time.Zone.GetUtcOffset(Time.UtcNow);

    public void SetZone(int serverOffsetMinutes)
    {
        zoneOffsetMinutes = serverOffsetMinutes;
        ZoneSeconds = -60 * (serverOffsetMinutes + (int)DeviceOffset.TotalMinutes);
    }

    public void SetTime(string utc) => ClockSeconds = (ReadLocal(utc) - Time.LocalNow).TotalSeconds + ZoneSeconds;

    public DateTime ToServer(DateTime localTime) => Shift(localTime, ZoneSeconds);

    public DateTime ToLocal(DateTime serverTime) => Shift(serverTime, -ZoneSeconds);

    /// <summary>The device's wall clock at the instant that a text names; a text without a zone stays as written.</summary>
    public static DateTime ReadLocal(string text)
    {
        const DateTimeStyles Styles = DateTimeStyles.AdjustToUniversal | DateTimeStyles.NoCurrentDateDefault;
        var read = DateTime.Parse(text, CultureInfo.InvariantCulture, Styles);
        var local = read.Kind == DateTimeKind.Utc ? TimeZoneInfo.ConvertTimeFromUtc(read, Time.Zone) : read;
        return DateTime.SpecifyKind(local, DateTimeKind.Unspecified);
    }

    // Stops at the ends of the calendar: the first of all dates marks a missing time, and servers send the last for "never".
    static DateTime Shift(DateTime time, double seconds) =>
        new(Math.Clamp(time.Ticks + (long)Math.Round(seconds * TimeSpan.TicksPerSecond), 0, DateTime.MaxValue.Ticks));

    static string OffsetText(TimeSpan offset) => $"{(offset < TimeSpan.Zero ? '-' : '+')}{offset:hh\\:mm}";
}
