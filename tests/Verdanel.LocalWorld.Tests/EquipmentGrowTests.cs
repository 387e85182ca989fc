/*
 * Drives the growth routes for equipment against a local world and checks what they change in a
 * player's pieces, stacks and wallet. Arranged grants Wren a fixed stock and records the new ids
 * under short names in the shared ids dictionary, so it has to run before Piece, Stack, Seal or
 * SealBlade look a name up. The successful cases post a request, then read the state back through
 * World.With and compare balances taken before and after. The refused cases come as rows of
 * strings, in which names stand for ids, and compare a Snapshot from before the request with one
 * from after it.
 */
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Verdanel.LocalWorld.Tests;

/// <summary>Growing a piece of equipment: reinforcing it, rolling its options, sealing, transcending and transforming it.</summary>
public sealed class EquipmentGrowTests : WorldTest
{
    // Wren owns a legendary blade (grade 5, three seal slots) and a copy of it, a militia sword of level 3, a worn staff,
    // a locked sword, a plate, five weapon books and two armour books, and seals of each kind; a hero wears the staff.
    readonly Dictionary<string, string> ids = [];

    /// <summary>
    /// The reply and the stored state are checked separately: the world must hold the new level,
    /// and the client must be told which piece has gone.
    /// </summary>
    [Fact]
    public async Task Feeding_a_piece_and_books_raises_its_level_and_carries_the_rest_of_the_experience()
    {
        // Arranged fills ids, so it comes before the first lookup. The request body below would
        // otherwise fail on a missing key.
        var wren = await Arranged();
        // Costs are checked as differences from a balance read just before the request, so the
        // test does not depend on how much the player started with.
        var gold = Gold();

        var reply = await wren.Post(
            "/user/equipment/reinforce",
            new
            {
                EquipmentId = ids["blade"],
                VictimEquipmentIds = new[] { ids["sword"] },
                VictimEquipmentExpBooks = new[] { new { Id = ids["weaponBooks"], Count = 2 } },
                ExpBookCount = 2,
            }
        );

        // Two books of 100 and a grade-1 sword of level 3 (60) make 260; level 1 of grade 5 asks 160.
        Assert.Equal((2, 100), (Piece("blade").Level, Piece("blade").Exp));
        // The charge of 4800 is written as 3 * 1600, which matches the three things consumed: two
        // books and one sword.
        Assert.Equal(3 * 1600, gold - Gold());
        Assert.DoesNotContain(Pieces(), piece => piece.Id == ids["sword"]);
        Assert.Equal(3, Stack("weaponBooks")!.Count);
        // A consumed piece is not simply left out of the reply. It is listed with a Count of 0,
        // which tells the client to drop it.
        Assert.Contains(
            Changed(reply, "Equipments"),
            piece => piece.Text("Id") == ids["sword"] && piece.Int("Count") == 0
        );
    }

    /// <summary>
    /// The first half shows the cap at level 10 for a piece that has not transcended. The second
    /// half uses the sword, because the blade can no longer rise.
    /// </summary>
    [Fact]
    public async Task Experience_past_the_highest_level_is_lost_and_an_instant_level_costs_the_grades_gems()
    {
        var wren = await Arranged();
        // Starts the blade one level below its cap with 1400 experience. Five books of 100 bring
        // it to 1900, enough to reach level 10, and the remainder must then become 0 instead of
        // being carried on as it is at lower levels.
        World.With(
            "Wren",
            player =>
                (player.Belongings.Equipments[ids["blade"]].Level, player.Belongings.Equipments[ids["blade"]].Exp) = (
                    9,
                    1400
                )
        );

        await wren.Post(
            "/user/equipment/reinforce",
            new
            {
                EquipmentId = ids["blade"],
                VictimEquipmentIds = Array.Empty<string>(),
                VictimEquipmentExpBooks = new[] { new { Id = ids["weaponBooks"], Count = 5 } },
                ExpBookCount = 5,
            }
        );
        Assert.Equal((10, 0), (Piece("blade").Level, Piece("blade").Exp));
        await AssertRefused(
            "AlreadyMaxEquipmentLevel",
            wren.Post("/user/equipment/instant-reinforce", new { EquipmentId = ids["blade"] })
        );

        // The balance is read after the refused request, so the 10 gems measured below belong to
        // the sword's step from level 3 to 4 alone.
        var gems = Gems();
        await wren.Post("/user/equipment/instant-reinforce", new { EquipmentId = ids["sword"] });
        Assert.Equal((4, 10), (Piece("sword").Level, gems - Gems()));
    }

