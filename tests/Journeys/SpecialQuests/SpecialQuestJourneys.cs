/*
 * Plays the special quest chain on the client's screens and checks both what the screens show and
 * what the account holds. Each test starts its own game in the lobby, then either taps its way to
 * the quest screens or creates a popup directly through DialogManager. Progress comes from quest
 * events raised inside the local world, and the client shows it only after some game time, so the
 * tests wait with RunUntil or RunSeconds before they read the screen.
 */
using Verdanel.Client;
using Verdanel.Client.Core;
using Verdanel.Client.Lobby;
using Verdanel.Client.Model;
using Verdanel.Client.Quests;
using Verdanel.Client.UI;
using Verdanel.LocalWorld;
using Verdanel.TestKit;

namespace Verdanel.Journeys;

public sealed class SpecialQuestJourneys
{
    static MyAccountInfo Account => MyAccountInfo.Instance;

    /// <summary>
    /// Looks the row up afresh at each call, among live rows only. Single throws when no row or
    /// more than one matches, so the popup must already show this quest.
    /// </summary>
    static SpecialQuestItem Row(string index) =>
        Scenes.FindAll<SpecialQuestItem>().Single(row => row.Node.IsLive && row.QuestIndex == index);

    /// <summary>
    /// Reads the client's own account data, not the world's, so a wait on it also covers the
    /// reply's way back to the client.
    /// </summary>
    static bool IsRewarded(string index) =>
        Account
            .QuestInfo.Value["Special"]
            .AsArray.Any(quest => quest["Index"].Value == index && quest["Rewarded"].AsBool);

    /// <summary>
    /// Closes the popup through DialogManager rather than by a tap, with game time before and after
    /// so that the next step does not meet a popup still opening or closing.
    /// </summary>
    static void CloseRewards(TestGame game)
    {
        game.RunSeconds(1);
        DialogManager.Instance.CloseCommonRewardComplexPopup();
        game.RunSeconds(0.5);
    }

    /// <summary>Every row's reward stands inside the row's card, with room above and below it.</summary>
    static void AssertRewardsInsideTheirRows()
    {
        foreach (var row in Scenes.FindAll<SpecialQuestItem>().Where(row => row.Node.IsLive))
        {
            // Y is the lower edge and Top the upper one. In a card from 0 to 100, an icon from 3
            // to 97 passes, while one from 2 to 98 fails.
            var (icon, card) = (row.RewardIconContainer.Box.Bounds, row.ShowBack.Box.Bounds);
            Assert.True(icon.Y > card.Y + 2 && icon.Top < card.Top - 2, $"{row.QuestIndex}: {icon} in {card}");
        }
    }

    [Fact]
    public void The_first_chapter_of_the_special_chain_is_played_through_and_the_next_waits_at_the_next_start()
    {
        using var game = TestGame.InLobby();
        var menu = NavigationPanel.Instance;
        // Only in one of these two settled states is it known whether the open button has to be
        // tapped first.
        game.RunUntil(() => menu.State is NavigationPanel.StateType.Opened or NavigationPanel.StateType.Closed);
        if (menu.State == NavigationPanel.StateType.Closed)
            game.Tap("NavigationPanel/OpenButton");
        game.Tap(NavigationPanel.Instance.QuestButton).WaitFor<QuestPanel>();
        game.RunSeconds(0.5);
        game.Tap(QuestPanel.Instance.QuestListButton).WaitFor<SpecialQuestPopup>();
        game.RunSeconds(0.5);
        // Taken while chapter 1 is shown, to compare with the width once the popup has turned to
        // chapter 2.
        var width = game.WaitFor<SpecialQuestPopup>().Node.Box.Size.X;
        AssertRewardsInsideTheirRows();

        for (var s = 1; s <= 7; s++)
        {
            // Runs through "1_1" to "1_7" in order, each claimed before the next is advanced.
            var index = $"1_{s}";
            var row = Tables.SpecialQuestInfo.Get(index);
            // One step more than the goal: the row still offers its claim.
            var (deed, goal) = (row["Counts"].Value, row["Count"].AsInt);
            game.World.With(TestGame.Nickname, player => QuestEvents.Happened(player, deed, goal + 1));
            game.RunUntil(() => Row(index).ReceiveRewardButton.Node.IsLive, 10, $"quest {index} done");
            Assert.False(Row(index).ShortcutButton.Node.IsActive);
            game.Tap(Row(index).ReceiveRewardButton).WaitFor<CommonRewardComplexPopup>();
            game.RunUntil(() => IsRewarded(index), 10, $"quest {index} claimed");
            CloseRewards(game);
        }

        var chapter = Scenes.FindAll<SpecialQuestProgressItem>().Single(item => item.Node.IsLive);
        game.RunUntil(() => chapter.ReceiveRewardButton.Node.IsLive, 10, "the chapter reward offered");
        // Read just before the claim, so that the exact rise of 100 measures the chapter reward
        // apart from the seven quest rewards.
        var gems = Account.MagicGem.Value;
        game.Tap(chapter.ReceiveRewardButton).WaitFor<CommonRewardComplexPopup>();
        game.RunUntil(() => Account.MagicGem.Value == gems + 100, 10, "the chapter reward");
        // The popup keeps the finished chapter while its rewards are shown, and turns to the next when they close.
        Assert.Equal(1, game.WaitFor<SpecialQuestPopup>()._chapter);
        CloseRewards(game);
        game.RunUntil(() => game.WaitFor<SpecialQuestPopup>()._chapter == 2, 10, "the next chapter");
        // The chapter behind now has its arrow too, and the popup keeps its width.
        game.RunFrames(2);
        Assert.Equal(width, game.WaitFor<SpecialQuestPopup>().Node.Box.Size.X);
        AssertRewardsInsideTheirRows();

        // After a restart the account must still name chapter 2 and hold its first quest, which
        // shows that the turn was more than a state of the open popup.
        game.Relaunch();
        game.Launch().PassTitle().AwaitLobby();
        Assert.Equal(2, Account.QuestProgressInfo.Value["Special"]["CurrentChapter"].AsInt);
        Assert.Contains(Account.QuestInfo.Value["Special"].AsArray, quest => quest["Index"].Value == "2_1");
    }

