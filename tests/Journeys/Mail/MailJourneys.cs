/*
 * Plays the mailbox from its icon to the reward popup and checks three things against each other:
 * the rows on the screen, the client's own lists and counters, and the parcels that the local
 * world holds. OpenMailbox and CloseReward carry the steps that the tests share, each waiting
 * until the client is ready for the next tap. The tests cover the layout, taking parcels singly
 * and together, a restart, parcels that arrive or expire while the mailbox is open, a repeated
 * reply, and rows used again for other gifts.
 */
using Verdanel.Client.Guide;
using Verdanel.Client.Heroes;
using Verdanel.Client.Lobby;
using Verdanel.LocalWorld;

namespace Verdanel.Journeys;

public sealed class MailJourneys
{
    /// <summary>
    /// Looks the instance up at each use, so after a relaunch the values come from the account that
    /// is current then.
    /// </summary>
    static MyAccountInfo Account => MyAccountInfo.Instance;

    /// <summary>
    /// The world's side of the mailbox, copied inside With; mailbox.ParcelsOf gives the client's
    /// side, which may lag behind until a reply has come.
    /// </summary>
    static List<Parcel> Parcels(TestGame game) =>
        game.World.With(TestGame.Nickname, player => player.State<Mailbox>().Parcels.ToList());

    static MailBoxPanel OpenMailbox(TestGame game)
    {
        game.Tap("MailBoxIcon").WaitFor<MailBoxPanel>();
        var mailbox = MailBoxPanel.Instance;
        // The panel can be found before its tabs are active, and callers tap tabs at once, so it
        // is returned only when they are.
        game.RunUntil(() => mailbox._tabList.Node.IsActive);
        return mailbox;
    }

    static void CloseReward(TestGame game)
    {
        // The popup opens before the world has answered. Closing waits until its waiting sign is
        // off, so the reply has come by the time a caller reads the account.
        game.RunUntil(() => CommonRewardComplexPopup.Instance is { } popup && !popup.WaitingForServer.IsActive);
        game.AwaitTappable("PopupWindow(Clone)_CommonRewardComplexPopup/CloseOutside")
            .Tap("PopupWindow(Clone)_CommonRewardComplexPopup/CloseOutside");
        game.RunSeconds(0.5);
    }

    [Fact]
    public void The_letters_frame_reaches_the_foot_on_whole_letters_on_every_tab_at_every_shape()
    {
        // One stamina parcel gives the first tab exactly one live row to measure and leaves the
        // second tab empty for the end of each round.
        using var game = TestGame.InLobby(player => ParcelPost.Send(player, "Gift", new("Stamina", "", 5)));
        var mailbox = OpenMailbox(game);
        foreach (var window in new Vector2[] { new(1280, 720), new(1024, 768), new(1920, 1080) })
        {
            Screen.Size = window;
            // The round before ended on the second tab, so each one turns back to the first.
            game.Tap(mailbox._tabList.GetTabButton(0)!.Node);
            game.RunFrames(3);
            var frame = mailbox.ListFrame.Box.Bounds;
            var view = mailbox._mailBoxDialog.Scroll.Node.Box.Bounds;
            var row = Assert.Single(Scenes.FindAll<MailBoxButton>(), row => row.Node.IsLive).Node.Box.Bounds;
            var takeAll = mailbox.ReceiveAllButton.Node.Box.Bounds;
            // The frame reaches the foot of its room, with the way to take them all in its own foot, and the
            // letters' room holds whole letters from its top to its foot, none below their least height.
            Assert.InRange(frame.Bottom - mailbox.ListRoom.Box.Bounds.Bottom, -1, 1);
            Assert.InRange(takeAll.Bottom - frame.Bottom, 0, 3 * Space.Small);
            Assert.InRange(mailbox.RowHeight, MailBoxButton.Height, 2 * MailBoxButton.Height);
            Assert.Equal(mailbox.RowHeight, row.Height, 0.5f);
            // Each row brings its height and a gap, less the gap after the last, with Space.Tiny
            // at both ends. Four rows make two tiny spaces, four heights and three gaps.
            var filled = 2 * Space.Tiny + mailbox.WholeRows * (mailbox.RowHeight + Space.Small) - Space.Small;
            // The view may be taller than its rows by one unit for each row and one more, so by 5
            // at most with four rows, and never shorter.
            Assert.InRange(view.Height - filled, 0, mailbox.WholeRows + 1);
            // The tab's dot stands inside its own tab, not on the seam with the one above.
            var tab = mailbox._tabList.GetTabButton(1)!;
            // This tab holds no parcel, so only the dot's place is checked here, not whether it is
            // lit.
            var (dot, face) = (tab.RedAlarmImage!.Node.Box.Bounds, tab.Node.Box.Bounds);
            Assert.True(
                face.X <= dot.X && dot.Right <= face.Right && face.Y <= dot.Y && dot.Top <= face.Top,
                $"{window}: {dot} outside {face}"
            );

            // An empty tab keeps the same frame, bare, its words in the middle.
            game.Tap(mailbox._tabList.GetTabButton(1)!.Node);
            game.RunFrames(3);
            Assert.True(mailbox._emptyInfo.IsActive);
            // Compared without any play, so the frame may not shift at all between a filled tab
            // and an empty one.
            Assert.Equal(frame, mailbox.ListFrame.Box.Bounds);
        }
    }

