/*
 * Works the quest screen as a player would and checks each claim against the account data, the
 * reward paid and the state after a restart. Progress comes from events raised in the world or, in
 * the shopping test, from purchases made in the shop itself. OpenQuests, ChooseTab and
 * ClaimAndClose carry the taps and waits that several tests share, in that order: the screen must
 * be open before a tab is chosen, and the tab shown before its row is claimed. Two further tests
 * cover the long press on a shortcut and the height of the lists in different windows.
 */
using Verdanel.Client.Lobby;
using Verdanel.Client.Model;
using Verdanel.Client.Quests;
using Verdanel.Client.Shop;
using Verdanel.Client.Social;
using Verdanel.Client.UI;
using Verdanel.LocalWorld;
using Verdanel.TestKit;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Journeys;

public sealed class QuestJourneys
{
    static MyAccountInfo Account => MyAccountInfo.Instance;

    /// <summary>
    /// Throws unless exactly one live row bears the name, so the quest's own tab must be the one on
    /// show.
    /// </summary>
    static QuestInfoButton Row(string index) =>
        Scenes.FindAll<QuestInfoButton>().Single(row => row.Node.IsLive && row.Node.Name == "Quest_" + index);

    /// <summary>
    /// Reads the account's copy, whichever tab is shown. It throws when the quest is missing and
    /// takes the first when there are several, so it cannot reveal a duplicate.
    /// </summary>
    static JSONNode Held(string type, string index) =>
        Account.QuestInfo.Value[type].AsArray.First(quest => quest["Index"].Value == index);

    [Fact]
    public void A_daily_quest_done_in_play_is_claimed_with_its_progress_reward_and_stays_claimed_at_the_next_start()
    {
        using var game = TestGame.InLobby();
        var menu = NavigationPanel.Instance;
        // Waits until the menu has come to rest in one of its two end states. Only a closed menu
        // needs its open button, and tapping that without looking would go wrong on an open one.
        game.RunUntil(() => menu.State is NavigationPanel.StateType.Opened or NavigationPanel.StateType.Closed);
        if (menu.State == NavigationPanel.StateType.Closed)
            game.Tap("NavigationPanel/OpenButton");
        game.Tap(NavigationPanel.Instance.QuestButton).WaitFor<QuestPanel>();
        game.RunSeconds(1);
        Assert.False(Row("Daily_Shop")._rewardButton.Node.IsActive);

        game.World.With(TestGame.Nickname, player => QuestEvents.Happened(player, QuestEvents.ShopUsed));
        game.RunUntil(() => Row("Daily_Shop")._rewardButton.Node.IsLive, 10, "the quest done");
        // Read before the tap, so that the difference is the claim alone: 5000 gold has to become
        // 7000.
        var gold = Account.Gold.Value;
        game.Tap(Row("Daily_Shop")._rewardButton).WaitFor<CommonRewardComplexPopup>();
        game.RunUntil(() => Held("Daily", "Daily_Shop")["Rewarded"].AsBool, 10, "the claim");
        Assert.Equal(gold + 2000, Account.Gold.Value);
        game.RunSeconds(1);
        DialogManager.Instance.CloseCommonRewardComplexPopup();
        game.RunSeconds(0.5);

        var track = QuestPanel.Instance._questDialog.QuestProgressButton_;
        game.RunUntil(() => track.IsRewardEnable, 10, "the progress reward");
        game.Tap(track.ReceiveRewardButton).WaitFor<CommonRewardComplexPopup>();
        // The progress reward leaves its mark in UsedCompleteCount, which goes to 1 with the first
        // claim and must still be 1 after the restart.
        game.RunUntil(
            () => Account.QuestProgressInfo.Value["Daily"]["UsedCompleteCount"].AsInt == 1,
            10,
            "the progress claim"
        );

        game.Relaunch();
        game.Launch().PassTitle().AwaitLobby();
        Assert.True(Held("Daily", "Daily_Shop")["Rewarded"].AsBool);
        Assert.Equal(1, Account.QuestProgressInfo.Value["Daily"]["UsedCompleteCount"].AsInt);
    }

