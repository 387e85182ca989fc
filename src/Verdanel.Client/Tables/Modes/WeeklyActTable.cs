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

    public List<DayOfWeek> GetOpenDays(string act) => openDays[act];
}
