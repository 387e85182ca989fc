namespace Verdanel.LocalWorld;

/// <summary>Each day's first visit earns the next day of a calendar: the newcomers' once, then the normal one in a loop.</summary>
sealed class Attendance : Feature
{
    public override void Map(Routes routes) =>
        routes.Post("/user/attend", call => new { Attended = Attend(call), Time = call.Now });

    static bool Attend(Call call)
    {
        var card = call.Player.State<AttendanceCard>();
        if (card.AttendedAt >= call.Today)
            return false;
        card.AttendedAt = call.Now;
        return TryReward(call, card, card.AttendanceType, card.Day + 1) || TryReward(call, card, "Normal", 1);
    }

    static bool TryReward(Call call, AttendanceCard card, string calendar, int day)
    {
        if (call.Tables["AttendanceInfo"].Find($"{calendar}_{day}") is not { } row)
            return false;
        (card.AttendanceType, card.Day) = (calendar, day);
        call.Player.Grant(row.List<Goods>("Rewards"));
        return true;
    }
}
