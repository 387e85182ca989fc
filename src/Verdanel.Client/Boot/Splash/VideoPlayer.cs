namespace Verdanel.Client.Boot;

/// <summary>Plays the intro movie in a scene that carries it, and then opens the splash.</summary>
public sealed class VideoPlayer : Component
{
    protected override void OnStarted() =>
        DeviceProfile.Current.Movies.Play("vdl.mp4", () => Scenes.Load(BootScenes.Splash));
}
