/*
 * Shows one row of the equipment stat table as a catalogue tile. Init copies the row's index, slot
 * and rarity into the item; EquipmentCollectionPanel filters by the slot and rarity, and a tap
 * opens the tooltip by the index.
 */
using Verdanel.Client.Guide;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Equipment;

/// <summary>A piece of the equipment catalogue: its icon at level 1 and its name. A tap tells of it.</summary>
public sealed class EquipmentCollectionItem : CustomLayoutItem
{
    public EquipmentIcon EquipmentIcon_ = null!;
    public CustomText EquipmentName = null!;

    ExtendButton thisButton = null!;

    public EquipmentSlot EquipmentSlot { get; private set; }
    public EquipmentRarityType EquipmentRarityType { get; private set; }
    /// <summary>
    /// Empty until Init has run, so the tooltip has a piece to tell of only after that.
    /// </summary>
    public string equipmentStatIndex { get; private set; } = "";

    protected override void OnCreated()
    {
        base.OnCreated();
        // Layout's AsButton makes the tile's root a button, which this lookup relies on.
        thisButton = Node.Get<ExtendButton>()!;
    }

    protected override void OnEnabled() => thisButton.Clicked.Watch(_ => ShowTooltip()).WhileEnabled(this);

    public void Init(JSONNode csvEquipmentStatInfo)
    {
        equipmentStatIndex = csvEquipmentStatInfo["Index"].Value;
        EquipmentIcon_.InitByEquipmentStatIndex(equipmentStatIndex, 1, 0, false);
        EquipmentName.Value = csvEquipmentStatInfo["Name"].Value;
        EquipmentSlot = (EquipmentSlot)csvEquipmentStatInfo["EquipmentSlot"].AsInt;
        EquipmentRarityType = Util.ToEnum<EquipmentRarityType>(csvEquipmentStatInfo["Rarity"].Value);
    }

    void ShowTooltip() => TooltipManager.DisplayTooltipEquipmentCollection(equipmentStatIndex, Node, false);

    /// <summary>Wide enough for the longest name on one line, which shrinks a little where it is tight.</summary>
    public static readonly Vector2 TileSize = new(124, 112);

    /// <summary>
    /// The icon is untouchable so that a tap on it goes to the tile's button.
    /// </summary>
    protected override Node Layout() =>
        Column(
                Space.Tiny,
                Make(out EquipmentIcon_).Size(IconSize.Medium).AlignSelf(Anchor.Center).Untouchable(),
                Caption(out EquipmentName).Centered().Shrinking()
            )
            .AsButton()
            .Size(TileSize)
            .Named("EquipmentCollectionItem");
}
