/*
 * Shows one hero's portrait and name beside six places, each with a cell for the piece worn there.
 * Layout makes the places, Assemble uses the same nodes as the slot backgrounds, and OnCreated
 * puts a cell into each, so it needs both done first. Binding has two steps: SetData stores the
 * hero and UpdateDisplayedItem draws it. The row keeps no ticks of its own; its cells read and
 * change them through AllEquipmentListPanel.
 */
using Verdanel.Client.Heroes;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Equipment;

/// <summary>A hero in the equipment list, with a place for each of the six slots and what it wears there.</summary>
public sealed class AllEquipmentHeroListItem : CustomLayoutItem, IDisplayedListItem
{
    public HeroIcon HeroIcon = null!;
    public CustomText HeroNameText = null!;
    public Node[] SlotBGImage = null!;
    public Node[] EquipmentContainers = null!;

    /// <summary>
    /// Null until the first SetData; drawing and clicking both do nothing until then.
    /// </summary>
    HeroData? _heroData;

    // The least room for the hero and the six slots; a row reaches across its list.
    public static readonly Vector2 RowSize = new(
        2 * Space.Small + IconSize.Large.X + Space.Small + 6 * AllEquipmentListItem.CardSize.X + 5 * Space.Small,
        136
    );

    /// <summary>The six cells, in slot order.</summary>
    public List<AllEquipmentListItem> ListItem { get; } = [];

    public HeroData? HeroData => _heroData;

    protected override void OnCreated()
    {
        base.OnCreated();
        HeroIcon.EnableClickTooltip = false;
        HeroIcon.OverrideOnClick(OnClickHero);
        // Places 0 to 2 are shown regardless, while 3 to 5 need this unlock. It is read once, when
        // the row is created, so a row that already exists does not follow a later unlock. A place
        // is also the parent of its cell, so hiding it hides the cell too.
        var jewelleryOpen = MenuConfigManager.Instance.CheckUnlockCondition("EquipmentSlot_345", false);
        for (var slot = 0; slot < SlotBGImage.Length; slot++)
            SlotBGImage[slot].IsActive = slot < 3 || jewelleryOpen;
        foreach (var container in EquipmentContainers)
            ListItem.Add(container.AddChild(Make<AllEquipmentListItem>()).Require<AllEquipmentListItem>());
    }

    /// <summary>
    /// Only stores the hero; the row goes on showing the previous one until UpdateDisplayedItem is
    /// called.
    /// </summary>
    public void SetData(HeroData heroData) => _heroData = heroData;

    public void UpdateDisplayedItem()
    {
        if (_heroData is not { } hero)
            return;
        HeroIcon.Init(hero, HEROICON_TYPE.ONLY_ILE, enableSubscribeToHeroData: true, needToUseHeroCollectionSet: true);
        // The portrait alone does not say whose row it is.
        HeroNameText.Value = hero.GetCsvValue("Name").Value;
        var panel = AllEquipmentListPanel.Instance;
        for (var slot = 0; slot < ListItem.Count; slot++)
        {
            var cell = ListItem[slot];
            // An element's position in Equipments is its slot number. A missing element gives
            // null, and an entry with an empty Id counts as an empty slot; with three elements,
            // cells 3 to 5 are hidden.
            var entry = hero.Equipments.ElementAtOrDefault(slot)?.Value;
            var shown = entry is not null && entry["Id"].Value.Length > 0;
            cell.Node.IsActive = shown;
            if (!shown)
                continue;
            // SetData must come first, because it resets the cell and hides its parts, which
            // UpdateDisplayedItem then shows again along with the tick. The final false leaves out
            // the wearer's portrait, since the row already shows the hero.
            cell.SetData(entry!, panel.GetSelectType, panel.SetSelectState, false);
            cell.UpdateDisplayedItem();
        }
    }

    /// <summary>
    /// Hidden cells are visited too; one that has never been given a piece returns at once.
    /// </summary>
    public void UpdateSelectType()
    {
        foreach (var cell in ListItem)
            cell.UpdateSelectType();
    }

    void OnClickHero()
    {
        if (_heroData is not { } hero)
            return;
        // The callback holds the hero of this press, so binding the row to another hero meanwhile
        // does not change whose equipment opens.
        PanelLayerManager.Instance.ShowPanel(
            PanelType.HeroManage,
            () => HeroManagePanel.Instance.SetData(hero, HeroManageType.Equipment)
        );
    }

    protected override Node Layout() =>
        Row(
                Space.Small,
                Column(
                        2,
                        Make(out HeroIcon).Size(IconSize.Medium).Align(Anchor.Center),
                        Caption(out HeroNameText).Centered().Clipped()
                    )
                    .Width(IconSize.Large.X),
                // The six places share the band's width evenly, so that the band reaches across the frame with no
                // bare tail.
                Row(
                        Space.Small,
                        [
                            .. Repeat(
                                    out EquipmentContainers,
                                    6,
                                    slot =>
                                        Stack(Icon(SlotSymbol(slot), 40).Faded(0.35f).Untouchable())
                                            .Skinned(Skin.MutedCard)
                                            .Size(AllEquipmentListItem.CardSize)
                                            .AlignSelf(Anchor.Center)
                                )
                                .Select(place => Stack(place).Grow()),
                        ]
                    )
                    .Grow()
            )
            .Pad(Space.Small)
            .Skinned(Skin.Veil)
            .Height(RowSize.Y)
            .MinWidth(RowSize.X);

    // Each slot's place is also its background.
    protected override void Assemble() => SlotBGImage = [.. EquipmentContainers];

    /// <summary>
    /// The slot number indexes the sprite table directly, so the table needs an entry for each of
    /// the six places.
    /// </summary>
    static Symbol SlotSymbol(int slot) => EquipmentSlotListItem.EquipmentSlotTypeSprites[slot];
}
