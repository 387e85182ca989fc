namespace Verdanel.Client;

/// <summary>The days of a programme for new players, in order, each with its reward.</summary>
public abstract class NewbieDayRewardTable(string tableName) : TableInfoBase(tableName)
{
    int? lastDay;

    public int GetLastDay() => lastDay ??= Rows.LastOrDefault(JSONNode.Missing)["Day"].AsInt;
}
