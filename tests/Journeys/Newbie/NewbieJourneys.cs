/*
 * Plays the newcomers' quest programme through the client's own screens against a local world,
 * checking what the panel shows against what the account data says. Progress is raised in the
 * world by Play, the claim is tapped on a row or button of the panel, and Claimed then sees the
 * reward popup through and shuts it. The static accessors are evaluated anew at each use, so they
 * go on reading the current account, panel and rows after a restart. Two tests relaunch the client
 * to see that the state lasted, and the third measures the panel's layout in several window sizes.
 */
using Verdanel.Client.Core;
using Verdanel.Client.Events;
using Verdanel.Client.Model;
using Verdanel.Client.Quests;
using Verdanel.Client.UI;
using Verdanel.LocalWorld;
using Verdanel.TestKit;

namespace Verdanel.Journeys;

public sealed class NewbieJourneys
{
    static MyAccountInfo Account => MyAccountInfo.Instance;

    static NewbieQuestPanel Panel => NewbieQuestPanel.Instance;

    /// <summary>
    /// Throws unless exactly one live row bears the name, so the panel must be open on the day that
    /// holds the quest, even when the call sits inside a wait's condition.
    /// </summary>
    static QuestInfoButton Row(string index) =>
        Scenes.FindAll<QuestInfoButton>().Single(row => row.Node.IsLive && row.Node.Name == "Quest_" + index);

    static JSONNode Progress => Account.QuestProgressInfo.Value["Newbie"];

    /// <summary>
    /// Reads the account rather than the screen, and an index missing from the list gives false
    /// instead of throwing, so it can be polled at any tab.
    /// </summary>
    static bool IsRewarded(string index) =>
        Account
            .QuestInfo.Value["Newbie"]
            .AsArray.Any(quest => quest["Index"].Value == index && quest["Rewarded"].AsBool);

    /// <summary>
    /// Raises the event in the world with no battle or purchase behind it. The client shows the
    /// outcome only later, so callers wait for a button before they tap.
    /// </summary>
    static void Play(TestGame game, string what, int count = 1) =>
        game.World.With(TestGame.Nickname, player => QuestEvents.Happened(player, what, count));

    /// <summary>
    /// Expects the claim to have been tapped already. The popup alone does not prove the claim, so
    /// the account must agree too before the popup is closed and the panel can be tapped again.
    /// </summary>
    static void Claimed(TestGame game, Func<bool> claimed, string what)
    {
        game.WaitFor<CommonRewardComplexPopup>();
        game.RunUntil(claimed, 10, what);
        game.RunSeconds(1);
        DialogManager.Instance.CloseCommonRewardComplexPopup();
        game.RunSeconds(0.5);
    }

