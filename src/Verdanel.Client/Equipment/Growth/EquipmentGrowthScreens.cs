namespace Verdanel.Client.Equipment;

/// <summary>The popups that grow one piece of equipment: reinforcement, options, seals, transcendence and transformation.</summary>
sealed class EquipmentGrowthScreens : FeatureScreens
{
    public override void Register(ScreenCatalogue screens) =>
        screens
            .Popup<EquipmentReinforcePopup>()
            .Popup<EquipmentInstantReinforceConfirmPopup>()
            .Popup<EquipmentInstantReinforceResultPopup>()
            .Popup<EquipmentTranscendencePopup>()
            .Popup<EquipmentOptionPopup>()
            .Popup<EquipmentOptionValueChangeConfirmPopup>()
            .Popup<EquipmentManageSealPopup>()
            .Popup<EquipmentTransformPopup>()
            .Popup<EquipmentTransformConfirmPopup>();
}
