/*
 * Shows the dealt slots and keeps them current while the panel is enabled. Enabling requests the
 * deal, and UpdateUI rebuilds every card from the reply; a paid refresh feeds its own reply to the
 * same method, with the growing animation. A buy click opens the confirmation and hands it
 * UpdateData as the callback that reloads the deal. The buy subscriptions live in one disposable
 * that is replaced on each rebuild, while the countdown runs on its own one-second timer.
 */
using System.Reactive.Disposables;
using Verdanel.Client.Lobby;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Shop;

/// <summary>
/// The special shop: the slots that the server dealt, each bought once through the purchase confirmation, the time to
/// the next renewal, and a paid refresh whose every tenth is enhanced.
/// </summary>
public sealed partial class SpecialShopPanel : SceneSingleton<SpecialShopPanel>
{
    const float GrowSeconds = 0.1f;
    /// <summary>
    /// Ten cards or fewer leave scrolling off; the eleventh turns it on.
    /// </summary>
    const int ScrollsAbove = 10;

    CompositeDisposable _disposable = [];
    int _refreshCount;

    static HTTPNetworkManager Http => HTTPNetworkManager.Instance;

    public int RefreshCount => _refreshCount;

    /// <summary>The time from now to the nearest renewal of the day, and that renewal's position in the table.</summary>
    public static (TimeSpan Left, int Index) GetLeftTimeToSpecialShopRefreshTime()
    {
        // The starting value is also the answer when the table is empty or no time is less than 24
        // hours away. With 5 and 2 hours left the result is 2 hours and index 1; of two equal
        // times the earlier entry wins.
        var (best, index) = (TimeSpan.FromHours(24), 0);
        var times = JSONManager.GetSJObject("SpecialShopInfo", true)["Default"]["RefreshTimes"].Childs.ToList();
        for (var i = 0; i < times.Count; i++)
        {
            var left = TimeManager.GetLeftTimeToSpecificTime(times[i].Value);
            if (left < best)
                (best, index) = (left, i);
        }
        return (best, index);
    }

    public static string GetLeftTimeToSpecialShopRefreshTimeString() =>
        TimeManager.GetLeftTimeInFormat(GetLeftTimeToSpecialShopRefreshTime().Left, false);

    protected override void OnCreated()
    {
        base.OnCreated();
        if (IsDestroyed)
            return;
        RefreshButton.Clicked.Watch(OnClickRefresh).WhileAlive(this);
    }

    protected override void OnEnabled()
    {
        LoadingScreenHolder.InstanceOrNull?.Hide();
        UpdateData();
        ShowCountdown();
        Timers.Every(1).Watch(ShowCountdown).WhileEnabled(this);
        UserInfoBarPanel.InstanceOrNull?.SetInfoBar(nameof(SpecialShopPanel));
    }

    protected override void OnDisabled()
    {
        // Cuts the buy clicks of the cards. Disposing again in the next UpdateUI does no harm, and
        // a new container is made there.
        _disposable.Dispose();
        SpecialShopListCustomLayoutManager.SwitchOffRows();
    }

    public void UpdateData()
    {
        // Hidden only until ShowCountdown next decides it, at once on enabling or else on the
        // timer's tick.
        NextRefreshTimeIsSoonContainer.IsActive = false;
        Http.SpecialShop_AsObservable().UntilDisabled(this).Watch(reply => UpdateUI(reply, false));
    }

    public void UpdateUI(JSONNode jData, bool useTween)
    {
        var products = jData["SpecialShopProducts"].Childs.ToList();
        _refreshCount = jData["RefreshCount"].AsInt;
        _disposable.Dispose();
        // A disposed CompositeDisposable disposes whatever is added to it at once, so without a
        // new one the buy buttons would not react.
        _disposable = [];
        SpecialShopListCustomLayoutManager.ReleaseAll();
        for (var slot = 0; slot < products.Count; slot++)
            ShowSlot(slot, products[slot], useTween);
        SpecialShopListCustomLayoutManager.ResetScrollPosition();
        SpecialShopScrollRect.IsEnabled = products.Count > ScrollsAbove;
        ShowRefreshCost();
    }

