/*
 * Checks moving heroes into the barracks and trading gems for a hero through rebirth. Spare adds
 * plain heroes under known ids, the visitor posts the requests, and World.With reads the result.
 * Given changes table rows where a test needs a small limit or a known rotation. Snapshot covers
 * roster, barracks and rebirth gems together, so that a refusal can be shown to have touched none
 * of them.
 */
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Verdanel.LocalWorld.Tests;

public sealed class HeroStorageAndRebirthTests : WorldTest
{
    [Fact]
    public async Task Deposited_heroes_leave_the_roster_for_the_barracks_and_a_full_barracks_takes_none()
    {
        var wren = await Player();
        var (a, b) = World.With("Wren", player => (Spare(player, "a"), Spare(player, "b")));

        var reply = await wren.Post("/user/hero/deposit", new { HeroIds = new[] { a, b }, InventoryNumber = 1 });

        // Deposited heroes are reported with a count of 0, as leaving the roster. Both sides are
        // sorted because their order in the reply is not part of the rule.
        var gone = reply.At("ChangedData.Heroes").AsArray().Select(hero => (hero!.Text("Id"), hero!.Int("Count")));
        Assert.Equal([(a, 0), (b, 0)], gone.Order());
        var stored = await wren.Post("/user/hero/sub-inventory", new { InventoryNumber = 1 });
        Assert.Equal([a, b], stored.AsArray().Select(hero => hero!.Text("Id")).Order());
        Assert.False(
            World.With("Wren", player => player.Belongings.Heroes.Exists(hero => hero.Id == a || hero.Id == b))
        );

        // With two slots in all, a and b already fill the barracks, so c finds no room.
        Given("UserConfigInfo", "{'HeroSubInventorySlotCount':{'Value':2}}");
        var c = World.With("Wren", player => Spare(player, "c"));
        var full = await wren.Post("/user/hero/deposit", new { HeroIds = new[] { c }, InventoryNumber = 1 });
        // A full barracks is no refusal: the request is answered normally, only without changed
        // heroes. The check passes whether ChangedData or Heroes is missing or the list is empty.
        Assert.False(full["ChangedData"]?["Heroes"] is JsonArray { Count: > 0 });
        Assert.True(World.With("Wren", player => player.Belongings.Heroes.Exists(hero => hero.Id == c)));
    }

    [Fact]
    public async Task Every_refused_deposit_and_rebirth_leaves_the_player_as_they_were()
    {
        var wren = await Player();
        var (bare, dressed) = World.With(
            "Wren",
            player =>
            {
                var dressed = Spare(player, "dressed");
                // A costume is what keeps this hero out of the barracks. In the first case it is
                // sent along with the bare one, which must then stay too: a deposit is all or
                // nothing.
                player.Belongings.Heroes[dressed].CostumeId = "somewhere";
                return (Spare(player, "bare"), dressed);
            }
        );
        // Read after both spares are added, so it names the whole roster. It includes the dressed
        // hero, yet LastHero is expected, so that rule has to answer before the one about
        // costumes.
        var everyHero = World.With("Wren", player => player.Belongings.Heroes.Select(hero => hero.Id).ToArray());

        (string Code, string Path, object Body, Action<Player>? Arrange)[] refusals =
        [
            (
                "UnableToDepositHero",
                "/user/hero/deposit",
                new { HeroIds = new[] { bare, dressed }, InventoryNumber = 1 },
                null
            ),
            ("NotFoundSubInventory", "/user/hero/deposit", new { HeroIds = new[] { bare }, InventoryNumber = 2 }, null),
            ("NotFoundHero", "/user/hero/deposit", new { HeroIds = new[] { "elsewhere" }, InventoryNumber = 1 }, null),
            ("LastHero", "/user/hero/deposit", new { HeroIds = everyHero, InventoryNumber = 1 }, null),
            ("NotFoundHeroReborn", "/user/hero/reborn", new { HeroRebornIndex = "RebornNowhere" }, null),
            ("NotEnoughRebornGem", "/user/hero/reborn", new { HeroRebornIndex = "RebornLegend" }, null),
            ("NotEnoughSpace", "/user/hero/reborn", new { HeroRebornIndex = "RebornRare" }, FillRoster),
        ];
        // The cases run one after another on the same player, so the one that fills the roster
        // stands last; its heroes stay and would alter any case after it.
        foreach (var (code, path, body, arrange) in refusals)
        {
            if (arrange is not null)
                World.With("Wren", arrange);
            // Taken after the arrangement, so the heroes it adds do not count as a change.
            var before = Snapshot();
            var refusal = await Record.ExceptionAsync(() => wren.Post(path, body));
            Assert.True(refusal is Refusal { Code: var given } && given == code, $"{code} was answered with {refusal}");
            Assert.True(before == Snapshot(), $"{code} changed the player");
        }

        void FillRoster(Player player)
        {
            var limit = World.Tables["UserConfigInfo"].Value<int>("MaxHeroInventoryCount");
            // The growing count gives each filler its own id, and the loop does nothing if the
            // roster is already at the limit.
            while (player.Belongings.Heroes.Count < limit)
                Spare(player, $"filler{player.Belongings.Heroes.Count}");
        }
    }

