using System.Globalization;

namespace Verdanel.LocalWorld;

/// <summary>
/// The summon temple's events (SummonTempleEventInfo) and bonus periods (SummonTempleBonusInfo): each runs for its
/// "FestivalDays" from its "FestivalStartDay" of every four weeks, counted from a Monday. The next cycle's are listed
/// too, so that the temple can tell which event comes next.
/// </summary>
sealed class SummonTempleCalendar : TimeEventSource
{
    public override IEnumerable<object> Events(Call call)
    {
        var thisCycle = call.ThisCycle();
        foreach (var cycle in new[] { thisCycle, thisCycle.AddDays(WorldCalendar.CycleDays) })
        {
            foreach (var row in call.Tables["SummonTempleEventInfo"].Rows)
                yield return Within(
                    cycle,
                    row,
                    "SummonTemple",
                    new { SummonTempleType = row.Text("SummonTempleType"), SummonTempleEventIndex = row.Key }
                );
            foreach (var row in call.Tables["SummonTempleBonusInfo"].Rows)
                yield return Within(
                    cycle,
                    row,
                    row.Text("What"),
                    new
                    {
                        Multiplier = row.Int("Multiplier"),
                        Mileage = row.Flag("Mileage"),
                        EquipmentMileage = row.Flag("EquipmentMileage"),
                    }
                );
        }
    }

    static object Within(DateTime cycle, Row row, string what, object customParams)
    {
        var start = cycle.AddDays(row.Int("FestivalStartDay"));
        return TimeEvents.Between(
            $"{what}_{row.Key}_{start.ToString("yyyyMMdd", CultureInfo.InvariantCulture)}",
            what,
            start,
            start.AddDays(row.Int("FestivalDays")),
            customParams
        );
    }

    /// <summary>The multiplier of the bonus of that kind that runs now for a kind of mileage; 1 when none runs.</summary>
    public static int Multiplier(Call call, string what, string mileageKind) =>
        TimeEvents.Running(call, what).FirstOrDefault(bonus => (bool?)bonus["CustomParams"]?[mileageKind] == true)
            is { } running
            ? (int)running["CustomParams"]!["Multiplier"]!
            : 1;
}
