/*
 * Plays the guild screens by tapping and typing, then checks the result twice: in what the client
 * shows and in what the local world has stored. Each test opens its own game from a stock that
 * sets the player's standing, such as guildless, invited, master or member, and disposes it at the
 * end. The client's side is read through Guild and Rows, the world's side through game.World.Run
 * and game.World.With. A tap takes game time to work through, so the tests wait for a popup, panel
 * or state before they read it.
 */
using Verdanel.Client.Guild;
using Verdanel.Journeys.Boot;
using Verdanel.LocalWorld;
using static Verdanel.TestKit.GuildJoinStock;

namespace Verdanel.Journeys;

public sealed class GuildJoinJourneys
{
    /// <summary>
    /// Goes through the singleton on every read, so a condition polled by RunUntil sees the
    /// account's current guild and not one captured before the tap.
    /// </summary>
    static GuildInfo Guild => MyAccountInfo.Instance.GuildInfo.Value;

    /// <summary>
    /// Fetches rows by index from 0 to ItemCount - 1, but only when the result is enumerated, and
    /// again on each enumeration. Callers end it at once with ToList or Single, so later taps
    /// cannot change what they hold.
    /// </summary>
    static IEnumerable<T> Rows<T>(TileList list)
        where T : TileListItemBase => Enumerable.Range(0, list.ItemCount).Select(i => list.GetItem<T>(i, false));

    [Fact]
    public void A_guildless_player_founds_a_guild_with_a_mark_of_their_choice_and_lands_in_its_hall()
    {
        using var game = Guildless();
        var panel = OpenOn(game, GuildJoinMainPanel.CreateTab);
        var form = panel.GuildCreateModifyPanel;

        game.Type(form.GuildNameInputField.Node, "Emberwatch");
        game.Type(form.GuildIntroduceInputField.Node, "Fires lit, gates watched");
        game.Tap(form.AskJoinToggle.Node);
        game.Tap(form.ChangeGuildMarkButton);
        var picker = game.WaitFor<GuildMarkIconSelectPopup>();
        game.RunSeconds(0.5);
        // The expected "Moon" rests on two positions: the picker's third tab and the second mark
        // in it. Reordering either changes the value expected here and in the founded guild below.
        game.Tap(picker.TabList.GetTabButton(2)!.Node).Wait(0.3);
        game.Tap(picker.GuildMarkIconTileList.GetItem<GuildMarkIconListItem>(1, false).Button);
        game.Tap(picker.ConfirmButton).Wait(0.5);
        Assert.Equal("Moon", form.MarkIcon.GuildMarkIndex);

        // Read before submitting, so the price is checked as a difference of 50000 whatever gold
        // the stock gives. Submitting only brings up the confirmation; the tap on its cost button
        // founds the guild.
        var gold = game.World.With("Wren", player => player.Amount(Currency.Gold));
        game.Tap(form.SubmitButton);
        var confirm = game.WaitFor<GuildCreateConfirmPopup>();
        game.RunSeconds(0.5);
        game.Tap(confirm.CostButton);
        game.WaitFor<GuildMainPanel>();
        game.RunSeconds(0.5);

        // AutoAccept is false because AskJoinToggle was tapped in the form.
        Assert.Equal(("Emberwatch", "Moon", false), (Guild.GuildName, Guild.GuildMarkIndex, Guild.AutoAccept));
        Assert.True(Guild.IsGuildMaster("Wren"));
        var stored = game.World.Run(call => Guilds.Of(call, call.PlayerNamed("Wren")!)!);
        Assert.Equal(("Fires lit, gates watched", 1), (stored.Intro, stored.Members.Count));
        Assert.Equal(gold - 50000, game.World.With("Wren", player => player.Amount(Currency.Gold)));
    }

    [Fact]
    public void A_player_joins_a_guild_that_takes_everyone_and_is_offered_its_hall()
    {
        using var game = Guildless();
        var panel = OpenOn(game, GuildJoinMainPanel.ListTab);
        var rows = Rows<GuildJoinListItem>(panel.GuildJoinPanel.GuildJoinTileList).ToList();
        // The guilds come in the order of their places, their points grouped by thousands as the top bar's are.
        Assert.Equal(["Lanternfall", "Thornwatch"], rows.Select(row => row.GuildInfo.GuildName));
        // Taken by position, which holds because the order was asserted just above.
        var thornwatch = rows[1];
        Assert.Equal("Points 1,840", thornwatch.GuildRankingPointText.Node.Get<Text>()!.Value);
        Assert.False(thornwatch.AskJoinButton.Node.IsActive);

        game.Tap(thornwatch.ImmediateJoinButton);
        // Both parts must hold: the id shows the player is in, and the count of 4 that the client
        // holds the member list as well.
        game.RunUntil(() => Guild.GuildId == "guild-thornwatch" && Guild.Members.Count == 4);
        // The offer names the guild in its own words.
        game.Read("Go to the guild hall now?", "Yes");
        game.WaitFor<GuildMainPanel>();

        Assert.Equal("guild-thornwatch", game.World.With("Wren", player => player.State<GuildMembership>().GuildId));
    }