    /// <summary>
    /// The server's entry supplies only the product index and the sold-out mark; everything else on
    /// the card comes from the table row.
    /// </summary>
    void ShowSlot(int slot, JSONNode dealt, bool useTween)
    {
        var item = SpecialShopListCustomLayoutManager.Get<SpecialShopListItem>();
        var index = dealt["Index"].Value;
        var row = Tables.SpecialShopProductInfo.Get(index);
        item.Init(row, "");
        item.SetSoldOut(dealt["SoldOut"].AsBool);
        // A reused card may still be growing from an earlier deal, so its tween is stopped before
        // the scale is set.
        Tween.Stop(item.Node);
        if (useTween)
            GrowIn(item);
        else
            item.Node.LocalScale = Vector3.One;
        // Tied to the current deal because cards are pooled: a subscription left over would also
        // open the confirmation for the card's former product.
        item.BuyButton.Clicked.Watch(() => OnClickBuy(slot, index, row["ProductType"].Value)).AddTo(_disposable);
    }

    /// <summary>
    /// Flattens the card and hides its badge first, then starts the tween from a zero-delay timer;
    /// the badge returns when the tween completes.
    /// </summary>
    void GrowIn(SpecialShopListItem item)
    {
        item.Node.LocalScale = new(1, 0, 1);
        item.GoodValueContainer.IsActive = false;
        Timers
            .After(0)
            .Watch(() =>
            {
                item._onStartSpecialShopListItemScale();
                Tween.ScaleTo(item.Node, Vector3.One, GrowSeconds).Then(item._onCompleteSpecialShopListItemScale);
            })
            .WhileEnabled(this);
    }

    void ShowRefreshCost()
    {
        // The count is of refreshes already made, and the row prices the next one. With a
        // frequency of 10, counts 9 and 19 give "10Times", while 0 to 8 and 10 give "Default".
        var row = SpecialShopRules.RefreshRow(_refreshCount);
        EnhanceContainer.IsActive = row == "10Times";
        var costIndex = JSONManager.GetSJObject("SpecialShopRefreshInfo", true)[row]["MagicGemCostIndex"].Value;
        RefreshCost.Value = $"{Tables.MagicGemCostInfo.GetCost(costIndex)}";
    }

    void ShowCountdown()
    {
        NextRefreshTime.SetText("{Shop_NextRefreshTime}", GetLeftTimeToSpecialShopRefreshTimeString());
        NextRefreshTimeIsSoonContainer.IsActive =
            GetLeftTimeToSpecialShopRefreshTime().Left.TotalSeconds <= ConstVar.SpecialShopRefreshTimeIsSoonSeconds;
    }

    /// <summary>
    /// The confirmation reads this array by position: the slot is entry 4, and the two nulls leave
    /// out the optional purchase callbacks.
    /// </summary>
    void OnClickBuy(int slot, string index, string productType) =>
        DialogManager.Instance.CreateBuyShopProductConfirmPopup(
            "{ConfirmBuyShopProductTitle}",
            [ShopTypeForConfirmPopup.Special, "{ConfirmBuyShopProduct}", index, productType, slot, null, null, ""],
            new(POPUPWINDOW_CLOSETYPE.CLOSE_BUTTON, UpdateData)
        );

    void OnClickRefresh() =>
        Http.SpecialShopRefresh_AsObservable()
            .UntilDisabled(this)
            .Watch(reply =>
            {
                SoundManager.PlayUI("UI_MainMenu_SpecialShopClick");
                // Here the deal lies under ChangedData, whereas the reply in UpdateData is the
                // deal itself.
                UpdateUI(reply["ChangedData"]["SpecialShop"], true);
            });
}

/// <summary>What the special shop shows, computed without a screen.</summary>
public static class SpecialShopRules
{
    /// <summary>The row of the next paid refresh's price: every tenth is enhanced.</summary>
    public static string RefreshRow(int refreshCount) =>
        refreshCount % ConstVar.SpecialShopEnhancedRefreshFrequency == ConstVar.SpecialShopEnhancedRefreshFrequency - 1
            ? "10Times"
            : "Default";
}
