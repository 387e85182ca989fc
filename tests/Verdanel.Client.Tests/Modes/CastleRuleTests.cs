/*
 * Checks the castle mode's small decisions: team look-ups and sums, slot names, reward rows,
 * countdown waits, guardian levels and the path of a replay request. Most tests hand literal JSON
 * or numbers to static functions of the panels and compare what comes back, so no panel is drawn.
 * The reward test also fills two tables through Given before it looks anything up. The constructor
 * adds an account component to the kept scene ahead of each case.
 */
using Verdanel.Client.Modes;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Tests.Modes;

public sealed class CastleRuleTests : TableTest
{
    /// <summary>
    /// xUnit builds a new instance for each case, so each one adds its own account node.
    /// </summary>
    public CastleRuleTests() => Scenes.Kept.Add(new Node(nameof(MyAccountInfo))).Add<MyAccountInfo>();

    static JSONNode Teams(string text) => JSON.Parse(text);

    [Fact]
    public void Team_look_ups_take_the_first_record_of_the_number_and_sums_count_only_what_is_there()
    {
        // Team 1 stands twice so that the look-up and the side's sum differ: the look-up stops at
        // the first record, 100 + 50 = 150, while the side adds the second one too, 150 + 9 = 159.
        // The second hero has no HpRate and counts as 1, which makes the team's rate (0.5 + 1) / 2
        // = 0.75.
        var teams = Teams(
            "[{TeamNumber: 1, Heroes: [{CombatPower: 100, HpRate: 0.5}, {CombatPower: 50}]}, {TeamNumber: 5, Heroes: []},"
                + " {TeamNumber: 1, Heroes: [{CombatPower: 9}]}, {TeamNumber: 2}]"
        );
        Assert.Equal(150, CastlePanel.GetCombatPowerFromTeamInfo(CastlePanel.GetTeamByTeamNumber(teams, 1)));
        Assert.Null(CastlePanel.GetTeamByTeamNumber(teams, 3));
        Assert.Null(CastlePanel.GetTeamByTeamNumber(new JSONArray(), 1));
        // Team 2 has no Heroes key at all, unlike team 5 with its empty list; a missing list must
        // sum to 0 and not throw.
        Assert.Equal(0, CastlePanel.GetCombatPowerFromTeamInfo(CastlePanel.GetTeamByTeamNumber(teams, 2)));
        // A hero without a figure is whole; a team without heroes has none left.
        Assert.Equal(0.75f, CastlePanel.GetHpRateFromTeamInfo(CastlePanel.GetTeamByTeamNumber(teams, 1)));
        Assert.Equal(0f, CastlePanel.GetHpRateFromTeamInfo(CastlePanel.GetTeamByTeamNumber(teams, 5)));
        // Guardians do not count toward a side's power in the versus scene; every hero team does.
        Assert.Equal(159, CastleMatchDirectionPanel.SidePowerOf(teams));
    }

    /// <summary>
    /// The first digit after the prefix is the step and the second the line. A name without digits
    /// gives zeros instead of failing.
    /// </summary>
    [Theory]
    [InlineData("StepLine23", 2, 3)]
    [InlineData("StepLine41", 4, 1)]
    [InlineData("StepLine", 0, 0)]
    public void A_slot_s_name_gives_its_step_and_line(string name, int step, int line) =>
        Assert.Equal((step, line), CastlePanel.StepLineOf(name));

    [Fact]
    public void A_hero_no_longer_owned_calls_for_saving_and_empty_teams_do_not()
    {
        Assert.False(CastlePanel.DiffersFromSaved(Teams("[{TeamNumber: 1, Heroes: []}, {TeamNumber: 4, Heroes: []}]")));
        // The account in this test was given no heroes, so the id here matches none of them.
        Assert.True(CastlePanel.DiffersFromSaved(Teams("[{TeamNumber: 6, Heroes: [{Id: gone, CombatPower: 10}]}]")));
    }

    [Fact]
    public void Last_week_s_reward_is_a_fixed_place_up_to_the_last_one_and_a_percentile_after_it()
    {
        // A place takes the first row whose Rank is not below it, so rank 2 falls to row 3. Rank
        // 10 still gets the fixed row in spite of its percentile of 90; rank 11 is past the last
        // row and goes by its percentile, where 25 lies above 10 and lands on 40.
        Given("CastleFixedRankRewardsInfo", "{1: {Rank: 1}, 3: {Rank: 3}, 10: {Rank: 10}}");
        Given("CastleRatedRankRewardsInfo", "{1: {Percentile: 10}, 2: {Percentile: 40}, 3: {Percentile: 100}}");
        Assert.Equal("3", CastlePanel.WeeklyRewardRow(2, 1)!["Rank"].Value);
        Assert.Equal("10", CastlePanel.WeeklyRewardRow(10, 90)!["Rank"].Value);
        Assert.Equal("40", CastlePanel.WeeklyRewardRow(11, 25)!["Percentile"].Value);
        // With the table cut down to the 10 row, percentile 25 is beyond its end. The caller gets
        // null then, so it must cope with having no row.
        Given("CastleRatedRankRewardsInfo", "{1: {Percentile: 10}}");
        Assert.Null(CastlePanel.WeeklyRewardRow(11, 25));
    }