    /// <summary>
    /// Two rolls run in a row on the same blade. Rolling options may change the kinds but keeps
    /// three of them; rolling values keeps the kinds and their order.
    /// </summary>
    [Fact]
    public async Task Rolling_options_keeps_their_count_and_rolling_values_keeps_their_kinds_and_lists_the_piece_first()
    {
        var wren = await Arranged();
        var kinds = Piece("blade").Options.Select(option => option!["Index"]!.ToString()).ToList();
        Assert.Equal(3, kinds.Count);
        var gems = Gems();

        await wren.Post("/user/equipment/options/refresh", new { EquipmentId = ids["blade"] });
        Assert.Equal(3, Piece("blade").Options.Count);
        Assert.Equal(40, gems - Gems());

        // The kinds are read again here because the first roll may have replaced them. Comparing
        // the second roll with the list taken at the start could fail for no reason.
        var rolled = Piece("blade").Options.Select(option => option!["Index"]!.ToString()).ToList();
        var reply = await wren.Post("/user/equipment/option-values/refresh", new { EquipmentId = ids["blade"] });
        Assert.Equal(rolled, Piece("blade").Options.Select(option => option!["Index"]!.ToString()));
        Assert.Equal(ids["blade"], reply.Text("ChangedData.Equipments.0.Id"));
        Assert.Equal(3, reply.At("ChangedData.Equipments.0.Options").AsArray().Count);
        // gems still holds the balance from before both rolls, so 60 is the sum: 40 for the
        // options and 20 for the values.
        Assert.Equal(60, gems - Gems());
    }

    /// <summary>
    /// The three steps build on one another in slot 0: a slot must hold a seal before it can be
    /// refined or replaced, as the InvalidEquipmentSealAction rows show for an empty slot.
    /// </summary>
    [Fact]
    public async Task A_seal_is_put_refined_to_its_maximum_and_replaced_each_for_its_gold()
    {
        var wren = await Arranged();
        var gold = Gold();

        var put = await wren.Post("/user/equipment/seal/put", Seal(0, "gale"));
        // A put may or may not hit the jackpot, so the expected value follows the flag in the
        // reply: 0.02 normally, 0.04 with a jackpot.
        var value = 0.02 * (put.At("Jackpot").GetValue<bool>() ? 2 : 1);
        Assert.Equal(("Gale", value), SealIn(0));
        // Wren had a single Gale seal, so putting it uses up the stack, and a used-up stack is
        // removed from the products instead of staying at zero.
        Assert.Null(Stack("gale"));

        var refined = await wren.Post("/user/equipment/seal/reclamate", Seal(0, "greatGale"));
        // Refining adds 0.04, or 0.08 with a jackpot, and stops at 0.1. From 0.02 a plain
        // refinement gives 0.06; from 0.04 a jackpot would give 0.12 and is cut to 0.1. Six
        // decimals are compared because sums of such fractions are not exact in a double.
        Assert.Equal(
            Math.Min(0.1, value + 0.04 * (refined.At("Jackpot").GetValue<bool>() ? 2 : 1)),
            SealIn(0).Value,
            6
        );

        await wren.Post("/user/equipment/seal/change", Seal(0, "glint"));
        Assert.Equal("Glint", SealIn(0).Type);
        // One balance covers all three steps: 2000 for the put, 5000 for the refinement and 10000
        // for the replacement, 17000 together.
        Assert.Equal(2000 + 5000 + 10000, gold - Gold());
    }

