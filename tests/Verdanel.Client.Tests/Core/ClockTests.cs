/*
 * Tests the two server clocks, TimeManager and QBDateTime, which keep separate offsets and
 * separate login times. The constructor gives both the same offset, and LogInAt sets both to the
 * same moment, so that a test can ask either for the same answer. Time then moves only when a test
 * advances the engine's clock, which makes exact comparisons possible. Expected values are written
 * as server wall time through At.
 */
using System.Globalization;

namespace Verdanel.Client.Tests.Core;

/// <summary>The device is five hours behind UTC and years off; the server is nine hours ahead. 6 May 2024 is a Monday.</summary>
public sealed class ClockTests : IDisposable
{
    readonly TestEngine engine = new();

    public ClockTests()
    {
        engine.Clock.SetLocalTimeZone(TimeZoneInfo.CreateCustomTimeZone("West", TimeSpan.FromHours(-5), "", ""));
        // The offset is in minutes and counts from server time to UTC, so nine hours ahead is
        // -540.
        TimeManager.SetServerTimeZoneOffset(-540);
        QBDateTime.SetServerTimeZoneOffset(-540);
    }

    public void Dispose() => engine.Dispose();

    [Fact]
    public void Server_time_runs_on_from_the_login_whatever_the_device_shows()
    {
        LogInAt("2024-05-06 08:00");
        engine.Clock.Advance(TimeSpan.FromMinutes(90));

        Assert.Equal(At("2024-05-06 09:30"), TimeManager.GetServerNow());
        // 01:00 UTC is 10:00 on the server, half an hour after 09:30.
        Assert.Equal(TimeSpan.FromMinutes(30), TimeManager.GetLeftServerTimeTo("2024-05-06T01:00:00Z"));
        Assert.True(QBDateTime.ParseFromUTC("2024-05-06T00:30:00.000Z") == QBDateTime.ServerNow);
        Assert.Equal(At("2024-05-05 19:30"), QBDateTime.ServerNow.ToLocalTime());
        Assert.Equal(
            ("-05:00", "+09:00"),
            (QBDateTime.GetLocalTimeZoneOffsetString(), QBDateTime.GetServerTimeZoneOffsetString())
        );
    }

    [Fact]
    public void Correcting_one_clock_leaves_the_other_alone()
    {
        LogInAt("2024-05-06 08:00");
        // 23:00:07 UTC is 08:00:07 on the server. Only QBDateTime is moved, so it leads
        // TimeManager by seven seconds.
        QBDateTime.SetServerTime("2024-05-05T23:00:07.000Z");
        Assert.Equal(TimeSpan.FromSeconds(7), QBDateTime.ServerNow.ToServerTime() - TimeManager.GetServerNow());
    }

    [Theory]
    [InlineData("2024-05-06 03:59", "2024-05-06 04:00", true)]
    [InlineData("2024-05-06 04:00", "2024-05-06 04:00", false)]
    [InlineData("2024-05-06 04:01", "2024-05-13 04:00", false)]
    [InlineData("2024-05-10 21:59", "2024-05-13 04:00", false)]
    [InlineData("2024-05-10 22:00", "2024-05-13 04:00", true)]
    [InlineData("2024-05-12 12:00", "2024-05-13 04:00", true)]
    public void A_weekend_window_is_open_from_its_start_until_its_next_end(string now, string nextEnd, bool isOpen)
    {
        LogInAt(now);
        // The next Monday 04:00 may be the present moment itself: at exactly 04:00 the answer is
        // today, one minute later it is a week on. The window includes its start and excludes its
        // end, so at 04:00 it is already closed.
        Assert.Equal(At(nextEnd), TimeManager.ParseToServerTimeFromDayHHMM("Mon 04:00"));
        Assert.Equal(At(nextEnd), QBDateTime.ParseFromDayOfWeekAndHHMM("Mon 04:00", true).ToServerTime());
        Assert.Equal(isOpen, TimeManager.IsBetweenServerTimeFromDayHHSS("Fri 22:00", "Mon 04:00"));
    }

