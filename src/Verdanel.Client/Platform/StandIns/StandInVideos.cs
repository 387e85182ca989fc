/*
 * Plays out the events of a rewarded video without showing one. Start makes a video available, and
 * Show raises a whole showing, both through Raise, which reports to Happened in the next frame,
 * after the caller's own call has returned.
 */
namespace Verdanel.Client.Platform;

/// <summary>Stands in for an advertising network: a video is always ready, and has been watched by the next frame.</summary>
public sealed class StandInVideos : IRewardedVideos
{
    /// <summary>
    /// Raised in this order within one frame, so Rewarded comes before Closed.
    /// </summary>
    static readonly VideoEvent[] OneShowing =
    [
        VideoEvent.Opened,
        VideoEvent.Started,
        VideoEvent.Ended,
        VideoEvent.Rewarded,
        VideoEvent.Closed,
    ];

    public event Action<VideoEvent>? Happened;

    public bool HasConsent { get; set; }
    public string UserId { get; set; } = "";
    public bool IsPaused { get; set; }
    public bool IsVideoAvailable { get; private set; }

    public void Start(string appKey)
    {
        IsVideoAvailable = true;
        Raise(VideoEvent.AvailabilityChanged);
    }

    public void ValidateIntegration() => Log.Info("Videos come from a stand-in: none is shown.");

    public bool IsPlacementCapped(string placement) => false;

    /// <summary>
    /// Until Start has run, ShowFailed is the one event raised.
    /// </summary>
    public void Show() => Raise(IsVideoAvailable ? OneShowing : [VideoEvent.ShowFailed]);

    void Raise(params VideoEvent[] events) =>
        Timers.NextFrame().Watch(() => Array.ForEach(events, each => Happened?.Invoke(each)));
}
