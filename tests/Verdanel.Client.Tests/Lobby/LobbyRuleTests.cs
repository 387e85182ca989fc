using Verdanel.Client.Lobby;

namespace Verdanel.Client.Tests.Lobby;

public sealed class LobbyRuleTests : TableTest
{
    public LobbyRuleTests()
    {
        Node.Spawn("Account").Add<MyAccountInfo>();
        Given("UserConfigInfo", "{MaxUserLevel:{Value:5}}");
        Given(
            "UserLevelInfo",
            "{1:{Level:1,Rewards:[]},2:{Level:2,Rewards:[{Type:Gold,Count:1}]},3:{Level:3,Rewards:[{Type:Gold,Count:2}]},4:{Level:4,Rewards:[]},5:{Level:5,Rewards:[{Type:Gold,Count:3}]}}"
        );
    }

    [Theory]
    [InlineData(1, 0, null)]
    [InlineData(2, 0, "2 waits")]
    [InlineData(3, 0, "2 waits")]
    [InlineData(3, 2, "3 waits")]
    [InlineData(3, 3, "4")]
    [InlineData(5, 5, null)]
    public void The_lobby_button_shows_the_next_level_reward_and_hides_before_the_first_and_at_the_cap(
        int level,
        int usedLevel,
        string? shown
    )
    {
        var presented = DynamicUserLevelRewardButton.Presented(level, usedLevel);

        Assert.Equal(shown, presented is { } it ? $"{it.Level}{(it.IsWaiting ? " waits" : "")}" : null);
    }

    [Fact]
    public void The_next_reward_skips_levels_without_one_and_ends_when_all_are_taken()
    {
        Assert.Equal([2, 3, 5, 5, -1], new[] { 0, 2, 3, 4, 5 }.Select(UserLevelRewardListPopup.NextRewardLevel));
    }

    [Fact]
    public void Bars_read_in_aligned_rows_of_five_from_the_lowest_level_at_the_top_left()
    {
        // Twelve bars, bar 0 the highest: two whole rows from the lowest level, then a short row that ends with the highest.
        var places = Enumerable.Range(0, 12).Select(bar => LevelRewardStairs.Of(bar, 12)).ToList();

        Assert.All(places, place => Assert.Equal(Anchor.TopLeft, place.Anchor));
        Assert.Equal([26f, 178, 330, 482, 634], places[7..12].Select(place => place.Position.X).Reverse());
        Assert.Equal([26f, 178], places[0..2].Select(place => place.Position.X).Reverse());
        Assert.Single(places[7..12].Select(place => place.Position.Y).Distinct());
        Assert.Equal(-LevelRewardStairs.ViewMargin, places[11].Position.Y);
        Assert.True(places[11].Position.Y > places[6].Position.Y && places[6].Position.Y > places[0].Position.Y);
        Assert.Single(places.Select(place => place.Height).Distinct());

        var lowestFoot = places.Max(place => place.Height - place.Position.Y);
        Assert.Equal(LevelRewardStairs.ContentHeight(12), lowestFoot + LevelRewardStairs.ViewMargin);
        Assert.True(LevelRewardStairs.ContentHeight(10) < lowestFoot);
        Assert.Equal(
            LevelRewardStairs.ContentWidth - LevelRewardStairs.SideGap,
            places[7].Position.X + LevelRewardStairs.BarWidth
        );
    }

    [Fact]
    public void No_bar_covers_another_and_a_bar_low_in_the_list_is_scrolled_to_the_top_of_the_view()
    {
        const int count = 16;
        var cards = Enumerable.Range(0, count).Select(bar => Card(bar, count)).ToList();

        foreach (var (i, card) in cards.Index())
        foreach (var other in cards[(i + 1)..])
            Assert.False(card.Meets(other), $"{card} meets {other}");

        var content = LevelRewardStairs.ContentHeight(count);
        var view = LevelRewardStairs.ViewHeight;
        Assert.Equal(0, LevelRewardStairs.ScrollTo(count - 1, count, view));
        Assert.Equal(cards[10].Top - LevelRewardStairs.ViewMargin, LevelRewardStairs.ScrollTo(10, count, view));
        Assert.Equal(content - view, LevelRewardStairs.ScrollTo(0, count, view));
    }

    // In content units, y down from the top.
    readonly record struct CardArea(float Left, float Top, float Right, float Bottom)
    {
        public bool Meets(CardArea other) =>
            Left < other.Right && other.Left < Right && Top < other.Bottom && other.Top < Bottom;
    }

