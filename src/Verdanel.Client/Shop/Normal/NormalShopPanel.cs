using System.Reactive.Disposables;
using Verdanel.Client.Lobby;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Shop;

/// <summary>
/// The ordinary shop: a tab to each shop of ShopInfo that is open to the player, and that shop's products in two lines,
/// each bought through the purchase confirmation. Other screens open it on a tab with <see cref="OpenShopTab"/>.
/// </summary>
public sealed partial class NormalShopPanel : SceneSingleton<NormalShopPanel>
{
    public sealed class ShopAncientGemEventContainer_
    {
        public Node Container = null!;
        public Node SubContainerOnTab = null!;
        public Node SubContainerLeftTime = null!;
        public CustomText LeftTime = null!;
    }

    /// <summary>The tabs that a request made while the shop was closed may open, even when they show no tab.</summary>
    static readonly string[] RequestableTabs =
    [
        "StaminaGold",
        "Gold",
        "MagicGem",
        "AncientGem",
        "Event",
        "EventMagicTower",
        "MagicTower",
    ];

    /// <summary>The shop of the panel that the player came from.</summary>
    static readonly Dictionary<string, string> TabOfPreviousPanel = new()
    {
        ["CastlePanel"] = "Castle",
        ["MagicTowerPanel"] = "MagicTower",
        ["EventMagicTowerBasePanel"] = "EventMagicTower",
        ["EventMagicTowerPanel"] = "EventMagicTower",
        ["ArenaPanel"] = "Arena",
        ["ArenaMainPanel"] = "Arena",
        ["GuildMainPanel"] = "Guild",
        ["FriendPanel"] = "Friend",
    };

    /// <summary>A tab asked for while the panel was not open; the next start opens it.</summary>
    public static string CurrencyShopIndex { get; set; } = "";

    public TabList TabList = null!;
    public Sprite?[] SpriteTab = [];
    public GridLayout NormalShopListGridLayoutGroup = null!;
    public DisplayedLayout NormalShopListCustomLayoutManager = null!;
    public Node OfferwallContainer = null!;
    public ExtendButton ShowOfferwallButton = null!;
    public readonly ShopAncientGemEventContainer_ ShopAncientGemEventContainer = new();
    public CustomText ShopName = null!;

    /// <summary>The panel that was on top when the shop opened; the stack writes it.</summary>
    public string PrevPanelName { get; set; } = "";

    /// <summary>The shop shown. It stays while the panel lives.</summary>
    public string ShopIndex { get; private set; } = "";

    CompositeDisposable _disposable = [];
    bool _isShown;

    static MyAccountInfo Account => MyAccountInfo.Instance;

    static NormalShopPanel() => StaticState.OnReset(() => CurrencyShopIndex = "");

    /// <summary>Opens the shop on the tab of that shop: at once when it is open, else at its next start.</summary>
    public static void OpenShopTab(string shopIndex)
    {
        if (!MyAuthInfo.IsKelpaAccountType())
        {
            OpenTab(shopIndex);
            return;
        }
        KelpaHandler.Instance.GetMarketItemList_AsObservable(true).Take(1).Watch(_ => OpenTab(shopIndex));
    }

    static void OpenTab(string shopIndex)
    {
        if (InstanceOrNull is { Node.IsLive: true } shop)
        {
            PanelLayerManager.Instance.ShowPanel(PanelType.NormalShop);
            shop.ClickTab(shopIndex);
            return;
        }
        CurrencyShopIndex = shopIndex;
        PanelLayerManager.Instance.ShowPanel(PanelType.NormalShop);
    }

    void ClickTab(string shopIndex)
    {
        var index = TabList.GetIndexByEventValue(shopIndex);
        if (index >= 0 && index != TabList.SelectedButtonIndex)
            TabList.SelectTabButtonWithClickEvent(index);
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        if (IsDestroyed)
            return;
        // The shop chooses its tab itself once it has started.
        TabList.InitClickIndex = -1;
        TabList.ChangedFunction = OnClickTab;
        ShowOfferwallButton
            .Clicked.Watch(() => KelpaHandler.Instance.ShowOfferWall_AsObservable().Take(1).Watch())
            .WhileAlive(this);
    }

