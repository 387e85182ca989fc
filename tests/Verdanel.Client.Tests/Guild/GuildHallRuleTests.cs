/*
 * Checks the rules that turn guild data into what the guild hall shows: the weekly reward row for
 * a rank, the split of a row into gems and another reward, the busy state, the war button, the
 * reward gauges and the activity record. Each test hands small JSON rows or plain values straight
 * to a static rule and compares what comes back, with no server reply scripted. The two static
 * reward tables are shared by the weekly reward tests and only read.
 */
using Verdanel.Client.Guild;
using static Verdanel.Client.Core.MyEnum;
using static Verdanel.Client.Guild.GuildMainRules;

namespace Verdanel.Client.Tests.Guild;

public sealed class GuildHallRuleTests : TableTest
{
    /// <summary>
    /// The gaps between places matter: a rank takes the first row whose Rank is not below it, so
    /// rank 4 passes 1 and 3 and lands on 10.
    /// </summary>
    static readonly JSONNode Fixed = JSON.Parse("[{Rank: 1}, {Rank: 3}, {Rank: 10}]");
    /// <summary>
    /// Upper bounds in the same way: percentile 11 passes 10 and lands on 50, and 101 is above the
    /// last bound and finds no row.
    /// </summary>
    static readonly JSONNode Rated = JSON.Parse("[{Percentile: 10}, {Percentile: 50}, {Percentile: 100}]");

    /// <summary>
    /// Rank picks the table before percentile is looked at. Up to 10, the highest fixed place, the
    /// percentile of 90 plays no part; from 11 on only the percentile counts, so rank 200 at 101
    /// ends with null.
    /// </summary>
    [Theory]
    [InlineData(1, 90, "Rank 1")]
    [InlineData(4, 90, "Rank 10")]
    [InlineData(10, 90, "Rank 10")] // the last fixed place still uses the fixed rows
    [InlineData(11, 10, "Percentile 10")] // one more uses the percentiles
    [InlineData(11, 11, "Percentile 50")]
    [InlineData(200, 101, null)]
    public void Last_weeks_reward_is_a_fixed_places_row_within_the_last_of_them_else_the_percentiles(
        int rank,
        int percentile,
        string? expected
    )
    {
        var row = WeeklyRewardRow(Fixed, Rated, rank, percentile);
        // Only the fixed rows carry Rank, so its presence tells which table the row came from.
        Assert.Equal(
            expected,
            row is null ? null
                : row["Rank"].Exists ? $"Rank {row["Rank"].Value}"
                : $"Percentile {row["Percentile"].Value}"
        );
    }

    [Fact]
    public void Fixed_places_are_read_from_the_rows_keys_when_the_rows_do_not_repeat_them()
    {
        // The rows here have no Rank, so the place has to come from the key, and as a number: as
        // text, "4" would sort after "10" and miss the last row.
        var keyed = JSON.Parse(
            """{"1": {"RankDesc": "first"}, "3": {"RankDesc": "third"}, "10": {"RankDesc": "tenth"}}"""
        );
        Assert.Equal("tenth", WeeklyRewardRow(keyed, Rated, 4, 90)?["RankDesc"].Value);
        Assert.Equal("first", WeeklyRewardRow(keyed, Rated, 1, 90)?["RankDesc"].Value);
        // The limit of the fixed places comes from the keys too: 11 is past the key 10, so the
        // percentile rows take over.
        Assert.Equal("10", WeeklyRewardRow(keyed, Rated, 11, 10)?["Percentile"].Value);
    }

    [Fact]
    public void A_reward_row_gives_its_gems_and_the_first_other_reward()
    {
        // The gems stand second in the list and are still found, while the token counts as the
        // first other reward. Gold, coming after it, is not returned.
        var (gems, shown) = SplitWeeklyReward(
            JSON.Parse("{Rewards: [{Type: GuildToken, Count: 5}, {Type: MagicGem, Count: 30}, {Type: Gold, Count: 9}]}")
        );
        Assert.Equal((30, "GuildToken"), (gems, shown?["Type"].Value));
        // An empty reward list gives zero gems and a null reward, so a caller must be ready for
        // null.
        var (noGems, nothing) = SplitWeeklyReward(JSON.Parse("{Rewards: []}"));
        Assert.Equal((0, true), (noGems, nothing is null));
    }

