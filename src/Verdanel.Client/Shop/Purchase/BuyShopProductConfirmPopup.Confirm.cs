/*
 * Turns a press of the confirm button into one purchase request, chosen by the shop type the popup
 * was opened with. Goods paid with money on a Kelpa account go through PayInStore, which gets an
 * order from the store and then redeems it on the server; the others send their request directly,
 * without an order. The confirm button is the shared guard: it is disabled once a purchase is
 * under way, and handlers that let the player try again enable it. Successful replies end in
 * CloseOnSuccess, which tolerates a popup that has already gone.
 */
using static Verdanel.Client.Core.MyEnum;
using KelpaShop = Verdanel.Client.Core.MyEnum.ShopTypeForKelpaPurchase;
using ShopType = Verdanel.Client.Core.MyEnum.ShopTypeForConfirmPopup;

namespace Verdanel.Client.Shop;

// Confirming: the client's own checks, then the store's step where money is paid, then the server's purchase.
partial class BuyShopProductConfirmPopup
{
    public void OnClickConfirm()
    {
        if (Account.CanNotBuy())
            return;
        // The branches that return a bool do their own checks first. On false the method leaves
        // before the button is disabled, so the player can press it again after reading the
        // message.
        switch (_shopType)
        {
            case ShopType.Normal:
                BuyNormal();
                break;
            case ShopType.Special:
                BuySpecial();
                break;
            case ShopType.Costume:
                // The error handler enables the button again, because the line after the switch
                // has disabled it by the time a failed reply arrives.
                Http.CostumeShopBuy_AsObservable(_costumeShopProductIndex)
                    .Watch(_ => CloseOnSuccess(), _ => ConfirmButton.IsInteractable = true);
                break;
            case ShopType.CashPackage:
                if (!BuyCashPackage())
                    return;
                break;
            case ShopType.SummonTemple:
                if (!BuySummon())
                    return;
                break;
            case ShopType.Event:
                if (!BuyEvent())
                    return;
                break;
        }
        // Blocks a second press, and so a second purchase, while a reply or the ticket warning is
        // pending.
        ConfirmButton.IsInteractable = false;
    }

    /// <summary>
    /// Both parts are needed: a product with an in-game price skips the store on a Kelpa account
    /// too, and a cash product skips it on other account types.
    /// </summary>
    bool IsPaidInStore => _isCashItem && MyAuthInfo.IsKelpaAccountType();

    void BuyNormal()
    {
        // The effect flag comes from the product's own row and goes to the server on both paths.
        // They differ in the order: the store path passes the id it received, the direct path
        // passes null.
        var effect = _normalShopProductInfo["RandomRewardsEffect"].AsBool;
        var index = _normalShopProductIndex;
        if (IsPaidInStore)
            PayInStore(
                _normalShopProductInfo,
                KelpaShop.Normal,
                index,
                "",
                order => Http.NormalShopUse_AsObservable(index, order, effect, false)
            );
        else
            SendAfterNoStore(Http.NormalShopUse_AsObservable(index, null, effect, false));
    }

    void BuySpecial()
    {
        // Here the effect flag is one setting for the whole special shop, read from its "Default"
        // row, not from the product.
        var effect = Tables.SpecialShopInfo.Get("Default", "RandomRewardsEffect").AsBool;
        Http.SpecialShopBuy_AsObservable(_specialShopSlot, effect, _specialShopProductType, _specialShopProductIndex)
            .Watch(_ =>
            {
                // The achievement is counted after the server's reply, so a failed purchase adds
                // nothing; it still counts when the popup has closed in the meantime.
                CloseOnSuccess();
                GooglePlayGamesManager.IncrementAchievement(GoogleAchievementType.UseSpecialShop, 1);
            });
    }

    /// <summary>
    /// False when the package's group is not on sale or the world would refuse the package, which leaves the
    /// confirmation usable.
    /// </summary>
    bool BuyCashPackage()
    {
        var group = _cashPackageShopGroupIndex;
        // Several groups can have events of this kind, so the predicate picks the one whose
        // parameters name this package's group.
        var sale = Account.GetTimeEventBy(
            TimeEventWhat.CashPackageShopGroup,
            true,
            state => state.TimeEventData["CustomParams"]["CashPackageShopGroupIndex"].Value == group
        );
        if (!sale.IsCurrentActive)
        {
            DialogManager.Instance.CreateMessage("nw_CASH-PACKAGE-SHOP_NotFoundActiveTimeEvent");
            return false;
        }
        var index = _cashPackageShopProductIndex;
        // RefusalOf gives the key of the message to show, or null when the package may be bought.
        // It runs before the store step, so a refused package is never paid for.
        if (CashPackageRules.RefusalOf(group, index) is { } refusal)
        {
            DialogManager.Instance.CreateMessage(refusal);
            return false;
        }
        // Only the account type is asked here, not _isCashItem as in IsPaidInStore. The group
        // travels with the index, both to the store and to the server.
        if (MyAuthInfo.IsKelpaAccountType())
            PayInStore(
                _cashPackageShopProductInfo,
                KelpaShop.CashPackage,
                index,
                group,
                order => Http.CashPackageShopUse_AsObservable(index, group, order, false)
            );
        else
            SendAfterNoStore(Http.CashPackageShopUse_AsObservable(index, group, null, false));
        return true;
    }

