using Verdanel.Client.Core;
using Verdanel.Client.Guild;
using Verdanel.Client.UI;
using Verdanel.LocalWorld;

namespace Verdanel.TestKit;

/// <summary>Guildless players among the world's seeded guilds, and the way onto the join screen's tabs.</summary>
public static class GuildJoinStock
{
    /// <summary>A player in no guild, with enough gold to found one, in a world whose seeded guilds stand.</summary>
    public static TestGame Guildless() =>
        TestGame.InLobby(player =>
        {
            SeededGuilds.Ensure(player.Call);
            player.Grant(Goods.Of(Currency.Gold, 60000), Goods.Of(Currency.MagicGem, 1000));
            player.Profile.Level = 12;
        });

    /// <summary>One who asked a guild that decides, and whom another guild invited.</summary>
    public static TestGame Waiting() =>
        TestGame.InLobby(player =>
        {
            SeededGuilds.Ensure(player.Call);
            player.Profile.Level = 12;
            var call = player.Call;
            Guilds.Find(call, "guild-lanternfall")!.Applicants.Add(Candidate(player));
            Guilds.Find(call, "guild-thornwatch")!.Invitations.Add(Candidate(player));
        });

    /// <summary>One whom both seeded guilds invited.</summary>
    public static TestGame Invited() =>
        TestGame.InLobby(player =>
        {
            SeededGuilds.Ensure(player.Call);
            foreach (var guild in Guilds.All(player.Call))
                guild.Invitations.Add(Candidate(player));
        });

    /// <summary>A member, not the master, of a seeded guild.</summary>
    public static TestGame Member() =>
        TestGame.InLobby(player =>
        {
            SeededGuilds.Ensure(player.Call);
            var guild = Guilds.Find(player.Call, "guild-thornwatch")!;
            guild.RequiredLevel = 3;
            guild.Members.Add(
                new()
                {
                    PlayerId = player.Id,
                    Nickname = player.Profile.Nickname,
                    CreatedAt = player.Call.Now,
                }
            );
            player.State<GuildMembership>().GuildId = guild.Id;
        });

    /// <summary>The master of a guild of the player's own.</summary>
    public static TestGame Master() =>
        TestGame.InLobby(player =>
        {
            SeededGuilds.Ensure(player.Call);
            player.Profile.Level = 20;
            player.Grant(Goods.Of(Currency.MagicGem, 1000));
            var guild = player.Call.Store.Put(
                "guild-ivyhold",
                new Guild
                {
                    Id = "guild-ivyhold",
                    Name = "Ivyhold",
                    MarkIndex = "Owl",
                    Intro = "Night owls who climb the tower together.",
                    RequiredLevel = 8,
                    CreatedAt = player.Call.Now,
                }
            );
            guild.Members.Add(
                new()
                {
                    PlayerId = player.Id,
                    Nickname = player.Profile.Nickname,
                    Role = GuildRole.Master,
                    CreatedAt = player.Call.Now,
                }
            );
            player.State<GuildMembership>().GuildId = guild.Id;
        });

    /// <summary>Opens the join screen, taps its first-time explanation away, and opens the tab.</summary>
    public static GuildJoinMainPanel OpenOn(TestGame game, string tab)
    {
        var panel = Open(game);
        game.Tap(panel.OneTimeNotice_).RunSeconds(0.5);
        var index = panel.TabList.GetIndexByEventValue(tab);
        if (panel.TabList.SelectedButtonIndex != index)
            game.Tap(panel.TabList.GetTabButton(index)!.Node);
        game.RunSeconds(0.3);
        return panel;
    }

    /// <summary>The join screen as a first visit finds it, under its explanation.</summary>
    public static GuildJoinMainPanel Open(TestGame game)
    {
        PanelLayerManager.Instance.ShowPanel(MyEnum.PanelType.GuildJoin);
        var panel = game.WaitFor<GuildJoinMainPanel>();
        game.RunSeconds(0.3);
        return panel;
    }

    static GuildCandidate Candidate(Player player) =>
        new()
        {
            PlayerId = player.Id,
            Nickname = player.Profile.Nickname,
            At = player.Call.Now,
        };
}
