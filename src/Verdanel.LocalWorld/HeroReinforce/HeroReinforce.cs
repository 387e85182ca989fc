namespace Verdanel.LocalWorld;

/// <summary>
/// Raising one hero's level: with experience books, with magic gems for a random number of levels, and, for a hero at
/// its highest grade and level, raising the level cap with its role's essence and gold, one transcendence grade a time.
/// </summary>
sealed class HeroReinforce : Feature
{
    public override void Map(Routes routes)
    {
        routes.Post("/user/hero/reinforce", Reinforce);
        routes.Post("/user/hero/random-reinforce", RandomReinforce);
        routes.Post("/user/hero/max-level-up", MaxLevelUp);
    }

    static void Reinforce(Call call)
    {
        var (player, tables) = (call.Player, call.Tables);
        var hero = player.Belongings.Heroes[call.Request.Text("HeroId")];
        var uses = call.Request.Get<ExpBookUse[]>("VictimExpBooks");
        Refusal.If(hero.Level >= HeroLevels.HighestLevel(tables, hero), "AlreadyMaxLevel");
        Refusal.If(uses.Length == 0 || uses.DistinctBy(use => use.Id).Count() < uses.Length, "InvalidExpBook");
        HeroLevels.AddExp(player, HeroVictims.Touch(call, hero), SpendBooks(player, tables, uses));
    }

    /// <summary>Takes the books from the player's own stacks, and gives the experience that they hold.</summary>
    public static int SpendBooks(Player player, WorldTables tables, IEnumerable<ExpBookUse> uses)
    {
        var exp = 0L;
        foreach (var (id, count) in uses)
        {
            Refusal.If(count <= 0, "InvalidCount");
            var stack =
                player.Belongings.Products.Find(product => product.Id == id && product.Type == "ExpBook")
                ?? throw new Refusal("NotFoundExpBook");
            exp += (long)tables["ExpBookInfo"][stack.Index].Int("ExpAmount") * count;
            player.Take(new Goods("ExpBook", stack.Index, count));
        }
        return (int)Math.Min(exp, int.MaxValue);
    }

    /// <summary>A hero that has spent transcendence on its cap is past buying levels.</summary>
    static void RandomReinforce(Call call)
    {
        var (player, tables) = (call.Player, call.Tables);
        var hero = player.Belongings.Heroes[call.Request.Text("HeroId")];
        Refusal.If(hero.UsedTranscendenceGrade > 0, "NotAllowedRandomLevelUp");
        var highest = HeroLevels.HighestLevel(tables, hero);
        Refusal.If(hero.Level >= highest, "AlreadyMaxLevel");
        var row = tables["HeroRandomLevelUpInfo"].Find(hero.EvolveGrade) ?? throw new Refusal("NotFoundRandomLevelUp");
        var price = tables["MagicGemCostInfo"][row.Text("MagicGemCostIndex")].Int("MagicGemCost");
        player.Take(Goods.Of(Currency.MagicGem, price));
        var results = row.List<LevelUpResult>("RandomLevelUpResults");
        var drawn = call.Random.Pick(results, result => result.Weight);
        // The experience toward the next level stays, as far as the new level leaves room for it.
        HeroLevels.AddExp(player, HeroVictims.Touch(call, hero), 0, drawn.LevelUp);
    }

    static void MaxLevelUp(Call call)
    {
        var (player, tables) = (call.Player, call.Tables);
        var hero = player.Belongings.Heroes[call.Request.Text("HeroId")];
        var kind = tables["HeroInfo"][hero.Index];
        Refusal.If(hero.EvolveGrade < kind.Int("MaxEvolveGrade"), "NotMaxEvolveGrade");
        Refusal.If(hero.Level < HeroLevels.HighestLevel(tables, hero), "NotMaxLevel");
        Refusal.If(tables["HeroTranscendenceInfo"].Find(hero.UsedTranscendenceGrade + 1) is null, "AlreadyMaxLevelUp");
        Refusal.If(hero.UsedTranscendenceGrade >= hero.TranscendenceGrade, "RequireHeroTranscendence");
        var used = hero.UsedTranscendenceGrade;
        var essences = tables["HeroConfigInfo"]
            .Value<Dictionary<string, string>>("MaxLevelUpMaterialIndexWhenMaxLevelUpByHeroRoleType");
        player.Take(
            new Goods(
                "MaxLevelUpMaterial",
                essences[kind.Text("RoleType")],
                HeroVictims.Setting<int>(call, "RequiredMaxLevelUpMaterialCountByMaxLevelUpGrade", used)
            ),
            Goods.Of(Currency.Gold, HeroVictims.Setting<int>(call, "GoldCostWhenMaxLevelUpByMaxLevelUpGrade", used))
        );
        HeroVictims.Touch(call, hero).UsedTranscendenceGrade = used + 1;
    }

    public sealed record ExpBookUse(string Id, int Count);

    sealed record LevelUpResult(int LevelUp, double Weight);
}