    /// <summary>
    /// Level 11 at the end is the proof of the raised cap: without the transcendence the same
    /// instant level is refused at 10 with AlreadyMaxEquipmentLevel.
    /// </summary>
    [Fact]
    public async Task Transcending_spends_a_copy_and_raises_the_grade_and_the_level_cap()
    {
        var wren = await Arranged();
        // The level is written straight into the belongings, which puts the blade at its cap
        // without spending books or gold.
        World.With("Wren", player => player.Belongings.Equipments[ids["blade"]].Level = 10);

        await wren.Post(
            "/user/equipment/transcend",
            new { EquipmentId = ids["blade"], VictimEquipmentId = ids["copy"] }
        );

        Assert.Equal(1, Piece("blade").TranscendenceGrade);
        Assert.DoesNotContain(Pieces(), piece => piece.Id == ids["copy"]);
        await wren.Post("/user/equipment/instant-reinforce", new { EquipmentId = ids["blade"] });
        Assert.Equal(11, Piece("blade").Level);
    }

    [Fact]
    public async Task Transforming_turns_a_legendary_piece_into_another_of_its_set_for_ancient_gems()
    {
        // Makes the plate legendary for this test. Without this override the same request is
        // refused with UnableToTransformEquipment, which is one of the rows in Refusals.
        Given("EquipmentStatInfo", "{ 'WardenPlate': { 'Rarity': 'Legend' } }");
        var wren = await Arranged();
        var gems = World.With("Wren", player => player.Amount(Currency.AncientGem));

        await wren.Post(
            "/user/equipment/transform",
            new { EquipmentId = ids["plate"], TargetEquipmentIndex = "RamblerBoots" }
        );

        // The lookup still uses the id recorded for the plate, so this also shows that the piece
        // keeps its id and only its Index changes.
        Assert.Equal("RamblerBoots", Piece("plate").Index);
        Assert.Equal(100, gems - World.With("Wren", player => player.Amount(Currency.AncientGem)));
    }