    [Fact]
    public void The_quest_screens_special_block_says_done_once_its_quest_is_past_its_goal()
    {
        using var game = TestGame.InLobby();
        var menu = NavigationPanel.Instance;
        game.RunUntil(() => menu.State is NavigationPanel.StateType.Opened or NavigationPanel.StateType.Closed);
        if (menu.State == NavigationPanel.StateType.Closed)
            game.Tap("NavigationPanel/OpenButton");
        game.Tap(NavigationPanel.Instance.QuestButton).WaitFor<QuestPanel>();
        game.RunSeconds(0.5);
        var panel = QuestPanel.Instance;
        Assert.Equal((true, false), (panel.QuestNameBack2.IsLive, panel.QuestDoneBadge.IsLive));

        // Three times the goal, in one event: a goal of 5 would have to read "15/5", not "5/5".
        var row = Tables.SpecialQuestInfo.Get("1_1");
        game.World.With(
            TestGame.Nickname,
            player => QuestEvents.Happened(player, row["Counts"].Value, row["Count"].AsInt * 3)
        );
        game.RunUntil(() => panel.Alarm.IsLive, 10, "the quest done");
        // Past its goal, the count stands as it is, and the badge no longer says that the quest is under way.
        Assert.Equal($"{row["Count"].AsInt * 3}/{row["Count"].AsInt}", panel.GageText.Value);
        Assert.Equal((false, true), (panel.QuestNameBack2.IsLive, panel.QuestDoneBadge.IsLive));
    }

    [Fact]
    public void The_notice_of_a_done_quest_steps_aside_under_a_later_window_and_comes_back_when_it_closes()
    {
        using var game = TestGame.InLobby();
        // The notice is created by hand for quest "1_3", so no quest has to be finished first.
        DialogManager.Instance.CreatePopup(
            nameof(SpecialQuestCompletedNoticePopup),
            "",
            ["1_3"],
            new(
                closeType: MyEnum.POPUPWINDOW_CLOSETYPE.NO_BUTTON,
                showTitle: false,
                showBackground: false,
                enableBlur: true
            )
        );
        var notice = game.WaitFor<SpecialQuestCompletedNoticePopup>();
        game.RunSeconds(0.5);
        Assert.True(notice.Node.IsLive);

        DialogManager.Instance.CreatePopup("GuildWarRewardInfoPopup", "{GuildWarRewardInfoPopup_Title}");
        game.RunSeconds(0.5);
        // Hidden but still created: the two checks together tell stepping aside from being
        // destroyed.
        Assert.False(notice.Node.IsLive);
        Assert.True(DialogManager.Instance.IsCreatedWindow(nameof(SpecialQuestCompletedNoticePopup)));

        // This must take the later window and not the notice, which has to be live again
        // afterwards and goes only by its own close button.
        Assert.True(DialogManager.Instance.DestroyOneWindow());
        game.RunSeconds(0.5);
        Assert.True(notice.Node.IsLive);
        game.Tap(notice.CloseButton);
        game.RunSeconds(0.5);
        Assert.False(DialogManager.Instance.IsCreatedWindow(nameof(SpecialQuestCompletedNoticePopup)));
    }

    [Fact]
    public void A_finished_chain_closes_its_popup_round_the_notice_and_offers_no_chapter_to_turn()
    {
        using var game = TestGame.InLobby(player =>
        {
            // Set in the world's records before the lobby opens: no special quest held and the
            // chapter at 4, which the popup has to show as a finished chain.
            player.State<GuidedQuests>().SpecialHeld.Clear();
            player.State<QuestProgressRecord>().SpecialChapter = 4;
        });
        DialogManager.Instance.CreatePopup(nameof(SpecialQuestPopup), "");
        var popup = game.WaitFor<SpecialQuestPopup>();
        game.RunSeconds(0.5);
        Assert.True(popup.AllSpecialQuestCompleted.IsLive);
        Assert.False(popup.PrevButton.Node.IsLive || popup.NextButton.Node.IsLive);
        // A chapter's popup stands some 780 wide; the notice's is little wider than its line.
        Assert.InRange(popup.Node.Box.Size.X, 300, 520);
    }
}