    [Theory]
    [InlineData(null, false)]
    [InlineData("Ready", false)]
    [InlineData("DailyRewardStart", true)]
    [InlineData("WeeklyRewardStart", true)]
    public void The_guild_is_busy_only_while_its_lifecycle_is_not_ready(string? state, bool busy)
    {
        var guild = new GuildInfo();
        // A null state leaves Lifecycle out altogether, which counts as not busy, as does a record
        // that was never filled.
        guild.SetData(JSON.Parse(state is null ? "{GuildId: g}" : $"{{GuildId: g, Lifecycle: {{State: {state}}}}}"));
        Assert.Equal(busy, IsServerBusy(guild));
        Assert.False(IsServerBusy(new GuildInfo()));
    }

    /// <summary>
    /// Each row gives the six inputs in the order of the theory's parameters, then the expected
    /// button. In Prepare the application is looked at first: once it is made, a member sees
    /// whether the teams are set and a non-member, even the Master, sees that others are preparing.
    /// Without it the role decides, so a Member waits while a ViceMaster may choose who joins.
    /// </summary>
    public static TheoryData<GuildWarStateType, bool, bool, bool, GuildMemberRoleType, bool, WarButton> WarButtons =>
        new()
        {
            {
                GuildWarStateType.Ready,
                false,
                false,
                false,
                GuildMemberRoleType.Master,
                false,
                new("{GuildWar_NoGuildWarSchedule}", false, null)
            },
            {
                GuildWarStateType.Prepare,
                true,
                true,
                true,
                GuildMemberRoleType.Member,
                false,
                new("{GuildWar_ChoiceHeroesCompleted}", true, "{GuildWar}")
            },
            {
                GuildWarStateType.Prepare,
                true,
                true,
                false,
                GuildMemberRoleType.Member,
                false,
                new("{GuildWar_ChoiceHeroes}", true, "{GuildWar}")
            },
            {
                GuildWarStateType.Prepare,
                true,
                false,
                false,
                GuildMemberRoleType.Master,
                false,
                new("{GuildWar_OtherMemberIsPreparingGuildWar}", true, "{GuildWar}")
            },
            {
                GuildWarStateType.Prepare,
                false,
                false,
                false,
                GuildMemberRoleType.Member,
                false,
                new("{GuildWar_GuildMasterIsApplying}", false, "{GuildWar}")
            },
            {
                GuildWarStateType.Prepare,
                false,
                false,
                false,
                GuildMemberRoleType.ViceMaster,
                false,
                new("{GuildWar_ChoiceGuildMembersToJoin}", true, "{GuildWar_Application}")
            },
            { GuildWarStateType.Match, true, false, false, GuildMemberRoleType.Member, false, new(null, true, null) },
            {
                GuildWarStateType.Match,
                false,
                false,
                false,
                GuildMemberRoleType.Member,
                false,
                new("{GuildWar_NotJoinedGuildWar}", false, null)
            },
            { GuildWarStateType.Break, false, false, false, GuildMemberRoleType.Member, true, new(null, true, null) },
            {
                GuildWarStateType.SecondHalf,
                true,
                true,
                true,
                GuildMemberRoleType.Member,
                false,
                new("{GuildWar_NotJoinedGuildWar}", false, null)
            },
            {
                GuildWarStateType.Reward,
                false,
                false,
                false,
                GuildMemberRoleType.Member,
                false,
                new("{GuildWar_GuildWarCalculating}", true, null)
            },
        };

    /// <summary>
    /// What counts as taking part changes with the phase. In Match the application is enough
    /// without a war id; in Break a war id is enough without an application, and in SecondHalf an
    /// application with teams but no id still reads as not joined.
    /// </summary>
    [Theory]
    [MemberData(nameof(WarButtons))]
    public void The_war_button_and_notice_follow_the_phase_the_application_and_the_role(
        GuildWarStateType state,
        bool applied,
        bool member,
        bool teamsSet,
        GuildMemberRoleType role,
        bool hasWarId,
        WarButton expected
    ) => Assert.Equal(expected, WarButtonOf(new(state, applied, member, teamsSet, role, hasWarId)));

    /// <summary>
    /// Thresholds 0, 5 and 10 make two segments worth half the gauge each. Seven attendees fill the
    /// first and 2/5 of the second, 0.5 + 0.2 = 0.7, and 12 stops at 1. Zero attendees select
    /// nothing, although the first threshold is 0.
    /// </summary>
    [Theory]
    [InlineData(5, 0.5f, 1)]
    [InlineData(7, 0.7f, 1)]
    [InlineData(0, 0f, null)]
    [InlineData(12, 1f, 2)]
    public void The_daily_gauge_fills_each_segment_between_thresholds_and_marks_the_highest_reached(
        int attendees,
        float fill,
        int? selected
    )
    {
        // A width of 401 over two segments gives a whole step of 200, so the last mark stands at
        // 400 and not at 401.
        var gauge = GuildRewardRules.Daily([0, 5, 10], attendees, 401);
        Assert.Equal((fill, selected), (gauge.Fill, gauge.Selected));
        Assert.Equal([0, 200, 400], gauge.Positions);
    }

