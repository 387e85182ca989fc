namespace Verdanel.LocalWorld;

/// <summary>
/// Each day's first visit earns the next day of a calendar: the newcomers' once, then the normal one in a loop. A player
/// who comes back after a week or more away starts the returners' calendar, and goes on to the normal one after it.
/// </summary>
sealed class Attendance : Feature
{
    public override void Map(Routes routes) =>
        routes.Post("/user/attend", call => new { Attended = Attend(call), Time = call.Now });

    /// <summary>The days away after which a player counts as returning.</summary>
    public const int AwayDays = 7;

    static bool Attend(Call call)
    {
        var card = call.Player.State<AttendanceCard>();
        if (card.AttendedAt >= call.Today)
            return false;
        var returning = card.AttendedAt != DateTime.UnixEpoch && card.AttendedAt < call.Today.AddDays(-AwayDays);
        card.AttendedAt = call.Now;
        if (returning && TryReward(call, card, "Return", 1))
            return true;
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