    [Fact]
    public void A_player_searches_asks_a_guild_that_decides_waits_without_a_guild_and_takes_the_request_back()
    {
        using var game = Guildless();
        var panel = OpenOn(game, GuildJoinMainPanel.ListTab);
        var list = panel.GuildJoinPanel;

        // The field is still empty, so this search is answered by a dialog, which the next tap
        // dismisses.
        game.Tap(list.SearchGuildButton);
        game.Tap("OK");
        game.Type(list.GuildNameForSearchingInputField.Node, "nowhere").Tap(list.SearchGuildButton).Wait(0.5);
        Assert.True(list.NoGuildNotice.IsActive);
        game.Tap("OK");
        // A lower-case part of a name is enough: "lantern" finds "Lanternfall" and leaves it as
        // the single row.
        game.Type(list.GuildNameForSearchingInputField.Node, "lantern").Tap(list.SearchGuildButton).Wait(0.5);
        var lanternfall = Rows<GuildJoinListItem>(list.GuildJoinTileList).Single();
        Assert.True(lanternfall.AskJoinButton.Node.IsActive);
        game.Tap(lanternfall.AskJoinButton).Wait(0.5);
        Assert.False(Guild.IsJoinedGuild());
        // Asking does not make the player a member; the request instead turns up in the account's
        // own list, which the waiting tab needs next.
        game.RunUntil(() => MyAccountInfo.Instance.UserGuildJoinRequestList.Value.Count == 1);

        game.Tap(panel.TabList.GetTabButton(1)!.Node).Wait(0.5);
        var request = Rows<GuildJoinWaitListItem>(panel.GuildJoinWaitPanel.RequestWaitTileList).Single();
        Assert.Equal("Lanternfall", request.GuildInfo.GuildName);
        game.Tap(request.CancelRequestButton);
        game.RunUntil(() => panel.GuildJoinWaitPanel.RequestWaitTileList.ItemCount == 0);
        Assert.True(panel.GuildJoinWaitPanel.NoRequestNotice.IsActive);
        Assert.Empty(game.World.Run(call => Guilds.Find(call, "guild-lanternfall")!.Applicants));

        game.Tap(panel.TabList.GetTabButton(0)!.Node);
        // Refreshing also undoes the search: the typed text is cleared and both guilds are listed
        // again.
        game.Tap(list.RefreshJoinListButton).Wait(0.5);
        Assert.Equal(("", 2), (list.GuildNameForSearchingInputField.Value, list.GuildJoinTileList.ItemCount));
    }

    [Fact]
    public void An_invited_player_finds_the_invitation_first_declines_one_and_accepts_the_other()
    {
        using var game = Invited();
        // No tab is named here, so the selected index 1 checked below is the screen's own choice
        // for an invited player.
        var panel = Open(game);
        game.Tap(panel.OneTimeNotice_).Wait(0.5);
        Assert.Equal(1, panel.TabList.SelectedButtonIndex);
        Assert.True(panel.TabList.GetTabButton(1)!.RedAlarmImage!.Node.IsActive);
        var invitations = panel.GuildJoinWaitPanel.InviteWaitTileList;
        Assert.Equal(2, invitations.ItemCount);

        // Picked by name, so the order of the invitations does not matter. Once this one is
        // declined, Single can only return the other.
        var lanternfall = Rows<GuildJoinWaitListItem>(invitations)
            .Single(row => row.GuildInfo.GuildName == "Lanternfall");
        game.Tap(lanternfall.RejectInviteButton);
        game.RunUntil(() => invitations.ItemCount == 1);
        game.Tap(Rows<GuildJoinWaitListItem>(invitations).Single().AcceptInviteButton);
        game.RunUntil(() => Guild.GuildId == "guild-thornwatch");
        game.Tap("Yes");
        game.WaitFor<GuildMainPanel>();
        // Declining must also clear the invitation from the guild's record in the world, not just
        // from the player's list.
        Assert.Empty(game.World.Run(call => Guilds.Find(call, "guild-lanternfall")!.Invitations));
    }

