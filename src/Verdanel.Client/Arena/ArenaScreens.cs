namespace Verdanel.Client.Arenas;

/// <summary>The arena, its result, its history and rewards, and the grade table.</summary>
sealed class ArenaScreens : FeatureScreens
{
    public override void Register(ScreenCatalogue screens) =>
        screens
            .Panel<ArenaMainPanel>(MyEnum.PanelType.Arena)
            .Panel<ArenaResultPanel>(MyEnum.PanelType.ArenaResult)
            .Popup<ArenaHistoryListPopup>()
            .Popup<GradeInfoPopup>()
            .Popup<ArenaRewardPopup>()
            .Popup<ArenaNewProductNoticePopup>();
}
