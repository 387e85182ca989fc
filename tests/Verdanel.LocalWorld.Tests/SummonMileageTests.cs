/*
 * Checks what the summon temple pays besides the draws themselves: mileage rewards, the bonus for
 * equal heroes, and events that depend on the date. The mileage is written straight into
 * SummonTempleRecord with MileageIs, then claimed through the endpoint and read back with
 * MileageOf. The twin tests fix the draw, through table rows or a ready list, so that the bonus is
 * known. The calendar tests move the clock and read the event list through Running.
 */
using System.Globalization;
using System.Text.Json.Nodes;

namespace Verdanel.LocalWorld.Tests;

/// <summary>The summon mileage and its claims, the twin bonus of equal heroes, and the temple's calendar.</summary>
public sealed class SummonMileageTests : WorldTest
{
    const string Claim = "/summon-temple/mileage-rewards/receive";

    static object Use(string index) =>
        new
        {
            SummonTempleIndex = index,
            DiscountSessionId = "",
            Free = false,
        };

    /// <summary>
    /// Sets both totals at once, so leaving out the second argument puts the equipment mileage at
    /// 0.
    /// </summary>
    void MileageIs(int mileage, int equipment = 0) =>
        World.With(
            "Wren",
            player =>
            {
                var record = player.State<SummonTempleRecord>();
                (record.Mileage, record.EquipmentMileage) = (mileage, equipment);
            }
        );

    /// <summary>
    /// Any kind other than "Mileage" reads the equipment total.
    /// </summary>
    int MileageOf(string kind) =>
        World.With(
            "Wren",
            player =>
                kind == "Mileage"
                    ? player.State<SummonTempleRecord>().Mileage
                    : player.State<SummonTempleRecord>().EquipmentMileage
        );

    int HeroCount => World.With("Wren", player => player.Belongings.Heroes.Count);

    [Theory]
    // Steps at 10, 30 and 60: the highest reached one is paid, and its total spent.
    [InlineData(10, 0, 3)]
    [InlineData(45, 15, 3)]
    [InlineData(30, 0, 3)]
    [InlineData(75, 15, 4)]
    public async Task A_claim_pays_the_highest_reached_step_and_spends_its_total(int mileage, int left, int rarity)
    {
        var wren = await Player();
        MileageIs(mileage);
        var heroes = HeroCount;

        var reply = await wren.Post(Claim, new { });

        // A claim at 45 pays the step at 30 and keeps 45 - 30 = 15; at 75 it pays the step at 60
        // and also keeps 15, with heroes of rarity 4.
        Assert.Equal(left, MileageOf("Mileage"));
        Assert.Equal(left, reply.Int("ChangedData.SummonTemple.Mileage"));
        var granted = reply["Rewards"]!.AsArray().Select(r => (string)r!["Index"]!).ToList();
        Assert.NotEmpty(granted);
        // A hero's index ends in its rarity number, as in wren_1, so the ending shows which step
        // was paid.
        Assert.All(granted, index => Assert.EndsWith($"_{rarity}", index));
        Assert.Equal(heroes + granted.Count, HeroCount);
    }

    [Fact]
    public async Task A_claim_before_the_first_step_or_a_second_one_is_refused_and_grants_nothing()
    {
        var wren = await Player();
        // Both totals are one short of the first step at 10.
        MileageIs(9, 9);
        await AssertRefused("NotEnoughMileage", wren.Post(Claim, new { }));
        await AssertRefused("NotEnoughMileage", wren.Post("/summon-temple/equipment-mileage-rewards/receive", new { }));

        // The claim spends 10 of the 12, and the 2 that stay are too few for another.
        MileageIs(12);
        await wren.Post(Claim, new { });
        var heroes = HeroCount;
        await AssertRefused("NotEnoughMileage", wren.Post(Claim, new { }));

        Assert.Equal(2, MileageOf("Mileage"));
        Assert.Equal(heroes, HeroCount);
    }

    [Fact]
    public async Task The_equipment_mileage_pays_pieces_from_its_own_table()
    {
        var wren = await Player();
        MileageIs(3, 31);

        var reply = await wren.Post("/summon-temple/equipment-mileage-rewards/receive", new { });

        // The step at 30 is paid from the equipment total, 31 - 30 = 1, and the hero mileage of 3
        // is left alone.
        Assert.Equal((3, 1), (MileageOf("Mileage"), MileageOf("EquipmentMileage")));
        Assert.All(reply["Rewards"]!.AsArray(), piece => Assert.Equal("Equipment", (string)piece!["Type"]!));
        Assert.Equal(2, reply["Rewards"]!.AsArray().Count);
    }

