/*
 * Rolls a piece's random options again after Rollable has found the piece, refused one without
 * options and taken the gems. The two routes differ in the price they name and in what they roll:
 * RefreshOptions passes on only the number of options, while RefreshValues passes the options
 * themselves. RefreshValues also builds its own answer, with the piece moved to the front of the
 * changes.
 */
using System.Text.Json.Nodes;

namespace Verdanel.LocalWorld;

/// <summary>Rolling a piece's random options again for magic gems: their kinds and values, or their values alone.</summary>
sealed class EquipmentOptions : Feature
{
    public override void Map(Routes routes)
    {
        routes.Post("/user/equipment/options/refresh", RefreshOptions);
        routes.Post("/user/equipment/option-values/refresh", RefreshValues);
    }

    static void RefreshOptions(Call call)
    {
        var piece = Rollable(call, "EquipmentOptionChangeMagicGemCost");
        piece.Options = EquipmentOptionRolls.Kinds(call, piece.Options.Count);
    }

    // The client reads the rolled piece as the first of the changed equipment.
    static object RefreshValues(Call call)
    {
        var piece = Rollable(call, "EquipmentOptionValueChangeMagicGemCost");
        piece.Options = EquipmentOptionRolls.Values(call, piece.Options);
        return new { ChangedData = WithPieceFirst(call.Player.TakeChanges(), piece.Id) };
    }

    /// <summary>
    /// Charges as well as finds, so call it once per roll and before the options are replaced.
    /// </summary>
    static OwnedEquipment Rollable(Call call, string price)
    {
        var piece = call.Player.Belongings.Equipments[call.Request.Text("EquipmentId")];
        Refusal.If(piece.Options.Count == 0, "NoEquipmentOption");
        call.Player.Take(Goods.GemCost(call.Tables, call.Tables.UserConfig.Value<string>(price)));
        return piece;
    }

    static JsonObject WithPieceFirst(JsonObject changes, string id)
    {
        if (changes["Equipments"] is not JsonArray pieces)
            return changes;
        var piece = pieces.FirstOrDefault(one => one?["Id"]?.GetValue<string>() == id);
        if (piece is not null && pieces.IndexOf(piece) > 0)
        {
            // A JSON node can have only one parent, so it must leave the array before it is
            // inserted again.
            pieces.Remove(piece);
            pieces.Insert(0, piece);
        }
        return changes;
    }
}
