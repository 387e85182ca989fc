using Verdanel.Client.Lobby;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Tests.Lobby;

public sealed class LocationSignRulesTests : TableTest
{
    readonly MyAccountInfo account;

    public LocationSignRulesTests()
    {
        account = Node.Spawn("Account").Add<MyAccountInfo>();
        // A Thursday.
        TimeManager.SetTime("2030-01-10T12:00:00Z");
    }

    [Theory]
    [InlineData(5, "0/5")]
    [InlineData(2, "3/5")]
    public void The_arena_counts_the_matches_left_today(int used, string shown)
    {
        Given(
            "ArenaDailyParticipationRewardInfo",
            "{1:{ParticipationCount:1},3:{ParticipationCount:3},5:{ParticipationCount:5}}"
        );
        account.ArenaData.Value = JSON.Parse($"{{DailyUsedParticipationCount:{used}}}");

        var (left, most) = LocationSignRules.Count(LocationSignType.Arena)!.Value;

        Assert.Equal(shown, $"{left}/{most}");
    }

    [Fact]
    public void The_time_rift_counts_the_wins_left_over_the_acts_open_today()
    {
        Given("TimeRiftInfo", "{a:{Act:a,OpenDays:[4]},b:{Act:b,OpenDays:[1,4]},c:{Act:c,OpenDays:[0]}}");
        Given("UserConfigInfo", "{TimeRiftDailyWinCountLimit:{Value:3}}");
        account.TimeRiftActClearsByAct["a"] = JSON.Parse("{DailyWinCount:2}");

        Assert.Equal((4, 6), LocationSignRules.TimeRiftWins(DayOfWeek.Thursday));
        Assert.Equal((-2, 0), LocationSignRules.TimeRiftWins(DayOfWeek.Saturday));
        Assert.Null(LocationSignRules.Count(LocationSignType.Campaign));
    }

    [Theory]
    [InlineData("Opened", false, "2030-01-10T03:00:00Z", true)]
    [InlineData("Opened", false, "2030-01-10T11:00:00Z", false)] // the free entry is still to come
    [InlineData("Opened", true, "2030-01-10T03:00:00Z", false)] // the first entry is free anyway
    [InlineData("Disabled", false, "2030-01-10T03:00:00Z", false)] // a run is under way
    public void The_random_arena_glows_green_when_a_free_entry_waits_between_runs(
        string reward,
        bool first,
        string freeStartedAt,
        bool green
    )
    {
        Given("RandomArenaConfigInfo", "{RandomArenaEntranceCoolDownMinutes:{Value:480}}");
        account.RandomArenaData.Value = JSON.Parse(
            $"{{Reward:{reward},First:{(first ? "true" : "false")},FreeStartedAt:\"{freeStartedAt}\"}}"
        );

        Assert.Equal((false, green), LocationSignRules.Alarms(LocationSignType.RandomArena));
    }

    [Theory]
    [InlineData("Thu 11:00", "Thu 13:00", true)]
    [InlineData("Thu 13:00", "Thu 14:00", false)]
    [InlineData("Wed 23:00", "Thu 11:00", false)]
    [InlineData("Sun 00:00", "Mon 00:00", false)]
    public void A_mode_settles_between_its_wait_and_its_end(string wait, string end, bool settling) =>
        Assert.Equal(
            settling,
            LocationSignRules.IsSettling(
                JSON.Parse($"{{WeeklyRewardWaitTime:\"{wait}\",WeeklyRewardEndTime:\"{end}\"}}")
            )
        );
}
