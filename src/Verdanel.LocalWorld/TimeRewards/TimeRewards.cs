using System.Globalization;

namespace Verdanel.LocalWorld;

/// <summary>
/// Free gifts by the time of day: the table's windows divide the world's day, and each window's gift is taken once
/// while the window is open.
/// </summary>
sealed class TimeRewards : Feature
{
    public override void Map(Routes routes) => routes.Post("/user/time-rewards/receive", Receive);

    static object Receive(Call call)
    {
        var row = call.Tables["TimeRewardInfo"].Find(call.Request.Text("Index")) ?? throw new Refusal("InvalidIndex");
        var (start, end) = Window(call, row);
        Refusal.Unless(start <= call.Now && call.Now < end, "InvalidIndex");
        var record = call.Player.State<TimeRewardRecord>();
        Refusal.Unless(record.TimeRewardedAt < start || record.TimeRewardedAt >= end, "AlreadyReceivedTimeReward");
        record.TimeRewardedAt = call.Now;
        return new { Rewards = call.Player.Grant(row.List<Goods>("Rewards")) };
    }

    /// <summary>
    /// The row's window around now: today's, or for a window over midnight the one that began yesterday, until it
    /// opens again tonight.
    /// </summary>
    internal static (DateTime Start, DateTime End) Window(Call call, Row row)
    {
        var (start, end) = (At(call, row.Text("StartTime")), At(call, row.Text("EndTime")));
        if (start > end)
            (start, end) = call.Now >= start ? (start, end.AddDays(1)) : (start.AddDays(-1), end);
        return (start, end);
    }

    static DateTime At(Call call, string timeOfDay) =>
        call.Today + TimeSpan.ParseExact(timeOfDay, @"hh\:mm\:ss", CultureInfo.InvariantCulture);
}

/// <summary>When the player last took a time gift.</summary>
public sealed class TimeRewardRecord : AccountState
{
    public DateTime TimeRewardedAt { get; set; } = DateTime.UnixEpoch;
}
