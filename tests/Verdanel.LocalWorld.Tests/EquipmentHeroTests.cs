/*
 * Checks how heroes put on and take off equipment, and how a single piece is locked, sold or
 * extracted. Arranged grants two heroes and five pieces and stores their ids in the fields, which
 * the request bodies and the helpers then use, so it must run first in a test. The successful
 * cases compare slots, gold and replies after the requests. The refused cases run one after
 * another on the same player, with a snapshot around each request, and some of them depend on
 * changes that earlier ones left behind.
 */
using System.Text.Json;

namespace Verdanel.LocalWorld.Tests;

/// <summary>Heroes putting on and taking off equipment, and one piece locked, sold or extracted.</summary>
public sealed class EquipmentHeroTests : WorldTest
{
    // Wren's heroes a and b; a wears a star stave (grade 3, so 500 gold to take off). Wren also owns a militia
    // sword (grade 1, free to take off), a warden plate (grade 3, sells for 1800), a pair of rambler boots and a
    // unique chime, which cannot be extracted.
    string a = "",
        b = "",
        stave = "",
        sword = "",
        plate = "",
        boots = "",
        chime = "";

    /// <summary>
    /// xUnit runs the constructor before each test, so the extraction reward is in place before
    /// Arranged. The plate's extraction is expected to pay these 777 gold, an amount easy to tell
    /// apart from the 200 for selling the sword.
    /// </summary>
    public EquipmentHeroTests() =>
        Given("EquipmentExtractionInfo", "{'3_Rare_1':{'Rewards':[{'Type':'Gold','Count':777}]}}");

    [Fact]
    public async Task A_piece_put_in_a_taken_slot_sends_the_worn_one_back_for_its_gold()
    {
        var wren = await Arranged();
        // Moves the clock away from the time of the setup, so the UpdatedAt check below shows that
        // the put request stamped the hero.
        Clock.Advance(TimeSpan.FromMinutes(1));
        var gold = Gold();

        var reply = await wren.Post("/user/hero/equipment/put", new { HeroId = a, EquipmentId = sword });

        Assert.Equal(sword, Hero(a).EquipmentIds[0]);
        // The 500 pays for sending the stave back. Putting the sword on adds nothing to it.
        Assert.Equal(500, gold - Gold());
        Assert.Equal(sword, reply.Text("ChangedData.Heroes.0.EquipmentIds.0"));
        Assert.Equal(Clock.GetUtcNow().UtcDateTime, Hero(a).UpdatedAt);
    }

    /// <summary>
    /// The take-off must come first, because a stave still worn by hero a is refused for hero b
    /// with AlreadyEquippedEquipment.
    /// </summary>
    [Fact]
    public async Task A_piece_taken_off_one_hero_can_be_put_on_another()
    {
        var wren = await Arranged();
        var gold = Gold();

        await wren.Post("/user/hero/equipment/take-off", new { HeroId = a, EquipmentId = stave });
        await wren.Post("/user/hero/equipment/put", new { HeroId = b, EquipmentId = stave });
        await wren.Post("/user/hero/equipment/put", new { HeroId = b, EquipmentId = plate });

        // A hero has six slots, and an empty one holds an empty string instead of being absent.
        // The stave goes to slot 0 and the plate to slot 1, whatever the order of the requests.
        Assert.Equal(["", "", "", "", "", ""], Hero(a).EquipmentIds);
        Assert.Equal([stave, plate, "", "", "", ""], Hero(b).EquipmentIds);
        // Only the take-off costs gold; both pieces went into empty slots for nothing.
        Assert.Equal(500, gold - Gold());
    }

    /// <summary>
    /// The stave is named although hero a wears it already, and it stays in its slot without the
    /// 500 for a removal. Naming the worn stave alone is refused, as the list of refusals shows, so
    /// the request needs something new to put on.
    /// </summary>
    [Fact]
    public async Task Put_all_names_what_the_hero_wears_already_and_fills_the_other_slots()
    {
        var wren = await Arranged();
        var gold = Gold();

        await wren.Post(
            "/user/hero/equipment/put-all",
            new { HeroId = a, EquipmentIds = new[] { stave, plate, boots } }
        );

        Assert.Equal([stave, plate, boots, "", "", ""], Hero(a).EquipmentIds);
        Assert.Equal(0, gold - Gold());
    }

    [Fact]
    public async Task A_piece_locked_and_unlocked_then_sold_or_extracted_leaves_the_bag_for_its_rewards()
    {
        var wren = await Arranged();
        var gold = Gold();

        await wren.Post("/user/equipment/protect", new { EquipmentId = plate });
        Assert.True(Piece(plate).Protected);
        // The unlocking has to take effect before the next request, since a locked piece cannot be
        // extracted. The success of the extraction therefore checks it too.
        await wren.Post("/user/equipment/unprotect", new { EquipmentId = plate });
        var extracted = await wren.Post("/user/equipment/extract", new { EquipmentId = plate });
        var sold = await wren.Post("/user/equipment/sell", new { EquipmentId = sword });

        Assert.Equal(
            (plate, 0),
            (extracted.Text("ChangedData.Equipments.0.Id"), extracted.Int("ChangedData.Equipments.0.Count"))
        );
        Assert.Equal(777, extracted.Int("Rewards.0.Count"));
        Assert.Equal(
            (sword, 0),
            (sold.Text("ChangedData.Equipments.0.Id"), sold.Int("ChangedData.Equipments.0.Count"))
        );
        Assert.Equal(200, sold.Int("Rewards.0.Count"));
        // Both rewards reach the wallet: 777 for the plate and 200 for the sword make 977.
        Assert.Equal(977, Gold() - gold);
        Assert.Equal(
            [stave, boots, chime],
            World.With("Wren", player => player.Belongings.Equipments.Select(piece => piece.Id).ToArray())
        );
    }

