/*
 * Checks who may open the replay of a war battle. Three players each get a guild through Found,
 * and a replay naming two of those guilds is stored directly, so no war has to be fought.
 */
using System.Text.Json.Nodes;

namespace Verdanel.LocalWorld.Tests;

public sealed class GuildWarReplayTests : WorldTest
{
    [Fact]
    public async Task A_war_battle_is_replayed_for_both_guilds_members_and_for_nobody_else()
    {
        var (wren, lark, finch) = (await Player("Wren"), await Player("Lark"), await Player("Finch"));
        World.Run(call =>
        {
            Found(call, "lanterns", "Wren");
            Found(call, "thorns", "Lark");
            Found(call, "brambles", "Finch");
            // GuildIds decides who may watch, and the key is the id used in the route.
            call.Store.Put(
                "war-1",
                new GuildWarReplay
                {
                    GuildIds = ["lanterns", "thorns"],
                    Stage = new JsonObject { ["Turn"] = 1 },
                    MicroCmds = [new JsonObject { ["Cmd"] = "Start" }],
                }
            );
            return true;
        });

        foreach (var watcher in new[] { wren, lark })
        {
            var replay = await watcher.Get("/user/replay/war-1");
            Assert.Equal(1, replay.Int("Stage.Turn"));
            Assert.Equal("Start", replay.Text("MicroCmds.0.Cmd"));
        }
        // Finch does have a guild, so the refusal comes from that guild being absent from the
        // replay's list.
        await AssertRefused("NotFoundReplay", finch.Get("/user/replay/war-1"));
        // Whatever is not a war's replay is looked for among the arena's.
        await AssertRefused("NotFoundReplay", wren.Get("/user/replay/arena-1"));
    }

    /// <summary>
    /// The guild is stored after its master is enlisted, so it goes in complete.
    /// </summary>
    static void Found(Call call, string guildId, string master)
    {
        var guild = new Guild { Id = guildId, Name = guildId };
        Guilds.Enlist(call, guild, call.PlayerNamed(master)!, GuildRole.Master);
        call.Store.Put(guild.Id, guild);
    }
}
