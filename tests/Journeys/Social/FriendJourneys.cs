/*
 * Plays the friends screen by taps and checks the client's lists against those the world holds,
 * often for both players concerned. OpenFromMenu and ShowTab lead to a page as a player would,
 * while FriendStock supplies the neighbours and a shorter way in. Answers come back over the wire,
 * so a press is followed by a wait on the client's state, and message boxes are closed before the
 * next press. The journeys cover requests, tokens, removal, search, the page's layout and the
 * friendly bout up to its surrender.
 */
using Verdanel.Client.Battle;
using Verdanel.Client.Lobby;
using Verdanel.Client.Modes;
using Verdanel.Client.Social;
using Verdanel.LocalWorld;

namespace Verdanel.Journeys;

public sealed class FriendJourneys
{
    static MyFriendsInfo Friends => MyFriendsInfo.Instance;

    /// <summary>
    /// Takes a nickname, so that a change can be checked in the world for the player and for the
    /// neighbour on the other side of it.
    /// </summary>
    static FriendLists ListsOf(TestGame game, string nickname) =>
        game.World.With(nickname, player => player.State<FriendLists>());

    static FriendPopupPanel OpenFromMenu(TestGame game)
    {
        // The menu may still be moving, so its state is read once it rests at Opened or Closed.
        // OpenButton is then tapped just for a closed menu.
        game.RunUntil(() =>
            NavigationPanel.Instance.State is NavigationPanel.StateType.Opened or NavigationPanel.StateType.Closed
        );
        if (NavigationPanel.Instance.State == NavigationPanel.StateType.Closed)
            game.Tap("OpenButton").RunUntil(() => NavigationPanel.Instance.State == NavigationPanel.StateType.Opened);
        game.Tap("FriendButton");
        var window = game.WaitFor<FriendPopupPanel>();
        game.RunSeconds(1);
        return window;
    }

    /// <summary>
    /// Turns the tab's event value into an index and the index into a button, so tests name a tab
    /// and do not depend on its place.
    /// </summary>
    static void ShowTab(TestGame game, FriendPopupPanel window, string tab)
    {
        game.Tap(window.TabList.GetTabButton(window.TabList.GetIndexByEventValue(tab))!.Node);
        game.RunSeconds(0.5);
    }

    [Fact]
    public void A_newcomer_opens_on_a_waiting_request_accepts_it_asks_a_neighbour_and_sends_every_friend_a_token()
    {
        using var game = FriendStock.Neighbourly();
        var window = OpenFromMenu(game);
        // A waiting request is what brings the screen up on the page for adding friends, with the
        // red mark lit on its tab.
        Assert.Equal(FriendPopupPanel.FriendAddTab, window.TabList.GetSelectedTabButtonEventValue());
        Assert.True(window.TabList.GetTabButton(1)!.RedAlarmImage!.Node.IsActive);

        var received = window.FriendAcceptableRequestedPanel_.FriendAcceptableListPanel_;
        game.Tap(received.Node.GetBelow<FriendAcceptableListItem>()!.AcceptButton);
        // Waits for the client's own list to hold the new friend, as the accept has to travel to
        // the world and back.
        game.RunUntil(() => Friends.IsMyFriend("Ysolde"));
        TestDialogs.PressOk();
        game.RunUntil(() => !window.TabList.GetTabButton(1)!.RedAlarmImage!.Node.IsActive);

        // The list also holds rows that are not shown, so IsShow is asked before the name.
        var peregrin = window
            .FriendSearchListPanel_.Node.GetAllBelow<FriendSearchListItem>()
            .Single(row => row.IsShow() && row.GetNickname() == "Peregrin");
        game.Tap(peregrin.AddButton);
        // Peregrin becomes a friend straight from the request, with no accepting step in between.
        game.RunUntil(() => Friends.IsMyFriend("Peregrin"));
        Assert.False(peregrin.AddButton.IsInteractable);
        TestDialogs.PressOk();

        ShowTab(game, window, FriendPopupPanel.FriendListTab);
        var list = window.FriendListPanel;
        // Four rows are the two friends from the start with Ysolde and Peregrin added. The sort
        // button wakes once the friends' details are in, and the order is not worth checking
        // before that.
        game.RunUntil(() => list.Rows.Count == 4 && list.SortByLoggedInAtButton.IsInteractable);
        // The latest login ends first once every detail has come.
        Assert.Equal(
            "Marrowby",
            list.FriendsDisplayedLayout.ItemContainer.Children[0].Get<FriendListItem>()!.GetNickname()
        );
        game.Tap(list.SendFriendTokenToAllButton);
        // The button greys when no friend is left to send to, which tells that the tokens have
        // gone out.
        game.RunUntil(() => !list.SendFriendTokenToAllButton.IsInteractable);

        // The client's purse and the world's must agree on 8 after sending to four friends.
        Assert.Equal(8, MyAccountInfo.Instance.FriendToken.Value);
        Assert.Equal(8, game.World.With(TestGame.Nickname, player => player.Amount(Currency.FriendToken)));
        Assert.All(list.Rows, row => Assert.False(row.EnableSendToken()));
        // The world keeps friends in the order they were gained, which is not the order of the
        // rows on screen.
        Assert.Equal(["Marrowby", "Quince", "Ysolde", "Peregrin"], ListsOf(game, TestGame.Nickname).Friends);

        // The next start finds the same friends, with today's tokens given.
        game.Relaunch();
        game.Launch().PassTitle().AwaitLobby();
        var again = FriendStock.OpenOn(game, FriendPopupPanel.FriendListTab).FriendListPanel;
        game.RunUntil(() => again.Rows.Count == 4 && again.SortByLoggedInAtButton.IsInteractable);
        Assert.All(again.Rows, row => Assert.False(row.EnableSendToken()));
        Assert.False(again.SendFriendTokenToAllButton.IsInteractable);
    }

