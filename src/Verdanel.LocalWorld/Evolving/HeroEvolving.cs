namespace Verdanel.LocalWorld;

/// <summary>
/// Raising a hero's evolve grade, from its highest level to level 1 of the next grade, and its awakening grade once
/// it stands at its highest evolve grade. Both take the materials and gold that the hero settings name for its grade.
/// </summary>
sealed class HeroEvolving : Feature
{
    /// <summary>The level from which a hero can awaken.</summary>
    public const int AwakeningLevel = 30;

    public override void Map(Routes routes)
    {
        routes.Post("/user/hero/evolve", Evolve);
        routes.Post("/user/hero/awaken", Awaken);
    }

    static object Evolve(Call call)
    {
        var (player, settings) = (call.Player, call.Tables["HeroConfigInfo"]);
        var hero = player.Belongings.Heroes[call.Request.Text("HeroId")];
        var grade = hero.EvolveGrade;
        Refusal.If(grade >= call.Tables["HeroInfo"][hero.Index].Int("MaxEvolveGrade"), "AlreadyMaxEvolveGrade");
        Refusal.If(hero.Level < HeroLevels.HighestLevel(call.Tables, hero), "NotMaxLevel");
        var materials = settings.Value<string[][]>("RequiredEvolveMaterialsForEvolve")[grade - 1];
        player.Take([
            .. materials.Select(index => new Goods("EvolveMaterial", index)),
            Goods.Of(Currency.Gold, settings.Value<int[]>("GoldCostWhenEvolveByEvolveGrade")[grade - 1]),
        ]);
        (hero.EvolveGrade, hero.Level, hero.Exp, hero.UpdatedAt) = (grade + 1, 1, 0, call.Now);
        HeroCollections.Collect(player, hero.Index, hero.EvolveGrade);
        return new { };
    }

    static object Awaken(Call call)
    {
        var (player, settings) = (call.Player, call.Tables["HeroConfigInfo"]);
        var hero = player.Belongings.Heroes[call.Request.Text("HeroId")];
        var grade = hero.AwakeningGrade;
        var highest = settings
            .Value<int[]>("MaxHeroAwakeningGradeByEvolveGrade")
            .ElementAtOrDefault(hero.EvolveGrade - 1);
        Refusal.If(grade >= highest, "AlreadyMaxAwakeningGrade");
        Refusal.If(hero.Level < AwakeningLevel, "NotEnoughHeroLevel");
        var materials = settings.Value<Needed[][]>("RequiredAwakeningMaterialsWhenAwakening")[grade];
        player.Take([
            .. materials.Select(material => new Goods("AwakeningMaterial", material.Index, material.Count)),
            Goods.Of(Currency.Gold, settings.Value<int[]>("GoldCostWhenAwakenByAwakeningGrade")[grade]),
        ]);
        (hero.AwakeningGrade, hero.UpdatedAt) = (grade + 1, call.Now);
        return new { };
    }

    sealed record Needed(string Index, int Count);
}
