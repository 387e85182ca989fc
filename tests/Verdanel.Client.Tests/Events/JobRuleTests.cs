/*
 * Checks the arithmetic and the button choices behind job rows and world jobs, mostly as pure
 * functions over numbers and small JSON records. A row's state comes from its steps, a cap, the
 * count reached and the part already used. World job results come from a state, a count against a
 * goal, and the rewards still listed. No engine is started, so a failure here points at a rule and
 * not at a popup's layout.
 */
using Verdanel.Client.Events.Jobs;
using State = Verdanel.Client.Core.MyEnum.WorldJobEventState;

namespace Verdanel.Client.Tests.Events;

public sealed class JobRuleTests
{
    /// <summary>
    /// The steps repeat in loops of 30, the last value. With step -1 the row picks the next step
    /// itself: used 40 is 10 into the second loop, so one step is passed, the next needs 20 - 10 =
    /// 10, and 45 - 40 = 5 is shown. With a step given, the request is that step's full value.
    /// </summary>
    static readonly int[] Steps = [10, 20, 30];

    // (step, count, used, quick menu) -> request/shown count, completed, receive shown and enabled, shortcut, loop position
    [Theory]
    [InlineData(-1, 35, 30, false, "10 5/10 open receive:off loop0")]
    [InlineData(-1, 45, 30, false, "10 15/10 open receive:on loop0")]
    [InlineData(-1, 45, 40, false, "10 5/10 open receive:off loop1")]
    [InlineData(-1, 90, 90, false, "10 10/10 done loop3")]
    [InlineData(0, 15, 0, false, "10 15/10 open receive:on loop0")]
    [InlineData(1, 15, 0, false, "20 15/20 open receive:off loop0")]
    [InlineData(1, 15, 0, true, "20 15/20 open shortcut loop0")]
    [InlineData(2, 15, 0, true, "30 15/30 open shortcut loop0")]
    // A used-up job marks every one of its steps done, though used mod end has come round to 0.
    [InlineData(0, 90, 90, false, "10 10/10 done loop3")]
    [InlineData(2, 90, 90, false, "30 30/30 done loop3")]
    public void A_job_row_shows_its_step_count_and_the_claim_or_shortcut(
        int step,
        int count,
        int used,
        bool quickMenu,
        string shown
    )
    {
        var row = JobRowState.Of(Steps, 90, count, used, step, autoComplete: false, quickMenu);

        // Completion is tested first because a finished row prints no button. A row reporting both
        // a shortcut and a claim would print only the shortcut.
        var buttons =
            row.IsCompleted ? ""
            : row.ShowsShortCut ? " shortcut"
            : row.ShowsReceive ? $" receive:{(row.CanReceive ? "on" : "off")}"
            : " none";
        Assert.Equal(
            shown,
            $"{row.RequestCount} {row.ShownCount}/{row.RequestCount} {(row.IsCompleted ? "done" : "open")}{buttons} loop{row.LoopPosition}"
        );
    }

    [Fact]
    public void A_job_without_a_cap_is_never_done_and_an_automatic_job_offers_no_claim()
    {
        // A cap of 0 means there is no cap, so 480 used does not finish the job.
        Assert.False(JobRowState.Of(Steps, 0, 500, 480, -1, false, false).IsCompleted);
        // The count of 25 is past the first request of 10, yet an automatic job shows the shortcut
        // and no claim. Progress stops at 1 instead of reaching 2.5.
        var automatic = JobRowState.Of(Steps, 90, 25, 0, -1, autoComplete: true, hasQuickMenu: true);
        Assert.Equal((true, false, 1f), (automatic.ShowsShortCut, automatic.ShowsReceive, automatic.Progress));
    }

    static JSONNode Record(string json) => JSON.Parse(json);