    protected override void OnEnabled()
    {
        LoadScene.GetAndClearLastSceneData(LAST_SCENE.NormalShop, out _, out _);
        LoadingScreenHolder.InstanceOrNull?.Hide();
        _isShown = true;
        UpdateTab();
        StartRoutine(DelayedStart());
        Account.TimeEventDatas.Changes.Watch(_ => OnTimeEventsChanged()).WhileEnabled(this);
    }

    protected override void OnDisabled()
    {
        _isShown = false;
        _disposable.Dispose();
        NormalShopListCustomLayoutManager.SwitchOffRows();
    }

    public void OnShowPanel_Active()
    {
        _isShown = true;
        UpdateUI(false);
    }

    public void OnHidePanel_Active()
    {
        _isShown = false;
        _disposable.Dispose();
    }

    void OnTimeEventsChanged()
    {
        if (!_isShown)
            return;
        UpdateTab();
        UpdateUI(true);
    }

    IEnumerator<Wait> DelayedStart()
    {
        yield return Wait.Frame;
        if (TabOfPreviousPanel.TryGetValue(PrevPanelName, out var previous))
            ShopIndex = previous;
        PrevPanelName = "";
        if (CurrencyShopIndex.Length > 0 && RequestableTabs.Contains(CurrencyShopIndex))
            ShopIndex = CurrencyShopIndex;
        CurrencyShopIndex = "";
        if (ShopIndex.Length == 0)
            ShopIndex = TabList.GetTabButtonEventValue(0);
        TabList.SelectTabButtonWithoutClickEvent(TabList.GetIndexByEventValue(ShopIndex));
        // One watcher while the panel is enabled, and it redraws only while the shop is the screen shown: a shop
        // beneath another screen would set the top bar for itself.
        Account.ShopPurchasesChanged.Changes.Watch(_ => OnPurchasesChanged()).WhileEnabled(this);
        UpdateUI(true);
    }

    void OnPurchasesChanged()
    {
        if (_isShown)
            UpdateUI(false);
    }

    public void OnClickTab(string eventValue)
    {
        ShopIndex = eventValue;
        UpdateUI(true);
    }

    /// <summary>A tab to each shop that is in use and open to the player, in the tabs' order.</summary>
    public void UpdateTab()
    {
        TabList.ClearTabButtonData();
        foreach (var shop in NormalShopRules.Tabs(Tables.ShopInfo.Rows))
            TabList.AddTabButtonData(
                new(shop["Name"].Value, shop["Index"].Value, SpriteTab.ElementAtOrDefault(shop["TabImageIndex"].AsInt))
            );
        TabList.Init();
    }

    public void UpdateUI(bool isResetScrollPosition)
    {
        _disposable.Dispose();
        _disposable = [];
        var products = Tables.ShopProductInfo.Rows.Where(row => row["ShopIndex"].Value == ShopIndex).ToList();
        var discounts = NormalShopRules.Discounts(Account.GetTimeEventsBy(TimeEventWhat.ShopProductCost, true));
        var (eventName, eventLimits) = ShowAncientGemEvent();

        NormalShopListCustomLayoutManager.ReleaseAll();
        NormalShopListGridLayoutGroup.Columns = NormalShopRules.Columns(products.Count);
        Shelf.Box.MaxSize = ShelfHead.Box.MaxSize = new(
            ShelfWidth(NormalShopListGridLayoutGroup.Columns),
            float.PositiveInfinity
        );
        foreach (var row in products)
            ShowProduct(row, discounts.GetValueOrDefault(row["Index"].Value, ""), eventName, eventLimits);

        if (isResetScrollPosition)
            NormalShopListCustomLayoutManager.ResetScrollPosition();
        ShowShopName();
        if (_isShown)
            UserInfoBarPanel.InstanceOrNull?.SetInfoBar(nameof(NormalShopPanel));
        UpdateOfferwall();
    }

