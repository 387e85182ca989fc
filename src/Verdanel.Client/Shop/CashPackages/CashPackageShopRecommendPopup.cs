using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Shop;

/// <summary>
/// The packages that the server recommends for the player's level now, each to buy or to reach by a shortcut, and
/// the button that keeps the popup from opening by itself for a day.
/// </summary>
public sealed class CashPackageShopRecommendPopup : PopupBase
{
    public const string NoMorePopupTodayKey = "NoMorePopupTodayClickedAt_CashPackageShopRecommendPopup";

    public CustomLayoutManager CashPackageShopRecommendCustomLayoutManager = null!;
    public ExtendButton NoMorePopupTodayButton = null!;

    static MyAccountInfo Account => MyAccountInfo.Instance;

    public IReadOnlyList<CashPackageShopRecommendListItem> Rows =>
        CashPackageShopRecommendCustomLayoutManager.GetAllUsingItems<CashPackageShopRecommendListItem>();

    protected override Node Layout() =>
        Column(
                Space.Medium,
                Well(
                    ScrollList(
                            Column(Space.Small)
                                .Pooled(
                                    out CashPackageShopRecommendCustomLayoutManager,
                                    TemplateOf<CashPackageShopRecommendListItem>()
                                )
                        )
                        .MaxHeight(ListRoom)
                        .As(out list)
                ),
                ButtonRow(PlainButton(out NoMorePopupTodayButton, "{CashPackageShop_NoMorePopupToday}"))
            )
            .Width(720);

    /// <summary>The most that the list may take; it ends under the last whole card that fits, and scrolls past it.</summary>
    const float ListRoom = 436;

    Node list = null!;
    float laidListHeight;

    /// <summary>The height that the list of cards shows.</summary>
    public float ListHeight => list.Box.Size.Y;

    // The well ends under its last whole card, whatever heights the recommended cards take.
    protected override void OnLateUpdate()
    {
        base.OnLateUpdate();
        var rows = CashPackageShopRecommendCustomLayoutManager
            .Node.Children.Where(row => row.IsActive)
            .Select(row => row.Box.Size.Y)
            .Where(height => height > 0)
            .ToList();
        if (rows.Count == 0)
            return;
        var height = CashPackageShopGroupPopupBase.WholeRows(rows, Space.Small, ListRoom);
        if (Math.Abs(height - laidListHeight) < 0.5f)
            return;
        laidListHeight = height;
        list.Box.MaxSize = list.Box.MaxSize with { Y = height };
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        Account.CashPackageShopPurchases.Changes.Watch(UpdateUI).WhileAlive(this);
        NoMorePopupTodayButton.Clicked.Watch(OnClickNoMorePopupToday).WhileAlive(this);
        PanelLayerManager.FocusHandler += OnFocus;
        PanelLayerManager.UnfocusHandler += OnUnfocus;
    }

    protected override void OnDestroyed()
    {
        PanelLayerManager.FocusHandler -= OnFocus;
        PanelLayerManager.UnfocusHandler -= OnUnfocus;
    }

    protected override void OnEnabled()
    {
        if (IsApplyDataComplete)
            UpdateUI();
    }

    public void UpdateUI()
    {
        CashPackageShopRecommendCustomLayoutManager.ReleaseAll();
        foreach (var (group, product) in RecommendedNow(Account.Level.Value))
        {
            if (Util.IsCashPackageShopProductSoldOut(group, product))
                continue;
            CashPackageShopRecommendCustomLayoutManager.Get<CashPackageShopRecommendListItem>().SetData(group, product);
        }
    }

    /// <summary>The products of the first recommendation that runs for the level, in its order.</summary>
    public static List<(string Group, string Product)> RecommendedNow(int level)
    {
        var recommendation = Account.GetTimeEventBy(
            TimeEventWhat.CashPackageShopRecommend,
            activeOnly: true,
            state =>
                state.TimeEventData["CustomParams"]["MinLevel"].AsInt <= level
                && level <= state.TimeEventData["CustomParams"]["MaxLevel"].AsInt
        );
        return recommendation.TimeEventData is { Exists: true } data
            ?
            [
                .. data["CustomParams"]
                    ["CashPackageShopProducts"]
                    .Childs.Select(entry => (entry["GroupIndex"].Value, entry["Index"].Value)),
            ]
            : [];
    }

    public void RefreshLayout() => Node.Box.LayOutNow();

    public void OnFocus(Node currentPanel, bool hidingAllPanels) => RefreshLayout();

    public void OnUnfocus(Node currentPanel, bool hidingAllPanels) =>
        CashPackageShopGroupStarterPackPopup.LayOutEveryThirdFrame(this, RefreshLayout);

    void OnClickNoMorePopupToday()
    {
        Account.SetString(NoMorePopupTodayKey, LocalMoment.Write(Time.LocalNow));
        ClosePopup();
    }
}
