/*
 * Registers the ready and waiting panels, and a back key for the waiting place that presses the
 * panel's own cancel button, so both routes end in the same handler. It does so only while the
 * panel is live and that button is running.
 */
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Modes;

/// <summary>The team-select screen, which the modes open for their stages.</summary>
sealed class TeamSelectScreens : FeatureScreens
{
    public override void Register(ScreenCatalogue screens) =>
        screens
            .Panel<GameReadyPanel>(PanelType.GameReady)
            .Panel<WaitingPanel>(PanelType.Waiting, after: (panel, param) => panel.ApplyData(param))
            .BackKey(
                BackKeyPlace.Waiting,
                () =>
                    WaitingPanel.InstanceOrNull is { Node.IsLive: true } waiting
                    && waiting.CancelButton.IsRunning
                    && Pressed(waiting.CancelButton)
            );

    /// <summary>
    /// Yields true so that the press can be the last term of the back key's condition.
    /// </summary>
    static bool Pressed(ExtendButton button)
    {
        button.Press();
        return true;
    }
}
