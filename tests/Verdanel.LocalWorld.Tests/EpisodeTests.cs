/*
 * Follows an episode from its unlocking through its steps to its point rewards. Most tests write
 * an EpisodeRecords entry directly, where Step counts the cleared steps and EpisodePoint the
 * points earned, then post requests and compare codes, balances and the listed record. The victory
 * test fights for real: Start builds the request, Fight answers the pushed commands until the end,
 * and the exit request pays out.
 */
using System.Text.Json.Nodes;

namespace Verdanel.LocalWorld.Tests;

public sealed class EpisodeTests : WorldTest
{
    static readonly int[] Slots = [4, 5, 7, 8, 9];

    [Fact]
    public async Task An_episode_opens_once_its_conditions_are_met_and_at_its_price()
    {
        var wren = await Player();
        // Tried before any campaign progress exists, so the conditions fail and not the price.
        await AssertRefused("EpisodeLocked", wren.Post("/episode/unlock", new { Index = "1" }));
        var gems = World.With(
            "Wren",
            player =>
            {
                // Meets the first episode's conditions; the gems are read in the same step, before
                // the unlocking spends any.
                player.State<CampaignProgress>().OpenUpTo("Easy", 1, 4);
                return player.Amount(Currency.MagicGem);
            }
        );

        var opened = await wren.Post("/episode/unlock", new { Index = "1" });

        Assert.Equal(gems - 100, opened.Int("ChangedData.MagicGem"));
        // One purchase opens both difficulties, listed with Normal first.
        Assert.Equal(
            ["Normal", "Elite"],
            (await wren.Get("/episode/list")).AsArray().Select(r => r!.Text("Difficulty"))
        );
        await AssertRefused("AlreadyUnlockedEpisode", wren.Post("/episode/unlock", new { Index = "1" }));
        // The second tale asks for the first one's Normal road as well.
        await AssertRefused("EpisodeLocked", wren.Post("/episode/unlock", new { Index = "2" }));
        await AssertRefused("NotFoundEpisode", wren.Post("/episode/unlock", new { Index = "9" }));
    }

    [Fact]
    public async Task Point_rewards_are_taken_one_at_a_time_from_the_lowest()
    {
        var wren = await Player();
        World.With(
            "Wren",
            player =>
            {
                // 25 points lie between the rewards at 20 and 30, so two can be taken and the
                // third is out of reach.
                player.State<EpisodeRecords>().Episodes.Add(new("1", "Normal") { EpisodePoint = 25 });
                return 0;
            }
        );
        var gold = World.With("Wren", player => player.Amount(Currency.Gold));
        Task<JsonNode> Receive(int points) =>
            wren.Post(
                "/episode/point-rewards/receive",
                new
                {
                    Index = "1",
                    Difficulty = "Normal",
                    EpisodePoint = points,
                }
            );

        // 20 points are there, but the reward at 10 is still waiting, so a later one isn't offered
        // yet.
        await AssertRefused("NotFoundEpisodePointReward", Receive(20));
        var first = await Receive(10);
        await Receive(20);
        await AssertRefused("NotEnoughEpisodePoint", Receive(30));
        // Only Normal has a record, so Elite is refused as an unknown episode whatever its points.
        await AssertRefused(
            "NotFoundEpisode",
            wren.Post(
                "/episode/point-rewards/receive",
                new
                {
                    Index = "1",
                    Difficulty = "Elite",
                    EpisodePoint = 10,
                }
            )
        );

        Assert.Equal(gold + 1000, first.Int("ChangedData.Gold"));
        // Taking a reward moves UsedEpisodePoint up to its threshold: 10 after the first, 20 after
        // the second.
        Assert.Equal(20, (await wren.Get("/episode/list")).AsArray()[0]!.Int("UsedEpisodePoint"));
        // The rewards pay 1000 and then 2000, which makes 3000; the refused requests pay nothing.
        Assert.Equal(gold + 3000, World.With("Wren", player => player.Amount(Currency.Gold)));
    }

