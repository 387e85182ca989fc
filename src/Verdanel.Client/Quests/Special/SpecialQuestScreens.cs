namespace Verdanel.Client.Quests;

/// <summary>The special chain's popup, the notice of a quest done, and the popup of one quest's reward.</summary>
sealed class SpecialQuestScreens : FeatureScreens
{
    public override void Register(ScreenCatalogue screens) =>
        screens.Popup<SpecialQuestPopup>().Popup<SpecialQuestCompletedNoticePopup>().Popup<SpecialQuestReceivePopup>();
}
