/*
 * Tests the time rift and its festival counterpart: which steps may be started, what a win pays,
 * and how daily limits, resets and tickets work together. Progress comes either from a real fight,
 * started with a try request and finished by RiftFights.Win, or from Arrange, which writes the
 * record of act 2 directly. The tests that fight begin with Listening, the others with Player
 * alone. Open acts and the festival follow Clock, so moving it changes what the same request gets.
 */
using System.Globalization;
using System.Text.Json.Nodes;

namespace Verdanel.LocalWorld.Tests;

// The test clock starts on a Tuesday: the rift's second act is open, its first closed, and the festival runs.
public sealed class TimeRiftTests : WorldTest
{
    [Fact]
    public async Task A_step_won_opens_the_next_and_pays_its_first_rewards_once()
    {
        var wren = await Listening();
        // With the level raised, step 3 is stopped further down by the lock. At the starting
        // level, with step 2 cleared, the same step is refused for the level instead.
        World.With("Wren", player => player.Profile.Level = 5);
        await wren.Post("/time-rift/try", Step(2, 1));
        var first = await RiftFights.Win(World, wren);
        // A first win of step 1 brings 1200 gold over the starting 10000; a ticket used on the
        // step once cleared brings 600.
        Assert.Equal(1200, first.Int("ChangedData.Gold") - 10000);
        var record = (await wren.Get("/time-rift"))["ActClears"]![0]!;
        Assert.Equal(("2", 1, 1), (record.Text("Act"), record.Int("ClearedStep"), record.Int("DailyWinCount")));

        await AssertRefused("StageLocked", wren.Post("/time-rift/try", Step(2, 3)));
        await wren.Post("/time-rift/try", Step(2, 1));
        var again = await RiftFights.Win(World, wren);
        // Gems missing from the changed data mean that the first rewards were not paid again, yet
        // the repeated win still counts towards the day.
        Assert.DoesNotContain("MagicGem", again.Keys("ChangedData"));
        Assert.Equal(2, (await wren.Get("/time-rift")).Int("ActClears.0.DailyWinCount"));
    }

    [Fact]
    public async Task The_days_limit_leaves_only_the_next_step_until_gems_reset_it()
    {
        var wren = await Player();
        // Three wins reach the day's limit. Step 1, already cleared, is then closed, while step 2
        // as the next one may still be tried.
        Arrange(clearedStep: 1, wins: 3);
        await AssertRefused("DailyWinCountLimit", wren.Post("/time-rift/try", Step(2, 1)));
        Assert.Equal("TimeRift", (await wren.Post("/time-rift/try", Step(2, 2))).Text("RoomType"));
        // The started game is given up and left before the test turns to the reset.
        await wren.Post("/game/surrender");
        await wren.Post("/game/exit");

        var reset = await wren.Post("/time-rift/reset", new JsonObject { ["Act"] = 2 });
        Assert.Equal(
            (0, 1),
            (
                reset.Int("ChangedData.TimeRift.ActClears.0.DailyWinCount"),
                reset.Int("ChangedData.TimeRift.ActClears.0.DailyResetCount")
            )
        );
        // The first reset costs 50 of the starting 300 gems.
        Assert.Equal(250, reset.Int("ChangedData.MagicGem"));
        // With the wins back at 0 there is nothing to reset, so a second purchase straight away is
        // refused.
        await AssertRefused("DailyWinCountLeft", wren.Post("/time-rift/reset", new JsonObject { ["Act"] = 2 }));

        // The second and third resets cost more; the table sells no fourth.
        foreach (var price in new[] { 100, 150 })
        {
            // Arrange restores the three wins but leaves DailyResetCount alone, so each round buys
            // the next, dearer reset.
            Arrange(clearedStep: 1, wins: 3);
            var gems = World.With("Wren", player => player.Amount(Currency.MagicGem));
            await wren.Post("/time-rift/reset", new JsonObject { ["Act"] = 2 });
            Assert.Equal(gems - price, World.With("Wren", player => player.Amount(Currency.MagicGem)));
        }
        Arrange(clearedStep: 1, wins: 3);
        // The resets have cost 50 + 100 + 150, all 300 gems. The refusal still names the reset
        // limit, so that limit is checked before the price.
        await AssertRefused("NoMoreDailyReset", wren.Post("/time-rift/reset", new JsonObject { ["Act"] = 2 }));

        Clock.Advance(TimeSpan.FromDays(1));
        var tomorrow = (await wren.Get("/time-rift"))["ActClears"]![0]!;
        // A new day clears the wins and the resets; the cleared step is lasting progress and
        // stays.
        Assert.Equal(
            (0, 0, 1),
            (tomorrow.Int("DailyWinCount"), tomorrow.Int("DailyResetCount"), tomorrow.Int("ClearedStep"))
        );
    }

    [Fact]
    public async Task A_reset_without_gems_changes_nothing()
    {
        var wren = await Player();
        Arrange(clearedStep: 1, wins: 3);
        // Taking exactly the amount held empties the purse, whatever a new player starts with.
        World.With("Wren", player => player.Take(Goods.Of(Currency.MagicGem, player.Amount(Currency.MagicGem))));
        await AssertRefused("NotEnoughMagicGem", wren.Post("/time-rift/reset", new JsonObject { ["Act"] = 2 }));
        Assert.Equal((3, 0), World.With("Wren", player => Wins(player)));
    }