    [Fact]
    public void A_player_in_the_quest_screen_across_midnight_gets_the_new_days_quests_and_claims_one()
    {
        using var game = TestGame.InLobby();
        OpenQuests(game);
        game.World.With(TestGame.Nickname, player => QuestEvents.Happened(player, QuestEvents.ShopUsed));
        ClaimAndClose(
            game,
            Row("Daily_Shop")._rewardButton,
            () => Held("Daily", "Daily_Shop")["Rewarded"].AsBool,
            "yesterday's claim"
        );
        // The next day's quest has the same index, so only the Id tells the two apart.
        var yesterday = Held("Daily", "Daily_Shop")["Id"].Value;

        var now = game.Clock.GetLocalNow();
        // At 22:00 this advances 2 hours and 5 minutes, to 00:05 on the next day, with the quest
        // screen left open throughout.
        game.Clock.Advance(now.Date.AddDays(1).AddMinutes(5) - now.DateTime);
        game.RunUntil(() => Held("Daily", "Daily_Shop")["Id"].Value != yesterday, 10, "the new day's quests");
        // Yesterday's quest must have been replaced, not joined by the new one; Held looks only at
        // the first match and would miss a leftover behind it.
        Assert.Equal(1, Account.QuestInfo.Value["Daily"].AsArray.Count(quest => quest["Index"].Value == "Daily_Shop"));
        Assert.False(Held("Daily", "Daily_Shop")["Rewarded"].AsBool);
        Assert.Equal(0, Account.QuestProgressInfo.Value["Daily"]["CompleteCount"].AsInt);
        // The change of day must neither close the screen nor leave yesterday's claimed row on it,
        // since today's claim is made from the same panel without opening it again.
        game.RunUntil(() => QuestPanel.Instance.Node.IsActive, 10, "the quest screen still open");
        game.RunUntil(() => !Row("Daily_Shop")._rewardButton.Node.IsActive, 10, "the row started again");

        game.World.With(TestGame.Nickname, player => QuestEvents.Happened(player, QuestEvents.ShopUsed));
        game.RunUntil(() => Row("Daily_Shop")._rewardButton.Node.IsLive, 10, "today's quest done");
        ClaimAndClose(
            game,
            Row("Daily_Shop")._rewardButton,
            () => Held("Daily", "Daily_Shop")["Rewarded"].AsBool,
            "today's claim"
        );
        var today = Held("Daily", "Daily_Shop")["Id"].Value;

        game.Relaunch();
        game.Launch().PassTitle().AwaitLobby();
        // The same Id shows that the restart brought back today's quest with its claim, instead of
        // dealing a fresh one.
        Assert.Equal(today, Held("Daily", "Daily_Shop")["Id"].Value);
        Assert.True(Held("Daily", "Daily_Shop")["Rewarded"].AsBool);
    }

    /// <summary>
    /// Starts from the lobby, with the side menu open or closed, and returns with the quest panel
    /// shown and a second passed for it to settle.
    /// </summary>
    static void OpenQuests(TestGame game)
    {
        var menu = NavigationPanel.Instance;
        game.RunUntil(() => menu.State is NavigationPanel.StateType.Opened or NavigationPanel.StateType.Closed);
        if (menu.State == NavigationPanel.StateType.Closed)
            game.Tap("NavigationPanel/OpenButton");
        game.Tap(NavigationPanel.Instance.QuestButton).WaitFor<QuestPanel>();
        game.RunSeconds(1);
    }

    /// <summary>
    /// Needs the quest panel open. In these tests tab 0 holds the daily quests and tab 1 the weekly
    /// ones.
    /// </summary>
    static void ChooseTab(TestGame game, int tab)
    {
        game.Tap(QuestPanel.Instance._questDialog.TabList.GetTabButton(tab)!);
        game.RunSeconds(0.5);
    }

    // Lets the quest-completed notices slide away from the right edge, where the track's claim sits.
    static void ClaimAndClose(TestGame game, ExtendButton button, Func<bool> claimed, string what)
    {
        // The caller has looked the button up before this wait begins, so the row must keep that
        // same button throughout. The claimed condition, by contrast, is evaluated afresh at each
        // check.
        game.RunSeconds(7);
        game.Tap(button).WaitFor<CommonRewardComplexPopup>();
        game.RunUntil(claimed, 10, what);
        game.RunSeconds(1);
        DialogManager.Instance.CloseCommonRewardComplexPopup();
        game.RunSeconds(0.5);
    }

