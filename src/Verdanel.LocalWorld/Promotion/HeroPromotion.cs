namespace Verdanel.LocalWorld;

/// <summary>
/// Raising a hero's promotion grade with the materials that its row names, one of each, and gold; and the paid reset
/// to grade 0, which gives back every material that the hero's steps took.
/// </summary>
sealed class HeroPromotion : Feature
{
    public override void Map(Routes routes)
    {
        routes.Post("/user/hero/promote", Promote);
        routes.Post("/user/hero/promotion/reset", Reset);
    }

    static object Promote(Call call)
    {
        var (player, settings) = (call.Player, call.Tables["HeroConfigInfo"]);
        var hero = player.Belongings.Heroes[call.Request.Text("HeroId")];
        var grade = hero.PromotionGrade;
        var highest = settings
            .Value<int[]>("MaxHeroPromotionGradeByEvolveGrade")
            .ElementAtOrDefault(hero.EvolveGrade - 1);
        var materials = StepOf(call, hero.Index, grade);
        Refusal.If(grade >= highest || materials.Count == 0, "NotFoundNextPromotionGrade");
        var table = call.Tables["PromotionMaterialInfo"];
        Refusal.If(materials.Any(index => hero.Level < table[index].Int("RequireHeroLevel")), "NotEnoughHeroLevel");
        player.Take([
            .. materials.Select(index => new Goods("PromotionMaterial", index)),
            Goods.Of(Currency.Gold, settings.Value<int[]>("GoldCostWhenPromoteByPromotionGrade")[grade]),
        ]);
        (hero.PromotionGrade, hero.UpdatedAt) = (grade + 1, call.Now);
        return new { };
    }

    static object Reset(Call call)
    {
        var (player, settings) = (call.Player, call.Tables["HeroConfigInfo"]);
        var hero = player.Belongings.Heroes[call.Request.Text("HeroId")];
        var grade = hero.PromotionGrade;
        Refusal.If(grade <= 0, "NotPromotedHero");
        player.Take(
            Goods.Of(Currency.Gold, settings.Value<int[]>("GoldCostWhenPromotionResetByPromotionGrade")[grade - 1])
        );
        var returned = Enumerable
            .Range(0, grade)
            .SelectMany(step => StepOf(call, hero.Index, step))
            .GroupBy(index => index, StringComparer.Ordinal)
            .Select(same => new Goods("PromotionMaterial", same.Key, same.Count()))
            .ToList();
        (hero.PromotionGrade, hero.UpdatedAt) = (0, call.Now);
        return new { Rewards = player.Grant(returned) };
    }

    /// <summary>The materials that the step from <paramref name="grade"/> takes, in slot order.</summary>
    static List<string> StepOf(Call call, string heroIndex, int grade) =>
        call.Tables["HeroPromotionInfo"].Find($"{heroIndex}_{grade}")?.List<string>("PromotionMaterialIndices") ?? [];
}
