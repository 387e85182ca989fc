/*
 * Describes an entry of the equipment stat table rather than one owned piece, followed by the
 * bonuses of the items that belong to a set. Both ways in write the heading first and then hand a
 * list of items to SetSetGroup, which rebuilds the bonus lines. They differ in where the items
 * come from: a search of the equipment table, or the caller's own list. The opening lines and the
 * slot names are shared with TooltipEquipment.
 */
namespace Verdanel.Client.Guide;

/// <summary>An entry of the equipment collection, with the set bonuses of every item that shares it.</summary>
public sealed class TooltipEquipmentCollection : TooltipParent
{
    public CustomText Name = null!;
    public CustomText Description = null!;
    public CustomText SlotTypeName = null!;
    public CustomText StatDescription = null!;
    public Node SetDescriptionContainer = null!;
    public Node SetDescriptionTemplate = null!;

    public void Set(string equipmentStatIndex)
    {
        ShowHeading(equipmentStatIndex);
        // Several items can share one entry; those without a set group are dropped, since they
        // have no group to look bonuses up by.
        SetSetGroup([
            .. JSONManager
                .GetSJObject("EquipmentInfo", true)
                .Childs.Where(row =>
                    row.Peek("EquipmentStatIndex").Value == equipmentStatIndex
                    && row.Peek("SetGroupIndex").Value.Length > 0
                ),
        ]);
    }

    public void SetWithEquipmentInfosForSetGroup(string equipmentStatIndex, List<JSONNode> jEquipmentInfosForSetGroup)
    {
        ShowHeading(equipmentStatIndex);
        // Only the set group is checked here, so it is up to the caller that the items match the
        // entry in the heading.
        SetSetGroup([.. jEquipmentInfosForSetGroup.Where(row => row.Peek("SetGroupIndex").Value.Length > 0)]);
    }

    /// <summary>Each item lists its group's bonuses, so two items of one group list them twice.</summary>
    public void SetSetGroup(List<JSONNode> jEquipmentInfos)
    {
        SetDescriptionContainer.DestroyChildren();
        // With no items left, the container is switched off rather than left standing empty.
        SetDescriptionContainer.IsActive = jEquipmentInfos.Count > 0;
        // The texts go in without a colour tag, since no hero is involved here and so no bonus
        // counts as active or inactive.
        foreach (var item in jEquipmentInfos)
        foreach (var bonus in Tables.EquipmentSetInfo.GetEquipmentSetInfos(item.Peek("SetGroupIndex").Value))
            EquipmentSetLines.Add(
                SetDescriptionContainer,
                Tables.EquipmentSetInfo.GetSetNameWithCondition(bonus, true),
                Tables.EquipmentInfo.GetEquipmentSetStatDescriptionsToString_ByEquipmentIndex(
                    item.Peek("Index").Value,
                    bonus.Peek("EquipmentCount").AsInt,
                    ", "
                ),
                bonus.Peek("Description").Value
            );
    }

    void ShowHeading(string equipmentStatIndex)
    {
        var row = JSONManager.GetSJObject("EquipmentStatInfo", true).Peek(equipmentStatIndex);
        Name.SetText(row.Peek("Name").Value);
        Description.SetText(row.Peek("Description").Value);
        SlotTypeName.SetText(TooltipEquipment.SlotName(row.Peek("EquipmentSlot").AsInt));
        var stats = Tables.EquipmentInfo.GetEquipmentStatDescriptionsToString_ByEquipmentStatIndex(
            equipmentStatIndex,
            1,
            "\n"
        );
        StatDescription.SetText(stats);
        StatDescription.SetActive(stats.Length > 0);
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        // Hides the laid-out template, so that only the container's lines show.
        SetDescriptionTemplate.IsActive = false;
    }

    protected override Node Layout() =>
        TooltipFrame(
                TooltipEquipment.OpeningLines(
                    out Name,
                    out SlotTypeName,
                    out Description,
                    out StatDescription,
                    out SetDescriptionTemplate,
                    out SetDescriptionContainer
                )
            )
            .MaxWidth(380);
}
