namespace Verdanel.Client.Equipment;

/// <summary>The inventory, its sale popup and the reveal of a summoned piece.</summary>
sealed class InventoryScreens : FeatureScreens
{
    public override void Register(ScreenCatalogue screens) =>
        screens
            .Panel<InventoryPanel>(MyEnum.PanelType.Inventory)
            .Panel<EquipmentSummonSuccessPanel>(MyEnum.PanelType.EquipmentSummonSuccess)
            .Popup<InventorySellPopup>();
}
