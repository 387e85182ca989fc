/*
 * Lists what the account owns under one filter and keeps one row of it selected. A tab click sets
 * the filter and a sort label sets the order; both then run Refresh, as does a change to the
 * account's products or equipment while the panel is enabled. Refresh refills the rows from pooled
 * records, sorts them, binds them to the list and selects the first, and that selection updates
 * the details. The row list, the record pool and the selected record are shared by these steps, so
 * rows must be rebuilt before one is selected.
 */
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Equipment;

/// <summary>
/// Everything owned that is not a hero: equipment and the countable products. A tab picks a filter, the list shows its
/// items by grade or by sell price, and the item tapped is shown beside it with its name, count, stats or description,
/// its price and what can be done with it.
/// </summary>
public sealed partial class InventoryPanel : SceneSingleton<InventoryPanel>
{
    public sealed class QuickMenuContainer_
    {
        public Node Container = null!;
        public CustomText QuickMenuDesc = null!;
        public ExtendButton UseShortCutButton = null!;
    }

    public sealed class JungleMapDescContainer_
    {
        public Node Container = null!;
        public CustomText DurationTime = null!;
        public CustomText RequireCombatPower = null!;
        public CustomText Description = null!;
        public Node FitHeroBaseContainer = null!;
        public Node FitHeroContainer = null!;
    }

    public sealed class PieceDescContainer_
    {
        public Node Container = null!;
        public TemplateAttacher PropertyIconAndNameAttacher = null!;

        public PropertyIcon PropertyIconAndName_ => PropertyIconAndNameAttacher.Get<PropertyIcon>();
    }

    /// <summary>
    /// Grows to the longest list shown so far and is not trimmed; the records before
    /// _productDataIndex belong to the current list, the rest wait for reuse.
    /// </summary>
    readonly List<ProductData> _productDataPool = [];
    int _productDataIndex;
    readonly List<ProductData> _productDatas = [];
    public DisplayedLayout InventoryDisplayedLayout = null!;
    public InventoryListItem SelectedIInventoryListItem = null!;
    public PropertyNameLayout ProductNameLayout_ = null!;
    public CustomText OwnCount = null!;
    public Node NothingChosen = null!;
    public CustomText Description = null!;
    public CustomText StatText = null!;
    public CustomText EquipmentOptionsText = null!;
    public TemplateAttacher SellCostButtonAttacher = null!;
    public CustomText CannotSellNote = null!;
    public ExtendButton ReinforceEquipmentButton = null!;
    public TabList TabList = null!;
    public Node goForEmptyInventory = null!;
    public ExtendButton UseButton = null!;
    /// <summary>
    /// Created with the panel, not by Layout, because Layout writes into this object's fields
    /// through out arguments and so needs it to exist already. The same holds for the other two
    /// holders below.
    /// </summary>
    public readonly QuickMenuContainer_ QuickMenuContainer = new();
    public readonly JungleMapDescContainer_ JungleMapDescContainer = new();
    public EquipmentSubPanel EquipmentSubPanel_ = null!;
    public readonly PieceDescContainer_ PieceDescContainer = new();
    public ExtendButton SortByGetDateButton = null!;
    public ExtendButton SortByGradeButton = null!;
    public ExtendButton SortBySellPriceButton = null!;
    public CustomText SortByGetDate = null!;
    public CustomText SortByGrade = null!;
    public CustomText SortBySellPrice = null!;
    public Node EquipmentInventorySlotCountContainer = null!;
    public CustomText EquipmentInventorySlotCountText = null!;
    public Node ExpandEquipmentInventorySlotCountFx = null!;
    public ExtendButton ExpandEquipmentInventorySlotCountButton = null!;
    public ExtendButton ShowEquipmentBatchSellPopupButton = null!;

    SORT_ORDER _currentSortOrder = SORT_ORDER.GRADE_UP;
    FILTER _currentFilter = FILTER.Equipment;

    // The selection is the row, not a pooled list item: a list item shows another row as soon as the list scrolls.
    ProductData? _selectedProductData;

    static MyAccountInfo Account => MyAccountInfo.Instance;

    public CostButton SellCostButton => SellCostButtonAttacher.Get<CostButton>();

    public SORT_ORDER CurrentSortOrder => _currentSortOrder;

    public FILTER CurrentFilter => _currentFilter;

    /// <summary>The rows of the current filter, in the order shown.</summary>
    public IReadOnlyList<ProductData> ProductDatas => _productDatas;

    /// <summary>
    /// Null when nothing is selected. The record is refilled on the next rebuild, so read what you
    /// need from it at once and keep the item's Id, not the record.
    /// </summary>
    public ProductData? SelectedProductData => _selectedProductData;

    protected override void OnCreated()
    {
        base.OnCreated();
        // The base call can leave this panel destroyed, and then nothing may be wired to it.
        if (IsDestroyed)
            return;
        TabList.InitClickIndex = -1;
        TabList.ChangedFunction = OnClickTab;
        SortByGradeButton.Clicked.Watch(_ => OnClickSortByGrade()).WhileAlive(this);
        SortBySellPriceButton.Clicked.Watch(_ => OnClickSortBySellPrice()).WhileAlive(this);
    }

