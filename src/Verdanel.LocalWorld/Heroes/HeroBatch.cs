namespace Verdanel.LocalWorld;

/// <summary>
/// What the roster does to many heroes at once: protect, unprotect, take off equipment, extract and reinforce with books.
/// Each request names its heroes by id, and is refused whole when any of them may not take part.
/// </summary>
sealed class HeroBatch : Feature
{
    public override void Map(Routes routes)
    {
        routes.Post("/user/hero/protect-all", call => SetProtected(call, true));
        routes.Post("/user/hero/unprotect-all", call => SetProtected(call, false));
        routes.Post("/user/hero/equipment/take-off-all", TakeOffAll);
        routes.Post("/user/hero/extract-all", ExtractAll);
        routes.Post("/user/hero/reinforce-all", ReinforceAll);
    }

    static void SetProtected(Call call, bool isProtected)
    {
        foreach (var hero in Named(call))
            HeroVictims.Touch(call, hero).Protected = isProtected;
    }

    /// <summary>Each worn piece costs gold by its grade, and goes back to the inventory.</summary>
    static object TakeOffAll(Call call)
    {
        var (player, heroes) = (call.Player, Named(call));
        var (pieces, gold) = (0, 0);
        foreach (var hero in heroes.Where(Wears))
        {
            foreach (var id in hero.EquipmentIds.Where(id => id.Length > 0))
            {
                gold += EquipmentPieces.TakeOffCost(call.Tables, player.Belongings.Equipments[id]).Count;
                pieces++;
            }
            HeroVictims.Touch(call, hero).EquipmentIds = [.. hero.EquipmentIds.Select(_ => "")];
        }
        Refusal.If(pieces == 0, "NotFoundEquipment");
        player.Take(Goods.Of(Currency.Gold, gold));
        return new { TakenOffCount = pieces };
    }

    /// <summary>Heroes given up for their grade's rewards. Protected and busy heroes stay, and so does the last one.</summary>
    static object ExtractAll(Call call)
    {
        var heroes = Named(call);
        Refusal.If(heroes.Count >= call.Player.Belongings.Heroes.Count, "UnableToExtractAllHero");
        return new { Rewards = HeroSafekeeping.LetGo(call, heroes) };
    }

    /// <summary>Books spent on heroes below their highest level; each hero's books are the player's own stacks.</summary>
    static void ReinforceAll(Call call)
    {
        var player = call.Player;
        var plans = call.Request.Get<Reinforcement[]>("HeroReinforcements");
        Refusal.If(plans.Length == 0, "InvalidHeroes");
        Refusal.If(plans.DistinctBy(plan => plan.HeroId).Count() < plans.Length, "InvalidHeroes");
        // Heroes share the stacks, so a stack must hold what all of them take.
        foreach (var use in plans.SelectMany(plan => plan.VictimExpBooks).GroupBy(use => use.Id))
            Refusal.If(
                player.Belongings.Products.Find(product => product.Id == use.Key) is { } stack
                    && stack.Count < use.Sum(one => (long)one.Count),
                "NotEnoughExpBook"
            );
        foreach (var plan in plans)
        {
            var hero = player.Belongings.Heroes[plan.HeroId];
            Refusal.If(hero.Level >= HeroLevels.HighestLevel(call.Tables, hero), "AlreadyMaxLevel");
            Refusal.If(plan.VictimExpBooks.Length == 0, "InvalidExpBook");
            HeroLevels.AddExp(
                player,
                HeroVictims.Touch(call, hero),
                HeroReinforce.SpendBooks(player, call.Tables, plan.VictimExpBooks)
            );
        }
    }

    /// <summary>The heroes of "HeroIds", each the player's and each once.</summary>
    static List<OwnedHero> Named(Call call)
    {
        var ids = call.Request.Get<string[]>("HeroIds");
        Refusal.If(ids.Length == 0 || ids.Distinct().Count() < ids.Length, "InvalidHeroes");
        return [.. ids.Select(id => call.Player.Belongings.Heroes[id])];
    }

    static bool Wears(OwnedHero hero) => hero.EquipmentIds.Any(id => id.Length > 0);

    sealed record Reinforcement(string HeroId, HeroReinforce.ExpBookUse[] VictimExpBooks);
}
