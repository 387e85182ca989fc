namespace Verdanel.LocalWorld;

/// <summary>
/// When the festival tower stands: the first three weeks of every four, counted from a Monday, so that a fourth week
/// in each cycle is quiet and the festival's shop closes with it.
/// </summary>
sealed class FestivalTowerCalendar : TimeEventSource
{
    public const string Id = "EventMagicTower_Festival";
    const int FestivalDays = 21;

    public override IEnumerable<object> Events(Call call)
    {
        var start = call.ThisCycle();
        yield return TimeEvents.Between(Id, nameof(EventMagicTower), start, start.AddDays(FestivalDays), new { });
    }
}
