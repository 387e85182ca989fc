namespace Verdanel.LocalWorld;

/// <summary>
/// A hero's costume: one of the player's costumes made for the hero's kind is put on, and taking it off leaves the
/// hero in its default look, which is no costume of the player's.
/// </summary>
sealed class HeroCostumes : Feature
{
    public override void Map(Routes routes)
    {
        routes.Post("/user/hero/costume/put", Put);
        routes.Post("/user/hero/costume/take-off", TakeOff);
    }

    static void Put(Call call)
    {
        var player = call.Player;
        var hero = player.Belongings.Heroes[call.Request.Text("HeroId")];
        var costume = player.Belongings.Costumes[call.Request.Text("CostumeId")];
        Refusal.If(call.Tables["CostumeInfo"][costume.Index].Text("HeroIndex") != hero.Index, "InvalidCostume");
        Refusal.If(hero.CostumeId == costume.Id, "AlreadyPutCostume");
        hero.CostumeId = costume.Id;
        hero.UpdatedAt = call.Now;
    }

    static void TakeOff(Call call)
    {
        var hero = call.Player.Belongings.Heroes[call.Request.Text("HeroId")];
        Refusal.If(hero.CostumeId == "" || hero.CostumeId != call.Request.Text("CostumeId"), "NotPutCostume");
        hero.CostumeId = "";
        hero.UpdatedAt = call.Now;
    }
}
