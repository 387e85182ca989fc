namespace Verdanel.Client.Modes;

/// <summary>The castle, its teams and guardians, its ranking and the history of its defence.</summary>
sealed class CastleScreens : FeatureScreens
{
    public override void Register(ScreenCatalogue screens) =>
        screens
            .Panel<CastlePanel>(MyEnum.PanelType.Castle)
            .Popup<CastleTeamPopup>()
            .Popup<CastleRankPopup>()
            .Popup<CastleDefenceHistoryPopup>();
}