    /// <summary>
    /// Each row holds the expected code, the route, the body and the name of an extra arrangement,
    /// where an empty name means none. Bodies use single quotes and $name placeholders because the
    /// rows are static, while the ids exist only once Arranged has run. InvalidVictimEquipment has
    /// several causes: a plate fed to a blade, the blade fed to itself, one sword named twice, and
    /// a transcendence with something other than a copy. Slot 3 is out of range because the blade's
    /// three slots count from 0.
    /// </summary>
    public static TheoryData<string, string, string, string> Refusals =>
        new()
        {
            {
                "NotFoundEquipment",
                "/user/equipment/reinforce",
                "{'EquipmentId':'nothing','VictimEquipmentIds':['$sword']}",
                ""
            },
            {
                "EquippedVictimEquipment",
                "/user/equipment/reinforce",
                "{'EquipmentId':'$blade','VictimEquipmentIds':['$staff']}",
                ""
            },
            {
                "ProtectedVictimEquipment",
                "/user/equipment/reinforce",
                "{'EquipmentId':'$blade','VictimEquipmentIds':['$locked']}",
                ""
            },
            {
                "InvalidVictimEquipment",
                "/user/equipment/reinforce",
                "{'EquipmentId':'$blade','VictimEquipmentIds':['$plate']}",
                ""
            },
            {
                "InvalidVictimEquipment",
                "/user/equipment/reinforce",
                "{'EquipmentId':'$blade','VictimEquipmentIds':['$blade']}",
                ""
            },
            {
                "InvalidVictimEquipment",
                "/user/equipment/reinforce",
                "{'EquipmentId':'$blade','VictimEquipmentIds':['$sword','$sword']}",
                ""
            },
            {
                "NotFoundEquipment",
                "/user/equipment/reinforce",
                "{'EquipmentId':'$blade','VictimEquipmentIds':['$stored']}",
                "Stored"
            },
            {
                "NoVictimEquipment",
                "/user/equipment/reinforce",
                "{'EquipmentId':'$blade','VictimEquipmentIds':[]}",
                ""
            },
            {
                "InvalidEquipmentExpBook",
                "/user/equipment/reinforce",
                "{'EquipmentId':'$blade','VictimEquipmentIds':[],'VictimEquipmentExpBooks':[{'Id':'$armourBooks','Count':1}],'ExpBookCount':1}",
                ""
            },
            {
                "NotEnoughEquipmentExpBook",
                "/user/equipment/reinforce",
                "{'EquipmentId':'$blade','VictimEquipmentIds':[],'VictimEquipmentExpBooks':[{'Id':'$weaponBooks','Count':6}],'ExpBookCount':6}",
                ""
            },
            {
                "InvalidCount",
                "/user/equipment/reinforce",
                "{'EquipmentId':'$blade','VictimEquipmentIds':[],'VictimEquipmentExpBooks':[{'Id':'$weaponBooks','Count':2}],'ExpBookCount':1}",
                ""
            },
            {
                "NotEnoughGold",
                "/user/equipment/reinforce",
                "{'EquipmentId':'$blade','VictimEquipmentIds':['$sword']}",
                "NoGold"
            },
            { "NotEnoughMagicGem", "/user/equipment/instant-reinforce", "{'EquipmentId':'$blade'}", "NoGems" },
            { "NoEquipmentOption", "/user/equipment/options/refresh", "{'EquipmentId':'$plain'}", "" },
            { "NotEnoughMagicGem", "/user/equipment/option-values/refresh", "{'EquipmentId':'$blade'}", "NoGems" },
            {
                "InvalidEquipmentSealSlot",
                "/user/equipment/seal/put",
                "{'EquipmentId':'$blade','Slot':3,'EquipmentSealId':'$gale'}",
                ""
            },
            {
                "MismatchEquipmentSealColor",
                "/user/equipment/seal/put",
                "{'EquipmentId':'$blade','Slot':0,'EquipmentSealId':'$fury'}",
                ""
            },
            {
                "InvalidEquipmentSeal",
                "/user/equipment/seal/put",
                "{'EquipmentId':'$plate','Slot':0,'EquipmentSealId':'$oak'}",
                ""
            },
            {
                "NotFoundEquipmentSeal",
                "/user/equipment/seal/put",
                "{'EquipmentId':'$blade','Slot':0,'EquipmentSealId':'$weaponBooks'}",
                ""
            },
            {
                "InvalidEquipmentSealAction",
                "/user/equipment/seal/reclamate",
                "{'EquipmentId':'$blade','Slot':0,'EquipmentSealId':'$gale'}",
                ""
            },
            {
                "InvalidEquipmentSealAction",
                "/user/equipment/seal/change",
                "{'EquipmentId':'$blade','Slot':0,'EquipmentSealId':'$gale'}",
                ""
            },
            {
                "DuplicatedEquipmentSealType",
                "/user/equipment/seal/put",
                "{'EquipmentId':'$blade','Slot':0,'EquipmentSealId':'$gale'}",
                "GaleElsewhere"
            },
            {
                "AlreadyMaxEquipmentSealValue",
                "/user/equipment/seal/reclamate",
                "{'EquipmentId':'$blade','Slot':0,'EquipmentSealId':'$gale'}",
                "FullGale"
            },
            {
                "NotEnoughGold",
                "/user/equipment/seal/put",
                "{'EquipmentId':'$blade','Slot':0,'EquipmentSealId':'$gale'}",
                "NoGold"
            },
            {
                "InvalidVictimEquipment",
                "/user/equipment/transcend",
                "{'EquipmentId':'$blade','VictimEquipmentId':'$sword'}",
                ""
            },
            {
                "EquippedVictimEquipment",
                "/user/equipment/transcend",
                "{'EquipmentId':'$blade','VictimEquipmentId':'$copy'}",
                "CopyWorn"
            },
            {
                "ProtectedVictimEquipment",
                "/user/equipment/transcend",
                "{'EquipmentId':'$blade','VictimEquipmentId':'$copy'}",
                "CopyLocked"
            },
            {
                "AlreadyMaxTranscendenceGrade",
                "/user/equipment/transcend",
                "{'EquipmentId':'$blade','VictimEquipmentId':'$copy'}",
                "Highest"
            },
            {
                "UnableToTransformEquipment",
                "/user/equipment/transform",
                "{'EquipmentId':'$plate','TargetEquipmentIndex':'RamblerBoots'}",
                ""
            },
            {
                "InvalidTargetEquipment",
                "/user/equipment/transform",
                "{'EquipmentId':'$blade','TargetEquipmentIndex':'StarStave'}",
                ""
            },
        };

