/*
 * Drives a package group's popup from the two values it is opened with, the group's data and the
 * state of its sale. ApplyData stores them, subscribes to purchases and job events, fills the
 * popup once and starts a one-second timer. UpdateUI rebuilds the content and the rows, while
 * UpdateTimeEventUI only renews the sale's state and closes the popup when it is no longer active.
 * Subclasses supply the Layout, which has to create the controls that UpdateUI writes to.
 */
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Shop;

/// <summary>
/// A package group's popup: its picture, comment and time left, a row for each of its packages and, while a package
/// event runs for it, the event's progress. It follows the purchases and closes itself when the sale ends.
/// </summary>
public abstract partial class CashPackageShopGroupPopupBase : PopupBase
{
    protected JSONNode _cashPackageShopGroupInfo = JSONNode.Missing;
    /// <summary>
    /// UpdateTimeEventUI replaces this on its timer; UpdateUI only displays the latest one.
    /// </summary>
    protected TimeEventState _timeEventState;

    static MyAccountInfo Account => MyAccountInfo.Instance;

    public string GroupIndex => _cashPackageShopGroupInfo["Index"].Value;

    public IReadOnlyList<CashPackageShopGroupListItem> Rows =>
        CashPackageShopGroupCustomLayoutManager.GetAllUsingItems<CashPackageShopGroupListItem>();

    /// <summary>
    /// Position 0 is the group and 1 the sale's state, the order in which CashPackageShopListItem
    /// passes them. A null group becomes JSONNode.Missing.
    /// </summary>
    protected override void ApplyData()
    {
        base.ApplyData();
        _cashPackageShopGroupInfo = Data<JSONNode?>(0) ?? JSONNode.Missing;
        _timeEventState = Data<TimeEventState>(1);
        Account.CashPackageShopPurchases.Changes.Watch(UpdateUI).WhileAlive(this);
        Account.JobEventDatas.Changes.Watch(UpdateUI).WhileAlive(this);
        UpdateUI();
        Timers.Every(1).Watch(UpdateTimeEventUI).WhileAlive(this);
    }

    /// <summary>
    /// Runs on opening and again after a change to purchases or job events, so it has to give the
    /// same result however often it is called.
    /// </summary>
    public void UpdateUI()
    {
        var group = GroupIndex;
        if (Util.GetActiveTimeEvent_CashPackageShopEvent_ByCashPackageShopGroupIndex(group) is { } packageEvent)
        {
            CashPackageShopEventItem_.Init(packageEvent["CustomParams"]["CashPackageShopEventIndex"].Value);
            CashPackageShopEventItem_.SetActive(true);
        }
        else
            CashPackageShopEventItem_.SetActive(false);
        CashPackageShopGroupCommentText.Value = _cashPackageShopGroupInfo["GroupComment"].Value;
        // Line breaks are removed before the length is tested, so a text made only of them counts
        // as empty and is hidden.
        AdditionalDesc.Value = _cashPackageShopGroupInfo["AdditionalDesc"].Value.ReplaceLineEndings("");
        // An empty description takes no line of its own.
        AdditionalDesc.SetActive(AdditionalDesc.Value.Length > 0);
        ShowTimeLeft();
        DescOfOnlyOneBuyInGroupText.SetActive(_cashPackageShopGroupInfo["PurchaseOnlyOne"].AsBool);
        CashPackageShopGroupImage.IsEnabled = false;
        CashPackageShopGroupImage.Sprite = ResourceManager.Instance.LoadSprite(
            ResourceManager.GetCashPackageShopBackgroundImagePath()
                + _cashPackageShopGroupInfo["BackgroundImageName"].Value,
            null,
            RESOURCE_GROUP.USE_INSTANT
        );
        CashPackageShopGroupImage.IsEnabled = true;
        // The rows in use go back first; otherwise a refresh of a group with three packages would
        // leave six rows.
        CashPackageShopGroupCustomLayoutManager.ReleaseAll();
        var products = JSONManager.GetSJObject("CashPackageShopProductInfo", true);
        foreach (var product in _cashPackageShopGroupInfo["ProductIndices"].Texts())
            CashPackageShopGroupCustomLayoutManager
                .Get<CashPackageShopGroupListItem>()
                .SetData(group, products[product]);
    }

    public void UpdateTimeEventUI()
    {
        // The left time belongs to the state, so the state is computed again from its event data
        // before it is tested or shown.
        _timeEventState = Util.GetTimeEventState(_timeEventState.TimeEventData);
        if (!Util.IsTimeEventActive(_timeEventState))
        {
            ClosePopup();
            return;
        }
        ShowTimeLeft();
    }

    /// <summary>The name of the package event's reward, or null while no event runs for the group.</summary>
    public string? GetCashPackageShopEventItemRewardProductName() =>
        Util.GetActiveTimeEvent_CashPackageShopEvent_ByCashPackageShopGroupIndex(GroupIndex) is null
            ? null
            : CashPackageShopEventItem_.RewardIcons[0].GetProductName();

    /// <summary>
    /// An active sale in any state other than TimeLimitedActive hides the line instead of showing a
    /// time.
    /// </summary>
    void ShowTimeLeft()
    {
        var limited = _timeEventState.TimeEventStateType == TimeEventStateType.TimeLimitedActive;
        TimeLimitText.SetActive(limited);
        if (limited)
            TimeLimitText.SetText("{TimeOfLeftTime}", TimeManager.GetLeftTimeInFormat(_timeEventState.LeftTime, false));
    }
}
