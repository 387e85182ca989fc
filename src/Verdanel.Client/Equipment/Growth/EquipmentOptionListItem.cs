/*
 * Shows one option of a piece as a row of rank, description and value, where the option's
 * PresentType chooses which of them appear. Init fills the texts, while SetAlpha fades the three
 * parts separately, as the option popup does to make its left column flicker. Init leaves the
 * alphas alone, so a faded row stays faded until SetAlpha or Clear is called.
 */
using PresentType = Verdanel.Client.EquipmentOptionInfo.EquipmentOption.PresentType_;

namespace Verdanel.Client.Equipment;

/// <summary>
/// One random option of a piece: its rank on a dark badge, what it adds and how much, or a question mark for what is to
/// come.
/// </summary>
public sealed class EquipmentOptionListItem : CustomLayoutItem
{
    public CustomText RankText = null!;
    public Node RankBadge = null!;
    public CustomText DescText = null!;
    public CustomText ValueText = null!;
    public GroupAlpha RankTextFadeGroup = null!;
    public GroupAlpha DescTextFadeGroup = null!;
    public GroupAlpha ValueTextFadeGroup = null!;

    public void Init(EquipmentOptionInfo.EquipmentOption equipmentOption)
    {
        var shown = equipmentOption.PresentType;
        // Rank_Desc_Value shows all three parts. None_Desc_Question drops the badge and puts "?"
        // for the value, and None_Question_None leaves the "?" alone.
        RankBadge.SetActive(shown == PresentType.Rank_Desc_Value);
        DescText.Node.SetActive(shown != PresentType.None_Question_None);
        RankText.Value = Util.WrapColorTag(equipmentOption.RankColor, equipmentOption.RankDeco);
        DescText.Value =
            shown == PresentType.None_Desc_Question
                ? Util.WrapColorTag(ConstVar.EQUIPMENT_DESC_B_A_COLOR_HTML, equipmentOption.Desc)
                : Util.WrapColorTag(equipmentOption.DescColor, equipmentOption.Desc);
        ValueText.Value =
            shown == PresentType.Rank_Desc_Value
                ? Util.WrapColorTag(equipmentOption.ValueColor, equipmentOption.Value)
                : Util.WrapColorTag(ConstVar.EQUIPMENT_ADDED_VALUE_S_COLOR_HTML, "?");
    }

    public void SetAlpha(float rank, float desc, float value) =>
        (RankTextFadeGroup.Alpha, DescTextFadeGroup.Alpha, ValueTextFadeGroup.Alpha) = (rank, desc, value);

    public void Clear() => SetAlpha(1, 1, 1);

    /// <summary>
    /// The width and the growth belong to the stacks, not to what they hold, so hiding the badge or
    /// the description keeps its room and the rows stay in line.
    /// </summary>
    protected override Node Layout() =>
        Row(
                Space.Small,
                Stack(Badge(out RankText, "", Palette.Ink).As(out RankBadge)).With(out RankTextFadeGroup).Width(44),
                Stack(Label(out DescText).Shrinking()).With(out DescTextFadeGroup).Grow(),
                Stack(Strong(out ValueText)).With(out ValueTextFadeGroup)
            )
            .Pad(Space.Small, 0)
            .Skinned(Skin.Band)
            .Height(40)
            .Width(300);
}