    /// <summary>
    /// The entries share one player, so their order is part of the test. LockPlate stays in force
    /// after its own entry, and the next one, extracting the plate without an arrangement, relies
    /// on that lock. Gold likewise stays at 499 after the first use of Poor. Check the later
    /// entries when moving or inserting one.
    /// </summary>
    [Fact]
    public async Task Every_refusal_leaves_the_heroes_the_bag_and_the_gold_as_they_were()
    {
        var wren = await Arranged();

        (string Code, string Path, object Body, Action<Player>? Arrange)[] refusals =
        [
            ("NotFoundHero", "/user/hero/equipment/put", new { HeroId = "elsewhere", EquipmentId = sword }, null),
            ("NotFoundEquipment", "/user/hero/equipment/put", new { HeroId = b, EquipmentId = "elsewhere" }, null),
            ("AlreadyEquippedEquipment", "/user/hero/equipment/put", new { HeroId = b, EquipmentId = stave }, null),
            ("AlreadyEquippedEquipment", "/user/hero/equipment/put", new { HeroId = a, EquipmentId = stave }, null),
            ("NotEnoughGold", "/user/hero/equipment/put", new { HeroId = a, EquipmentId = sword }, Poor),
            ("NotEquippedEquipment", "/user/hero/equipment/take-off", new { HeroId = b, EquipmentId = stave }, null),
            ("NotEnoughGold", "/user/hero/equipment/take-off", new { HeroId = a, EquipmentId = stave }, Poor),
            (
                "InvalidEquipments",
                "/user/hero/equipment/put-all",
                new { HeroId = b, EquipmentIds = new[] { sword, sword } },
                null
            ),
            (
                "InvalidEquipments",
                "/user/hero/equipment/put-all",
                new { HeroId = b, EquipmentIds = new[] { sword, stave } },
                null
            ),
            (
                "AlreadyEquippedEquipment",
                "/user/hero/equipment/put-all",
                new { HeroId = b, EquipmentIds = new[] { stave, plate } },
                null
            ),
            (
                "AlreadyEquippedEquipment",
                "/user/hero/equipment/put-all",
                new { HeroId = a, EquipmentIds = new[] { stave } },
                null
            ),
            ("NotFoundEquipment", "/user/equipment/protect", new { EquipmentId = "elsewhere" }, null),
            ("EquippedEquipment", "/user/equipment/sell", new { EquipmentId = stave }, null),
            ("ProtectedEquipment", "/user/equipment/sell", new { EquipmentId = plate }, LockPlate),
            ("ProtectedEquipment", "/user/equipment/extract", new { EquipmentId = plate }, null),
            ("EquippedEquipment", "/user/equipment/extract", new { EquipmentId = stave }, null),
            ("CannotExtractEquipment", "/user/equipment/extract", new { EquipmentId = chime }, null),
        ];
        foreach (var (code, path, body, arrange) in refusals)
        {
            if (arrange is not null)
                World.With("Wren", arrange);
            // The snapshot is renewed for each entry, after its arrangement, so lasting changes
            // made on purpose are not taken for an effect of the refused request.
            var before = Snapshot();
            var refusal = await Record.ExceptionAsync(() => wren.Post(path, body));
            Assert.True(refusal is Refusal { Code: var given } && given == code, $"{code} was answered with {refusal}");
            Assert.True(before == Snapshot(), $"{code} changed the player");
        }

        // Leaves 499 gold, one short of the 500 for removing the stave. On its second use the
        // balance is already 499 and the amount taken is 0.
        static void Poor(Player player) => player.Take(Goods.Of(Currency.Gold, player.Amount(Currency.Gold) - 499));
        void LockPlate(Player player) => player.Belongings.Equipments[plate].Protected = true;
    }

    /// <summary>
    /// Six ids come back as a tuple from World.With, while chime is assigned inside the lambda.
    /// </summary>
    async Task<Visitor> Arranged()
    {
        var wren = await Player();
        (a, b, stave, sword, plate, boots) = World.With(
            "Wren",
            player =>
            {
                var granted = player.Grant(
                    new Goods("Hero", "corvane_4"),
                    new Goods("Hero", "fenlis_3"),
                    new Goods("Equipment", "StarStave"),
                    new Goods("Equipment", "MilitiaSword"),
                    new Goods("Equipment", "WardenPlate"),
                    new Goods("Equipment", "RamblerBoots"),
                    new Goods("Equipment", "BellHeraldChime")
                );
                // The ids follow the order of the goods above: two heroes, then stave, sword,
                // plate, boots and chime at 2 to 6. Reordering the grant shifts the indexes used
                // below.
                var ids = granted.Select(goods => goods.Id!).ToArray();
                // Puts the stave into slot 0 of hero a directly, so the setup needs no request.
                player.Belongings.Heroes[ids[0]].EquipmentIds[0] = ids[2];
                chime = ids[6];
                return (ids[0], ids[1], ids[2], ids[3], ids[4], ids[5]);
            }
        );
        return wren;
    }

    OwnedHero Hero(string id) => World.With("Wren", player => player.Belongings.Heroes[id]);

    OwnedEquipment Piece(string id) => World.With("Wren", player => player.Belongings.Equipments[id]);

    int Gold() => World.With("Wren", player => player.Amount(Currency.Gold));

    /// <summary>
    /// Covers the heroes' slots, the pieces with their locks, and the gold. Other currencies are
    /// not compared here.
    /// </summary>
    string Snapshot() =>
        World.With("Wren", player => JsonSerializer.Serialize(player.Belongings) + player.Amount(Currency.Gold));
}
