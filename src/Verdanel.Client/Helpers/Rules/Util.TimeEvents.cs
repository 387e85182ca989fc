/*
 * Turns the server's event records into a state with the time left, and finds the active events
 * that concern a shop group, arena grade, job or bingo. GetTimeEventState does the conversion and
 * consults the server clock only for time-limited events. The lookups start from ActiveEvents and
 * then filter on the event's CustomParams. An event without an end carries TimeSpan.MaxValue as
 * its time left, which code comparing durations must treat apart.
 */
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Helpers;

// The state of the server's time events, and the lookups that pick among them.
public static partial class Util
{
    /// <summary>An event whose times cannot be read is logged and has no state.</summary>
    public static TimeEventState GetTimeEventState(JSONNode? timeEvent)
    {
        if (timeEvent is not { Exists: true })
            return default;
        var setting = ToEnum<TimeEventStateType>(timeEvent["State"].Value);
        // Only the time-limited setting needs its schedule worked out. The others keep their
        // setting as the state, with an endless time left if always active and zero if not.
        if (setting != TimeEventStateType.TimeLimitedActive)
            return new(
                setting,
                setting == TimeEventStateType.AlwaysActive ? TimeSpan.MaxValue : TimeSpan.Zero,
                timeEvent
            );

        try
        {
            var (state, left) = new EventSchedule(timeEvent.Peek("TimeLimitParams")).At(TimeManager.GetServerNow());
            return new(state, left, timeEvent);
        }
        catch (FormatException fault)
        {
            Log.Warning($"The time event {timeEvent["Id"].Value} has unreadable times: {fault.Message}");
            return new(TimeEventStateType.None, TimeSpan.Zero, timeEvent);
        }
    }

    /// <summary>
    /// A state type that the enum doesn't define counts as active as well, so this is wider than
    /// IsCurrentActive.
    /// </summary>
    public static bool IsTimeEventActive(TimeEventState timeEventState) =>
        timeEventState.IsCurrentActive || !Enum.IsDefined(timeEventState.TimeEventStateType);

    /// <summary>
    /// The event names a row of the event table, and that row names the shop group. Events whose
    /// row doesn't exist are passed over; null means no match.
    /// </summary>
    public static JSONNode? GetActiveTimeEvent_CashPackageShopEvent_ByCashPackageShopGroupIndex(
        string cashPackageShopGroupIndex
    ) =>
        ActiveEvents(TimeEventWhat.CashPackageShopEvent)
            .Find(timeEvent =>
                Tables.CashPackageShopEventInfo.Get(IndexOf(TimeEventWhat.CashPackageShopEvent, timeEvent))
                    is { Exists: true } row
                && row["CashPackageShopGroupIndex"].Value == cashPackageShopGroupIndex
            );

    /// <summary>Adds what the arena forbids at that grade to the three collections.</summary>
    /// <returns>How long the longest exclusion lasts; zero when one of them has no end.</returns>
    public static TimeSpan GetActiveTimeEvent_ArenaHeroExclusion_GetArenaExcludedHeroIndices(
        int myArenaGrade,
        HashSet<string> arenaExcludedHeroIndices,
        List<HeroRarityType> arenaExcludedHeroRarityTypes,
        List<HeroRoleType> arenaExcludedHeroRoleTypes
    )
    {
        // The event's grade is an upper bound: one set to 5 applies to a player at grade 3 or 5,
        // but not at 6.
        var exclusions = ActiveEvents(TimeEventWhat.ArenaHeroExclusion)
            .FindAll(timeEvent => myArenaGrade <= timeEvent["CustomParams"]["ArenaGrade"].AsInt);
        // The collections are added to and not cleared, so a caller that reuses them must empty
        // them first.
        foreach (var excluded in exclusions.Select(timeEvent => timeEvent["CustomParams"]))
        {
            arenaExcludedHeroIndices.UnionWith(excluded["HeroIndices"].Texts());
            AddNew(arenaExcludedHeroRarityTypes, excluded["Rarities"]);
            AddNew(arenaExcludedHeroRoleTypes, excluded["RoleTypes"]);
        }
        // The appended zero gives Max an element when there are no exclusions. Exclusions of 2 and
        // 5 hours give 5 hours; if one is endless, the maximum is TimeSpan.MaxValue and the result
        // becomes zero. Zero therefore also stands for no exclusion at all, and the collections
        // tell the two apart.
        var longest = exclusions.Select(timeEvent => GetTimeEventState(timeEvent).LeftTime).Append(TimeSpan.Zero).Max();
        return longest == TimeSpan.MaxValue ? TimeSpan.Zero : longest;

        // Values already in the list are left out, so overlapping events add no duplicates. The
        // names must be members of the enum, as Enum.Parse throws on others.
        static void AddNew<T>(List<T> members, JSONNode names)
            where T : struct, Enum => members.AddRange([.. names.Texts().Select(Enum.Parse<T>).Except(members)]);
    }

