namespace Verdanel.Client.Heroes;

/// <summary>What the hero collection computes without a screen: the grades it counts and the order of its entries.</summary>
public static class HeroCollectionRules
{
    public const int MostGrades = 6;

    /// <summary>The evolve grades the collection counts for a hero, lowest first; none when the range is empty.</summary>
    public static List<int> CountedGrades(JSONNode heroInfo)
    {
        var (lowest, highest) = (heroInfo["MinEvolveGradeForClient"].AsInt, heroInfo["MaxEvolveGrade"].AsInt);
        return lowest > highest ? [] : [.. Enumerable.Range(lowest, Math.Min(highest - lowest + 1, MostGrades))];
    }

    /// <summary>
    /// The screen order: new heroes first, then those with rewards waiting, then owned ones, then the rest, each group
    /// in the order given.
    /// </summary>
    public static List<T> Order<T>(
        IEnumerable<T> entries,
        Func<T, bool> isNew,
        Func<T, bool> hasRewards,
        Func<T, bool> owned
    ) =>
        [.. entries.OrderBy(entry => !isNew(entry)).ThenBy(entry => !hasRewards(entry)).ThenBy(entry => !owned(entry))];
}
