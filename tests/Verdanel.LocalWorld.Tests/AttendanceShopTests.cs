/*
 * Tests the attendance packs, which are claimed day by day, and the attendance calendar, by a
 * visitor's requests under a clock that the tests move on. A pack holds two counts, the days
 * attended and the days claimed: attending raises the first, claiming the second, and Days writes
 * both as one short text to compare. Packs that are nearly used up or out of date are set straight
 * in the player's state.
 */
using System.Text.Json.Nodes;

namespace Verdanel.LocalWorld.Tests;

public sealed class AttendanceShopTests : WorldTest
{
    /// <summary>
    /// Gives claimed days over attended days, as "1/3", or "none" for a pack that the player does
    /// not hold. Two packs of one index would make SingleOrDefault throw, so a pack held twice
    /// fails the test as well.
    /// </summary>
    static string Days(JsonNode shop, string index) =>
        shop.At("PackagePurchases")
            .AsArray()
            .Where(pack => pack!.Text("Index") == index)
            .Select(pack => $"{pack!.Int("UsedAttendanceDay")}/{pack!.Int("AttendanceDay")}")
            .SingleOrDefault()
        ?? "none";

    [Fact]
    public async Task A_new_player_holds_the_newest_pack_and_claims_one_day_for_each_day_of_attendance()
    {
        var wren = await Player();
        Assert.Equal("0/1", Days(await wren.Get("/attendance-shop"), "Attendance_Summer"));

        var first = await wren.Post(
            "/attendance-shop/rewards/receive",
            new { AttendanceShopPackageIndex = "Attendance_Summer" }
        );
        Assert.Equal("MagicGem", first.Text("Rewards.0.Type"));
        Assert.Equal("1/1", Days(first.At("ChangedData.AttendanceShop"), "Attendance_Summer"));
        await AssertRefused(
            "NoAttendanceShopRewardLeft",
            wren.Post("/attendance-shop/rewards/receive", new { AttendanceShopPackageIndex = "Attendance_Summer" })
        );

        // Two days later two more days are counted, not three.
        Clock.Advance(TimeSpan.FromDays(1));
        // A day is counted when the player attends, so each of the two days has its own call: 1 +
        // 1 + 1 = 3 attended, with the one claim unchanged.
        await wren.Post("/user/attend");
        Clock.Advance(TimeSpan.FromDays(1));
        await wren.Post("/user/attend");
        Assert.Equal("1/3", Days(await wren.Get("/attendance-shop"), "Attendance_Summer"));
    }

    [Fact]
    public async Task The_last_day_claimed_ends_the_pack_and_only_the_newest_pack_is_sold_once()
    {
        var wren = await Player();
        World.With(
            "Wren",
            player =>
            {
                // One claim short of the end: the next claim makes 14 of 14, and a pack used up is
                // dropped from the list, which is why Days then gives "none".
                var pack = player.State<AttendancePacks>().Of("Attendance_Summer")!;
                (pack.UsedAttendanceDay, pack.AttendanceDay) = (13, 14);
            }
        );
        var last = await wren.Post(
            "/attendance-shop/rewards/receive",
            new { AttendanceShopPackageIndex = "Attendance_Summer" }
        );
        Assert.Equal("none", Days(last.At("ChangedData.AttendanceShop"), "Attendance_Summer"));

        await AssertRefused(
            "NotOnSaleAttendanceShopPackage",
            wren.Post("/attendance-shop/use", new { AttendanceShopPackageIndex = "Attendance_Spring" })
        );
        // The summer pack can be bought here because the last claim ended the one held; it starts
        // afresh with one day attended and none claimed.
        var bought = await wren.Post(
            "/attendance-shop/use",
            new
            {
                AttendanceShopPackageIndex = "Attendance_Summer",
                OrderId = StoreOrder("Wren", "AttendanceShopPackageInfo", "Attendance_Summer"),
            }
        );
        Assert.Equal(2, bought.At("Rewards").AsArray().Count);
        Assert.Equal("0/1", Days(bought.At("ChangedData.AttendanceShop"), "Attendance_Summer"));
        // Now that the pack is held again the same request is refused, though no day of it has
        // been claimed yet.
        await AssertRefused(
            "AlreadyPurchasedAttendanceShopPackage",
            wren.Post(
                "/attendance-shop/use",
                new
                {
                    AttendanceShopPackageIndex = "Attendance_Summer",
                    OrderId = StoreOrder("Wren", "AttendanceShopPackageInfo", "Attendance_Summer"),
                }
            )
        );
    }

    [Fact]
    public async Task Closing_an_old_pack_pays_the_days_attended_and_unclaimed_and_the_newest_cannot_be_closed()
    {
        var wren = await Player();
        // The spring pack is set beside the summer pack that a new player holds, which makes it
        // the old one; of its 3 attended days 1 is claimed, so closing it owes 2.
        World.With(
            "Wren",
            player =>
                player
                    .State<AttendancePacks>()
                    .PackagePurchases.Add(
                        new AttendancePack
                        {
                            Index = "Attendance_Spring",
                            UsedAttendanceDay = 1,
                            AttendanceDay = 3,
                        }
                    )
        );
        var closed = await wren.Post(
            "/attendance-shop/close",
            new { AttendanceShopPackageIndex = "Attendance_Spring" }
        );
        // Days 2 and 3 of the spring pack: 20000 gold and 60 stamina.
        Assert.Equal(
            ["Gold 20000", "Stamina 60"],
            closed.At("Rewards").AsArray().Select(r => $"{r!.Text("Type")} {r!.Int("Count")}")
        );
        Assert.Equal("none", Days(closed.At("ChangedData.AttendanceShop"), "Attendance_Spring"));
        await AssertRefused(
            "NotClosableAttendanceShopPackage",
            wren.Post("/attendance-shop/close", new { AttendanceShopPackageIndex = "Attendance_Summer" })
        );
    }

    [Fact]
    public async Task A_newcomer_goes_through_the_new_calendar_and_one_back_after_a_week_away_starts_the_return_calendar()
    {
        var wren = await Player();
        await wren.Post("/user/attend");
        Assert.Equal(
            ("New", 1),
            World.With(
                "Wren",
                player => (player.State<AttendanceCard>().AttendanceType, player.State<AttendanceCard>().Day)
            )
        );
        Clock.Advance(TimeSpan.FromDays(1));
        var next = await wren.Post("/user/attend");
        Assert.Equal("true", next.Text("Attended"));
        Assert.Equal("2", next.Text("ChangedData.Attendance.Day"));

        // Eight days after the last attendance the new calendar is left at day 2 and the return
        // calendar begins at day 1. A second call on the same day counts nothing.
        Clock.Advance(TimeSpan.FromDays(8));
        var back = await wren.Post("/user/attend");
        Assert.Equal(
            ("Return", 1),
            (back.Text("ChangedData.Attendance.AttendanceType"), back.Int("ChangedData.Attendance.Day"))
        );
        Assert.Equal("false", (await wren.Post("/user/attend")).Text("Attended"));
    }
}
