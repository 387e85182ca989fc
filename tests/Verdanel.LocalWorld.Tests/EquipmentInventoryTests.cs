/*
 * Checks the sale of stacked products and the bonus times started by tickets, including how they
 * run out. Stack places products directly into the belongings, and the tests then post requests
 * and read both the reply and the stored state. Bonus times are driven by the test clock: a test
 * advances it to the moment of expiry and waits for the RemoveBonusTime message, so it has to call
 * Listen before it moves the clock. Refused requests are compared through a snapshot that includes
 * the bonus times.
 */
using System.Text.Json;

namespace Verdanel.LocalWorld.Tests;

public sealed class EquipmentInventoryTests : WorldTest
{
    /// <summary>
    /// Three of five ingots at 5000 each pay 15000 and leave 2. Selling those 2 must still report
    /// the stack, with a count of 0, so the client learns that it is gone.
    /// </summary>
    [Fact]
    public async Task A_sale_takes_that_many_from_the_stack_and_pays_their_price()
    {
        var wren = await Player();
        var (ingots, gold) = World.With(
            "Wren",
            player => (Stack(player, "GoldDummy", "GoldIngot", 5), player.Amount(Currency.Gold))
        );

        var reply = await wren.Post("/user/product/sell", new { ProductId = ingots, Count = 3 });

        Assert.Equal(15_000, reply.Int("Rewards.0.Count"));
        Assert.Equal(gold + 15_000, World.With("Wren", player => player.Amount(Currency.Gold)));
        Assert.Equal(2, reply.Int("ChangedData.Products.0.Count"));

        var rest = await wren.Post("/user/product/sell", new { ProductId = ingots, Count = 2 });
        Assert.Equal(0, rest.Int("ChangedData.Products.0.Count"));
    }

    [Fact]
    public async Task A_ticket_starts_its_bonus_and_a_second_one_makes_it_last_longer()
    {
        var wren = await Player();
        var ticket = World.With("Wren", player => Stack(player, "BonusTimeTicket", "GoldenHour", 2));

        var reply = await wren.Post("/user/bonus-time-ticket/use", new { Id = ticket });

        var started = reply.At("ChangedData.BonusTimes.0");
        Assert.Equal("GoldenHour", started.Text("Index"));
        Assert.Equal(Now.AddMinutes(60), Time(started));
        var again = await wren.Post("/user/bonus-time-ticket/use", new { Id = ticket });
        // The second ticket adds its 60 minutes to the end of the running time, so the end is 120
        // minutes from a clock that has not moved. It extends the one entry and does not add
        // another.
        Assert.Equal(Now.AddMinutes(120), Time(again.At("ChangedData.BonusTimes.0")));
        Assert.Single(again.At("ChangedData.BonusTimes").AsArray());
        // Both tickets are used, so the stack itself must have left the products.
        Assert.False(World.With("Wren", player => player.Belongings.Products.Exists(stack => stack.Id == ticket)));
    }

    [Fact]
    public async Task A_bonus_time_that_has_ended_is_taken_away_told_to_the_client_and_never_read_again()
    {
        var wren = await Player();
        await wren.Listen();
        var ticket = World.With(
            "Wren",
            player =>
            {
                // As a world that kept ended times held them.
                player.State<BonusTimes>().Times.Add(new("StudyHour", Now.AddMinutes(-1)));
                return Stack(player, "BonusTimeTicket", "GoldenHour", 1);
            }
        );
        await wren.Post("/user/bonus-time-ticket/use", new { Id = ticket });
        Assert.Equal(["GoldenHour"], Indices(await wren.Get("/user")));

        // Exactly the length of one ticket, so the bonus time must end at its expiry and not some
        // time after it.
        Clock.Advance(TimeSpan.FromMinutes(60));

        Assert.Equal("GoldenHour", (await wren.Await("RemoveBonusTime")).Text("Index"));
        Assert.Empty(World.With("Wren", player => player.State<BonusTimes>().Times));
        // Logging in again must not bring back either the planted StudyHour or the GoldenHour that
        // has just ended.
        Assert.Empty(Indices(await wren.Post("/user-login", wren.Ticket())));
    }

