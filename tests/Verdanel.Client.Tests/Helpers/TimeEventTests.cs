using System.Globalization;

namespace Verdanel.Client.Tests.Helpers;

public sealed class TimeEventTests : TableTest
{
    const string Weekend = "ActiveWeekDays:[Sat,Sun]";
    const string Meals =
        """DailyActiveTimes:[{StartTime:"18:00:00",EndTime:"20:00:00"},{StartTime:"12:00:00",EndTime:"14:00:00"}]""";
    const string Nights = """DailyActiveTimes:[{StartTime:"22:00:00",EndTime:"02:00:00"}]""";

    // The event runs from Tuesday the 1st to Sunday the 20th at 13:00.
    [Theory]
    [InlineData("Plain:1", "01 00:00", "DeactiveBefore", "01:00:00")]
    [InlineData("Plain:1", "01 01:00", "Active", "19.12:00:00")]
    [InlineData("Plain:1", "20 14:00", "DeactiveAfter", "-01:00:00")]
    [InlineData(Weekend, "02 12:00", "DeactiveBefore", "2.12:00:00")]
    [InlineData(Weekend, "05 12:00", "Active", "1.11:59:59")]
    [InlineData(Weekend, "19 12:00", "Active", "1.01:00:00")]
    [InlineData("ActiveWeekDays:[Mon]", "16 12:00", "DeactiveAfter", "00:00:00")]
    [InlineData(Meals, "02 09:00", "DeactiveBefore", "03:00:00")]
    [InlineData(Meals, "02 13:00", "Active", "01:00:00")]
    [InlineData(Meals, "02 21:00", "DeactiveBefore", "15:00:00")]
    [InlineData(Meals, "20 12:30", "Active", "00:30:00")]
    [InlineData(Nights, "02 23:00", "Active", "03:00:00")]
    [InlineData(Nights, "02 01:00", "DeactiveBefore", "21:00:00")]
    [InlineData(Nights, "20 09:00", "DeactiveAfter", "00:00:00")]
    [InlineData(Weekend + "," + Meals, "02 13:00", "DeactiveBefore", "2.23:00:00")]
    [InlineData("ActiveWeekDays:[Sat]," + Meals, "05 21:00", "DeactiveBefore", "6.15:00:00")]
    public void An_event_runs_only_on_its_days_and_in_its_hours(string limits, string now, string state, string left)
    {
        TimeManager.SetServerTimeZoneOffset(0);
        TimeManager.SetTime($"2030-01-{now.Replace(' ', 'T')}:00Z");

        var found = Util.GetTimeEventState(
            JSON.Parse(
                $$$"""{State:TimeLimitedActive,TimeLimitParams:{StartAt:"2030-01-01T01:00:00Z",EndAt:"2030-01-20T13:00:00Z",{{{limits}}}}}"""
            )
        );

        Assert.Equal(
            ($"TimeLimited{state}", TimeSpan.Parse(left, CultureInfo.InvariantCulture)),
            (found.TimeEventStateType.ToString(), found.LeftTime)
        );
    }

    [Fact]
    public void An_event_without_readable_times_is_not_active() =>
        Assert.False(Util.GetTimeEventState(JSON.Parse("{State:TimeLimitedActive}")).IsCurrentActiveOrDeactiveBefore);
}
