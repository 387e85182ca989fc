/*
 * Checks the decisions behind repeated and background play as plain calls, without an engine or an
 * account. The first half judges a finished battle with RepeatPlayRules.Check, through a helper
 * whose defaults let the series go on, and then builds what a restart sends. The second half
 * covers the count of a wanted reward, the number of plays that stamina allows, the power margin
 * for an unattended team and the clock of a run. Inputs are values or small functions, so the
 * tests share nothing but the constant wanted reward.
 */
using Verdanel.Client.Modes;
using static Verdanel.Client.Core.MyEnum;
using Condition = Verdanel.Client.Model.MyAccountInfo.CampaignContinuousGameInfoCondition;

namespace Verdanel.Client.Tests.RepeatPlay;

public class RepeatPlayRulesTests
{
    /// <summary>
    /// The reward rule is met at five Primers; the reward counts in the cases are chosen around
    /// that number.
    /// </summary>
    static readonly JSONNode Wanted = JSON.Parse("""{"Type":"ExpBook","Index":"Primer","Count":5}""");

    /// <summary>
    /// Parsing and writing again gives the expected text the same spacing as the actual one.
    /// </summary>
    static string Json(string text) => JSON.Parse(text).ToString();

    /// <summary>
    /// Turns every stop rule on; a case switches one off using a with expression.
    /// </summary>
    static Condition All(int plays = 3) => new(plays, MaxLevel: true, Defeat: true, GetReward: true, Wanted);

    static List<JSONNode> Rewards(string json) => [.. JSON.Parse(json).Childs];

    /// <summary>
    /// The defaults describe a first play that was won, with heroes still growing, no rewards and
    /// room in the inventory, so a test names only what it changes. The growth check and the
    /// reward's name go in as functions; the name comes back among the verdict's parameters.
    /// </summary>
    static RepeatPlayRules.Verdict Check(
        Condition condition,
        int playCount = 1,
        bool win = true,
        bool canGrow = true,
        string rewards = "[]",
        int rewardCount = 0,
        bool full = false
    ) =>
        RepeatPlayRules.Check(
            condition,
            playCount,
            win,
            () => canGrow,
            Rewards(rewards),
            rewardCount,
            () => "Primer",
            full
        );

    /// <summary>
    /// A null stop means that the series goes on. Each stopping row meets one stop condition and
    /// leaves the others clear, so its message can come from that rule alone. The first column is
    /// only the text shown on failure.
    /// </summary>
    public static TheoryData<string, Condition, int, bool, bool, int, bool, string?> Cases =>
        new()
        {
            // what, condition, play count, win, a hero can grow, reward count before, inventory full, stop
            { "the last play stops", All(3), 3, true, true, 0, false, "CampaignContinuousGameStopped_ByMaxPlayCount" },
            { "a loss stops", All(), 1, false, true, 0, false, "CampaignContinuousGameStopped_ByLose" },
            { "a loss goes on without its rule", All() with { Defeat = false }, 1, false, true, 0, false, null },
            { "no hero grows", All(), 1, true, false, 0, false, "CampaignContinuousGameStopped_ByMaxLevel" },
            {
                "levels do not matter without their rule",
                All() with
                {
                    MaxLevel = false,
                },
                1,
                true,
                false,
                0,
                false,
                null
            },
            { "enough reward stops", All(), 1, true, true, 3, false, "CampaignContinuousGameStopped_ByGetProperty" },
            {
                "a full inventory stops last",
                All(),
                1,
                true,
                true,
                0,
                true,
                "CampaignContinuousGameStopped_ByHeroInventoryFull"
            },
            { "all well goes on", All(), 1, true, true, 0, false, null },
        };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_result_stops_the_series_by_the_first_rule_that_applies(
        string what,
        Condition condition,
        int playCount,
        bool win,
        bool canGrow,
        int rewardCount,
        bool full,
        string? stop
    )
    {
        // Every case wins two Primers: 3 before makes 5 and meets the wanted count, while 0 before
        // makes 2 and does not.
        const string twoPrimers = """[{"Type":"ExpBook","Index":"Primer","Count":2}]""";
        var verdict = Check(condition, playCount, win, canGrow, twoPrimers, rewardCount, full);
        Assert.True(stop == verdict.StopMessage, what);
    }

