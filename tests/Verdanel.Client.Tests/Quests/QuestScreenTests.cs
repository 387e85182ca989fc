using Verdanel.Client.Quests;
using Verdanel.Client.Tests.Frame;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Tests.Quests;

public sealed class QuestScreenTests : FrameRig
{
    public QuestScreenTests()
    {
        // Pictures load as on a phone.
        DeviceProfile.Current = new();
        Game.WithAtlases();
    }

    static void Given(string table, string rows) =>
        JSONManager.SJObject[$"{table}_{HTTPNetworkManager.WorldType}"] = JSON.Parse(rows);

    static T Shown<T>()
        where T : Component, new() => UICanvas._Canvas!.Node.AddChild(Make<T>()).Require<T>();

    // The third threshold waits for a stage that nobody has cleared when the case says so.
    [Theory]
    [InlineData(3, 7, false, "7/6", 6, true, false)]
    [InlineData(0, 2, false, "2/3", 3, false, false)]
    [InlineData(3, 3, false, "3/6", 6, false, false)]
    [InlineData(10, 12, false, "Max", 10, false, true)]
    [InlineData(6, 12, true, "Max", 10, false, true)]
    public void The_track_aims_at_the_first_threshold_above_those_taken_and_offers_it_once_reached(
        int used,
        int done,
        bool lastWaitsForAStage,
        string text,
        int goal,
        bool claimable,
        bool allCompleted
    )
    {
        var stage = lastWaitsForAStage ? ",RequireCampaignClear:{Difficulty:Hard,Act:9,Step:9}" : "";
        Given(
            "DailyQuestProgressInfo",
            """
            {"3":{Count:3,Rewards:[{Type:Gold,Count:100}]},"6":{Count:6,Rewards:[{Type:MagicGem,Count:5}]},
             "10":{Count:10,Rewards:[{Type:Gold,Count:900}]
            """
                + stage
                + "}}"
        );
        var track = Shown<QuestProgressButton>();

        track.SetData(QuestType.Daily, null, JSON.Parse($"{{UsedCompleteCount:{used},CompleteCount:{done}}}"));

        Assert.Equal(
            (text, goal, claimable, allCompleted),
            (track.ProgressText.Value, track.CompleteCountGoal, track.IsRewardEnable, track.AllQuestCompleted.IsActive)
        );
        Assert.Equal(claimable, track.ReceiveRewardButton.Node.IsActive);
        Assert.Equal(!claimable, track.ShowQuestProgressCompleteRewardListButton.Node.IsActive);
        Assert.Equal(allCompleted || done >= goal ? 1f : (float)done / goal, track.ProgressBar.FillAmount);
        Assert.Equal(
            allCompleted ? ""
                : goal == 6 ? "MagicGem"
                : "Gold",
            track.RewardType
        );
    }

    [Theory]
    [InlineData(5, "Gold", 300)]
    [InlineData(25, "MagicGem", 20)]
    [InlineData(30, "MagicGem", 20)]
    [InlineData(40, null, 0)]
    public void A_quest_paid_by_level_pays_the_first_band_that_the_player_has_not_passed(
        int level,
        string? type,
        int count
    )
    {
        Account.Level.Value = level;
        var row = JSON.Parse(
            """
            {RewardsUntilLevel:[{UntilLevel:10,Rewards:[{Type:Gold,Count:300}]},
                                {UntilLevel:30,Rewards:[{Type:MagicGem,Count:20}]}]}
            """
        );

        var rewards = QuestInfoButton.RewardsOf(row);

        Assert.Equal(type, rewards.FirstOrDefault()?["Type"].Value);
        Assert.Equal(count, rewards.FirstOrDefault()?["Count"].AsInt ?? 0);
    }

    [Theory]
    [InlineData(0, false, true, false, false, "0/3")]
    [InlineData(3, false, false, true, false, "")]
    [InlineData(5, true, false, false, true, "")]
    public void A_row_offers_the_shortcut_below_its_goal_the_claim_at_it_and_a_mark_once_claimed(
        int count,
        bool rewarded,
        bool shortcut,
        bool claim,
        bool claimed,
        string progress
    )
    {
        var rows = JSON.Parse(
            """
            {Win:{Name:Win,Description:Win,Count:3,QuickMenuIndex:{Index:Campaign},CompleteDescription:Done,
                  Rewards:[{Type:Gold,Count:300}]}}
            """
        );
        var row = Shown<QuestInfoButton>();

        row.SetData(
            QuestType.Daily,
            rows,
            JSON.Parse($"{{Id:q1,Index:Win,CurrentCount:{count},Rewarded:{rewarded.ToString().ToLowerInvariant()}}}")
        );

        Assert.Equal(
            (shortcut, claim, claimed, rewarded),
            (
                row._ShortCutButton.Node.Parent!.IsActive,
                row._rewardButton.Node.IsActive,
                row._claimed.IsActive,
                row._completeDescription.IsActive
            )
        );
        Assert.Equal(progress, shortcut ? row._shortcutCompletion.Value : "");
        Assert.False(row._ProgressInfo.IsActive);
        Assert.Equal("q1", row.GetQuestID());
    }

    [Fact]
    public void Completed_quests_come_first_each_by_its_order_and_one_behind_an_uncleared_stage_is_not_listed()
    {
        var rows = JSON.Parse(
            """
            {a:{Count:1,QuestSortingOrder:2},b:{Count:1,QuestSortingOrder:1},c:{Count:5,QuestSortingOrder:1},
             d:{Count:5,QuestSortingOrder:1},e:{Count:1,QuestSortingOrder:0,RequireCampaignClear:{Difficulty:Hard,Act:9,Step:9}},
             f:{Count:5,QuestSortingOrder:0}}
            """
        );
        var entries = JSON.Parse(
            """
            [{Id:1,Index:d,CurrentCount:0},{Id:2,Index:a,CurrentCount:1},{Id:3,Index:e,CurrentCount:1},
             {Id:4,Index:c,CurrentCount:2},{Id:5,Index:b,CurrentCount:3},{Id:6,Index:f,CurrentCount:0},
             {Id:7,Index:missing,CurrentCount:9}]
            """
        ).AsArray;

        var shown = QuestPanel.Arrange(entries, rows);

        Assert.Equal(["b", "a", "f", "d", "c"], shown.Select(entry => entry["Index"].Value));
    }

    [Theory]
    [InlineData(1000, "1,000")]
    [InlineData(30, "30")]
    public void A_threshold_of_the_reward_list_writes_its_amount_once_beside_a_picture_without_a_count(
        int count,
        string written
    )
    {
        var row = Shown<QuestProgressRewardItem>();

        row.SetData(JSON.Parse($"{{Count:4,Rewards:[{{Type:Gold,Count:{count}}}]}}"));

        Assert.Contains(written, row.RewardDescription.Value);
        Assert.False(row.ProductIcon_.Count.IsEnabled);
    }
}
