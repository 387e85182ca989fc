/*
 * Checks the arithmetic of rewards and the conditions under which one waits to be collected. Tests
 * put the rules into tables with Given and the progress into the account, then ask Util; the tests
 * of merging, subtracting, daily tries and jungle teams pass their data directly. The constructor
 * sets the server's time zone offset to 0, so midnight in the newbie test is midnight UTC.
 */
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Tests.Helpers;

public sealed class RewardRuleTests : TableTest
{
    readonly MyAccountInfo account;

    public RewardRuleTests()
    {
        account = Node.Spawn("Account").Add<MyAccountInfo>();
        TimeManager.SetServerTimeZoneOffset(0);
    }

    [Fact]
    public void Merging_adds_up_currencies_and_keeps_different_heroes_apart()
    {
        var held = Array("[{Type:Gold,Index:a,Count:5},{Type:Hero,Index:wren,Count:1}]");
        var won = Array("[{Type:Gold,Count:10},{Type:Hero,Index:ash,Count:1},{Type:Hero,Index:ash,Count:1}]");

        Util.MergeRewards(held, won);

        // Gold is matched by type alone, although only the held one has an index: 5 + 10 = 15.
        // Heroes also need the same index, so ash is added next to wren and its two entries become
        // 2. The counts in won stay 10 1 1, so the added entry must not be the node from won
        // itself.
        Assert.Equal(("a wren ash", "15 1 2", "10 1 1"), (Column(held), Column(held, "Count"), Column(won, "Count")));
    }

    [Fact]
    public void A_bonus_comes_off_the_first_reward_of_the_same_thing()
    {
        var totals = Array("[{Type:Gold,Count:0},{Type:Gold,Count:500},{Type:Rune,Count:3}]");

        // The first Gold holds 0 and is passed over, so the 100 comes off the 500. The Rune bonus
        // has an index that the total lacks, so it matches nothing. The spreads make new lists of
        // the same nodes, which is why the change shows in totals.
        Util.SubtractBonusRewards([.. totals], [.. Array("[{Type:Gold,Count:100},{Type:Rune,Index:1,Count:1}]")]);

        Assert.Equal("0 400 3", Column(totals, "Count"));
    }

    /// <summary>
    /// The currency name finds its Cost column whatever its case. MagicGem goes through an index
    /// into MagicGemCostInfo, and a column named exactly like the currency wins over its Cost
    /// column, 4 over 9. Cash has no column here and gives 0, not the gold price.
    /// </summary>
    [Theory]
    [InlineData("{CurrencyType:gold,GoldCost:1200}", "1200")]
    [InlineData("{CurrencyType:EventToken,EventTokenCost:0.25}", "0.25")]
    [InlineData("{CurrencyType:MagicGem,MagicGemCostIndex:7}", "30")]
    [InlineData("{CurrencyType:PuzzleEventNormalToken,PuzzleEventNormalToken:4,PuzzleEventNormalTokenCost:9}", "4")]
    [InlineData("{CurrencyType:Cash,GoldCost:1}", "0")]
    public void A_price_is_read_from_its_currencys_column(string product, string price)
    {
        Given("MagicGemCostInfo", "{7:{MagicGemCost:30}}");
        Assert.Equal(price, Util.GetCostString(JSON.Parse(product)));
    }

    /// <summary>
    /// Days follow the calendar and not 24 hours from the start at 10:00, so day 2 is open after 14
    /// hours. Midnight itself still counts to the day before: day 7 opens one second later.
    /// </summary>
    [Theory]
    [InlineData("01T10:00:00", 1)]
    [InlineData("02T00:00:01", 2)]
    [InlineData("07T00:00:00", 6)]
    [InlineData("07T00:00:01", 7)]
    public void A_newbie_day_opens_at_each_midnight(string now, int openDays)
    {
        Given("NewbieQuestDayRewardInfo", "{7:{Day:7}}");
        Given("SystemConfigInfo", "{NewbieQuestExpireDay:{Value:14}}");
        account.QuestProgressInfo.Value = JSON.Parse("""{Newbie:{StartedAt:"2030-01-01T10:00:00Z"}}""");
        TimeManager.SetTime($"2030-01-{now}Z");

        var left = Util.GetNewbieQuestLeftTime(QuestType.Newbie);

        Assert.Equal(
            openDays,
            Enumerable.Range(1, 7).Count(day => !Util.IsNewbieQuestLock(QuestType.Newbie, left, day))
        );
    }

    /// <summary>
    /// With steps at 3, 6 and 9, completing 6 after collecting at 3 leaves step 6 waiting.
    /// Completing 2 reaches no step.
    /// </summary>
    [Theory]
    [InlineData(6, 3, true)]
    [InlineData(6, 6, false)]
    [InlineData(2, 0, false)]
    public void A_progress_reward_waits_between_reaching_a_step_and_collecting_it(int completed, int used, bool waits)
    {
        Given("WeeklyQuestProgressInfo", "{3:{},6:{},9:{}}");
        account.QuestProgressInfo.Value = JSON.Parse(
            $"{{Weekly:{{CompleteCount:{completed},UsedCompleteCount:{used}}}}}"
        );
        Assert.Equal(waits, Util.CanReceiveQuestProgressReward(QuestType.Weekly));
    }

