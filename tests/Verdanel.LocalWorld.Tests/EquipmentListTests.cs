/*
 * Exercises selling, extracting, locking, storing and withdrawing equipment in batches, and buying
 * more lockers, hero barracks and inventory slots. A test signs Wren in, arranges her belongings
 * directly through World.With, posts to the game's routes and reads Rewards and ChangedData in the
 * answer. Both ways in reach the same player, so pieces placed by one are found by the other.
 * Piece puts equipment in place, Changes turns answer records into comparable pairs, and Snapshot
 * lets the refusal test show that a refused request altered nothing.
 */
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Verdanel.LocalWorld.Tests;

public sealed class EquipmentListTests : WorldTest
{
    [Fact]
    public async Task A_hundred_pieces_sell_at_once_for_the_sum_of_their_prices()
    {
        var wren = await Player();
        var ids = World.With(
            "Wren",
            player =>
            {
                // Room for 200 is made first, so the hundred new pieces stay within the slot
                // count.
                player.Belongings.EquipmentInventorySlotCount = 200;
                // ToArray matters here: Select is lazy, so without it the pieces would be made
                // only when the ids were enumerated later, outside World.With, and again on a
                // second enumeration.
                return Enumerable
                    .Range(0, 100)
                    .Select(n => Piece(player, n % 2 == 0 ? "MilitiaSword" : "StarStave"))
                    .ToArray();
            }
        );
        var gold = World.With("Wren", player => player.Amount(Currency.Gold));

        var reply = await wren.Post("/user/equipment/sell-all", new { VictimEquipmentIds = ids });

        // Fifty pieces at 200 and fifty at 1800 give 10,000 + 90,000 = 100,000, paid as a single
        // summed reward entry rather than one per piece.
        Assert.Equal(50 * 200 + 50 * 1800, reply.Int("Rewards.0.Count"));
        Assert.Equal(gold + 100_000, World.With("Wren", player => player.Amount(Currency.Gold)));
        var removed = reply.At("ChangedData.Equipments").AsArray();
        Assert.Equal(100, removed.Count);
        // A removed piece is still reported in ChangedData, with a Count of 0 to tell the client
        // to drop it.
        Assert.All(removed, piece => Assert.Equal(0, piece!.Int("Count")));
    }

    [Fact]
    public async Task Extraction_grants_each_pieces_rewards_and_locks_come_and_go()
    {
        var wren = await Player();
        var (star, dawn) = World.With("Wren", player => (Piece(player, "StarStave"), Piece(player, "DawnBlade")));

        var locked = await wren.Post("/user/equipment/protect-all", new { EquipmentIds = new[] { star, dawn } });
        Assert.All(locked.At("ChangedData.Equipments").AsArray(), piece => Assert.True((bool)piece!["Protected"]!));
        // The locks must come off before extraction, because a protected piece is refused with
        // ProtectedEquipment.
        await wren.Post("/user/equipment/unprotect-all", new { EquipmentIds = new[] { star, dawn } });

        var reply = await wren.Post("/user/equipment/extract-all", new { VictimEquipmentIds = new[] { star, dawn } });

        // Gold may be spread over several reward entries, so they are summed before being
        // compared.
        var gold = reply
            .At("Rewards")
            .AsArray()
            .Where(goods => goods!.Text("Type") == "Gold")
            .Sum(goods => goods!.Int("Count"));
        // The floor is 3 * 300 + 5 * 500 = 900 + 2500 = 3400. It is a lower bound, so a larger
        // payout passes too.
        Assert.True(gold >= 3 * 300 + 5 * 500, $"only {gold} gold");
        Assert.Contains(reply.At("Rewards").AsArray(), goods => goods!.Text("Type") == "EquipmentExpBook");
        Assert.False(World.With("Wren", player => player.Belongings.Equipments.Exists(piece => piece.Id == star)));
    }

