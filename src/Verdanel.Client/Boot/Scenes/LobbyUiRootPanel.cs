using Verdanel.Client.Lobby;
using Verdanel.Client.Modes;

namespace Verdanel.Client.Boot;

/// <summary>Holds the lobby's standing panels, and puts them into their first state.</summary>
public sealed class LobbyUiRootPanel : Component
{
    /// <summary>Stands over the bars and the portrait, which cannot be used while an opponent is sought.</summary>
    public Lobby_Panel_PVPWaiting PVPWaitingPanel =>
        waiting ??= Node.Parent!.GetBelow<Lobby_Panel_PVPWaiting>(includeInactive: true)!;
    public WorldMapPanel WorldMap = null!;
    public GameReadyPanel GameReadyPanel = null!;
    Lobby_Panel_PVPWaiting? waiting;

    /// <summary>The roots of the lobby's scene.</summary>
    public static Node[] BuildScene() =>
        [
            Make<UICanvas>()
                .Containing(
                    Make<LobbyUiRootPanel>().Fill(),
                    // The screens that open lie between the portrait and the bars.
                    Make<PortraitPanel>().Fill(),
                    Make<Quests.NewbiePanel>().Fill(),
                    Make<UserInfoBarPanel>(),
                    Make<NavigationPanel>(),
                    Make<Lobby_Panel_PVPWaiting>().Named("PVPWaitingPanel").Fill().Hidden()
                ),
            Make<RenderTextureManager>(),
        ];

    protected override Node Layout() =>
        Stack(
            // The panel stack shows it as the bottom of the lobby; the guide and the top bar know it by its class.
            Make(out WorldMap).Fill().Hidden().Named(nameof(WorldMapPanel)),
            Make(out GameReadyPanel).Fill().Hidden()
        );

    protected override void OnEnabled() => Guide.GuideManager.TellEvent("LobbyStart");

    protected override void OnStarted()
    {
        PortraitPanel.Instance.SetActive(true);
        UserInfoBarPanel.Instance.Show();
        NavigationPanel.Instance.SetActive(true);
        Heroes.HeroSummonSuccessPanel.InstanceOrNull?.SetActive(false);

        // Waking each once runs its set-up, before the lobby is recorded: what they make then would otherwise count
        // as new, and be swept away when a battle parks the lobby.
        PVPWaitingPanel.SetActive(true);
        PVPWaitingPanel.SetActive(false);
        GameReadyPanel.SetActive(true);
        GameReadyPanel.SetActive(false);
    }
}
