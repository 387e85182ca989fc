/*
 * Checks the random arena's rules: which page a run opens, what an entry costs, which card is
 * recommended, where heroes and reward cards are placed, and which buttons the run view offers.
 * The constructor sets the win and loss limits in the config table, and the tests then pass short
 * JSON records or plain values to static methods. Results with several parts are often joined into
 * one string, so that a case reads as a single line.
 */
using Verdanel.Client.Modes;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Tests.Modes;

public sealed class RandomArenaRuleTests : TableTest
{
    /// <summary>
    /// The limits are 7 wins and 3 losses. The predicates on the panel get no limits as arguments,
    /// so this table has to be in place before they are asked.
    /// </summary>
    public RandomArenaRuleTests() =>
        Given("RandomArenaConfigInfo", "{RandomArenaMaxWinCount:{Value:7},RandomArenaMaxLoseCount:{Value:3}}");

    static JSONNode Run(string json) => JSON.Parse(json);

    static string TenHeroes => string.Join(',', Enumerable.Range(0, 10).Select(i => $"{{Index:h{i},Position:-1}}"));

    [Theory]
    [InlineData("Opened", 10, RandomArenaRules.Page.Entry)]
    [InlineData("Enabled", 9, RandomArenaRules.Page.HeroPick)]
    [InlineData("Disabled", 0, RandomArenaRules.Page.HeroPick)]
    [InlineData("Enabled", 10, RandomArenaRules.Page.Run)]
    [InlineData("Something", 10, RandomArenaRules.Page.None)]
    [InlineData("", 0, RandomArenaRules.Page.None)]
    public void The_reward_state_decides_the_page_first_and_then_the_heroes_picked(
        string reward,
        int heroes,
        RandomArenaRules.Page page
    )
    {
        var picked = string.Join(',', Enumerable.Range(0, heroes).Select(i => $"{{Index:h{i}}}"));
        // A case without a reward state becomes an empty record. It ends on no page, just as an
        // unknown state does even with ten heroes picked.
        var data = Run(reward.Length == 0 ? "{}" : $"{{Reward:{reward},Heroes:[{picked}]}}");

        Assert.Equal(page, RandomArenaRules.PageOf(data));
    }

    [Fact]
    public void The_predicates_that_the_map_the_guide_and_the_menu_ask_read_the_run_as_it_stands()
    {
        // An opened reward counts as a completed selection although the record lists no heroes.
        Assert.True(RandomArenaPanel.IsHeroSelectCompleted(Run("{Reward:Opened}")));
        // An opened practice reward is not enough by itself: with no practice counted it is not
        // yet received, with one it is.
        Assert.False(RandomArenaPanel.IsFirstPracticeRewardReceived(Run("{PracticeCount:0,PracticeReward:Opened}")));
        Assert.True(RandomArenaPanel.IsFirstPracticeRewardReceived(Run("{PracticeCount:1,PracticeReward:Opened}")));
        // Either limit ends the practice run, 7 wins or 3 losses; 6 wins fall one short.
        Assert.True(RandomArenaPanel.IsAbleToReceiveFirstPracticeReward(Run("{WinCount:7,PracticeReward:Opened}")));
        Assert.True(RandomArenaPanel.IsAbleToReceiveFirstPracticeReward(Run("{LoseCount:3,PracticeReward:Opened}")));
        Assert.False(RandomArenaPanel.IsAbleToReceiveFirstPracticeReward(Run("{WinCount:6,PracticeReward:Opened}")));
    }

