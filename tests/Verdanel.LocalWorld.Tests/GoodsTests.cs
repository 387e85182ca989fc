/*
 * Checks what happens when goods are granted or taken: currencies, heroes, items, boxes, parcels,
 * experience, stamina and attendance. Given() lays down small table rows in single-quoted JSON
 * before a player joins, and the constructor repeats the shared ones for every test. Goods are
 * mostly changed inside World.With, and the outcome is read from the account, the reply or the
 * pushed UserDataChanged. Tests that depend on time move the Clock instead of waiting.
 */
namespace Verdanel.LocalWorld.Tests;

public sealed class GoodsTests : WorldTest
{
    static readonly Goods Book = new("ExpBook", "primer");

    public GoodsTests()
    {
        Given("HeroInfo", "{'wren':{'ActiveSkillIndices':['peck','swoop']}}");
        Given("HeroEvolveInfo", "{'wren_3':{'HeroIndex':'wren','EvolveGrade':3}}");
        Given("EquipmentInfo", "{'77':{'Name':'Twig'}}");
        Given("CostumeInfo", "{'cape':{'HeroIndex':'wren'}}");
        Given("ExpBookInfo", "{'primer':{'Name':'Primer'}}");
    }

    [Fact]
    public async Task Only_the_records_that_changed_are_sent_and_a_count_of_0_removes()
    {
        var wren = await Player();
        await wren.Listen();

        // The two heroes come out as separate entries, granted[0] and granted[1], while the books
        // from two goods meet in a single record with a count of 3.
        var granted = World.With("Wren", player => player.Grant(new("Hero", "wren_3", 2), Book * 2, Book));
        var added = await wren.Expect("UserDataChanged");
        Assert.Equal(["Heroes", "Products", "HeroCollections"], added.Keys("ChangedData"));
        Assert.Equal(granted[1].Id, added.Text("ChangedData.Heroes.1.Id"));
        Assert.Equal(3, added.Int("ChangedData.Heroes.1.EvolveGrade"));
        Assert.Equal("[1,1]", added.At("ChangedData.Heroes.1.SkillLevels").ToJsonString());
        Assert.Equal(3, Assert.Single(added.At("ChangedData.Products").AsArray())!.Int("Count"));

        World.With(
            "Wren",
            player =>
            {
                // Both changes happen in one call, so one message carries them, and the hero left
                // alone is missing from it.
                player.Belongings.Heroes[granted[1].Id!].Level++;
                player.Take(Book * 3);
            }
        );
        var changed = await wren.Expect("UserDataChanged");
        Assert.Equal(2, Assert.Single(changed.At("ChangedData.Heroes").AsArray())!.Int("Level"));
        Assert.Equal(0, changed.Int("ChangedData.Products.0.Count"));
        Assert.Equal("ExpBook", changed.Text("ChangedData.Products.0.Type"));
    }

    [Fact]
    public async Task Costs_are_taken_whole_or_not_at_all()
    {
        await Player();
        await Player("Lark");
        var gems = Goods.Of(Currency.AncientGem, 6);
        World.With("Wren", player => player.Grant(gems, Book));
        var larksHero = World.With("Lark", player => player.Grant(new Goods("Hero", "wren_3"))[0].Id!);

        (string Code, Action<Player> Attempt)[] attempts =
        [
            ("NotEnoughAncientGem", player => player.Take(Book, gems, gems)),
            ("NotEnoughExpBook", player => player.Take(gems, Book * 2)),
            ("InvalidCount", player => player.Take(gems with { Count = -6 })),
            ("InvalidCount", player => player.Take(gems * (1 << 30))),
            ("NotFoundHero", player => player.Belongings.Heroes[larksHero].Level++),
        ];
        foreach (var (code, attempt) in attempts)
            Assert.Equal(code, Assert.Throws<Refusal>(() => World.With("Wren", attempt)).Code);

        // Taking exactly what was granted succeeds, which it would not if a failed attempt had
        // kept something.
        World.With("Wren", player => player.Take(gems, Book));
        Assert.Equal(0, World.With("Wren", player => player.Amount(Currency.AncientGem)));
    }

