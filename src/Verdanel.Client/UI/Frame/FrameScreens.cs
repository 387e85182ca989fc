/*
 * Registers popups that show notices, grant or list rewards, or ask for a choice; the calls form
 * one chain on the catalogue, so a further shared popup is one more link.
 */
namespace Verdanel.Client.UI;

/// <summary>The popups that belong to no one feature.</summary>
sealed class FrameScreens : FeatureScreens
{
    public override void Register(ScreenCatalogue screens) =>
        screens
            .Popup<PopupNoticePopup>()
            .Popup<CommonRewardComplexPopup>()
            .Popup<CommonRewardSimplePopup>()
            .Popup<SelectBoxPopup>()
            .Popup<NotEnoughStaminaPopup>()
            .Popup<RewardedVideoRepeatConfirmPopup>()
            .Popup<RewardConfirmPopup>()
            .Popup<RankingRewardListPopup>()
            .Popup<DailyTryRewardListPopup>();
}
