namespace Verdanel.Client;

/// <summary>The rewards for playing a mode a number of times in one day.</summary>
public abstract class DailyParticipationRewardTable : TableInfoBase
{
    protected DailyParticipationRewardTable(string tableName)
        : base(tableName) =>
        MaxParticipationCount = Rows.Select(row => row["ParticipationCount"].AsInt).Append(0).Max();

    public int MaxParticipationCount { get; set; }
}
