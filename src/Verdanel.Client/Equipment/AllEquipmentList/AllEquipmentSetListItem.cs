namespace Verdanel.Client.Equipment;

/// <summary>A set in the equipment list: its name and the number of its pieces that the player owns, and those pieces.</summary>
public sealed class AllEquipmentSetListItem : CustomLayoutItem
{
    public CustomLayoutManager EquipmentSetListCustomLayout = null!;
    public Node EquipmentSetListLayoutGroup = null!;
    public Node EquipmentSetListRect = null!;
    public CustomText SetNameText = null!;

    List<JSONNode> _jEquipments = [];

    // Kept for the wearer, though no block of the list shows one.
    HeroData? _heroData;

    public IReadOnlyList<JSONNode> Equipments => _jEquipments;

    public HeroData? HeroData => _heroData;

    public void SetData(List<JSONNode> equipments, HeroData? heroData)
    {
        (_jEquipments, _heroData) = (equipments, heroData);
        UpdateUI();
    }

    public void UpdateUI()
    {
        if (_jEquipments.Count == 0)
            return;
        var first = _jEquipments[0]["Index"].Value;
        SetNameText.SetText(
            "{0}({1})",
            Tables.EquipmentSetInfo.GetSetNameByEquipmentIndex(first, true),
            _jEquipments.Count
        );
        EquipmentSetListCustomLayout.ReleaseAll();
        var panel = AllEquipmentListPanel.Instance;
        foreach (var equipment in _jEquipments)
        {
            var cell = EquipmentSetListCustomLayout.Get<AllEquipmentListItem>();
            cell.ShowsSetName = false;
            cell.SetData(equipment, panel.GetSelectType, panel.SetSelectState, true);
            cell.UpdateDisplayedItem();
        }
        // The block is as tall as its pieces need.
        EquipmentSetListLayoutGroup.Box.LayOutNow();
        EquipmentSetListRect.Box.LayOutNow();
    }

    public void UpdateSelectType()
    {
        foreach (var cell in EquipmentSetListCustomLayout.GetAllUsingItems<AllEquipmentListItem>())
            cell.UpdateSelectType();
    }

    // The set's name stands at the left of its pieces, so that a block is only as tall as a line of icons and more sets
    // show at once; its column holds the longest set's name and count on one line.
    const float NameWidth = 236;

    protected override Node Layout() =>
        Row(
                Space.Small,
                Strong(out SetNameText).Outlined().Wrapping().Width(NameWidth).AlignSelf(Anchor.Center),
                // The name names the set, so the pieces stand without their names, as tall as their icons, and only
                // as wide as their ticks need beside them.
                Grid(AllEquipmentListItem.PieceIconSize + new Vector2(32, 0), Space.Small)
                    .As(out EquipmentSetListLayoutGroup)
                    .Pooled(out EquipmentSetListCustomLayout, TemplateOf<AllEquipmentListItem>())
                    .Grow()
            )
            .Pad(Space.Small)
            .Skinned(Skin.Veil)
            .As(out EquipmentSetListRect);
}