    [Fact]
    public void Mail_of_every_tab_is_taken_one_by_one_and_all_at_once_and_stays_taken_at_the_next_start()
    {
        using var game = TestGame.InLobby(TestKit.MailStock.OfEveryTab);
        var (stamina, gems, gold) = (Account.Stamina.Value, Account.MagicGem.Value, Account.Gold.Value);
        var mailbox = OpenMailbox(game);
        Assert.Equal(0, mailbox.GetCurrentParcelGroupType());
        Assert.True(Account.IsParcelExist.Value);

        // The stamina tab, one parcel at a time.
        foreach (var _ in Enumerable.Range(0, 2))
        {
            // Looked up again in each round, since taking a parcel changes which rows are shown.
            var row = Scenes.FindAll<MailBoxButton>().First(row => row.IsShow());
            game.Tap(row.ReceiveButton);
            CloseReward(game);
        }
        Assert.DoesNotContain(Parcels(game), parcel => parcel.Property.Type == "Stamina");
        // Both parcels together bring 40, and the tab is empty after the second.
        Assert.Equal(stamina + 40, Account.Stamina.Value);
        Assert.True(mailbox._emptyInfo.IsActive);

        // Gems, tokens and gold all at once, then materials and the package.
        foreach (var tab in new[] { 1, 2, 4 })
        {
            // The boxes' tab, number 3, is left out here because taking all does not empty it.
            game.Tap(mailbox._tabList.GetTabButton(tab)!.Node);
            Assert.True(mailbox.ReceiveAllButton.Node.IsActive && mailbox.ReceiveAllButton.IsInteractable);
            game.Tap(mailbox.ReceiveAllButton);
            CloseReward(game);
            Assert.Empty(mailbox.ParcelsOf(tab));
        }
        Assert.Equal(gems + 1200, Account.MagicGem.Value);
        // The package holds gold of its own.
        Assert.True(Account.Gold.Value > gold + 25000);
        var (gemsTaken, goldTaken) = (Account.MagicGem.Value, Account.Gold.Value);

        // Taking all of the boxes' tab leaves the select box, which waits for its choice.
        game.Tap(mailbox._tabList.GetTabButton(3)!.Node);
        game.Tap(mailbox.ReceiveAllButton);
        CloseReward(game);
        // The world's list is checked first; the client's own list is then waited for, since it
        // can follow later.
        Assert.Equal(["SelectBox"], Parcels(game).Select(parcel => parcel.Property.Type));
        game.RunUntil(() => mailbox.ParcelsOf(3).Count == 1, 10, "the select box back on its tab");
        Assert.Contains(Scenes.FindAll<MailBoxButton>(), row => row.IsShow() && row.PropertyType == "SelectBox");
        Assert.False(mailbox._emptyInfo.IsActive);

        // Opened again, the mailbox shows the select box on its tab; it is taken from its row, with the content chosen.
        game.Tap("BackButton").RunSeconds(1);
        mailbox = OpenMailbox(game);
        // The mailbox opened on the first tab when every tab had mail; now it opens on the tab of
        // the only parcel left.
        Assert.Equal(3, mailbox.GetCurrentParcelGroupType());
        game.Tap(Scenes.FindAll<MailBoxButton>().First(row => row.IsShow()).ReceiveButton);
        var choice = game.WaitFor<SelectBoxPopup>();
        game.RunFrames(3);
        // A content must be chosen before the select button is tapped, and the confirm popup after
        // it is what sends the choice off.
        game.Tap(choice.Container.Children[0]);
        game.Tap(choice.SelectItemButton);
        game.Tap(game.WaitFor<PropertyIconConfirmPopup>().CostButton_);
        // The box held a hero, who is revealed before the reward popup can close.
        var reveal = game.WaitFor<HeroSummonSuccessPanel>();
        game.RunSeconds(3);
        game.Tap(reveal.ConfirmButton);
        CloseReward(game);
        Assert.Empty(Parcels(game));
        Assert.True(mailbox._emptyInfo.IsActive);
        Assert.False(Account.IsParcelExist.Value);
        // The account's own copy of the letters follows the open mailbox's reads.
        Assert.Empty(Account.Parcels.Value.Childs);
        // Counted only now, so that the hero from the box is among those expected after the
        // restart.
        var heroes = Account.GetAllHeroDatas().Count;
        (gemsTaken, goldTaken) = (Account.MagicGem.Value, Account.Gold.Value);

        // The figures above are kept in locals, so the comparison sets what the client showed
        // before against what it loads from the world at its next start.
        game.Relaunch();
        game.Launch().PassTitle();
        game.AwaitLobby();
        game.RunSeconds(1);
        Assert.Empty(Account.Parcels.Value.Childs);
        Assert.False(Account.IsParcelExist.Value);
        Assert.Equal(
            (gemsTaken, goldTaken, heroes),
            (Account.MagicGem.Value, Account.Gold.Value, Account.GetAllHeroDatas().Count)
        );
    }

