namespace Verdanel.Client.Net;

partial class HTTPNetworkManager
{
    // The check runs a little after the daily reset, so that the server's day has surely changed too.
    const double AttendanceMarginSeconds = 2;

    IDisposable? attendanceTimer;
    bool waitForAttendRequest;

    static bool KnowsAttendance => Account.AttendanceInfo.Value.ContainsKey("AttendedAt");
    static bool IsAttendanceDue => KnowsAttendance && QBDateTime.GetAttendedAt() < QBDateTime.TodayDailyResetTime;

    /// <summary>Attends now if the day has changed, or sets a timer if it will before the loop's next pass.</summary>
    public void ResetTimer_ForCheckAttend()
    {
        if (!KnowsAttendance)
            return;
        if (IsAttendanceDue)
        {
            LogAttendance("Today");
            CheckAttend();
            return;
        }
        var secondsLeft = QBDateTime.NextDailyResetTime.GetLeftTimeSpan(true).TotalSeconds;
        if (secondsLeft >= PingIntervalSeconds - AttendanceMarginSeconds)
            return;
        LogAttendance("NextDay");
        attendanceTimer?.Dispose();
        attendanceTimer = Timers.AfterReal(secondsLeft + AttendanceMarginSeconds).Watch(CheckAttend).WhileAlive(this);
    }

    public void CheckAttend()
    {
        if (IsAttendanceDue)
            Attend_AsObservable().Watch(ReadDailyState);
    }

    /// <summary>While one attendance is under way, another sends nothing and gives the attendance as it stands.</summary>
    public IObservable<JSONNode> Attend_AsObservable()
    {
        if (waitForAttendRequest)
            return Observable.Defer(() => Observable.Return(Account.AttendanceInfo.Value));
        waitForAttendRequest = true;
        return Post("/user/attend").Do(OnAttended).WithCommonErrors().Finally(() => waitForAttendRequest = false);
    }

    void OnAttended(JSONNode reply)
    {
        var attended = reply["Attended"].AsBool;
        Account.JustAttended |= attended;
        if (!attended)
            QBDateTime.SetServerTime(reply["Time"].Value);
        waitForAttendRequest = false;
    }

    void ReadDailyState()
    {
        GetCashPackageShopInfo_AsObservable().Watch();
        GetShopInfo_AsObservable().Watch();
        GetMonthlyShopInfo_AsObservable().Watch();
        GetSummonTemple_AsObservable().Watch();
        GetTimeRiftInfo_AsObservable().Watch();
        GetAttendanceShopInfo_AsObservable().Watch();
        GetCombinationSystemUsage_AsObservable().Watch();
        GetIronSource_AsObservable().Watch();
        GetRandomArenaInfo_AsObservable().Watch();
        MyFriendsInfo.Instance.Friend_AsObservable().Watch();
    }

    static void LogAttendance(string when) =>
        Log.Info($"[VDL:{Time.LocalNow}] ============ResetTimer_ForCheckAttend /user/attend {when}");
}
