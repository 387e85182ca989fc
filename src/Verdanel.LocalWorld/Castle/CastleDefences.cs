namespace Verdanel.LocalWorld;

/// <summary>The history of the attacks on the player's castle, and each attack whole for its replay.</summary>
sealed class CastleDefences : Feature
{
    public override void Map(Routes routes)
    {
        routes.Get("/castle/defence-result/list", List);
        routes.Get("/castle/defence-result/{Id}", One);
    }

    static List<JsonObject> List(Call call) =>
        [.. call.Player.State<CastleDefenceHistory>().Results.Select(CastleRivalAttacks.Summary)];

    /// <summary>A result of the player's own history, whole; its id is one segment, never a step up or aside.</summary>
    static object One(Call call)
    {
        var id = call.Request.Text("Id");
        Refusal.If(id is "." or "..", "NotFoundCastleDefenceResult");
        var result = call.Player.State<CastleDefenceHistory>().Results.Find(result => (string?)result["Id"] == id);
        Refusal.Unless(result is not null, "NotFoundCastleDefenceResult");
        return result;
    }
}