    [Fact]
    public async Task Deposited_pieces_wait_in_their_locker_until_withdrawn_and_full_ones_move_nothing()
    {
        var wren = await Player();
        var (a, b) = World.With("Wren", player => (Piece(player, "MilitiaSword"), Piece(player, "StarStave")));

        var reply = await wren.Post(
            "/user/equipment/deposit",
            new { EquipmentIds = new[] { a, b }, InventoryNumber = 1 }
        );

        // A deposit is reported from both sides: Count 0 in the main inventory for the pieces that
        // left it, and Count 1 in the locker for those that arrived. Both lists are sorted because
        // the ids have no known order.
        Assert.Equal(new[] { (a, 0), (b, 0) }.Order(), Changes(reply.At("ChangedData.Equipments")));
        var locker = reply.At("ChangedData.EquipmentSubInventories.0");
        Assert.Equal(1, locker.Int("InventoryNumber"));
        Assert.Equal(new[] { (a, 1), (b, 1) }.Order(), Changes(locker["Equipments"]!));
        var stored = await wren.Post("/user/equipment/sub-inventory", new { InventoryNumber = 1 });
        Assert.Equal(new[] { a, b }.Order(), stored.AsArray().Select(piece => piece!.Text("Id")).Order());

        var back = await wren.Post("/user/equipment/withdraw", new { EquipmentIds = new[] { a }, InventoryNumber = 1 });
        // Withdrawing mirrors the deposit: the piece now counts 1 in the main inventory and 0 in
        // the locker, while b stays stored.
        Assert.Equal([(a, 1)], Changes(back.At("ChangedData.Equipments")));
        Assert.Equal([(a, 0)], Changes(back.At("ChangedData.EquipmentSubInventories.0.Equipments")));

        // With one slot per locker, b alone fills locker 1. Depositing a then moves nothing and
        // reports no equipment change, but it is not refused with an exception.
        Given("UserConfigInfo", "{'EquipmentSubInventorySlotCount':{'Value':1}}");
        var full = await wren.Post("/user/equipment/deposit", new { EquipmentIds = new[] { a }, InventoryNumber = 1 });
        Assert.Null(full["ChangedData"]?["Equipments"]);

        // Setting the slot count to the number of pieces held leaves no free slot, so withdrawing
        // b has nowhere to put it. The last check confirms that b is still in the locker and was
        // not lost.
        World.With(
            "Wren",
            player => player.Belongings.EquipmentInventorySlotCount = player.Belongings.Equipments.Count
        );
        var crowded = await wren.Post(
            "/user/equipment/withdraw",
            new { EquipmentIds = new[] { b }, InventoryNumber = 1 }
        );
        Assert.Null(crowded["ChangedData"]?["Equipments"]);
        Assert.True(
            World.With(
                "Wren",
                player => player.State<EquipmentLockers>().EquipmentSubInventories[0].Equipments.Count == 1
            )
        );
    }

    [Fact]
    public async Task Lockers_and_barracks_are_bought_with_gems_up_to_their_limit_and_heroes_come_back()
    {
        var wren = await Player();
        World.With("Wren", player => player.Grant(Goods.Of(Currency.MagicGem, 10_000)));
        var most = World.Tables["UserConfigInfo"].Value<int>("MaxEquipmentSubInventoryCount");

        // The player starts with one locker, so the first purchase makes two and the loop buys
        // most - 1 of them. The limit is read from the tables, so the test follows a change in the
        // data. One further purchase is then refused, although the loop itself never was.
        for (var count = 2; count <= most; count++)
        {
            var bought = await wren.Post("/user/equipment/sub-inventory/expand");
            Assert.Equal(count, bought.Int("ChangedData.EquipmentSubInventoryCount"));
        }
        await AssertRefused("AlreadyMaxEquipmentSubInventoryCount", wren.Post("/user/equipment/sub-inventory/expand"));

        var barracks = await wren.Post("/user/hero/sub-inventory/expand");
        Assert.Equal(2, barracks.Int("ChangedData.HeroSubInventoryCount"));
        var hero = World.With("Wren", player => player.Belongings.Heroes[^1].Id);
        // Barracks number 2 exists only because of the purchase just above, so this also shows
        // that the new space can be used.
        await wren.Post("/user/hero/deposit", new { HeroIds = new[] { hero }, InventoryNumber = 2 });
        var back = await wren.Post("/user/hero/withdraw", new { HeroIds = new[] { hero }, InventoryNumber = 2 });
        Assert.Equal(hero, back.Text("ChangedData.Heroes.0.Id"));
        Assert.Equal([(hero, 0)], Changes(back.At("ChangedData.HeroSubInventories.0.Heroes")));

        var slots = World.With("Wren", player => player.Belongings.EquipmentInventorySlotCount);
        var roomier = await wren.Post("/user/equipment-inventory/expand");
        Assert.Equal(
            slots + World.Tables["UserConfigInfo"].Value<int>("EquipmentInventorySlotCountWhenExpand"),
            roomier.Int("ChangedData.EquipmentInventorySlotCount")
        );
    }

