/*
 * Turns a box's row into the goods on offer, from its hero rules or else its product group, as
 * lazy queries that filter anew on each enumeration.
 */
namespace Verdanel.LocalWorld;

/// <summary>What a player may take from a select box: a group's selectable products, or the heroes that pass its filters.</summary>
static class SelectBox
{
    public static IEnumerable<Goods> Choices(WorldTables tables, string boxIndex)
    {
        if (tables["SelectBoxInfo"].Find(boxIndex) is not { } box)
            return [];
        var rules = box.List<HeroRule>("InterruptRewards");
        // Any rule at all rules out the product group, so a box whose rules are all of other types
        // offers nothing.
        if (rules.Count > 0)
            return rules.Where(rule => rule.Type == "Hero").SelectMany(rule => Heroes(tables, rule));
        return from product in tables["SelectBoxProductInfo"].Rows
            where product.Text("SelectBoxGroup") == box.Text("SelectBoxGroup") && product.Flag("Selectable")
            select new Goods(product.Text("ProductType"), product.Text("ProductIndex"), product.Int("ProductCount"));
    }

    /// <summary>
    /// Each passing hero yields one choice per listed grade: key 101 with grades 3 and 4 gives
    /// 101_3 and 101_4.
    /// </summary>
    static IEnumerable<Goods> Heroes(WorldTables tables, HeroRule rule) =>
        from hero in tables["HeroInfo"].Rows
        where rule.UnselectableRewardType?.Contains(hero.Text("RewardType")) != true
        where Passes(rule.Filter.RewardType, hero.Text("RewardType")) && Passes(rule.Filter.Rarity, hero.Text("Rarity"))
        from grade in rule.Filter.EvolveGrade
        select new Goods("Hero", $"{hero.Key}_{grade}");

    /// <summary>
    /// A null list lets every value through; an empty one lets none.
    /// </summary>
    static bool Passes(List<string>? allowed, string value) => allowed is null || allowed.Contains(value);

    sealed record HeroRule(string Type, HeroFilter Filter, List<string>? UnselectableRewardType);

    sealed record HeroFilter(List<string>? RewardType, List<string>? Rarity, List<int> EvolveGrade);
}
