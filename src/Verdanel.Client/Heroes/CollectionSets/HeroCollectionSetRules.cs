using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Heroes;

/// <summary>The collection sets' rules that need no screen: which step a set shows, and the order of sets and heroes.</summary>
public static class HeroCollectionSetRules
{
    /// <summary>A set still open shows its next step, a completed one its last; any other status shows none.</summary>
    public static int ShownStep(HeroCollectionSetStatus status, int received) =>
        status switch
        {
            HeroCollectionSetStatus.CanReceiveReward or HeroCollectionSetStatus.NeedMoreHero => received + 1,
            HeroCollectionSetStatus.Completed => received,
            _ => 0,
        };

    /// <summary>The heroes that the collection lacks at exactly their grade come first; the order holds otherwise.</summary>
    public static List<string> AbsentFirst(IEnumerable<string> heroEvolveIndices, Func<string, bool> collected) =>
        [.. heroEvolveIndices.OrderBy(collected)];

    /// <summary>The highest step of a group.</summary>
    public static int LastStep(IEnumerable<JSONNode> rows, string groupIndex) =>
        rows.Where(row => row["GroupIndex"].Value == groupIndex).Max(row => row["SequenceInGroup"].AsInt);

    /// <summary>
    /// Claimable sets first, then those that need heroes, then the completed; within each, fewer heroes missing,
    /// then more heroes in the step, then the table's order of sorting.
    /// </summary>
    public static List<T> Order<T>(
        IEnumerable<T> sets,
        Func<T, HeroCollectionSetStatus> status,
        Func<T, int> missing,
        Func<T, int> heroes,
        Func<T, int> sortingOrder
    ) => [.. sets.OrderBy(status).ThenBy(missing).ThenByDescending(heroes).ThenBy(sortingOrder)];
}