    [Fact]
    public async Task A_bonus_time_far_beyond_what_a_timer_holds_ends_on_its_day_and_a_near_one_still_ends_on_time()
    {
        var wren = await Player();
        World.With(
            "Wren",
            player =>
            {
                // Sixty days are 5,184,000,000 milliseconds, more than the 4,294,967,294 a .NET
                // timer accepts in one wait. The one-minute entry beside it shows that the long
                // one does not disturb the others.
                player.State<BonusTimes>().Times.Add(new("StudyHour", Now.AddDays(60)));
                player.State<BonusTimes>().Times.Add(new("GoldenHour", Now.AddMinutes(1)));
            }
        );
        // The next login arms the world's wake for each of them.
        await wren.Post("/user-login", wren.Ticket());
        await wren.Listen();

        Clock.Advance(TimeSpan.FromMinutes(1));
        Assert.Equal("GoldenHour", (await wren.Await("RemoveBonusTime")).Text("Index"));

        // With the minute already passed, this stops one minute before the sixty days are over.
        // StudyHour must still be there, which catches a wake that ends it too early.
        Clock.Advance(TimeSpan.FromDays(60) - TimeSpan.FromMinutes(2));
        Assert.Equal(
            ["StudyHour"],
            World.With("Wren", player => player.State<BonusTimes>().Times.Select(time => time.Index).ToArray())
        );
        Clock.Advance(TimeSpan.FromMinutes(1));
        Assert.Equal("StudyHour", (await wren.Await("RemoveBonusTime")).Text("Index"));
        Assert.Empty(World.With("Wren", player => player.State<BonusTimes>().Times));
    }

    static string[] Indices(System.Text.Json.Nodes.JsonNode account) =>
        [.. account.At("BonusTimes").AsArray().Select(time => time!.Text("Index"))];

    [Fact]
    public async Task Refused_sales_and_uses_change_nothing()
    {
        var wren = await Player();
        var (ingots, books, ticket, primer) = World.With(
            "Wren",
            player =>
            {
                var primer = Stack(player, "ExpBook", "Primer", 1);
                // The largest count an int can hold lets the sale below ask for that many without
                // being stopped by InvalidCount, so the request gets as far as the TooMuchGold
                // check.
                player.Belongings.Products.Find(stack => stack.Id == primer)!.Count = int.MaxValue;
                return (
                    Stack(player, "GoldDummy", "GoldIngot", 5),
                    Stack(player, "EquipmentExpBook", "WeaponNotes", 3),
                    Stack(player, "BonusTimeTicket", "GoldenHour", 1),
                    primer
                );
            }
        );
        // A sell price of 0 makes the books unsellable, which leads to NotAbleToSellProduct
        // instead of a sale for nothing.
        Given("EquipmentExpBookInfo", "{'WeaponNotes':{'SellPrice':0}}");
        (string Code, string Path, object Body)[] refusals =
        [
            ("InvalidCount", "/user/product/sell", new { ProductId = ingots, Count = 6 }),
            ("InvalidCount", "/user/product/sell", new { ProductId = ingots, Count = 0 }),
            ("NotFoundProduct", "/user/product/sell", new { ProductId = "elsewhere", Count = 1 }),
            ("NotAbleToSellProduct", "/user/product/sell", new { ProductId = books, Count = 1 }),
            ("TooMuchGold", "/user/product/sell", new { ProductId = primer, Count = int.MaxValue }),
            ("NotFoundBonusTimeTicket", "/user/bonus-time-ticket/use", new { Id = ingots }),
            ("NotFoundProduct", "/user/bonus-time-ticket/use", new { Id = "elsewhere" }),
        ];
        // No entry changes the player between requests, so each one starts from the same stock.
        foreach (var (code, path, body) in refusals)
        {
            var before = Snapshot();
            var refusal = await Record.ExceptionAsync(() => wren.Post(path, body));
            Assert.True(refusal is Refusal { Code: var given } && given == code, $"{code} was answered with {refusal}");
            Assert.True(before == Snapshot(), $"{code} changed the player");
        }
        Assert.NotNull(ticket);
    }

    /// <summary>
    /// Converts to UTC because DateTime equality compares ticks and ignores the kind. Without the
    /// style, a time marked as UTC would be parsed into local time and differ from Now on machines
    /// in another zone.
    /// </summary>
    static DateTime Time(System.Text.Json.Nodes.JsonNode time) =>
        DateTime.Parse(time.Text("ExpireAt"), null, System.Globalization.DateTimeStyles.AdjustToUniversal);

    /// <summary>
    /// Read from the test clock at each use, so an expected end must be worked out before the clock
    /// is advanced.
    /// </summary>
    DateTime Now => Clock.GetUtcNow().UtcDateTime;

    /// <summary>
    /// Adds a separate stack under a new id and returns that id for use in requests. It changes the
    /// player it is given, so it is called inside World.With.
    /// </summary>
    static string Stack(Player player, string type, string index, int count)
    {
        var stack = new OwnedProduct
        {
            Id = player.NewId(),
            Type = type,
            Index = index,
            Count = count,
        };
        player.Belongings.Products.Add(stack);
        return stack.Id;
    }

    /// <summary>
    /// The bonus times are serialized on their own because they are read from the player's State,
    /// not from Belongings. Leaving them out would hide a refused ticket that still started or
    /// extended one.
    /// </summary>
    string Snapshot() =>
        World.With(
            "Wren",
            player =>
                JsonSerializer.Serialize(player.Belongings)
                + JsonSerializer.Serialize(player.State<BonusTimes>())
                + player.Amount(Currency.Gold)
        );
}