    static CardArea Card(int bar, int count)
    {
        var place = LevelRewardStairs.Of(bar, count);
        var left = place.Anchor.X * (LevelRewardStairs.ContentWidth - LevelRewardStairs.BarWidth) + place.Position.X;
        var top = -place.Position.Y;
        return new(left, top, left + LevelRewardStairs.BarWidth, top + place.Height);
    }

    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(9, 7, 77)]
    [InlineData(3, 3, 100)]
    public void The_win_rate_is_cut_towards_zero_and_no_games_is_none(int games, int wins, int rate) =>
        Assert.Equal(rate, MasterRankInfoPanel.WinRate(games, wins));

    [Fact]
    public void A_dropped_skill_leaves_a_gap_that_the_next_choice_fills_and_a_fourth_is_refused()
    {
        var slots = UserMasterSkillPanel.SlotsOf(["a", "b", "c"]);

        Assert.True(UserMasterSkillPanel.Toggle(slots, "b"));
        Assert.Equal("a``c", string.Join('`', slots));
        Assert.True(UserMasterSkillPanel.Toggle(slots, "d"));
        Assert.False(UserMasterSkillPanel.Toggle(slots, "e"));
        Assert.Equal(["a", "d", "c"], slots);
        Assert.Equal(["a", "", ""], UserMasterSkillPanel.SlotsOf(["a"]));
    }

    [Theory]
    [InlineData(65, "05:00")]
    [InlineData(0, "00:00")]
    [InlineData(2.5, "02:30")]
    public void The_stamina_countdown_shows_minutes_and_seconds_without_hours(double minutes, string text) =>
        Assert.Equal(text, StaminaInfo.Countdown(TimeSpan.FromMinutes(minutes)));

    [Theory]
    [InlineData(true, true, "{NewCostumeNoticeDesc}\n{NewHeroRebornNoticeDesc}")]
    [InlineData(true, false, "{NewCostumeNoticeDesc}")]
    [InlineData(false, false, "")]
    public void The_menu_icon_tells_each_kind_of_news_on_a_line(bool costume, bool reborn, string text) =>
        Assert.Equal(text, NavigationMenuIcon.NoticeText(costume, reborn));

    [Theory]
    [InlineData(true, false, false, "remove")]
    [InlineData(false, false, false, "request")]
    [InlineData(false, true, false, "cancel")]
    [InlineData(false, false, true, "request answer")]
    public void The_profile_offers_the_friend_actions_that_fit(
        bool friend,
        bool requested,
        bool requestedBy,
        string actions
    )
    {
        var (request, cancel, answer, remove) = MasterInfoPopup.FriendActions(friend, requested, requestedBy);
        string[] shown =
        [
            request ? "request" : "",
            cancel ? "cancel" : "",
            answer ? "answer" : "",
            remove ? "remove" : "",
        ];

        Assert.Equal(actions, string.Join(' ', shown.Where(action => action.Length > 0)));
    }

    [Theory]
    [InlineData("{LimitLevel:30}", 30, true)]
    [InlineData("{LimitLevel:30}", 31, false)]
    [InlineData("{LimitLevel:0}", 99, true)]
    [InlineData("{LimitLevel:0,UserTagNames:[Veteran]}", 5, false)]
    [InlineData("{LimitLevel:0,UserTagNames:[Newcomer]}", 5, true)]
    public void A_job_event_is_offered_up_to_its_level_limit_to_holders_of_its_tags(
        string row,
        int level,
        bool offered
    ) =>
        Assert.Equal(
            offered,
            PortraitPanel.IsEligibleJobEvent(JSON.Parse(row), level, tags => tags.Texts().Contains("Newcomer"))
        );

    [Fact]
    public void A_job_event_without_a_row_is_offered_while_it_runs() =>
        Assert.True(PortraitPanel.IsEligibleJobEvent(JSONNode.Missing, 60, _ => false));

    // Cells 70 tall, with the market's time making one 100; one column may be 500 long, more columns as given.
    [Theory]
    [InlineData(6, 200, 3)] // a grid above the signs, though one column would reach the foot
    [InlineData(9, 200, 4)] // four, four and a lone one in the first column, below the signs
    [InlineData(10, 200, 5)] // two in a last row may not reach below the signs
    [InlineData(6, 90, 1)] // no grid fits above the signs: one column down to the foot
    [InlineData(14, 200, 6)] // nothing fits: the most columns there are
    public void The_side_grid_takes_the_fewest_columns_that_keep_it_above_the_signs(
        int buttons,
        float aboveSigns,
        int columns
    )
    {
        var heights = Enumerable.Range(0, buttons).Select(i => i == 3 ? 100f : 70f).ToArray();

        Assert.Equal(columns, PortraitPanel.SideGridColumnsFor(heights, (500, aboveSigns), most: 6));
    }

    // Nine buttons stood four, four and one, the last alone on a third row: given the cells' widths (80 each, 8 apart),
    // the grid takes the fewest columns that leave no button alone on its last row, within the room it has; where
    // that room is too narrow, it falls back to the lone last button, and never takes more columns than it holds.
    [Theory]
    [InlineData(9, 200, 440, 5)] // five and four, since four would leave one alone
    [InlineData(9, 200, 400, 4)] // five do not fit the room: four, four and a lone one
    [InlineData(6, 200, 440, 3)] // three and three, as before
    [InlineData(9, 130, 440, 5)] // no whole grid fits above the signs: the most columns that the room holds
    [InlineData(14, 200, 350, 4)] // nothing fits: the most columns that the room holds, not all there are
    public void The_side_grid_leaves_no_button_alone_on_its_last_row_where_its_room_allows(
        int buttons,
        float aboveSigns,
        float room,
        int columns
    )
    {
        var heights = Enumerable.Range(0, buttons).Select(i => i == 3 ? 100f : 70f).ToArray();
        var widths = Enumerable.Repeat(80f, buttons).ToArray();

        Assert.Equal(columns, PortraitPanel.SideGridColumnsFor(heights, (500, aboveSigns), most: 6, widths, room));
    }
}