    [Fact]
    public async Task Boxes_and_bundles_are_listed_as_what_came_out_of_them()
    {
        Given("RandomBoxInfo", "{'chest':{'Groups':[{'GroupIndex':'arms'},{'GroupIndex':'coins'}]}}");
        // A weight of 0 keeps the hero from being drawn, and a row without a weight can be drawn,
        // so the arms group is expected to yield the equipment.
        Given(
            "RandomBoxPropertyInfo",
            """
            {'a':{'GroupIndex':'arms','PropertyType':'Hero','PropertyIndex':'wren_3','PropertyCount':1,'Weight':0},
             'b':{'GroupIndex':'arms','PropertyType':'Equipment','PropertyIndex':77,'PropertyCount':1},
             'c':{'GroupIndex':'coins','PropertyType':'RaidToken','PropertyCount':3000}}
            """
        );
        Given("PropertyPackageInfo", "{'capes':{'Rewards':[{'Type':'Costume','Index':'cape'}]}}");
        await Player();
        // Without the day's raid tokens, so that the second box's tokens meet the limit.
        World.With("Wren", player => player.State<Wallet>()[Currency.RaidToken] = 0);

        var granted = World.With(
            "Wren",
            player => player.Grant(new("RandomBox", "chest", 2), new("PropertyPackage", "capes", 2))
        );

        // The second box would bring the tokens to 6000, and 2000 are listed because the pool
        // stops at 5000. The second cape is listed but marked Duplicate, which adds True to the
        // text; an unset Duplicate adds nothing.
        Assert.Equal(
            [
                "Equipment 77 1",
                "RaidToken  3000",
                "Equipment 77 1",
                "RaidToken  2000",
                "Costume cape 1",
                "Costume cape 1True",
            ],
            granted.Select(goods => $"{goods.Type} {goods.Index} {goods.Count}{goods.Duplicate}")
        );
        Assert.Single(World.With("Wren", player => player.Belongings.Costumes), costume => costume.Index == "cape");
        // A new piece starts at the first level, where its stats are the row's own.
        Assert.All(
            World.With("Wren", player => player.Belongings.Equipments.ToList()),
            piece => Assert.Equal(1, piece.Level)
        );
    }

    [Fact]
    public async Task A_parcel_package_waits_in_the_mailbox_until_it_expires()
    {
        Given("ParcelPackageInfo", "{'gift':{'Rewards':[{'Type':'AncientGem','Count':4}]}}");
        var wren = await Player();
        await wren.Listen();

        World.With("Wren", player => player.Grant(new Goods("ParcelPackage", "gift", 2)));

        await wren.Expect("AddParcel");
        // Two packages of 4 gems make one parcel of 8, and the gems stay out of the account while
        // it waits.
        Assert.Equal(8, (await wren.Get("/parcel/list")).Int("0.Property.Count"));
        Assert.Equal(0, (await wren.Get("/user")).Int("AncientGem"));
        Clock.Advance(TimeSpan.FromDays(World.Tables.UserConfig.Value<int>("ParcelExpireDays")));
        Assert.Empty((await wren.Get("/parcel/list")).AsArray());
    }

    [Fact]
    public async Task Experience_climbs_several_levels_with_their_stamina_and_stops_at_the_highest()
    {
        Given(
            "UserLevelInfo",
            """
            {'1':{'ExpRequired':10,'StaminaRefillLimit':50,'BonusStamina':1},
             '2':{'ExpRequired':20,'StaminaRefillLimit':60,'BonusStamina':2},
             '3':{'ExpRequired':30}}
            """
        );
        var wren = await Player();

        // 35 fills level 1 with 10 and level 2 with 20, leaving 5 at level 3. Stamina is the 50 of
        // the start plus the bonuses 1 and 2.
        World.With("Wren", player => player.Grant(new Goods("Exp", Count: 35)));
        var account = await wren.Get("/user");
        Assert.Equal((3, 5, 53), (account.Int("Level"), account.Int("Exp"), account.Int("Stamina")));

        // With 5 already there, this sum does not fit in 32 bits; the expected result is the top
        // level with no experience left over.
        World.With("Wren", player => player.Grant(new Goods("Exp", Count: int.MaxValue)));
        account = await wren.Get("/user");
        Assert.Equal(
            (World.Tables.UserConfig.Value<int>("MaxUserLevel"), 0),
            (account.Int("Level"), account.Int("Exp"))
        );
    }

