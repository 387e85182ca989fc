namespace Verdanel.Client.Heroes;

/// <summary>Which of a rebirth offer's lists of hero groups a week shows: the weeks take them in turn.</summary>
public static class RebornRules
{
    public static JSONNode WeekEntries(JSONNode heroRebornInfo, int weekNumber)
    {
        var weeks = heroRebornInfo["RebornGroups"];
        return weeks.Count == 0 ? new JSONArray() : weeks[Mod(weekNumber, weeks.Count)];
    }

    public static int CurrentWeek => MyAccountInfo.Instance.SystemData.Value.Peek("WeekNumber").AsInt;

    /// <summary>The width of each of so many items that share a row, with the gaps between them.</summary>
    public static float CellWidth(float rowWidth, int count, float spacing) =>
        count <= 0 ? rowWidth : (rowWidth - (count - 1) * spacing) / count;

    static int Mod(int value, int count) => ((value % count) + count) % count;
}
