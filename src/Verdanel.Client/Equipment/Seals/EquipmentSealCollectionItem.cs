/*
 * Shows one row of the seal table as a tile of the collection. Layout creates the icon and the
 * name, and Init then fills them and keeps the row's index and colour, by which the collection
 * panel filters its tiles.
 */
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Equipment;

/// <summary>A seal of the catalogue: its icon, whose click explains it, and its name.</summary>
public sealed class EquipmentSealCollectionItem : CustomLayoutItem
{
    public EquipmentSealIcon EquipmentSealIcon_ = null!;
    public CustomText EquipmentSealName = null!;

    string _equipmentSealIndex = "";
    ExtendButton _thisButton = null!;

    public EquipmentSealColor EquipmentSealColor { get; private set; }
    public string EquipmentSealIndex => _equipmentSealIndex;

    protected override void OnCreated()
    {
        base.OnCreated();
        // The search includes inactive nodes, so the button is found even if its node is hidden at
        // creation.
        _thisButton = Node.GetBelow<ExtendButton>(includeInactive: true)!;
    }

    public void Init(JSONNode row)
    {
        _equipmentSealIndex = row["Index"].Value;
        EquipmentSealIcon_.Init(_equipmentSealIndex, false, true);
        EquipmentSealName.SetText(row["Name"].Value);
        // The text has to match a member's name in exact case; one that doesn't parse gives the
        // enum's zero value instead of an exception.
        EquipmentSealColor = Enum.TryParse<EquipmentSealColor>(row["SealColor"].Value, out var colour)
            ? colour
            : default;
    }

    protected override Node Layout() =>
        Column(
                Space.Tiny,
                Make(out EquipmentSealIcon_).Size(IconSize.Medium),
                Caption(out EquipmentSealName).Centered().Wrapping()
            )
            .Size(124, 136);
}
