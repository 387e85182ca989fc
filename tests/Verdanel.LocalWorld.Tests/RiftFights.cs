using System.Text.Json.Nodes;

namespace Verdanel.LocalWorld.Tests;

/// <summary>Fights a game of the time rift or the dungeon to its end as the world would choose, for their tests.</summary>
static class RiftFights
{
    public static readonly int[] Slots = [4, 5, 7, 8, 9];

    /// <summary>The player's heroes, grown past any early foe, on the usual slots.</summary>
    public static JsonObject Team(World world, JsonObject body)
    {
        var heroes = world.With(
            "Wren",
            player =>
            {
                foreach (var hero in player.Belongings.Heroes)
                    (hero.Level, hero.EvolveGrade) = (60, 6);
                return player.Belongings.Heroes.ConvertAll(hero => hero.Id);
            }
        );
        body["Heroes"] = new JsonArray([
            .. heroes.Zip(Slots, (id, slot) => new JsonObject { ["Id"] = id, ["Position"] = slot }),
        ]);
        body["MasterSkillIndices"] = new JsonArray();
        return body;
    }

    /// <summary>Plays to the end and leaves, returning the exit's reply.</summary>
    public static async Task<JsonNode> Win(World world, Visitor wren)
    {
        for (var last = "NextWave"; last is "NextWave" or "WaitOrder"; )
        {
            _ =
                last == "NextWave"
                    ? await wren.Post("/game/ready")
                    : await wren.Post("/game/order", world.With("Wren", player => Games.SimulatorOf(player).Suggest()));
            last = (await wren.Expect("MicroCmds", passing: "UserDataChanged")).AsArray()[^1]!.Text("Cmd");
        }
        Assert.Equal("A", (await wren.Expect("GameEnd", passing: "UserDataChanged")).Text("WinnerTeam"));
        return await wren.Post("/game/exit");
    }
}
