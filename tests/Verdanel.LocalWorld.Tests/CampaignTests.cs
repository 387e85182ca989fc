/*
 * Plays the campaign as a client does, posting to its routes and comparing replies, pushes and
 * refusal codes with the player's state. A test that fights opens a visitor with Listening, sends
 * the body built by Start to a try route, lets Fight play to GameEnd, and closes the battle with
 * /game/exit. Tests of rewards, tickets and locks skip the battle and write progress or currency
 * into the world through World.With. The helpers look the player up as "Wren", so they serve that
 * player alone.
 */
using System.Text.Json.Nodes;

namespace Verdanel.LocalWorld.Tests;

public sealed class CampaignTests : WorldTest
{
    /// <summary>
    /// Board positions given out in inventory order: the first hero stands at 4, the second at 5.
    /// The refusal cases rely on this, since moving the second hero to 4 makes it clash with the
    /// first.
    /// </summary>
    static readonly int[] Slots = [4, 5, 7, 8, 9];
    static readonly string[] MasterSkills = ["renewal_1", "skyfall_1", "stillness_1"];

    /// <summary>
    /// A step stays locked until the one before it is won, so each pass needs its win before the
    /// next try.
    /// </summary>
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
        // A new player has 60 stamina and the stage costs 6, which leaves 54.
        Assert.Equal(("Campaign", 54), (started.Text("RoomType"), started.Int("ChangedData.Stamina")));
        await AssertRefused("GameNotEnded", wren.Post("/game/exit"));

        await Fight(wren);
        await AssertRefused("AlreadyGameEnd", wren.Post("/game/surrender"));
        // Read before the exit, this shows that the gold is paid when the battle ends. The exit
        // then reports the same 10300: ChangedData holds new balances, not increments.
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

    /// <summary>
    /// Each case breaks one thing in a valid request. A new player has step 2 locked, while step 0
    /// and act 40 do not exist; for the second hero, position 4 is already taken by the first.
    /// </summary>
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