    /// <summary>
    /// The rows follow the order of choice: first entry, wait over, ticket, gems, and at last the
    /// refusal. Gems need a start left, so with neither kind of start left the entry is limited
    /// even though two tickets are held.
    /// </summary>
    [Theory]
    [InlineData(true, 60, 2, 0, 0, "{FreeEntranceOnlyFirst} 0 None")]
    [InlineData(false, 0, 2, 3, 3, "{FreeEntrance} 0 None")]
    [InlineData(false, 60, 2, 0, 1, "Ticket 2 Ticket")] // the ticket comes first, even past today's other entries
    [InlineData(false, 60, 2, 1, 0, "{Entrance} 100 MagicGem")]
    [InlineData(false, 60, 0, 1, 3, "{Entrance} 100 MagicGem")]
    [InlineData(false, 60, 2, 0, 0, "{RandomArenaDailyStartCountLimited} 0 None limited")]
    public void The_entry_is_free_the_first_time_and_after_the_wait_and_else_paid_by_ticket_then_gems(
        bool isFirst,
        int minutesLeft,
        int tickets,
        int startsLeft,
        int ticketStartsLeft,
        string shown
    )
    {
        var price = RandomArenaRules.PriceOf(
            isFirst,
            TimeSpan.FromMinutes(minutesLeft),
            tickets,
            startsLeft,
            ticketStartsLeft,
            "Ticket",
            100
        );

        Assert.Equal(shown, $"{price.Label} {price.Cost} {price.CostType}{(price.IsLimited ? " limited" : "")}");
        // Waiting depends on the time alone, so it holds however the entry is paid, and a first
        // entry does not wait.
        Assert.Equal(!isFirst && minutesLeft > 0, price.IsWaiting);
    }

    /// <summary>
    /// Both parts are needed: a count without an id and an id with a count of zero each give 0.
    /// </summary>
    [Theory]
    [InlineData("{Id:t1,Count:2}", 2)]
    [InlineData("{Count:2}", 0)]
    [InlineData("{Id:t1,Count:0}", 0)]
    [InlineData("{}", 0)]
    public void Only_a_ticket_record_with_an_id_and_a_count_holds_tickets(string record, int held) =>
        Assert.Equal(held, RandomArenaRules.TicketsIn(JSON.Parse(record)));

    /// <summary>
    /// The order matters as well as the scores, since a tie goes to the position listed first here.
    /// </summary>
    static readonly (string, int)[] Defaults = [("Front", 100), ("Side", 100), ("Center", 100)];
    /// <summary>
    /// Added to a position's score for a pick of it. After Front and Side are picked both stand at
    /// 80, so Center at 100 wins and its first card, at index 1, is recommended.
    /// </summary>
    static readonly Dictionary<string, int> Penalties = new()
    {
        ["Front"] = -20,
        ["Side"] = -20,
        ["Center"] = -40,
    };

    [Theory]
    [InlineData("Side,Center,Side", "", 0)] // all equal: the first configured position with a card, its first card
    [InlineData("Center,Side,Front", "", 2)]
    [InlineData("Front,Side,Center", "Front", 1)] // a picked front lowers the front below the side
    [InlineData("Front,Center,Center", "Front,Side", 1)]
    [InlineData("Front,Side,Center", "Front,-,Front", 1)] // the count stops at the first pick without an index
    [InlineData("Back,Back,Back", "", -1)] // no offered position has a score
    public void The_recommended_card_follows_the_scores_that_the_picks_so_far_have_left(
        string offered,
        string picked,
        int card
    )
    {
        // Splitting an empty string would give one empty entry instead of no picks, so that case
        // is handled apart. A dash stands for a pick without a position.
        var positions = picked.Length == 0 ? [] : picked.Split(',').Select(p => p == "-" ? null : p).ToArray();

        Assert.Equal(card, RandomArenaRules.RecommendedCard(offered.Split(','), positions, Defaults, Penalties));
    }

    [Fact]
    public void Heroes_without_a_slot_fill_the_row_from_the_sixth_place_and_the_run_view_shows_only_the_modes_slots()
    {
        var heroes = JSON.Parse(
            "[{Index:a,Position:4},{Index:b,Position:-1},{Index:c,Position:5},{Index:d,Position:-1}]"
        );

        // In this mode positions 4 and 5 fall on places 0 and 1. The two heroes at -1 take places
        // 5 and 6 in the order they are listed, behind the five places of the slots.
        Assert.Equal(
            [(0, "a"), (5, "b"), (1, "c"), (6, "d")],
            RandomArenaRules.RowPlaces(heroes, heroes.Count, BattlePositionType._5vs5)
        );
        // A count of 2 stops after the second record, so c is left out although it has a slot.
        Assert.Equal([(0, "a"), (5, "b")], RandomArenaRules.RowPlaces(heroes, 2, BattlePositionType._5vs5));
    }

