/*
 * Sells one product of an event shop. When first shown it loads the product's row, then draws the
 * rewards, the sold-out state and the price from it. A press is checked against the shop's rules;
 * an account with a store pays there first and the order's id goes to Redeem, while other accounts
 * go to Redeem directly. Redeem closes the popup when the server answers.
 */
namespace Verdanel.Client.Shop;

/// <summary>The festival's single legend pack, bought with one button: in the store first, where money is paid.</summary>
public sealed partial class EventShopGetHeroLegend4Popup : EventShopPopupBase
{
    JSONNode _eventShopProductTableInfo = JSONNode.Missing;

    static HTTPNetworkManager Http => HTTPNetworkManager.Instance;

    static MyAccountInfo Account => MyAccountInfo.Instance;

    protected override void OnCreated()
    {
        base.OnCreated();
        BuyButton.Clicked.Watch(OnClickBuy).WhileAlive(this);
    }

    protected override void OnFirstShown()
    {
        base.OnFirstShown();
        // Only the first product listed for the event shop is used, and it must be loaded before
        // the calls below, which all read it.
        _eventShopProductTableInfo = Tables.EventShopProductInfo.GetEventShopProductInfosBy(_eventShopIndex)[0];
        ShowRewards();
        ShowSoldOut();
        Account.AllEventShopPurchases.Changes.Watch(_ => ShowSoldOut()).WhileAlive(this);
        CostText.Value = "0";
        if (!MyAuthInfo.IsKelpaAccountType())
        {
            CostText.Value = Util.GetCostWithKelpa(_eventShopProductTableInfo, true);
            return;
        }
        // On a store account the price stays "0" until the store's item list arrives.
        KelpaHandler
            .Instance.GetMarketItemList_AsObservable(true)
            .Take(1)
            .Watch(_ => CostText.Value = Util.GetCostWithKelpa(_eventShopProductTableInfo, true))
            .WhileAlive(this);
    }

    void ShowRewards()
    {
        // Only a parcel package has a reward list to look up; for another product type the icons
        // are left as they were built.
        if (_eventShopProductTableInfo["ProductType"].Value != "ParcelPackage")
            return;
        var rewards = Tables.ParcelPackageInfo.Get(_eventShopProductTableInfo["ProductIndex"].Value, "Rewards");
        for (var i = 0; i < ProductIcons.Length && i < rewards.Count; i++)
            ProductIcons[i].InitByRewardJSON(rewards[i], MyEnum.RareEffectType.Default);
    }

    /// <summary>A pack bought as often as it may be can no longer be bought.</summary>
    void ShowSoldOut() => BuyButton.IsInteractable = !EventShopRules.IsSoldOut(_eventShopProductTableInfo);

    void OnClickBuy()
    {
        // The rules are asked again at the press, and a refusal is shown as a message before
        // anything is paid or sent.
        if (EventShopRules.RefusalOf(_eventShopProductTableInfo) is { } refusal)
        {
            DialogManager.Instance.CreateMessage(refusal);
            return;
        }
        // Switched off before the request goes out, so that a second press does not start another
        // order.
        BuyButton.IsInteractable = false;
        var index = _eventShopProductTableInfo["Index"].Value;
        if (!MyAuthInfo.IsKelpaAccountType())
        {
            Redeem(index, "");
            return;
        }
        // Unlike the price request, this is not bound to the popup's life: a paid order must still
        // reach Redeem if the popup has gone. A failed purchase switches the button back on for
        // another try.
        KelpaHandler
            .Instance.Purchase_AsObservable(
                _eventShopProductTableInfo["ITEM_ID_KELPA"].Value,
                MyEnum.ShopTypeForKelpaPurchase.Event,
                index,
                ""
            )
            .Watch(reply => Redeem(index, reply["order_id"].Value), _ => BuyButton.IsInteractable = true);
    }

    void Redeem(string index, string orderId) =>
        Http.EventShopUse_AsObservable(_eventShopIndex, index, orderId, true)
            .Watch(_ =>
            {
                // The answer may come after the popup was destroyed, when there is nothing left to
                // close.
                if (!IsDestroyed)
                    ClosePopup();
            });
}
