using Verdanel.Client.Lobby;
using Verdanel.Client.Modes;

namespace Verdanel.Client.Boot;

/// <summary>Holds the lobby's standing panels, and puts them into their first state.</summary>
public sealed class LobbyUiRootPanel : Component
{
    public Lobby_Panel_PVPWaiting PVPWaitingPanel = null!;
    public WorldMapPanel WorldMap = null!;
    public GameReadyPanel GameReadyPanel = null!;

    /// <summary>The roots of the lobby's scene.</summary>
    public static Node[] BuildScene() =>
        [
            Make<UICanvas>()
                .Containing(
                    Make<LobbyUiRootPanel>().Fill(),
                    // The screens that open lie between the portrait and the bars.
                    Make<PortraitPanel>().Fill(),
                    Make<UserInfoBarPanel>(),
                    Make<NavigationPanel>()
                ),
            Make<RenderTextureManager>(),
        ];

    protected override Node Layout() =>
        Stack(
            // The panel stack shows it as the bottom of the lobby.
            Make(out WorldMap).Fill().Hidden(),
            Make(out PVPWaitingPanel).Fill().Hidden(),
            Make(out GameReadyPanel).Fill().Hidden()
        );

    protected override void OnEnabled() => Guide.GuideManager.TellEvent("LobbyStart");

    protected override void OnStarted()
    {
        PortraitPanel.Instance.SetActive(true);
        UserInfoBarPanel.Instance.Show();
        NavigationPanel.Instance.SetActive(true);
        GameReadyPanel.Node.IsActive = false;
        NotYet.Skip("lobby: switching off the summon-success panel");

        // Waking it once runs its set-up.
        PVPWaitingPanel.SetActive(true);
        PVPWaitingPanel.SetActive(false);
    }
}
