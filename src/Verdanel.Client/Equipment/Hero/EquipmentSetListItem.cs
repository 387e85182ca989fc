namespace Verdanel.Client.Equipment;

/// <summary>
/// One equipment set in the hero's equipment tab: its name, the owned pieces of it (marked when another hero wears one,
/// or when one would raise the hero's combat power), and how many of them there are of each slot.
/// </summary>
public sealed class EquipmentSetListItem : CustomLayoutItem
{
    /// <summary>How many of the row's pieces are of one slot.</summary>
    public sealed class CountInfoBySlot_
    {
        public required Node Container { get; init; }
        public required CustomText CountText { get; init; }
    }

    public CustomLayoutManager EquipmentSetListCustomLayout = null!;
    public Node EquipmentSetListLayoutGroup = null!;
    public Node EquipmentSetListRectTransform = null!;
    public CustomText SetNameText = null!;
    public Node[] CountContainers = [];

    /// <summary>By slot number.</summary>
    public CountInfoBySlot_[] CountInfosBySlot = [];

    List<JSONNode> _jEquipments = [];
    HeroData? _heroData;
    List<string> _heroEquipmentIds = [];
    Action<EquipmentIcon>? _onClickEquipmentIconListItem;

    public IReadOnlyList<JSONNode> Equipments => _jEquipments;

    public void SetData(
        List<JSONNode> jEquipments,
        HeroData heroData,
        List<string> heroEquipmentIds,
        Action<EquipmentIcon> onClickEquipmentIconListItem
    )
    {
        _jEquipments = EquipmentHeroRules.SetRowOrder(jEquipments);
        (_heroData, _heroEquipmentIds, _onClickEquipmentIconListItem) = (
            heroData,
            heroEquipmentIds,
            onClickEquipmentIconListItem
        );
        UpdateUI();
    }

    public void UpdateUI()
    {
        if (_jEquipments.Count == 0 || _heroData is not { } hero)
            return;
        SetNameText.Value = Tables.EquipmentSetInfo.GetSetNameByEquipmentIndex(_jEquipments[0]["Index"].Value, true);
        EquipmentSetListCustomLayout.ReleaseAll();
        var counts = new int[ConstVar.MAX_EQUIPMENT_SLOT];
        foreach (var piece in _jEquipments)
        {
            var item = EquipmentSetListCustomLayout.Get<EquipmentIconListItem>();
            item.ShowsSetName = false;
            item.SetData(piece);
            EquipmentHeroRules.MarkForHero(item, piece, hero, _heroEquipmentIds);
            item.UpdateDisplayedItem();
            if (_onClickEquipmentIconListItem is { } onClick)
                item.EquipmentIcon.OverrideOnClick(onClick);
            counts[piece["EquipmentStatInfo"]["EquipmentSlot"].AsInt]++;
        }
        for (var slot = 0; slot < counts.Length; slot++)
        {
            CountInfosBySlot[slot].Container.IsActive = counts[slot] > 0;
            CountInfosBySlot[slot].CountText.Value = $"{counts[slot]}";
        }
        // The row's height follows its pieces in this very frame.
        EquipmentSetListLayoutGroup.Box.LayOutNow();
        EquipmentSetListRectTransform.Box.LayOutNow();
    }

    static Node CountInfo(int slot) =>
        Row(
            2,
            Icon(EquipmentSlotListItem.EquipmentSlotTypeSprites[slot], 24),
            Label("", TextSize.Small).Named("CountText")
        );

    protected override void Assemble() =>
        CountInfosBySlot = [
            .. CountContainers.Select(container => new CountInfoBySlot_
            {
                Container = container,
                CountText = container.Find("CountText")!.Require<CustomText>(),
            }),
        ];

    protected override Node Layout() =>
        Column(
                Space.Small,
                Row(
                        Space.Small,
                        Strong(out SetNameText).Grow(),
                        Row(Space.Small, Repeat(out CountContainers, ConstVar.MAX_EQUIPMENT_SLOT, CountInfo))
                    )
                    .Stretch(),
                // The heading names the set, so the pieces stand without their names, as tall as their icons.
                Grid(IconSize.Medium, Space.Small)
                    .Pooled(out EquipmentSetListCustomLayout, TemplateOf<EquipmentIconListItem>())
                    .Wire(out EquipmentSetListLayoutGroup)
            )
            .Pad(Space.Small)
            .Skinned(Skin.Veil)
            .Wire(out EquipmentSetListRectTransform);
}
