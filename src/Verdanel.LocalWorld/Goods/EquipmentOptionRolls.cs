using System.Text.Json.Nodes;

namespace Verdanel.LocalWorld;

/// <summary>
/// The random options of a piece of equipment: a new piece rolls as many as its rarity gives, and a reroll of kinds or
/// of values keeps that many.
/// </summary>
public static class EquipmentOptionRolls
{
    /// <summary>The options that a new piece of this kind is given.</summary>
    public static JsonArray ForNewPiece(Call call, string equipmentIndex)
    {
        // A kind without a stat row has no rarity, and so no options.
        var rarity = StatRowOf(call.Tables, equipmentIndex)?.Text("Rarity") ?? "";
        var counts = call.Tables.UserConfig.Find("EquipmentOptionCountByRarity")?.Get<Dictionary<string, int>>("Value");
        return Kinds(call, counts?.GetValueOrDefault(rarity) ?? 0);
    }

    /// <summary>New kinds and values, as many as before.</summary>
    public static JsonArray Kinds(Call call, int count)
    {
        var kinds = call.Tables["EquipmentOptionInfo"].Rows.ToArray();
        return
        [
            .. Enumerable
                .Range(0, kinds.Length == 0 ? 0 : count)
                .Select(_ => Roll(call, call.Random.GetItems(kinds, 1)[0])),
        ];
    }

    /// <summary>The same kinds, with new values.</summary>
    public static JsonArray Values(Call call, JsonArray options) =>
        [
            .. options.Select(option =>
                Roll(call, call.Tables["EquipmentOptionInfo"][option!["Index"]!.GetValue<string>()])
            ),
        ];

    // Between a quarter of the B rank's top and the S rank's top, in the steps that the option is shown in. A rate is
    // kept as the share itself (0.05 for 5%), as stats read it; a roll that carried the row's digits would count a
    // hundred times over.
    static JsonNode Roll(Call call, Row kind)
    {
        var (low, high) = (kind.Number("BRankValueMax") / 4, kind.Number("SRankValueMax"));
        var digits = kind.Int("DigitAfterDecimalPoint");
        var value = Math.Round(low + call.Random.NextDouble() * (high - low), digits == 0 ? 0 : digits + 2);
        return new JsonObject
        {
            ["Index"] = kind.Key,
            ["Value"] = Math.Max(value, digits == 0 ? 1 : Math.Pow(10, -digits - 2)),
        };
    }

    static Row? StatRowOf(WorldTables tables, string equipmentIndex) =>
        tables["EquipmentStatInfo"].Find(tables["EquipmentInfo"][equipmentIndex].Text("EquipmentStatIndex"));
}
