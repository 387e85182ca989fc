/*
 * Plays a siege through its HTTP endpoints as one player and checks which calls are accepted, what
 * a victory marks and what the rewards pay. An act is started, a spot's fog is cleared, the spot
 * is fought or marked as won, its reward is collected, and then the siege may be reset. Calls
 * within a test build on the state left by the earlier ones, so their order matters. Where the
 * battle itself is not the point, Sieges.Win or a direct change to SiegeRecord inside World.With
 * stands in for it.
 */
using System.Text.Json.Nodes;

namespace Verdanel.LocalWorld.Tests;

public sealed class SiegeTests : WorldTest
{
    [Fact]
    public async Task A_cleared_step_is_fought_against_its_enemy_and_only_a_victory_wins_it()
    {
        var wren = await Player();
        // The push channel has to be open before the battle, because the wait for GameEnd below is
        // for a message that arrives on it.
        await wren.Listen();
        await AssertRefused("NotStartedSiege", wren.Post("/siege/spot/try", Spot(1, 1)));
        await wren.Post("/siege/start", new { Act = 1 });
        // The act has begun, but the step still lies under fog. Step 9, asked for after the
        // clearing, does not exist in the line and gets a different code.
        await AssertRefused("NotPlayableSiegeSpot", wren.Post("/siege/spot/try", Spot(1, 1)));
        await wren.Post("/siege/spot/fog/clear", new { Line = 1, Step = 1 });
        await AssertRefused("NotFoundSiegeSpot", wren.Post("/siege/spot/try", Spot(1, 9)));

        var started = await wren.Post("/siege/spot/try", Spot(1, 1));
        Assert.Equal(
            ("Siege", 1, 1),
            (started.Text("RoomType"), started.Int("GameInfo.Line"), started.Int("GameInfo.Step"))
        );
        Assert.Equal(3, World.With("Wren", player => Games.Of(player).Battle.Units.Count(unit => unit.Team == "B")));
        await wren.Post("/game/ready");
        await wren.Post("/game/surrender");
        await wren.Await("GameEnd");
        // Giving up counts as a defeat, so the reward stays Disabled and the same step can be
        // tried again right after.
        Assert.False((bool)(await wren.Post("/game/exit"))["Win"]!);
        Assert.Equal("Disabled", (await wren.Get("/siege")).Text("Spots.1.Reward"));

        await wren.Post("/siege/spot/try", Spot(1, 1));
        await RiftFights.Win(World, wren);
        var siege = await wren.Get("/siege");
        Assert.Equal(("Enabled", "Disabled"), (siege.Text("Spots.1.Reward"), siege.Text("Reward")));
        await AssertRefused("NotPlayableSiegeSpot", wren.Post("/siege/spot/try", Spot(1, 1)));
        await wren.Post("/siege/spot/fog/clear", new { Line = 1, Step = 2 });

        // The keep, once a line is won to its end, is fought like any step, and its fall earns the final reward.
        World.With(
            "Wren",
            player =>
            {
                foreach (var spot in player.State<SiegeRecord>().Spots.Where(spot => spot.Line == 1))
                    (spot.Fog, spot.Reward) = (false, "Opened");
            }
        );
        await wren.Post("/siege/spot/fog/clear", new { Line = 0, Step = 1 });
        await wren.Post("/siege/spot/try", Spot(0, 1));
        await RiftFights.Win(World, wren);
        Assert.Equal(
            ("Enabled", "Enabled"),
            ((await wren.Get("/siege")).Text("Spots.0.Reward"), (await wren.Get("/siege")).Text("Reward"))
        );
    }

    [Fact]
    public async Task A_battle_won_after_its_siege_was_reset_wins_nothing_in_the_act_begun_since()
    {
        var wren = await Player();
        await wren.Listen();
        await wren.Post("/siege/start", new { Act = 1 });
        await wren.Post("/siege/spot/fog/clear", new { Line = 1, Step = 1 });
        await wren.Post("/siege/spot/try", Spot(1, 1));
        // The battle for step 1 is still open here. The new siege has the same act, line and step,
        // so a victory matched by those numbers alone would wrongly count for it.
        await wren.Post("/siege/reset");
        await wren.Post("/siege/start", new { Act = 1 });

        await RiftFights.Win(World, wren);

        var siege = await wren.Get("/siege");
        // The new act's step must look untouched: no reward to claim and its fog still down,
        // although the old battle was won.
        Assert.Equal(("Disabled", "true"), (siege.Text("Spots.1.Reward"), siege.Text("Spots.1.Fog")));
    }

    /// <summary>
    /// Builds the body for a try: a team from RiftFights with the line and step added to it.
    /// </summary>
    JsonObject Spot(int line, int step) => RiftFights.Team(World, new() { ["Line"] = line, ["Step"] = step });

