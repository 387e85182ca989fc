/*
 * Tests the sums and choices behind the screens after a battle: exit buttons, experience bars,
 * rewards, tips after a defeat, the sharing of spoils and the sign of a trophy change. Most tests
 * put small tables in place with Given, or load the built content, then call a static rule and
 * compare its answer. Small helpers turn an answer into a short text or list, so that a case can
 * state the outcome in words. The rules also read tables and the account that are not passed to
 * them, so these must be set up before the call.
 */
using Verdanel.Client.Battle;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Tests.Battle;

/// <summary>What the result screen, its tips and the sharing of a raid's spoils work out before they show it.</summary>
public sealed class ResultRuleTests : TableTest
{
    readonly MyAccountInfo account;

    /// <summary>
    /// Runs before each case, so what one case writes into the account's clears does not reach the
    /// next.
    /// </summary>
    public ResultRuleTests() => account = Node.Spawn("Account").Add<MyAccountInfo>();

    /// <summary>
    /// In a campaign act of three stages, a win at stage 2 offers Next and a win at stage 3 does
    /// not. Coming from hero management, or playing a series, leaves only Retry and the way to the
    /// map.
    /// </summary>
    [Theory]
    [InlineData(GAME_MODE.Campaign, true, false, 2, "Retry Next AllHero ExitToWorldMap")]
    [InlineData(GAME_MODE.Campaign, true, false, 0, "Retry ExitToWorldMap")]
    [InlineData(GAME_MODE.Campaign, true, false, 3, "Retry AllHero ExitToWorldMap")]
    [InlineData(GAME_MODE.Campaign, true, true, 2, "Retry ExitToWorldMap")]
    [InlineData(GAME_MODE.Campaign, false, false, 1, "Retry AllHero ExitToWorldMap")]
    [InlineData(GAME_MODE.Arena, true, false, 1, "")]
    [InlineData(GAME_MODE.GuildWar, false, false, 1, "")]
    [InlineData(GAME_MODE.RandomArena, true, false, 1, "ExitToWorldMap")]
    [InlineData(GAME_MODE.Rampart, true, false, 1, "AllHero ExitToWorldMap AllEquipment")]
    [InlineData(GAME_MODE.TimeRift, false, false, 1, "Retry AllHero ExitToWorldMap")]
    [InlineData(GAME_MODE.EventTimeRift, true, true, 1, "ExitToWorldMap")]
    [InlineData(GAME_MODE.Raid, true, false, 1, "AllHero ExitToWorldMap")]
    public void A_finished_game_offers_the_buttons_of_its_mode(
        GAME_MODE mode,
        bool win,
        bool fromHeroManage,
        int step,
        string shown
    )
    {
        Given("CampaignInfo", "{Easy_1:{PveGameIndices:[a,b,c]}}");
        // Stage 0 only marks a series, so the JSON gets stage 1 instead and the flag alone tells
        // the rule that it was a series.
        var info = JSON.Parse($"{{Difficulty:Easy,Act:1,Step:{Math.Max(step, 1)}}}");

        var buttons = BattleResultRules.ExitButtonsFor(mode, win, fromHeroManage, info, IsPlayOfSeries(step));

        Assert.Equal(shown, Shown(buttons));
    }

    // The rift's next step is offered when it may be started; at the day's limit that is only the act's next one.
    [Theory]
    [InlineData(1, 0, 1, "Next AllHero ExitToWorldMap")]
    [InlineData(2, 0, 1, "Next AllHero ExitToWorldMap")]
    [InlineData(2, 3, 1, "AllHero ExitToWorldMap")]
    [InlineData(2, 3, 2, "Next AllHero ExitToWorldMap")]
    [InlineData(3, 0, 3, "AllHero ExitToWorldMap")]
    public void A_won_rift_step_offers_the_next_while_it_may_be_started(
        int clearedStep,
        int wins,
        int step,
        string shown
    )
    {
        // The act has three steps, so a win at step 3 has no next one to offer.
        Given("TimeRiftInfo", "{1:{Act:1,PveGames:[{Index:a},{Index:b},{Index:c}]}}");
        Given("UserConfigInfo", "{TimeRiftDailyWinCountLimit:{Value:3}}");
        // With two steps cleared and all three daily wins used, step 1 offers no Next, since step
        // 2 is cleared already, but step 2 does, since step 3 is still to be won.
        account.TimeRiftActClearsByAct["1"] = JSON.Parse($"{{Act:1,ClearedStep:{clearedStep},DailyWinCount:{wins}}}");
        var info = JSON.Parse($"{{Act:1,Step:{step}}}");

        Assert.Equal(shown, Shown(BattleResultRules.ExitButtonsFor(GAME_MODE.TimeRift, true, false, info, false)));
    }

