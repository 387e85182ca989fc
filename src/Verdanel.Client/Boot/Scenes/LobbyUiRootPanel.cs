using Verdanel.Client.Lobby;

namespace Verdanel.Client.Boot;

/// <summary>Holds the lobby's standing panels, and puts them into their first state.</summary>
public sealed class LobbyUiRootPanel : Component
{
    public Lobby_Panel_PVPWaiting PVPWaitingPanel = null!;
    public WorldMapPanel WorldMap = null!;

    /// <summary>The roots of the lobby's scene.</summary>
    public static Node[] BuildScene() =>
        [Make<UICanvas>().Containing(Make<LobbyUiRootPanel>().Fill()), Make<RenderTextureManager>()];

    protected override Node Layout() => Stack(Make(out WorldMap).Fill(), Make(out PVPWaitingPanel).Fill().Hidden());

    protected override void OnEnabled() => NotYet.Skip("guide: the wait event LobbyStart");

    protected override void OnStarted()
    {
        WorldMap.SetActive(true);
        NotYet.Skip("lobby: switching on the portrait panel, information bar and navigation menu");
        NotYet.Skip("lobby: switching off the team-select and summon-success panels");

        // Waking it once runs its set-up.
        PVPWaitingPanel.SetActive(true);
        PVPWaitingPanel.SetActive(false);
    }
}
