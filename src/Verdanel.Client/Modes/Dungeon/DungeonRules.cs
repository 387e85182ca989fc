namespace Verdanel.Client.Modes;

/// <summary>What the dungeon decides without a screen.</summary>
public static class DungeonRules
{
    /// <summary>A floor won before may be fought again, and the one below the deepest won; none further.</summary>
    public static bool CanPlay(int floor, int clearedFloor) => floor <= clearedFloor || floor == clearedFloor + 1;

    /// <summary>The floors listed: the table's keys in order, up to the first that names no warden.</summary>
    public static IEnumerable<string> ListedFloors(IEnumerable<(string Floor, string AiPlayerIndex)> rows) =>
        rows.TakeWhile(row => row.AiPlayerIndex.Length > 0).Select(row => row.Floor);

    /// <summary>The first of the rewards whose kind has a main order, by that order; none if none has.</summary>
    public static JSONNode? MainReward(IEnumerable<JSONNode> rewards, Func<string, int> orderOf) =>
        rewards
            .Select(reward => (reward, order: orderOf(reward["Type"].Value)))
            .Where(entry => entry.order > 0)
            .OrderBy(entry => entry.order)
            .Select(entry => entry.reward)
            .FirstOrDefault();
}
