/*
 * Checks which raid act is offered and which are locked, and how raid stamina and tokens are
 * written out. The constructor spawns an account and gives a table of three acts; a test then sets
 * the account's RaidData and asks the static methods of RaidMainPanel, which take no account as
 * argument. So the data has to be set before the call.
 */
using Verdanel.Client.Raids;

namespace Verdanel.Client.Tests.Raid;

public sealed class RaidRuleTests : TableTest
{
    readonly MyAccountInfo account;

    public RaidRuleTests()
    {
        account = Node.Spawn("Account").Add<MyAccountInfo>();
        // Act 2 opens at the last of act 1's five steps. Act 3 asks for act 9, which the table
        // does not have.
        Given(
            "RaidInfo",
            """
            {1:{Act:1,PveGameIndices:[a,b,c,d,e]},
             2:{Act:2,PveGameIndices:[f,g],UnlockCondition:{Act:1,Step:5}},
             3:{Act:3,PveGameIndices:[h],UnlockCondition:{Act:9,Step:1}}}
            """
        );
    }

    /// <summary>
    /// An act is done when ClearedStep reaches its number of steps, so 2 of 5 stays at act 1 and 5
    /// of 5 moves on to 2. The order of the clears does not matter. In the last row the raid's own
    /// Act wins, though act 1 is unfinished.
    /// </summary>
    [Theory]
    [InlineData("{}", 1)]
    [InlineData("{ActClears:[{Act:1,ClearedStep:2}]}", 1)]
    [InlineData("{ActClears:[{Act:1,ClearedStep:5}]}", 2)]
    [InlineData("{ActClears:[{Act:1,ClearedStep:5},{Act:2,ClearedStep:2}]}", 3)]
    [InlineData("{ActClears:[{Act:2,ClearedStep:2},{Act:1,ClearedStep:5}]}", 3)]
    [InlineData("{Act:2,Step:1,ActClears:[{Act:1,ClearedStep:1}]}", 2)]
    public void The_act_shown_first_is_the_summoned_one_or_the_next_to_try(string raid, int act)
    {
        account.RaidData.Value = JSON.Parse(raid);
        Assert.Equal(act, RaidMainPanel._getAutoSelectAct());
    }

    [Fact]
    public void The_last_act_stays_chosen_when_no_act_follows_it()
    {
        // Both steps of the only act are cleared, so the next would be act 2, which has no row.
        Given("RaidInfo", "{1:{Act:1,PveGameIndices:[a,b]}}");
        account.RaidData.Value = JSON.Parse("{ActClears:[{Act:1,ClearedStep:2}]}");
        Assert.Equal(1, RaidMainPanel._getNextTryAct());
    }

    /// <summary>
    /// Step 4 is one short of the condition and step 5 meets it. Act 7, which has no row, counts as
    /// locked.
    /// </summary>
    [Theory]
    [InlineData("{}", "1", false)]
    [InlineData("{}", "2", true)]
    [InlineData("{ActClears:[{Act:1,ClearedStep:4}]}", "2", true)]
    [InlineData("{ActClears:[{Act:1,ClearedStep:5}]}", "2", false)]
    [InlineData("{ActClears:[{Act:1,ClearedStep:5}]}", "3", true)]
    [InlineData("{}", "7", true)]
    public void An_act_opens_once_the_step_its_condition_names_is_cleared(string raid, string act, bool locked)
    {
        account.RaidData.Value = JSON.Parse(raid);
        Assert.Equal(locked, RaidMainPanel._isLockedAct(int.Parse(act)));
    }

    /// <summary>
    /// The refill time picks the form, not the time left: exactly 3600 still shows no hours. Whole
    /// days drop out, so 90061 seconds, a day and 01:01:01, shows only the latter.
    /// </summary>
    [Theory]
    [InlineData(3723, 14400, "01:02:03")]
    [InlineData(245, 600, "04:05")]
    [InlineData(90061, 14400, "01:01:01")]
    [InlineData(0, 3600, "00:00")]
    public void The_raid_stamina_countdown_shows_hours_only_when_a_point_takes_longer_than_one(
        int secondsLeft,
        int refillSeconds,
        string shown
    ) => Assert.Equal(shown, RaidStaminaInfo.Countdown(TimeSpan.FromSeconds(secondsLeft), refillSeconds));

    [Fact]
    public void Raid_tokens_read_against_their_most_with_thousands_marked_and_the_points_limit_stands_in()
    {
        Given("UserConfigInfo", "{RaidTokenMax:{Value:20000},RaidPointMax:{Value:300}}");
        Assert.Equal("12,345<color=#A7A29CFF>/20,000</color>", RaidTokenInfo.Text(12345, RaidTokenInfo.TokenMax()));
        Given("UserConfigInfo", "{RaidPointMax:{Value:300}}");
        // TokenMax has already read the earlier table, so the cached tables are dropped before it
        // is asked again.
        Tables.ClearAllCachedTable();
        Assert.Equal(300, RaidTokenInfo.TokenMax());
    }
}
