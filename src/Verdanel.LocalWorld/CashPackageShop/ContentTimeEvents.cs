namespace Verdanel.LocalWorld;

/// <summary>
/// The time events that content names in <c>TimeEventInfo</c>, such as the package shop's sales, recommendations and
/// package events, and the ordinary shop's weekend sales. "Period" Week runs from the start of this week (Monday) to
/// the next, or, with "StartDay" (0 for Monday) and "Days", for those days of every week; Day from today's start to
/// tomorrow's; anything else for good.
/// </summary>
sealed class ContentTimeEvents : TimeEventSource
{
    public override IEnumerable<object> Events(Call call) =>
        call.Tables["TimeEventInfo"].Rows.Select(row => Of(row, call));

    static object Of(Row row, Call call)
    {
        var customParams = row.Get<JsonObject>("CustomParams") ?? [];
        return row.Text("Period") switch
        {
            "Week" => TimeEvents.Between(
                row.Key,
                row.Text("What"),
                call.ThisWeek().AddDays(row.Int("StartDay")),
                call.ThisWeek().AddDays(row.Int("StartDay") + (row.Int("Days") is > 0 and var days ? days : 7)),
                customParams
            ),
            "Day" => TimeEvents.Between(row.Key, row.Text("What"), call.Today, call.Today.AddDays(1), customParams),
            _ => TimeEvents.Always(row.Key, row.Text("What"), customParams),
        };
    }
}