    [Fact]
    public void The_master_edits_the_guild_and_its_mark_and_renames_it_for_gems()
    {
        using var game = Master();
        PanelLayerManager.Instance.ShowPanel(MyEnum.PanelType.GuildMain);
        var hall = game.WaitFor<GuildMainPanel>();
        game.WaitFor<GuildAttendancePopup>();
        // The attendance popup and then the hall's notice are dismissed before the information
        // button is tapped.
        game.AwaitTappable("CloseButton").Tap("CloseButton").RunSeconds(1);
        game.Tap(hall.OneTimeNotice).RunSeconds(0.5);
        game.Tap(hall.GuildInfoButton);
        var info = game.WaitFor<GuildInfoPanel>();
        game.RunSeconds(0.5);
        var form = info.GuildCreateModifyPanel;
        // Nothing has been edited yet, so there is nothing to submit. The same check after saving
        // shows that the saved values have become the new starting point.
        Assert.False(form.SubmitButton.IsInteractable);

        game.Type(form.GuildIntroduceInputField.Node, "Owls who climb at night");
        game.Tap(form.ImmediateJoinToggle.Node);
        game.Tap(form.RandomlySelectGuildMarkButton);
        // The mark is picked at random, so only its type can be foretold. The exact index is read
        // from the form later and compared with the stored guild.
        Assert.Equal("Normal", GuildMarkIcon.Marks[form.MarkIcon.GuildMarkIndex]["Type"].Value);
        game.Tap(form.SubmitButton);
        game.RunUntil(() => Guild.Intro == "Owls who climb at night" && Guild.AutoAccept);
        game.RunSeconds(0.3);
        Assert.False(form.SubmitButton.IsInteractable);
        var mark = form.MarkIcon.GuildMarkIndex;
        Assert.Equal(mark, game.World.Run(call => Guilds.Find(call, "guild-ivyhold")!.MarkIndex));

        game.Tap(form.ChangeGuildNameButton);
        var rename = game.WaitFor<GuildNameChangePopup>();
        game.RunSeconds(0.5);
        // The greyed rename says above it what the new name still needs.
        Assert.Equal(
            (false, "A guild's name needs 2 to 16 characters."),
            (rename.CostButton.IsInteractable, rename.RenameLack.Value)
        );
        // The guild's present name has 7 characters, so it meets the length rule and is refused
        // only for being unchanged.
        game.Type(rename.NewGuildNameInputField.Node, "Ivyhold");
        Assert.Equal(
            (false, "The new name must differ from the current one."),
            (rename.CostButton.IsInteractable, rename.RenameLack.Value)
        );
        game.Type(rename.NewGuildNameInputField.Node, "Owlcrest");
        Assert.Equal("", rename.RenameLack.Value);
        game.Tap(rename.CostButton);
        game.RunUntil(() => Guild.GuildName == "Owlcrest");
        game.RunSeconds(0.5);
        Assert.Equal("Owlcrest", form.GuildNameInputField.Value);
        // Holds when 1000 gems are left, as 1000 - 300 = 700.
        Assert.Equal(700, game.World.With("Wren", player => player.Amount(Currency.MagicGem)) - 300);
    }

    [Fact]
    public void A_member_reads_the_guilds_settings_and_can_change_none_of_them()
    {
        using var game = Member();
        PanelLayerManager.Instance.ShowPanel(MyEnum.PanelType.GuildInfo);
        var form = game.WaitFor<GuildInfoPanel>().GuildCreateModifyPanel;
        game.RunSeconds(0.5);

        Assert.Equal(
            ("Thornwatch", false, false),
            (form.GuildNameInputField.Value, form.SubmitButton.IsInteractable, form.ChangeGuildNameButton.Node.IsActive)
        );
        game.Tap(form.SubmitButton);
        // Gives a confirmation time to appear; looking straight after the tap would prove little.
        game.RunSeconds(0.5);
        Assert.Empty(Scenes.FindAll<GuildCreateConfirmPopup>());
    }

    [Fact]
    public void Every_tab_of_the_join_screen_frames_its_page_down_to_the_menus_corner_however_few_guilds_it_lists()
    {
        // Two guilds to join and nothing waiting: short lists, whose frames once ended under their rows.
        using var game = Guildless();
        var panel = OpenOn(game, GuildJoinMainPanel.ListTab);
        var corner = panel.Node.FindDeep("MenuRoom")!.Box.Bounds.Top;
        // Must stay in tab order, since the loop uses each page's position here as the index of
        // the tab button that shows it.
        Component[] pages = [panel.GuildJoinPanel, panel.GuildJoinWaitPanel, panel.GuildCreateModifyPanel];
        foreach (var (index, page) in pages.Index())
        {
            game.Tap(panel.TabList.GetTabButton(index)!.Node).RunSeconds(0.3);
            // The bottom of each frame may differ from the top of the menu room by at most 1.
            Assert.Equal(corner, page.Node.FindDeep("Panel")!.Box.Bounds.Bottom, 1f);
        }
        Assert.True(panel.GuildJoinWaitPanel.NoRequestNotice.IsActive);
    }
}
