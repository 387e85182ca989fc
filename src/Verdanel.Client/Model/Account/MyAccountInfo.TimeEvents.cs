/*
 * Finds time-limited events by kind, state or id, and keeps the job, world-job and bingo data in
 * step with them. FollowTimeEvents, called when the component is enabled, sets up the chain: a
 * change of TimeEventDatas empties and requests the three event sets again, and a change of one of
 * those sets refills its dictionary by index. The job and world-job lookups read those
 * dictionaries, so they are only as fresh as the last notification. The patch methods edit held
 * events in place and then notify, which sends the change down the same chain. Event shops stand
 * apart and are requested only through GetAllEventShop.
 */
using static Verdanel.Client.Core.MyEnum;
using static Verdanel.Client.Model.Records;

namespace Verdanel.Client.Model;

// The server's time-limited events, and the job, world-job and bingo events that follow from them.
public sealed partial class MyAccountInfo
{
    /// <summary>
    /// The filter sees the raw record, whereas the one in GetTimeEventsBy sees the computed state.
    /// A null filter accepts all.
    /// </summary>
    public List<JSONNode> GetTimeEventsByWhat(
        TimeEventWhat what,
        bool activeOnly = false,
        Func<JSONNode, bool>? filter = null
    )
    {
        // Named once, not boxed again for every event: the lobby's signs ask this every second.
        var name = what.ToString();
        // The name is compared first, so the state is worked out only for events of the wanted
        // kind.
        return TimeEventDatas.Value.FindAll(entry =>
            entry["What"].Value == name
            && (!activeOnly || Util.GetTimeEventState(entry).IsCurrentActive)
            && (filter?.Invoke(entry) ?? true)
        );
    }

    /// <summary>
    /// Asks for the events without activeOnly and tests the state itself, so each state is computed
    /// once and the filter judges the same one.
    /// </summary>
    public List<TimeEventState> GetTimeEventsBy(
        TimeEventWhat what,
        bool activeOnly,
        Func<TimeEventState, bool>? filter = null
    ) =>
        [
            .. GetTimeEventsByWhat(what)
                .Select(Util.GetTimeEventState)
                .Where(state => (!activeOnly || state.IsCurrentActive) && (filter?.Invoke(state) ?? true)),
        ];

    /// <summary>The first such event, or the empty state.</summary>
    public TimeEventState GetTimeEventBy(
        TimeEventWhat what,
        bool activeOnly,
        Func<TimeEventState, bool>? filter = null
    ) => GetTimeEventsBy(what, activeOnly, filter).FirstOrDefault();

    public JSONNode? GetTimeEventDataById(string id) => FirstWith(TimeEventDatas.Value, "Id", id);

    public JSONNode? GetTimeEventDataByIndex(string index) => FirstWith(TimeEventDatas.Value, "Index", index);

    /// <summary>
    /// Null when no held event lists the job. The dictionary spans all held job events.
    /// </summary>
    public JSONNode? GetJobEventDataByJobInfoIndex(string jobInfoIndex) =>
        DicJobDataByJobIndex.GetValueOrDefault(jobInfoIndex);

    public JSONNode? GetWorldJobEventDataByWorldJobInfoIndex(string worldJobInfoIndex) =>
        DicWorldJobDataByWorldJobIndex.GetValueOrDefault(worldJobInfoIndex);

    /// <summary>The rewards of the present time window, while they have not been taken.</summary>
    public JSONNode? GetTimeReward() =>
        Tables.TimeRewardInfo.GetCurrentNextInfo() is [{ } window, ..]
        && Tables.TimeRewardInfo.IsReceiveableReward(window)
            ? window["Rewards"].OrNull()
            : null;

    public void RequestGetJobEvent() =>
        ReadEvents(TimeEventWhat.JobEvent, JobEventDatas, index => Http.JobEvent_Get_AsObservable(index));

