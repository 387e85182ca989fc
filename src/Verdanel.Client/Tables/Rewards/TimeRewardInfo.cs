namespace Verdanel.Client;

/// <summary>The windows of the day, in server time, in each of which a free reward can be taken once.</summary>
public sealed class TimeRewardInfo() : TableInfoBase(nameof(TimeRewardInfo))
{
    /// <summary>The window that is open now and the one after it; two nulls between windows.</summary>
    public List<JSONNode?> GetCurrentNextInfo()
    {
        var windows = Rows.OrderBy(row => row["StartTime"].Value, StringComparer.Ordinal).ToList();
        var open = windows.FindIndex(row => Covers(row, QBDateTime.ServerNow));
        return open < 0 ? [null, null] : [windows[open], windows[(open + 1) % windows.Count]];
    }

    public bool IsReceiveableReward(JSONNode jTimeRewardInfo) =>
        !Covers(jTimeRewardInfo, MyAccountInfo.Instance.TimeRewardedAt.Value);

    /// <summary>When the windows open, by the device's clock.</summary>
    public string GetRewardTimeString() =>
        string.Join(
            ", ",
            Rows.Select(row => $"{Today(row["StartTime"]).ToLocalTime():HH:mm}").Order(StringComparer.Ordinal)
        );

    static bool Covers(JSONNode window, QBDateTime moment)
    {
        var (start, end) = (Today(window["StartTime"]), Today(window["EndTime"]));
        // A window over midnight ends tomorrow once it has opened today; until then it is yesterday's.
        if (start > end)
            (start, end) = QBDateTime.ServerNow >= start ? (start, end.AddDays(1)) : (start.AddDays(-1), end);
        return QBDateTime.IsBetween(start, end, moment);
    }

    static QBDateTime Today(JSONNode timeOfDay) => QBDateTime.ParseFromHHMMSS(timeOfDay.Value, false);
}