    /// <summary>
    /// Each bound belongs to its own tier: 5 is in the first and 6 in the second. 80 lies past the
    /// last bound of 50. A rank that is 0 or missing gives no tier, even though percentile 0 would
    /// fit the first.
    /// </summary>
    [Theory]
    [InlineData("{Rank:3,Percentile:5}", 0)]
    [InlineData("{Rank:3,Percentile:6}", 1)]
    [InlineData("{Rank:3,Percentile:10}", 1)]
    [InlineData("{Rank:3,Percentile:11}", 2)]
    [InlineData("{Rank:3,Percentile:1}", 0)]
    [InlineData("{Rank:3,Percentile:80}", -1)]
    [InlineData("{Rank:0,Percentile:0}", -1)]
    [InlineData("{Percentile:0}", -1)]
    public void A_percentile_falls_in_one_tier_and_no_rank_in_none(string record, int tier)
    {
        int[] percents = [5, 10, 50];

        // Every tier is asked separately and the whole result compared, so overlapping tiers fail
        // as surely as a wrong one.
        var tiers = Enumerable.Range(0, 3).Where(i => WorldJobRules.IsPlayersTier(percents, i, Record(record)));

        Assert.Equal(tier < 0 ? [] : [tier], tiers);
    }

    [Fact]
    public void A_world_job_offers_its_reward_only_once_complete_and_marks_its_result()
    {
        // The two records differ only in whether any reward is left in the list; that decides the
        // last three flags of a complete job.
        var owed = Record("{Rewards:[{Type:Gold,Count:1}]}");
        var paid = Record("{Rewards:[]}");

        Assert.Equal(
            new WorldJobRules.JobButtons(WorldJobRules.ResultMark.None, true, false, false, false),
            WorldJobRules.Job(State.Ready, 100, 100, true, owed)
        );
        Assert.Equal(
            WorldJobRules.ResultMark.Success,
            WorldJobRules.Job(State.Calculating, 100, 100, false, owed).Result
        );
        // One short of the goal is still Unchanged while the result is being calculated, and
        // becomes Failure only when the state is Complete.
        Assert.Equal(
            WorldJobRules.ResultMark.Unchanged,
            WorldJobRules.Job(State.Calculating, 99, 100, false, owed).Result
        );
        Assert.Equal(
            new WorldJobRules.JobButtons(WorldJobRules.ResultMark.Failure, false, true, true, false),
            WorldJobRules.Job(State.Complete, 99, 100, false, owed)
        );
        Assert.Equal(
            new WorldJobRules.JobButtons(WorldJobRules.ResultMark.Success, false, false, false, true),
            WorldJobRules.Job(State.Complete, 150, 100, false, paid)
        );
        // The fill is the share still missing: 25 of 100 leaves 0.75.
        Assert.Equal(
            (1f, 0.75f, 0f),
            (WorldJobRules.MissingFill(0, 100), WorldJobRules.MissingFill(25, 100), WorldJobRules.MissingFill(100, 100))
        );
    }

    // Segments of one bar ending at 10, 20 and 40 with 25 counted; then two jobs with the same end.
    [Theory]
    [InlineData(0, 10, 25, 1f)]
    [InlineData(10, 20, 25, 1f)]
    [InlineData(20, 40, 25, 0.25f)]
    [InlineData(20, 20, 25, 1f)]
    [InlineData(20, 20, 15, 0f)]
    [InlineData(20, 40, 15, 0f)]
    public void A_job_segment_fills_from_the_end_of_the_one_before(int previousEnd, int end, int count, float shown) =>
        Assert.Equal(shown, Math.Max(0f, JobEventSubPanel.SegmentFill(previousEnd, end, count)));

    /// <summary>
    /// A plain job is set by its type and index. An automatic job goes through its first quest
    /// instead: the first entry of StageIndices becomes StageIndex, Mode is carried over and the
    /// count is added last. The command is compared as text, so the order of its keys matters.
    /// </summary>
    [Theory]
    [InlineData("""{"Index":"J1"}""", "/jobEvent setCount Week J1 30")]
    [InlineData(
        """{"Index":"J2","AutoComplete":true,"Quests":[{"QuestTypeIndex":"WinStage","Params":{"StageIndices":["S1","S2"],"Mode":"Campaign"}}]}""",
        """/quest processQuests WinStage {"StageIndex":"S1","Mode":"Campaign","Count":30}"""
    )]
    public void A_developers_hold_sets_the_jobs_count_directly_or_through_its_quest(string row, string command) =>
        Assert.Equal(command, JobListItem.DeveloperCommand("Week", JSONNode.Parse(row), 30));
}
