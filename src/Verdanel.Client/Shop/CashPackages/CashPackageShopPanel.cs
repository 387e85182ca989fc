using Verdanel.Client.Lobby;
using Verdanel.Client.Platform;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Shop;

/// <summary>
/// The package shop: a tab for each shop of its table, and on it a tile for each group that is on sale for the player
/// now. A tile opens its group's popup. The shop also offers the recommendations, opened by themselves at most once a
/// day, and the ways to the monthly, attendance and level shops.
/// </summary>
public sealed partial class CashPackageShopPanel : SceneSingleton<CashPackageShopPanel>
{
    const string NoMorePopupTodayKey = "NoMorePopupTodayClickedAt_CashPackageShopRecommendPopup";
    const string OpenedAtKey = "option_CashPackageShopOpenedAt";

    readonly List<CashPackageShopListItem> _cashPackageShopListItems = [];
    string _shopIndex = "";
    JSONNode? _jQuickMenu;
    bool isRebuildWaiting;

    // Beneath another screen the panel stays enabled, hidden in place; then it neither ticks nor redraws, since a
    // redraw would set the top bar for itself over the screen on top.
    bool isShown;

    static MyAccountInfo Account => MyAccountInfo.Instance;

    /// <summary>The tab shown. Choosing it dismisses the suggestions that lead to it.</summary>
    public string ShopIndex
    {
        get => _shopIndex;
        set
        {
            _shopIndex = value;
            Lobby.SuggestionManager.InstanceOrNull?.DismissInCurrentVersion(SuggestionType.CashPackageShop, value);
        }
    }

    public IReadOnlyList<CashPackageShopListItem> ListItems => _cashPackageShopListItems;

    /// <summary>Opens the shop on a tab; a store account first learns the store's prices.</summary>
    public static void OpenShopTab(string shopIndex)
    {
        if (!MyAuthInfo.IsKelpaAccountType())
        {
            Open(shopIndex);
            return;
        }
        KelpaHandler.Instance.GetMarketItemList_AsObservable(true).Watch(_ => Open(shopIndex));
    }

    static void Open(string shopIndex)
    {
        var shown = InstanceOrNull is { Node.IsLive: true } panel ? panel : null;
        PanelLayerManager.Instance.ShowPanel(
            PanelType.CashPackageShop,
            shown is null ? () => Instance.SelectTab(shopIndex, withClickEvent: true) : null
        );
        if (shown is not null)
            shown.TabList.OnClickTabButton(shown.TabList.GetIndexByEventValue(shopIndex));
    }

    /// <summary>True when the tab would list no group now.</summary>
    public static bool IsEmpty(string shopIndex) => CashPackageRules.IsEmpty(shopIndex);

    /// <summary>The panel stack's parameters: a quick-menu row, when the shop is opened by a shortcut.</summary>
    public void ApplyData(object?[]? parameters) =>
        _jQuickMenu = parameters is [JSONNode quickMenu, ..] && quickMenu.Exists ? quickMenu : null;

    public void OnClickTab(string eventValue)
    {
        ShopIndex = eventValue;
        UpdateUI(true);
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        if (IsDestroyed)
            return;
        ShopTileList.Init();
        ShopTileList.ParentScrollRect = ShopTileList.Node.GetAbove<ScrollView>();
        BuildTabs();
        ShowCashPackageShopRecommendPopupButton.Clicked.Watch(OnClickRecommend).WhileAlive(this);
    }

    protected override void Assemble()
    {
        Receive("OnShowPanel_Active", OnShown);
        Receive("OnHidePanel_Active", () => isShown = false);
    }

    void OnShown()
    {
        isShown = true;
        UpdateUI(false);
    }

    protected override void OnDisabled() => isShown = false;

    protected override void OnEnabled()
    {
        isShown = true;
        LoadScene.GetAndClearLastSceneData(LAST_SCENE.CashPackageShop, out _, out _);
        LoadingScreenHolder.InstanceOrNull?.Hide();
        StartRoutine(SelectAndUpdateData());
        WatchShopButtons();
    }

    IEnumerator<Wait> SelectAndUpdateData()
    {
        yield return Wait.Frame;
        if (ShopIndex.Length == 0)
            ShopIndex = TabList.GetTabButtonEventValue(0);
        SelectTab(ShopIndex, withClickEvent: false);
        UpdateData();
    }

    void BuildTabs()
    {
        TabList.ClearTabButtonData();
        var shops = JSONManager
            .GetSJObject("CashPackageShopInfo", true)
            .Childs.Where(row => row["Use"].AsBool)
            .ToList();
        shops.StableSort((a, b) => a["TabOrder"].AsInt.CompareTo(b["TabOrder"].AsInt));
        foreach (var shop in shops)
        {
            var index = shop["Index"].Value;
            if (shop["HideIfEmpty"].AsBool && IsEmpty(index))
                continue;
            TabList.AddTabButtonData(new(shop["Name"].Value, index, TabPicture(shop["TabImageIndex"].AsInt), ""));
        }
        // The tabs are chosen once, when the shop is made; an empty tab that was left out stays out.
        TabList.Init();
    }

    Sprite? TabPicture(int index) => SpriteTab.Length == 0 ? null : SpriteTab[Math.Min(index, SpriteTab.Length - 1)];

    void SelectTab(string shopIndex, bool withClickEvent)
    {
        var tab = TabList.GetIndexByEventValue(shopIndex);
        if (withClickEvent)
            TabList.SelectTabButtonWithClickEvent(tab);
        else
            TabList.SelectTabButtonWithoutClickEvent(tab);
    }