    [Fact]
    public void The_message_of_tokens_sent_to_all_hides_the_frame_of_thanks_until_it_is_closed()
    {
        using var game = FriendStock.Neighbourly();
        var list = FriendStock.OpenOn(game, FriendPopupPanel.FriendListTab).FriendListPanel;
        game.RunUntil(() => list.SendFriendTokenToAllButton.IsInteractable);

        game.Tap(list.SendFriendTokenToAllButton);
        game.RunUntil(() => TestDialogs.Messages.Contains("SendAllFriendToken"));
        game.RunSeconds(1);
        // The frame of thanks exists already while the message is up. It is concealed, not closed,
        // so the same object can be checked again afterwards.
        var frame = DialogManager.Instance.GetPopupWindow(nameof(CommonRewardComplexPopup))!;
        Assert.True(frame.IsConcealed);

        // The newest message window is the last found, and its first live button closes it.
        game.Tap(
            Scenes.FindAll<MessageWindow>()[^1].Node.GetAllBelow<ExtendButton>().First(button => button.Node.IsLive)
        );
        game.RunSeconds(1);
        Assert.Empty(Scenes.FindAll<MessageWindow>());
        Assert.False(frame.IsConcealed);
        // The frame has to come back with its rewards still in it and not as an empty box.
        Assert.True(frame.HoldsContent);
    }

    [Fact]
    public void A_request_accepted_just_before_the_screen_closes_is_still_answered_with_its_message()
    {
        using var game = FriendStock.Neighbourly();
        var window = OpenFromMenu(game);
        var received = window.FriendAcceptableRequestedPanel_.FriendAcceptableListPanel_;

        // Holding the answer on the wire lets the test close the screen between the request and
        // its reply.
        game.Wire.Hold("/friend/request");
        game.Tap(received.Node.GetBelow<FriendAcceptableListItem>()!.AcceptButton);
        // Escape must wait until the request is really held. Pressed sooner, it could close the
        // screen before the accept was sent.
        game.RunUntil(() => game.Wire.Held > 0);
        game.PressKeys(Key.Escape);
        game.RunUntil(() => !window.Node.IsLive);
        game.Wire.Release("/friend/request");

        // The message has to come although the window that asked is gone, so the reply cannot
        // depend on that window being live.
        game.RunUntil(() => TestDialogs.Messages.Contains("AcceptFriendRequest"));
        Assert.True(Friends.IsMyFriend("Ysolde"));
    }

