using System.Globalization;
using Verdanel.Client.Modes;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Lobby;

/// <summary>
/// A line on the world map under the campaign's or the tales' place while a company is away there: the battles fought
/// of those ordered, and the time left. It ticks only while the map is the screen on top.
/// </summary>
public sealed class BackgroundPlayStatus : Component
{
    IDisposable? ticker;

    public Node Container = null!;
    public CustomText ProgressCountText = null!;
    public CustomText LeftTimeText = null!;

    /// <summary>"Campaign" or "Episode", as the map that holds the line names it.</summary>
    public string GameMode { get; set; } = "";

    protected override void OnEnabled()
    {
        PanelLayerManager.FocusHandler += OnFocus;
        UpdateUI();
        // The map may already be on top when the line comes to be shown.
        if (PanelLayerManager.Instance.GetCurrentPanel() is { } top && top == WorldMapPanel.InstanceOrNull?.Node)
            StartTicking();
    }

    protected override void OnDisabled()
    {
        PanelLayerManager.FocusHandler -= OnFocus;
        StopTicking();
    }

    public void OnFocus(Node go, bool hidingAllPanels)
    {
        StopTicking();
        if (go != WorldMapPanel.InstanceOrNull?.Node)
            return;
        UpdateUI();
        StartTicking();
    }

    public void UpdateUI()
    {
        if (!MyAccountInfo.IsCreated())
            return;
        var run = RunOf(GameMode);
        Container.IsActive = run is not null && run["Started"].AsBool;
        if (!Container.IsActive)
            return;
        var count = run!["Count"].AsInt;
        var clock = BackgroundPlayStatePanel.RunClock.Of(
            QBDateTime.ParseFromUTC(run["StartedAt"].Value).ToServerTime(),
            run["SecondsPerPlay"].AsInt,
            count,
            run["ShortenedSeconds"].AsInt,
            QBDateTime.ServerNow.ToServerTime()
        );
        ProgressCountText.SetText(
            "{BackgroundPlayButton} : {0}/{1}",
            Math.Min(clock.Done, count).ToString(CultureInfo.InvariantCulture),
            count.ToString(CultureInfo.InvariantCulture)
        );
        LeftTimeText.SetText(
            clock.Finished
                ? "{BackgroundPlay_State_End}"
                : QBDateTime.GetLeftTimeString(TimeSpan.FromSeconds(clock.Left), false)
        );
    }

    static JSONNode? RunOf(string gameMode)
    {
        var account = MyAccountInfo.Instance;
        switch (gameMode)
        {
            case nameof(GAME_MODE.Campaign):
                return account.CampaignBackgroundPlay.Value;
            case nameof(GAME_MODE.Episode):
                return account.EpisodeBackgroundPlay.Value;
            default:
                Log.Error("Wrong GameMode in BackgroundPlayStatus");
                return null;
        }
    }

    void StartTicking() => ticker = Timers.EveryReal(1).Watch(_ => UpdateUI());

    void StopTicking()
    {
        ticker?.Dispose();
        ticker = null;
    }

    // The line itself hides, so that the component stays on to hear of the run.
    protected override Node Layout() =>
        Stack(
                Pill(
                        Icon(Symbol.Hourglass, 22),
                        Caption(out ProgressCountText).Outlined(),
                        Strong(out LeftTimeText, size: TextSize.Small).Outlined()
                    )
                    .As(out Container)
                    .Hidden()
            )
            .Untouchable();
}
