/*
 * Fills the name, description and end-time texts of a job event's page and renews the end time on
 * a timer. Init has to run first: it reads the job event's index from the time event's
 * CustomParams, and the lookups at the end of the class return null while that index is empty.
 * Each tick goes through ShowEndTime, which picks the date that applies, and EndTimeLine, which
 * formats it.
 */
using System.Globalization;
using System.Reactive.Disposables;

namespace Verdanel.Client.Events.Jobs;

/// <summary>The head of a job event's page: its name, its description and when it ends, counted down each second.</summary>
public abstract class JobEventSubPanelBase : CommonJobEventSubPanelBase
{
    public CustomText JobEventName = null!;
    public CustomText JobEventDesc = null!;
    public CustomText EndTimeAndLeftTime = null!;

    protected string _jobEventIndex = "";
    readonly CompositeDisposable clock = [];

    protected static MyAccountInfo Account => MyAccountInfo.Instance;

    public string JobEventIndex => _jobEventIndex;

    public override void Init(string timeEventId)
    {
        base.Init(timeEventId);
        if (Account.GetTimeEventDataById(timeEventId) is not { } timeEvent)
            return;
        _jobEventIndex = timeEvent["CustomParams"]["JobEventIndex"].Value;
        // Clear disposes the running tick but leaves the collection usable, so a second Init does
        // not leave two ticks writing to the same text.
        clock.Clear();
        var row = GetJobEventInfo()!;
        JobEventName.Value = Util.GetTs(row["Name"].Value);
        JobEventDesc.Value = Util.GetTs(row["Desc"].Value);
        // StartWith(0) writes the line at once instead of after the first interval.
        Timers.Every(1).StartWith(0).Watch(_ => ShowEndTime(row)).AddTo(clock).WhileEnabled(this);
    }

    void ShowEndTime(JSONNode row)
    {
        var tags = row["UserTagNames"];
        // The end follows the player's user tags only if the row asks for it, lists tags and the
        // account holds one of them. The latest expiry is then shown; without a valid one the text
        // stays blank and does not fall back to the event's end.
        if (row["IsLeftTimeFromUserTagOrTimeEvent"].AsBool && tags.Count > 0 && Account.ExistAnyUserTags(tags.AsArray))
        {
            var expiry = Account.GetMaxUserTagExpireAt(tags.AsArray);
            if (expiry > QBDateTime.InvalidDateTime)
                EndTimeAndLeftTime.Value = EndTimeLine("{JobEventReward_EndTimeAndLeftTime}", expiry);
            else
                EndTimeAndLeftTime.Value = "";
            return;
        }
        EndTimeAndLeftTime.Value = EndTimeLine(
            "{JobEventReward_EndTimeAndLeftTime}",
            Util.GetStartOrEndAtByTimeEventId(_timeEventId, "EndAt")
        );
    }

    /// <summary>The end in local time, the device's offset from UTC and the time left, never below zero.</summary>
    public static string EndTimeLine(string key, QBDateTime end) =>
        CustomText.translateTextWithParams(
            key,
            end.ToLocalTime().ToString("MM/dd HH:mm", CultureInfo.InvariantCulture),
            QBDateTime.GetLocalTimeZoneOffsetString(),
            end.GetLeftTimeString(bIgnoreSeconds: true, bMinZero: true)
        );

    public JSONNode? GetJobEventData() =>
        _jobEventIndex.Length == 0 ? null : Account.JobEventDatas.Value.Peek(_jobEventIndex);

    public JSONNode? GetJobEventInfo() => _jobEventIndex.Length == 0 ? null : Tables.JobEventInfo.Get(_jobEventIndex);

    public List<JSONNode>? GetJobInfo() =>
        _jobEventIndex.Length == 0 ? null : Tables.JobInfo.GetByJobEventIndex(_jobEventIndex);
}