    [Fact]
    public void A_friend_removed_from_the_list_is_gone_on_both_sides_and_the_list_can_be_sorted_by_name()
    {
        using var game = FriendStock.Neighbourly();
        var window = OpenFromMenu(game);
        ShowTab(game, window, FriendPopupPanel.FriendListTab);
        var list = window.FriendListPanel;
        // Neighbourly starts with two friends, Marrowby and Quince, and Ysolde's request does not
        // count as a row.
        game.RunUntil(() => list.Rows.Count == 2);

        game.Tap(list.SortByNicknameButton).RunFrames(2);
        Assert.Equal(FriendListPanel.SortOrder.Nickname_ASC, list.CurrentSortOrder);
        Assert.Equal("Name ▲", list.SortByNicknameText.Value);
        // The rows stand in the reverse of the sorted order.
        Assert.Equal(
            "Quince",
            list.FriendsDisplayedLayout.ItemContainer.Children[0].Get<FriendListItem>()!.GetNickname()
        );

        var marrowby = list.Rows.Single(row => row.GetNickname() == "Marrowby");
        game.Tap(marrowby.GiveFriendTokenButton);
        game.RunUntil(() => !marrowby.EnableSendToken() && TestDialogs.Messages.Contains("SendFriendToken"));
        TestDialogs.PressOk();
        game.WaitFor<CommonRewardComplexPopup>();
        game.RunSeconds(1);
        game.Tap("CloseOutside");
        game.RunUntil(() => Scenes.FindAll<CommonRewardComplexPopup>().Count == 0);
        // Quince has had no token yet, so sending to all stays possible after the single gift to
        // Marrowby.
        Assert.True(list.SendFriendTokenToAllButton.IsInteractable);
        Assert.Equal(1, game.World.With("Marrowby", player => player.Amount(Currency.FriendToken)));

        var quince = list.Rows.Single(row => row.GetNickname() == "Quince");
        // Removal asks first. The row goes after OK is pressed and the world has answered.
        game.Tap(quince.RemoveButton).RunFrames(2);
        Assert.Contains("AskRemoveFriend", TestDialogs.Messages);
        TestDialogs.PressOk();
        game.RunUntil(() => list.Rows.Count == 1 && TestDialogs.Messages.Contains("RemoveFriend"));
        TestDialogs.PressOk();

        // The world must drop the friendship from both lists, or Quince would still count the
        // player as a friend.
        Assert.DoesNotContain("Quince", ListsOf(game, TestGame.Nickname).Friends);
        Assert.DoesNotContain(TestGame.Nickname, ListsOf(game, "Quince").Friends);
        Assert.Equal("Friends: 1", list.CountText.Value);
        Assert.Empty(Inspection.Faults());
    }

    [Fact]
    public void A_search_for_nobody_says_so_and_a_request_to_a_shy_neighbour_waits_until_withdrawn()
    {
        using var game = FriendStock.Neighbourly();
        var window = OpenFromMenu(game);
        var search = window.FriendSearchListPanel_;

        game.Type(search.SearchNickname, "Nobody").PressKeys(Key.Enter).RunSeconds(0.5);
        game.RunUntil(() => search.NobodyFound.IsActive);
        Assert.Empty(search.Users);

        // A search for the player's own name counts as finding nobody.
        game.Type(search.SearchNickname, TestGame.Nickname).PressKeys(Key.Enter).RunSeconds(0.5);
        game.RunUntil(() => search.NobodyFound.IsActive);
        Assert.Equal(0, search.FriendSearchListCustomLayout.ItemCount);
        // A friend can still be found by name, although the draw below leaves Marrowby out.
        game.Type(search.SearchNickname, "Marrowby").PressKeys(Key.Enter).RunSeconds(0.5);
        game.RunUntil(() => search.FriendSearchListCustomLayout.ItemCount == 1);
        Assert.True(search.Node.GetBelow<FriendSearchListItem>()!.AddButton.IsInteractable);

        // A new draw empties the field and shows each player worth meeting, there being fewer than a draw's worth.
        game.Tap(search.RefreshButton).RunFrames(2);
        Assert.Equal("", search.SearchNickname.Value);
        // The names are sorted before the comparison, so the order of the draw does not matter.
        Assert.Equal(["Harrowgate", "Peregrin", "Tansy"], search.Users.Select(user => user["Nickname"].Value).Order());

        // Typed in small letters on purpose: the search has to find Harrowgate whatever the case.
        game.Type(search.SearchNickname, "harrowgate").PressKeys(Key.Enter).RunSeconds(0.5);
        var row = game.WaitFor<FriendSearchListItem>();
        game.RunUntil(() => row.IsShow() && row.GetNickname() == "Harrowgate");
        game.Tap(row.AddButton);
        // Unlike Peregrin, Harrowgate does not become a friend at once, so the request stays among
        // those sent until it is cancelled.
        game.RunUntil(() => Friends.IsInRequestFriends("Harrowgate"));
        TestDialogs.PressOk();

        var requests = window.FriendAcceptableRequestedPanel_;
        game.Tap(requests.TabList.GetTabButton(1)!.Node).RunSeconds(0.5);
        var sent = requests.FriendRequestedListPanel_.Node.GetBelow<FriendRequestedListItem>()!;
        game.RunUntil(() => sent.GetNickname() == "Harrowgate");
        game.Tap(sent.CancelButton);
        game.RunUntil(() => !Friends.IsInRequestFriends("Harrowgate"));
        TestDialogs.PressOk();

        // Withdrawing must clear the request on both sides, or Harrowgate could still accept it.
        Assert.Empty(ListsOf(game, TestGame.Nickname).Sent);
        Assert.Empty(ListsOf(game, "Harrowgate").Received);
    }

