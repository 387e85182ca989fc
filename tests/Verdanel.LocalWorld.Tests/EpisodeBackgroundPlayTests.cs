/*
 * Covers episode battles that run in the background while time passes. A run is paid in full at
 * the start, and completing it settles by the clock: finished battles earn points and unfought
 * ones give their stamina back. PlayerWhoCleared prepares the record that a run needs, Order
 * builds the request, and the shared Clock is moved by hand.
 */
using System.Text.Json.Nodes;

namespace Verdanel.LocalWorld.Tests;

public sealed class EpisodeBackgroundPlayTests : WorldTest
{
    static readonly int[] Slots = [4, 5, 7, 8, 9];

    [Fact]
    public async Task A_tales_run_is_paid_at_once_and_pays_its_points_for_the_battles_fought()
    {
        var wren = await PlayerWhoCleared(steps: 2);
        var stamina = World.With("Wren", player => player.Amount(Currency.Stamina));
        var started = await wren.Post("/episode/background-play/start", Order(step: 2, count: 3));
        var run = started["ChangedData"]!["EpisodeBackgroundPlay"]!;
        var seconds = run.Int("SecondsPerPlay");
        Assert.True((bool)run["Started"]! && seconds > 0);
        Assert.Equal(("1", "Normal", 2), (run.Text("Index"), run.Text("Difficulty"), run.Int("Step")));
        // Three battles at 8 stamina each: 24 are taken at once.
        Assert.Equal(stamina - 3 * 8, World.With("Wren", player => player.Amount(Currency.Stamina)));
        // Step 1 is cleared and so would be allowed, which leaves the running order as the reason.
        await AssertRefused("AlreadyStarted", wren.Post("/episode/background-play/start", Order(step: 1)));
        Assert.True((bool)(await wren.Get("/episode/background-play"))["Started"]!);

        // One second past the second battle's end, so that two of three are surely finished and
        // the third isn't.
        Clock.Advance(TimeSpan.FromSeconds(seconds * 2 + 1));
        var result = await wren.Post("/episode/background-play/complete");
        // Two battles bring 10 points each, and the third one's 8 stamina returns.
        Assert.Equal(
            (2, 8, 20),
            (result.Int("CompleteCount"), result.Int("WithdrawalStamina"), result.Int("AcquiredEpisodePoint"))
        );
        Assert.False((bool)result["ChangedData"]!["EpisodeBackgroundPlay"]!["Started"]!);
        Assert.Equal(20, (await wren.Get("/episode/list")).AsArray()[0]!.Int("EpisodePoint"));
        await AssertRefused("NotStarted", wren.Post("/episode/background-play/complete"));
    }

    /// <summary>
    /// Two steps are cleared, so step 3 is too far; fifty battles would cost 50 × 8 = 400 stamina.
    /// The default limit of 18 lets the team through, so that just the last row, with 9, fails on
    /// its cost.
    /// </summary>
    [Theory]
    [InlineData(3, 1, "NotClearedStep")]
    [InlineData(1, 0, "InvalidCount")]
    [InlineData(1, 50, "NotEnoughStamina")]
    [InlineData(1, 1, "EpisodeCostOverLimit", 9)]
    public async Task A_refused_run_takes_nothing(int step, int count, string code, int costLimit = 18)
    {
        Given("EpisodeDifficultyInfo", $"{{'1_Normal':{{'CostLimits':[{costLimit},{costLimit},{costLimit}]}}}}");
        var wren = await PlayerWhoCleared(steps: 2);
        var stamina = World.With("Wren", player => player.Amount(Currency.Stamina));
        await AssertRefused(code, wren.Post("/episode/background-play/start", Order(step, count)));
        Assert.Equal(stamina, World.With("Wren", player => player.Amount(Currency.Stamina)));
        Assert.False((bool)(await wren.Get("/episode/background-play"))["Started"]!);
    }

    async Task<Visitor> PlayerWhoCleared(int steps)
    {
        var wren = await Player();
        World.With(
            "Wren",
            player =>
            {
                // Step is the highest one cleared, written directly so that no battle has to be
                // fought first.
                player.State<EpisodeRecords>().Episodes.Add(new("1", "Normal") { Step = steps });
                return 0;
            }
        );
        return wren;
    }

    JsonObject Order(int step, int count = 1)
    {
        var heroes = World.With("Wren", player => player.Belongings.Heroes.ConvertAll(hero => hero.Id));
        return new()
        {
            ["Index"] = "1",
            ["Difficulty"] = "Normal",
            ["Step"] = step,
            ["Heroes"] = new JsonArray([
                .. heroes.Zip(Slots, (id, slot) => new JsonObject { ["Id"] = id, ["Position"] = slot }),
            ]),
            ["Count"] = count,
        };
    }
}