    public void RequestGetWorldJobEvent() =>
        ReadEvents(
            TimeEventWhat.WorldJobEvent,
            WorldJobEventDatas,
            index => Http.WorldJobEvent_Get_AsObservable(index, true)
        );

    public void RequestGetBingoEvent() =>
        ReadEvents(TimeEventWhat.BingoEvent, BingoEventDatas, index => Http.BingoEvent_Get_AsObservable(index));

    public void GetAllEventShop()
    {
        // Only shops active now are asked for; ReadEvents uses a different state test.
        foreach (var index in IndicesOf(TimeEventWhat.EventShop, state => state.IsCurrentActive))
            Http.GetEventShop_AsObservable(index).Watch();
    }

    void FollowTimeEvents()
    {
        TimeEventDatas
            .Watch(() =>
            {
                RequestGetJobEvent();
                RequestGetWorldJobEvent();
                RequestGetBingoEvent();
            })
            .WhileEnabled(this);
        // The second argument names the list inside each event whose records are indexed.
        KeepIndexed(JobEventDatas, "Jobs", DicJobDataByJobIndex);
        KeepIndexed(WorldJobEventDatas, "WorldJobs", DicWorldJobDataByWorldJobIndex);
        KeepIndexed(BingoEventDatas, "Bingos", DicBingoDataByBingoIndex);
    }

    /// <summary>
    /// Flattens the lists of all events into one map: an event with jobs A and B and another with C
    /// give three entries. The map is refilled in place, so the dictionary object stays the same.
    /// </summary>
    void KeepIndexed(ReactiveValue<JSONNode> events, string list, Dictionary<string, JSONNode> byIndex) =>
        events
            .Watch(held => Refill(byIndex, held.Childs.SelectMany(each => each[list].Childs), IndexOf))
            .WhileEnabled(this);

    void ReadEvents(TimeEventWhat what, ReactiveValue<JSONNode> events, Func<string, IObservable<JSONNode>> read)
    {
        // Emptied before the requests, so an event that no longer qualifies does not linger.
        events.Value = new JSONClass();
        foreach (var index in IndicesOf(what, state => state.IsCurrentActiveOrDeactiveBefore))
            read(index).Watch().WhileAlive(this);
    }

    /// <summary>
    /// The parameter's key is built from the enum name: JobEvent reads "JobEventIndex". Renaming a
    /// member of TimeEventWhat would therefore break the lookup. Events without that parameter are
    /// dropped.
    /// </summary>
    IEnumerable<string> IndicesOf(TimeEventWhat what, Func<TimeEventState, bool> filter) =>
        GetTimeEventsBy(what, activeOnly: false, filter)
            .Select(state => state.TimeEventData["CustomParams"][$"{what}Index"].Value)
            .Where(index => index.Length > 0);

    /// <summary>
    /// Updates an event that is already held; an unknown one is not added, though the watchers are
    /// notified either way.
    /// </summary>
    static void PatchEvent(ReactiveValue<JSONNode> events, JSONNode changes, params string[] lists)
    {
        if (events.Value.Peek(IndexOf(changes)) is { Exists: true } held)
        {
            held["CompleteRewarded"] = changes["CompleteRewarded"];
            // Lists that the changes leave out keep their held content.
            foreach (var list in lists.Where(changes.ContainsKey))
                held[list] = changes[list];
        }
        events.Notify();
    }

    /// <summary>
    /// The record names its event under eventKey and is itself found by its index within the list.
    /// </summary>
    static void PatchEventRecord(ReactiveValue<JSONNode> events, string eventKey, string list, JSONNode record)
    {
        if (events.Value.Peek(record[eventKey].Value) is { Exists: true } held)
        {
            var records = held[list].AsArray;
            // Writing at -1, for a record that is not there yet, appends.
            records[records.FindIndex(other => IndexOf(other) == IndexOf(record))] = record;
        }
        // The dictionaries still point at the replaced record until this notification refills
        // them.
        events.Notify();
    }
}
