using Verdanel.Client.Quests;
using Verdanel.Client.Tests.Frame;

namespace Verdanel.Client.Tests.Quests;

public sealed class SpecialQuestScreenTests : FrameRig
{
    public SpecialQuestScreenTests()
    {
        // Pictures load as on a phone.
        DeviceProfile.Current = new();
        Game.WithAtlases();
    }

    [Theory]
    [InlineData(3, 3, false, true, false)]
    [InlineData(5, 3, false, true, false)]
    [InlineData(2, 3, false, false, true)]
    [InlineData(5, 3, true, false, false)]
    [InlineData(0, 3, true, false, false)]
    public void A_count_at_or_past_the_goal_is_claimed_and_only_one_below_it_offers_the_shortcut(
        int count,
        int goal,
        bool rewarded,
        bool claimable,
        bool shortcut
    ) => Assert.Equal((claimable, shortcut), SpecialQuestItem.Offers(count, goal, rewarded));

    [Fact]
    public void A_row_whose_count_went_past_its_goal_shows_the_receive_button_and_no_shortcut()
    {
        var row = UICanvas._Canvas!.Node.AddChild(Make<SpecialQuestItem>()).Require<SpecialQuestItem>();
        row.Init(
            JSON.Parse("{Index:'1_2',Count:3,QuestDescription:Win,Rewards:[{Type:Gold,Count:300}]}"),
            5,
            false,
            false,
            "q2"
        );
        Game.RunFrames(1);

        Assert.True(row.ReceiveRewardButton.Node.IsActive);
        Assert.False(row.ShortcutButton.Node.IsActive);
        Assert.Equal("5/3", row.GageText.Value);
        Assert.True(row.ProgressInfo.IsActive);
    }

    static readonly JSONArray Held = JSON.Parse(
        "[{Id:a,Index:'2_1',Rewarded:true},{Id:b,Index:'2_2',Rewarded:true},{Id:c,Index:'2_3',CurrentCount:4}]"
    ).AsArray;

    static string Shown(int chapter, int current, int lastSequence, int lastCount)
    {
        var (rows, marked, count) = SpecialQuestPopup.Arrange(
            chapter,
            current,
            lastSequence,
            lastCount,
            s => JSON.Parse($"{{Index:'{chapter}_{s}',Count:{s + 1}}}"),
            Held
        );
        var cells = rows.Select(row => (row.Rewarded ? "R" : "-") + (row.Hidden ? "H" : "") + row.Count + row.QuestId);
        return $"{string.Join(" ", cells)} | {marked} {count}";
    }

    [Theory]
    // The current chapter: only the last sequence reached shows its count, the ones after it are hidden.
    [InlineData(2, 2, 3, 4, "R0a R0b -4c -H0 -H0 -H0 -H0 | 3 2")]
    // A finished chapter, a future one, and the current one with all seven collected (no row shows a count).
    [InlineData(1, 2, 3, 4, "R0 R0 R0 R0 R0 R0 R8 | 7 7")]
    [InlineData(3, 2, 3, 4, "-H0 -H0 -H0 -H0 -H0 -H0 -H0 | 1 0")]
    [InlineData(2, 2, 8, 9, "R0a R0b -0c -0 -0 -0 -0 | 8 7")]
    public void A_chapter_is_shown_by_its_place_against_the_current_one(
        int chapter,
        int current,
        int lastSequence,
        int lastCount,
        string shown
    ) => Assert.Equal(shown, Shown(chapter, current, lastSequence, lastCount));

    [Fact]
    public void Every_special_and_challenge_quest_leads_from_its_shortcut_to_a_place_the_game_knows()
    {
        var known = QuestInfoButton.MenuKeys.ToHashSet();
        var rows = Tables.SpecialQuestInfo.Rows.Concat(Tables.ChallengeQuestInfo.Rows).ToList();
        Assert.NotEmpty(rows);
        Assert.All(rows, row => Assert.Contains(row["QuickMenuIndex"]["Index"].Value, known));
    }
}