    [Fact]
    public void A_parcel_sent_while_the_mailbox_is_open_joins_its_tab_and_lights_it()
    {
        using var game = TestGame.InLobby();
        var mailbox = OpenMailbox(game);
        Assert.True(mailbox._emptyInfo.IsActive);
        Assert.False(Account.IsParcelExist.Value);

        game.World.With(TestGame.Nickname, player => ParcelPost.Send(player, "Late gems", new("MagicGem", "", 50)));
        // Waits on the client's own list while the panel stays open, so the parcel must have
        // reached it without the mailbox being opened again.
        game.RunUntil(() => mailbox.ParcelsOf(1).Count == 1);
        Assert.True(mailbox._tabList.GetTabButton(1)!.RedAlarmImage!.Node.IsActive);
        Assert.True(Account.IsParcelExist.Value);

        game.Tap(mailbox._tabList.GetTabButton(1)!.Node).RunFrames(2);
        Assert.Equal("Late gems", Assert.Single(Scenes.FindAll<MailBoxButton>(), row => row.IsShow()).Title);
        Assert.False(mailbox._emptyInfo.IsActive);
    }

    [Fact]
    public void A_parcel_that_runs_out_while_shown_is_refused_without_asking_the_world()
    {
        using var game = TestGame.InLobby(TestKit.MailStock.OfEveryTab);
        var stamina = Account.Stamina.Value;
        OpenMailbox(game);
        // The row is picked by title, because the tab shows another parcel beside it.
        var row = Scenes.FindAll<MailBoxButton>().Single(row => row.IsShow() && row.Title == "A little extra");

        // No frames are run between the jump and the tap, so the row found above is still the one
        // that is tapped.
        game.Clock.Advance(TimeSpan.FromMinutes(41));
        game.Tap(row.ReceiveButton);
        game.RunUntil(() => TestDialogs.Messages.Any());

        Assert.Equal(["ExpiredParcelTakeErrorMessage"], TestDialogs.Messages);
        Assert.Null(CommonRewardComplexPopup.Instance);
        Assert.Equal(stamina, Account.Stamina.Value);
        // The parcel is still in the world's mailbox and the stamina is unchanged, so nothing was
        // taken.
        Assert.Contains(Parcels(game), parcel => parcel.Title == "A little extra");
    }

