/*
 * Checks the notices that DialogManager.CreateQuestCompletedNotice puts up, by calling it directly
 * rather than by finishing quests. Three tests run on an empty stage and look at places, joining
 * and touches; the last runs in the lobby, where the notice shares the screen with the menu's
 * news. Each test starts its own game, asks for notices, lets game time pass and then reads the
 * scene again. The waits matter: a notice must have settled before its bounds are read, and must
 * have left before the next case begins.
 */
using Verdanel.Client.Guide;
using Verdanel.Client.Lobby;
using Verdanel.Client.Quests;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Journeys;

/// <summary>The notices of quests that can be claimed, which stack on the right.</summary>
public sealed class QuestNoticeJourneys
{
    /// <summary>
    /// Searches the scene anew at each call, so the list is a snapshot that must be taken again
    /// after time passes. Its order is not relied on: callers sort the slots or pick a notice by
    /// its slot.
    /// </summary>
    static List<QuestCompletedNotice> Notices() => [.. Scenes.FindAll<QuestCompletedNotice>()];

    [Fact]
    public void Notices_stack_in_six_places_a_seventh_is_dropped_and_each_leaves_after_its_time()
    {
        using var game = FeatureExhibits.EmptyStage();
        var dialogs = DialogManager.Instance;
        // Seven kinds, so that none joins another's notice.
        for (var i = 0; i < 7; i++)
            dialogs.CreateQuestCompletedNotice("{Quest_Daily_Shop}", (QuestType)i);
        game.RunFrames(3);

        // Seven requests of different kinds leave slots 0 to 5 filled and nothing for the seventh.
        Assert.Equal([0, 1, 2, 3, 4, 5], Notices().Select(notice => notice.Slot).Order());
        Assert.Equal("Daily quest done", Notices().Single(notice => notice.Slot == 0).Title.Value);

        // The six slide away and free their places for the next.
        game.RunSeconds(6.5);
        // Being empty also shows that the seventh was not kept waiting: it would otherwise stand
        // in one of the freed places.
        Assert.Empty(Notices());
        // The shorter Duration is what lets the notice be gone after 2.5 seconds; one with the
        // default time is still about after 5.6, as the next test relies on.
        dialogs.CreateQuestCompletedNotice("{Quest_Daily_Shop}", QuestType.Challenge, new(Duration: 1));
        game.RunFrames(3);
        // Slot 0 again: a freed place is used anew, and the numbering does not run on from the
        // earlier notices.
        Assert.Equal([0], Notices().Select(notice => notice.Slot));
        game.RunSeconds(2.5);
        Assert.Empty(Notices());
    }

    [Fact]
    public void Quests_of_one_kind_done_together_share_one_notice_and_a_later_one_gets_its_own()
    {
        using var game = FeatureExhibits.EmptyStage();
        var dialogs = DialogManager.Instance;
        // A victory that finishes three trials and three daily quests at once.
        for (var i = 0; i < 3; i++)
        {
            // The two kinds alternate, so each request has to find the notice of its own kind and
            // not just the latest one.
            dialogs.CreateQuestCompletedNotice("{Quest_Daily_Shop}", QuestType.Challenge);
            dialogs.CreateQuestCompletedNotice("{Quest_Daily_Shop}", QuestType.Daily);
        }
        game.RunFrames(3);

        var shown = Notices();
        Assert.Equal(["Daily quest done", "Trial done"], shown.Select(notice => notice.Title.Value).Order());
        // Joined leaves out the quest that made the notice: three of a kind give 3 - 1 = 2, the
        // same number that the message ends with.
        Assert.All(shown, notice => Assert.Equal(2, notice.Joined));
        Assert.All(shown, notice => Assert.EndsWith(", and 2 more", notice.Message.Value));
        Assert.Equal([0, 1], shown.Select(notice => notice.Slot).Order());

        // One that comes while the others leave is not hidden in a notice on its way out.
        game.RunSeconds(5.6);
        // At 5.6 seconds the first Daily notice is leaving but not gone. One more second clears
        // the old ones, so the single notice found below must be the new one, with nothing joined
        // and no suffix.
        dialogs.CreateQuestCompletedNotice("{Quest_Daily_Shop}", QuestType.Daily);
        game.RunSeconds(1);
        var late = Assert.Single(Notices());
        Assert.Equal((0, "To Market"), (late.Joined, late.Message.Value));
    }