    [Theory]
    [InlineData("2024-05-06 10:00", "2024-05-07", "2024-05-13", "2024-06-01")]
    [InlineData("2024-05-12 20:00", "2024-05-13", "2024-05-13", "2024-06-01")]
    [InlineData("2024-12-31 23:59", "2025-01-01", "2025-01-06", "2025-01-01")]
    public void Resets_fall_on_the_servers_midnight(string now, string daily, string weekly, string monthly)
    {
        // A reset lies strictly ahead: on Monday 6 May the weekly one is 13 May, not the midnight
        // just past. On the last day of 2024 the daily and monthly resets coincide, while the next
        // Monday is 6 January.
        LogInAt(now);
        Assert.Equal(At(daily), QBDateTime.NextDailyResetTime.ToServerTime());
        Assert.Equal(At(weekly), QBDateTime.NextWeeklyResetTime.ToServerTime());
        Assert.Equal(At(monthly), QBDateTime.NextMonthlyResetTime.ToServerTime());
        Assert.Equal(At(daily) - At(now), TimeManager.GetLeftTimeToSpecificTime("00:00"));
        Assert.Equal(At(weekly) - At(now), TimeManager.GetWeeklyRefreshTime());
    }

    [Fact]
    public void Countdowns_by_attendance_run_from_the_day_last_attended()
    {
        var account = Node.Spawn("Account").Add<MyAccountInfo>();
        LogInAt("2024-05-07 01:00");
        // With no attendance recorded, the count is -1 and Monday does not match.
        Assert.Equal(-1, TimeManager.GetLeftDaysToDayOfWeek_ByAttendanceDay(DayOfWeek.Monday));
        Assert.False(QBDateTime.IsAttendanceDayOfWeek(DayOfWeek.Monday));

        // Still Sunday in UTC, but Monday on the server.
        account.AttendanceInfo.Value = new JSONClass { ["AttendedAt"] = "2024-05-05T16:00:00.000Z" };

        Assert.True(QBDateTime.IsAttendanceDayOfWeek(DayOfWeek.Monday));
        // It is Tuesday 01:00, so the midnight counted from Monday's attendance has passed and the
        // rest is zero, not negative. Wednesday's midnight is 23 hours off.
        Assert.Equal(TimeSpan.Zero, TimeManager.GetLeftTimeToSpecificTime_ByAttendanceDay("00:00"));
        Assert.Equal(
            TimeSpan.FromHours(23),
            TimeManager.GetLeftTimeToDayHHMMSS_ByAttendanceDay(DayOfWeek.Wednesday, 0, 0, 0)
        );
    }

    [Fact]
    public void The_ends_of_the_calendar_convert_without_overflow()
    {
        // Taking five hours from the earliest date, or adding nine to the latest, would leave the
        // range of DateTime, so the conversions have to stop at its ends.
        Assert.True(QBDateTime.InvalidDateTime.ToLocalTime() == DateTime.MinValue);
        Assert.True(QBDateTime.ParseFromUTC("9999-12-31T23:59:59.000Z") > QBDateTime.ServerNow);
    }

    /// <summary>
    /// Week 0 is the one that holds 1 January 1970, a Thursday, and so starts on 29 December 1969.
    /// From there to 6 May 2024 are 19852 days, or 2836 weeks.
    /// </summary>
    [Theory]
    [InlineData("1969-12-29", 0)]
    [InlineData("1970-01-04 23:59", 0)]
    [InlineData("1970-01-05", 1)]
    [InlineData("2024-05-06", 2836)]
    public void Weeks_are_counted_from_Monday(string date, int week) =>
        Assert.Equal(week, TimeManager.GetWeekNumberFrom1970s(At(date)));

    /// <summary>
    /// The hour needs two digits and must be below 24, and the minutes must be digits.
    /// </summary>
    [Theory]
    [InlineData("Mon 4:00")]
    [InlineData("Mon 24:00")]
    [InlineData("Mon 04:xx")]
    public void A_malformed_weekly_moment_is_a_format_error(string text) =>
        Assert.Throws<FormatException>(() => TimeManager.ParseToServerTimeFromDayHHMM(text));

    static DateTime At(string text) => DateTime.Parse(text, CultureInfo.InvariantCulture);

    static void LogInAt(string serverTime)
    {
        // Server time less nine hours is UTC: 08:00 on 6 May is sent as 2024-05-05T23:00:00.000Z.
        var utc = $"{At(serverTime).AddHours(-9):s}.000Z";
        TimeManager.SetTime(utc);
        QBDateTime.SetServerTime(utc);
    }
}
