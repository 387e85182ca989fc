/*
 * Receives the consent outcome as a callback and only writes it to the log; nothing here stores it
 * or changes what the advertising network is told.
 */
namespace Verdanel.Client.Platform;

/// <summary>Logs what Android's advertising-consent service learns, which calls it by these names.</summary>
public sealed class ConsentInfoUpdateListener
{
    /// <summary>
    /// The enum stays on Android's side, so its ordinal is fetched and named here: 1 logs
    /// "consentStatus : NON_PERSONALIZED", and 3 logs "???".
    /// </summary>
    public void onConsentInfoUpdated(IAndroidObject consentStatus) =>
        Log.Info(
            "consentStatus : "
                + consentStatus.Call<int>("ordinal") switch
                {
                    0 => "PERSONALIZED",
                    1 => "NON_PERSONALIZED",
                    2 => "UNKNOWN",
                    _ => "???",
                }
        );

    public void onFailedToUpdateConsentInfo(string reason) => Log.Info($"The consent could not be updated: {reason}");
}
