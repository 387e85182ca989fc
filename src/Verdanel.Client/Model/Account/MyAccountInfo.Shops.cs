using static Verdanel.Client.Model.Records;

namespace Verdanel.Client.Model;

// What has been bought in the shops, and the two guards that screens ask before they act.
public sealed partial class MyAccountInfo
{
    const double SecondsBetweenPurchases = 1;

    // In real seconds, which unlike the device's clock never go back.
    double boughtShopAt = Time.RealSeconds;

    /// <summary>The server can switch single menus off for a role; a menu that it does not list is permitted.</summary>
    public bool IsPermittedMenuByRole(string menuKey, bool isShowAlertPopup)
    {
        if (FirstWith(UserRoleData, "key", menuKey) is not { } menuSwitch)
            return true;
        if (isShowAlertPopup)
            Dialogs.CreateMessage("MenuAccessPermitAlertMessage");
        return menuSwitch["onoff"].AsBool;
    }

    /// <summary>Refuses, with a message, a purchase within a second of the last one that it let through.</summary>
    public bool CanNotBuy()
    {
        var tooSoon = Time.RealSeconds - boughtShopAt < SecondsBetweenPurchases;
        if (tooSoon)
            Dialogs.CreateMessage("CanNotBuyInShortTime");
        else
            SaveBuyAt();
        return tooSoon;
    }

    public void SaveBuyAt() => boughtShopAt = Time.RealSeconds;

    public bool IsRewardableAttendanceShop()
    {
        var purchase = AttendanceShopData.Value.GetValueByIndex(0);
        return purchase.Peek("UsedAttendanceDay").AsInt < purchase.Peek("AttendanceDay").AsInt;
    }

    public void UpdateEventShop(JSONNode jData)
    {
        var shops = AllEventShopPurchases.Value;
        shops.TryAdd(IndexOf(jData), []);
        Refill(shops[IndexOf(jData)], jData["ProductPurchases"].Childs, IndexOf);
        AllEventShopPurchases.Notify();
    }

    void SetShop(JSONNode shop)
    {
        Refill(ShopPurchases.Value, shop["ProductPurchases"].Childs, IndexOf);
        ShopPurchases.Notify();
        Refill(
            ShopPurchasesForAncientGemEvent.Value,
            shop["ProductPurchasesForAncientGemEvent"].Childs,
            purchase => $"{purchase["EventName"].Value}_{IndexOf(purchase)}"
        );
        ShopPurchasesForAncientGemEvent.Notify();
        ShopPurchasesChanged.SetAndNotify(true);
    }

    void SetCashPackageShop(JSONNode shop)
    {
        Refill(
            CashPackageShopPurchases.Value,
            shop["ProductPurchases"].Childs,
            purchase => Util.GetPurchaseKey(purchase["GroupIndex"].Value, IndexOf(purchase))
        );
        CashPackageShopSoldOuts.Clear();
        foreach (var (key, purchase) in CashPackageShopPurchases.Value)
            CashPackageShopSoldOuts[key] = IsSoldOut(purchase);
        CashPackageShopPurchases.Notify();
    }

    static bool IsSoldOut(JSONNode purchase)
    {
        var (kind, limit, counter) = Tables.CashPackageShopProductInfo.GetPurchaseLimit(IndexOf(purchase));
        return kind != MyEnum.PurchaseLimitType.Unlimit && purchase.Peek(counter).AsInt >= limit;
    }
}
