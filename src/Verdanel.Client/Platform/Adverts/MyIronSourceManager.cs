/*
 * Login starts the network by one of two paths: a Dev build starts it from OnKelpaLoginSucceeded
 * with consent, other builds from the login result, with consent decided by country.
 * ShowRewardedVideo then stores the reward action, and OnVideoEvent runs it when the network
 * reports Rewarded. In the editor the network is neither started nor asked for a video.
 */
namespace Verdanel.Client.Platform;

/// <summary>Starts the advertising network with the player's consent, and shows its rewarded videos.</summary>
public sealed class MyIronSourceManager : SceneSingleton<MyIronSourceManager>
{
    const string Placement = "DefaultRewardedVideo";

    Action? onRewardedVideoAdRewarded;

    protected override bool DontDestroy => true;

    static IRewardedVideos Videos => DeviceProfile.Current.Videos;
    static bool IsDevBuild => ConstVar.DefinedAuthHost == ConstVar.AUTHHOST.Dev;

    public void OnKelpaLoginSucceeded()
    {
        if (IsDevBuild)
            PrivateInit(true);
    }

    /// <summary>
    /// The editor always answers true, which matches ShowRewardedVideo granting the reward there at
    /// once. Elsewhere the cap is looked up only if a video is available and the caller wants it
    /// checked.
    /// </summary>
    public bool IsRewardedVideoAvailable(bool checkPlacementCapped) =>
        DeviceProfile.Current.IsEditor
        || (Videos.IsVideoAvailable && !(checkPlacementCapped && Videos.IsPlacementCapped(Placement)));

    /// <param name="onRewarded">Runs when the reward is earned. It replaces that of an earlier video.</param>
    public void ShowRewardedVideo(string nickname, string authHost, Action? onRewarded)
    {
        Log.Info("MyIronSource: ShowRewardedVideo");
        if (DeviceProfile.Current.IsEditor)
        {
            onRewarded?.Invoke();
            return;
        }
        // Stored before Show, because the reward arrives later through OnVideoEvent, which reads
        // this field.
        onRewardedVideoAdRewarded = onRewarded;
        // Only the host name is kept, without scheme, port or path. Uri throws if authHost is not
        // an absolute address, and then no video is shown.
        Videos.UserId = $"{nickname}@{new Uri(authHost).Host}";
        Videos.Show();
    }

    protected override void OnEnabled()
    {
        MyAccountInfo.LoginResultHandler += OnLoginResult;
        AppNotices.PauseChanged.Watch(isPaused => Videos.IsPaused = isPaused).WhileEnabled(this);
    }

    protected override void OnStarted() => Videos.Happened += OnVideoEvent;

    protected override void OnDisabled() => MyAccountInfo.LoginResultHandler -= OnLoginResult;

    static void OnLoginResult(JSONNode jData)
    {
        // Consent is withheld only if the reply names a listed country; a reply without
        // CountryCode counts as not withheld.
        var isWithheld =
            jData.ContainsKey("CountryCode")
            && GlobalVariable.IronSourceConsentFalse_CountryCodes.Contains(jData["CountryCode"].Value);
        if (!IsDevBuild)
            PrivateInit(!isWithheld);
    }

    static void PrivateInit(bool ironSourceConsent)
    {
        if (DeviceProfile.Current.IsEditor)
            return;
        // Set before Start, so that the network already has the player's choice when it starts.
        Videos.HasConsent = ironSourceConsent;
        Videos.Start(BuildSettings.Current.AdvertsAppKey);
        Videos.ValidateIntegration();
    }

    void OnVideoEvent(VideoEvent happened)
    {
        // Rebuilds the event's full name for the log: Opened gives "OnRewardedVideoAdOpenedEvent",
        // but AvailabilityChanged has no "Ad" and gives "OnRewardedVideoAvailabilityChangedEvent".
        var subject = happened == VideoEvent.AvailabilityChanged ? "OnRewardedVideo" : "OnRewardedVideoAd";
        Log.Info($"MyIronSource: {subject}{happened}Event");
        if (happened == VideoEvent.Rewarded)
            onRewardedVideoAdRewarded?.Invoke();
    }
}
