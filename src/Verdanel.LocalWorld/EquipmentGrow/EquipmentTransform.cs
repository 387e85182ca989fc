/*
 * Turns a legendary piece into another of the same set by checking rarity, wearer and target, then
 * taking ancient gems and rewriting the piece's Index. The piece stays the same object, so what is
 * stored on it besides the Index is left as it was.
 */
namespace Verdanel.LocalWorld;

/// <summary>Turning a legendary piece that nobody wears into another piece of its set, for ancient gems.</summary>
sealed class EquipmentTransform : Feature
{
    public override void Map(Routes routes) => routes.Post("/user/equipment/transform", Transform);

    static void Transform(Call call)
    {
        var (player, tables) = (call.Player, call.Tables);
        var piece = player.Belongings.Equipments[call.Request.Text("EquipmentId")];
        Refusal.If(EquipmentPieces.StatRow(tables, piece).Text("Rarity") != "Legend", "UnableToTransformEquipment");
        Refusal.If(EquipmentPieces.IsWorn(player, piece), "UnableToTransformEquippedEquipment");
        var group = tables["EquipmentInfo"][piece.Index].Text("SetGroupIndex");
        var target = tables["EquipmentInfo"].Find(call.Request.Text("TargetEquipmentIndex"));
        // The empty group is refused by itself, since two pieces without a set would otherwise
        // count as sharing one.
        Refusal.If(
            target is null || group == "" || target.Key == piece.Index || target.Text("SetGroupIndex") != group,
            "InvalidTargetEquipment"
        );
        player.Take(Goods.Of(Currency.AncientGem, tables.UserConfig.Value<int>("EquipmentTransformAncientGemCost")));
        piece.Index = target.Key;
    }
}