    [Fact]
    public void The_first_programme_opens_a_day_at_each_midnight_and_its_claims_are_there_at_the_next_start()
    {
        using var game = TestGame.InLobby();
        var hub = NewbiePanel.Instance;
        game.RunUntil(() => hub.NewbieQuestButton.Node.IsLive, 10, "the programme's button in the lobby");
        Assert.False(hub.Newbie2QuestButton.Node.IsLive);
        game.Tap(hub.NewbieQuestButton).WaitFor<NewbieQuestPanel>();
        game.RunSeconds(0.6);

        // The start view first; setting out shows the first day.
        Assert.True(Panel.StartPanelContainer.Container.IsLive);
        game.Tap(Panel.StartPanelContainer.StartButton).RunSeconds(0.5);
        Assert.True(Panel.TabList.GetTabButton(0)!.Button.Node.IsLive);
        // Days count from 1 and tabs from 0, so tab 0 is day 1 and tab 1, used further down, is
        // day 2.
        Assert.Equal(1, Panel.CurrentDay);

        Play(game, QuestEvents.BattleWon);
        game.RunUntil(() => Row("newbie_1_1")._rewardButton.Node.IsLive, 10, "the battle quest done");
        game.Tap(Row("newbie_1_1")._rewardButton);
        Claimed(game, () => IsRewarded("newbie_1_1"), "the battle quest's claim");

        // These three events are to finish the day's remaining quests, so that a single press of
        // the claim-all button takes all three at once.
        Play(game, QuestEvents.HeroLevelUp, 2);
        Play(game, QuestEvents.ShopUsed);
        Play(game, QuestEvents.Summoned);
        game.RunUntil(() => Panel.AllRewardButton.IsInteractable, 10, "the rest of the day done");
        game.Tap(Panel.AllRewardButton);
        Claimed(
            game,
            () => IsRewarded("newbie_1_2") && IsRewarded("newbie_1_3") && IsRewarded("newbie_1_4"),
            "the claim of all"
        );

        // The day has a reward of its own besides those of its quests, and it is recorded as the
        // day's number in RewardedDays.
        var dayReward = Panel.NewbieQuestProgressButton_.ReceiveRewardButton;
        game.RunUntil(() => dayReward.Node.IsLive, 10, "the day's reward");
        game.Tap(dayReward);
        Claimed(game, () => Progress["RewardedDays"].Childs.Any(day => day.AsInt == 1), "the day's reward");
        Assert.True(Panel.NewbieQuestProgressButton_.Rewarded.IsLive);

        // The second day is locked until the server's midnight, and then opens without a new start.
        var secondDay = (TabButtonNewbieQuest)Panel.TabList.GetTabButton(1)!;
        Assert.True(secondDay._lock.IsActive);
        // Tapping the locked tab must change nothing, so the day shown is still the first.
        game.Tap(secondDay.Button).RunSeconds(0.5);
        Assert.Equal(1, Panel.CurrentDay);
        var now = TimeManager.GetServerNow();
        // At 15:00 this advances 9 hours and 1 minute, to 00:01. The extra minute puts the clock
        // clearly past midnight instead of exactly on it.
        game.Clock.Advance(now.Date.AddDays(1) - now + TimeSpan.FromMinutes(1));
        game.RunUntil(() => !secondDay._lock.IsActive, 10, "the second day opened");
        game.Tap(secondDay.Button).RunSeconds(0.5);
        Assert.Equal(2, Panel.CurrentDay);

        Play(game, QuestEvents.BattleWon, 2);
        game.RunUntil(() => Row("newbie_2_1")._rewardButton.Node.IsLive, 10, "the second day's battle quest done");
        game.Tap(Row("newbie_2_1")._rewardButton);
        Claimed(game, () => IsRewarded("newbie_2_1"), "the second day's claim");

        game.Relaunch();
        game.Launch().PassTitle().AwaitLobby();
        // A new day's first start shows the calendar with the day attended; the player puts it away.
        var calendar = game.WaitFor<AttendancePopup>();
        game.PressKeys(Key.Escape).RunUntil(() => !calendar.Node.IsLive);
        // Only one quest of the second day was claimed and not the day's own reward, so the list
        // must be exactly 1, without a 2.
        Assert.Equal([1], Progress["RewardedDays"].Childs.Select(day => day.AsInt));
        Assert.True(IsRewarded("newbie_1_3") && IsRewarded("newbie_2_1"));
        game.RunUntil(() => NewbiePanel.Instance.NewbieQuestButton.Node.IsLive, 10, "the programme's button again");
        game.Tap(NewbiePanel.Instance.NewbieQuestButton).WaitFor<NewbieQuestPanel>();
        game.RunSeconds(0.6);
        // Having set out before the restart, the player is not shown the start view again, and the
        // second day stays open.
        Assert.False(Panel.StartPanelContainer.Container.IsLive);
        Assert.False(((TabButtonNewbieQuest)Panel.TabList.GetTabButton(1)!)._lock.IsActive);
    }

    [Fact]
    public void Finishing_the_first_programme_shows_its_end_and_opens_the_second_which_is_there_at_the_next_start()
    {
        using var game = TestGame.InLobby(NewbieStock.AllDaysClaimed);
        var hub = NewbiePanel.Instance;
        game.RunUntil(() => hub.NewbieQuestButton.Node.IsLive, 10, "the programme's button in the lobby");
        Assert.False(hub.Newbie2QuestButton.Node.IsLive);
        game.Tap(hub.NewbieQuestButton).WaitFor<NewbieQuestPanel>();
        game.RunSeconds(0.6);
        // The start view comes first even for a player whose days are all claimed, and has to be
        // left before the whole programme's reward can be reached.
        game.Tap(Panel.StartPanelContainer.StartButton).RunSeconds(0.5);

        var block = Panel.CompleteRewardContainer;
        Assert.False(block.ProgressGroup.IsLive);
        game.Tap(block.ReceiveButton);
        Claimed(game, () => Progress["CompleteRewarded"].AsBool, "the whole programme's reward");
        Assert.True(Panel.EndPanelContainer.Container.IsLive);
        Assert.Equal("Complete", Account.GetString("NewbieQuestState", null));

        // Claiming moves the state only to Complete. It is this confirmation that closes the
        // panel, moves the state to Ended and finds the second programme started.
        game.Tap(Panel.EndPanelContainer.EndButton).RunSeconds(0.6);
        Assert.False(Panel.Node.IsLive);
        Assert.Equal("Ended", Account.GetString("NewbieQuestState", null));
        Assert.True(Account.QuestProgressInfo.Value["Newbie2"]["Started"].AsBool);

        game.Relaunch();
        game.Launch().PassTitle().AwaitLobby();
        // Fetched again because the hub taken earlier belongs to the run before the restart.
        hub = NewbiePanel.Instance;
        game.RunUntil(() => hub.Newbie2QuestButton.Node.IsLive, 10, "the second programme's button");
        Assert.Equal(20, Account.QuestInfo.Value["Newbie2"].Count);
        game.Tap(hub.NewbieQuestButton).WaitFor<NewbieQuestPanel>();
        game.RunSeconds(0.6);
        // The end, once confirmed, gives way to the days again, with the whole programme's reward marked taken.
        Assert.False(Panel.EndPanelContainer.Container.IsLive);
        Assert.True(Panel.CompleteRewardContainer.Rewarded.IsLive);
        game.PressKeys(Key.Escape).RunSeconds(0.6);
        game.Tap(hub.Newbie2QuestButton).WaitFor<Newbie2QuestPanel>();
        game.RunSeconds(0.6);
        Assert.True(Newbie2QuestPanel.Instance.StartPanelContainer.Container.IsLive);
    }

