/*
 * InitByEquipmentIndex reads none of its arguments and leaves the icon unchanged.
 */
namespace Verdanel.Client.UI
{
    public partial class EquipmentIcon : Component
    {
        public void InitByEquipmentIndex(string equipmentIndex, int level, int transcendence, bool showEquipped) =>
            NotYet.Skip("icons");
    }
}