    [Fact]
    public async Task Every_refused_batch_and_storage_request_leaves_the_player_as_they_were()
    {
        var wren = await Player();
        // Prepares one piece for each reason to refuse: locked is protected, worn sits in the
        // first hero's first equipment slot, and unique cannot be extracted. The loose piece has
        // nothing against it, so pairing it with a bad one shows that a single bad piece stops the
        // whole batch.
        var (loose, locked, worn, unique) = World.With(
            "Wren",
            player =>
            {
                var worn = Piece(player, "MilitiaSword");
                player.Belongings.Heroes[0].EquipmentIds[0] = worn;
                var locked = Piece(player, "StarStave");
                player.Belongings.Equipments[locked].Protected = true;
                return (Piece(player, "DawnBlade"), locked, worn, Piece(player, "BellHeraldWing"));
            }
        );

        (string Code, string Path, object? Body)[] refusals =
        [
            ("ProtectedEquipment", "/user/equipment/sell-all", new { VictimEquipmentIds = new[] { loose, locked } }),
            ("EquippedEquipment", "/user/equipment/sell-all", new { VictimEquipmentIds = new[] { loose, worn } }),
            ("InvalidEquipments", "/user/equipment/sell-all", new { VictimEquipmentIds = new[] { loose, loose } }),
            ("InvalidEquipments", "/user/equipment/sell-all", new { VictimEquipmentIds = Array.Empty<string>() }),
            (
                "NotFoundEquipment",
                "/user/equipment/sell-all",
                new { VictimEquipmentIds = new[] { loose, "elsewhere" } }
            ),
            ("ProtectedEquipment", "/user/equipment/extract-all", new { VictimEquipmentIds = new[] { locked } }),
            ("EquippedEquipment", "/user/equipment/extract-all", new { VictimEquipmentIds = new[] { worn } }),
            (
                "CannotExtractEquipment",
                "/user/equipment/extract-all",
                new { VictimEquipmentIds = new[] { loose, unique } }
            ),
            ("NotFoundEquipment", "/user/equipment/protect-all", new { EquipmentIds = new[] { loose, "elsewhere" } }),
            (
                "UnableToDepositEquipment",
                "/user/equipment/deposit",
                new { EquipmentIds = new[] { loose, worn }, InventoryNumber = 1 }
            ),
            (
                "NotFoundSubInventory",
                "/user/equipment/deposit",
                new { EquipmentIds = new[] { loose }, InventoryNumber = 2 }
            ),
            ("NotFoundSubInventory", "/user/equipment/sub-inventory", new { InventoryNumber = 0 }),
            (
                "NotFoundEquipment",
                "/user/equipment/withdraw",
                new { EquipmentIds = new[] { loose }, InventoryNumber = 1 }
            ),
            ("NotEnoughMagicGem", "/user/equipment/sub-inventory/expand", null),
            ("NotEnoughMagicGem", "/user/equipment-inventory/expand", null),
            ("NotFoundHero", "/user/hero/withdraw", new { HeroIds = new[] { "elsewhere" }, InventoryNumber = 1 }),
        ];
        // All gems are taken before the loop, so the two purchases without a body fail for lack of
        // them. Doing this ahead of the snapshots keeps it out of the comparison.
        World.With("Wren", player => player.Take(Goods.Of(Currency.MagicGem, player.Amount(Currency.MagicGem))));
        foreach (var (code, path, body) in refusals)
        {
            var before = Snapshot();
            // The exception is captured rather than asserted by type, so the failure message can
            // name the expected code. A request that wrongly succeeds yields null, which does not
            // match the Refusal pattern and fails the next line.
            var refusal = await Record.ExceptionAsync(() => wren.Post(path, body));
            Assert.True(refusal is Refusal { Code: var given } && given == code, $"{code} was answered with {refusal}");
            Assert.True(before == Snapshot(), $"{code} changed the player");
        }
    }

    /// <summary>
    /// Adds a level 1 piece straight to the player's equipment, without going through a grant, and
    /// returns its new id. Callers use it inside World.With, where the player is at hand.
    /// </summary>
    static string Piece(Player player, string index)
    {
        var piece = new OwnedEquipment
        {
            Id = player.NewId(),
            Index = index,
            Level = 1,
        };
        player.Belongings.Equipments.Add(piece);
        return piece.Id;
    }

    /// <summary>
    /// Reduces records to (Id, Count) pairs sorted by id, then by count. Expected lists of more
    /// than one pair must be sorted with Order() as well, or the comparison depends on the order of
    /// generated ids.
    /// </summary>
    static IEnumerable<(string, int)> Changes(JsonNode records) =>
        records.AsArray().Select(record => (record!.Text("Id"), record!.Int("Count"))).Order();

    /// <summary>
    /// Joins the serialized belongings, lockers and barracks with the gold and gem amounts, so two
    /// equal strings mean that none of these changed. State left out of this list is not compared,
    /// so a route that touches more needs it added here.
    /// </summary>
    string Snapshot() =>
        World.With(
            "Wren",
            player =>
                JsonSerializer.Serialize(player.Belongings)
                + JsonSerializer.Serialize(player.State<EquipmentLockers>())
                + JsonSerializer.Serialize(player.State<HeroBarracks>())
                + player.Amount(Currency.Gold)
                + player.Amount(Currency.MagicGem)
        );
}