    [Fact]
    public void A_days_rows_line_up_with_its_band_and_a_shut_days_refusal_hangs_beside_the_days_in_each_window()
    {
        using var game = TestGame.InLobby(NewbieStock.SecondDay);
        // Set before the panel opens so that it goes straight to the days, without the start view
        // that the other tests tap through.
        Account.SetString("NewbieQuestState", "Working");
        PanelLayerManager.Instance.ShowPanel(MyEnum.PanelType.NewbieQuest);
        game.WaitFor<NewbieQuestPanel>();
        game.RunSeconds(0.6);
        // Tab 4 is the fifth day, still shut for a player who is on the second.
        var shut = (TabButtonNewbieQuest)Panel.TabList.GetTabButton(4)!;
        Assert.True(shut._lock.IsActive);
        // Two windows share the 16:9 shape at different sizes, and the one between them is 4:3, so
        // both scale and shape change from round to round.
        foreach (var window in new Vector2[] { new(1280, 720), new(1024, 768), new(1920, 1080) })
        {
            Screen.Size = window;
            game.RunFrames(3);
            var band = Panel.NewbieQuestProgressButton_.Node.Box.Bounds;
            var claimAll = Panel.AllRewardButton.Node.Box.Bounds;
            var rows = Scenes
                .FindAll<QuestInfoButton>()
                .Where(row => row.Node.IsLive)
                .Select(row => row.Node.Box.Bounds)
                .ToList();
            Assert.Equal(4, rows.Count);
            // Each row must start at the band's left edge and end at the claim-all button's right
            // edge. Only the rows are rounded, to one decimal: 100.04 matches an edge at 100,
            // while 100.06 becomes 100.1 and fails.
            Assert.All(
                rows,
                row => Assert.Equal((band.X, claimAll.Right), (MathF.Round(row.X, 1), MathF.Round(row.Right, 1)))
            );

            game.Tap(shut.Button);
            var tip = game.WaitFor<MessageAutoCloseWindow>().Node.Box.Bounds;
            var tab = shut.Node.Box.Bounds;
            var days = Enumerable
                .Range(0, Panel.TabList.GetTabButtonCount())
                .Select(index => Panel.TabList.GetTabButton(index)!.Node.Box.Bounds)
                .ToList();
            Assert.Equal(2, Panel.CurrentDay);
            // The refusal stands level with the days, past the last of them, and over no label of the screen.
            Assert.True(
                MathF.Abs(tip.Center.Y - tab.Center.Y) < 1 && tip.Left >= days[^1].Right,
                $"The tip {tip} stands beside the days, level with {tab}, in {window}"
            );
            Assert.True(tip.Right <= claimAll.Right + 0.5f, $"The tip {tip} ends by Claim All {claimAll} in {window}");
            Assert.False(
                tip.Overlaps(band) || tip.Overlaps(claimAll) || rows.Any(tip.Overlaps) || days.Any(tip.Overlaps),
                $"The tip {tip} lies over the day in {window}"
            );
            // Under the pointer, the shut day does not light up as though it were chosen.
            game.RunSeconds(0.3);
            Assert.Equal(Color.White, shut.Button.Target!.Tint);
            // Gives the tip time to go, so that the next window's wait finds a new one placed for
            // that size.
            game.RunSeconds(3);
        }
    }
}
