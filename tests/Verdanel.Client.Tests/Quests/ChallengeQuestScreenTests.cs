using Verdanel.Client.Quests;
using Verdanel.Client.Tests.Frame;

namespace Verdanel.Client.Tests.Quests;

public sealed class ChallengeQuestScreenTests : FrameRig
{
    public ChallengeQuestScreenTests()
    {
        ScreenCatalogue.Current.Popup<ChallengeQuestChapterPopup>();
        // The phone's asset folders, which the heroes' portraits come from.
        DeviceProfile.Current = new();
        Scenes.Kept.Add(new Node(nameof(ResourceManager)).With<ResourceManager>());
        Game.WithAtlases();
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(6, 1)]
    [InlineData(7, 2)]
    [InlineData(13, 3)]
    public void Six_series_fill_a_page_and_an_empty_list_still_has_one(int packs, int pages) =>
        Assert.Equal(pages, ChallengeQuestPanel.PageCount(packs));

    [Theory]
    [InlineData(1, -1, 3)]
    [InlineData(3, 1, 1)]
    [InlineData(2, 1, 3)]
    [InlineData(2, -1, 1)]
    public void The_pages_wrap_around_at_both_ends(int page, int step, int turned) =>
        Assert.Equal(turned, ChallengeQuestPanel.Turn(page, 3, step));

    static ChallengeQuestItem Row(string index) =>
        Scenes
            .FindAll<ChallengeQuestItem>()
            .Single(row => row.Node.IsLive && row.JChallengeQuestInfo["Index"].Value == index);

    static string StateOf(ChallengeQuestItem row) =>
        string.Join(
            " ",
            new (string Name, bool Shown)[]
            {
                ("done", row.Completed.IsActive),
                ("selected", row.Selected.IsActive),
                ("locked", row.Locked.IsActive),
                ("receive", row.ReceiveRewardButton.Node.IsActive),
                ("go", row.ShortCutButton.Node.IsActive),
                ("instant", row.InstantCompleteRewardButton.Node.IsActive),
            }
                .Where(part => part.Shown)
                .Select(part => part.Name)
        );

    [Fact]
    public void A_chapter_marks_the_quest_after_the_collected_ones_locks_those_not_held_and_follows_each_change()
    {
        var quests = Account.ChallengeQuestDatas;
        quests.OnChangedPack(JSON.Parse("[{Index:Trial_Fenlis,CurrentChapter:1}]"), true);
        quests.OnChangedList(
            JSON.Parse(
                "[{Id:a,Index:Trial_Fenlis_1_1,Rewarded:true,CurrentCount:2},{Id:b,Index:Trial_Fenlis_1_2,CurrentCount:1}]"
            ),
            true
        );
        Dialogs.CreatePopup(nameof(ChallengeQuestChapterPopup), "", ["Trial_Fenlis", 1]);
        Game.RunFrames(2);

        Assert.Equal("done", StateOf(Row("Trial_Fenlis_1_1")));
        Assert.Equal("selected receive", StateOf(Row("Trial_Fenlis_1_2")));
        Assert.Equal("locked go instant", StateOf(Row("Trial_Fenlis_1_3")));
        Assert.Equal("0/1", Row("Trial_Fenlis_1_3").ProgressText.Value);
        var chapter = Scenes.FindAll<ChallengeQuestChapterRewardItem>().Single(row => row.Node.IsLive);
        Assert.Equal(("1/3", false), (chapter.ProgressText.Value, chapter.ReceiveRewardButton.IsInteractable));

        // The claim's pushes: the second is collected and the third handed out, below its goal.
        quests.SetQuestData(JSON.Parse("{Id:b,Index:Trial_Fenlis_1_2,CurrentCount:1,Rewarded:true}"), true);
        quests.SetQuestData(JSON.Parse("{Id:c,Index:Trial_Fenlis_1_3,CurrentCount:0}"), true);
        Game.RunFrames(2);
        Assert.Equal("done", StateOf(Row("Trial_Fenlis_1_2")));
        Assert.Equal("selected go instant", StateOf(Row("Trial_Fenlis_1_3")));
        chapter = Scenes.FindAll<ChallengeQuestChapterRewardItem>().Single(row => row.Node.IsLive);
        Assert.Equal("2/3", chapter.ProgressText.Value);
    }
}