    [Fact]
    public void Only_rewards_of_the_same_type_and_index_count_and_every_one_of_them_does()
    {
        // 2 + 1 = 3 Primers count. The Gold shares only the index and the Tome only the type, so
        // neither is added, and 3 is still below the wanted 5.
        var verdict = Check(
            All(10),
            rewards: """
            [{"Type":"ExpBook","Index":"Primer","Count":2},{"Type":"Gold","Index":"Primer","Count":50},
             {"Type":"ExpBook","Index":"Tome","Count":9},{"Type":"ExpBook","Index":"Primer","Count":1}]
            """
        );
        Assert.Equal((true, 3), (verdict.GoesOn, verdict.RewardCount));

        // The count carried over from earlier plays is added to this one's: 3 + 2 = 5, and
        // reaching the number exactly is enough to stop.
        var reached = Check(All(10), rewards: """[{"Type":"ExpBook","Index":"Primer","Count":2}]""", rewardCount: 3);
        Assert.Equal(("CampaignContinuousGameStopped_ByGetProperty", 5), (reached.StopMessage, reached.RewardCount));
        Assert.Equal(["Primer", 5], reached.Parameters);
    }

    [Fact]
    public void The_rewards_of_a_play_that_ends_the_series_by_its_count_are_not_counted()
    {
        // The play limit is judged before rewards are added up, so the count stays at the 0 it
        // came with, and the message's parameter is the limit of 3.
        var verdict = Check(All(3), playCount: 3, rewards: """[{"Type":"ExpBook","Index":"Primer","Count":2}]""");
        Assert.Equal(0, verdict.RewardCount);
        Assert.Equal([3], verdict.Parameters);
    }

    [Fact]
    public void A_restart_sends_each_saved_hero_at_its_slots_place_and_leaves_out_the_rest()
    {
        // Slot 1 is empty and slot 3 has a hero but the place -1; either is reason enough to leave
        // a slot out. Slots past the array answer with an empty id, so the method may ask for more
        // slots than were saved.
        string[] saved = ["h0", "", "h2", "h3"];
        var team = RepeatPlayRules.RestartTeam(
            slot => slot < saved.Length ? saved[slot] : "",
            slot => slot == 3 ? -1 : 10 + slot
        );
        // The place comes from the second function and not from the order in the list: slot 2
        // keeps 12 although it is the second hero sent.
        Assert.Equal([("h0", 10), ("h2", 12)], team.Childs.Select(hero => (hero["Id"].Value, hero["Position"].AsInt)));
    }

    [Fact]
    public void A_restart_takes_the_master_skills_of_the_players_own_entry()
    {
        // The other player comes first, so taking the first entry instead of matching the nickname
        // would give X.
        var stage = JSON.Parse(
            """
            {"Users":[{"Nickname":"Other","MasterSkills":[{"MasterSkillIndex":"X"}]},
                      {"Nickname":"Me","MasterSkills":[{"MasterSkillIndex":"Heal"},{"MasterSkillIndex":"Haste"}]}]}
            """
        );
        Assert.Equal(Json("""["Heal","Haste"]"""), RepeatPlayRules.MasterSkillsOf(stage, "Me").ToString());
        // An unknown nickname gives an empty array, which can be sent as it is, and not null.
        Assert.Equal(Json("[]"), RepeatPlayRules.MasterSkillsOf(stage, "Nobody").ToString());
    }

    [Theory]
    [InlineData("ExpBook", "Primer", 50)] // the largest of 1, 3 and 5, for each of ten plays
    [InlineData("Gold", "", 10)] // no box gives it: one a play
    public void The_wanted_count_is_the_most_that_a_box_gives_for_every_play(string type, string index, int count)
    {
        // The Tome row has the highest count but another index; were it matched by type alone, ten
        // plays would give 90 instead of 5 x 10 = 50.
        var rows = JSON.Parse(
            """
            [{"PropertyType":"ExpBook","PropertyIndex":"Primer","PropertyCount":1},
             {"PropertyType":"ExpBook","PropertyIndex":"Primer","PropertyCount":5},
             {"PropertyType":"ExpBook","PropertyIndex":"Primer","PropertyCount":3},
             {"PropertyType":"ExpBook","PropertyIndex":"Tome","PropertyCount":9}]
            """
        ).Childs;
        Assert.Equal(count, ContinuousGameConditionPanel.WantedCount(type, index, rows, 10));
    }

