namespace Verdanel.Client.Equipment;

/// <summary>The popups of one piece of equipment on a hero.</summary>
sealed class EquipmentHeroScreens : FeatureScreens
{
    public override void Register(ScreenCatalogue screens) =>
        screens.Popup<EquipmentInfoPopup>().Popup<EquipmentReplacePopup>().Popup<EquipmentAutoPutPopup>();
}
