/*
 * Runs one named loop for as long as the scene is the lobby or the battle map, and starts it over
 * when the scene changes. Every round calls ShowPresence, which posts the last measured round
 * trip, pings, and then refreshes attendance and world-job events. The latency field carries a
 * measurement from one round to the next, so a report is one round behind. Pause and focus changes
 * set appHasBeenPaused, which voids the measurement under way; a focus change on a phone also
 * pings outside the loop.
 */
using System.Globalization;

namespace Verdanel.Client.Net;

// In the lobby and in battle the client shows once a minute that it is alive, and keeps time-based state fresh.
partial class HTTPNetworkManager
{
    /// <summary>
    /// Starts at construction, so the first refresh has to wait a full
    /// WorldJobEventRefreshFrequencyInSeconds.
    /// </summary>
    DateTime lastWorldJobEventRefreshedTime = Time.UtcNow;
    /// <summary>
    /// Whole milliseconds; 0 until a round trip has been accepted, so the first report carries 0.
    /// </summary>
    int latency;
    bool appHasBeenPaused;

    /// <summary>
    /// Read again after every round, so a new value counts from the next wait that is computed, not
    /// for the one already running.
    /// </summary>
    public float PingIntervalSeconds { get; set; } = 60;

    /// <summary>The device's clock in the form that the servers read.</summary>
    static string DeviceTimeText => Time.UtcNow.ToString("yyyy-MM-dd'T'HH:mm:ss'Z'", CultureInfo.InvariantCulture);

    /// <summary>Reports the time that the previous one of these took, in milliseconds.</summary>
    public IObservable<JSONNode> Latency_AsObservable()
    {
        // The body and sentAt are fixed when the method is called, while the post goes out when
        // someone watches. Watch the result at once, or the delay counts as latency.
        var body = new JSONClass
        {
            ["Latency"] = latency,
            ["IsRewardedVideoAvailable"] = (
                MyIronSourceManager.InstanceOrNull?.IsRewardedVideoAvailable(false) ?? false
            ).ToString(),
        };
        // Cleared just before sending, so that a pause from before this request does not void its
        // measurement.
        appHasBeenPaused = false;
        var sentAt = Time.UtcNow;
        return Post("/user/latency", body).Do(_ => NoteLatency(Time.UtcNow - sentAt)).WithCommonErrors();
    }

    /// <summary>Returns whether a ping was sent, which it is only when logged in.</summary>
    public bool Ping()
    {
        if (!Account.LoggedIn)
            return false;
        Developer.Log(VDL_LOG.PACKET, () => "HTTPNetworkManager::Ping");
        var body = new JSONClass { ["Time"] = DeviceTimeText };
        // The version goes along under these two conditions alone, and under a key that depends on
        // the platform.
        if (GlobalVariable.IsClientVersionFromServerOrCdn && WorldType == MyEnum.WorldType.Korean)
            body[DeviceProfile.Current.Platform == DevicePlatform.iOS ? "IOSVersion" : "AndroidVersion"] =
                GlobalVariable.ClientVersion.Value;
        Post("/user/ping", body, blockInput: false).Watch(onError: ProcessRequestError);
        return true;
    }

    public IObservable<JSONNode> Heartbeat_AsObservable() => Get("/heartbeat").WithCommonErrors();

    /// <summary>Reads the running world-job events again, unless that was done lately.</summary>
    public void RefreshWorldJobEvent()
    {
        if (
            (Time.UtcNow - lastWorldJobEventRefreshedTime).TotalSeconds
            < ConstVar.WorldJobEventRefreshFrequencyInSeconds
        )
            return;
        // Stamped before the requests go out, so that a failed one is not repeated before the next
        // period.
        lastWorldJobEventRefreshedTime = Time.UtcNow;
        foreach (var timeEvent in Account.GetTimeEventsByWhat(MyEnum.TimeEventWhat.WorldJobEvent))
        {
            if (Util.GetTimeEventState(timeEvent).TimeEventStateType == MyEnum.TimeEventStateType.TimeLimitedActive)
                WorldJobEvent_Get_AsObservable(timeEvent["CustomParams"]["WorldJobEventIndex"].Value, false).Watch();
        }
    }

    protected override void OnEnabled()
    {
        LoadScene.CurrentActiveSceneType.Watch(RestartPresence).WhileEnabled(this);
        AppNotices.FocusChanged.Watch(OnFocusChanged).WhileEnabled(this);
        AppNotices.PauseChanged.Watch(() => appHasBeenPaused = true).WhileEnabled(this);
    }

    void RestartPresence(MyEnum.ActiveSceneType scene)
    {
        // Stopping first means that going from lobby to battle begins a new loop with an immediate
        // round; another scene just ends it.
        StopPresence();
        if (scene is MyEnum.ActiveSceneType.LobbyScene or MyEnum.ActiveSceneType.BattleMapNewScene)
            StartRoutine(LongIntervalRoutine(), nameof(LongIntervalRoutine));
    }

    void StopPresence() => StopRoutine(nameof(LongIntervalRoutine));

    IEnumerator<Wait> LongIntervalRoutine()
    {
        var due = Time.RealSeconds;
        while (true)
        {
            // An exception that escaped here would end the iterator and with it all later rounds.
            Safely.Run(ShowPresence);
            // The next due time is derived from the previous one, not from the moment the round's
            // work ended.
            due = Wait.NextRealStep(due, PingIntervalSeconds);
            yield return Wait.UntilRealTime(due);
        }
    }

    void ShowPresence()
    {
        Latency_AsObservable().Watch().WhileEnabled(this);
        Ping();
        ResetTimer_ForCheckAttend();
        RefreshWorldJobEvent();
        Lobby.SuggestionManager.InstanceOrNull?.Tick();
    }

    void NoteLatency(TimeSpan elapsed)
    {
        // The cast drops the fraction: 84.7 ms is stored as 84, while 0.6 ms becomes 0 and is
        // ignored, as a negative span is. A rejected measurement leaves the earlier one in place.
        if ((int)elapsed.TotalMilliseconds is > 0 and var milliseconds && !appHasBeenPaused)
            latency = milliseconds;
    }

    /// <summary>
    /// Handles gaining and losing focus alike, since it does not look at the new value.
    /// </summary>
    void OnFocusChanged()
    {
        if (DeviceProfile.Current is { Platform: DevicePlatform.Android or DevicePlatform.iOS, IsEditor: false })
            Ping();
        appHasBeenPaused = true;
    }
}
