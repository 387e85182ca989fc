namespace Verdanel.Client.Modes;

/// <summary>The star tower and the festival tower, with their ranking and side popups.</summary>
sealed class TowerScreens : FeatureScreens
{
    public override void Register(ScreenCatalogue screens) =>
        screens
            .Panel<MagicTowerPanel>(MyEnum.PanelType.MagicTower)
            .Panel<EventMagicTowerBasePanel>(MyEnum.PanelType.EventMagicTowerBase)
            .Panel<EventMagicTowerPanel>(MyEnum.PanelType.EventMagicTower)
            .Popup<MagicTowerRankingListPopup>()
            .Popup<MagicTowerDetailInfoPopup>()
            .Popup<MagicTowerBannedHeroRoleTypePopup>();
}
