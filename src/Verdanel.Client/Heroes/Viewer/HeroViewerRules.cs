namespace Verdanel.Client.Heroes;

/// <summary>The viewer's rules that need no screen: browsing a list of heroes, and whether a collection reward waits.</summary>
public static class HeroViewerRules
{
    /// <summary>The hero before the shown one, the last from the first; from a hero not in the list, the last.</summary>
    public static string? Previous(IReadOnlyList<string> entries, string? shown)
    {
        if (entries.Count == 0)
            return shown;
        var p = Position(entries, shown);
        return entries[(p == 0 ? entries.Count : p) - 1];
    }

    /// <summary>The hero after the shown one, the first from the last; from a hero not in the list, the second.</summary>
    public static string? Next(IReadOnlyList<string> entries, string? shown)
    {
        if (entries.Count == 0)
            return shown;
        var p = Position(entries, shown);
        return p + 1 == entries.Count ? entries[0] : entries[p + 1];
    }

    // The last place of the hero, or 0 when it is not there.
    static int Position(IReadOnlyList<string> entries, string? shown)
    {
        for (var i = entries.Count - 1; i >= 0; i--)
            if (entries[i] == shown)
                return i;
        return 0;
    }

    /// <summary>Whether the hero has been collected at a grade of its range more times than it has been rewarded.</summary>
    public static bool HasReadyCollectionReward(
        string heroIndex,
        JSONNode heroRow,
        IReadOnlyDictionary<string, JSONNode> collection
    )
    {
        for (var grade = heroRow["MinEvolveGradeForClient"].AsInt; grade <= heroRow["MaxEvolveGrade"].AsInt; grade++)
            if (
                collection.TryGetValue($"{heroIndex}_{grade}", out var record)
                && record["UsedCount"].AsInt < record["Count"].AsInt
            )
                return true;
        return false;
    }

    /// <summary>
    /// A grade's row: whether a reward is owed now, and whether it is still the first one, which it is until one has
    /// been received. A grade never collected owes nothing and shows its first reward.
    /// </summary>
    public static (bool Ready, bool First) RewardOf(IReadOnlyDictionary<string, JSONNode> collection, string key) =>
        collection.TryGetValue(key, out var record)
            ? (record["UsedCount"].AsInt < record["Count"].AsInt, record["UsedCount"].AsInt < 1)
            : (false, true);
}
