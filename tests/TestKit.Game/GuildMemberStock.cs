using Verdanel.Client.Core;
using Verdanel.Client.Guild;
using Verdanel.Client.Model;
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
    /// different measure; one neighbour asks to join and one was invited. The client is told what a login would read.
    /// </summary>
    public static TestGame InGuild(GuildRole role = GuildRole.Master, bool withOfficer = true)
    {
        var game = TestGame.InLobby(player => Neighbours.Settle(player.Call));
        Found(game, role, withOfficer);
        return game;
    }

    public static void Found(TestGame game, GuildRole role, bool withOfficer)
    {
        var (record, members, requests) = game.World.Run(call =>
        {
            var me = call.PlayerNamed(TestGame.Nickname)!;
            var guild = new Guild
            {
                Id = GuildId,
                Name = GuildName,
                CreatedAt = call.Now.AddDays(-9),
            };
            var leader = role == GuildRole.Master ? me : call.PlayerNamed("Marrowby")!;
            Enlist(call, guild, leader, GuildRole.Master, points: 80, today: true, yesterday: true);
            if (role != GuildRole.Master)
                Enlist(call, guild, me, role, points: 15, today: false, yesterday: true);
            else
                Enlist(
                    call,
                    guild,
                    call.PlayerNamed("Marrowby")!,
                    withOfficer ? GuildRole.ViceMaster : GuildRole.Member,
                    120,
                    true,
                    false
                );
            Enlist(call, guild, call.PlayerNamed("Quince")!, GuildRole.Member, 40, false, true);
            Enlist(call, guild, call.PlayerNamed("Peregrin")!, GuildRole.Member, 0, false, false);
            var ysolde = call.PlayerNamed("Ysolde")!;
            guild.Applicants.Add(
                new()
                {
                    PlayerId = ysolde.Id,
                    Nickname = "Ysolde",
                    At = call.Now,
                }
            );
            var harrowgate = call.PlayerNamed("Harrowgate")!;
            guild.Invitations.Add(
                new()
                {
                    PlayerId = harrowgate.Id,
                    Nickname = "Harrowgate",
                    At = call.Now,
                }
            );
            call.Store.Put(guild.Id, guild);
            return (
                Guilds.Record(call, guild, me).ToJsonString(),
                Guilds.MemberRecords(call, guild).ToJsonString(),
                """[{"Nickname":"Ysolde"}]"""
            );
        });
        var account = MyAccountInfo.Instance;
        account.SetGuildData(JSONNode.Parse(record), true);
        account.SetGuildMemberData(JSONNode.Parse(members).AsArray);
        account.GuildJoinRequestList.Value = JSONNode.Parse(requests).AsArray;
        game.RunFrames(2);
    }

    /// <summary>Opens the member screen on that tab.</summary>
    public static GuildMemberInfoPanel OpenMembers(TestGame game, int tab = 0)
    {
        PanelLayerManager.Instance.ShowPanel(MyEnum.PanelType.GuildMemberInfo);
        var panel = game.WaitFor<GuildMemberInfoPanel>();
        game.RunFrames(2);
        if (panel.TabList.SelectedButtonIndex != tab)
            game.Tap(panel.TabList.GetTabButton(tab)!.Node);
        game.RunFrames(3);
        return panel;
    }

    static void Enlist(Call call, Guild guild, Player player, GuildRole role, int points, bool today, bool yesterday)
    {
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
