/*
 * Checks the rules behind the friend list and the friendly match, each a function of its arguments
 * alone. The sort order is one value that holds both the column and the direction: AfterClick
 * moves it, SortLabels shows it and Ordered applies it. The remaining cases cover login times, the
 * daily reset, the size of a draw and the opening mode.
 */
using Verdanel.Client.Social;
using static Verdanel.Client.Social.FriendListPanel.SortOrder;

namespace Verdanel.Client.Tests.Social;

public sealed class FriendRuleTests
{
    /// <summary>
    /// The direction is not carried over between columns: from Nickname_DESC the login button gives
    /// LoggedInAt_ASC.
    /// </summary>
    [Theory]
    [InlineData(Nickname_ASC, true, Nickname_DESC)]
    [InlineData(Nickname_DESC, true, Nickname_ASC)]
    [InlineData(LoggedInAt_ASC, true, Nickname_ASC)]
    [InlineData(LoggedInAt_ASC, false, LoggedInAt_DESC)]
    [InlineData(LoggedInAt_DESC, false, LoggedInAt_ASC)]
    [InlineData(Nickname_DESC, false, LoggedInAt_ASC)]
    public void Each_sort_button_turns_its_own_order_round_and_starts_it_ascending_from_the_other(
        FriendListPanel.SortOrder before,
        bool nicknameButton,
        FriendListPanel.SortOrder after
    ) => Assert.Equal(after, FriendRules.AfterClick(before, nicknameButton));

    [Theory]
    [InlineData(LoggedInAt_ASC, "{FriendList_SortByNickname}", "{FriendList_SortByLoggedInAt} ▲")]
    [InlineData(LoggedInAt_DESC, "{FriendList_SortByNickname}", "{FriendList_SortByLoggedInAt} ▼")]
    [InlineData(Nickname_ASC, "{FriendList_SortByNickname} ▲", "{FriendList_SortByLoggedInAt}")]
    [InlineData(Nickname_DESC, "{FriendList_SortByNickname} ▼", "{FriendList_SortByLoggedInAt}")]
    public void Only_the_button_of_the_order_in_force_carries_its_arrow(
        FriendListPanel.SortOrder order,
        string nickname,
        string loggedInAt
    ) => Assert.Equal((nickname, loggedInAt), FriendRules.SortLabels(order));

    [Fact]
    public void Names_sort_stably_both_ways_and_a_login_order_keeps_the_models_order()
    {
        // The tags number the friends in their incoming order, which tells the two Quinces apart.
        JSONNode[] friends = [Friend("Quince", 1), Friend("Marrowby", 2), Friend("Quince", 3), Friend("Ysolde", 4)];

        Assert.Equal([2, 1, 3, 4], Tags(FriendRules.Ordered(friends, Nickname_ASC)));
        // The Quinces stay 1 before 3, so descending is a sort of its own and not the ascending
        // list reversed.
        Assert.Equal([4, 1, 3, 2], Tags(FriendRules.Ordered(friends, Nickname_DESC)));
        // Ordered leaves a login order alone, so the list must already arrive sorted by login.
        Assert.Equal([1, 2, 3, 4], Tags(FriendRules.Ordered(friends, LoggedInAt_DESC)));
    }

    [Fact]
    public void An_unknown_login_counts_as_the_earliest()
    {
        string[] logins = ["2030-03-12T09:00:00Z", "", "2030-03-11T20:00:00Z"];

        // The empty text stands for no known login and sorts ahead of the real times, which run
        // from old to new.
        Assert.Equal(["", "2030-03-11T20:00:00Z", "2030-03-12T09:00:00Z"], FriendRules.ByLoggedInAt(logins, at => at));
    }

    /// <summary>
    /// Parts are read from the left, so a lone 7 means seven hours.
    /// </summary>
    [Theory]
    [InlineData("00:00", 0, 0, 0)]
    [InlineData("05:30", 5, 30, 0)]
    [InlineData("23:59:58", 23, 59, 58)]
    [InlineData("7", 7, 0, 0)]
    public void The_daily_reset_reads_hours_minutes_and_seconds_with_missing_parts_as_nought(
        string text,
        int hour,
        int minute,
        int second
    ) => Assert.Equal((hour, minute, second), FriendRules.DailyReset(text));

    /// <summary>
    /// The smaller of the two numbers, but never below nought: a setting of -2 draws none.
    /// </summary>
    [Theory]
    [InlineData(5, 12, 5)]
    [InlineData(5, 3, 3)]
    [InlineData(0, 3, 0)]
    [InlineData(-2, 3, 0)]
    public void A_draw_takes_no_more_than_the_setting_nor_than_there_are(int setting, int candidates, int drawn) =>
        Assert.Equal(drawn, FriendRules.RecommendationCount(setting, candidates));

    /// <summary>
    /// An empty setting, as when nothing was chosen yet, falls back to RandomArena.
    /// </summary>
    [Theory]
    [InlineData("", MyEnum.FriendModeType.RandomArena)]
    [InlineData("RandomArena", MyEnum.FriendModeType.RandomArena)]
    [InlineData("Arena", MyEnum.FriendModeType.Arena)]
    public void The_bout_opens_on_the_rules_chosen_last_or_else_the_random_arenas(
        string setting,
        MyEnum.FriendModeType mode
    ) => Assert.Equal(mode, FriendlyMatchPopup.ModeOfSetting(setting));

    static JSONNode Friend(string nickname, int tag) => new JSONClass { ["TargetNickname"] = nickname, ["Tag"] = tag };

    static int[] Tags(IEnumerable<JSONNode> friends) => [.. friends.Select(friend => friend["Tag"].AsInt)];
}