    public static List<JSONNode> GetTimeEventInfos_JobEvent_ByJobEventIndex(string jobEventIndex) =>
        ActiveEvents(TimeEventWhat.JobEvent, jobEventIndex);

    public static List<JSONNode> GetTimeEventInfos_BingoEvent_ByBingoEventIndex(string bingoEventIndex) =>
        ActiveEvents(TimeEventWhat.BingoEvent, bingoEventIndex);

    /// <param name="startOrEndAt">"StartAt" or "EndAt".</param>
    public static QBDateTime GetStartOrEndAtByTimeEventId(string? timeEventId, string startOrEndAt)
    {
        // No id gives a default value, while an unknown event or a missing time gives
        // InvalidDateTime.
        if (string.IsNullOrEmpty(timeEventId))
            return new();
        var moment = Account.GetTimeEventDataById(timeEventId)?.Peek("TimeLimitParams").Peek(startOrEndAt).Value;
        return string.IsNullOrEmpty(moment) ? QBDateTime.InvalidDateTime : QBDateTime.ParseFromUTC(moment);
    }

    /// <param name="remainTime">Until the random arena opens or closes, but at most a day.</param>
    public static void GetRandomArenaTimeEventInfo(
        out TimeEventState timeEventState,
        out bool isAlwaysOpened,
        out bool isCurrentOpened,
        out string strOpenTimes,
        out TimeSpan remainTime
    )
    {
        timeEventState = Account.GetTimeEventBy(TimeEventWhat.RandomArena, false);
        isAlwaysOpened = timeEventState.TimeEventStateType == TimeEventStateType.AlwaysActive;
        isCurrentOpened = timeEventState.IsCurrentActive;
        (strOpenTimes, remainTime) = ("", TimeSpan.FromDays(1));
        // An arena that is always open, or neither open nor about to open, keeps the empty text
        // and the full day set above.
        if (isAlwaysOpened || !timeEventState.IsCurrentActiveOrDeactiveBefore)
            return;

        strOpenTimes = GetRandomArenaTimeEventOpenTimeString(timeEventState);
        // 3 hours left gives 3 hours, while 30 hours or zero leaves the day in place.
        if (timeEventState.LeftTime > TimeSpan.Zero && timeEventState.LeftTime < remainTime)
            remainTime = timeEventState.LeftTime;
    }

    static List<JSONNode> ActiveEvents(TimeEventWhat kind) => Account.GetTimeEventsByWhat(kind, true);

    /// <summary>
    /// The member compared is built from the kind's name: JobEvent events are matched on
    /// "JobEventIndex".
    /// </summary>
    static List<JSONNode> ActiveEvents(TimeEventWhat kind, string index) =>
        ActiveEvents(kind).FindAll(timeEvent => IndexOf(kind, timeEvent) == index);

    /// <summary>The key of the table row that the event switches on.</summary>
    static string IndexOf(TimeEventWhat kind, JSONNode timeEvent) => timeEvent["CustomParams"][$"{kind}Index"].Value;
}
