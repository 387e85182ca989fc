namespace Verdanel.LocalWorld;

/// <summary>
/// The twin bonus of a summon: each hero drawn more than once, at one evolve grade, earns the row of
/// SummonTempleTwinRewardInfo keyed by its rarity, its grade and how many came; a count without a row earns nothing.
/// </summary>
static class TwinRewards
{
    public sealed record Twin(string Index, List<Goods> Rewards);

    public static List<Twin> Of(WorldTables tables, IEnumerable<Goods> drawn) =>
        [
            .. from hero in drawn
            where hero.Type == "Hero"
            group hero by hero.Index into equal
            where equal.Count() > 1
            let grade = tables["HeroEvolveInfo"][equal.Key]
            let rarity = tables["HeroInfo"][grade.Text("HeroIndex")].Text("Rarity")
            let row = tables["SummonTempleTwinRewardInfo"].Find($"{rarity}_{grade.Int("EvolveGrade")}_{equal.Count()}")
            where row is not null
            select new Twin(row.Key, row.List<Goods>("Rewards")),
        ];
}
