/*
 * Drives the summon route from request to stored result. A typical test creates the player Wren,
 * grants goods straight into the World, posts the body built by Use, and compares the reply with
 * what the World then holds. Discounts form a chain: SessionOf takes the offer's id from one reply
 * and the next request hands it back. Free and event summons depend on time, so those tests move
 * Clock between requests and their steps cannot be reordered. Expected sums start from the 300
 * gems and 10000 gold of a new player.
 */
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Verdanel.LocalWorld.Tests;

/// <summary>Summons: what pays for them, what they draw, and the offer of a discount that follows one.</summary>
public sealed class SummonTempleTests : WorldTest
{
    /// <summary>
    /// The defaults describe a plain paid summon without a discount, so a test names only what it
    /// varies.
    /// </summary>
    static object Use(string index, string session = "", bool free = false) =>
        new
        {
            SummonTempleIndex = index,
            DiscountSessionId = session,
            Free = free,
        };

    [Fact]
    public async Task A_tenfold_summon_draws_ten_by_the_disclosed_rates_and_pays_in_gems()
    {
        // All the weight lies on group A, which makes a random draw certain; group B at 0 shows
        // that a listed box without a chance stays undrawn.
        Given(
            "ProbabilityInfo",
            "{ 'HeroSummon': { 'ProbabilityGroups': [ { 'Name': 'A', 'Probability': 1, 'RandomBoxIndex': 'SummonHeroLegend' },"
                + " { 'Name': 'B', 'Probability': 0, 'RandomBoxIndex': 'SummonHeroCommon' } ] } }"
        );
        var wren = await Player();
        World.With("Wren", player => player.Grant(Goods.Of(Currency.MagicGem, 1000)));

        var reply = await wren.Post("/summon-temple/use", Use("HeroTemple_10"));

        var drawn = reply["DefaultRewards"]!.AsArray();
        Assert.Equal(10, drawn.Count);
        Assert.All(drawn, hero => Assert.EndsWith("_4", hero!["Index"]!.GetValue<string>()));
        // 300 at the start and 1000 granted, less the price of 900, leave 400.
        Assert.Equal(300 + 1000 - 900, reply.Int("ChangedData.MagicGem"));
        Assert.Equal(10, reply.Int("ChangedData.SummonTemple.Mileage"));
        // Rewards may hold goods other than heroes, so the heroes are picked out by type; their Id
        // shows that they were added to the player's belongings and not merely drawn.
        var granted = reply["Rewards"]!.AsArray().Where(r => (string)r!["Type"]! == "Hero").ToList();
        Assert.Equal(10, granted.Count);
        Assert.All(granted, hero => Assert.NotNull(hero!["Id"]));
        Assert.Equal(10000 + 10000, World.With("Wren", player => player.Amount(Currency.Gold)));
    }

    [Fact]
    public async Task An_answered_offer_takes_the_first_discount_rate_and_opens_the_next()
    {
        var wren = await Player();
        World.With("Wren", player => player.Grant(Goods.Of(Currency.MagicGem, 3000)));

        var first = await wren.Post("/summon-temple/use", Use("HeroTemple_10"));
        var offer = SessionOf(first, "HeroTemple_10");
        // A wrong id is refused while a real offer stands open. The refusal must not use that
        // offer up, or the next request would fail.
        await AssertRefused("InvalidDiscountSession", wren.Post("/summon-temple/use", Use("HeroTemple_10", "Offer-0")));
        var second = await wren.Post("/summon-temple/use", Use("HeroTemple_10", offer));

        Assert.NotEmpty(offer);
        // 300 + 3000 - 900 leaves 2400 after the first summon; the discounted 810 then leaves
        // 1590.
        Assert.Equal(first.Int("ChangedData.MagicGem") - 810, second.Int("ChangedData.MagicGem"));
        Assert.NotEqual(offer, SessionOf(second, "HeroTemple_10"));
        // An offer works once: its id is refused although the second summon has opened another.
        await AssertRefused("InvalidDiscountSession", wren.Post("/summon-temple/use", Use("HeroTemple_10", offer)));
    }

    [Theory]
    [InlineData("HeroTemple_1", false)]
    [InlineData("GearTemple_1", false)]
    [InlineData("HeroTemple_10", true)]
    public async Task Only_a_summon_of_gems_that_takes_part_opens_an_offer(string index, bool offered)
    {
        var wren = await Player();
        // Both currencies are granted so that each case can be paid, the gear summon in gold; what
        // differs is then the temple and not the purse.
        World.With("Wren", player => player.Grant(Goods.Of(Currency.MagicGem, 1000), Goods.Of(Currency.Gold, 20000)));

        var reply = await wren.Post("/summon-temple/use", Use(index));

        Assert.Equal(offered, SessionOf(reply, index).Length > 0);
    }

    /// <summary>
    /// The cut is truncated, not the price: a tenth of 7 is 0.7, which falls to 0 and leaves 7,
    /// whereas truncating 6.3 would give 6. For 900 the cut is 90, hence 810.
    /// </summary>
    [Theory]
    [InlineData(100, 90)]
    [InlineData(900, 810)]
    [InlineData(2700, 2430)]
    [InlineData(7, 7)]
    public void The_discount_is_truncated_in_single_precision(int price, int discounted) =>
        Assert.Equal(discounted, SummonTemple.Discounted(World.Tables, price));

