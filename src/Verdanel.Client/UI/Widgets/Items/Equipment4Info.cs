namespace Verdanel.Client.UI;

/// <summary>A hero's equipment at a glance: one icon for each slot, with pictures only where a piece is worn.</summary>
public sealed class Equipment4Info : Component
{
    public EquipmentIcon[] EquipmentIcon_ = [];

    /// <summary>How large each icon is drawn.</summary>
    public Vector2 IconSizeOfSlot { get; init; } = IconSize.Tiny;

    public void Init(HeroData heroData)
    {
        for (var slot = 0; slot < EquipmentIcon_.Length; slot++)
        {
            EquipmentIcon_[slot].Init(heroData.Equipments[slot].Value, false);
            EquipmentIcon_[slot].EnableClickTooltip = true;
        }
    }

    protected override Node Layout() =>
        Grid(
            IconSizeOfSlot,
            2,
            Repeat(out EquipmentIcon_, ConstVar.MAX_EQUIPMENT_SLOT, _ => Make<EquipmentIcon>().Size(IconSizeOfSlot))
        );
}
