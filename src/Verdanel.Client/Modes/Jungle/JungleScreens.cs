namespace Verdanel.Client.Modes;

/// <summary>The jungle's hunting teams, the choice of a ground, a team's hunt, a ground's rewards and the sale of maps.</summary>
sealed class JungleScreens : FeatureScreens
{
    public override void Register(ScreenCatalogue screens) =>
        screens
            .Panel<JungleTeamListPanel>(MyEnum.PanelType.Jungle)
            .Panel<JungleSelectMapPanel>(MyEnum.PanelType.JungleSelectMap)
            .Panel<JungleTeamStatusPanel>(MyEnum.PanelType.JungleTeamStatus)
            .Popup<JungleRewardPopup>()
            .Popup<JungleMapBatchSellPopup>();
}