    [Fact]
    public void The_weekly_gauge_has_a_segment_more_and_a_threshold_like_the_one_before_counts_as_reached()
    {
        // Weekly segments start from zero, one for each threshold: 0 to 100, 100 to 100 and 100 to
        // 300. With 200 points the first is full, the empty second counts as full without a
        // division by zero, and the third is half full, hence 2.5 / 3.
        var gauge = GuildRewardRules.Weekly([100, 100, 300], 200, 300);
        Assert.Equal((2.5f / 3, 1), (gauge.Fill, gauge.Selected));
        Assert.Equal([100, 200, 300], gauge.Positions);
        Assert.Equal(
            (0f, (int?)null),
            (GuildRewardRules.Daily([], 3, 300).Fill, GuildRewardRules.Daily([], 3, 300).Selected)
        );
        // A single daily threshold has no segment after it to fill, so the gauge stays at 0
        // whatever the attendance.
        Assert.Equal(0f, GuildRewardRules.Daily([0], 3, 300).Fill);
    }

    /// <summary>
    /// ViceMaster reads as a promotion and Member as a demotion. A handover names both players but
    /// a tap shows the target, and naming the guild involves no player, so its nickname is empty.
    /// </summary>
    [Theory]
    [InlineData(
        "{Activity: 길드참여, Nickname: \"Wren<b>{x}\"}",
        "{GuildActivity_길드참여}",
        "Wren<b>{x}",
        "Wren<b>{x}"
    )]
    [InlineData(
        "{Activity: 길드원롤변경, Nickname: Fern, Role: ViceMaster}",
        "{GuildActivity_길드원롤변경}",
        "Fern|ViceMaster|{Promotion}",
        "Fern"
    )]
    [InlineData(
        "{Activity: 길드원롤변경, Nickname: Fern, Role: Member}",
        "{GuildActivity_길드원롤변경}",
        "Fern|Member|{Demotion}",
        "Fern"
    )]
    [InlineData("{Activity: 길드명설정, GuildName: Oak}", "{GuildActivity_길드명설정}", "Oak", "")]
    [InlineData(
        "{Activity: 길드장위임, Nickname: Wren, TargetNickname: Fern}",
        "{GuildActivity_길드장위임}",
        "Wren|Fern",
        "Fern"
    )]
    public void An_entry_of_the_record_reads_by_its_kind_and_names_whom_a_tap_shows(
        string data,
        string key,
        string values,
        string nickname
    )
    {
        var entry = GuildActivityRules.Read(JSON.Parse(data))!;
        Assert.Equal(key, entry.Key);
        // A role is shown by its name, and what players wrote is marked to be shown as it stands.
        Assert.Equal(
            values
                .Split('|')
                .Select(value =>
                    value.Contains("Master") || value == "Member" ? GuildMemberInfo.GetRoleName(value) : value
                ),
            entry.Values.Select(value => value.Trim(Markup.LiteralStart, Markup.LiteralEnd))
        );
        // The trim above would hide missing literal marks, so the first value is compared once
        // more with its marks on. They keep text such as "Wren<b>{x}" from being read as markup.
        Assert.Equal(Markup.Literal(values.Split('|')[0]), entry.Values[0]);
        Assert.Equal(nickname, entry.PopupNickname);
        // An unknown activity gives null instead of an entry.
        Assert.Null(GuildActivityRules.Read(JSON.Parse("{Activity: 알수없음, Nickname: Wren}")));
    }

    /// <summary>
    /// A time without a zone is shown as written, while a zoned one moves to the given zone, here a
    /// fixed two hours ahead: 23:30 becomes 1:30 of the next day, and 22:05 on the last day of
    /// December crosses into the new year. Text that is no time gives an empty string.
    /// </summary>
    [Theory]
    [InlineData("2024-03-05T09:07:00", "2024/3/5 9:7")]
    [InlineData("2024-03-05T23:30:00Z", "2024/3/6 1:30")]
    [InlineData("2024-12-31T22:05:00+00:00", "2025/1/1 0:5")]
    [InlineData("not a time", "")]
    public void A_date_of_the_record_has_no_leading_zeros_and_a_zoned_time_is_the_devices(string at, string text) =>
        Assert.Equal(
            text,
            GuildActivityRules.DateText(at, TimeZoneInfo.CreateCustomTimeZone("Plus2", TimeSpan.FromHours(2), "", ""))
        );
}
