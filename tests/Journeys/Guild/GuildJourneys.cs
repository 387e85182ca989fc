/*
 * Plays one long guild story in a single game: founding, attendance, editing, recruiting, two
 * handovers, leaving and joining elsewhere. Each stage uses the guild, members or roles left by
 * the one before, so the steps cannot be reordered freely. Open moves between screens,
 * CloseAnyPopup clears the attendance popup out of the way, and HandOverTo passes on the
 * mastership. Progress is followed by polling Guild, the client's view, while the world itself is
 * asked once the player has left and again after the last join.
 */
using Verdanel.Client.Guild;
using Verdanel.LocalWorld;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Journeys;

/// <summary>The guild's whole road with the mouse: from founding one to leaving it for another.</summary>
public sealed class GuildJourneys
{
    static GuildInfo Guild => MyAccountInfo.Instance.GuildInfo.Value;

    /// <summary>A player who has reached the guild hall, with the gold to found a guild, among the neighbours.</summary>
    static void Founder(Player player)
    {
        Campaigns.UpTo(CampaignDifficulty.Easy, act: 2, step: 8)(player);
        Neighbours.Settle(player.Call);
        // Founding takes 50,000 gold, as GuildJoinJourneys checks, so this grant covers it by
        // itself.
        player.Grant(Goods.Of(Currency.Gold, 100_000));
    }

    /// <summary>
    /// Waits by type, so the button must lead to a panel of type T. The extra second lets the panel
    /// settle before the caller taps in it.
    /// </summary>
    static T Open<T>(TestGame game, Target button)
        where T : Component
    {
        game.Tap(button);
        var panel = game.WaitFor<T>();
        game.RunSeconds(1);
        return panel;
    }

    /// <summary>
    /// Waits first, so that a popup on its way can arrive, then looks it up afresh after each close
    /// until none is found. With none open it only costs the half second. It knows
    /// GuildAttendancePopup alone, so other popups need their own closing.
    /// </summary>
    static void CloseAnyPopup(TestGame game)
    {
        game.RunSeconds(0.5);
        while (DialogManager.Instance.GetPopupWindow(nameof(GuildAttendancePopup)) is { } popup)
        {
            popup.OnClickCloseButton();
            game.RunSeconds(0.5);
        }
    }

