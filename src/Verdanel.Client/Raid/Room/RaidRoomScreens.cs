using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Raids;

/// <summary>The raid room, where a party places its heroes and gets ready.</summary>
sealed class RaidRoomScreens : FeatureScreens
{
    public override void Register(ScreenCatalogue screens) =>
        screens
            .Panel<RaidGameReadyPanel>(PanelType.RaidGameReady)
            .BackKey(
                BackKeyPlace.RaidGameReady,
                // A screen opened from the room's top bar stays above it, and the key closes that screen first.
                // A room that was never shown is left asleep: asking for it would wake it, and a woken room sends
                // the player's team and skills for a party that the player may no longer be in.
                () =>
                    RaidGameReadyPanel.IsCreated()
                    && RaidGameReadyPanel.Instance is { Node.IsLive: true } room
                    && PanelLayerManager.Instance.GetCurrentPanel() == room.Node
                    && Pressed(room.GlobalBackwardButton)
            );

    static bool Pressed(ExtendButton button)
    {
        button.Press();
        return true;
    }
}