    [Fact]
    public async Task An_act_opens_under_fog_whose_steps_clear_in_line_order_and_a_cleared_step_may_bring_its_god()
    {
        var wren = await Player();
        // Act 2 exists but asks for a higher level, whereas act 9 is unknown, so the two refusals
        // differ.
        await AssertRefused("NotEnoughUserLevel", wren.Post("/siege/start", new { Act = 2 }));
        await AssertRefused("NotFoundSiegeAct", wren.Post("/siege/start", new { Act = 9 }));

        var act = await wren.Post("/siege/start", new { Act = 1 });
        await AssertRefused("AlreadySiegeStarted", wren.Post("/siege/start", new { Act = 1 }));
        // Step 2 is closed while step 1 is not won, and the keep is closed while no line is
        // finished.
        await AssertRefused("NotClearableSiegeFog", wren.Post("/siege/spot/fog/clear", new { Line = 1, Step = 2 }));
        await AssertRefused("NotClearableSiegeFog", wren.Post("/siege/spot/fog/clear", new { Line = 0, Step = 1 }));
        var plain = await wren.Post("/siege/spot/fog/clear", new { Line = 1, Step = 1 });
        await AssertRefused("NotClearableSiegeFog", wren.Post("/siege/spot/fog/clear", new { Line = 1, Step = 1 }));
        // Clearing the fog of step 1 does not open step 2; the step must be won, which is recorded
        // here without a battle.
        World.With("Wren", player => Sieges.Win(player, 1, 1));
        var god = await wren.Post("/siege/spot/fog/clear", new { Line = 1, Step = 2 });

        // This is the reply to the start, taken before the clearings, so its 13 spots are all
        // still fogged.
        Assert.Equal(13, act["Spots"]!.AsArray().Count);
        Assert.All(act["Spots"]!.AsArray(), spot => Assert.True((bool)spot!["Fog"]!));
        // The first clearing brings no god and answers with an empty index; the second brings
        // pyrrhax, whom the siege then lists.
        Assert.Equal("", plain.Text("AllyGodHeroIndex"));
        Assert.Equal("pyrrhax", god.Text("AllyGodHeroIndex"));
        Assert.Equal("pyrrhax", (await wren.Get("/siege")).Text("AllyGodHeroIndices.0"));
    }

    [Fact]
    public async Task A_won_steps_gems_and_the_keeps_final_reward_come_once_and_a_reset_waits_for_them()
    {
        var wren = await Player();
        await wren.Post("/siege/start", new { Act = 1 });
        await wren.Post("/siege/spot/fog/clear", new { Line = 2, Step = 1 });
        World.With("Wren", player => Sieges.Win(player, 2, 1));

        // A step that is won but not collected holds back the reset, so its gems cannot be lost by
        // accident.
        await AssertRefused("SiegeResetNeedReceiveReward", wren.Post("/siege/reset"));
        var gems = await wren.Post("/siege/spot/rewards/receive", new { Line = 2, Step = 1 });
        await AssertRefused(
            "AlreadyReceivedOrNotFoundReward",
            wren.Post("/siege/spot/rewards/receive", new { Line = 2, Step = 1 })
        );
        // The final reward is refused with the same code while the keep stands as when a reward
        // was already taken.
        await AssertRefused("AlreadyReceivedOrNotFoundReward", wren.Post("/siege/rewards/receive"));
        World.With(
            "Wren",
            player =>
            {
                var record = player.State<SiegeRecord>();
                foreach (var spot in record.Spots.Where(spot => spot.Line == 2))
                    (spot.Fog, spot.Reward) = (false, "Opened");
            }
        );
        await wren.Post("/siege/spot/fog/clear", new { Line = 0, Step = 1 });
        World.With("Wren", player => Sieges.Win(player, 0, 1));
        await wren.Post("/siege/spot/rewards/receive", new { Line = 0, Step = 1 });
        var final = await wren.Post("/siege/rewards/receive");
        var reset = await wren.Post("/siege/reset");

        Assert.Equal(("MagicGem", 10), (gems.Text("Rewards.0.Type"), gems.Int("Rewards.0.Count")));
        Assert.Equal(3, final["Rewards"]!.AsArray().Count);
        // A reset leaves act 0 and no spots, and counts against the day's limit.
        Assert.Equal((0, 1), (reset.Int("Act"), reset.Int("DailyResetCount")));
        Assert.Empty(reset["Spots"]!.AsArray());
    }

    [Fact]
    public async Task The_siege_resets_a_few_times_a_day()
    {
        var wren = await Player();
        // A reset is accepted and counted even when no siege has begun, so three in a row use up
        // the day, the fourth is refused, and a day later one is allowed again.
        for (var time = 0; time < 3; time++)
            await wren.Post("/siege/reset");
        await AssertRefused("NoSiegeResetLeft", wren.Post("/siege/reset"));
        Clock.Advance(TimeSpan.FromDays(1));
        Assert.Equal(0, (await wren.Post("/siege/reset")).Int("Act"));
    }
}
