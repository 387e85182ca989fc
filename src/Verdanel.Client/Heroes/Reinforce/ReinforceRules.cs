namespace Verdanel.Client.Heroes;

/// <summary>What the reinforce tab works out without a screen: where books would take a hero, and which books to use.</summary>
public static class ReinforceRules
{
    /// <summary>The level that books reach, the share of the next level's experience that is left, and whether it is the cap.</summary>
    public readonly record struct Preview(int Level, float Fill, bool IsMaxLevel);

    /// <summary>
    /// Adds the books' experience to the hero's and spends it level by level, up to the cap. The fill is of the last
    /// level looked at; at the cap it is full.
    /// </summary>
    public static Preview Project(int level, int exp, long total, int maxLevel, Func<int, int> required)
    {
        var (pool, reached, isMax) = (total + exp, level, false);
        var need = required(reached);
        while (true)
        {
            need = required(reached);
            if (pool < need)
            {
                isMax = reached >= maxLevel;
                break;
            }
            pool -= need;
            reached++;
            isMax = reached >= maxLevel;
            if (reached >= maxLevel)
                break;
        }
        return new(reached, isMax ? 1 : (float)((double)pool / need), isMax);
    }

    /// <summary>The experience that the hero lacks to reach the cap.</summary>
    public static long NeededToMaxLevel(int level, int exp, int maxLevel, Func<int, int> required)
    {
        var need = -(long)exp;
        for (var reached = level; reached < maxLevel; reached++)
            need += required(reached);
        return need;
    }

    /// <summary>One row of books: whether the player has a stack, how many, and what one is worth.</summary>
    public readonly record struct BookRow(bool IsOwned, int Owned, int ExpAmount, int UseCount);

    /// <summary>
    /// The counts that the auto button sets: from the highest grade down, as many as the need takes, rounded down, until
    /// it is met; rows not reached keep their counts, and the lowest grade gets one more on top, if one is left.
    /// </summary>
    public static int[] AutoCounts(IReadOnlyList<BookRow> rows, long need)
    {
        var counts = rows.Select(row => row.UseCount).ToArray();
        for (var index = rows.Count - 1; index >= 0; index--)
        {
            var row = rows[index];
            if (!row.IsOwned || row.ExpAmount <= 0)
                continue;
            var use = (int)Math.Min(row.Owned, Math.Max(0, need) / row.ExpAmount);
            counts[index] = use;
            need -= (long)use * row.ExpAmount;
            if (need < 1)
                break;
        }
        if (counts.Length > 0 && counts[0] + 1 <= rows[0].Owned)
            counts[0]++;
        return counts;
    }

    /// <summary>The lowest and highest levels that bought levels can reach, within the cap.</summary>
    public static (int Low, int High) RandomLevelRange(int level, int maxLevel, IEnumerable<int> levelUps)
    {
        var (lowUp, highUp) = (99, 0);
        foreach (var up in levelUps)
            (lowUp, highUp) = (Math.Min(lowUp, up), Math.Max(highUp, up));
        return (Math.Min(level + lowUp, maxLevel), Math.Min(level + highUp, maxLevel));
    }
}
