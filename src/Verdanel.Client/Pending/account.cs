namespace Verdanel.Client.Model
{
    public partial class SubInventory
    {
        public SubInventory(MyEnum.SubInventoryType type) => NotYet.Skip("storages");
    }
}
