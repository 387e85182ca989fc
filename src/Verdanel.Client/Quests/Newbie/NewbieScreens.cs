/*
 * Ties each panel type to its panel class; each pair must agree with the PanelType of that panel's
 * Programme.
 */
namespace Verdanel.Client.Quests;

/// <summary>The three programmes for new players.</summary>
sealed class NewbieScreens : FeatureScreens
{
    public override void Register(ScreenCatalogue screens) =>
        screens
            .Panel<NewbieQuestPanel>(MyEnum.PanelType.NewbieQuest)
            .Panel<Newbie2QuestPanel>(MyEnum.PanelType.Newbie2Quest)
            .Panel<Newbie3QuestPanel>(MyEnum.PanelType.Newbie3Quest);
}