    /// <summary>
    /// The two account watches last only while the panel is enabled, unlike the sort clicks, which
    /// are wired once for its whole life.
    /// </summary>
    protected override void OnEnabled()
    {
        LoadingScreenHolder.InstanceOrNull?.Hide();
        BuildTabs();
        Account.InventoryProducts.Changes.Watch(_ => Refresh()).WhileEnabled(this);
        Account.Equipments.Changes.Watch(_ => Refresh()).WhileEnabled(this);
        BindActions();
    }

    protected override void OnDisabled() => InventoryDisplayedLayout.SwitchOffRows();

    void BuildTabs()
    {
        // Without this, each enabling would add the same tabs again. Rebuilding them also checks
        // the unlock conditions afresh.
        TabList.ClearTabButtonData();
        foreach (var filter in InventoryRules.TabOrder)
            TabList.AddTabButtonData(new($"{{Inventory_Tab_{filter}}}", filter.ToString(), Use: IsTabInUse(filter)));
        TabList.Init();
    }

    /// <summary>
    /// Only these two tabs depend on an unlock; a filter added to the tab order is in use at once
    /// unless it gets a case here.
    /// </summary>
    static bool IsTabInUse(FILTER filter) =>
        filter switch
        {
            FILTER.MaxLevelUpMaterial => MenuConfigManager.Instance.CheckUnlockCondition("MaxLevelUp", false),
            FILTER.EquipmentSeal => MenuConfigManager.Instance.CheckUnlockCondition("Equipment_Unique", false),
            _ => true,
        };

    /// <summary>Shows the filter's tab; a filter without a tab changes nothing.</summary>
    public void SelectTab(FILTER filter)
    {
        // Tabs are found by the filter's name, the same text BuildTabs stores as the event value
        // and OnClickTab parses back.
        var index = TabList.GetIndexByEventValue(filter.ToString());
        if (index >= 0)
            SelectTab(index);
    }

    /// <summary>
    /// Marks the tab without its click event, then calls the click handler directly, so that the
    /// filter changes once. A refused index leaves filter and list as they were.
    /// </summary>
    public void SelectTab(int tabIndex)
    {
        if (!TabList.SelectTabButtonWithoutClickEvent(tabIndex))
            return;
        OnClickTab(TabList.GetTabButtonEventValue(tabIndex));
    }

    public void OnClickTab(string eventValue)
    {
        if (!Enum.TryParse(eventValue, true, out FILTER filter))
            return;
        _currentFilter = filter;
        // The container holds the count, the expand button and the batch sale, which concern
        // equipment alone.
        EquipmentInventorySlotCountContainer.IsActive = eventValue == nameof(FILTER.Equipment);
        OnOrderOrFilterChanged();
    }

    /// <summary>
    /// Flips the direction if the list is already sorted by grade; coming from a price order it
    /// starts at GRADE_UP. The price label works the same way with SELLPRICE_UP.
    /// </summary>
    public void OnClickSortByGrade() => SetSortOrder(InventoryRules.AfterGradeLabel(_currentSortOrder));

    public void OnClickSortBySellPrice() => SetSortOrder(InventoryRules.AfterSellPriceLabel(_currentSortOrder));

    void SetSortOrder(SORT_ORDER order)
    {
        _currentSortOrder = order;
        SoundManager.PlayUI("UI_SmallButtonClick");
        OnOrderOrFilterChanged();
    }

    void OnOrderOrFilterChanged()
    {
        UpdateSortLabels();
        Refresh();
    }

    /// <summary>
    /// The selection returns to the first row after every rebuild, because the record selected
    /// before may by now describe another item.
    /// </summary>
    void Refresh()
    {
        UpdateList();
        SelectFirstItem();
    }

    void UpdateSortLabels()
    {
        var (date, grade, price) = InventoryRules.Labels(_currentSortOrder);
        SortByGetDate.SetText(date);
        SortByGrade.SetText(grade);
        SortBySellPrice.SetText(price);
    }

    /// <summary>
    /// Hands out the next pooled record, adding one only when all are taken: with 3 in the pool and
    /// 5 rows to fill, the first 3 are reused and 2 are added. Flags are reset because product rows
    /// never set Equipped or Protected and would otherwise inherit them from a piece of equipment.
    /// </summary>
    ProductData NextRecord(ProductType type, JSONNode data)
    {
        if (_productDataIndex == _productDataPool.Count)
            _productDataPool.Add(new(type, data));
        var record = _productDataPool[_productDataIndex++];
        (record.ProductType, record.InventoryData) = (type, data);
        (record.Grade, record.SellPrice, record.Equipped, record.Protected) = (0, 0, false, false);
        return record;
    }

