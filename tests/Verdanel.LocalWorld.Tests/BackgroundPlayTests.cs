/*
 * Tests the campaign's background play, in which a team repeats a stage already won with three
 * stars while the clock runs. A run goes from start, perhaps through shorten, to complete: the
 * stamina for all its battles is paid at the start, and complete gives back the part not fought.
 * The requests are Wren's, whom ThreeStarPlayer gives the progress needed, with bodies from Order
 * that some tests then spoil.
 */
using System.Text.Json.Nodes;

namespace Verdanel.LocalWorld.Tests;

public sealed class BackgroundPlayTests : WorldTest
{
    static readonly int[] Slots = [4, 5, 7, 8, 9];

    [Fact]
    public async Task A_run_is_paid_at_once_and_gives_back_the_stamina_of_the_battles_not_fought()
    {
        var wren = await ThreeStarPlayer();
        var stamina = World.With("Wren", player => player.Amount(Currency.Stamina));
        var started = await wren.Post("/campaign/background-play/start", Order(count: 4));
        var run = started["ChangedData"]!["CampaignBackgroundPlay"]!;
        var seconds = run.Int("SecondsPerPlay");
        Assert.True((bool)run["Started"]! && seconds > 0);
        Assert.Equal(stamina - 4 * 6, World.With("Wren", player => player.Amount(Currency.Stamina)));
        await AssertRefused("AlreadyStarted", wren.Post("/campaign/background-play/start", Order(count: 1)));

        // Time for three and a half battles: the half one does not count, so 3 are complete and
        // the fourth gives back its 6 of the 24 stamina paid.
        Clock.Advance(TimeSpan.FromSeconds(seconds * 3 + seconds / 2));
        var result = await wren.Post("/campaign/background-play/complete");
        Assert.Equal((3, 6), (result.Int("CompleteCount"), result.Int("WithdrawalStamina")));
        Assert.False((bool)result["ChangedData"]!["CampaignBackgroundPlay"]!["Started"]!);
        Assert.Equal(3, (await wren.Get("/campaign/easy/act/clears")).Int("0.WinCount"));
        await AssertRefused("NotStarted", wren.Post("/campaign/background-play/complete"));
    }

    /// <summary>
    /// The order is sound but for its step or count: 0 and 101 lie outside the range allowed, and
    /// 20 battles would cost 20 * 6 = 120 stamina, more than the player has.
    /// </summary>
    [Theory]
    [InlineData(3, 0, "InvalidCount")]
    [InlineData(3, 101, "InvalidCount")]
    [InlineData(4, 1, "NotThreeStarsCleared")] // won with fewer stars
    [InlineData(3, 20, "NotEnoughStamina")]
    public async Task A_refused_run_takes_nothing(int step, int count, string code)
    {
        var wren = await ThreeStarPlayer();
        var stamina = World.With("Wren", player => player.Amount(Currency.Stamina));
        await AssertRefused(code, wren.Post("/campaign/background-play/start", Order(step, count)));
        Assert.Equal(stamina, World.With("Wren", player => player.Amount(Currency.Stamina)));
        Assert.False((bool)(await wren.Get("/campaign/background-play"))["Started"]!);
    }

    [Fact]
    public async Task A_run_is_refused_a_team_out_of_the_stages_formation()
    {
        var wren = await ThreeStarPlayer();
        // No heroes at all, a place outside the formation, the place that the first hero holds
        // already, and the same hero twice.
        Action<JsonObject>[] spoilers =
        [
            body => body["Heroes"] = new JsonArray(),
            body => body["Heroes"]![1]!["Position"] = 0,
            body => body["Heroes"]![1]!["Position"] = 4,
            body => body["Heroes"]![1]!["Id"] = (string)body["Heroes"]![0]!["Id"]!,
        ];
        foreach (var spoil in spoilers)
        {
            // A new body for each case, so that what one case spoiled is not still there in the
            // next.
            var order = Order();
            spoil(order);
            await AssertRefused("InvalidTeam", wren.Post("/campaign/background-play/start", order));
        }
        Assert.False((bool)(await wren.Get("/campaign/background-play"))["Started"]!);
    }

