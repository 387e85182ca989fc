using System.Text.Json.Serialization;

namespace Verdanel.LocalWorld;

/// <summary>How far the player has come in each act of the time rift, and the day's victories there.</summary>
public sealed class TimeRiftClears : AccountState
{
    public List<TimeRiftActClear> ActClears { get; set; } = [];

    /// <summary>The act's record; an act never played has none until it is.</summary>
    public TimeRiftActClear Of(string act)
    {
        if (ActClears.Find(record => record.Act == act) is { } known)
            return known;
        var record = new TimeRiftActClear { Act = act };
        ActClears.Add(record);
        return record;
    }

    protected internal override JsonObject Show() => new() { ["TimeRift"] = base.Show() };

    protected internal override void OnNewDay(Player player)
    {
        foreach (var record in ActClears)
            record.TurnDay();
    }
}

/// <summary>An act's record: the act as its table's key, the highest step won, and the day's wins and resets.</summary>
public sealed class TimeRiftActClear : DailyWins
{
    public string Act { get; init; } = "";
    public int ClearedStep { get; set; }

    /// <summary>The step that opens next; at the day's limit only it may still be fought.</summary>
    [JsonIgnore]
    public int NextStep => ClearedStep + 1;
}