    [Fact]
    public void A_take_whose_parcel_a_push_already_removed_still_reveals_what_came()
    {
        using var game = TestGame.InLobby(TestKit.MailStock.OfEveryTab);
        var mailbox = OpenMailbox(game);
        var row = Scenes.FindAll<MailBoxButton>().First(row => row.IsShow());
        // Noted before the tap, while the row still carries this parcel's values; afterwards it
        // may show another.
        var taken = new MailBoxPanel.TakenParcel(row.Id, row.Title, row.FromGMTool, 0);
        game.Tap(row.ReceiveButton);
        CloseReward(game);
        Assert.DoesNotContain(mailbox.ParcelsOf(0), record => record["Id"].Value == taken.Id);

        // The same reply once more, for a parcel that the list no longer holds.
        DialogManager.Instance.CreateCommonRewardComplexPopupFrame("{Mailbox_ReceiveTitle}");
        var reply = JSON.Parse("""{"Rewards":[{"Type":"Stamina","Index":"","Count":30}]}""");
        // Calls the reply's handler directly, with no request to the world. The popup frame has to
        // be up beforehand, as it is in a real take, for the handler to fill it.
        mailbox.OnTaken(taken, reply);

        game.RunUntil(() => CommonRewardComplexPopup.Instance is { } popup && !popup.WaitingForServer.IsActive);
        // The tab began with two parcels and one was taken, so one must be left: the repeated
        // reply may not remove the other.
        Assert.Single(mailbox.ParcelsOf(0));
    }

    [Fact]
    public void A_row_that_comes_back_with_another_gift_shows_that_gift_alone_and_opens_its_tooltip()
    {
        using var game = TestGame.InLobby(TestKit.MailStock.OfEveryTab);
        var mailbox = OpenMailbox(game);

        // Plain pictures of currencies, then boxes with icons of their own on the same rows, then the pictures again.
        foreach (
            var (tab, tooltip) in new[]
            {
                (1, typeof(TooltipText)),
                (3, typeof(TooltipSelectBox)),
                (1, typeof(TooltipText)),
            }
        )
        {
            game.Tap(mailbox._tabList.GetTabButton(tab)!.Node).RunFrames(2);
            // The pattern binds as one test, for a type that is either "Gold" or "SelectBox", so
            // IsShow holds for both.
            var row = Scenes
                .FindAll<MailBoxButton>()
                .First(row => row.IsShow() && row.PropertyType is "Gold" or "SelectBox");
            // A picture left over from the row's earlier gift would make two parts here and fail.
            Assert.Single(row._object.GetAllBelow<Component>(), part => part is ClickableIcon or ImageIcon);
            // The row may keep other buttons as long as they are disabled; the single enabled one
            // must open the tooltip of the present gift.
            var target = Assert.Single(row._object.GetAllBelow<ExtendButton>(), button => button.IsEnabled);
            game.Tap(target.Node).RunFrames(2);
            // IsType wants the exact class, so a tooltip of a derived type would fail as well.
            Assert.IsType(tooltip, Assert.Single(TooltipManager.Shown));
            game.PressKeys(Key.Escape).RunFrames(2);
            Assert.Empty(TooltipManager.Shown);
        }
        Assert.Empty(Inspection.Faults());
    }
}