    // The shop shown is named over its products, a shop without a tab of its own (the gems') too.
    void ShowShopName()
    {
        ShopName.Node.IsActive = ShopIndex.Length > 0;
        if (ShopIndex.Length > 0)
            ShopName.SetText(Tables.ShopInfo.Get(ShopIndex)["Name"].Value);
    }

    void ShowProduct(JSONNode row, string discounted, string eventName, Dictionary<string, int> eventLimits)
    {
        var index = row["Index"].Value;
        var item = NormalShopListCustomLayoutManager.Get<NormalShopListItem>();
        item.Init(row, discounted);
        var (type, limit, count) = NormalShopRules.LimitOf(row, Account.ShopPurchases.Value.Peek(index));
        item.SetPurchaseLimit(row, type, limit, count);
        item.SetSaleType(row["SaleType"].Value);
        if (eventLimits.TryGetValue(index, out var eventLimit))
        {
            var bought = Account.ShopPurchasesForAncientGemEvent.Value.Peek($"{eventName}_{index}");
            item.SetPurchaseLimitForEvent(
                "{CashPackageShop_EventPurchaseLimit}",
                bought["PurchaseCount"].AsInt,
                eventLimit
            );
            item.SetSaleType("Event");
        }
        item.BuyButton.Clicked.Watch(() => OnClickBuy(index)).AddTo(_disposable);
    }

    static void OnClickBuy(string index) =>
        DialogManager.Instance.CreateBuyShopProductConfirmPopup(
            "{ConfirmBuyShopProductTitle}",
            [ShopTypeForConfirmPopup.Normal, "{ConfirmBuyShopProduct}", index, null, null, null, null, ""]
        );

    /// <summary>Shows the mark of a running ancient-gem event; on its tab, gives its name and its products' limits.</summary>
    (string Name, Dictionary<string, int> Limits) ShowAncientGemEvent()
    {
        var events = Account.GetTimeEventsBy(TimeEventWhat.ShopAncientGemEvent, true);
        var block = ShopAncientGemEventContainer;
        block.Container.IsActive = events.Count > 0;
        if (events.Count == 0)
            return ("", []);
        block.SubContainerLeftTime.IsActive = false;
        block.SubContainerOnTab.IsActive = true;
        PlaceOnTab(block.SubContainerOnTab, "AncientGem");
        if (!string.Equals(ShopIndex, "AncientGem", StringComparison.OrdinalIgnoreCase))
            return ("", []);

        var first = events[0];
        var parameters = first.TimeEventData["CustomParams"];
        if (first.TimeEventStateType == TimeEventStateType.TimeLimitedActive)
        {
            block.LeftTime.SetText("{NormalShopEvent_LeftTime}", TimeManager.GetLeftTimeInFormat(first.LeftTime));
            block.SubContainerLeftTime.IsActive = true;
        }
        return (parameters["EventName"].Value, NormalShopRules.EventLimits(parameters["ShopProducts"]));
    }

    /// <summary>Lays the mark over the tab's button, where it stays as the list moves.</summary>
    void PlaceOnTab(Node mark, string shopIndex)
    {
        if (TabList.GetTabButton(TabList.GetIndexByEventValue(shopIndex)) is not { } tab)
            return;
        TabList.Node.Box.LayOutNow();
        var corner = tab.Node.Box.Size / 2 - new Vector2(14, 8);
        mark.Position = tab.Node.Position + new Vector3(corner.X, corner.Y, 0);
    }

    public void UpdateOfferwall() =>
        OfferwallContainer.IsActive =
            ShopIndex == "MagicGem"
            && Account.GetTimeEventBy(TimeEventWhat.Offerwall, true).IsCurrentActive
            && DeviceProfile.Current.Platform == DevicePlatform.Android;
}