    /// <summary>
    /// Whole plays only: 60 / 6 = 10, and 5 / 6 = 0. A cost of zero must be handled before the
    /// division, and then the upper limit alone decides.
    /// </summary>
    [Theory]
    [InlineData(100, 60, 6, 10)]
    [InlineData(5, 60, 6, 5)] // no more than the most
    [InlineData(100, 5, 6, 0)] // not even one
    [InlineData(100, 5, 0, 100)] // a free stage
    public void Background_play_orders_what_the_stamina_pays_for(int most, int stamina, int cost, int plays) =>
        Assert.Equal(plays, BackgroundPlayStartPanel.MostPlays(most, stamina, cost));

    /// <summary>
    /// A known comparison decides by itself: Disadvantage refuses even the stronger team, and
    /// Advantage passes without a margin. Only Unknown falls back on the numbers. With a margin of
    /// 0.1 on 10000, a team of 9500 is 500 short and may go, while 8500 is 1500 short and may not.
    /// An enemy power of zero refuses too.
    /// </summary>
    [Theory]
    [InlineData(CombatPowerCompareResult.Disadvantage, 0.1, 11500, 10000, false)]
    [InlineData(CombatPowerCompareResult.Equality, 0.1, 9500, 10000, true)]
    [InlineData(CombatPowerCompareResult.Advantage, 0, 11500, 10000, true)]
    [InlineData(CombatPowerCompareResult.Unknown, 0.1, 9500, 10000, true)]
    [InlineData(CombatPowerCompareResult.Unknown, 0.1, 8500, 10000, false)]
    [InlineData(CombatPowerCompareResult.Unknown, 0, 20000, 10000, false)] // no margin, never
    [InlineData(CombatPowerCompareResult.Unknown, 0.1, 9500, 0, false)]
    public void A_team_may_go_away_alone_when_it_comes_within_the_margin(
        CombatPowerCompareResult result,
        double margin,
        int team,
        int enemy,
        bool may
    ) => Assert.Equal(may, BackgroundPlayStartPanel.MayStart(result, margin, team, enemy));

    /// <summary>
    /// Columns are seconds since the start, seconds shortened, plays done, seconds into the current
    /// play, seconds left and whether it is over. With 300 shortened, 1000 counts as 1300: two
    /// plays of 600, 100 into the third and 500 left. Past the end the time left goes below zero,
    /// as 1800 - 1801 = -1 shows.
    /// </summary>
    [Theory]
    [InlineData(1000, 0, 1, 400, 800, false)] // a third of the way through the second of three plays
    [InlineData(1000, 300, 2, 100, 500, false)] // shortened seconds count as fought
    [InlineData(1801, 0, 3, 1, -1, true)]
    [InlineData(0, 0, 0, 0, 1800, false)]
    public void A_runs_progress_follows_the_servers_clock(
        int elapsed,
        int shortened,
        int done,
        int into,
        int left,
        bool finished
    )
    {
        // The clock takes both the start and the current time as arguments, so a fixed date makes
        // the result independent of when the test runs.
        var start = new DateTime(2030, 1, 1, 0, 0, 0, DateTimeKind.Utc);
        var clock = BackgroundPlayStatePanel.RunClock.Of(start, 600, 3, shortened, start.AddSeconds(elapsed));
        Assert.Equal((done, into, left, finished), (clock.Done, clock.Into, clock.Left, clock.Finished));
    }

    [Fact]
    public void A_run_whose_plays_take_no_time_is_over_at_once_and_divides_by_nothing()
    {
        var start = new DateTime(2030, 1, 1, 0, 0, 0, DateTimeKind.Utc);
        // Zero seconds per play would make the number of plays done a division by zero; the run
        // must count all three as done instead.
        var clock = BackgroundPlayStatePanel.RunClock.Of(start, 0, 3, 0, start.AddSeconds(5));
        Assert.Equal((3, true), (clock.Done, clock.Finished));
        // The gauge is full and has no number to go with it.
        Assert.Equal((1f, (int?)null), clock.Gauge(0, 3));
    }
}
