namespace Verdanel.Client.Quests;

/// <summary>The quest screen and the list of its progress rewards.</summary>
sealed class QuestScreens : FeatureScreens
{
    public override void Register(ScreenCatalogue screens) =>
        screens.Panel<QuestPanel>(MyEnum.PanelType.Quest).Popup<QuestProgressRewardListPopup>().Popup<QuestResult>();
}