    /// <summary>
    /// Runs once per row of Refusals. xUnit creates a new instance of the class for each row, so
    /// the ids and the arrangement of one row do not reach the next.
    /// </summary>
    [Theory]
    [MemberData(nameof(Refusals))]
    public async Task A_refused_growth_request_leaves_the_equipment_the_products_and_the_wallet_as_they_were(
        string code,
        string path,
        string body,
        string arrangement
    )
    {
        var wren = await Arranged();
        // Maps the last column of a row to a change made on top of Arranged. NoGold leaves 999,
        // below the 1600 of one feeding and the 2000 of a seal. NoGems leaves 9, below the 20 of a
        // value roll. Stored removes a piece whose id stays in ids, so the request names something
        // once owned. GaleElsewhere fills slot 1 so that a Gale in slot 0 is a duplicate, and
        // FullGale starts at the 0.1 maximum. A new arrangement name in a row needs an entry here,
        // or the lookup throws.
        var arrangements = new Dictionary<string, Action<Player>>
        {
            [""] = _ => { },
            ["NoGold"] = player => player.Take(Goods.Of(Currency.Gold, player.Amount(Currency.Gold) - 999)),
            ["NoGems"] = player => player.Take(Goods.Of(Currency.MagicGem, player.Amount(Currency.MagicGem) - 9)),
            ["Stored"] = player => player.Belongings.Equipments.Remove(player.Belongings.Equipments[ids["stored"]]),
            ["GaleElsewhere"] = player => SealBlade(player, 1, "Gale", 0.02),
            ["FullGale"] = player => SealBlade(player, 0, "Gale", 0.1),
            ["CopyWorn"] = player => player.Belongings.Heroes.First().EquipmentIds[0] = ids["copy"],
            ["CopyLocked"] = player => player.Belongings.Equipments[ids["copy"]].Protected = true,
            ["Highest"] = player => player.Belongings.Equipments[ids["blade"]].TranscendenceGrade = 5,
        };
        World.With("Wren", arrangements[arrangement]);
        // Turns the row into real JSON: quotes first, then each $name into the id granted in this
        // run, so '$blade' becomes the blade's id in double quotes. No name in ids is the
        // beginning of another, which keeps the result independent of the order of replacement; a
        // new name must respect that.
        var json = ids.Aggregate(body.Replace('\'', '"'), (text, pair) => text.Replace($"${pair.Key}", pair.Value));
        // Taken after the arrangement, so only what the request itself does can make the two
        // snapshots differ.
        var before = Snapshot();

        var refusal = await Record.ExceptionAsync(() => wren.Post(path, JsonNode.Parse(json)!));

        // Any other outcome fails here, be it no exception, a different exception or a Refusal
        // with another code, and the message shows what came instead.
        Assert.True(refusal is Refusal { Code: var given } && given == code, $"{code} was answered with {refusal}");
        Assert.Equal(before, Snapshot());
    }

