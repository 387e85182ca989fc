namespace Verdanel.Client.Shop;

/// <summary>
/// The starter pack's popup: a taller picture above its one package. Its layout is refreshed whenever a panel comes to
/// the top, and every third frame once one has left it.
/// </summary>
public sealed class CashPackageShopGroupStarterPackPopup : CashPackageShopGroupPopupBase
{
    protected override Node Layout() =>
        Column(
                Space.Small,
                Banner(CashPackageShopGroupListItem.RowWidth),
                EventItem().Width(CashPackageShopGroupListItem.RowWidth).AlignSelf(Anchor.TopLeft),
                Notes().Width(CashPackageShopGroupListItem.RowWidth).AlignSelf(Anchor.TopLeft),
                Packages(232)
            )
            .Width(CashPackageShopGroupListItem.RowWidth + ScrollBarWidth + 5);

    public void RefreshLayout() => Node.Box.LayOutNow();

    public void OnFocus(Node currentPanel, bool hidingAllPanels) => RefreshLayout();

    public void OnUnfocus(Node currentPanel, bool hidingAllPanels) => LayOutEveryThirdFrame(this, RefreshLayout);

    /// <summary>Refreshes a layout every third frame until its owner is destroyed.</summary>
    internal static void LayOutEveryThirdFrame(Component owner, Action refresh)
    {
        var frame = 0;
        Timers
            .EveryFrame()
            .Watch(() =>
            {
                if (++frame % 3 == 0)
                    refresh();
            })
            .WhileAlive(owner);
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        PanelLayerManager.FocusHandler += OnFocus;
        PanelLayerManager.UnfocusHandler += OnUnfocus;
    }

    protected override void OnDestroyed()
    {
        PanelLayerManager.FocusHandler -= OnFocus;
        PanelLayerManager.UnfocusHandler -= OnUnfocus;
    }
}
