/*
 * Plays the guild members panel as a user would, with taps and tab changes, and checks what
 * follows in up to three places: the panel's rows, the client's own copy of the guild in
 * MyAccountInfo, and the local world that answers the client. A test starts a game, opens the
 * panel, acts, then runs the game until the client's copy or the panel shows the change, and only
 * then reads the rest. The small helpers look rows up afresh at each call, so a check after a wait
 * sees the panel as it stands then. Names such as Wren or Quince and their ranks come from the
 * shared stock.
 */
using Verdanel.Client.Guild;
using Verdanel.LocalWorld;
using static Verdanel.Client.Core.MyEnum;
using static Verdanel.TestKit.GuildMemberStock;

namespace Verdanel.Journeys;

public sealed class GuildMemberJourneys
{
    /// <summary>
    /// Reads the client's copy anew at each use, so a condition given to RunUntil sees a guild that
    /// was replaced while it waited.
    /// </summary>
    static GuildInfo Guild => MyAccountInfo.Instance.GuildInfo.Value;

    /// <summary>
    /// Asks the world, not the client, so a role drawn on the panel but not recorded there is
    /// caught. A guild or member that cannot be found throws rather than giving a default role.
    /// </summary>
    static GuildRole RoleInWorld(TestGame game, string nickname) =>
        game.World.Run(call => Guilds.Find(call, GuildId)!.Member(nickname)!.Role);

    /// <summary>
    /// Rows without member info are passed over. Single throws when the nickname has no row or has
    /// two, so a doubled row fails the test as surely as a missing one.
    /// </summary>
    static GuildMemberListItem RowOf(GuildMemberInfoPanel panel, string nickname) =>
        panel.GuildMemberListPanel.Rows.Single(row => row.GuildMemberInfo?.Nickname == nickname);

    [Fact]
    public void The_master_promotes_a_member_hands_the_guild_to_an_officer_gets_it_back_and_expels_another()
    {
        using var game = InGuild();
        var panel = OpenMembers(game);
        Assert.Equal("Wren", panel.GuildMemberListPanel.Rows[0].GuildMemberInfo!.Nickname);

        game.Tap(RowOf(panel, "Quince").PromoteButton);
        // The demote button comes up once the promotion has reached the row, so the checks after
        // it do not race the answer.
        game.RunUntil(() => RowOf(panel, "Quince").DemoteButton.Node.IsActive);
        Assert.False(RowOf(panel, "Quince").PromoteButton.Node.IsActive);
        Assert.Equal(GuildRole.ViceMaster, RoleInWorld(game, "Quince"));

        game.Tap(panel.GuildMemberListPanel.Rows[0].MandateButton);
        var popup = game.WaitFor<GuildMasterMandatePopup>();
        game.RunSeconds(0.5);
        // Quince is offered here because of the promotion above; Peregrin, still a plain member,
        // is not. Skipping the first step would leave Marrowby alone in the list.
        Assert.Equal(["Marrowby", "Quince"], popup.Rows.Select(row => row.Nickname));
        game.Tap(popup.Rows.Single(row => row.Nickname == "Marrowby").MandateButton);
        game.Tap("Yes");
        // Both halves are awaited, as a client that named the new master without dropping the old
        // one would pass on the first alone.
        game.RunUntil(() => Guild.IsGuildMaster("Marrowby") && !Guild.IsGuildMaster("Wren"));
        // A closed popup may be gone from the scene or merely inactive, and either will do.
        game.RunUntil(() => !popup.Node.Exists() || !popup.Node.IsActive);
        game.RunSeconds(0.5);
        Assert.Equal(GuildRole.Master, RoleInWorld(game, "Marrowby"));
        Assert.False(panel.GuildMemberListPanel.Rows[0].MandateButton.Node.IsActive);
        Assert.All(panel.GuildMemberListPanel.Rows, row => Assert.False(row.KickButton.Node.IsActive));

        // A minute on, the neighbour gives it back as the guild is next read, which only the member pushes show.
        game.Clock.Advance(TimeSpan.FromMinutes(1));
        HTTPNetworkManager.Instance.GetGuildMemberList_AsObservable().Watch();
        game.RunUntil(() => Guild.IsGuildMaster("Wren"));
        // Leaving the members tab and coming back shows the list again before its first row is
        // asked for the hand-over button.
        game.Tap(panel.TabList.GetTabButton(GuildMemberInfoPanel.RecruitTab)!.Node);
        game.Tap(panel.TabList.GetTabButton(0)!.Node);
        game.RunSeconds(0.5);
        Assert.True(panel.GuildMemberListPanel.Rows[0].MandateButton.Node.IsActive);

        game.Tap(RowOf(panel, "Peregrin").KickButton);
        game.Tap("OK");
        game.RunUntil(() => !Guild.IsGuildMember("Peregrin"));
        game.RunSeconds(0.5);
        Assert.DoesNotContain("Peregrin", panel.GuildMemberListPanel.Rows.Select(row => row.GuildMemberInfo!.Nickname));
        // The membership is read from the expelled player's own state in the world, apart from the
        // guild's list of members that the client shows.
        Assert.Equal("", game.World.With("Peregrin", player => player.State<GuildMembership>().GuildId));
        Assert.Empty(Inspection.Faults());
    }