    [Theory]
    [InlineData("{PracticeCount:0}", "first-practice", "{RandomArena_Refused_PracticeFirst}")]
    [InlineData("{PracticeCount:1,PracticeReward:Enabled,WinCount:2}", "reward", null)]
    [InlineData("{PracticeCount:1,PracticeReward:Opened,WinCount:7}", "reward", null)]
    [InlineData("{PracticeCount:1,PracticeReward:Opened,WinCount:2,LoseCount:2}", "arrange abandon join", null)]
    public void The_run_views_buttons_follow_its_state(string data, string on, string? joinWaitsFor)
    {
        var state = RandomArenaRules.StateOf(Run(data), 7, 3);
        // The flags are collected in a fixed order, which the expected strings must follow.
        // Arrange is left out during a first practice, whatever CanArrange says.
        var shown = new List<string>();
        if (state.IsFirstPractice)
            shown.Add("first-practice");
        if (state.IsRewardEnable)
            shown.Add("reward");
        if (state.CanArrange && !state.IsFirstPractice)
            shown.Add("arrange");
        if (state.CanAbandon)
            shown.Add("abandon");
        if (state.CanJoin(isOpenNow: true))
            shown.Add("join");

        Assert.Equal(on, string.Join(' ', shown));
        Assert.False(state.CanJoin(isOpenNow: false));
        // The greyed join says why beside it, in the words of the refusal a join would get.
        Assert.Equal(joinWaitsFor, state.JoinWaitsFor);
    }

    [Fact]
    public void Reward_cards_lie_in_the_middle_alone_and_else_round_a_circle_from_the_top()
    {
        // Rounding to whole numbers removes the small errors of the circle's sines and cosines.
        static string Where(Vector2[] places) =>
            string.Join(' ', places.Select(at => $"{(int)MathF.Round(at.X)},{(int)MathF.Round(at.Y)}"));

        // A single card takes the given centre and ignores the radius of 100.
        Assert.Equal("0,10", Where(RandomArenaRules.CardPlaces(1, 6, new(0, 10), 100)));
        Assert.Equal("0,100 0,-100", Where(RandomArenaRules.CardPlaces(2, 6, Vector2.Zero, 100)));
        // Four cards go a quarter turn at a time: up, towards negative X, down, then towards
        // positive X.
        Assert.Equal("0,100 -100,0 0,-100 100,0", Where(RandomArenaRules.CardPlaces(4, 6, Vector2.Zero, 100)));
        Assert.Empty(RandomArenaRules.CardPlaces(0, 6, Vector2.Zero, 100));
    }

    [Fact]
    public void More_rewards_than_cards_are_laid_out_as_many_as_there_are_cards_round_the_whole_circle()
    {
        var places = RandomArenaRules.CardPlaces(8, 6, Vector2.Zero, 100);

        Assert.Equal(6, places.Length);
        // Spaced for six, not for eight: each a sixth of the circle from the one before, the first at the top.
        var degrees = places.Select(at => float.RadiansToDegrees(MathF.Atan2(at.Y, at.X))).ToArray();
        Assert.Equal(90, degrees[0], 3);
        // Atan2 jumps from 180 to -180 on the way round. The step from 150 to -150 is -300, and
        // adding 360 gives 60; the remainder brings the other steps, 420 after the addition, back
        // to 60 too.
        Assert.All(degrees.Zip(degrees.Skip(1)), pair => Assert.Equal(60, (pair.Second - pair.First + 360) % 360, 3));
    }
}
