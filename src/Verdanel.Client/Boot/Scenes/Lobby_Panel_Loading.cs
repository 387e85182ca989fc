namespace Verdanel.Client.Boot;

/// <summary>The loading screen's progress bar.</summary>
public sealed class Lobby_Panel_Loading : Component
{
    public Slider LoadingProgressBar = null!;

    protected override Node Layout() => Gauge(out LoadingProgressBar);
}
