/*
 * Presses a seal into one slot of a piece, with the three routes sharing Press and differing only
 * in their Way. Press checks the slot, the seal and whether the action suits what the slot holds,
 * then takes gold and the seal, rolls for the jackpot and rewrites the piece's seals. The Way
 * decides the allowed state of the slot, the gold price and whether the old value counts.
 */
using System.Text.Json.Nodes;

namespace Verdanel.LocalWorld;

/// <summary>
/// Pressing seals into a piece's slots for gold: into an empty slot of their colour, onto a seal of their own type to
/// add to it up to the type's maximum, or over a seal of another type. Now and then a seal takes twice: the jackpot.
/// </summary>
sealed class EquipmentSeals : Feature
{
    public override void Map(Routes routes)
    {
        routes.Post("/user/equipment/seal/put", call => Press(call, Way.Put));
        routes.Post("/user/equipment/seal/reclamate", call => Press(call, Way.Reclamate));
        routes.Post("/user/equipment/seal/change", call => Press(call, Way.Change));
    }

    enum Way
    {
        Put,
        Reclamate,
        Change,
    }

    static object Press(Call call, Way way)
    {
        var (player, tables) = (call.Player, call.Tables);
        var piece = player.Belongings.Equipments[call.Request.Text("EquipmentId")];
        var stat = EquipmentPieces.StatRow(tables, piece);
        var colours = stat.List<string>("SealColorSlots");
        var slot = call.Request.Int("Slot");
        // Slots count from 0, so a piece with three colours accepts 0 to 2.
        Refusal.If(slot < 0 || slot >= colours.Count, "InvalidEquipmentSealSlot");

        var stack = player.Belongings.Products.Find(one => one.Id == call.Request.Text("EquipmentSealId"));
        Refusal.If(stack is null || stack.Type != "EquipmentSeal", "NotFoundEquipmentSeal");
        var seal = tables["EquipmentSealInfo"][stack.Index];
        Refusal.If(seal.Int("EquipmentSlotType") != stat.Int("EquipmentSlot"), "InvalidEquipmentSeal");
        Refusal.If(seal.Text("SealColor") != colours[slot], "MismatchEquipmentSealColor");
        var type = seal.Text("SealType");
        var seals = piece.Seals.Select(one => one!.AsObject()).ToList();
        // A type may sit on a piece only once. The chosen slot is left out of the test, since
        // Reclamate needs the same type there.
        Refusal.If(seals.Any(one => SlotOf(one) != slot && TypeOf(one) == type), "DuplicatedEquipmentSealType");
        var held = seals.Find(one => SlotOf(one) == slot);
        var most = tables["EquipmentSealTypeInfo"][type].Number("MaxStatValue");
        // Put needs an empty slot, Reclamate a seal of the same type, and Change a seal of another
        // type.
        Refusal.If(
            way switch
            {
                Way.Put => held is not null,
                Way.Reclamate => held is null || TypeOf(held) != type,
                _ => held is null || TypeOf(held) == type,
            },
            "InvalidEquipmentSealAction"
        );
        // Only Reclamate builds on the old value; Change starts from 0, so what the replaced seal
        // had is lost.
        var now = way == Way.Reclamate ? ValueOf(held!) : 0;
        // Refused before payment, because a full seal could gain nothing.
        Refusal.If(way == Way.Reclamate && now >= most, "AlreadyMaxEquipmentSealValue");

        var config = tables["HeroConfigInfo"];
        player.Take(Goods.Of(Currency.Gold, config.Value<int>(PriceOf(way))));
        player.Take(new Goods("EquipmentSeal", stack.Index));
        var jackpot = call.Random.NextDouble() < config.Value<double>("EquipmentSealJackpotProbability");
        // With 4 held, a stat value of 1.5 and a jackpot, the sum is 7, and a maximum of 6 cuts it
        // to 6; the answer still reports the jackpot. Rounding to six places keeps binary
        // fractions from piling up, as in 0.1 + 0.2.
        var value = Math.Min(most, Math.Round(now + seal.Number("StatValue") * (jackpot ? 2 : 1), 6));
        if (held is not null)
            seals.Remove(held);
        seals.Add(
            new JsonObject
            {
                ["Slot"] = slot,
                ["Type"] = type,
                ["Value"] = value,
            }
        );
        // Sorted by slot, since the new seal was added at the end. The copies are needed because a
        // JSON node can have only one parent, and the kept seals may still belong to the old
        // collection.
        piece.Seals = [.. seals.OrderBy(SlotOf).Select(one => one.DeepClone())];
        return new { Jackpot = jackpot };
    }

    static string PriceOf(Way way) =>
        way switch
        {
            Way.Put => "GoldCostWhenEquipmentSealEquip",
            Way.Reclamate => "GoldCostWhenEquipmentSealRefine",
            _ => "GoldCostWhenEquipmentSealConvert",
        };

    static int SlotOf(JsonObject seal) => seal["Slot"]!.GetValue<int>();

    static string TypeOf(JsonObject seal) => seal["Type"]!.GetValue<string>();

    static double ValueOf(JsonObject seal) => seal["Value"]!.GetValue<double>();
}
