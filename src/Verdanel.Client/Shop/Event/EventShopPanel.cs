using System.Reactive.Disposables;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Shop;

/// <summary>
/// An event shop of the general kind: its picture and words, its products with their limits, bought through the purchase
/// confirmation, and the time left, with a cover over the products once the shop has closed.
/// </summary>
public sealed partial class EventShopPanel : SceneSingleton<EventShopPanel>
{
    string _eventShopIndex = "";
    JSONNode _eventShopTableInfo = JSONNode.Missing;
    TimeEventState _timeEventState;
    CompositeDisposable _disposable = [];
    IDisposable? _countdown;

    static MyAccountInfo Account => MyAccountInfo.Instance;

    public string EventShopIndex => _eventShopIndex;

    public void Init(string eventShopIndex, TimeEventState timeEventState)
    {
        (_eventShopIndex, _timeEventState) = (eventShopIndex, timeEventState);
        _eventShopTableInfo = JSONManager.GetSJObject("EventShopInfo", true)[eventShopIndex];
        UpdateUI();
        UpdateLeftTime();
        _countdown?.Dispose();
        _countdown = Timers.Every(1).Watch(UpdateLeftTime).WhileEnabled(this);
    }

    protected override void OnEnabled()
    {
        LoadingScreenHolder.InstanceOrNull?.Hide();
        Account.AllEventShopPurchases.Changes.Watch(_ => UpdateUI()).WhileEnabled(this);
    }

    protected override void OnDisabled()
    {
        _disposable.Dispose();
        NormalShopListCustomLayoutManager.SwitchOffRows();
    }

    public void UpdateUI()
    {
        if (_eventShopIndex.Length == 0)
            return;
        Title.SetText(_eventShopTableInfo["Name"].Value);
        DescText.SetText(_eventShopTableInfo["Description"].Value);
        EventShopImage.Sprite = Assets.LoadOrPlaceholder<Sprite>(
            ResourceManager.GetEventShopImagePath(_eventShopTableInfo["ImageName"].Value)
        );
        EventShopImage.IsEnabled = true;

        NormalShopListCustomLayoutManager.ReleaseAll();
        _disposable.Dispose();
        _disposable = [];
        var products = Tables.EventShopProductInfo.GetEventShopProductInfosBy(_eventShopIndex);
        NormalShopListGridLayoutGroup.Columns = EventShopRules.Columns(products.Count);
        FitShelf(NormalShopListGridLayoutGroup.Columns);
        var purchases = Account.AllEventShopPurchases.Value.GetValueOrDefault(_eventShopIndex);
        foreach (var row in products)
            ShowProduct(row, purchases?.GetValueOrDefault(row["Index"].Value));
    }

    void ShowProduct(JSONNode row, JSONNode? purchase)
    {
        var index = row["Index"].Value;
        var item = NormalShopListCustomLayoutManager.Get<EventShopListItem>();
        item.Init(row, "");
        var (type, limit, count) = NormalShopRules.LimitOf(row, purchase ?? JSONNode.Missing);
        item.SetPurchaseLimit(row, type, limit, count);
        item.SetSaleType(row["SaleType"].Value);
        item.BuyButton.Clicked.Watch(() => OnClickBuy(index)).AddTo(_disposable);
    }

    static void OnClickBuy(string index) =>
        DialogManager.Instance.CreateBuyShopProductConfirmPopup(
            "{ConfirmBuyShopProductTitle}",
            [ShopTypeForConfirmPopup.Event, "{ConfirmBuyShopProduct}", index, null, null, null, null, ""]
        );

    /// <summary>The time left, from the tags that keep the shop or from its event, and the cover once it has closed.</summary>
    public void UpdateLeftTime()
    {
        if (EventShopRules.TagTimeLeft(_eventShopTableInfo) is { } left)
        {
            LeftTimeText.Node.IsActive = true;
            LeftTimeText.SetText(
                "{EventShop_GetHeroLegend4_LeftTime}",
                TimeManager.GetLeftTimeInFormat(left < TimeSpan.Zero ? TimeSpan.Zero : left, true)
            );
            Block(left < TimeSpan.Zero);
            return;
        }
        _timeEventState = Util.GetTimeEventState(_timeEventState.TimeEventData);
        var running = _timeEventState.TimeEventStateType == TimeEventStateType.TimeLimitedActive;
        LeftTimeText.Node.IsActive = running;
        if (running)
            LeftTimeText.Value = TimeManager.GetLeftTimeInFormat(_timeEventState.LeftTime);
        Block(!Util.IsTimeEventActive(_timeEventState));
    }

    /// <summary>
    /// Dims the stalls of a closed shop under its cover, which takes their presses, so that nothing there can be
    /// bought while the shelf keeps its size.
    /// </summary>
    void Block(bool closed)
    {
        BlockContainer.IsActive = ClosedNotice.IsActive = closed;
        NormalShopListGridLayoutGroup.Node.GetOrAdd<GroupAlpha>().TakesHits = !closed;
    }
}
