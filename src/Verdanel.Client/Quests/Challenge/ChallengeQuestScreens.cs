namespace Verdanel.Client.Quests;

/// <summary>The trials: the screen of every hero's series and the popup of one chapter.</summary>
sealed class ChallengeQuestScreens : FeatureScreens
{
    public override void Register(ScreenCatalogue screens) =>
        screens.Panel<ChallengeQuestPanel>(MyEnum.PanelType.ChallengeQuest).Popup<ChallengeQuestChapterPopup>();
}
