namespace Verdanel.LocalWorld;

/// <summary>Raising a piece's transcendence grade, and so its level cap, by spending another piece of its kind.</summary>
sealed class EquipmentTranscend : Feature
{
    public override void Map(Routes routes) => routes.Post("/user/equipment/transcend", Transcend);

    static void Transcend(Call call)
    {
        var (player, tables) = (call.Player, call.Tables);
        var piece = player.Belongings.Equipments[call.Request.Text("EquipmentId")];
        Refusal.If(
            piece.TranscendenceGrade >= EquipmentPieces.HighestGrade(tables, piece),
            "AlreadyMaxTranscendenceGrade"
        );
        var material = EquipmentPieces.Materials(player, piece, [call.Request.Text("VictimEquipmentId")])[0];
        Refusal.If(material.Index != piece.Index, "InvalidVictimEquipment");
        player.Belongings.Equipments.Remove(material);
        piece.TranscendenceGrade++;
    }
}
