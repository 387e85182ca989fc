/*
 * Shows one equipment piece with its name and a state line for a given hero. Init looks first at
 * what the hero wears and only then at the inventory, so a worn piece reads as equipped whatever
 * number is owned.
 */
namespace Verdanel.Client.UI;

/// <summary>One piece of an equipment set, and whether the hero wears it or the player owns it.</summary>
public class RequireEquipment : Component
{
    public EquipmentIcon EquipmentIcon = null!;
    public CustomText Name = null!;
    public CustomText StateText = null!;

    public void Init(string equipmentIndex, HeroData hd)
    {
        EquipmentIcon.InitByEquipmentIndex(equipmentIndex, 0, 0, false);
        Name.SetText(Tables.EquipmentInfo.GetEquipmentStatInfo(equipmentIndex)["Name"].Value);
        // Slots may hold null, which is skipped; the match is by equipment index, not by
        // individual item.
        if (hd.Equipments.Any(slot => slot.Value != null && slot.Value["Index"].Value == equipmentIndex))
        {
            StateText.SetText("{TooltipEquipmentSetInfo_State_Equipped}");
            StateText.Color = Color.White;
            return;
        }
        var owned = MyAccountInfo.Instance.GetInventoryProductByIndex("Equipment", equipmentIndex)["Count"].AsInt;
        StateText.SetText("{EquipmentOwnCount}", owned);
        // An owned count of 0 is still written, in the bad colour.
        StateText.Color = owned != 0 ? Palette.Good : Palette.Bad;
    }

    protected override Node Layout() =>
        Row(
            Space.Medium,
            Make(out EquipmentIcon).Size(IconSize.Tiny),
            Strong(out Name).Grow(),
            Strong(out StateText, size: TextSize.Small)
        );
}