    /// <summary>
    /// Goals lie at 1, 3 and 5. Used tries are those already paid for, so 3 used and 4 made wait
    /// for goal 5. Past the last goal the surplus is 7 - 5 = 2, which is enough for a repeat of 2
    /// but not of 3; a repeat of 0 means there is none.
    /// </summary>
    [Theory]
    [InlineData(1, 3, 0, 3, DailyTryRewardStatus.DailyTryRewardEnable)]
    [InlineData(3, 4, 0, 5, DailyTryRewardStatus.DailyTryRewardDisable_CanGet)]
    [InlineData(5, 7, 0, 5, DailyTryRewardStatus.DailyTryRewardAlreadyReceived_NoRepeatReward)]
    [InlineData(5, 7, 2, 5, DailyTryRewardStatus.DailyTryRewardAlreadyReceived_RepeatRewardEnable)]
    [InlineData(5, 7, 3, 5, DailyTryRewardStatus.DailyTryRewardAlreadyReceived_RepeatRewardDisable)]
    public void Daily_tries_pay_at_each_goal_and_then_repeat(
        int used,
        int tries,
        int repeat,
        int goal,
        DailyTryRewardStatus status
    )
    {
        Given("Tries", "{1:{},3:{},5:{}}");
        var record = new JSONClass { ["DailyUsedParticipationCount"] = used, ["DailyParticipationCount"] = tries };

        var found = Util.GetDailyTryRewardStatus(record, "Tries", repeat, out _, out _, out _, out var nextGoal);

        Assert.Equal((status, goal), (found, nextGoal));
    }

    [Fact]
    public void A_job_event_offers_its_jobs_rewards_and_then_its_own()
    {
        Given("JobEventInfo", "{e:{CompleteRewards:[{Type:Gold}]}}");
        Given(
            "JobInfo",
            "{steps:{Index:steps,JobEventIndex:e,MaxCount:20,Counts:[10,20]},rounds:{Index:rounds,JobEventIndex:e,MaxCount:6,Counts:[2]}}"
        );
        account.JobEventDatas.Value = JSON.Parse("{e:{CompleteRewarded:false}}");

        // Five rewards in all: steps has two, at 10 and 20, and rounds has three, its single count
        // of 2 repeating up to 6.
        Assert.Equal((false, false, 0, 5), State(9, 0, 1, 0));
        Assert.Equal((true, false, 2, 5), State(10, 10, 4, 2));
        // Each job is paid in full here, so what still waits is the event's own reward. Setting
        // CompleteRewarded below ends that.
        Assert.Equal((true, true, 5, 5), State(20, 20, 6, 6));
        account.JobEventDatas.Value["e"]["CompleteRewarded"] = true;
        Assert.Equal((false, true, 5, 5), State(20, 20, 6, 6));

        (bool Waits, bool Completed, int Taken, int InAll) State(int steps, int stepsUsed, int rounds, int roundsUsed)
        {
            account.DicJobDataByJobIndex["steps"] = new JSONClass { ["Count"] = steps, ["UsedCount"] = stepsUsed };
            account.DicJobDataByJobIndex["rounds"] = new JSONClass { ["Count"] = rounds, ["UsedCount"] = roundsUsed };
            Util.GetTotalRewardedJobUnitCount_ofJobEvent("e", out var taken, out var inAll);
            return (Util.CheckJobEventRewardEnabled("e"), Util.CheckJobEventCompleted("e"), taken, inAll);
        }
    }

    /// <summary>
    /// The cell needs a count of 3. Each row collects one stage more than the last, and the next
    /// stage then waits, until the board is taken and nothing is left.
    /// </summary>
    [Theory]
    [InlineData("CurrentCount:2", "Rewarded:false", false, false)]
    [InlineData("CurrentCount:3", "Rewarded:false", false, true)]
    [InlineData("Rewarded:true", "Rewarded:false", false, true)]
    [InlineData("Rewarded:true", "Rewarded:true", false, true)]
    [InlineData("Rewarded:true", "Rewarded:true", true, false)]
    public void Bingo_pays_for_a_cell_then_its_line_then_the_board(
        string cell,
        string line,
        bool boardTaken,
        bool waits
    )
    {
        Given("BingoEventInfo", "{b:{CompleteRewards:[{Type:Gold}]}}");
        Given("BingoCellInfo", "{b_1:{Index:b_1,BingoEventIndex:b,Count:3}}");
        Given("BingoLineInfo", "{row:{Index:row,BingoEventIndex:b,CellNumbers:[1]}}");
        account.BingoEventDatas.Value = JSON.Parse(
            $"{{b:{{BingoCells:[{{Index:b_1,{cell}}}],BingoLines:[{{Index:row,{line}}}]}}}}"
        );
        account.BingoEventDatas.Value["b"]["CompleteRewarded"] = boardTaken;

        Assert.Equal(waits, Util.CheckBingoEventRewardEnabled("b"));
    }

    /// <summary>
    /// The suited wren counts 700 * 1.5 = 1050. With ash of grade 3 that makes 1050 + 2000 = 3050,
    /// and exactly the required power is enough. In the last case no hero has grade 4, so wren's
    /// 1050 stands alone against 1100.
    /// </summary>
    [Theory]
    [InlineData(1000, "[0]", true)]
    [InlineData(1100, "[0]", false)] // The suited hero takes the only slot, though another is stronger.
    [InlineData(3050, "[0,3]", true)]
    [InlineData(3051, "[0,3,0]", false)] // A second copy of a hero cannot join.
    [InlineData(1100, "[0,4]", false)]
    public void A_jungle_team_is_filled_with_suited_heroes_first(int required, string grades, bool playable)
    {
        var map = JSON.Parse(
            $"{{RequiredCombatPower:{required},FitHeroCombatPowerMultiplyRate:1.5,FitHeroIndices:[wren],RequiredHeroPromotionGrade:{grades}}}"
        );
        Assert.Equal(
            playable,
            JungleTrial.CanMeet(map, 5, [new("wren", 0, 700), new("ash", 3, 2000), new("ash", 0, 900)])
        );
    }
}
