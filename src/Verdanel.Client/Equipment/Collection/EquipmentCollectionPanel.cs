/*
 * Builds the equipment catalogue once and afterwards only shows or hides its tiles. OnCreated
 * makes a tile for each stat row marked for the collection, then the slot tabs; picking a tab
 * leads to Refresh, which joins that slot with the rarity read from CollectionPanel's side tab.
 * Assemble supplies the tab icons, which BuildCatalogue takes by position.
 */
using Verdanel.Client.Heroes;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Equipment;

/// <summary>
/// The collection's equipment tab: every piece that the tables list for the catalogue, of the rarity that the
/// collection's side tab names, and of one slot or all. Owned or not, every piece shows alike.
/// </summary>
public sealed class EquipmentCollectionPanel : SceneSingleton<EquipmentCollectionPanel>
{
    public TabList FilterTabList = null!;
    public Node ItemContainer = null!;
    public CustomLayoutManager customLayoutManager = null!;
    public ScrollView ItemScrollView = null!;
    public Sprite?[] TabIcon = [];

    readonly List<EquipmentCollectionItem> items = [];

    public IReadOnlyList<EquipmentCollectionItem> Items => items;

    protected override void OnCreated()
    {
        base.OnCreated();
        // The base call can leave this instance destroyed, and then no tiles or tabs may be built
        // on it.
        if (IsDestroyed)
            return;
        BuildCatalogue();
    }

    void BuildCatalogue()
    {
        foreach (var row in Tables.EquipmentStatInfo.Rows.Where(row => row["ShowAtCollection"].AsBool))
        {
            var item = customLayoutManager.Get<EquipmentCollectionItem>(false);
            item.Node.LocalScale = Vector3.One;
            item.Init(row);
            items.Add(item);
        }
        var jewelleryOpen = MenuConfigManager.Instance.CheckUnlockCondition("EquipmentSlot_345", false);
        FilterTabList.ClearTabButtonData();
        FilterTabList.AddTabButtonData(new("{RoleFilter_All}", "All", TabIcon.ElementAtOrDefault(0), ""));
        // Icon 0 belongs to the All tab, so the slots start at 1. The index moves on only when a
        // tab is added, and an index past the end gives a tab without an icon.
        var next = 1;
        foreach (var slot in EnumTable<EquipmentSlot>.Members)
        {
            // Slots numbered 0 to 2 always get a tab; those from 3 up wait for the unlock.
            if ((int)slot >= 3 && !jewelleryOpen)
                continue;
            FilterTabList.AddTabButtonData(
                new($"{{EquipmentSlot_{slot}}}", $"{slot}", TabIcon.ElementAtOrDefault(next++), "")
            );
        }
        FilterTabList.ChangedFunction = OnClickFilterTabList;
        FilterTabList.Init();
    }

    public void OnClickFilterTabList(string eventValue) => Refresh(eventValue, false);

    /// <summary>Shows the pieces of the side tab's rarity, of the slot named or of all, from the top.</summary>
    public void Refresh(string eventValue, bool updateFilterTabList)
    {
        // Selecting without the click event keeps the tab list from calling Refresh again. The
        // slot still comes from eventValue, so a caller passing true should pass "All" for the
        // first tab and the tiles to agree.
        if (updateFilterTabList)
            FilterTabList.SelectTabButtonWithoutClickEvent(0);
        // A side tab value of "EquipmentRare" leaves "Rare", which is then parsed as the rarity.
        var rarityName = CollectionPanel
            .Instance.VerticalTabList.GetSelectedTabButtonEventValue()
            .Replace("Equipment", "", StringComparison.Ordinal);
        // With no rarity left to parse, the tiles and the scroll position stay as they were.
        if (rarityName.Length == 0)
            return;
        var rarity = Util.ToEnum<EquipmentRarityType>(rarityName);
        // Null stands for every slot; other values are the slot names that BuildCatalogue gave the
        // tabs.
        EquipmentSlot? slot = eventValue == "All" ? null : Util.ToEnum<EquipmentSlot>(eventValue);
        foreach (var item in items)
        {
            if (item.EquipmentRarityType == rarity && (slot is null || item.EquipmentSlot == slot))
                item.Show();
            else
                item.Hide();
        }
        // The velocity is cleared too, or a scroll still gliding would carry the list away from
        // the top.
        ItemScrollView.Velocity = Vector2.Zero;
        ItemContainer.LocalPosition = Vector3.Zero;
    }

    protected override Node Layout() =>
        Column(
            Space.Small,
            Make(new TabList { VerticalTabButton = false, TabButtonDistance = Space.Tiny }).As(out FilterTabList),
            ScrollList(
                    // The columns spread across the frame, so that no bare strip is left at its right.
                    Grid(EquipmentCollectionItem.TileSize, Space.Small)
                        .Tweak<GridLayout>(grid => grid.Spreads = true)
                        .Pad(Space.Small)
                        .As(out ItemContainer)
                        .Pooled(out customLayoutManager, TemplateOf<EquipmentCollectionItem>())
                )
                .As(out ItemScrollView)
                .Grow()
        );

    /// <summary>
    /// The All icon comes first, and the slot icons must follow in the order of the slot tabs.
    /// </summary>
    protected override void Assemble() =>
        TabIcon = [
            SpriteOf(Symbol.Equipment),
            .. EquipmentSlotListItem.EquipmentSlotTypeSprites.Select(symbol => (Sprite?)SpriteOf(symbol)),
        ];
}
