namespace Verdanel.Client.Platform;

/// <summary>What an advertising network reports of its videos.</summary>
public enum VideoEvent
{
    Opened,
    Closed,
    AvailabilityChanged,
    Started,
    Ended,
    Rewarded,
    ShowFailed,
}

/// <summary>The advertising network whose videos earn the player a reward.</summary>
public interface IRewardedVideos
{
    /// <summary>Raised on the main thread.</summary>
    event Action<VideoEvent>? Happened;

    bool HasConsent { get; set; }
    string UserId { get; set; }
    bool IsPaused { get; set; }
    bool IsVideoAvailable { get; }

    void Start(string appKey);

    /// <summary>Checks the network's set-up, and only logs what it finds.</summary>
    void ValidateIntegration();

    bool IsPlacementCapped(string placement);

    void Show();
}