    [Fact]
    public void A_member_who_has_never_signed_in_is_listed_without_a_time_last_seen()
    {
        using var game = TestGame.InLobby(player => GuildWarWorldStock.Enlist(player));
        // DateTime.MinValue stands for never having signed in. First throws when the guild has no
        // such member, so the test cannot pass without its case.
        var never = game.World.Run(call =>
            Guilds
                .Find(call, GuildWarWorldStock.GuildId)!
                .Members.First(member => call.PlayerWithId(member.PlayerId).State<LastSeen>().At == DateTime.MinValue)
                .Nickname
        );
        var panel = OpenMembers(game);
        // The details are filled in apart from the row itself; reading the text before they come
        // would prove nothing about a missing time.
        game.RunUntil(
            () => RowOf(panel, never).GuildMemberInfo!.UserDetailInfo is not null,
            10,
            "the member's details"
        );
        game.RunFrames(2);
        Assert.Equal("", RowOf(panel, never).LastLoggedInAtText.Value);
        // The player's own row is the contrast: a list that failed to write a time for anyone
        // would pass the check above but not this one.
        Assert.NotEqual("", RowOf(panel, TestGame.Nickname).LastLoggedInAtText.Value);
    }

    [Fact]
    public void The_master_accepts_a_request_and_an_invited_neighbour_joins_at_once()
    {
        using var game = InGuild();
        var panel = OpenMembers(game, GuildMemberInfoPanel.RecruitTab);
        var recruit = panel.GuildMemberRecruitPanel;
        // The alarm is checked while a request waits and again after it is accepted, so a mark
        // that is stuck on or off fails one of the two.
        Assert.True(panel.TabList.GetTabButton(GuildMemberInfoPanel.RecruitTab)!.GreenAlarmImage!.Node.IsActive);

        Assert.False(recruit.OfficersOnlyNote.IsActive);
        var ysolde = Rows(recruit.GuildMemberJoinWaitTileList).Single();
        Assert.Equal(("Ysolde", JoinListItemType.Requested), (ysolde.TargetNickname, ysolde.Type));
        game.Tap(ysolde.AcceptButton);
        // The new member and the emptied request list are separate facts in the client, and the
        // lists below are read only when both hold.
        game.RunUntil(() =>
            Guild.IsGuildMember("Ysolde") && MyAccountInfo.Instance.GuildJoinRequestList.Value.Count == 0
        );
        game.RunSeconds(0.5);
        Assert.Empty(Rows(recruit.GuildMemberJoinWaitTileList));
        Assert.True(recruit.NoWaiting.IsActive);
        Assert.False(panel.TabList.GetTabButton(GuildMemberInfoPanel.RecruitTab)!.GreenAlarmImage!.Node.IsActive);

        var tansy = Rows(recruit.GuildMemberRecommendTileList).Single(row => row.TargetNickname == "Tansy");
        game.Tap(tansy.InviteButton);
        // Nothing in the test answers for Tansy: the invitation alone has to end in membership.
        game.RunUntil(() => Guild.IsGuildMember("Tansy"));
        Assert.Equal(
            GuildMemberStock.GuildId,
            game.World.With("Tansy", player => player.State<GuildMembership>().GuildId)
        );
        game.RunSeconds(0.5);
        Assert.Empty(Inspection.Faults());
    }