    /// <summary>
    /// The kind must match the tab on show, because the dialog has one track while the count is
    /// read by kind. Expecting exactly 1 makes this fit only for the first progress claim of that
    /// kind.
    /// </summary>
    static void ClaimFirstProgressReward(TestGame game, string kind)
    {
        var track = QuestPanel.Instance._questDialog.QuestProgressButton_;
        game.RunUntil(() => track.IsRewardEnable, 10, $"the {kind} progress reward");
        ClaimAndClose(
            game,
            track.ReceiveRewardButton,
            () => Account.QuestProgressInfo.Value[kind]["UsedCompleteCount"].AsInt == 1,
            $"the {kind} progress claim"
        );
    }

    [Fact]
    public void A_new_player_shopping_from_the_weekly_shortcut_claims_daily_and_weekly_quests_and_their_progress_rewards()
    {
        using var game = TestGame.InLobby();
        OpenQuests(game);
        ChooseTab(game, 1);
        game.Tap(Row("Weekly_Shop3")._ShortCutButton);
        game.WaitFor<NormalShopPanel>();
        game.RunFrames(3);
        // The counter doubles as the expected purchase count, so the player must start with none
        // bought that day: after the second round the account has to say 2. Waiting for the count
        // ties each round to its own purchase.
        for (var bought = 1; bought <= 3; bought++)
        {
            var item = NormalShopPanel
                .Instance.NormalShopListCustomLayoutManager.GetAllUsingItems<NormalShopListItem>()
                .Single(item => item.BuyButton.GuideTagName == "pl:StaminaSmall");
            game.Tap(item.BuyButton);
            game.WaitFor<BuyShopProductConfirmPopup>();
            game.Tap("BuyShopProductConfirmPopup/ConfirmButton");
            game.RunUntil(
                () => Account.ShopPurchases.Value.Peek("StaminaSmall")["DailyPurchaseCount"].AsInt == bought,
                10,
                "the purchase"
            );
            game.RunSeconds(2);
            game.AwaitTappable("PopupWindow(Clone)_CommonRewardComplexPopup/CloseOutside")
                .Tap("PopupWindow(Clone)_CommonRewardComplexPopup/CloseOutside");
            game.RunSeconds(0.5);
        }
        // The shop was reached through the quest's shortcut, so going back must lead to the quest
        // screen and not to the lobby.
        game.PressKeys(Key.Escape);
        game.WaitFor<QuestPanel>();
        game.RunSeconds(1);

        // The same three purchases have also finished the daily shop quest, so both kinds can be
        // claimed from one visit.
        ChooseTab(game, 0);
        ClaimAndClose(
            game,
            Row("Daily_Shop")._rewardButton,
            () => Held("Daily", "Daily_Shop")["Rewarded"].AsBool,
            "the daily claim"
        );
        Assert.True(Row("Daily_Shop")._claimed.IsActive);
        ClaimFirstProgressReward(game, "Daily");

        ChooseTab(game, 1);
        // Read after the daily claims, so that the 30 gems can only come from the weekly quest and
        // not from anything claimed earlier.
        var gems = Account.MagicGem.Value;
        ClaimAndClose(
            game,
            Row("Weekly_Shop3")._rewardButton,
            () => Held("Weekly", "Weekly_Shop3")["Rewarded"].AsBool,
            "the weekly claim"
        );
        Assert.Equal(gems + 30, Account.MagicGem.Value);
        ClaimFirstProgressReward(game, "Weekly");
        // One claim uses up what had been earned, so the track must not offer a second.
        Assert.False(QuestPanel.Instance._questDialog.QuestProgressButton_.IsRewardEnable);

        game.Relaunch();
        game.Launch().PassTitle().AwaitLobby();
        Assert.True(Held("Daily", "Daily_Shop")["Rewarded"].AsBool);
        Assert.True(Held("Weekly", "Weekly_Shop3")["Rewarded"].AsBool);
        Assert.Equal(1, Account.QuestProgressInfo.Value["Weekly"]["UsedCompleteCount"].AsInt);
        // The account has been checked; opening the screen again shows that the row, too, is drawn
        // as claimed after a restart.
        OpenQuests(game);
        ChooseTab(game, 1);
        Assert.True(Row("Weekly_Shop3")._claimed.IsActive);
    }