    /// <summary>The cases write a play of a series as stage 0.</summary>
    static bool IsPlayOfSeries(int step) => step == 0;

    [Theory]
    [InlineData(1, 1, 9, 6, "+33.33%", 0.5f, "50.00%")]
    [InlineData(1, 2, 14, 20, "+111.11%", 0.5f, "50.00%")]
    [InlineData(2, 3, 5, 10, "+35.71%", 1f, "100.00%")]
    [InlineData(3, 3, 0, 5, "", 1f, "100.00%")]
    public void The_account_gauge_divides_by_the_level_reached_and_the_gain_by_the_level_left(
        int oldLevel,
        int newLevel,
        int newExp,
        int gained,
        string gain,
        float fill,
        string percent
    )
    {
        // From level 1 to 2 with 20 gained and 14 left over, the gain is 20/18 = 111.11% and the
        // bar 14/28 = 50%. Level 3 requires 0, which marks the top: its bar is full, and a gain
        // made there has no text instead of a division by zero.
        Given("UserLevelInfo", "{1:{ExpRequired:18},2:{ExpRequired:28},3:{ExpRequired:0}}");

        var line = BattleResultRules.AccountExp(oldLevel, newLevel, newExp, gained);

        Assert.Equal(($"{newLevel}", gain, fill, percent), (line.Level, line.Gain, line.Fill, line.Percent));
    }

    [Theory]
    [InlineData(1, 0, 50, 1, 0.5f, "gain 50")]
    [InlineData(1, 50, 50, 2, 0f, "level up")]
    [InlineData(1, 0, 250, 3, 0.5f, "level up")]
    [InlineData(9, 0, 500, 10, 1f, "max")]
    [InlineData(10, 40, 50, 10, 1f, "max")]
    [InlineData(1, 30, 0, 1, 0.3f, "")]
    public void A_heros_bar_climbs_level_by_level_up_to_its_highest(
        int level,
        int exp,
        int gained,
        int reached,
        float fill,
        string marks
    )
    {
        // Each level takes 100, so 250 from level 1 uses up two levels and leaves 50, half of
        // level 3. From level 9, 500 stops at level 10 with a full bar, and the rest is dropped.
        var progress = BattleResultRules.HeroExp(level, exp, maxLevel: 10, gained, _ => 100);

        Assert.Equal((reached, fill), (progress.Level, progress.Fill));
        Assert.Equal(marks, Marks(progress));
    }

    [Fact]
    public void Heroes_at_the_top_share_their_experience_with_the_others()
    {
        Engine.WithContent();
        var (top, low) = (Hero(level: 999), Hero(level: 1));

        // Five shares of 100 make 500, which the four below the top divide into 125 each.
        Assert.Equal(125, BattleResultRules.SharedHeroExp(100, [top, low, low, low, low]));
        Assert.Equal(100, BattleResultRules.SharedHeroExp(100, [low, low]));
        // With all at the top there is no one left to divide by, and the answer is 0.
        Assert.Equal(0, BattleResultRules.SharedHeroExp(100, [top, top]));
        // The count stops at the first unit that is not the player's.
        Assert.Equal(100, BattleResultRules.SharedHeroExp(100, [null, top, low]));
    }

