namespace Verdanel.LocalWorld;

/// <summary>
/// The arena's week, in server time: it ends every Monday at 05:00, when the ranks are settled, and the rewards are
/// ready half an hour later. In between the arena is busy.
/// </summary>
public static class ArenaWeeks
{
    public const string SettlementStart = "Mon 05:00";
    public const string SettlementEnd = "Mon 05:30";

    static readonly DateTime FirstWeek = new(2001, 1, 1, 5, 0, 0); // a Monday
    static readonly TimeSpan Week = TimeSpan.FromDays(7);
    static readonly TimeSpan Settling = TimeSpan.FromMinutes(30);

    public static int Number(Call call) => (int)((Local(call) - FirstWeek).Ticks / Week.Ticks);

    public static bool IsBusy(Call call) => (Local(call) - FirstWeek).Ticks % Week.Ticks < Settling.Ticks;

    static DateTime Local(Call call) => call.Now + call.World.ZoneOffset;
}
