using Verdanel.Client.Guild;
using Verdanel.LocalWorld;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.TestKit;

/// <summary>A player in a war of the world: in Thornwatch, which applies with its members against Lanternfall.</summary>
public static class GuildWarWorldStock
{
    public const string GuildId = "guild-thornwatch";

    /// <summary>The world's test command moves the war on, and the client follows into the phase expected.</summary>
    public static void NextPhase(TestGame game, GuildWarStateType expected)
    {
        GuildWars.NextPhase(game.World);
        game.RunUntil(
            () => GuildWarManager.Instance.GuildWarState.Value.GuildWarStateType == expected,
            10,
            $"the phase {expected}"
        );
    }

    /// <summary>The player joins Thornwatch, which applies with every member, each with teams of their heroes.</summary>
    /// <param name="teams">Whether the player, too, has saved teams.</param>
    public static void Enlist(Player player, bool teams = true)
    {
        var call = player.Call;
        SeededGuilds.Ensure(call);
        var guild = Guilds.Find(call, GuildId)!;
        Guilds.Admit(call, guild, player);
        var application = GuildWars.ApplicationOf(call, guild);
        application.Applied = true;
        foreach (var member in guild.Members)
        {
            var fighter = call.PlayerWithId(member.PlayerId);
            application.Members.Add(
                new()
                {
                    Nickname = member.Nickname,
                    PlayerId = member.PlayerId,
                    Teams = teams || fighter.Id != player.Id ? GuildWarMatching.TeamsOf(call, fighter) : [],
                }
            );
        }
    }

    /// <summary>The world's test command, until the war is in that phase.</summary>
    public static void MoveTo(World world, string phase) =>
        world.Run(call =>
        {
            while (GuildWars.Week(call).State != phase)
                GuildWars.NextPhase(call);
            return true;
        });
}