    [Fact]
    public async Task Equal_heroes_of_a_tenfold_summon_earn_their_twin_bonus_once()
    {
        // Every draw is the same common hero: ten of one kind, whose row is the one of ten.
        Given(
            "ProbabilityInfo",
            "{ 'HeroSummon': { 'ProbabilityGroups': [ { 'Name': 'A', 'Probability': 1, 'RandomBoxIndex': 'OnlyWren' } ] } }"
        );
        Given("RandomBoxInfo", "{ 'OnlyWren': { 'Groups': [ { 'GroupIndex': 'OnlyWren' } ] } }");
        Given(
            "RandomBoxPropertyInfo",
            "{ 'OnlyWren_wren': { 'GroupIndex': 'OnlyWren', 'PropertyType': 'Hero', 'PropertyIndex': 'wren_1', 'PropertyCount': 1 } }"
        );
        Given(
            "SummonTempleTwinRewardInfo",
            "{ 'Common_1_10': { 'Rarity': 'Common', 'ImageName': 'Twin', 'Rewards': [ { 'Type': 'Gold', 'Index': '', 'Count': 777 } ] } }"
        );
        var wren = await Player();
        World.With("Wren", player => player.Grant(Goods.Of(Currency.MagicGem, 1000)));
        var gold = World.With("Wren", player => player.Amount(Currency.Gold));

        var reply = await wren.Post("/summon-temple/use", Use("HeroTemple_10"));

        // The row is found by rarity, its number and the count: ten of wren_1 give Common_1_10.
        Assert.Equal(["Common_1_10"], reply["TwinRewardIndices"]!.AsArray().Select(i => (string)i!));
        // The row's 777 gold is paid once for the whole group; paid for each hero it would be
        // 7770.
        Assert.Equal(gold + 10000 + 777, World.With("Wren", player => player.Amount(Currency.Gold)));
    }

    [Fact]
    public void Drawn_heroes_earn_the_rows_of_their_counts_and_nothing_without_a_row()
    {
        // There are two wren_1, three borrim_2, one cindra_3 and two aurelle_4. The single cindra
        // has no row, and the two equal bands are equipment, which earns no twin bonus.
        Goods[] drawn =
        [
            new("Hero", "wren_1"),
            new("Hero", "wren_1"),
            new("Hero", "borrim_2"),
            new("Hero", "borrim_2"),
            new("Hero", "borrim_2"),
            new("Hero", "cindra_3"),
            new("Equipment", "IronBand"),
            new("Equipment", "IronBand"),
            new("Hero", "aurelle_4"),
            new("Hero", "aurelle_4"),
        ];

        var twins = TwinRewards.Of(World.Tables, drawn);

        Assert.Equal(["Common_1_2", "Uncommon_2_3", "Legend_4_2"], twins.Select(twin => twin.Index));
    }

    [Fact]
    public async Task The_temple_events_run_on_their_days_of_the_cycle_and_the_bonus_doubles_the_mileage()
    {
        var wren = await Player();
        World.With("Wren", player => player.Grant(Goods.Of(Currency.MagicGem, 5000)));

        // The clock starts on the cycle's 23rd day: no event runs until the next Monday.
        Assert.Empty(Running(await wren.Get("/user/time-event/list")));
        Clock.Advance(TimeSpan.FromDays(6));
        Assert.Equal(["SummonTemple 1", "SummonTemple 2"], Running(await wren.Get("/user/time-event/list")));
        // Twenty days after the start the first events are over and the mileage bonus runs. It has
        // no SummonTempleEventIndex, so its text ends in a space.
        Clock.Advance(TimeSpan.FromDays(14));
        Assert.Equal(["SummonTempleMileageMultiply "], Running(await wren.Get("/user/time-event/list")));

        await wren.Post("/summon-temple/use", Use("HeroTemple_10"));
        // A tenfold summon earns 10 mileage, which the bonus doubles to 20.
        Assert.Equal(20, MileageOf("Mileage"));
    }

    [Fact]
    public async Task A_reward_bonus_multiplies_what_a_claim_pays()
    {
        var wren = await Player();
        // The clock is moved before the claim, because the bonus that counts is the one running
        // when the claim is made. This is three days later than the mileage bonus tested above.
        Clock.Advance(TimeSpan.FromDays(6 + 17));
        MileageIs(10);

        var reply = await wren.Post(Claim, new { });

        Assert.Equal(2, reply["Rewards"]!.AsArray().Count);
    }

    /// <summary>The summon temple's events that run now, as "What EventIndex".</summary>
    List<string> Running(JsonNode list)
    {
        // The test's own clock is used, in UTC like the stamps from Read. An event runs from its
        // start up to, but not including, its end.
        var now = Clock.GetUtcNow().UtcDateTime;
        return
        [
            .. from timeEvent in list.AsArray()
            let what = (string)timeEvent!["What"]!
            where what.StartsWith("SummonTemple", StringComparison.Ordinal)
            let limits = timeEvent["TimeLimitParams"]!
            where Read(limits["StartAt"]!) <= now && now < Read(limits["EndAt"]!)
            select $"{what} {(string?)timeEvent["CustomParams"]!["SummonTempleEventIndex"]}",
        ];
    }

    /// <summary>
    /// A stamp with an offset is converted to UTC and one without is taken as UTC, so it can be
    /// compared with the clock whatever the machine's time zone.
    /// </summary>
    static DateTime Read(JsonNode stamp) =>
        DateTime.Parse(
            (string)stamp!,
            CultureInfo.InvariantCulture,
            DateTimeStyles.AdjustToUniversal | DateTimeStyles.AssumeUniversal
        );
}