    [Fact]
    public void A_victory_shows_the_stage_its_bonus_and_the_contents_of_its_packages()
    {
        // Both the stage's rewards and its bonus name this package, yet its contents are expected
        // only once.
        Given("ParcelPackageInfo", "{Box:{Rewards:[{Type:Rune,Index:r,Count:1},{Type:Gold,Count:5}]}}");
        var result = JSON.Parse(
            """
            {Rewards:[{Type:EvolveMaterial,Index:c,Count:3},{Type:ParcelPackage,Index:Box,Count:1},{Type:Gold,Count:40}],
             CampaignResult:{EventBonusRewardsForCampaignReward:[{Type:EvolveMaterial,Index:c,Count:1},{Type:ParcelPackage,Index:Box}]}}
            """
        );

        var shown = BattleResultRules.RewardsShown(result);

        // The bonus is part of the stage's total, so 3 materials with a bonus of 1 are shown as 2
        // and 1. The package's gold stays an entry of its own beside the stage's 40, and the
        // package's contents come last, not marked pure.
        Assert.Equal(
            [
                "EvolveMaterial 2 pure",
                "Gold 40 pure",
                "EvolveMaterial 1 pure bonus",
                "ParcelPackage 0",
                "Rune 1",
                "Gold 5",
            ],
            shown.Select(reward =>
                $"{reward["Type"].Value} {reward["Count"].AsInt}{(reward["IsPureReward"].AsBool ? " pure" : "")}{(reward["IsBonus"].AsBool ? " bonus" : "")}"
            )
        );
        // A victory without any rewards gives an empty list and does not fail.
        Assert.Empty(BattleResultRules.RewardsShown(JSON.Parse("{Win:true}")));
    }

    [Fact]
    public void Tips_follow_the_table_until_they_fill_the_row()
    {
        Engine.WithContent();
        var (strong, weak, top) = (Hero(level: 12), Hero(level: 5), Hero(level: 999));
        var rows = Rows("SummonTemple:1 Reinforce:1 Evolve:1");

        // Sizes of 1 and 1 fill the row, so Evolve, third in the table, is left out.
        Assert.Equal(["SummonTemple", "Reinforce"], Kinds(Choose(rows, [top, weak, strong])));
        // The tip to reinforce names the highest hero who is not yet at the top: level 12, not 999
        // or 5. Among equals the first is taken.
        Assert.Same(strong, Choose(Rows("Reinforce:1"), [top, weak, strong])[0].Hero);
        Assert.Same(weak, Choose(Rows("Reinforce:1"), [weak, Hero(level: 5)])[0].Hero);
        Assert.Empty(Choose(Rows("Reinforce:1"), [top, top, top, top, top, weak, weak]));
        // A row whose tip does not fit takes no room: the only hero is at the top, so Reinforce is
        // passed over, and Transcendence with its size of 2 fills the row before SummonTemple.
        Assert.Equal(["Transcendence"], Kinds(Choose(Rows("Reinforce:2 Transcendence:2 SummonTemple:1"), [top])));
        Assert.Equal(["RandomArena"], Kinds(Choose(Rows("RandomArena:1 Promote:0"), [], GAME_MODE.RandomArena)));
    }

    [Theory]
    [InlineData(GAME_MODE.GuildWar, "{Cause:TimeOver}", "{}", "GuildWar_TimeOver")]
    [InlineData(GAME_MODE.GuildWar, "{}", "{}", "")]
    [InlineData(GAME_MODE.Campaign, "{}", "{Difficulty:Hard,Act:3,Step:7}", "Campaign_Hard_3_7")]
    [InlineData(GAME_MODE.Campaign, "{}", "{Difficulty:Hard,Act:3,Step:6}", "")]
    [InlineData(GAME_MODE.Campaign, "{}", "{Difficulty:Easy,Act:3,Step:7}", "")]
    public void A_tip_of_a_mode_shows_only_where_it_fits(GAME_MODE mode, string result, string info, string kind)
    {
        // Each row has size 1 and two would fit, so a single answer shows that the others were
        // refused for their mode, cause or stage, not for want of room.
        var rows = Rows("GuildWar_GuildWarEnd:1 GuildWar_TimeOver:1 Campaign_Hard_2_7:1 Campaign_Hard_3_7:1");

        var chosen = DefeatTipRules.Choose(rows, [], mode, JSON.Parse(result), JSON.Parse(info), "");

        Assert.Equal(kind, string.Join(' ', Kinds(chosen)));
    }

