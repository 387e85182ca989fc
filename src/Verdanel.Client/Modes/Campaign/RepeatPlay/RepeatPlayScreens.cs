/*
 * Register chains one Popup call for each popup type onto the catalogue it is given and keeps no
 * state, so another popup joins the same chain.
 */
namespace Verdanel.Client.Modes;

/// <summary>The popups of repeat play and background play.</summary>
sealed class RepeatPlayScreens : FeatureScreens
{
    public override void Register(ScreenCatalogue screens) =>
        screens
            .Popup<ContinuousBackgroundPopup>()
            .Popup<ContinuousGameConditionPopup>()
            .Popup<ContinuousCampaignClearTicketConditionPopup>()
            .Popup<BackgroundPlayStartPopup>()
            .Popup<BackgroundPlayCompletePopup>()
            .Popup<BackgroundPlayRewardPopup>();
}