    [Fact]
    public async Task A_held_ticket_pays_before_gems()
    {
        var wren = await Player();
        World.With("Wren", player => player.Grant(new Goods("SummonTicket", "HeroTicket", 2)));

        var reply = await wren.Post("/summon-temple/use", Use("HeroTemple_1"));

        // The untouched 300 gems and the one ticket left of two show that the ticket alone paid.
        Assert.Equal(300, World.With("Wren", player => player.Amount(Currency.MagicGem)));
        Assert.Single(reply["DefaultRewards"]!.AsArray());
        Assert.Equal(1, World.With("Wren", p => p.Belongings.Products.Single(s => s.Index == "HeroTicket").Count));
    }

    [Fact]
    public async Task A_free_summon_is_due_a_cool_down_after_the_last_and_as_often_as_the_day_allows()
    {
        var wren = await Player();
        // A new player has summoned nothing and must still wait, so the cool-down also holds
        // before the first free summon.
        await AssertRefused("FreeSummonCoolDown", wren.Post("/summon-temple/use", Use("HeroTemple_1", free: true)));

        Clock.Advance(TimeSpan.FromDays(1));
        var reply = await wren.Post("/summon-temple/use", Use("HeroTemple_1", free: true));
        // Tried again at the same moment, the summon is refused for the day's limit and not for
        // the cool-down.
        await AssertRefused("NoFreeSummonLeft", wren.Post("/summon-temple/use", Use("HeroTemple_1", free: true)));
        Clock.Advance(TimeSpan.FromDays(1));
        await wren.Post("/summon-temple/use", Use("HeroTemple_1", free: true));

        Assert.Equal(300, World.With("Wren", player => player.Amount(Currency.MagicGem)));
        Assert.Equal(1, reply.Int("ChangedData.SummonTemple.Usages.0.DailyFreeUseCount"));
        await AssertRefused("NotFoundFreeSummon", wren.Post("/summon-temple/use", Use("HeroTemple_10", free: true)));
    }

    [Fact]
    public async Task The_starfall_temple_sells_on_the_days_of_its_event_only()
    {
        var wren = await Player();
        // The gems are there from the start, so the first refusal is the calendar's and not the
        // purse's.
        World.With("Wren", player => player.Grant(Goods.Of(Currency.MagicGem, 5000)));
        await AssertRefused("NotFoundActiveTimeEvent", wren.Post("/summon-temple/use", Use("PremiumTemple_10")));

        // The clock starts on a Tuesday; the first starfall runs from the next Monday for a week.
        Clock.Advance(TimeSpan.FromDays(6));
        var reply = await wren.Post("/summon-temple/use", Use("PremiumTemple_10"));
        Assert.Equal(10, reply["DefaultRewards"]!.AsArray().Count);

        // The second starfall follows for a week; after it the temple waits for the next cycle.
        Clock.Advance(TimeSpan.FromDays(15));
        // 6 + 15 days make day 21, one day past the two weeks that began on day 6.
        await AssertRefused("NotFoundActiveTimeEvent", wren.Post("/summon-temple/use", Use("PremiumTemple_1")));
    }

    [Theory]
    [InlineData("NotEnoughMagicGem", "HeroTemple_10")]
    [InlineData("NotEnoughGold", "GearTemple_10")]
    [InlineData("NotFoundSummonTemple", "Nowhere_1")]
    [InlineData("NotEnoughSpace", "GearTemple_1")]
    [InlineData("NotEnoughSpace", "HeroTemple_1")]
    [InlineData("NotFoundActiveTimeEvent", "PremiumTemple_1")]
    public async Task A_refused_summon_changes_nothing(string code, string index)
    {
        var wren = await Player();
        World.With(
            "Wren",
            player =>
            {
                // Full storage is arranged in two ways: the gear slots are cut down to the pieces
                // already held, while 200 heroes are granted to overfill the other.
                if (code == "NotEnoughSpace" && index.StartsWith("Gear", StringComparison.Ordinal))
                    player.Belongings.EquipmentInventorySlotCount = player.Belongings.Equipments.Count;
                else if (code == "NotEnoughSpace")
                    player.Grant(new Goods("Hero", "wren_1", 200));
            }
        );
        // Taken after the arranging, so that the comparison shows only what the refused request
        // did.
        var before = World.With("Wren", Holdings);

        await AssertRefused(code, wren.Post("/summon-temple/use", Use(index)));

        Assert.Equal(before, World.With("Wren", Holdings));
    }

    /// <summary>
    /// Single demands exactly one usage for the temple; a missing or doubled one throws here
    /// instead of passing for a summon without an offer.
    /// </summary>
    static string SessionOf(JsonNode reply, string index) =>
        reply["ChangedData"]!["SummonTemple"]!["Usages"]!.AsArray().Single(usage => (string)usage!["Index"]! == index)![
            "DiscountSessionId"
        ]!.GetValue<string>();

    /// <summary>
    /// Serialized text compares nested belongings by value. The summon record is included so that a
    /// refusal which still counted as a use would show.
    /// </summary>
    static string Holdings(Player player) =>
        $"{JsonSerializer.Serialize(player.Belongings)} {player.Amount(Currency.MagicGem)} {player.Amount(Currency.Gold)} "
        + JsonSerializer.Serialize(player.State<SummonTempleRecord>());
}