    void UpdateProductItemDatas()
    {
        // Frees every record for reuse, so the old rows must be cleared with it.
        _productDataIndex = 0;
        _productDatas.Clear();
        // Equipment has its own branch because its kind list is empty and its grade and price come
        // from each piece's own stats, not from a product table.
        if (_currentFilter == FILTER.Equipment)
        {
            foreach (var piece in Account.Equipments.Value.Values)
            {
                var record = NextRecord(ProductType.Equipment, piece);
                var stat = piece["EquipmentStatInfo"];
                record.Grade = stat["EvolveGrade"].AsInt;
                record.SellPrice = stat["SellPrice"].AsInt;
                record.Protected = piece["Protected"].AsBool;
                record.Equipped = Account.IsEquippedEquipment(piece["Id"].Value);
                _productDatas.Add(record);
            }
            return;
        }
        foreach (var kind in InventoryRules.Kinds(_currentFilter))
        {
            var table = JSONManager.GetJSONNodeByProductType(kind.ToString());
            foreach (var entry in Account.GetInventoryProducts(kind.ToString()).Childs)
            {
                var record = NextRecord(kind, entry);
                // The owned entry supplies the index; grade and price come from the table row it
                // points to.
                var row = table.Peek(entry["Index"].Value);
                record.Grade = InventoryRules.GradeOf(row);
                record.SellPrice = row.Peek("SellPrice").AsInt;
                _productDatas.Add(record);
            }
        }
    }

    public void UpdateList()
    {
        UpdateProductItemDatas();
        // Must come before the rows are shown, since the callback below reads them by position.
        InventoryRules.Sort(_productDatas, _currentSortOrder);
        goForEmptyInventory.IsActive = _productDatas.Count == 0;
        // An empty list has nothing to sort: its sort choices grey until it holds something.
        foreach (var sort in (ExtendButton[])[SortByGetDateButton, SortByGradeButton, SortBySellPriceButton])
            sort.IsInteractable = _productDatas.Count > 0;
        DetailArea.IsActive = _productDatas.Count > 0;
        InventoryDisplayedLayout.ShowEntries<InventoryListItem>(
            _productDatas.Count,
            (item, index) =>
            {
                item.SetData(_productDatas[index], OnClickInventoryListItem);
                item.SetSelected(ReferenceEquals(_productDatas[index], _selectedProductData));
            }
        );
        InventoryDisplayedLayout.ForceRebuildLayoutImmediate();
        UpdateEquipmentCapacity();
    }

    /// <summary>
    /// With a capacity of 100 and a maximum of 200, holding 100 pieces enables the expand button
    /// without the glow, and holding 105 adds the glow. At a capacity of 200 both are off, whatever
    /// the count.
    /// </summary>
    void UpdateEquipmentCapacity()
    {
        var count = Account.Equipments.Value.Count;
        var capacity = Account.EquipmentInventorySlotCount.Value;
        var most = Tables.UserConfigInfo.GetInt("MaxEquipmentInventorySlotCount");
        var colour = EquipmentListRules.CountColor(
            count,
            capacity,
            Util.ColorToHex(EquipmentInventorySlotCountText.Color)
        );
        EquipmentInventorySlotCountText.SetText(
            "{NumberOfHeldEquipment}",
            Util.WrapColorTag(colour, count.ToString(System.Globalization.CultureInfo.InvariantCulture)),
            capacity
        );
        ExpandEquipmentInventorySlotCountButton.IsInteractable = capacity < most;
        ExpandEquipmentInventorySlotCountFx.IsActive = capacity < count && capacity < most;
    }

    /// <summary>
    /// An empty list selects null, which still clears the old selection and updates the details.
    /// </summary>
    public void SelectFirstItem() => Select(_productDatas.Count > 0 ? _productDatas[0] : null);

    public void SelectInventoryListItem(InventoryListItem? item) => Select(item?.ProductData);

    /// <summary>
    /// Searches only the current filter's rows, so the item's tab must be chosen first; an unknown
    /// id leaves the selection as it is.
    /// </summary>
    public void SelectInventoryListItemById(string id)
    {
        if (_productDatas.Find(row => row.Id == id) is { } row)
            Select(row);
    }

    /// <summary>
    /// Leaves the details untouched; Select updates them afterwards.
    /// </summary>
    public void ClearAllInventoryListItemSelected()
    {
        _selectedProductData = null;
        for (var i = 0; i < _productDatas.Count; i++)
            InventoryDisplayedLayout.GetRowOfEntry<InventoryListItem>(i)?.SetSelected(false);
    }

    void Select(ProductData? row)
    {
        ClearAllInventoryListItemSelected();
        if (row is not null)
        {
            _selectedProductData = row;
            var index = _productDatas.IndexOf(row);
            // An entry with no list item at the moment is skipped here; the callback in UpdateList
            // marks it when it is bound, by comparing it with the selected record.
            InventoryDisplayedLayout.GetRowOfEntry<InventoryListItem>(index)?.SetSelected(true);
            SoundManager.PlayUI("UI_SmallButtonClick");
        }
        UpdateProductInfo();
    }

    void OnClickInventoryListItem(InventoryListItem item) => SelectInventoryListItem(item);
}
