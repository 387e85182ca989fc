namespace Verdanel.Client.Guild;

/// <summary>How the guild's reward gauges fill: one equal segment between each pair of neighbouring thresholds.</summary>
public static class GuildRewardRules
{
    /// <summary>A gauge laid out: its fill from 0 to 1, each milestone's distance from the start, and the one reached.</summary>
    public sealed record Gauge(float Fill, int[] Positions, int? Selected);

    /// <summary>
    /// The daily attendance gauge: a threshold equal to the one before adds no segment and is never highlighted.
    /// </summary>
    public static Gauge Daily(IReadOnlyList<int> thresholds, int count, float width) =>
        Build(thresholds, count, width, weekly: false);

    /// <summary>
    /// The weekly cooperation gauge: a segment more than the daily one, each milestone one step further along, and a
    /// threshold equal to the one before counts as reached.
    /// </summary>
    public static Gauge Weekly(IReadOnlyList<int> thresholds, int points, float width) =>
        Build(thresholds, points, width, weekly: true);

    static Gauge Build(IReadOnlyList<int> thresholds, int value, float width, bool weekly)
    {
        var k = thresholds.Count;
        var segments = weekly ? k : k - 1;
        var step = segments <= 0 ? 0 : (int)width / segments;
        var (prev, fill, selected) = (0, 0f, (int?)null);
        var positions = new int[k];
        for (var i = 0; i < k; i++)
        {
            var g = thresholds[i];
            if (weekly || g != prev)
            {
                if (value - prev >= g - prev)
                {
                    selected = i;
                    fill += 1;
                }
                else if (value - prev > 0)
                    fill += (float)(value - prev) / (g - prev);
            }
            positions[i] = (weekly ? i + 1 : i) * step;
            prev = g;
        }
        return new(segments <= 0 ? 0 : fill / segments, positions, selected);
    }

    /// <summary>The reward that a milestone shows: the first of its row that is not magic gems.</summary>
    public static JSONNode? ShownReward(JSONNode row) =>
        row["Rewards"].Childs.FirstOrDefault(reward => reward["Type"].Value != nameof(MyEnum.CurrencyType.MagicGem));
}
