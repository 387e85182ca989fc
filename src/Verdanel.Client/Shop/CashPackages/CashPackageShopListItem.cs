/*
 * Shows one package group as a tile and opens its popup on a tap. Init stores the group and its
 * sale's state and fills all but the time left, which UpdateTimeEvent writes and Clear resets.
 * Once the sale is no longer active, UpdateTimeEvent asks the shop panel for a rebuild instead of
 * hiding the tile itself. OnClickBuy passes the stored group and latest state on to the popup.
 */
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Shop;

/// <summary>A group's tile in the package shop: its picture, words, sale badge and time left. A tap opens its popup.</summary>
public sealed partial class CashPackageShopListItem : TileListItemBase
{
    JSONNode _cashPackageShopGroupInfo = JSONNode.Missing;
    TimeEventState _timeEventState;

    public JSONNode Group => _cashPackageShopGroupInfo;
    public TimeEventState State => _timeEventState;

    public void Init(JSONNode cashPackageShopGroupInfo, TimeEventState timeEventState, bool isGroupSoldOut)
    {
        (_cashPackageShopGroupInfo, _timeEventState) = (cashPackageShopGroupInfo, timeEventState);
        var index = cashPackageShopGroupInfo["Index"];
        BuyButton.GuideTagName = $"pl:{index}";
        TitleText.Value = cashPackageShopGroupInfo["GroupDesc"].Value;
        SummaryDescText.Value = cashPackageShopGroupInfo["SummaryDesc"].Value;
        SetSaleType(cashPackageShopGroupInfo["SaleType"].Value);
        ProductImage.IsEnabled = false;
        ProductImage.Sprite = ResourceManager.Instance.LoadSprite(
            ResourceManager.GetCashPackageShopImagePath() + cashPackageShopGroupInfo["ImageName"].Value,
            null,
            RESOURCE_GROUP.USE_INSTANT
        );
        ProductImage.IsEnabled = true;
        SoldOutImage.SetActive(isGroupSoldOut);
        CashPackageShopEventOnGoing.SetActive(
            Util.GetActiveTimeEvent_CashPackageShopEvent_ByCashPackageShopGroupIndex(index.Value) is not null
        );
    }

    /// <summary>Every second: the time left, or a rebuild of the shop's list once the sale has ended.</summary>
    public void UpdateTimeEvent()
    {
        // The stored state is replaced here, so a popup opened later starts from the latest one.
        _timeEventState = Util.GetTimeEventState(_timeEventState.TimeEventData);
        if (!Util.IsTimeEventActive(_timeEventState))
        {
            CashPackageShopPanel.InstanceOrNull?.RequestRebuild();
            return;
        }
        var limited = _timeEventState.TimeEventStateType == TimeEventStateType.TimeLimitedActive;
        TimeLimitText.Value = limited ? TimeManager.GetLeftTimeInFormat(_timeEventState.LeftTime, false) : "";
        TimeLimitRow.SetActive(limited);
    }

    /// <summary>
    /// Shows the badge whose node name equals the sale type exactly; an empty or unknown type hides
    /// all of them.
    /// </summary>
    public void SetSaleType(string saleType)
    {
        foreach (var badge in SaleTypeContainer.Children)
            badge.IsActive = badge.Name == saleType;
    }

    /// <summary>
    /// Init does not touch the time left, so without this a reused tile would show the former
    /// group's time until the next UpdateTimeEvent.
    /// </summary>
    public override void Clear()
    {
        base.Clear();
        TimeLimitText.Value = "";
        TimeLimitRow.SetActive(false);
    }

    protected override void OnCreated() => BuyButton.Clicked.Watch(OnClickBuy).WhileAlive(this);

    void OnClickBuy()
    {
        // A group may name its own popup, and an empty name falls back to the common one. The
        // popup reads the data by position, the group at 0 and the state at 1, so the order has to
        // stay.
        var custom = _cashPackageShopGroupInfo["CustomPopup"].Value;
        DialogManager.Instance.CreatePopup(
            custom.Length > 0 ? custom : "CashPackageShopGroupPopup",
            TitleText.Value,
            [_cashPackageShopGroupInfo, _timeEventState]
        );
    }
}