    void WatchShopButtons()
    {
        MonthlyShopButton.Clicked.Watch(() => Util.OnClickMonthlyShopButton(this)).WhileEnabled(this);
        Account.MonthlyShopInfo.Watch(() => Util.UpdateMonthlyShopAlarm(MonthlyShopAlarm)).WhileEnabled(this);
        AttendanceShopButton.SetActive(Util.IsAttendanceShopButtonVisible());
        AttendanceShopButton.Clicked.Watch(() => Util.OnClickAttendanceShopButton(this)).WhileEnabled(this);
        Account.AttendanceShopData.Watch(() => Util.UpdateAttendanceShopAlarm(AttendanceShopAlarm)).WhileEnabled(this);
        Account.Level.Watch(() => Util.UpdateUserLevelShopAlarm(UserLevelShopAlarm)).WhileEnabled(this);
        Account
            .UserLevelShopInfo.Watch(() =>
            {
                Util.UpdateUserLevelShopAlarm(UserLevelShopAlarm);
                Util.UpdateUserLevelShopButton(UserLevelShopButton);
            })
            .WhileEnabled(this);
        UserLevelShopButton.Clicked.Watch(() => Util.OnClickUserLevelShopButton(this)).WhileEnabled(this);
    }

    void UpdateData()
    {
        if (_jQuickMenu is null)
        {
            if (IsRecommendationDue(Account.GetString(NoMorePopupTodayKey, ""), Time.LocalNow))
                ShowCashPackageShopRecommendPopupButton.Press();
        }
        else
            ShopIndex = _jQuickMenu["CashPackageShopIndex"].Value;
        SelectTab(ShopIndex, withClickEvent: false);
        Timers.Every(1).Watch(Tick).WhileEnabled(this);
        Account
            .CashPackageShopPurchases.Changes.Watch(() =>
            {
                if (isShown)
                    UpdateUI(false);
            })
            .WhileEnabled(this);
        UpdateUI(false);
        Account.SetString(OpenedAtKey, LocalMoment.Write(Time.LocalNow));
        Account.CashPackageShopChangedOpenedAt.SetAndNotify(true);
    }

    /// <summary>Whether a whole day has passed since the player last silenced the recommendations; never silenced counts as long ago.</summary>
    public static bool IsRecommendationDue(string silencedAt, DateTime localNow) =>
        (localNow - (LocalMoment.Read(silencedAt) ?? localNow.AddDays(-1))).TotalDays >= 1.0;

    // A tile whose sale ended asks for the list to be rebuilt; that waits until every tile has ticked.
    void Tick()
    {
        if (!isShown)
            return;
        isRebuildWaiting = false;
        foreach (var item in _cashPackageShopListItems)
            item.UpdateTimeEvent();
        if (isRebuildWaiting)
            UpdateUI(false);
    }

    /// <summary>Asked by a tile whose sale has ended.</summary>
    public void RequestRebuild() => isRebuildWaiting = true;

    public void UpdateUI(bool isResetScrollPosition)
    {
        var quickMenuGroup = _jQuickMenu?["CashPackageShopGroupIndex"].Value ?? "";
        _cashPackageShopListItems.Clear();
        ShopTileList.Clear();
        CashPackageShopListItem? remembered = null;
        foreach (var listing in CashPackageRules.ListingsOf(ShopIndex))
        {
            var tile = ShopTileList.GetItem<CashPackageShopListItem>(_cashPackageShopListItems.Count, true);
            tile.Init(listing.Group, listing.State, listing.IsSoldOut);
            _cashPackageShopListItems.Add(tile);
            if (listing.Group["Index"].Value == quickMenuGroup)
                remembered = tile;
        }
        if (_jQuickMenu is { } quickMenu)
        {
            // A shortcut to the tab alone names no group, and so has no group to miss.
            if (remembered is not null)
                remembered.BuyButton.Press();
            else if (quickMenuGroup.Length > 0)
                DialogManager.Instance.CreateMessage(quickMenu["FailMsg"].Value);
            _jQuickMenu = null;
        }
        ShopTileList.ColumnCount = ColumnsFor(_cashPackageShopListItems.Count);
        ShopTileList.UpdateLayout();
        // The list lies in a scroll view, whose offset is the list's scroll position.
        if (isResetScrollPosition && ShopTileList.ParentScrollRect is { } view)
            view.NormalizedPosition = new(0, 1);
        EmptyContainer.SetActive(ShopTileList.ItemCount == 0);
        UserInfoBarPanel.InstanceOrNull?.SetInfoBar("CashPackageShopPanel");
    }

    void OnClickRecommend()
    {
        if (CashPackageShopGroupRecommendPopup.CashPackageShopGroupRecommendPopup_OneTimeBlocker)
        {
            CashPackageShopGroupRecommendPopup.CashPackageShopGroupRecommendPopup_OneTimeBlocker = false;
            return;
        }
        if (
            DialogManager.Instance.TryToCreateCashPackageShopGroupRecommendPopup(
                CashPackageShopGroupRecommendPopupFromType.CashPackageShop
            )
        )
            return;
        DialogManager.Instance.CreatePopup(
            "CashPackageShopRecommendPopup",
            "{RecommendProduct}",
            null,
            new(POPUPWINDOW_CLOSETYPE.CLOSE_BUTTON)
        );
    }
}
