/*
 * Plays a campaign step through the public calls and checks the account afterwards. Start() builds
 * the body that enters the battle, Win() drives it to its end, and /game/exit then tells the
 * result. Win() waits for pushed messages, so Listen() has to come before the battle starts.
 */
using System.Text.Json.Nodes;

namespace Verdanel.LocalWorld.Tests;

/// <summary>What the end of a game grants, and how its result is told on leaving.</summary>
public sealed class GameResultTests : WorldTest
{
    static readonly int[] Slots = [4, 5, 7, 8, 9];

    [Fact]
    public async Task A_victory_that_lifts_the_account_tells_the_level_reached_and_the_experience_within_it()
    {
        var wren = await Player();
        var required = World.With("Wren", player => player.Call.Tables["UserLevelInfo"]["1"].Int("ExpRequired"));
        // Two points short of the next level: if 100 were required and 30 gained, 98 + 30 would
        // give level 2 with 28, which is gained - 2.
        World.With("Wren", player => player.Profile.Exp = required - 2);
        await wren.Listen();

        await wren.Post("/campaign/easy/try", Start());
        await Win(wren);
        var won = await wren.Post("/game/exit");

        var gained = won["Rewards"]!.AsArray().Single(reward => reward!.Text("Type") == "Exp")!.Int("Count");
        Assert.Equal((2, gained - 2), (won.Int("ChangedData.Level"), won.Int("ChangedData.Exp")));
        Assert.Equal(("Campaign", "Easy"), (won.Text("RoomType"), won.Text("GameInfo.Difficulty")));
        Assert.Equal(2, World.With("Wren", player => player.Profile.Level));
    }

    [Fact]
    public async Task A_victory_moves_on_the_battle_quests_of_every_kind_and_no_other()
    {
        var wren = await Player();
        string[] kinds = ["daily", "weekly", "monthly", "achievement"];
        foreach (var kind in kinds)
            await wren.Get($"/{kind}-quest/list");
        await wren.Listen();

        await wren.Post("/campaign/easy/try", Start());
        await Win(wren);
        await wren.Post("/game/exit");

        // Single fails on a missing or repeated quest, so a count of 0 cannot stand for an absent
        // one.
        int CountOf(JsonNode list, string index) =>
            list.AsArray().Single(quest => quest!.Text("Index") == index)!.Int("CurrentCount");
        (string Kind, string Index)[] battles =
        [
            ("daily", "Daily_Win3"),
            ("weekly", "Weekly_Win20"),
            ("monthly", "Monthly_Win60"),
            ("achievement", "Achievement_FirstWin"),
        ];
        foreach (var (kind, index) in battles)
            Assert.Equal(1, CountOf(await wren.Get($"/{kind}-quest/list"), index));
        Assert.Equal(0, CountOf(await wren.Get("/daily-quest/list"), "Daily_Shop"));
    }

    JsonObject Start()
    {
        var heroes = World.With("Wren", player => player.Belongings.Heroes.ConvertAll(hero => hero.Id));
        return new()
        {
            ["Act"] = 1,
            ["Step"] = 1,
            ["Heroes"] = new JsonArray([
                .. heroes.Zip(Slots, (id, slot) => new JsonObject { ["Id"] = id, ["Position"] = slot }),
            ]),
            ["MasterSkillIndices"] = new JsonArray("renewal_1"),
        };
    }

    async Task Win(Visitor wren)
    {
        // Starting from NextWave makes the first pass send /game/ready. Each pass reads one
        // MicroCmds batch, whose last command decides the next step: another wave, an order
        // suggested by the simulator, or, for anything else, the end of the loop. Victory is not
        // forced; the assertion on team A checks that the suggested orders were enough.
        for (var last = "NextWave"; last is "NextWave" or "WaitOrder"; )
        {
            if (last == "NextWave")
                await wren.Post("/game/ready");
            else
                await wren.Post("/game/order", World.With("Wren", player => Games.SimulatorOf(player).Suggest()));
            last = (await wren.Expect("MicroCmds")).AsArray()[^1]!.Text("Cmd");
        }
        Assert.Equal("A", (await wren.Expect("GameEnd")).Text("WinnerTeam"));
    }
}