    // A point comes every 180 seconds up to 50, and the pool has been full for an hour when it is spent from.
    [Theory]
    [InlineData(10, 179, 40, 179)]
    [InlineData(10, 400, 42, 40)]
    [InlineData(10, 99_999, 50, 0)]
    [InlineData(-20, 400, 70, 0)]
    public async Task Stamina_comes_back_by_the_clock(int spent, int seconds, int stamina, int secondsTowardsTheNext)
    {
        // 400 seconds give 2 points and 40 seconds over; 99999 would give 555, but the pool stops
        // at 50 and keeps no remainder. A spending of -20 is a grant up to 70, which lies above
        // the limit, so no points come.
        Given("UserLevelInfo", "{'1':{'StaminaRefillLimit':50}}");
        Given("UserConfigInfo", "{'StaminaRefillSeconds':{'Value':180}}");
        var wren = await Player();
        // The hour must not be credited: counted from its beginning, 3600 seconds would return 20
        // points at once.
        Clock.Advance(TimeSpan.FromHours(1));
        World.With("Wren", player => player.Grant(Goods.Of(Currency.Stamina, Math.Max(0, -spent))));
        World.With("Wren", player => player.Take(Goods.Of(Currency.Stamina, Math.Max(0, spent))));
        Clock.Advance(TimeSpan.FromSeconds(seconds));

        await wren.Post("/user/refill", new { Currency = "Stamina" });

        var account = await wren.Get("/user");
        Assert.Equal(stamina, account.Int("Stamina"));
        Assert.Equal(
            Clock.GetUtcNow().AddSeconds(-secondsTowardsTheNext),
            (DateTimeOffset)account.At("StaminaRefilledAt")
        );
    }

    // The client lost the reply of the first refill, and its countdown has run out on the old time.
    [Fact]
    public async Task A_refill_that_brings_nothing_still_tells_the_time_that_the_next_point_counts_from()
    {
        Given("UserLevelInfo", "{'1':{'StaminaRefillLimit':50}}");
        Given("UserConfigInfo", "{'StaminaRefillSeconds':{'Value':180}}");
        var wren = await Player();
        Clock.Advance(TimeSpan.FromHours(1));
        World.With("Wren", player => player.Take(Goods.Of(Currency.Stamina, 10)));
        Clock.Advance(TimeSpan.FromSeconds(200));
        await wren.Post("/user/refill", new { Currency = "Stamina" });
        Clock.Advance(TimeSpan.FromSeconds(1));

        // 200 seconds gave one point and left 20; one second later there is no new point, yet the
        // reply must carry both the 41 and the time 21 seconds ago.
        var changes = (await wren.Post("/user/refill", new { Currency = "Stamina" })).At("ChangedData");

        Assert.Equal(41, changes.Int("Stamina"));
        Assert.Equal(Clock.GetUtcNow().AddSeconds(-21), (DateTimeOffset)changes.At("StaminaRefilledAt"));
    }

    [Fact]
    public async Task Attendance_counts_once_a_day_from_the_worlds_midnight()
    {
        Given(
            "AttendanceInfo",
            "{'New_1':{'Rewards':[{'Type':'AncientGem','Count':5}]},'New_2':{'Rewards':[{'Type':'AncientGem','Count':7}]}}"
        );
        var wren = await Player();
        // The offset is in minutes, with the sign turned: the world is two hours ahead of UTC, so
        // its midnight falls at 22:00 UTC.
        Assert.Equal(-120, (await wren.Get("/time-zone-offset")).Int("TimeZoneOffset"));
        Assert.Equal(5, (await wren.Post("/user/attend")).Int("ChangedData.AncientGem"));

        // The clock starts 13 hours before that midnight; one second short of it the day is still
        // the first, and the repeated call is answered but changes nothing.
        Clock.Advance(TimeSpan.FromHours(13) - TimeSpan.FromSeconds(1));
        var again = await wren.Post("/user/attend");
        Assert.False((bool)again.At("Attended"));
        Assert.Null(again["ChangedData"]);

        Clock.Advance(TimeSpan.FromSeconds(1));
        var changes = (await wren.Post("/user/attend")).At("ChangedData");
        Assert.Equal((2, 12), (changes.Int("Attendance.Day"), changes.Int("AncientGem")));
        Assert.Equal("2030-03-12T22:00:00Z", changes.Text("DailyResetedAt"));
    }
}
