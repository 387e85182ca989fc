/*
 * Reads what the player has bought in the various shops. Most reads go through ReadShop, which
 * logs, fetches, stores the reply and adds the common error handling; only the storing step
 * differs from shop to shop. Some replies are applied to the account under a key, others replace a
 * reactive record and notify its watchers. The special shop's two requests store nothing and leave
 * the reply to the caller.
 */
namespace Verdanel.Client.Net;

// What the shops have sold to the player so far.
partial class HTTPNetworkManager
{
    public IObservable<JSONNode> GetShopInfo_AsObservable() => ReadShop("GetShopInfo", "/shop", ApplyAs("Shop"));

    public IObservable<JSONNode> GetMonthlyShopInfo_AsObservable() =>
        ReadShop(
            "GetMonthlyShopInfo",
            "/monthly-shop",
            reply =>
            {
                // Stamped before the record notifies, so watchers of MonthlyShopInfo already find
                // the new update time.
                Account.LastMonthlyShopInfoUpdateTime = TimeManager.GetServerNow();
                Account.MonthlyShopInfo.SetAndNotify(reply);
            }
        );

    public IObservable<JSONNode> GetUserLevelShopInfo_AsObservable() =>
        ReadShop("GetUserLevelShopInfo", "/user-level-shop", Account.UserLevelShopInfo.SetAndNotify);

    public IObservable<JSONNode> GetCashPackageShopInfo_AsObservable() =>
        ReadShop("GetCashPackageShopInfo", "/cash-package-shop", ApplyAs("CashPackageShop"));

    public IObservable<JSONNode> GetSummonTemple_AsObservable() =>
        ReadShop("GetSummonTemple", "/summon-temple", ApplyAs("SummonTemple", isClear: true));

    public IObservable<JSONNode> GetEventShop_AsObservable(string eventShopIndex) =>
        ReadShop("GetEventShopInfo", $"/event-shop/{eventShopIndex}", Account.UpdateEventShop);

    /// <summary>
    /// Only the PackagePurchases part is kept in the account; the subscriber still gets the whole
    /// reply.
    /// </summary>
    public IObservable<JSONNode> GetAttendanceShopInfo_AsObservable() =>
        ReadShop(
            "GetAttendanceShopInfo",
            "/attendance-shop",
            reply => Account.AttendanceShopData.SetAndNotify(reply["PackagePurchases"])
        );

    public IObservable<JSONNode> GetCombinationSystemUsage_AsObservable() =>
        ReadShop(
            "GetCombinationSystemUsage_AsObservable",
            "/user/combination-usage/list",
            ApplyAs("CombinationUsages")
        );

    public IObservable<JSONNode> SpecialShop_AsObservable() => Get("/special-shop").WithCommonErrors();

    public IObservable<JSONNode> SpecialShopRefresh_AsObservable() => Post("/special-shop/refresh").WithCommonErrors();

    IObservable<JSONNode> ReadShop(string logName, RequestPath path, Action<JSONNode> store)
    {
        // Written when the method is called, before any reply exists.
        Developer.Log(VDL_LOG.PACKET, () => $"HTTPNetworkManager::{logName}");
        return Get(path).Do(store).WithCommonErrors();
    }
}
