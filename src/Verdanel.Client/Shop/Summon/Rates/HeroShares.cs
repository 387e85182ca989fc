using System.Globalization;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Shop;

/// <summary>
/// The chances of the heroes that a box's interrupt rewards can give, by rarity and evolve grade: each collected key
/// starts at 1 and is weighed by the configuration and by its entries' factors, all in single precision.
/// </summary>
public static class HeroShares
{
    const int Grades = 6;

    /// <summary>Every rarity with every grade, in the rarities' order: Common_1 ... Legend_6.</summary>
    public static IEnumerable<string> CandidateKeys =>
        from rarity in Enum.GetNames<HeroRarityType>()
        from grade in Enumerable.Range(1, Grades)
        select string.Format(CultureInfo.InvariantCulture, "{0}_{1}", rarity, grade);

    /// <summary>The keys in the order that they were first collected, each with its share of the whole.</summary>
    public static List<(string Key, float Share)> Of(
        JSONNode interruptRewards,
        JSONNode rarityWeights,
        JSONNode gradeWeights
    )
    {
        List<string> order = [];
        Dictionary<string, float> weights = [];
        var heroes = interruptRewards.Childs.Where(entry => entry["Type"].Value == "Hero").ToList();
        foreach (var entry in heroes)
        foreach (var key in Collected(entry["Filter"]))
            if (weights.TryAdd(key, 1))
                order.Add(key);

        MultiplyByRarity(weights, rarityWeights);
        MultiplyByGrade(weights, gradeWeights);
        foreach (var entry in heroes)
        {
            if (entry["DropWeight"].Exists)
                foreach (var key in order)
                    weights[key] *= entry["DropWeight"].AsFloat;
            MultiplyByRarity(weights, entry["WeightMultiplier"]["Rarity"]);
            MultiplyByGrade(weights, entry["WeightMultiplier"]["EvolveGrade"]);
        }

        var sum = 0f;
        foreach (var key in order)
            sum += weights[key];
        return [.. order.Select(key => (key, sum > 0 ? weights[key] / sum : 0f))];
    }

    /// <summary>The candidates that an entry's filter keeps; without a filter, all of them.</summary>
    static IEnumerable<string> Collected(JSONNode filter) =>
        CandidateKeys
            .Where(key =>
                !filter["Rarity"].Exists
                || filter["Rarity"].Childs.Any(rarity => key.StartsWith(rarity.Value, StringComparison.Ordinal))
            )
            .Where(key =>
                !filter["EvolveGrade"].Exists
                || filter["EvolveGrade"].Childs.Any(grade => key.EndsWith("_" + grade.Value, StringComparison.Ordinal))
            );

    static void MultiplyByRarity(Dictionary<string, float> weights, JSONNode factors)
    {
        foreach (var name in factors.Keys)
        foreach (var key in weights.Keys.Where(key => key.StartsWith(name, StringComparison.Ordinal)).ToList())
            weights[key] *= factors[name].AsFloat;
    }

    static void MultiplyByGrade(Dictionary<string, float> weights, JSONNode factors)
    {
        foreach (var grade in factors.Keys)
        foreach (var key in weights.Keys.Where(key => key.EndsWith("_" + grade, StringComparison.Ordinal)).ToList())
            weights[key] *= factors[grade].AsFloat;
    }

    /// <summary>A table's chance as a percentage, computed in double precision and shown to 15 digits.</summary>
    public static string PercentOf(double probability) =>
        (probability * 100).ToString("G15", CultureInfo.CurrentCulture) + "%";

    /// <summary>A computed share as a percentage, in single precision and shown to 7 digits.</summary>
    public static string PercentOf(float share) => (share * 100f).ToString("G7", CultureInfo.CurrentCulture) + "%";

    /// <summary>
    /// A line for each rarity that has a collected key: how many heroes of it, of the reward types that the first
    /// entry's filter lists, can come.
    /// </summary>
    public static string Description(IEnumerable<string> keys, JSONNode interruptRewards, IEnumerable<JSONNode> heroes)
    {
        var rewardTypes = interruptRewards[0]["Filter"]["RewardType"].Childs.Select(type => type.Value).ToHashSet();
        var heroRows = heroes.ToList();
        return string.Join(
            "\n",
            from rarity in Enum.GetNames<HeroRarityType>()
            where keys.Any(key => key.StartsWith(rarity, StringComparison.Ordinal))
            let count = heroRows.Count(hero =>
                hero["Rarity"].Value == rarity
                && hero["UnitType"].Value == "Hero"
                && rewardTypes.Contains(hero["RewardType"].Value)
            )
            select CustomText.translateTextWithParams("{ProbabilityInterruptRewardDesc_" + rarity + "}", count)
        );
    }
}
