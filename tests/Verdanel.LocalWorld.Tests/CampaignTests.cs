using System.Text.Json.Nodes;

namespace Verdanel.LocalWorld.Tests;

public sealed class CampaignTests : WorldTest
{
    static readonly int[] Slots = [4, 5, 7, 8, 9];
    static readonly string[] MasterSkills = ["renewal_1", "skyfall_1", "stillness_1"];

    [Fact]
    public async Task The_starting_team_wins_the_first_act_stage_by_stage()
    {
        var wren = await Listening();
        for (var step = 1; step <= 7; step++)
        {
            await wren.Post("/campaign/easy/try", Start(step));
            Assert.Equal("A", (await Fight(wren)).Text("WinnerTeam"));
            Assert.True((bool)(await wren.Post("/game/exit"))["Win"]!);
        }

        Assert.Equal(7, (await wren.Get("/campaign/easy")).Int("Step"));
        Assert.Equal(0, (await wren.Get("/campaign/hard")).Int("Step"));
    }

    [Fact]
    public async Task A_victory_pays_once_and_the_client_hears_of_it_on_leaving()
    {
        var wren = await Listening();
        var started = await wren.Post("/campaign/easy/try", Start(1));
        Assert.Equal(("Campaign", 54), (started.Text("RoomType"), started.Int("ChangedData.Stamina")));
        await AssertRefused("GameNotEnded", wren.Post("/game/exit"));

        await Fight(wren);
        await wren.Post("/game/surrender");
        Assert.Equal(10300, World.With("Wren", player => player.Amount(Currency.Gold)));
        var result = await wren.Post("/game/exit");

        Assert.Equal(
            (3, 10300, 320, 6),
            (
                result.Int("Star"),
                result.Int("ChangedData.Gold"),
                result.Int("ChangedData.MagicGem"),
                result.Int("ChangedData.Exp")
            )
        );
        Assert.Equal(40, result.Int("ChangedData.Heroes.0.Exp"));
        await AssertRefused("NotFoundGame", wren.Post("/game/exit"));

        await wren.Post("/campaign/easy/try", Start(1));
        await Fight(wren);
        Assert.DoesNotContain("MagicGem", (await wren.Post("/game/exit")).Keys("ChangedData"));
    }

    [Fact]
    public async Task A_refused_start_spends_no_stamina()
    {
        var wren = await Player();
        (string Code, Action<JsonObject> Spoil)[] cases =
        [
            ("StageLocked", body => body["Step"] = 2),
            ("NotFoundStage", body => body["Step"] = 0),
            ("NotFoundStage", body => body["Act"] = 40),
            ("InvalidTeam", body => body["Heroes"] = new JsonArray()),
            ("InvalidTeam", body => body.At("Heroes.1")["Position"] = 4),
            ("InvalidTeam", body => body.At("Heroes.1")["Position"] = 0),
            ("InvalidTeam", body => body.At("Heroes.1")["Id"] = body.Text("Heroes.0.Id")),
            ("NotFoundHero", body => body.At("Heroes.1")["Id"] = "2-1"),
            ("InvalidMasterSkill", body => body["MasterSkillIndices"] = new JsonArray("rally_1")),
            ("InvalidMasterSkill", body => body["MasterSkillIndices"] = new JsonArray("renewal_5")),
        ];
        foreach (var (code, spoil) in cases)
        {
            var body = Start(1);
            spoil(body);
            await AssertRefused(code, wren.Post("/campaign/easy/try", body));
        }
        await wren.Post("/campaign/easy/try", Start(1));
        await AssertRefused("AlreadyInGame", wren.Post("/campaign/easy/try", Start(1)));

        Assert.Equal(54, World.With("Wren", player => player.Amount(Currency.Stamina)));
    }

    [Fact]
    public async Task A_player_who_comes_back_finds_the_battle_waiting_and_may_give_it_up()
    {
        var wren = await Listening();
        await wren.Post("/campaign/easy/try", Start(1));
        await wren.Post("/game/ready");
        var waiting = (await wren.Expect("MicroCmds")).AsArray()[^1]!;
        World.Stop();
        World.Resume();

        var again = Stranger();
        await again.Authenticate("Wren");
        var login = await again.Post("/user-login", again.Ticket());
        await again.Listen();
        Assert.Equal(login.Text("GameId"), (await again.Post("/game/rejoin")).Text("GameId"));
        var stage = await again.Get("/game/stage");
        var unit = stage["LiveHeroes"]!.AsArray().Single(record => record!.Text("NextTime") == stage.Text("Time"))!;
        Assert.Equal(waiting.Text("HeroId"), unit.Text("Id"));

        await again.Post("/game/ready");
        await again.Post("/game/surrender");
        var end = await again.Expect("GameEnd");
        Assert.Equal(("B", "true"), (end.Text("WinnerTeam"), end.Text("Surrender")));
        Assert.False((bool)(await again.Post("/game/exit"))["Win"]!);
        Assert.Equal(0, (await again.Get("/campaign/easy")).Int("Step"));
    }

    async Task<Visitor> Listening()
    {
        var wren = await Player();
        await wren.Listen();
        return wren;
    }

    JsonObject Start(int step)
    {
        var heroes = World.With("Wren", player => player.Belongings.Heroes.ConvertAll(hero => hero.Id));
        return new()
        {
            ["Act"] = 1,
            ["Step"] = step,
            ["Heroes"] = new JsonArray([
                .. heroes.Zip(Slots, (id, slot) => new JsonObject { ["Id"] = id, ["Position"] = slot }),
            ]),
            ["MasterSkillIndices"] = new JsonArray([.. MasterSkills.Select(skill => (JsonNode)skill)]),
        };
    }

    /// <summary>Plays as the world would, and returns the push that ends the game.</summary>
    async Task<JsonNode> Fight(Visitor wren)
    {
        for (var last = "NextWave"; last is "NextWave" or "WaitOrder"; )
        {
            var reply =
                last == "NextWave"
                    ? await wren.Post("/game/ready")
                    : await wren.Post("/game/order", World.With("Wren", player => Games.SimulatorOf(player).Suggest()));
            Assert.Null(reply["ChangedData"]);
            last = (await wren.Expect("MicroCmds")).AsArray()[^1]!.Text("Cmd");
        }
        return await wren.Expect("GameEnd");
    }
}
