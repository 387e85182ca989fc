using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Raids;

/// <summary>The raid's screen, its step and summon popups, and the popups of party invitations.</summary>
sealed class RaidScreens : FeatureScreens
{
    public override void Register(ScreenCatalogue screens) =>
        screens
            .Panel<RaidMainPanel>(PanelType.Raid)
            .Popup<RaidDetailInfoPopup>()
            .Popup<RaidSummonConfirmPopup>()
            .Popup<RaidPartyInvitePopup>()
            .Popup<RaidPartyInvitesReceivePopup>();
}
