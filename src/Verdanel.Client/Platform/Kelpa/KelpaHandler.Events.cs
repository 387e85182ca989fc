/*
 * Turns messages from the publisher's SDK into sign-outs, quits, dialogs and redeemed orders.
 * HandleEvent takes one message through its steps in a fixed order: the reaction to its API, the
 * account type, a paid order to recover, and last the return code. ProcessReturnCode and
 * ProcessMaintenance are public, so other callers can apply the same rules to a reply of their
 * own. The state it touches is shared with the rest of the class: LastLoginInfo, which a changed
 * sign-in replaces, and invokeInfos, from which permission checks are dropped.
 */
using static Verdanel.Client.Platform.KelpaSDK;
using ShopType = Verdanel.Client.Core.MyEnum.ShopTypeForKelpaPurchase;

namespace Verdanel.Client.Platform;

// What the SDK says unasked, and the return codes that mean the same for every call.
public sealed partial class KelpaHandler
{
    enum ReturnCode
    {
        SignedOut = 11243,
        SignInExpired = 11244,
        Maintenance = 39004,
        MustQuit = 39009,
        NoPushToken = 39101,
    }

    static HTTPNetworkManager Http => HTTPNetworkManager.Instance;

    public static void ProcessRestriction() => Util.ApplicationQuit();

    public void ProcessReturnCode(JSONNode jResult)
    {
        // The cast accepts any number, named in the enum or not; one without a case here, such as
        // 0 for success, does nothing.
        switch ((ReturnCode)jResult.Peek("return_code").AsInt)
        {
            case ReturnCode.SignedOut or ReturnCode.SignInExpired:
                Account.Logout(true);
                break;
            case ReturnCode.Maintenance:
                ProcessMaintenance();
                break;
            case ReturnCode.MustQuit:
                Util.ApplicationQuit();
                break;
            case ReturnCode.NoPushToken:
                DialogManager.Instance.CreateMessage("Kelpa_ServerHasNoPushToken");
                break;
        }
    }

    public void ProcessMaintenance()
    {
        // False makes the SDK sign in afresh instead of repeating the last reply. Windows and
        // other platforms match neither branch, so maintenance changes nothing there.
        if (Platform == DevicePlatform.iOS)
            Login_AsObservable(false).Watch();
        else if (Platform == DevicePlatform.Android)
            Util.ApplicationQuit();
    }

    /// <summary>A guest who has linked the account is a guest no more.</summary>
    static void FollowAccountType(JSONNode message)
    {
        if (ApiOf(message) == KelpaAPI.LAUNCHUI && message.Peek("ui_num").AsInt == (int)KelpaLaunchUI.REGISTER)
            Util.ChangeAccountType(ModuleIn("register_info"));
        // The order of the conditions matters: the account type is changed only for a sign-in
        // message, and LastLoginInfo is replaced only when ChangeAccountType returns true.
        if (ApiOf(message) == KelpaAPI.LOGIN && Util.ChangeAccountType(ModuleIn("login_info")))
            LastLoginInfo = message;

        LoginModuleType ModuleIn(string key) => (LoginModuleType)message.Peek(key).Peek("account_type").AsInt;
    }

    /// <summary>
    /// Redeems an order that was paid for and that no shop is waiting for. Every kind of purchase paid in the store is
    /// redeemed, the event shop's and the puzzle's too: an order left out would stay paid and never be granted.
    /// </summary>
    static void RecoverPurchase(JSONNode message)
    {
        // The payload is JSON text inside the JSON message, as Purchase_AsObservable wrote it, and
        // so needs a parse of its own. Its keys must stay the same in both places, or paid orders
        // can't be matched to a shop.
        var (payload, order) = (JSON.Parse(message["payload"].Value), message["order_id"].Value);
        var product = payload["Param1"].Value;
        // A payload with ShopType CashPackage, Param1 "p" and Param2 "g" becomes a cash package
        // request for product "p" in group "g". Enum.Parse throws on text that is no ShopType; a
        // ShopType without an arm here redeems nothing. The event shop's index isn't in the
        // payload and is looked up from the product.
        var redemption = Enum.Parse<ShopType>(payload["ShopType"].Value) switch
        {
            ShopType.Normal => Http.NormalShopUse_AsObservable(product, order, isRandomRewardsEffect: false, true),
            ShopType.CashPackage => Http.CashPackageShopUse_AsObservable(product, payload["Param2"].Value, order, true),
            ShopType.MonthlyBuy => Http.MonthlyShopBuy_AsObservable(product, order, true),
            ShopType.MonthlyReserve => Http.MonthlyShopReserve_AsObservable(product, order, true),
            ShopType.UserLevel => Http.UserLevelShopBuy_AsObservable(product, order, true),
            ShopType.Attendance => Http.AttendanceShopBuy_AsObservable(product, order, true),
            ShopType.Event => Http.EventShopUse_AsObservable(
                Tables.EventShopProductInfo.Get(product)["EventShopIndex"].Value,
                product,
                order,
                isRandomRewardsEffect: false,
                fromKelpaItemRecoverProcess: true
            ),
            ShopType.PuzzleEvent => Http.PuzzleEvent_UnlockAdvancedRewards_AsObservable(order, true),
            _ => Observable.Empty<JSONNode>(),
        };
        redemption.Watch();
    }

    void HandleEvent(JSONNode message)
    {
        switch (ApiOf(message))
        {
            case KelpaAPI.LOGOUT or KelpaAPI.CLOSE:
                Account.Logout(true);
                break;
            case KelpaAPI.UNREGISTER when Succeeded(message):
                Http.Unregister_AsObservable().Watch().WhileEnabled(this);
                Account.Logout(true);
                break;
            case KelpaAPI.PERMISSION_CHECK_WITH_NAME:
                DropPermissionRequests();
                break;
        }
        FollowAccountType(message);
        // The presence of an order id alone decides: a purchase message without one has nothing to
        // redeem.
        if (ApiOf(message) == KelpaAPI.PURCHASE && message.ContainsKey("order_id"))
            RecoverPurchase(message);
        // Comes last because it may sign the player out or quit the game, and by then the
        // redemption above has been started.
        ProcessReturnCode(message);
    }

    void DropPermissionRequests()
    {
        // The loop removes entries from the collection that it walks through. Dictionary allows
        // that for Remove, but adding an entry here would break the enumeration.
        foreach (var (requestId, call) in invokeInfos)
        {
            if (call.KelpaApiID == KelpaAPI.PERMISSION_CHECK_WITH_NAME)
                invokeInfos.Remove(requestId);
        }
    }
}