    [Fact]
    public async Task A_run_is_brought_to_its_end_a_few_times_a_day_on_the_easier_difficulties_only()
    {
        var wren = await ThreeStarPlayer();
        await AssertRefused("NotStarted", wren.Post("/campaign/background-play/shorten"));
        await wren.Post("/campaign/background-play/start", Order(count: 4));
        (string Code, Func<Run, Run> Spoil)[] cases =
        [
            ("CannotShortenDifficulty", run => run with { Difficulty = "Nightmare" }),
            ("NoShortenLeft", run => run with { DailyShortenCount = 3 }),
        ];
        foreach (var (code, spoil) in cases)
        {
            // The run is kept, replaced by a spoiled copy and put back, so that the run started
            // above can still be shortened below.
            var run = World.With("Wren", player => player.State<BackgroundPlays>().CampaignBackgroundPlay);
            World.With("Wren", player => player.State<BackgroundPlays>().CampaignBackgroundPlay = spoil(run));
            await AssertRefused(code, wren.Post("/campaign/background-play/shorten"));
            World.With("Wren", player => player.State<BackgroundPlays>().CampaignBackgroundPlay = run);
        }

        Clock.Advance(TimeSpan.FromSeconds(10));
        var shortened = (await wren.Post("/campaign/background-play/shorten"))["CampaignBackgroundPlay"]!;
        var seconds = shortened.Int("SecondsPerPlay");
        // Less is left than a shortening takes: it takes what is left.
        Assert.Equal((4 * seconds - 10, 1), (shortened.Int("ShortenedSeconds"), shortened.Int("DailyShortenCount")));
        // With no time left the run cannot be shortened again, though it still waits to be
        // completed.
        await AssertRefused("NotStarted", wren.Post("/campaign/background-play/shorten"));
        Clock.Advance(TimeSpan.FromSeconds(1));
        Assert.Equal(4, (await wren.Post("/campaign/background-play/complete")).Int("CompleteCount"));

        // The day's count outlives the run, until the day is over.
        await wren.Post("/campaign/background-play/start", Order(count: 1));
        Assert.Equal(1, (await wren.Get("/campaign/background-play")).Int("DailyShortenCount"));
        Clock.Advance(TimeSpan.FromDays(1));
        Assert.Equal(0, (await wren.Get("/campaign/background-play")).Int("DailyShortenCount"));
    }

    async Task<Visitor> ThreeStarPlayer()
    {
        var wren = await Player();
        World.With(
            "Wren",
            player =>
            {
                var progress = player.State<CampaignProgress>();
                // Opening up to step 4 leaves step 3 won with three stars, and opening up to step
                // 5 with one star leaves step 4 won with fewer, so the tests have a step that may
                // be run and one that may not.
                progress.OpenUpTo("Easy", 1, 4, stars: 3);
                progress.OpenUpTo("Easy", 1, 5, stars: 1);
            }
        );
        return wren;
    }

    /// <summary>
    /// The defaults make an order that is accepted. Zip pairs the heroes with Slots in turn, so the
    /// first hero stands at 4, on which one of the spoiled teams relies.
    /// </summary>
    JsonObject Order(int step = 3, int count = 1)
    {
        var heroes = World.With("Wren", player => player.Belongings.Heroes.ConvertAll(hero => hero.Id));
        return new()
        {
            ["Difficulty"] = "Easy",
            ["Act"] = 1,
            ["Step"] = step,
            ["Heroes"] = new JsonArray([
                .. heroes.Zip(Slots, (id, slot) => new JsonObject { ["Id"] = id, ["Position"] = slot }),
            ]),
            ["Count"] = count,
        };
    }
}