    [Fact]
    public void Notices_stand_beside_an_open_popups_frame_and_close_and_pass_touches_through()
    {
        using var game = FeatureExhibits.EmptyStage();
        var dialogs = DialogManager.Instance;
        dialogs.CreateRankingRewardListPopup("ArenaFixedRankRewardsInfo", "ArenaRatedRankRewardsInfo");
        game.RunSeconds(1);
        dialogs.CreateQuestCompletedNotice("{Quest_Daily_Shop}", QuestType.Daily);
        // A second kind is needed for a second notice; another Daily would join the first and the
        // count would be 1.
        dialogs.CreateQuestCompletedNotice("{Quest_Daily_Shop}", QuestType.Weekly);
        game.RunSeconds(1);

        var popup = dialogs.GetPopupWindow("RankingRewardListPopup")!;
        var (frame, close) = (popup.FrameBounds!.Value, popup.CloseBounds!.Value);
        var notices = Notices().Select(notice => notice.Node.Box.Bounds).ToList();
        Assert.Equal(2, notices.Count);
        Assert.All(notices, notice => Assert.False(notice.Overlaps(frame) || notice.Overlaps(close), $"{notice}"));
        // Bounds are measured from the middle of the canvas, so its right edge lies at half its
        // width: a canvas 1280 wide ends at 640.
        Assert.All(notices, notice => Assert.True(notice.Right <= Screen.CanvasSize.X / 2, $"{notice}"));
        // Some point of the close button must still be open to a touch, with the notices standing.
        Assert.NotNull(Reach.PointOn(Reach.Matches("PopupWindow(Clone)_RankingRewardListPopup/CloseButton")[0]));

        // Over a reward's tap-outside area, a touch on a notice still closes the reward.
        dialogs.CreateCommonRewardComplexPopup("Rewards", "", SampleRewards.Reply("Gold::12000"), false, "MailBox");
        game.RunSeconds(1);
        var outside = Reach.Matches("PopupWindow(Clone)_CommonRewardComplexPopup/CloseOutside").Single();
        // The notices are about two seconds old here, so they still stand where they were
        // measured. The hit at a notice's centre must land in the area behind it, which shows that
        // the notice takes no touch itself.
        var hit = Pointer.HitAt(notices[0].Center);
        Assert.True(hit is not null && hit.IsWithin(outside), hit?.Path);
    }

    [Fact]
    public void In_the_lobby_a_notice_stands_under_the_menus_news_and_the_server_clock_over_no_quest_box_in_view()
    {
        using var game = TestGame.InLobby();
        var news = UserInfoBarPanel.Instance.NavigationMenuIcon.NoticeContainer.Bubble;
        game.RunUntil(() => news.IsLive, 10, "the menu's news");
        var quests = WorldMapPanel.Instance.SpecialQuestInfoInWorldMap_.Container;
        game.RunUntil(() => quests.IsLive, 10, "the quest box");
        foreach (var window in Windows)
        {
            Screen.Size = window;
            // The layout needs frames to follow the new size before the notice is placed by it.
            game.RunFrames(3);
            DialogManager.Instance.CreateQuestCompletedNotice("{Quest_Daily_Shop}", QuestType.Daily);
            game.RunSeconds(1);
            var notice = Assert.Single(Notices()).Node.Box.Bounds;
            // The overlap check would prove nothing if the news had gone by now.
            Assert.True(news.IsLive);
            Assert.False(notice.Overlaps(news.Box.Bounds), $"The notice {notice} on the news in {window}");
            // With the second above this makes seven, enough for the notice to leave. Otherwise
            // the next round's Daily quest would join it instead of being placed for the new
            // window.
            game.RunSeconds(6);
        }
        // The menu's tap puts its news away.
        foreach (var window in Windows)
        {
            Screen.Size = window;
            game.RunFrames(3);
            game.Tap("NavigationMenuIcon").Tap("ServerClockButton");
            var clock = game.WaitFor<TooltipServerClock>().Node.Box.Bounds;
            // The quest box gives way to the open menu, and the clock may stand where it was.
            var faded = WorldMapPanel.Instance.SpecialQuestInfoInWorldMap_.Node.Get<GroupAlpha>() is { Alpha: 0 };
            Assert.True(faded || !clock.Overlaps(quests.Box.Bounds), $"The clock {clock} on the quest box in {window}");
            // The clock is taken away so that the next round waits for one placed in its own
            // window.
            TooltipManager.RemoveAllTooltip();
            game.RunFrames(3);
        }
    }

    /// <summary>
    /// Two shapes of screen: 1280 by 720 and 1920 by 1080 are both 16:9, while 1024 by 768 is 4:3
    /// and leaves the least width for its height.
    /// </summary>
    static readonly Vector2[] Windows = [new(1280, 720), new(1024, 768), new(1920, 1080)];
}