    [Fact]
    public async Task A_rebirth_takes_its_gems_and_brings_back_a_hero_of_the_weeks_circle()
    {
        var wren = await Player();
        var gems = World.With("Wren", player => player.Amount(Currency.RebornGem));
        var offer = World.Tables["HeroRebornInfo"]["RebornRare"];

        var reply = await wren.Post("/user/hero/reborn", new { HeroRebornIndex = "RebornRare" });

        var week = World.With("Wren", player => RebirthRules.WeekNumber(player.Call));
        // The circle is worked out by the same rules for the current week, so the test does not
        // depend on which heroes are on offer.
        var circle = World.With("Wren", player => RebirthRules.HeroesOf(player.Call, offer, week));
        Assert.Equal("Hero", reply.Text("Rewards.0.Type"));
        Assert.Contains(reply.Text("Rewards.0.Index"), circle);
        Assert.Equal(
            offer.Int("RebornGemCost"),
            gems - World.With("Wren", player => player.Amount(Currency.RebornGem))
        );
        // One rebirth brings one hero, and no other hero is reported as changed.
        Assert.Single(reply.At("ChangedData.Heroes").AsArray());
    }

    /// <summary>
    /// The list is the week modulo the number of lists, here three: 7 gives 1 and 8 gives 2, while
    /// 9 wraps round to 0.
    /// </summary>
    [Theory]
    [InlineData(7, 1, 2)]
    [InlineData(8, 2, 0)]
    public async Task The_weeks_take_an_offers_lists_in_turn(int week, int shown, int next)
    {
        await Player();
        Given(
            "HeroRebornInfo",
            "{'Turns':{'RebornGroups':[[{'GroupIndex':'TurnA'}],[{'GroupIndex':'TurnB'}],[{'GroupIndex':'TurnC'}]]}}"
        );
        // Each group holds a single hero, so the first hero returned tells which list was taken.
        Given(
            "HeroRebornGroupInfo",
            "{'T1':{'GroupIndex':'TurnA','HeroEvolveIndex':'fenlis_3'},'T2':{'GroupIndex':'TurnB','HeroEvolveIndex':'odalie_3'},'T3':{'GroupIndex':'TurnC','HeroEvolveIndex':'cindra_3'}}"
        );
        string[] firsts = ["fenlis_3", "odalie_3", "cindra_3"];
        var offer = World.Tables["HeroRebornInfo"]["Turns"];
        var (thisWeek, nextWeek) = World.With(
            "Wren",
            player =>
                (
                    RebirthRules.HeroesOf(player.Call, offer, week)[0],
                    RebirthRules.HeroesOf(player.Call, offer, week + 1)[0]
                )
        );
        Assert.Equal((firsts[shown], firsts[next]), (thisWeek, nextWeek));
    }

    /// <summary>
    /// Adds the hero straight to the roster, past the grant, and returns its id so that calls can
    /// be used inline.
    /// </summary>
    static string Spare(Player player, string id)
    {
        player.Belongings.Heroes.Add(
            new OwnedHero
            {
                Id = id,
                Index = "pipkin",
                SkillLevels = [1, 1, 1],
            }
        );
        return id;
    }

    /// <summary>
    /// The barracks are kept apart from the belongings, so they are added here; a half-done deposit
    /// would otherwise show only in part.
    /// </summary>
    string Snapshot() =>
        World.With(
            "Wren",
            player =>
                JsonSerializer.Serialize(player.Belongings)
                + JsonSerializer.Serialize(player.State<HeroBarracks>())
                + player.Amount(Currency.RebornGem)
        );
}
