using Verdanel.Client.Quests;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Journeys;

/// <summary>The notices of quests that can be claimed, which stack on the right.</summary>
public sealed class QuestNoticeJourneys
{
    static List<QuestCompletedNotice> Notices() => [.. Scenes.FindAll<QuestCompletedNotice>()];

    [Fact]
    public void Notices_stack_in_six_places_a_seventh_is_dropped_and_each_leaves_after_its_time()
    {
        using var game = FeatureExhibits.EmptyStage();
        var dialogs = DialogManager.Instance;
        for (var i = 0; i < 7; i++)
            dialogs.CreateQuestCompletedNotice("{Quest_Daily_Shop}", QuestType.Daily);
        game.RunFrames(3);

        Assert.Equal([0, 1, 2, 3, 4, 5], Notices().Select(notice => notice.Slot).Order());
        Assert.Equal("Daily quest done", Notices()[0].Title.Value);

        // The six slide away and free their places for the next.
        game.RunSeconds(6.5);
        Assert.Empty(Notices());
        dialogs.CreateQuestCompletedNotice("{Quest_Daily_Shop}", QuestType.Challenge, new(Duration: 1));
        game.RunFrames(3);
        Assert.Equal([0], Notices().Select(notice => notice.Slot));
        game.RunSeconds(2.5);
        Assert.Empty(Notices());
    }
}
