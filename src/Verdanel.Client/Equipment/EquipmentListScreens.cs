namespace Verdanel.Client.Equipment;

/// <summary>The all-equipment list, its batch popups, the numbered storages and the equipment collection.</summary>
sealed class EquipmentListScreens : FeatureScreens
{
    public override void Register(ScreenCatalogue screens) =>
        screens
            .Panel<AllEquipmentListPanel>(MyEnum.PanelType.AllEquipment, after: (panel, _) => panel.InitSelectMode())
            .Panel<SubInventoryPanel>(MyEnum.PanelType.SubInventory, after: (panel, param) => panel.ApplyData(param))
            .Popup<EquipmentBatchSelectPopup>()
            .Popup<EquipmentBatchSellPopup>()
            .Popup<EquipmentBatchManageConfirmPopup>();
}
