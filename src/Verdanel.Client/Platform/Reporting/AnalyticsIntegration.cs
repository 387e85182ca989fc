namespace Verdanel.Client.Platform;

/// <summary>Where analytics hears of each login. No service here wants to know.</summary>
public sealed class AnalyticsIntegration : SceneSingleton<AnalyticsIntegration>
{
    protected override bool DontDestroy => true;

    protected override void OnEnabled() => MyAccountInfo.LoginResultHandler += OnLoginResult;

    protected override void OnDisabled() => MyAccountInfo.LoginResultHandler -= OnLoginResult;

    static void OnLoginResult(JSONNode jData) { }
}
