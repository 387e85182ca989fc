using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Modes;

/// <summary>The campaign's screen and the popups of its stages, stars, tickets and combat power.</summary>
sealed class CampaignScreens : FeatureScreens
{
    public override void Register(ScreenCatalogue screens) =>
        screens
            .Panel<CampaignPanel>(
                PanelType.Campaign,
                before: (panel, _) => panel.IsReActive = false,
                after: (panel, _) => panel.OnEnableAfter_ByPanelLayerManager()
            )
            .Popup<CampaignRewardsListPopup>()
            .Popup<CampaignDetailInfoPopup>()
            .Popup<PveGameGuidePopup>()
            .Popup<CampaignClearTicketResultPopup>()
            .Popup<ClearCompletePopup>()
            .Popup<ChangeTargetRewardPopup>()
            .Popup<CombatPowerWarningPopup>();
}
