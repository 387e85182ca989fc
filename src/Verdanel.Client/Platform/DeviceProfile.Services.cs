namespace Verdanel.Client.Platform;

// What a phone offers and a desktop lacks. Each starts as its stand-in.
public sealed partial record DeviceProfile
{
    /// <summary>Null where the publisher's native plug-in is missing.</summary>
    public IKelpaPlugin? Kelpa { get; init; } = new StandInKelpa();

    /// <summary>Null where there is no Android system beneath the game.</summary>
    public IAndroidBridge? Android { get; init; }

    public ILocalNotifications Notifications { get; init; } = new StandInNotifications();
    public IRewardedVideos Videos { get; init; } = new StandInVideos();
    public IAttribution Attribution { get; init; } = new StandInReporting();
    public IAnalytics Analytics { get; init; } = new StandInReporting();
    public IGameServices GameServices { get; init; } = new StandInGameServices();
    public IMoviePlayer Movies { get; init; } = new StandInMovies();

    /// <summary>Null in the editor, where the outside services are left alone.</summary>
    internal DeviceProfile? OutsideEditor => IsEditor ? null : this;
}