    [Fact]
    public async Task Steps_open_in_order_and_Elite_after_all_of_Normal()
    {
        var wren = await Player();
        World.With(
            "Wren",
            player =>
            {
                player.State<EpisodeRecords>().Episodes.AddRange([new("1", "Normal") { Step = 1 }, new("1", "Elite")]);
                return 0;
            }
        );
        var stamina = World.With("Wren", player => player.Amount(Currency.Stamina));

        // One Normal step is cleared, so step 2 is next and 3 is locked. Elite has a record but
        // waits for the rest of Normal. Step 4 has no stage, and Heroic has no record at all.
        await AssertRefused("StageLocked", wren.Post("/episode/try", Start("Normal", 3)));
        await AssertRefused("StageLocked", wren.Post("/episode/try", Start("Elite", 1)));
        await AssertRefused("NotFoundStage", wren.Post("/episode/try", Start("Normal", 4)));
        await AssertRefused("EpisodeLocked", wren.Post("/episode/try", Start("Heroic", 1)));
        // Limits of 17 and 18 bracket the team's cost: it is refused at 17 and admitted at 18, so
        // a cost equal to the limit is allowed.
        Given("EpisodeDifficultyInfo", "{'1_Normal':{'CostLimits':[17,17,17]}}");
        await AssertRefused("EpisodeCostOverLimit", wren.Post("/episode/try", Start("Normal", 2)));
        Given("EpisodeDifficultyInfo", "{'1_Normal':{'CostLimits':[18,18,18]}}");
        // Checked before the accepted try, so it speaks for the refusals alone.
        Assert.Equal(stamina, World.With("Wren", player => player.Amount(Currency.Stamina)));

        var started = await wren.Post("/episode/try", Start("Normal", 2));
        Assert.Equal(("Episode", stamina - 8), (started.Text("RoomType"), started.Int("ChangedData.Stamina")));
    }

    [Fact]
    public async Task A_victory_clears_the_step_once_and_earns_points_each_time()
    {
        // A single weak enemy keeps the fight short and winnable with suggested orders.
        Given(
            "PveGameInfo",
            "{'Episode1_Normal_1':{'EnemyHeroLevel':1,'EnemyEvolveGrade':1,'EnemyHeroes':[{'Index':'sporeling','Position':5}]}}"
        );
        var wren = await Player();
        World.With(
            "Wren",
            player =>
            {
                player.State<EpisodeRecords>().Episodes.Add(new("1", "Normal"));
                return 0;
            }
        );
        // Must come before the fight, whose progress is read from pushed messages.
        await wren.Listen();

        for (var round = 1; round <= 2; round++)
        {
            await wren.Post("/episode/try", Start("Normal", 1));
            Assert.Equal("A", (await Fight(wren)).Text("WinnerTeam"));
            var result = await wren.Post("/game/exit");
            // The gem balance changes with the first clearing alone, so the second exit must not
            // mention it.
            Assert.Equal(round == 1, result.Keys("ChangedData").Contains("MagicGem"));
            Assert.Equal(5, result.Int("EpisodeResult.AcquiredEpisodePoint"));
        }

        var record = (await wren.Get("/episode/list")).AsArray()[0]!;
        // The repeated victory leaves Step at 1 but adds its points again: 2 × 5 = 10.
        Assert.Equal((1, 10), (record.Int("Step"), record.Int("EpisodePoint")));
    }

    /// <summary>
    /// Plays to the end by answering the last command of each batch: ready for a new wave, the
    /// simulator's own suggestion when an order is awaited. The player must already be listening
    /// and have a stage under way.
    /// </summary>
    async Task<JsonNode> Fight(Visitor wren)
    {
        for (var last = "NextWave"; last is "NextWave" or "WaitOrder"; )
        {
            var reply =
                last == "NextWave"
                    ? await wren.Post("/game/ready")
                    : await wren.Post("/game/order", World.With("Wren", player => Games.SimulatorOf(player).Suggest()));
            last = (await wren.Expect("MicroCmds")).AsArray()[^1]!.Text("Cmd");
        }
        return await wren.Expect("GameEnd");
    }

    JsonObject Start(string difficulty, int step)
    {
        // Heroes are paired with slots until either list runs out, so the team has five members at
        // most.
        var heroes = World.With("Wren", player => player.Belongings.Heroes.ConvertAll(hero => hero.Id));
        return new()
        {
            ["Index"] = "1",
            ["Difficulty"] = difficulty,
            ["Step"] = step,
            ["Heroes"] = new JsonArray([
                .. heroes.Zip(Slots, (id, slot) => new JsonObject { ["Id"] = id, ["Position"] = slot }),
            ]),
            ["MasterSkillIndices"] = new JsonArray(),
        };
    }
}
