namespace Verdanel.Client.Boot;

/// <summary>Gets a first frame on the screen before anything is loaded, then opens the splash.</summary>
public sealed class FirstEmptySceneManager : Component
{
    protected override void OnEnabled()
    {
        AnalyticsManager.SendEventBeforeFirstPatch("FirstEmptyScene");
        Timers.After(0.1).Watch(() => Scenes.Load(BootScenes.Splash));
    }
}