        // Only the one accepted start was paid for, 60 less 6; the ten spoiled requests and the
        // start during a running game cost nothing.
        Assert.Equal(54, World.With("Wren", player => player.Amount(Currency.Stamina)));
    }

    [Fact]
    public async Task A_start_without_the_stamina_or_the_room_for_its_rewards_spends_nothing()
    {
        var wren = await Player();
        // Leaves 5 of the 60, one short of the stage's cost.
        World.With("Wren", player => player.Take(Goods.Of(Currency.Stamina, 55)));
        await AssertRefused("NotEnoughStamina", wren.Post("/campaign/easy/try", Start(1)));

        World.With("Wren", player => player.Grant(Goods.Of(Currency.Stamina, 55)));
        var heroes = World.With("Wren", player => player.Belongings.Heroes.Count);
        // The limit equals the number of heroes already held, so not even one more fits. Raising
        // it by one below lets the same start through.
        Given("UserConfigInfo", $"{{'MaxHeroInventoryCount':{{'Value':{heroes}}}}}");
        await AssertRefused("NotEnoughSpace", wren.Post("/campaign/easy/try", Start(1)));

        Assert.Equal(60, World.With("Wren", player => player.Amount(Currency.Stamina)));
        Given("UserConfigInfo", $"{{'MaxHeroInventoryCount':{{'Value':{heroes + 1}}}}}");
        await wren.Post("/campaign/easy/try", Start(1));
    }

    /// <summary>
    /// The battle has to outlive both client and world: after a stop and a resume, a second client
    /// signs in under the same name and must find the same game, with the same unit to move.
    /// </summary>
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
        // The unit to act is the one whose NextTime equals the battle's current Time. Single fails
        // on none or several, so the turn must also be unambiguous.
        var unit = stage["LiveHeroes"]!.AsArray().Single(record => record!.Text("NextTime") == stage.Text("Time"))!;
        Assert.Equal(waiting.Text("HeroId"), unit.Text("Id"));

        await again.Post("/game/ready");
        await again.Post("/game/surrender");
        var end = await again.Expect("GameEnd");
        Assert.Equal(("B", "true"), (end.Text("WinnerTeam"), end.Text("Surrender")));
        Assert.False((bool)(await again.Post("/game/exit"))["Win"]!);
        Assert.Equal(0, (await again.Get("/campaign/easy")).Int("Step"));
    }

    [Fact]
    public async Task On_auto_the_starting_team_wins_the_first_acts_and_is_stopped_in_the_third()
    {
        var wren = await Listening();
        var (act, step) = (1, 1);
        // Step 7 rolls over to step 1 of the next act, as from (1, 7) to (2, 1). The break skips
        // this update, so act still names the act that was lost; without a defeat the loop would
        // end at act 5 and fail the assertion.
        for (; act <= 4; (act, step) = step == 7 ? (act + 1, 1) : (act, step + 1))
        {
            World.With("Wren", player => player.Grant(Goods.Of(Currency.Stamina, 20)));
            await wren.Post("/campaign/easy/try", Start(step, act));
            var won = (await Fight(wren)).Text("WinnerTeam") == "A";
            await wren.Post("/game/exit");
            if (!won)
                break;
        }

        Assert.Equal(3, act);
    }

    [Fact]
    public void Both_lands_hold_every_act_at_every_difficulty_each_with_a_boss_and_a_price_that_is_its_experience()
    {
        (string[] Difficulties, int Acts)[] lands =
        [
            (["Easy", "Intermediate", "Hard", "Nightmare", "Hell"], 6),
            (["Easy2", "Intermediate2", "Hard2"], 3),
        ];
        var (acts, stages, units) = (
            World.Tables["CampaignInfo"],
            World.Tables["PveGameInfo"],
            World.Tables["HeroInfo"]
        );
        // Lands are numbered from 1, so the zero-based slot is raised by one: land 1 has six acts,
        // land 2 has three.
        foreach (var ((difficulties, count), land) in lands.Select((land, slot) => (land, slot + 1)))
        foreach (var difficulty in difficulties)
        {
            for (var act = 1; act <= count; act++)
            {
                var row = acts[$"{difficulty}_{act}"];
                Assert.Equal(land, row.Int("Land"));
                Assert.True(row.Int("ActRewardRequireCount") > 0);
                var steps = row.List<string>("PveGameIndices");
                Assert.Equal(7, steps.Count);
                foreach (var index in steps)
                {
                    var stage = stages[index];
                    // Experience must equal the stamina spent, on the first win and on repeats
                    // alike. Single also demands exactly one Exp entry in each list.
                    Assert.All(
                        (string[])["FirstProductRewards", "RepeatProductRewards"],
                        column =>
                            Assert.Equal(
                                stage.Int("StaminaCost"),
                                stage.List<Goods>(column).Single(goods => goods.Type == "Exp").Count
                            )
                    );
                }
                // Waves are linked by NextPveGameIndex. Following the links to a row without a
                // successor gives the final wave, where the boss must stand.
                var lastWave = stages[steps[^1]];
                while (lastWave.Text("NextPveGameIndex") is { Length: > 0 } next)
                    lastWave = stages[next];
                Assert.Contains(
                    lastWave.List<Enemy>("EnemyHeroes"),
                    enemy => units[enemy.Index].Text("UnitType") == "Boss"
                );
            }
            // Seven stages of three stars make 21 per act, so land 1 needs a reward row at 126
            // stars and land 2 one at 63, under keys such as 1_Easy_126.
            Assert.Equal(
                21 * count,
                World.Tables["CampaignStarRewardInfo"][$"{land}_{difficulty}_{21 * count}"].Int("Star")
            );
        }
    }

    [Fact]
    public async Task Star_rewards_are_taken_in_order_and_once_each()
    {
        var wren = await Player();
        // The step passed is the first one left uncleared: 6 clears steps 1 to 5, and five times
        // three stars make 15.
        World.With("Wren", player => player.State<CampaignProgress>().OpenUpTo("Easy", 1, 6, stars: 3));
        Assert.Equal((15, 0), await LandClears(wren));

        // While the reward at 10 is still open, 21 is refused as out of turn. Once 10 is taken,
        // the same request fails for want of stars, 15 being under 21.
        await AssertRefused("AlreadyReceivedOrNotFoundReward", Claim(wren, 21));
        var claimed = await Claim(wren, 10);
        Assert.Equal(12000, claimed.Int("ChangedData.Gold"));
        await AssertRefused("AlreadyReceivedOrNotFoundReward", Claim(wren, 10));
        await AssertRefused("NotEnoughStar", Claim(wren, 21));
        await AssertRefused(
            "NotEnoughStar",
            wren.Post("/campaign/hard/star-rewards/receive", new JsonObject { ["Land"] = 1, ["Star"] = 10 })
        );
        Assert.Equal((15, 10), await LandClears(wren));
        Assert.Equal(12000, World.With("Wren", player => player.Amount(Currency.Gold)));
    }

    /// <summary>
    /// The two claims together use 20 of the 21 wins, so the one left over is too few for a third.
    /// WinCount itself is not lowered; UsedWinCount keeps the tally.
    /// </summary>
    [Fact]
    public async Task An_act_reward_comes_first_once_and_then_for_every_ten_wins()
    {
        var wren = await Player();
        var body = new JsonObject { ["Act"] = 1 };
        await AssertRefused("NotEnoughWinCount", wren.Post("/campaign/Easy/act-rewards/receive", body));
        World.With("Wren", player => player.State<CampaignProgress>().WinsOf("Easy", 1).WinCount = 21);

        Assert.Equal(350, (await wren.Post("/campaign/Easy/act-rewards/receive", body)).Int("ChangedData.MagicGem"));
        var repeat = await wren.Post("/campaign/Easy/act-rewards/receive", body);
        Assert.Equal("CampaignTicket", repeat.Text("Rewards.0.Index"));
        await AssertRefused("NotEnoughWinCount", wren.Post("/campaign/Easy/act-rewards/receive", body));
        var wins = (await wren.Get("/campaign/easy/act/clears"))[0]!;
        Assert.Equal((21, 20), (wins.Int("WinCount"), wins.Int("UsedWinCount")));
    }

    [Fact]
    public async Task Clear_tickets_win_a_three_star_stage_for_its_stamina_and_refuse_the_rest()
    {
        var wren = await Player();
        // Steps 1 and 2 get three stars. The second call adds step 3 with two stars and leaves the
        // earlier ones as they were, which is why step 2 can still be cleared by ticket below.
        World.With("Wren", player => player.State<CampaignProgress>().OpenUpTo("Easy", 1, 3, stars: 3));
        World.With("Wren", player => player.State<CampaignProgress>().OpenUpTo("Easy", 1, 4, stars: 2));
        (string Code, int Step, int Count, Action<JsonObject>? Spoil)[] cases =
        [
            ("NotThreeStarsCleared", 3, 1, null),
            ("NotFoundStage", 8, 1, null),
            ("InvalidCount", 1, 0, null),
            ("InvalidCount", 1, 101, null),
            ("NotEnoughClearTicket", 1, 6, null),
            ("NotEnoughClearTicket", 1, 1, body => body["ClearTicketId"] = "0"),
            ("InvalidTeam", 1, 1, body => body["Heroes"] = new JsonArray()),
            ("InvalidTeam", 1, 1, body => body.At("Heroes.1")["Position"] = 0),
            ("InvalidTeam", 1, 1, body => body.At("Heroes.1")["Position"] = 4),
            ("InvalidTeam", 1, 1, body => body.At("Heroes.1")["Id"] = body.Text("Heroes.0.Id")),
            ("NotEnoughStamina", 1, 5, null),
        ];
        // Leaves 29 stamina: five clears at 6 each need 30, though the 5 tickets would cover them.
        // Six clears lack both and report the ticket, so tickets are checked before stamina.
        World.With("Wren", player => player.Take(Goods.Of(Currency.Stamina, 31)));
        foreach (var (code, step, count, spoil) in cases)
        {
            var body = Clearing(step, count);
            spoil?.Invoke(body);
            await AssertRefused(code, wren.Post("/campaign/easy/clear", body));
        }
        Assert.Equal((29, 5), World.With("Wren", player => (player.Amount(Currency.Stamina), Tickets(player))));

        var cleared = await wren.Post("/campaign/easy/clear", Clearing(2, 3));
        // AllRewards has one entry per clear, while Rewards adds them up: the spent tickets come
        // first as -3, and three times 6 gives Exp 18.
        Assert.Equal(3, cleared["AllRewards"]!.AsArray().Count);
        Assert.Equal(("ClearTicket", -3), (cleared.Text("Rewards.0.Type"), cleared.Int("Rewards.0.Count")));
        Assert.Equal(2, World.With("Wren", Tickets));
        Assert.Contains(
            cleared["Rewards"]!.AsArray(),
            reward => reward!.Text("Type") == "Exp" && reward!.Int("Count") == 18
        );
        Assert.Equal(3, (await wren.Get("/campaign/easy/act/clears")).Int("0.WinCount"));
    }

    [Fact]
    public async Task A_difficulty_stays_closed_until_the_stage_before_it_is_cleared()
    {
        var wren = await Player();
        await AssertRefused("StageLocked", wren.Post("/campaign/intermediate/try", Start(1)));
        await AssertRefused("StageLocked", wren.Post("/campaign/easy2/try", Start(1)));
        World.With(
            "Wren",
            player =>
            {
                // Step 8 lies past the seventh and last, so the whole of act 6, the final one in
                // Easy, counts as cleared.
                player.State<CampaignProgress>().OpenUpTo("Easy", 6, 8);
                player.Grant(new Goods("Exp", "", 5000));
            }
        );
        await wren.Post("/campaign/intermediate/try", Start(1));
    }

    static int Tickets(Player player) =>
        player.Belongings.Products.Find(stack => stack.Index == "CampaignTicket")?.Count ?? 0;

    /// <summary>
    /// Extends an ordinary start request, so the team rules can be broken in the same way. The
    /// player must hold a ticket stack when this is called, because the lookup of its id has no
    /// fallback.
    /// </summary>
    JsonObject Clearing(int step, int count)
    {
        var body = Start(step);
        body["Count"] = count;
        body["ClearTicketId"] = World.With(
            "Wren",
            player => player.Belongings.Products.Find(stack => stack.Index == "CampaignTicket")!.Id
        );
        return body;
    }

    /// <summary>
    /// Hands back the task without awaiting it, so that AssertRefused can receive the refusal.
    /// </summary>
    static Task<JsonNode> Claim(Visitor wren, int star) =>
        wren.Post("/campaign/easy/star-rewards/receive", new JsonObject { ["Land"] = 1, ["Star"] = star });

    static async Task<(int, int)> LandClears(Visitor wren)
    {
        var clears = (await wren.Get("/campaign/easy/land/clears"))[0]!;
        return (clears.Int("Star"), clears.Int("UsedStar"));
    }

    sealed record Enemy(string Index, int Position);

    /// <summary>
    /// Fight waits for pushes, so the visitor has to listen before the first battle begins.
    /// </summary>
    async Task<Visitor> Listening()
    {
        var wren = await Player();
        await wren.Listen();
        return wren;
    }

    /// <summary>
    /// Pairs the hero ids now in the inventory with Slots. Zip stops at the shorter list, so at
    /// most five heroes are sent and a smaller inventory gives a smaller team.
    /// </summary>
    JsonObject Start(int step, int act = 1)
    {
        var heroes = World.With("Wren", player => player.Belongings.Heroes.ConvertAll(hero => hero.Id));
        return new()
        {
            ["Act"] = act,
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
        // The final command of the latest batch decides the next request: NextWave asks for
        // /game/ready, WaitOrder for an order, which the player's own simulator suggests. The loop
        // starts from NextWave because a new battle also waits for a ready. Another command ends
        // it, and GameEnd must follow.
        for (var last = "NextWave"; last is "NextWave" or "WaitOrder"; )
        {
            var reply =
                last == "NextWave"
                    ? await wren.Post("/game/ready")
                    : await wren.Post("/game/order", World.With("Wren", player => Games.SimulatorOf(player).Suggest()));
            // Replies during the battle must not mention balances; the client hears of them on the
            // exit.
            Assert.Null(reply["ChangedData"]);
            last = (await wren.Expect("MicroCmds", passing: "UserDataChanged")).AsArray()[^1]!.Text("Cmd");
        }
        return await wren.Expect("GameEnd", passing: "UserDataChanged");
    }
}