    /// <summary>False when the world would refuse the product, which leaves the confirmation usable.</summary>
    bool BuyEvent()
    {
        // As with packages, the refusal is settled before any payment starts.
        if (EventShopRules.RefusalOf(_eventShopProductInfo) is { } refusal)
        {
            DialogManager.Instance.CreateMessage(refusal);
            return false;
        }
        var (shop, index) = (_eventShopProductInfo["EventShopIndex"].Value, _eventShopProductIndex);
        if (IsPaidInStore)
            PayInStore(
                _eventShopProductInfo,
                KelpaShop.Event,
                index,
                "",
                order => Http.EventShopUse_AsObservable(shop, index, order, false)
            );
        else
            SendAfterNoStore(Http.EventShopUse_AsObservable(shop, index, null, false));
        return true;
    }

    /// <summary>False when the temple's event is over, which leaves the confirmation usable.</summary>
    bool BuySummon()
    {
        var data = _buyShopProductConfirmPopupCreateData!;
        // Needed when the request fails or the ticket warning is declined, since BuySummon has
        // returned true by then and the button is disabled.
        void Stop() => ConfirmButton.IsInteractable = true;
        void Go() =>
            Account
                .Summon_AsObservable(data.SummonTempleIndex, data.SummonTempleDiscountSessionId, false)
                .Watch(
                    reply =>
                    {
                        CloseOnSuccess();
                        // The count is cleared before the new result is handed over, so the result
                        // panel starts this summon from a fresh count.
                        SummonResultPanel.ClearSummonCount();
                        SummonResultPanel.OnReceiveSummons(reply, data);
                        // The reply is an object: its granted entries are the ones counted.
                        var rewards = reply["Rewards"];
                        // The first reward's type stands for the whole reply: ten rewards that
                        // begin with a "Hero" raise the achievement by 10, and an empty reply
                        // raises nothing.
                        if (rewards.Count > 0 && rewards[0]["Type"].Value == "Hero")
                            GooglePlayGamesManager.IncrementAchievement(
                                GoogleAchievementType.UseHeroSummonTemple,
                                rewards.Count
                            );
                    },
                    _ => Stop()
                );

        // A confirmation left open, or the result's summon again, may outlast the event of its temple.
        if (!SummonTemplePanel.IsOpen(Tables.SummonTempleInfo.Get(data.SummonTempleIndex)))
        {
            DialogManager.Instance.CreateMessage("nw_SUMMON-TEMPLE_NotFoundActiveTimeEvent");
            return false;
        }
        // Without a ticket there is nothing to warn about, so the summon starts at once.
        if (data.SummonTempleTicketIndex.Length == 0)
        {
            Go();
            return true;
        }
        var warning = Tables.SummonTicketInfo.Get(data.SummonTempleTicketIndex, "WarningSummonTempleType").Value;
        // The warning appears when the ticket names this temple's type. The length check keeps a
        // ticket that names none from matching a temple whose type is empty too.
        if (warning.Length > 0 && warning == Tables.SummonTempleInfo.Get(data.SummonTempleIndex, "Type").Value)
            DialogManager.Instance.CreateMessageWithAction("Confirm_UsingPremiumSummonTicket", Go, Stop);
        else
            Go();
        return true;
    }

    /// <summary>The store's step, then the redemption of its order; a failed step leaves the confirmation usable.</summary>
    void PayInStore(
        JSONNode row,
        KelpaShop shop,
        string param1,
        string param2,
        Func<string, IObservable<JSONNode>> redeem
    )
    {
        // Pairs with _onKelpaBuyCompleted, which runs once the store step ends, whether it
        // succeeded or failed, and before the order is redeemed.
        _onKelpaBuying?.Invoke();
        Kelpa
            .Purchase_AsObservable(row["ITEM_ID_KELPA"].Value, shop, param1, param2)
            .Watch(
                reply =>
                {
                    _onKelpaBuyCompleted?.Invoke();
                    redeem(reply["order_id"].Value).Watch(_ => CloseOnSuccess());
                },
                _ =>
                {
                    _onKelpaBuyCompleted?.Invoke();
                    // The store step can outlast the popup, so the button is touched only while
                    // the popup exists.
                    if (!Node.IsDestroyed)
                        ConfirmButton.IsInteractable = true;
                }
            );
    }

    void SendAfterNoStore(IObservable<JSONNode> purchase)
    {
        // Runs although _onKelpaBuying was not called on this path, so the callback must cope with
        // a completion that had no start.
        _onKelpaBuyCompleted?.Invoke();
        purchase.Watch(_ => CloseOnSuccess());
    }

    /// <summary>A reply that comes after the popup is gone changes nothing here.</summary>
    void CloseOnSuccess()
    {
        if (!Node.IsDestroyed)
            ClosePopup();
    }
}