    [Fact]
    public async Task Starts_outside_the_rules_are_refused_before_anything_is_spent()
    {
        var wren = await Player();
        // With step 2 cleared and no wins today, step 3 is the next in turn and within the limit,
        // which leaves the player's level as the reason for the last case. Steps 0 and 6 lie on
        // either side of the act's range.
        Arrange(clearedStep: 2, wins: 0);
        (string Code, int Act, int Step)[] cases =
        [
            ("ClosedAct", 1, 1),
            ("NotFoundAct", 9, 1),
            ("NotFoundStage", 2, 0),
            ("NotFoundStage", 2, 6),
            ("NotEnoughUserLevel", 2, 3),
        ];
        foreach (var (code, act, step) in cases)
            await AssertRefused(code, wren.Post("/time-rift/try", Step(act, step)));
        // One look after the loop covers all the cases: none of them may have left a game behind.
        Assert.Null(World.With("Wren", player => Games.Find(player)));
    }

    [Fact]
    public async Task A_ticket_wins_a_step_won_before_and_counts_as_a_victory()
    {
        var wren = await Player();
        Arrange(clearedStep: 1, wins: 0);
        await AssertRefused("NotEnoughClearTicket", wren.Post("/time-rift/clear", Ticket("none", 1)));
        // The request names a ticket by the id of the granted item, not by its index. Two are
        // granted so that one is left for the last check, where the day's limit must be the reason
        // for the refusal.
        var id = World.With("Wren", player => player.Grant(new Goods("ClearTicket", "TimeRiftTicket", 2))[0].Id!);
        // Step 2 is the next to be fought, but a ticket only repeats a step already won.
        await AssertRefused("NotClearedStep", wren.Post("/time-rift/clear", Ticket(id, 2)));

        var cleared = await wren.Post("/time-rift/clear", Ticket(id, 1));
        Assert.Equal(600, cleared.Int("ChangedData.Gold") - 10000);
        Assert.Equal((1, 0), World.With("Wren", player => Wins(player)));
        Arrange(clearedStep: 1, wins: 3);
        await AssertRefused("DailyWinCountLimit", wren.Post("/time-rift/clear", Ticket(id, 1)));
    }

    [Fact]
    public async Task The_festival_rift_opens_its_difficulties_in_turn_while_the_festival_runs()
    {
        var wren = await Listening();
        World.With("Wren", player => player.Profile.Level = 3);
        await AssertRefused("LockedStep", wren.Post("/event-time-rift/try", Step(1, 2)));
        await AssertRefused("ClosedAct", wren.Post("/event-time-rift/try", Step(2, 1)));
        // Step 4 is also still locked, so this code shows that the level is checked before the
        // lock.
        await AssertRefused("NotEnoughUserLevel", wren.Post("/event-time-rift/try", Step(1, 4)));

        await wren.Post("/event-time-rift/try", Step(1, 1));
        var won = await RiftFights.Win(World, wren);
        Assert.Equal(60, won.Int("ChangedData.EventTimeRiftToken"));
        var record = (await wren.Get("/event-time-rift"))["ActClears"]![0]!;
        Assert.Equal((1, 1), (record.Int("Act"), record.Int("ClearedStep")));

        Clock.Advance(TimeSpan.FromDays(7));
        // The win above opened step 2, so only the festival's end can stand in the way now.
        await AssertRefused("NotFoundActiveTimeEvent", wren.Post("/event-time-rift/try", Step(1, 2)));
    }

    [Fact]
    public async Task The_time_events_hold_the_festival_that_runs_or_else_the_next()
    {
        var wren = await Player();
        Assert.True(await FestivalRuns(wren));
        Clock.Advance(TimeSpan.FromDays(7));
        Assert.False(await FestivalRuns(wren));
        Clock.Advance(TimeSpan.FromDays(14));
        Assert.True(await FestivalRuns(wren));
    }

    /// <summary>
    /// Tells whether the listed festival is running now, by start &lt;= now &lt; end. Single
    /// requires one entry at all times, be it the running festival or the next. AdjustToUniversal
    /// turns times with an offset into UTC; without it they would be compared with the UTC clock as
    /// local times.
    /// </summary>
    async Task<bool> FestivalRuns(Visitor wren)
    {
        var festival = (await wren.Get("/user/time-event/list"))
            .AsArray()
            .Single(entry => entry!.Text("What") == "EventTimeRift")!;
        var now = Clock.GetUtcNow().UtcDateTime;
        return DateTime.Parse(
                festival.Text("TimeLimitParams.StartAt"),
                CultureInfo.InvariantCulture,
                DateTimeStyles.AdjustToUniversal
            ) <= now
            && now
                < DateTime.Parse(
                    festival.Text("TimeLimitParams.EndAt"),
                    CultureInfo.InvariantCulture,
                    DateTimeStyles.AdjustToUniversal
                );
    }

    /// <summary>
    /// Sets act 2 as if it had been played, without a fight. Only the cleared step and the day's
    /// wins are written; the count of resets keeps its value, which the test of rising prices
    /// relies on.
    /// </summary>
    void Arrange(int clearedStep, int wins) =>
        World.With(
            "Wren",
            player =>
            {
                var record = player.State<TimeRiftClears>().Of("2");
                (record.ClearedStep, record.DailyWinCount) = (clearedStep, wins);
            }
        );

    static (int Wins, int Resets) Wins(Player player) =>
        (player.State<TimeRiftClears>().Of("2").DailyWinCount, player.State<TimeRiftClears>().Of("2").DailyResetCount);

    /// <summary>
    /// Not static, because the team is put together from the heroes in this test's World.
    /// </summary>
    JsonObject Step(int act, int step) => RiftFights.Team(World, new() { ["Act"] = act, ["Step"] = step });

    static JsonObject Ticket(string id, int step) =>
        new()
        {
            ["Act"] = 2,
            ["Step"] = step,
            ["ClearTicketId"] = id,
        };

    async Task<Visitor> Listening()
    {
        var wren = await Player();
        await wren.Listen();
        return wren;
    }
}
