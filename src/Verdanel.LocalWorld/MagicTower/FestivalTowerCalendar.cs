namespace Verdanel.LocalWorld;

/// <summary>
/// When the festival tower stands: the first three weeks of every four, counted from a Monday, so that a fourth week
/// in each cycle is quiet and the festival's shop closes with it.
/// </summary>
sealed class FestivalTowerCalendar : TimeEventSource
{
    public const string Id = "EventMagicTower_Festival";
    const int CycleDays = 28;
    const int FestivalDays = 21;
    static readonly DateTime FirstCycle = new(2020, 1, 6);

    public override IEnumerable<object> Events(Call call)
    {
        var day = (int)((call.Today + call.World.ZoneOffset).Date - FirstCycle).TotalDays;
        var start = call.Today.AddDays(-(((day % CycleDays) + CycleDays) % CycleDays));
        yield return TimeEvents.Between(Id, nameof(EventMagicTower), start, start.AddDays(FestivalDays), new { });
    }
}
