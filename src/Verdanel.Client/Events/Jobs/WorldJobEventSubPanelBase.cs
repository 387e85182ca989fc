/*
 * Fills the heading texts of a world-job event's page and keeps them current with a one-second
 * timer. Init resolves the time event to a world-job event index, writes the fixed texts once and
 * starts the timer; Tick then rewrites the texts that depend on time, rank or state. The lookups
 * at the end all use that index and return null until Init has set it.
 */
using System.Reactive.Disposables;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Events.Jobs;

/// <summary>
/// The head of a world-job event's page: its name and description, when it ends, the player's standing and, by the
/// event's state, the time left to add to its jobs, or that the world is counting, or that the results are in.
/// </summary>
public abstract class WorldJobEventSubPanelBase : CommonJobEventSubPanelBase
{
    public CustomText WorldJobEventName = null!;
    public CustomText WorldJobEventDesc = null!;
    public CustomText EndTimeAndLeftTime = null!;
    public CustomText LimitLeftTime = null!;
    public CustomText MyRankPercent = null!;

    protected string _worldJobEventIndex = "";
    protected readonly CompositeDisposable _disposable = [];

    protected static MyAccountInfo Account => MyAccountInfo.Instance;

    public string WorldJobEventIndex => _worldJobEventIndex;

    public override void Init(string timeEventId)
    {
        base.Init(timeEventId);
        // An unknown time event leaves the index, the texts and any running timer as they were.
        if (Account.GetTimeEventDataById(timeEventId) is not { } timeEvent)
            return;
        _worldJobEventIndex = timeEvent["CustomParams"]["WorldJobEventIndex"].Value;
        // Clear disposes the previous timer but leaves the container usable, so repeated Init
        // calls don't stack timers.
        _disposable.Clear();
        var row = GetWorldJobEventInfo()!;
        WorldJobEventName.Value = Util.GetTs(row["Name"].Value);
        WorldJobEventDesc.Value = Util.GetTs(row["Desc"].Value);
        var end = Util.GetStartOrEndAtByTimeEventId(timeEventId, "EndAt");
        var limit = timeEvent["CustomParams"]["LimitMinutes"].AsInt;
        Timers.Every(1).StartWith(0).Watch(_ => Tick(end, limit)).AddTo(_disposable).WhileEnabled(this);
    }

    void Tick(QBDateTime end, int limitMinutes)
    {
        EndTimeAndLeftTime.Value = JobEventSubPanelBase.EndTimeLine("{WorldJobEventReward_EndTimeAndLeftTime}", end);
        // Without event data only the end time is refreshed; the standing and limit texts keep
        // their last values.
        if (GetWorldJobEventData() is not { Count: > 0 } data)
            return;
        // Rank 0 means no standing yet, whatever the percentile; rank 7 with percentile 12 shows
        // "12%".
        MyRankPercent.Value = Util.GetTs(
            "WorldJobEvent_MyRankPercent",
            data["Rank"].AsInt != 0 ? $"{data["Percentile"].AsInt}%" : Util.GetTs("WorldJobEvent_NotParticipated")
        );
        // Any state but these two shows the time limit, counted from the event's start: a 10:00
        // start with 90 minutes gives 11:30.
        LimitLeftTime.Value = Util.ToEnum<WorldJobEventState>(data["State"].Value) switch
        {
            WorldJobEventState.Calculating => Util.GetTs("WorldJobEvent_Calculating"),
            WorldJobEventState.Complete => Util.GetTs("WorldJobEvent_Complete"),
            _ => LimitLine(Util.GetStartOrEndAtByTimeEventId(_timeEventId, "StartAt").AddMinutes(limitMinutes)),
        };
    }

    /// <summary>
    /// Once the limit has passed the line goes blank.
    /// </summary>
    static string LimitLine(QBDateTime limit) =>
        limit < QBDateTime.ServerNow
            ? ""
            : Util.GetTs("WorldJobEvent_LimitLeftTime", limit.GetLeftTimeString(bIgnoreSeconds: true, bMinZero: true));

    public JSONNode? GetWorldJobEventData() =>
        _worldJobEventIndex.Length == 0 ? null : Account.WorldJobEventDatas.Value.Peek(_worldJobEventIndex);

    public JSONNode? GetWorldJobEventInfo() =>
        _worldJobEventIndex.Length == 0 ? null : Tables.WorldJobEventInfo.Get(_worldJobEventIndex);

    public List<JSONNode>? GetWorldJobInfo() =>
        _worldJobEventIndex.Length == 0 ? null : Tables.WorldJobInfo.GetByWorldJobEventIndex(_worldJobEventIndex);
}
