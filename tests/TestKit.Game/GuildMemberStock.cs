/*
 * Builds a lobby game whose player belongs to a small guild of named neighbours, then opens that
 * guild's member screen. The guild is written into the player's world inside the lobby setup
 * callback, so it stands before a test opens the screen. Each member passes through one helper
 * that adds the guild's entry and the player's own membership together, and the order of those
 * calls decides the joining dates.
 */
using Verdanel.Client.Core;
using Verdanel.Client.Guild;
using Verdanel.Client.UI;
using Verdanel.LocalWorld;

namespace Verdanel.TestKit;

/// <summary>A guild of the player's and the neighbours', and the way onto the member screen's tabs.</summary>
public static class GuildMemberStock
{
    public const string GuildName = "The Hollow";
    public const string GuildId = "guild-hollow";

    /// <summary>
    /// The player leads a guild of neighbours (or, as a member, serves under one), who attended and gave points in
    /// different measure; one neighbour asks to join and one was invited. The client reads it all at its login.
    /// </summary>
    public static TestGame InGuild(GuildRole role = GuildRole.Master, bool withOfficer = true) =>
        TestGame.InLobby(player =>
        {
            // Must come first: the guild looks its neighbours up by name and takes each one to
            // exist.
            Neighbours.Settle(player.Call);
            Found(player, role, withOfficer);
        });

    static void Found(Player me, GuildRole role, bool withOfficer)
    {
        var call = me.Call;
        var guild = new Guild
        {
            Id = GuildId,
            Name = GuildName,
            CreatedAt = call.Now.AddDays(-9),
        };
        var marrowby = call.PlayerNamed("Marrowby")!;
        // The player leads only when the role is Master; for any other role Marrowby leads, the
        // player takes that role, and withOfficer has no effect.
        var (leader, second) = role == GuildRole.Master ? (me, marrowby) : (marrowby, me);
        Enlist(call, guild, leader, GuildRole.Master, points: 80, today: true, yesterday: true);
        if (role == GuildRole.Master)
            Enlist(call, guild, second, withOfficer ? GuildRole.ViceMaster : GuildRole.Member, 120, true, false);
        else
            Enlist(call, guild, second, role, points: 15, today: false, yesterday: true);
        Enlist(call, guild, call.PlayerNamed("Quince")!, GuildRole.Member, 40, false, true);
        Enlist(call, guild, call.PlayerNamed("Peregrin")!, GuildRole.Member, 0, false, false);
        var (ysolde, harrowgate) = (call.PlayerNamed("Ysolde")!, call.PlayerNamed("Harrowgate")!);
        // Applicant and invitee skip Enlist, so neither gets a member entry or a membership here.
        guild.Applicants.Add(
            new()
            {
                PlayerId = ysolde.Id,
                Nickname = "Ysolde",
                At = call.Now,
            }
        );
        guild.Invitations.Add(
            new()
            {
                PlayerId = harrowgate.Id,
                Nickname = "Harrowgate",
                At = call.Now,
            }
        );
        call.Store.Put(guild.Id, guild);
    }

    /// <summary>Opens the member screen on that tab.</summary>
    public static GuildMemberInfoPanel OpenMembers(TestGame game, int tab = 0)
    {
        PanelLayerManager.Instance.ShowPanel(MyEnum.PanelType.GuildMemberInfo);
        var panel = game.WaitFor<GuildMemberInfoPanel>();
        game.RunFrames(2);
        // Taps only when another tab is showing.
        if (panel.TabList.SelectedButtonIndex != tab)
            game.Tap(panel.TabList.GetTabButton(tab)!.Node);
        game.RunFrames(3);
        return panel;
    }

    static void Enlist(Call call, Guild guild, Player player, GuildRole role, int points, bool today, bool yesterday)
    {
        // The count is read before the entry is added, so the first enlisted joined now, the
        // second a day ago and the fourth three days ago. Yesterday's visit moves to
        // AttendanceBefore when today's fills LastAttendance; alone, it is the LastAttendance.
        guild.Members.Add(
            new()
            {
                PlayerId = player.Id,
                Nickname = player.Profile.Nickname,
                Role = role,
                ContributedGuildPoint = points,
                CreatedAt = call.Now.AddDays(-guild.Members.Count),
                LastAttendance =
                    today ? call.Today
                    : yesterday ? call.Today.AddDays(-1)
                    : null,
                AttendanceBefore = today && yesterday ? call.Today.AddDays(-1) : null,
            }
        );
        player.State<GuildMembership>().GuildId = guild.Id;
    }
}
