namespace Verdanel.Client.Modes;

/// <summary>Which point reward of an episode's difficulty comes next, and how the whole list is shown.</summary>
public static class EpisodePointRewards
{
    /// <param name="rewards">The difficulty's rewards by ascending required points.</param>
    /// <param name="points">The points earned.</param>
    /// <param name="used">The points up to which rewards have been taken.</param>
    /// <returns>The next reward, or nothing when all are taken; whether it can be taken now; and the points of the last one taken.</returns>
    public static (JSONNode? Next, bool CanReceive, int Last) GetNextRewardsInfo(
        IReadOnlyList<JSONNode> rewards,
        int points,
        int used
    )
    {
        var last = 0;
        foreach (var reward in rewards)
        {
            var required = reward["RequirePoint"].AsInt;
            if (required > used)
                return (reward, points >= required, last);
            last = required;
        }
        return (null, false, last);
    }

    /// <summary>The share of the way from the last reward to the next, from 0 to 1; full when none is left.</summary>
    public static float Progress(int points, int last, int next) =>
        next <= last ? 1 : Math.Clamp((points - last) / (float)(next - last), 0, 1);

    /// <summary>
    /// The rewards still to take in ascending order, then those taken, dimmed. When every one has been taken, all
    /// are dimmed and stay in ascending order.
    /// </summary>
    public static List<(JSONNode Reward, bool IsDimmed)> ListOrder(IReadOnlyList<JSONNode> rewards, int used)
    {
        var waiting = rewards.Where(reward => reward["RequirePoint"].AsInt > used).ToList();
        var taken = rewards.Where(reward => reward["RequirePoint"].AsInt <= used).ToList();
        return [.. waiting.Select(reward => (reward, false)), .. taken.Select(reward => (reward, true))];
    }
}