    [Fact]
    public void A_player_founds_a_guild_edits_it_attends_takes_in_neighbours_hands_it_over_and_back_and_leaves_for_another()
    {
        using var game = TestGame.InLobby(Founder);

        // Founding, from the join screen's third tab.
        var join = Open<GuildJoinMainPanel>(game, "LocationSignGuild");
        game.Tap(join.OneTimeNotice_).RunSeconds(1);
        game.Tap(join.TabList.GetTabButton(2)!.Node).RunSeconds(0.5);
        var form = join.GuildCreateModifyPanel;
        game.Type(form.GuildNameInputField.Node, "Mossgate");
        game.Type(form.GuildIntroduceInputField.Node, "Slow walkers welcome.");
        game.Tap(form.SubmitButton.Node).RunSeconds(0.5);
        var confirm = game.WaitFor<GuildCreateConfirmPopup>();
        game.RunSeconds(0.5);
        game.Tap(confirm.CreateGuildCostButtonAttacher.Get<CostButton>().Node);
        var hall = game.WaitFor<GuildMainPanel>();
        game.RunUntil(() => Guild.GuildName == "Mossgate");

        // The hall takes the day's attendance at once; its reward is collected from the attendance button.
        game.WaitFor<GuildAttendancePopup>();
        CloseAnyPopup(game);
        game.Tap(hall.OneTimeNotice).RunSeconds(1);
        // The hall learns of the reward as it next reads the guild.
        game.Tap("BackButton").RunSeconds(1);
        hall = Open<GuildMainPanel>(game, "LocationSignGuild");
        game.RunUntil(() => Guild.DailyReward == "Enabled");
        game.Tap(hall.AttendanceButton);
        var attendance = game.WaitFor<GuildAttendancePopup>();
        game.RunUntil(() => attendance.ReceiveButton.IsInteractable);
        // Noted just before the tap, so the later wait looks for a rise and does not depend on the
        // size of the reward.
        var tokens = MyAccountInfo.Instance.GuildToken.Value;
        game.Tap(attendance.ReceiveButton);
        game.WaitFor<CommonRewardComplexPopup>();
        game.RunSeconds(1);
        // The reward popup is of another kind than the one CloseAnyPopup looks for, so it is
        // closed separately.
        DialogManager.Instance.CloseCommonRewardComplexPopup();
        game.RunUntil(() => MyAccountInfo.Instance.GuildToken.Value > tokens);
        CloseAnyPopup(game);
        Assert.True(Guild.IsGuildMaster(TestGame.Nickname));

        // The mark and the introduction are changed from the guild's information.
        var info = Open<GuildInfoPanel>(game, hall.GuildInfoButton);
        var edit = info.Node.GetBelow<GuildCreateModifyPanel>()!;
        game.Tap(edit.ChangeGuildMarkButton).RunSeconds(0.5);
        var marks = game.WaitFor<GuildMarkIconSelectPopup>();
        game.RunSeconds(0.5);
        game.Tap(marks.GuildMarkIconTileList.GetItem<GuildMarkIconListItem>(1, false).Button);
        game.Tap(marks.ConfirmButton).RunSeconds(0.5);
        game.Type(edit.GuildIntroduceInputField.Node, "Slow walkers and quick blades welcome.");
        game.Tap(edit.SubmitButton.Node);
        // The new introduction shows that the edit has arrived; of the mark it is only asked that
        // there is one.
        game.RunUntil(() => Guild.Intro == "Slow walkers and quick blades welcome." && Guild.GuildMarkIndex != "");
        game.Tap("BackButton").RunSeconds(1);

        // A neighbour asked to join as the guild was founded; another comes at once when invited.
        var members = Open<GuildMemberInfoPanel>(game, hall.MemberButton);
        game.Tap(members.TabList.GetTabButton(GuildMemberInfoPanel.RecruitTab)!.Node).RunSeconds(1);
        var recruit = members.GuildMemberRecruitPanel;
        // Relies on Ysolde being the first applicant, which the next wait confirms.
        game.Tap(recruit.GuildMemberJoinWaitTileList.GetItem<GuildMemberJoinWaitListItem>(0, false).AcceptButton);
        game.RunUntil(() => Guild.IsGuildMember("Ysolde"));
        game.RunSeconds(1);
        // The recommended neighbours are searched by name, so their order is free, but Tansy must
        // be listed exactly once.
        var tansy = Enumerable
            .Range(0, recruit.GuildMemberRecommendTileList.ItemCount)
            .Select(index => recruit.GuildMemberRecommendTileList.GetItem<GuildMemberJoinWaitListItem>(index, false))
            .Single(row => row.TargetNickname == "Tansy");
        game.Tap(tansy.InviteButton);
        game.RunUntil(() => Guild.IsGuildMember("Tansy"));

        // The mastership goes to the new officer, and comes back a minute later.
        game.Tap(members.TabList.GetTabButton(0)!.Node).RunSeconds(1);
        var list = members.GuildMemberListPanel;
        game.Tap(list.Rows.Single(row => row.GuildMemberInfo!.Nickname == "Tansy").PromoteButton);
        // The promotion has to reach the client before the handover begins, so that the mandate
        // popup opens with Tansy already an officer.
        game.RunUntil(() => Guild.GetGuildMemberInfo("Tansy")!.RoleType == GuildMemberRoleType.ViceMaster);
        HandOverTo(game, list, "Tansy");
        game.RunUntil(() => Guild.IsGuildMaster("Tansy"));
        // Two steps back, from the members to the hall and from there to the lobby, where the
        // guild's sign can be tapped again.
        game.Tap("BackButton").RunSeconds(1);
        game.Tap("BackButton").RunSeconds(1);
        // Moves the game's clock instead of playing the minute through; opening the hall anew then
        // shows who is master.
        game.Clock.Advance(TimeSpan.FromMinutes(1));
        hall = Open<GuildMainPanel>(game, "LocationSignGuild");
        game.RunUntil(() => Guild.IsGuildMaster(TestGame.Nickname));
        CloseAnyPopup(game);

        // To leave, the master hands over again; then the guild hall is left for a seeded guild that takes everyone.
        members = Open<GuildMemberInfoPanel>(game, hall.MemberButton);
        HandOverTo(game, members.GuildMemberListPanel, "Tansy");
        game.RunUntil(() => Guild.IsGuildMaster("Tansy"));
        game.RunSeconds(0.5);
        // The first row is the player's own: HandOverTo uses its mandate button, and its leave
        // button serves once the mastership is gone.
        game.Tap(members.GuildMemberListPanel.Rows[0].LeaveButton);
        game.Tap("OK");
        game.RunUntil(() => !MyAccountInfo.Instance.IsJoinedGuild());
        // Despite its name, this returns the panel or null, so the wait ends when the hall has
        // been taken down. Only then is the closing message answered.
        game.RunUntil(() => PanelLayerManager.Instance.IsExistPanelObject(PanelType.GuildMain) is null);
        game.RunSeconds(0.5);
        game.Tap("OK").RunSeconds(1);

        Assert.Equal(
            "Tansy",
            game.World.Run(call => Guilds.All(call).Single(g => g.Name == "Mossgate").Master().Nickname)
        );
        Assert.Equal("", game.World.With(TestGame.Nickname, player => player.State<GuildMembership>().GuildId));

        // Another guild, one that takes everyone, is joined from the join screen's list.
        join = Open<GuildJoinMainPanel>(game, "LocationSignGuild");
        // Set inside the polled condition, so it holds the row found by the last try. Rows without
        // a live join button or a guild name are passed over, which leaves out guilds that must be
        // asked and rows not yet filled.
        GuildJoinListItem? open = null;
        game.RunUntil(() =>
            (
                open = join
                    .GuildJoinPanel.Node.GetAllBelow<GuildJoinListItem>()
                    .FirstOrDefault(row => row.ImmediateJoinButton.Node.IsLive && row.GuildInfo.GuildName != "")
            )
                is not null
        );
        // Kept before the tap, because the row belongs to a screen that joining leaves behind.
        var other = open!.GuildInfo.GuildName;
        game.Tap(open.ImmediateJoinButton);
        game.RunUntil(() => Guild.GuildName == other);
        game.RunSeconds(1);
        game.Tap("Yes");
        game.WaitFor<GuildMainPanel>();
        game.RunSeconds(1);
        Assert.Equal(other, game.World.With(TestGame.Nickname, player => Guilds.Of(player.Call, player)!.Name));
    }

    /// <summary>
    /// Needs the member list open and the player as master. It returns right after the "Yes",
    /// before the change has reached the client, so callers wait for IsGuildMaster on the new name.
    /// </summary>
    static void HandOverTo(TestGame game, GuildMemberListPanel list, string nickname)
    {
        game.Tap(list.Rows[0].MandateButton);
        var popup = game.WaitFor<GuildMasterMandatePopup>();
        game.RunSeconds(0.5);
        game.Tap(popup.Rows.Single(row => row.Nickname == nickname).MandateButton);
        game.Tap("Yes");
    }
}