    [Fact]
    public void The_upper_list_shows_only_the_chosen_tabs_source_whatever_answers_last()
    {
        using var game = InGuild();
        var panel = OpenMembers(game, GuildMemberInfoPanel.RecruitTab);
        var recruit = panel.GuildMemberRecruitPanel;

        // An answer about the acceptances that comes after the requests were chosen again is dropped.
        game.Wire.Hold("/guild/join/accept/list");
        // The waiting overlay keeps the mouse off while it is out, so the tabs change as code changes them.
        recruit.TabList.SelectTabButtonWithClickEvent(GuildMemberRecruitPanel.AcceptancesTab);
        recruit.TabList.SelectTabButtonWithClickEvent(GuildMemberRecruitPanel.RequestsTab);
        game.Wire.Release("/guild/join/accept/list");
        game.RunSeconds(0.5);
        Assert.Equal([JoinListItemType.Requested], Rows(recruit.GuildMemberJoinWaitTileList).Select(row => row.Type));

        // A new request while the acceptances show leaves them be.
        game.Tap(recruit.TabList.GetTabButton(GuildMemberRecruitPanel.AcceptancesTab)!.Node);
        game.RunSeconds(0.5);
        // The applicant is written into the guild first and the push sent after it, so a client
        // that reads the requests again on the push finds the new one there.
        game.World.Run(call =>
        {
            var guild = Guilds.Find(call, GuildMemberStock.GuildId)!;
            guild.Applicants.Add(
                new()
                {
                    PlayerId = call.PlayerNamed("Tansy")!.Id,
                    Nickname = "Tansy",
                    At = call.Now,
                }
            );
            Guilds.PushToMembers(call, guild, "AddGuildJoinRequest", new { Nickname = "Tansy" });
            return true;
        });
        // Ysolde's request and Tansy's make two. Waiting for the count shows that the push has
        // arrived, so the unchanged list below is not just a list that has yet to hear of it.
        game.RunUntil(() => MyAccountInfo.Instance.GuildJoinRequestList.Value.Count == 2);
        game.RunSeconds(0.5);
        var rows = Rows(recruit.GuildMemberJoinWaitTileList);
        Assert.Equal([("Harrowgate", JoinListItemType.Accepted)], rows.Select(row => (row.TargetNickname, row.Type)));
        Assert.Empty(Inspection.Faults());
    }

    [Fact]
    public void A_member_sees_no_leaders_buttons_leaves_and_the_guild_screens_close()
    {
        using var game = InGuild(GuildRole.Member);
        var panel = OpenMembers(game);
        var rows = panel.GuildMemberListPanel.Rows;
        Assert.All(
            rows,
            row =>
                Assert.False(
                    row.KickButton.Node.IsActive
                        || row.PromoteButton.Node.IsActive
                        || row.DemoteButton.Node.IsActive
                        || row.MandateButton.Node.IsActive
                )
        );
        // The player's own row comes first, and of the four rows it alone offers to leave; that is
        // also why Rows[0] is tapped further down.
        Assert.Equal([true, false, false, false], rows.Select(row => row.LeaveButton.Node.IsActive));

        game.Tap(panel.TabList.GetTabButton(GuildMemberInfoPanel.RecruitTab)!.Node);
        game.RunSeconds(0.5);
        var waiting = Rows(panel.GuildMemberRecruitPanel.GuildMemberJoinWaitTileList).Single();
        Assert.False(waiting.AcceptButton.Node.IsActive || waiting.RejectButton.Node.IsActive);
        // The rows bare of buttons say why, under the lists.
        Assert.True(panel.GuildMemberRecruitPanel.OfficersOnlyNote.IsLive);

        game.Tap(panel.TabList.GetTabButton(0)!.Node);
        game.RunSeconds(0.5);
        game.Tap(panel.GuildMemberListPanel.Rows[0].LeaveButton);
        game.Tap("OK");
        game.RunUntil(() => !MyAccountInfo.Instance.IsJoinedGuild());
        // Losing the membership and closing the panel are awaited one after the other, as the
        // client's state may change before the screens do. A last message is then dismissed with
        // OK.
        game.RunUntil(() => PanelLayerManager.Instance.IsExistPanelObject(PanelType.GuildMemberInfo) is null);
        game.Tap("OK");
        Assert.Equal("", game.World.With(TestGame.Nickname, player => player.State<GuildMembership>().GuildId));
    }

