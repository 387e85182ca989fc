using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Shop;

/// <summary>The market's gate: the special, ordinary and costume shops, and how long the peddler's wares last.</summary>
public sealed partial class ShopEntrancePanel : SceneSingleton<ShopEntrancePanel>
{
    readonly PanelType[] _panelTypesToShow = [PanelType.SpecialShop, PanelType.NormalShop, PanelType.CostumeShop];

    public IReadOnlyList<PanelType> PanelTypesToShow => _panelTypesToShow;

    protected override void OnCreated()
    {
        base.OnCreated();
        if (IsDestroyed)
            return;
        for (var i = 0; i < ShowShopButtons.Length; i++)
        {
            var type = _panelTypesToShow[i];
            ShowShopButtons[i].Clicked.Watch(() => Open(type)).WhileAlive(this);
        }
    }

    protected override void OnEnabled()
    {
        LoadingScreenHolder.InstanceOrNull?.Hide();
        ShowCountdown();
        Timers.Every(1).Watch(ShowCountdown).WhileEnabled(this);
    }

    /// <summary>The ordinary shop waits for the store's prices on an account that has a store.</summary>
    void Open(PanelType type)
    {
        if (type == PanelType.NormalShop && MyAuthInfo.IsKelpaAccountType())
        {
            KelpaHandler
                .Instance.GetMarketItemList_AsObservable(true)
                .Take(1)
                .UntilDisabled(this)
                .Watch(_ => PanelLayerManager.Instance.ShowPanel(type, null, null));
            return;
        }
        PanelLayerManager.Instance.ShowPanel(type, null, null);
    }

    void ShowCountdown() =>
        LeftTimeToSpecialShopRefreshTime.Value = SpecialShopPanel.GetLeftTimeToSpecialShopRefreshTimeString();
}
