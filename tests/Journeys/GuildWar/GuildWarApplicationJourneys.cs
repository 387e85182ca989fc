/*
 * Checks the popup in which a guild's leaders choose who fights the next war: who is ticked at the
 * start, how the list is laid out, and what is sent. Two tests share Open, which lays out the
 * client's state from the stock before the popup is made. The third goes through the world
 * instead, since it has to read the entered members back from there.
 */
using Verdanel.Client.Guild;
using Verdanel.LocalWorld;
using static Verdanel.Client.Core.MyEnum;
using static Verdanel.TestKit.GuildWarTeamsStock;

namespace Verdanel.Journeys;

public sealed class GuildWarApplicationJourneys
{
    /// <summary>
    /// The guild, the phase and the last war's result are set before the popup is created, because
    /// the ticks it opens with are drawn from them. The half second after lets it settle before
    /// anything is read.
    /// </summary>
    static GuildWarApplicationPopup Open(TestGame game)
    {
        JoinGuild(game);
        InPhase(game, GuildWarStateType.Prepare);
        Guild();
        LastResult(game);
        DialogManager.Instance.CreatePopup("GuildWarApplicationPopup", "{GuildWarApplicationPopup_Title}");
        var popup = game.WaitFor<GuildWarApplicationPopup>();
        game.RunSeconds(0.5);
        return popup;
    }

    /// <summary>
    /// Gives the ticked members in the order of popup.Members, not in the order of ticking, and
    /// works it out afresh at each call.
    /// </summary>
    static string[] Chosen(GuildWarApplicationPopup popup) =>
        [.. popup.Members.Where(member => member.Selected).Select(member => member.GuildMemberInfo.Nickname)];

    [Fact]
    public void The_last_wars_fighters_are_ticked_once_and_a_change_of_order_keeps_the_leaders_unticking()
    {
        using var game = TestGame.InLobby();
        var popup = Open(game);
        Assert.Equal(["Wren", "Bramble", "Corvina", "Dunmore", "Elowen"], Chosen(popup));

        var bramble = popup
            .GuildMemberDisplayedLayout.ItemContainer.GetAllBelow<GuildWarApplicationListItem>()
            .First(row => row.GuildMemberInfo?.Nickname == "Bramble");
        game.Tap(bramble.CheckToggle);
        Assert.DoesNotContain("Bramble", Chosen(popup));

        popup.GuildMemberSortDropdown.Value = (int)GuildMemberSortType.Nickname;
        game.RunFrames(2);
        Assert.DoesNotContain("Bramble", Chosen(popup));
        // Five were ticked and one was let go, so four must remain; the count catches a new order
        // that drops or adds some other tick.
        Assert.Equal(4, Chosen(popup).Length);
    }

    [Fact]
    public void The_members_list_ends_on_whole_rows_each_face_and_its_level_inside_its_row()
    {
        using var game = TestGame.InLobby();
        var popup = Open(game);
        var rows = popup.GuildMemberDisplayedLayout.ItemContainer;
        GuildWarListChecks.EndsOnWholeRowsWithTheirFaces(
            rows.GetAbove<ScrollView>()!,
            rows.GetAllBelow<GuildWarApplicationListItem>(),
            row => row.MasterIcon_
        );
    }

    [Fact]
    public void A_vice_master_enters_the_war_with_the_members_ticked_in_the_order_shown()
    {
        using var game = TestGame.InLobby(player =>
        {
            var call = player.Call;
            SeededGuilds.Ensure(call);
            var guild = Guilds.Find(call, GuildWarWorldStock.GuildId)!;
            Guilds.Admit(call, guild, player).Role = GuildRole.ViceMaster;
            // The loop runs after the player is admitted, so the player's own joining date moves
            // back 30 days with the others'.
            foreach (var member in guild.Members)
                member.CreatedAt = call.Now.AddDays(-30);
        });
        game.RunUntil(() => MyAccountInfo.Instance.IsJoinedGuild(), 10, "the guild");
        HTTPNetworkManager.Instance.GetGuildMemberList_AsObservable().Watch();
        game.RunUntil(() => MyAccountInfo.Instance.GuildInfo.Value.Members.Count == 4, 10, "the guild's members");
        // The seeded guild has four members with the player: a war of four, here.
        game.WithRows("GuildWarConfigInfo", """{ "MinGuildWarMemberCount": { "Value": 4 } }""");
        // A message may or may not be up by now; one left standing would lie over the popup that
        // is opened next.
        if (TestDialogs.Messages.Any())
            TestDialogs.PressCancel();
        Assert.Equal(GuildWarStateType.Prepare, GuildWarManager.Instance.GuildWarState.Value.GuildWarStateType);
        Assert.False(GuildWarManager.Instance.IsApplicationCompleted);

        DialogManager.Instance.CreatePopup("GuildWarApplicationPopup", "{GuildWarApplicationPopup_Title}");
        var popup = game.WaitFor<GuildWarApplicationPopup>();
        game.RunSeconds(0.5);
        // With nobody ticked the war cannot be entered; the button is checked again once four are,
        // the least number set above.
        Assert.False(popup.ApplyButton.IsInteractable);
        // The rows are put in a list before any tap, which fixes the order shown for the
        // comparison at the end. Rows 1, 2, 3, 4 are ticked as 4, 3, 2, 1 and must be entered as
        // 1, 2, 3, 4.
        var rows = popup
            .GuildMemberDisplayedLayout.ItemContainer.GetAllBelow<GuildWarApplicationListItem>()
            .Where(row => row.GuildMemberInfo is not null && row.CanTakePart)
            .Take(4)
            .ToList();
        // Ticked from the last shown to the first: the request still names them in the order of the list.
        foreach (var row in Enumerable.Reverse(rows))
            game.Tap(row.CheckToggle);
        Assert.True(popup.ApplyButton.IsInteractable);
        game.Tap(popup.ApplyButton);
        TestDialogs.PressOk();
        game.RunUntil(() => GuildWarManager.Instance.IsApplicationCompleted, 10, "the application");

        var entered = game.World.Run(call =>
            GuildWars
                .ApplicationOf(call, Guilds.Find(call, GuildWarWorldStock.GuildId)!)
                .Members.ConvertAll(member => member.Nickname)
        );
        Assert.Equal(rows.ConvertAll(row => row.GuildMemberInfo!.Nickname), entered);
    }
}