    [Fact]
    public void The_spoils_go_to_their_winners_and_a_draw_to_the_slot_that_all_chose()
    {
        var users = JSON.Parse("[{Nickname:Wren},{Nickname:Bram}]");

        // Apply writes the bids and wins into the users' own JSON, where Share reads them
        // afterwards. Nobody is not among the users, slot 7 lies outside the three rewards, and an
        // unknown or missing command does nothing.
        BidRules.Apply(
            JSON.Parse(
                """
                [{Cmd:Bid,Nickname:Wren,BiddingSlot:1},{Cmd:Bid,Nickname:Bram,BiddingSlot:1},{Cmd:Bid,Nickname:Nobody,BiddingSlot:0},
                 {Cmd:GetBiddingReward,Nickname:Bram,RewardSlot:1},{Cmd:GetBiddingReward,Nickname:Wren,RewardSlot:0},
                 {Cmd:GetBiddingReward,Nickname:Wren,RewardSlot:7},{Cmd:Sing,Nickname:Wren},{Nickname:Bram}]
                """
            ),
            users,
            rewardCount: 3
        );
        var outcome = BidRules.Share([.. users.Childs], 3);

        // One name for each reward in slot order; slot 2 was won by no one and stays empty.
        Assert.Equal(["Wren", "Bram", ""], outcome.Winners);
        Assert.Equal(1, outcome.ContestedSlot);
        Assert.Equal([0], users[0]["BiddingRewardSlots"].Childs.Select(slot => slot.AsInt));

        // Once one user's choice is -1 they no longer agree, so no slot is contested; Wren alone
        // agrees with himself on slot 1.
        users[1]["BiddingSlot"] = -1;
        Assert.Equal(-1, BidRules.Share([.. users.Childs], 3).ContestedSlot);
        Assert.Equal(1, BidRules.Share([users[0]], 3).ContestedSlot);
    }

    /// <summary>
    /// A number's own text carries only a minus, so the plus has to be added, for zero as well.
    /// </summary>
    [Theory]
    [InlineData(5, "+5")]
    [InlineData(-12, "-12")]
    [InlineData(0, "+0")]
    public void A_change_of_trophies_shows_its_sign(int change, string text) =>
        Assert.Equal(text, Battle_Panel_ArenaMatched.Signed(change));

    /// <summary>
    /// The names come out in the order of this list, and the cases must write them in that same
    /// order; no buttons at all give an empty text.
    /// </summary>
    static string Shown(BattleResultRules.ExitButtons buttons) =>
        string.Join(
            ' ',
            new[]
            {
                (buttons.Retry, "Retry"),
                (buttons.Next, "Next"),
                (buttons.AllHero, "AllHero"),
                (buttons.ExitToWorldMap, "ExitToWorldMap"),
                (buttons.AllEquipment, "AllEquipment"),
            }
                .Where(button => button.Item1)
                .Select(button => button.Item2)
        );

    /// <summary>
    /// The level-up arm is tried first, so the case that goes from 9 to 10 and expects "max" also
    /// demands that LevelUp is not set on reaching the highest level.
    /// </summary>
    static string Marks(BattleResultRules.HeroExpProgress progress) =>
        progress switch
        {
            { LevelUp: true } => "level up",
            { MaxLevel: true } => "max",
            { ShowsGain: true } => $"gain {progress.GainPercent:0}",
            _ => "",
        };

    /// <summary>
    /// Each hero gets a fresh Id, so two of the same level remain different heroes.
    /// </summary>
    HeroData Hero(int level)
    {
        if (!MyAccountInfo.IsCreated())
            Node.Spawn("Account").Add<MyAccountInfo>();
        return new(
            JSON.Parse($"{{Id:{Guid.NewGuid():N},Index:corvane,EvolveGrade:3,Level:{level},SkillLevels:[1,1,1]}}")
        );
    }

    /// <summary>
    /// Each word is kind:size, and the order of the words becomes the order of the table, which
    /// decides which tips come first.
    /// </summary>
    static List<JSONNode> Rows(string kinds) =>
        [
            .. kinds
                .Split(' ')
                .Select(kind => kind.Split(':'))
                .Select(part => JSON.Parse($"{{Type:{part[0]},Use:true,Size:{part[1]}}}")),
        ];

    /// <summary>
    /// The result and the stage info are empty here, so only the rows, the heroes and the mode
    /// decide; tips that depend on a cause or a stage are tested by calling the rule directly.
    /// </summary>
    static List<DefeatTipRules.Chosen> Choose(
        List<JSONNode> rows,
        HeroData?[] heroes,
        GAME_MODE mode = GAME_MODE.Campaign
    ) => DefeatTipRules.Choose(rows, heroes, mode, new JSONClass(), new JSONClass(), "");

    static string[] Kinds(List<DefeatTipRules.Chosen> chosen) => [.. chosen.Select(tip => tip.Kind.ToString())];
}
