/*
 * Offers the configured group's unsold packages while its sale is active. ApplyData finds the
 * sale, subscribes to purchases and job events, and starts a one-second timer; UpdateUI picks the
 * rows and UpdateTimeEventUI renews the sale's state. Either of them can close the popup. Panel
 * focus changes trigger new layouts through handlers that are added in OnCreated and removed in
 * OnDestroyed. The button to the specials sets a static flag that outlives the popup.
 */
using Verdanel.Client.Battle;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Shop;

/// <summary>
/// Up to two unsold packages of the group that the configuration names, with the time left of its sale and a way to
/// the shop's specials. It closes itself when its sale ends or nothing is left to buy.
/// </summary>
public sealed class CashPackageShopGroupRecommendPopup : PopupBase
{
    /// <summary>Set on the way to the specials, so that the shop's own recommendation right after stays away.</summary>
    public static bool CashPackageShopGroupRecommendPopup_OneTimeBlocker;

    public CustomText TimeLimitText = null!;
    public CustomLayoutManager CashPackageShopGroupCustomLayoutManager = null!;
    public ExtendButton GoToSpecialShopButton = null!;

    JSONNode _cashPackageShopGroupInfo = JSONNode.Missing;
    TimeEventState _timeEventState;

    /// <summary>
    /// The flag is static and survives the popup, so it is cleared through StaticState's reset.
    /// </summary>
    static CashPackageShopGroupRecommendPopup() =>
        StaticState.OnReset(() => CashPackageShopGroupRecommendPopup_OneTimeBlocker = false);

    static MyAccountInfo Account => MyAccountInfo.Instance;

    public IReadOnlyList<CashPackageShopGroupRecommendListItem> Rows =>
        CashPackageShopGroupCustomLayoutManager.GetAllUsingItems<CashPackageShopGroupRecommendListItem>();

    protected override Node Layout() =>
        Column(
                Space.Medium,
                Caption(out TimeLimitText).Centered(),
                Column(Space.Small)
                    .Pooled(
                        out CashPackageShopGroupCustomLayoutManager,
                        TemplateOf<CashPackageShopGroupRecommendListItem>()
                    ),
                ButtonRow(MainButton(out GoToSpecialShopButton, "{CashPackageShop_GoToSpecialShop}"))
            )
            .Width(720);

    protected override void OnCreated()
    {
        base.OnCreated();
        GoToSpecialShopButton.Clicked.Watch(OnClickGoToSpecialShop).WhileAlive(this);
        // These events belong to the PanelLayerManager type and would keep calling a destroyed
        // popup, so OnDestroyed has to remove the same two handlers.
        PanelLayerManager.FocusHandler += OnFocus;
        PanelLayerManager.UnfocusHandler += OnUnfocus;
    }

    protected override void OnDestroyed()
    {
        PanelLayerManager.FocusHandler -= OnFocus;
        PanelLayerManager.UnfocusHandler -= OnUnfocus;
    }

    protected override void ApplyData()
    {
        base.ApplyData();
        var group = Tables.UserConfigInfo.GetStr("CashPackageShopGroupRecommendIndex");
        // Looks for an active sale whose custom parameters name exactly the configured group.
        var sale = Account.GetTimeEventBy(
            TimeEventWhat.CashPackageShopGroup,
            activeOnly: true,
            state => state.TimeEventData["CustomParams"]["CashPackageShopGroupIndex"].Value == group
        );
        // With no such sale, including null event data, nothing is filled, watched or timed.
        if (sale.TimeEventData is not { Exists: true })
            return;
        (_cashPackageShopGroupInfo, _timeEventState) = (Tables.CashPackageShopGroupInfo.Get(group), sale);
        // A purchase made from one of the rows comes back through this, so the bought-out package
        // gives way to the next unsold one.
        Account.CashPackageShopPurchases.Changes.Watch(UpdateUI).WhileAlive(this);
        Account.JobEventDatas.Changes.Watch(UpdateUI).WhileAlive(this);
        UpdateUI();
        Timers.Every(1).Watch(UpdateTimeEventUI).WhileAlive(this);
    }

    /// <summary>
    /// Picks packages in the order of ProductIndices. With a maximum of two and products A, B, C
    /// and D of which A is sold out, A is skipped, B and C get rows, and the loop ends at D.
    /// </summary>
    public void UpdateUI()
    {
        ShowTimeLeft();
        CashPackageShopGroupCustomLayoutManager.ReleaseAll();
        var group = _cashPackageShopGroupInfo["Index"].Value;
        var products = JSONManager.GetSJObject("CashPackageShopProductInfo", true);
        // Counts the rows handed out, not the products looked at, so sold-out ones do not use up
        // the maximum.
        var given = 0;
        foreach (var product in _cashPackageShopGroupInfo["ProductIndices"].Texts())
        {
            if (given == ConstVar.MaxItem_CashPackageShopGroupRecommendPopup)
                break;
            if (Util.IsCashPackageShopProductSoldOut(group, product))
                continue;
            CashPackageShopGroupCustomLayoutManager
                .Get<CashPackageShopGroupRecommendListItem>()
                .SetData(group, products[product]);
            given++;
        }
        // Reached when the last package sells out while the popup is open, and also on the first
        // fill if all are sold out already.
        if (given == 0)
            ClosePopup();
    }

    /// <summary>
    /// Renews only the state and the time text; the rows are left alone, so a tick does not rebuild
    /// them.
    /// </summary>
    public void UpdateTimeEventUI()
    {
        _timeEventState = Util.GetTimeEventState(_timeEventState.TimeEventData);
        if (!Util.IsTimeEventActive(_timeEventState))
        {
            ClosePopup();
            return;
        }
        ShowTimeLeft();
    }

    /// <summary>
    /// The time shows only in the TimeLimitedActive state; other active states hide the text.
    /// </summary>
    void ShowTimeLeft()
    {
        var limited = _timeEventState.TimeEventStateType == TimeEventStateType.TimeLimitedActive;
        TimeLimitText.SetActive(limited);
        if (limited)
            TimeLimitText.SetText("{TimeOfLeftTime}", TimeManager.GetLeftTimeInFormat(_timeEventState.LeftTime, false));
    }

    public void RefreshLayout() => Node.Box.LayOutNow();

    public void OnFocus(Node currentPanel, bool hidingAllPanels) => RefreshLayout();

    /// <summary>
    /// The repeated refresh runs until this popup is destroyed; a later focus adds one immediate
    /// layout and does not stop it.
    /// </summary>
    public void OnUnfocus(Node currentPanel, bool hidingAllPanels) =>
        CashPackageShopGroupStarterPackPopup.LayOutEveryThirdFrame(this, RefreshLayout);

    void OnClickGoToSpecialShop()
    {
        // Has to be set before the shop opens below, or the shop's own recommendation would not
        // see it.
        CashPackageShopGroupRecommendPopup_OneTimeBlocker = true;
        ClosePopup();
        // If a battle result panel exists, it handles the way to the specials itself; otherwise
        // the shop opens directly on that tab.
        if (SceneSingleton<Battle_Panel_Result>.IsCreated())
            Battle_Panel_Result.Instance.OnClickCashPackageShopSpecial();
        else
            CashPackageShopPanel.OpenShopTab("Special");
    }
}