    [Fact]
    public void The_find_friends_page_is_one_frame_that_ends_under_its_longer_list_or_around_the_words_of_empty_ones()
    {
        // Each game has its own using block, so the first is disposed of before the second begins.
        using (var game = FriendStock.Neighbourly())
        {
            var window = FriendStock.OpenOn(game, FriendPopupPanel.FriendAddTab);
            game.RunSeconds(0.5);
            var frame = window.FriendAddContainer.Box.Bounds;
            var rows = window
                .FriendSearchListPanel_.Node.GetAllBelow<FriendSearchListItem>()
                .Where(row => row.IsShow())
                .ToList();
            Assert.Equal(3, rows.Count);
            // Y counts upward. Under the last row lie only the list's and the frame's margins.
            var bare = rows.Min(row => row.Node.Box.Bounds.Bottom) - frame.Bottom;
            Assert.InRange(bare, 0, 2 * Space.Large);
            Assert.False(window.FriendAcceptableRequestedPanel_.FriendAcceptableListPanel_.Empty.IsActive);
        }

        // A plain lobby has no neighbours to offer, so the page shows its words for an empty list,
        // and the frame has to reach around them.
        using (var game = TestGame.InLobby())
        {
            var window = FriendStock.OpenOn(game, FriendPopupPanel.FriendAddTab);
            game.RunSeconds(0.5);
            var frame = window.FriendAddContainer.Box.Bounds;
            var why = window.FriendSearchListPanel_.NobodyFound.Box.Bounds;
            Assert.True(window.FriendSearchListPanel_.NobodyFound.IsActive);
            Assert.True(why.Bottom >= frame.Bottom && why.Top <= frame.Top, $"The words {why} lie out of {frame}");
        }
    }

    [Fact]
    public void The_friends_screen_opens_again_on_the_request_tab_chosen_last()
    {
        using var game = FriendStock.Asking();
        var requests = FriendStock.OpenOn(game, FriendPopupPanel.FriendAddTab).FriendAcceptableRequestedPanel_;
        game.Tap(requests.TabList.GetTabButton(1)!.Node).RunFrames(2);
        Assert.True(requests.FriendRequestedPanel.IsLive);

        game.PressKeys(Key.Escape);
        // The pattern holds both when there is no panel and when there is one that is not live, so
        // either way of closing ends the wait.
        game.RunUntil(() => FriendPanel.InstanceOrNull is not { Node.IsLive: true });
        // The panel is fetched again after reopening, so that the chosen tab is read from the
        // screen now shown.
        requests = FriendStock.OpenOn(game, FriendPopupPanel.FriendAddTab).FriendAcceptableRequestedPanel_;

        Assert.Equal(1, requests.TabList.SelectedButtonIndex);
        Assert.True(requests.FriendRequestedPanel.IsLive);
        Assert.False(requests.FriendAcceptablePanel.IsLive);
        Assert.Equal(
            "Harrowgate",
            requests.FriendRequestedListPanel_.Node.GetBelow<FriendRequestedListItem>()!.GetNickname()
        );
    }