    /// <summary>
    /// Builds the common stock in one World.With call and returns the visitor who sends the
    /// requests. Pieces are adjusted directly in the belongings, so nothing is charged for the
    /// setup.
    /// </summary>
    async Task<Visitor> Arranged()
    {
        var wren = await Player();
        World.With(
            "Wren",
            player =>
            {
                // The order matters: names below is matched to these goods by position. The
                // currencies stand last because they get no name.
                var granted = player.Grant(
                    new Goods("Equipment", "DawnBlade"),
                    new Goods("Equipment", "DawnBlade"),
                    new Goods("Equipment", "MilitiaSword"),
                    new Goods("Equipment", "StarStave"),
                    new Goods("Equipment", "MilitiaSword"),
                    new Goods("Equipment", "WardenPlate"),
                    new Goods("Equipment", "MilitiaSword"),
                    new Goods("Equipment", "RamblerBoots"),
                    new Goods("EquipmentExpBook", "WeaponNotes", 5),
                    new Goods("EquipmentExpBook", "ArmorNotes", 2),
                    new Goods("EquipmentSeal", "Gale"),
                    new Goods("EquipmentSeal", "GreatGale"),
                    new Goods("EquipmentSeal", "Glint"),
                    new Goods("EquipmentSeal", "Fury"),
                    new Goods("EquipmentSeal", "Oak"),
                    new Goods("Hero", "corvane_4"),
                    Goods.Of(Currency.Gold, 100000),
                    Goods.Of(Currency.MagicGem, 1000),
                    Goods.Of(Currency.AncientGem, 500)
                );
                // Sixteen names for the first sixteen goods. Zip stops at the shorter list, so the
                // three currencies are passed over. A good added in the middle above needs its
                // name at the same place here, or the later names point at the wrong ids.
                string[] names =
                [
                    "blade",
                    "copy",
                    "sword",
                    "staff",
                    "locked",
                    "plate",
                    "stored",
                    "plain",
                    "weaponBooks",
                    "armourBooks",
                    "gale",
                    "greatGale",
                    "glint",
                    "fury",
                    "oak",
                    "hero",
                ];
                foreach (var (name, goods) in names.Zip(granted))
                    ids[name] = goods.Id!;
                var pieces = player.Belongings.Equipments;
                // Level 3 is what makes this sword worth 60 experience in the feeding test, and it
                // is the starting point of its instant level to 4.
                pieces[ids["sword"]].Level = 3;
                pieces[ids["locked"]].Protected = true;
                // Emptying the options gives the NoEquipmentOption row a piece with nothing to
                // roll.
                pieces[ids["plain"]].Options = [];
                // The staff is worn from the start, which is what the EquippedVictimEquipment row
                // for reinforcing relies on.
                player.Belongings.Heroes[ids["hero"]].EquipmentIds[0] = ids["staff"];
                return 0;
            }
        );
        return wren;
    }

    /// <summary>
    /// Writes a seal straight into the blade, without a request, gold or a seal stack, so a row can
    /// begin with a chosen slot and value. The three keys are the ones SealIn reads back.
    /// </summary>
    void SealBlade(Player player, int slot, string type, double value) =>
        player
            .Belongings.Equipments[ids["blade"]]
            .Seals.Add(
                new JsonObject
                {
                    ["Slot"] = slot,
                    ["Type"] = type,
                    ["Value"] = value,
                }
            );

    /// <summary>
    /// Body shared by the put, reclamate and change routes, with the blade as the target. The seal
    /// is given by its short name, and a name that Arranged did not record throws.
    /// </summary>
    object Seal(int slot, string seal) =>
        new
        {
            EquipmentId = ids["blade"],
            Slot = slot,
            EquipmentSealId = ids[seal],
        };

    (string Type, double Value) SealIn(int slot)
    {
        // Single throws when the slot is empty or holds two seals, so reading the slot after a
        // change also proves that the old seal was replaced and not kept beside the new one.
        var seal = Piece("blade").Seals.Single(one => one!["Slot"]!.GetValue<int>() == slot)!;
        return (seal["Type"]!.GetValue<string>(), seal["Value"]!.GetValue<double>());
    }

    static IEnumerable<JsonNode> Changed(JsonNode reply, string key) => reply.At($"ChangedData.{key}").AsArray()!;

    OwnedEquipment Piece(string name) => World.With("Wren", player => player.Belongings.Equipments[ids[name]]);

    List<OwnedEquipment> Pieces() => World.With("Wren", player => player.Belongings.Equipments.ToList());

    /// <summary>
    /// Gives null once the stack is gone, which the seal test uses to see that the seal was spent.
    /// </summary>
    OwnedProduct? Stack(string name) =>
        World.With("Wren", player => player.Belongings.Products.Find(stack => stack.Id == ids[name]));

    int Gold() => World.With("Wren", player => player.Amount(Currency.Gold));

    int Gems() => World.With("Wren", player => player.Amount(Currency.MagicGem));

    /// <summary>
    /// Joins the serialized belongings with the three currencies these routes are tested on.
    /// Comparing text catches a change in any serialized field, such as a level, a seal, a stack
    /// count or a worn slot, without naming it.
    /// </summary>
    string Snapshot() =>
        World.With(
            "Wren",
            player =>
                JsonSerializer.Serialize(player.Belongings)
                + player.Amount(Currency.Gold)
                + player.Amount(Currency.MagicGem)
                + player.Amount(Currency.AncientGem)
        );
}