    [Theory]
    [InlineData(null, 1)]
    [InlineData(10, 11)]
    [InlineData(99, 100)]
    public void The_ranking_asks_from_the_rank_after_the_last_shown(int? last, int next) =>
        Assert.Equal(next, CastleRankPopup.NextRank(last));

    /// <summary>
    /// The switch lies between 121 and 120 seconds: with more than two minutes left the wait is a
    /// minute, and at exactly 120 it is already one second.
    /// </summary>
    [Theory]
    [InlineData(180, 60)]
    [InlineData(121, 60)]
    [InlineData(120, 1)]
    [InlineData(5, 1)]
    public void The_weekly_countdown_redraws_each_minute_until_the_last_two(int secondsLeft, double wait) =>
        Assert.Equal(wait, CastleRankPopup.CountdownWait(TimeSpan.FromSeconds(secondsLeft)));

    /// <summary>
    /// Guardian teams start at number 4, so the place is the team number less 4: team 6 stands at
    /// 2. A place outside the icons that were built gives null, and so does team 3, which would
    /// come out at -1.
    /// </summary>
    [Theory]
    [InlineData(4, 3, 0)]
    [InlineData(6, 3, 2)]
    [InlineData(5, 1, null)] // building stopped after the first guardian: team 5 has no icon to light
    [InlineData(6, 2, null)]
    [InlineData(3, 3, null)]
    public void An_upgraded_guardian_without_an_icon_gets_no_effect(int team, int icons, int? place) =>
        Assert.Equal(place, CastleGuardianTabPanel.IconPlaceOf(team, icons));

    /// <summary>
    /// Cutting instead of rounding keeps 0.999 at 99, so a chance just short of certain does not
    /// read as 100.
    /// </summary>
    [Theory]
    [InlineData(0.755, 75)]
    [InlineData(1, 100)]
    [InlineData(0.999, 99)]
    public void A_guardian_s_chance_is_cut_to_a_whole_percentage(double chance, int percent) =>
        Assert.Equal(percent, CastleGuardianTabPanel.Percent(chance));

    [Fact]
    public void The_next_guardian_level_follows_the_table_s_order_and_the_last_has_none()
    {
        // The key after 1_1_0 is 1_5_0, which no counting up would find; the answer rests on the
        // order in which the table lists its keys.
        var levels = JSON.Parse("{\"1_1_0\": {}, \"1_5_0\": {}, \"2_1_0\": {}}");
        Assert.Equal("1_5_0", CastleGuardianTabPanel.NextKeyOf(levels, "1_1_0"));
        Assert.Null(CastleGuardianTabPanel.NextKeyOf(levels, "2_1_0"));
    }

    [Fact]
    public void A_record_that_holds_the_old_grade_is_a_replay_whatever_that_grade_is()
    {
        // Grade 0 shows that the key's presence decides: a check for a grade above zero would take
        // this record for a fresh attack.
        Assert.Equal(
            CastleDirectionType.History,
            CastleMatchDirectionPanel.DirectionOf(JSON.Parse("{OldCastleGrade: 0}"))
        );
        Assert.Equal(
            CastleDirectionType.Attack,
            CastleMatchDirectionPanel.DirectionOf(JSON.Parse("{TargetNickname: Lark}"))
        );
    }

    [Theory]
    [InlineData(-12, "-12")]
    [InlineData(8, "8")]
    public void A_defence_s_point_change_shows_a_loss_with_its_sign_and_a_gain_without(int change, string shown) =>
        Assert.Equal(shown, CastleDefenceHistoryItem.PointChange(change));

    [Theory]
    [InlineData(".", true, "/castle/defence-result/.")]
    [InlineData("..", true, "/castle/defence-result/..")]
    [InlineData("a/../b", false, "/castle/defence-result/a%2F..%2Fb")]
    [InlineData("defence-7", false, "/castle/defence-result/defence-7")]
    public void A_replay_s_id_is_one_segment_of_the_path_and_a_step_up_is_refused(string id, bool refused, string path)
    {
        // The interpolated text must be assigned straight to a RequestPath, so that the id is
        // escaped apart from the fixed path. Its slashes then become %2F and a/../b stays one
        // segment. A bare dot or two has nothing to escape, which is why those ids are refused
        // instead.
        RequestPath request = $"/castle/defence-result/{id}";
        Assert.Equal((refused, path), (request.IsRefused, request.Text));
    }

    [Fact]
    public void Only_rewards_of_a_state_make_the_ranking_button_s_alarm()
    {
        // Missing or empty information counts as no reward. Below, the same enabled weekly reward
        // counts under Ready but not under Calculating, so the state has to be looked at as well
        // as the reward.
        Assert.False(CastleRankPopup.IsAnyRewardEnabled(null));
        Assert.False(CastleRankPopup.IsAnyRewardEnabled(new JSONClass()));
        Assert.True(
            CastleRankPopup.IsAnyRewardEnabled(JSON.Parse("{Lifecycle: {State: Ready}, WeeklyReward: Enabled}"))
        );
        Assert.False(
            CastleRankPopup.IsAnyRewardEnabled(JSON.Parse("{Lifecycle: {State: Calculating}, WeeklyReward: Enabled}"))
        );
    }
}