    [Fact]
    public void A_friendly_bout_from_a_friends_row_checks_the_name_and_opens_team_selection_against_that_friend()
    {
        using var game = FriendStock.Neighbourly();
        var window = OpenFromMenu(game);
        ShowTab(game, window, FriendPopupPanel.FriendListTab);
        game.RunUntil(() => window.FriendListPanel.Rows.Count == 2);

        game.Tap(window.FriendListPanel.ShowFriendlyMatchPopupButton);
        var popup = game.WaitFor<FriendlyMatchPopup>();
        game.RunSeconds(0.5);
        // Without a name the start stands on a dark plate with muted words, and a press asks for one.
        var plate = popup.StartMatchButton.Node.Require<Image>();
        var words = popup.StartMatchButton.LabelText;
        Assert.Equal(Theme.SpriteOf(Skin.WaitingButton), plate.Sprite);
        Assert.Equal(Palette.Muted, words.Color);
        Assert.True(popup.StartLack.Node.IsLive);
        // The button looks greyed but still takes the press, and answers with a message instead of
        // a bout.
        game.Tap(popup.StartMatchButton).RunFrames(2);
        Assert.Contains("InputNickname", TestDialogs.Messages);
        TestDialogs.PressOk();
        // Three names are refused in turn: an empty one, the player's own and an unknown one. The
        // popup stays open after each, so the next can be typed into the same field.
        game.Type(popup.NicknameInputField, TestGame.Nickname);
        Assert.Equal(Theme.SpriteOf(Skin.MainButton), plate.Sprite);
        Assert.Equal(Color.White, words.Color);
        Assert.False(popup.StartLack.Node.IsLive);
        game.Tap(popup.StartMatchButton).RunFrames(2);
        Assert.Contains("FriendlyMatch_NotForMe", TestDialogs.Messages);
        TestDialogs.PressOk();
        game.Type(popup.NicknameInputField, "Nobody").Tap(popup.StartMatchButton).RunSeconds(0.5);
        Assert.Contains("nw_RAID_InvalidTargetNickname", TestDialogs.Messages);
        TestDialogs.PressOk();
        game.Tap(popup.CancelButton).RunSeconds(0.5);

        var marrowby = window.FriendListPanel.Rows.Single(row => row.GetNickname() == "Marrowby");
        // From a friend's row the popup opens with that name filled in, so nothing has to be
        // typed.
        game.Tap(marrowby.FriendlyMatchButton);
        popup = game.WaitFor<FriendlyMatchPopup>();
        game.RunSeconds(0.5);
        Assert.Equal("Marrowby", popup.NicknameInputField.Value);
        game.Tap(popup.ArenaToggle).RunFrames(2);
        Assert.Equal(MyEnum.FriendModeType.Arena, popup.ChosenMode);
        // The choice is written to the account's settings by the toggle itself, before the bout is
        // started.
        Assert.Equal("Arena", MyAccountInfo.Instance.GetString("Setting_FriendModeType"));
        game.Tap(popup.StartMatchButton);

        var screen = game.WaitFor<GameReadyPanel>();
        game.RunUntil(() => screen.Node.IsLive, 10, "team selection");
        game.RunSeconds(1);
        Assert.Equal(MyEnum.FriendModeType.Arena, screen.FriendModeType);
        game.Tap("AutoSelectButton").RunSeconds(1);
        game.Tap("StartButton");
        game.RunUntil(() => BattleSceneManager.IsCreated(), 30, "the friendly bout");
        // The world files the bout under "Friend" although arena rules were chosen, since the
        // rules are a choice within that mode.
        Assert.Equal("Friend", game.World.With(TestGame.Nickname, player => Games.Of(player).Battle.Mode));

        // A bout given up leads back to the friends screen.
        game.AwaitTurn();
        HTTPNetworkManager.Instance.Surrender_AsObservable().Watch();
        game.AwaitTappable("_exitButton").LeaveResult().AwaitLobby();
        game.RunUntil(() => FriendPanel.InstanceOrNull is { Node.IsLive: true }, 30, "the friends screen");
        // No game may be left for the player in the world once the bout has been given up.
        Assert.Null(game.World.With(TestGame.Nickname, Games.Find));
    }

    [Fact]
    public void The_bouts_rules_last_chosen_are_where_the_popup_opens_next_time()
    {
        using var game = TestGame.InLobby();
        FriendlyMatchPopup.Open("");
        var popup = game.WaitFor<FriendlyMatchPopup>();
        game.RunSeconds(0.5);
        Assert.True(popup.RandomArenaToggle.IsOn);
        Assert.Equal("", popup.NicknameInputField.Value);
        // The popup is cancelled and no bout is played, so what is remembered next time is the
        // toggle alone.
        game.Tap(popup.ArenaToggle).Tap(popup.CancelButton).RunSeconds(0.5);

        // The name passed in belongs to this opening, while the rules come from the choice made
        // before.
        FriendlyMatchPopup.Open("Wren");
        popup = game.WaitFor<FriendlyMatchPopup>();
        game.RunSeconds(0.5);
        Assert.True(popup.ArenaToggle.IsOn);
        Assert.False(popup.RandomArenaToggle.IsOn);
        Assert.Equal("Each of you brings a team of your own heroes.", popup.GameModeRuleDescText.Value);
    }
}