    /// <summary>
    /// Keeps only the test player's own lines of the public chat, which is where a quest command
    /// shows up. The list is built anew at each call, so it can be polled.
    /// </summary>
    static List<string> SentByMe =>
        [
            .. ChatManager
                .Instance.GetChatHistory(ChatTabType.Public)
                .Childs.Where(line => line["Nickname"].Value == TestGame.Nickname)
                .Select(line => line["Msg"].Value),
        ];

    [Fact]
    public void A_developers_long_press_on_a_shortcut_asks_the_world_to_finish_the_quest_and_a_players_follows_it()
    {
        // The role is given in the world before the client starts. Later in the test it is changed
        // on the client alone, without a restart.
        using var game = TestGame.InLobby(player => player.Profile.Role = "Developer");
        OpenQuests(game);
        var id = Held("Daily", "Daily_Win3")["Id"].Value;
        game.Hold(Row("Daily_Win3")._ShortCutButton);
        game.RunUntil(() => SentByMe.Contains($"/quest complete {id}"), 10, "the command in the chat");
        // The held press was no click: the shortcut did not lead away.
        Assert.True(QuestPanel.Instance.Node.IsLive);

        // Anyone else's long press is a press: it leads to the heroes.
        MyAccountInfo.Instance.UserRoleType = UserRoleType.User;
        game.Hold(Row("Daily_HeroLevel")._ShortCutButton);
        game.RunUntil(
            () => PanelLayerManager.Instance.GetCurrentPanelSettingInfo()?.PanelType == PanelType.AllHero,
            20,
            "the heroes"
        );
        // Still the one command from the first hold, so the second hold sent nothing to the chat.
        Assert.Single(SentByMe);
    }

    [Fact]
    public void Each_tabs_list_takes_the_room_down_to_the_foot_on_whole_rows_in_each_window()
    {
        using var game = TestGame.InLobby(player =>
        {
            foreach (var kind in new[] { "Daily", "Weekly", "Monthly", "Achievement" })
                QuestEvents.HeldOf(player, kind);
        });
        PanelLayerManager.Instance.ShowPanel(PanelType.Quest);
        var panel = game.WaitFor<QuestPanel>();
        game.RunSeconds(0.6);
        // The canvas has its origin at the centre with y pointing up, so its lower edge is minus
        // half the height: -360 for a canvas 720 high. It is worked out again for each window,
        // since the size may change.
        var foot = -Screen.CanvasSize.Y / 2;
        foreach (var window in new Vector2[] { new(1280, 720), new(1024, 768) })
        {
            Screen.Size = window;
            game.RunFrames(3);
            foot = -Screen.CanvasSize.Y / 2;
            for (var tab = 0; tab < 4; tab++)
            {
                panel._questDialog.TabList.SelectTabButton(tab);
                game.RunFrames(3);
                var frame = panel.ListFrame.Box.Bounds;
                var rows = panel
                    ._questDialog.Content[tab]
                    .Children.Where(row => row.IsActive)
                    .Select(row => row.Box.Bounds)
                    .ToList();
                // Finds the first row reaching more than half a unit below the frame: with the
                // frame ending at -300, a row ending at -300.4 counts as shown and one at -301 as
                // hidden. When none is hidden the result is the default, whose zero height the
                // check below takes to mean that the whole list fits.
                var hidden = rows.FirstOrDefault(row => row.Bottom < frame.Bottom - 0.5f);
                Assert.True(frame.Bottom > foot, $"Tab {tab}'s list {frame} ends above the foot in {window}");
                // What is left under the frame is too little for the next row, or the list shows all its rows.
                Assert.True(
                    hidden.Height == 0 || frame.Bottom - foot < hidden.Height + 3 * Space.Medium,
                    $"Tab {tab}'s list {frame} leaves room for {hidden} under it in {window}"
                );
            }
        }
    }
}