    [Fact]
    public void The_chosen_order_of_the_list_is_kept_for_the_next_start()
    {
        using var game = InGuild();
        var list = OpenMembers(game).GuildMemberListPanel;
        // The dropdown takes the sort type's number as its choice.
        game.Choose(list.GuildMemberSortDropdown, (int)GuildMemberSortType.ContributedGuildPoint).RunSeconds(0.5);
        // The toggle starts on, so this tap turns it off, as does the next one for the player's
        // own row on top. With that off, Wren takes the sorted place, second after Marrowby,
        // instead of the first.
        game.Tap(list.GuildMemberSortToggleButton.OnButton).RunSeconds(0.5);
        game.Tap(list.MyInfoToTopToggle).RunSeconds(0.5);
        Assert.Equal(["Marrowby", "Wren", "Quince", "Peregrin"], Nicknames(list));

        game.Relaunch();
        game.Launch().PassTitle().AwaitLobby();
        // The panel is opened and fetched again because the earlier one belongs to the start that
        // has ended.
        list = OpenMembers(game).GuildMemberListPanel;
        // The settings and the resulting order are both checked: controls that came back right
        // over a list sorted otherwise would fail on the names.
        Assert.Equal(
            (GuildMemberSortType.ContributedGuildPoint, false, false),
            (list.SortType, list.GuildMemberSortToggleButton.IsOn, list.MyInfoToTopToggle.IsOn)
        );
        Assert.Equal(["Marrowby", "Wren", "Quince", "Peregrin"], Nicknames(list));
    }

    [Fact]
    public void Expelling_a_member_enlisted_for_the_war_warns_of_it_and_a_cancel_sends_nothing()
    {
        using var game = InGuild();
        var panel = OpenMembers(game);
        var war = GuildWarManager.Instance;
        // The war's phase and its enlisted members are set straight in the client's manager, with
        // no war played in the world. Peregrin alone is entered, which makes Quince the contrast.
        war.GuildWarState.Value = new(0, GuildWarStateType.FirstHalf, DateTime.MinValue, DateTime.MinValue);
        war.ApplicationMembers_ByNickname["Peregrin"] = JSONNode.Parse("""{"Nickname":"Peregrin"}""");

        Assert.Contains("enlisted for the guild war", AskedOnKick(game, panel, "Peregrin"));
        Assert.DoesNotContain("enlisted", AskedOnKick(game, panel, "Quince"));
        Assert.True(Guild.IsGuildMember("Peregrin") && Guild.IsGuildMember("Quince"));
        // Quince and Peregrin are the two plain members, so a count of two in the world shows that
        // neither cancelled question expelled anyone.
        Assert.Equal(
            2,
            game.World.Run(call => Guilds.Find(call, GuildId)!.Members.Count(m => m.Role == GuildRole.Member))
        );
    }

    [Fact]
    public void The_members_and_the_recruiting_frames_reach_the_menus_corner_with_a_few_rows_each()
    {
        using var game = InGuild();
        var panel = OpenMembers(game);
        var corner = panel.Node.FindDeep("MenuRoom")!.Box.Bounds.Top;
        // The frame's foot may miss the top of the menu's room by at most 1, which leaves space
        // for rounding in the layout.
        Assert.Equal(corner, panel.GuildMemberListPanel.Node.FindDeep("Panel")!.Box.Bounds.Bottom, 1f);

        game.Tap(panel.TabList.GetTabButton(GuildMemberInfoPanel.RecruitTab)!.Node);
        game.RunFrames(3);
        var recruit = panel.GuildMemberRecruitPanel;
        Assert.Equal(corner, recruit.Node.FindDeep("Panel")!.Box.Bounds.Bottom, 1f);
        Assert.True(recruit.GuildMemberJoinWaitTileList.ItemCount is > 0 and < 4);
    }

    /// <summary>
    /// Taps the kick button, gathers the words of the question and cancels it, so the member stays
    /// and the next call finds the panel free. The words are read before the cancel, while the
    /// window is up, and join all its texts, so callers look for a part and not for the whole.
    /// </summary>
    static string AskedOnKick(TestGame game, GuildMemberInfoPanel panel, string nickname)
    {
        game.Tap(RowOf(panel, nickname).KickButton);
        var window = game.WaitFor<MessageWindow>();
        var words = string.Join(" ", window.Node.GetAllBelow<CustomText>().Select(text => text.Value));
        game.Tap("Cancel").RunSeconds(0.5);
        return words;
    }

    static List<string> Nicknames(GuildMemberListPanel list) =>
        [.. list.Rows.Select(row => row.GuildMemberInfo!.Nickname)];

    /// <summary>
    /// Serves the waiting list and the recommended one alike, as both hold the same kind of item.
    /// Items are fetched by index from 0 to ItemCount - 1, and an empty list gives no rows.
    /// </summary>
    static List<GuildMemberJoinWaitListItem> Rows(TileList list) =>
        [
            .. Enumerable
                .Range(0, list.ItemCount)
                .Select(index => list.GetItem<GuildMemberJoinWaitListItem>(index, false)),
        ];
}
