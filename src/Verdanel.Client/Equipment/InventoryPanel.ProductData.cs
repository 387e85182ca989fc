namespace Verdanel.Client.Equipment;

/// <summary>The player's products and equipment.</summary>
public partial class InventoryPanel
{
    /// <summary>One row of the inventory: its kind, and the owned item's record.</summary>
    public sealed partial record ProductData(MyEnum.ProductType ProductType, JSONNode InventoryData);
}
