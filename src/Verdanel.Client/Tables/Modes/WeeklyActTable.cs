namespace Verdanel.Client;

/// <summary>A table of acts that open on certain days of the week.</summary>
public abstract class WeeklyActTable : TableInfoBase
{
    Dictionary<string, List<DayOfWeek>> openDays = [];

    protected WeeklyActTable(string tableName)
        : base(tableName) => InitOpenDays();

    public void InitOpenDays() =>
        openDays = Rows.ToDictionary(
            row => row["Act"].Value,
            row => row["OpenDays"].Childs.Select(day => (DayOfWeek)day.AsInt).ToList()
        );

    /// <summary>The days the act is open; none for an act that the table does not name.</summary>
    public List<DayOfWeek> GetOpenDays(string act) => openDays.GetValueOrDefault(act) ?? [];
}
