namespace Verdanel.LocalWorld;

/// <summary>
/// Locking heroes against being spent, and letting one go for the rewards of its grade. A hero that is locked, that
/// fights a run in the background, or that is the player's last cannot be let go.
/// </summary>
sealed class HeroSafekeeping : Feature
{
    public override void Map(Routes routes)
    {
        routes.Post("/user/hero/protect", call => Protect(call, [call.Request.Text("HeroId")], true));
        routes.Post("/user/hero/unprotect", call => Protect(call, [call.Request.Text("HeroId")], false));
        routes.Post("/user/hero/extract", Extract);
    }

    static object Protect(Call call, string[] heroIds, bool protect)
    {
        var heroes = call.Player.Belongings.Heroes;
        foreach (var id in heroIds)
        {
            var hero = heroes[id];
            hero.Protected = protect;
            hero.UpdatedAt = call.Now;
        }
        return new { };
    }

    static object Extract(Call call)
    {
        var hero = call.Player.Belongings.Heroes[call.Request.Text("HeroId")];
        return new { Rewards = LetGo(call, [hero]) };
    }

    /// <summary>Takes the heroes, and their gear off them, and grants the rewards of each one's grade.</summary>
    public static List<Goods> LetGo(Call call, IReadOnlyCollection<OwnedHero> heroes)
    {
        var rewards = heroes
            .SelectMany(hero =>
                call.Tables["HeroEvolveInfo"][$"{hero.Index}_{hero.EvolveGrade}"].List<Goods>("ExtractionRewards")
            )
            .ToList();
        HeroVictims.Spend(call, heroes);
        return call.Player.Grant(rewards);
    }

    public static bool IsBusy(Player player, OwnedHero hero) => HeroVictims.BusyHeroIds(player).Contains(hero.Id);
}
