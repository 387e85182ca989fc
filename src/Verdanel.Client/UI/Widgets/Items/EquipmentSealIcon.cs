/*
 * Shows an equipment seal by its index. The longer Init sets whether a click opens the tooltip,
 * then leaves the rest to the inherited one.
 */
namespace Verdanel.Client.UI;

/// <summary>A seal for a piece of equipment.</summary>
public sealed class EquipmentSealIcon()
    : SpriteItemIcon("EquipmentSealInfo", ResourceManager.GetEquipmentSealImagePath(), "ImageName")
{
    public string EquipmentSealIndex => Index;

    public void Init(string equipmentSealIndex, bool bSelected, bool bEnableTooltip)
    {
        EnableClickTooltip = bEnableTooltip;
        Init(equipmentSealIndex, bSelected);
    }

    protected override void ShowTooltip()
    {
        // An index without a row has nothing to describe.
        if (Info.Exists)
            base.ShowTooltip();
    }
}
