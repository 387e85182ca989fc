namespace Verdanel.Client.Equipment;

/// <summary>The inventory and its sale popup.</summary>
sealed class InventoryScreens : FeatureScreens
{
    public override void Register(ScreenCatalogue screens) =>
        screens.Panel<InventoryPanel>(MyEnum.PanelType.Inventory).Popup<InventorySellPopup>();
}
