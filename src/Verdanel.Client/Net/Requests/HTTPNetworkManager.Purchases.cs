/*
 * Buys in the shops, collects their rewards and closes the store's paid orders. A purchase builds
 * its body, WithOrder adds the order id where there is one, and Buy posts it, plays the sound and
 * hands the id to OrderSettlement. Reward frames and common errors are attached after that, so the
 * order is settled before the later steps see the outcome. Monthly and user level purchases and
 * rewards then read their shop's state again.
 */
using Verdanel.Client.Platform;

namespace Verdanel.Client.Net;

// Buying and collecting in the shops. What was paid for in the publisher's store is redeemed with its order id.
partial class HTTPNetworkManager
{
    const string PurchaseTitle = "{Shop_Buy_Result}";
    const string MonthlyShopTitle = "{MonthlyShop_RewardTitle}";
    const string AttendanceShopTitle = "{AttendanceShop_RewardTitle}";

    /// <summary>
    /// A purchase without a store order passes a null orderId, and the body then holds
    /// ShopProductIndex alone, unless the recovery flag is set. The with expression copies Bought's
    /// display and adds the random effect to it.
    /// </summary>
    public IObservable<JSONNode> NormalShopUse_AsObservable(
        string shopProductIndex,
        string? orderId,
        bool isRandomRewardsEffect,
        bool fromKelpaItemRecoverProcess
    ) =>
        Buy(
                "/shop/use",
                WithOrder(new() { ["ShopProductIndex"] = shopProductIndex }, orderId, fromKelpaItemRecoverProcess)
            )
            .WithRewardFrame(Bought(MyEnum.GetBySomeWhereType.NormalShopBuy) with { IsRandom = isRandomRewardsEffect })
            .WithCommonErrors();

    /// <summary>
    /// The product is named by the event shop's index and its own index together. The display is
    /// made directly and not by Bought, so IsPurchase is not set here.
    /// </summary>
    public IObservable<JSONNode> EventShopUse_AsObservable(
        string eventShopIndex,
        string eventShopProductIndex,
        string? orderId,
        bool isRandomRewardsEffect,
        bool fromKelpaItemRecoverProcess = false
    ) =>
        Buy(
                "/event-shop/use",
                WithOrder(
                    new() { ["EventShopIndex"] = eventShopIndex, ["EventShopProductIndex"] = eventShopProductIndex },
                    orderId,
                    fromKelpaItemRecoverProcess
                )
            )
            .WithRewardFrame(
                new(PurchaseTitle, MyEnum.GetBySomeWhereType.EventShopBuy) { IsRandom = isRandomRewardsEffect }
            )
            .WithCommonErrors();

    /// <summary>The server knows what is in the slot, so the product is not sent.</summary>
    public IObservable<JSONNode> SpecialShopBuy_AsObservable(
        int slot,
        bool isRandomRewardsEffect,
        string? specialShopProductType = null,
        string? specialShopProductIndex = null
    ) =>
        Buy("/special-shop/use", new() { ["Slot"] = slot })
            .WithRewardFrame(Bought(MyEnum.GetBySomeWhereType.SpecialShopBuy) with { IsRandom = isRandomRewardsEffect })
            .WithCommonErrors();

    /// <summary>
    /// No order id goes into this body, so Settling has no store order to close.
    /// </summary>
    public IObservable<JSONNode> CostumeShopBuy_AsObservable(string shopProductIndex) =>
        Buy("/costume-shop/use", new() { ["Index"] = shopProductIndex })
            .WithRewardFrame(Bought(MyEnum.GetBySomeWhereType.CostumeShopBuy))
            .WithCommonErrors();

    public IObservable<JSONNode> CashPackageShopUse_AsObservable(
        string productIndex,
        string groupIndex,
        string? orderId,
        bool fromKelpaItemRecoverProcess
    ) =>
        Buy(
                "/cash-package-shop/use",
                WithOrder(
                    new() { ["ProductIndex"] = productIndex, ["GroupIndex"] = groupIndex },
                    orderId,
                    fromKelpaItemRecoverProcess
                )
            )
            .WithRewardFrame(new(PurchaseTitle, MyEnum.GetBySomeWhereType.CashPackageShopBuy))
            .WithCommonErrors();

    /// <summary>
    /// Collects an event's reward and is no purchase: it goes through Claim and not Buy, so it
    /// plays no purchase sound from Buy and settles no order.
    /// </summary>
    public IObservable<JSONNode> CashPackageShopReceiveReward_AsObservable(string cashPackageShopEventIndex) =>
        Claim(
            "/cash-package-shop/event-rewards/receive",
            new() { ["CashPackageShopEventIndex"] = cashPackageShopEventIndex },
            new("{CashPackageShopEventRewardTitle}", MyEnum.GetBySomeWhereType.CashPackageShopBuy)
        );

    /// <summary>
    /// After a successful purchase a second request reads the monthly shop again. It is started on
    /// its own and not chained, so the caller receives the purchase's reply without waiting for the
    /// new shop state.
    /// </summary>
    public IObservable<JSONNode> MonthlyShopBuy_AsObservable(
        string shopPackageIndex,
        string? orderId,
        bool fromKelpaItemRecoverProcess
    ) =>
        Buy("/monthly-shop/use", WithOrder(MonthlyPackage(shopPackageIndex), orderId, fromKelpaItemRecoverProcess))
            .WithRewardFrame(Bought(MyEnum.GetBySomeWhereType.MonthlyShopBuy))
            .Do(_ => GetMonthlyShopInfo_AsObservable().Watch())
            .WithCommonErrors();

    /// <summary>
    /// Differs from MonthlyShopBuy_AsObservable in its path and its frame: a reservation shows the
    /// monthly rewards title and does not set IsPurchase.
    /// </summary>
    public IObservable<JSONNode> MonthlyShopReserve_AsObservable(
        string shopPackageIndex,
        string? orderId,
        bool fromKelpaItemRecoverProcess
    ) =>
        Buy("/monthly-shop/reserve", WithOrder(MonthlyPackage(shopPackageIndex), orderId, fromKelpaItemRecoverProcess))
            .WithRewardFrame(new(MonthlyShopTitle, MyEnum.GetBySomeWhereType.MonthlyShopRewards))
            .Do(_ => GetMonthlyShopInfo_AsObservable().Watch())
            .WithCommonErrors();

    public IObservable<JSONNode> MonthlyShopRewards_AsObservable(string shopPackageIndex) =>
        Post("/monthly-shop/daily-rewards/receive", MonthlyPackage(shopPackageIndex))
            .WithRewardFrame(new(MonthlyShopTitle, MyEnum.GetBySomeWhereType.MonthlyShopRewards))
            .Do(_ => GetMonthlyShopInfo_AsObservable().Watch())
            .WithCommonErrors();

    /// <summary>
    /// Attaches no reward frame; the rewards are collected level by level through
    /// UserLevelShopRewards_AsObservable.
    /// </summary>
    public IObservable<JSONNode> UserLevelShopBuy_AsObservable(
        string shopPackageIndex,
        string? orderId,
        bool fromKelpaItemRecoverProcess
    ) =>
        Buy(
                "/user-level-shop/use",
                WithOrder(
                    new() { ["UserLevelShopPackageIndex"] = shopPackageIndex },
                    orderId,
                    fromKelpaItemRecoverProcess
                )
            )
            .Do(_ => GetUserLevelShopInfo_AsObservable().Watch())
            .WithCommonErrors();

    /// <summary>
    /// The package and the level together name the reward, and the shop is read again afterwards so
    /// that its state can show what was collected.
    /// </summary>
    public IObservable<JSONNode> UserLevelShopRewards_AsObservable(string shopPackageIndex, int level) =>
        Post(
                "/user-level-shop/level-rewards/receive",
                new() { ["UserLevelShopPackageIndex"] = shopPackageIndex, ["Level"] = level }
            )
            .WithRewardFrame(new("{UserLevelShop_RewardTitle}", MyEnum.GetBySomeWhereType.UserLevelShopRewards))
            .Do(_ => GetUserLevelShopInfo_AsObservable().Watch())
            .WithCommonErrors();

    /// <summary>
    /// Sets IsPurchase by hand, because Bought would bring the general purchase title instead of
    /// the attendance shop's.
    /// </summary>
    public IObservable<JSONNode> AttendanceShopBuy_AsObservable(
        string attendanceShopPackageIndex,
        string? orderId,
        bool fromKelpaItemRecoverProcess
    ) =>
        Buy(
                "/attendance-shop/use",
                WithOrder(AttendancePackage(attendanceShopPackageIndex), orderId, fromKelpaItemRecoverProcess)
            )
            .WithRewardFrame(
                new(AttendanceShopTitle, MyEnum.GetBySomeWhereType.AttendanceShopBuy) { IsPurchase = true }
            )
            .WithCommonErrors();

    public IObservable<JSONNode> AttendanceShopRewards_AsObservable(
        string attendanceShopPackageIndex,
        Action? onCloseRewardPopup
    ) =>
        Claim(
            "/attendance-shop/rewards/receive",
            AttendancePackage(attendanceShopPackageIndex),
            AttendanceRewards(onCloseRewardPopup)
        );

    /// <summary>
    /// The display is made when the method is called, but ShowSimply runs on a successful reply, so
    /// a refused closing does not show it. The callback is carried in the display's OnClosed.
    /// </summary>
    public IObservable<JSONNode> AttendanceShopClose_AsObservable(
        string attendanceShopPackageIndex,
        Action? onCloseRewardPopup
    ) =>
        Post("/attendance-shop/close", AttendancePackage(attendanceShopPackageIndex))
            .Do(AttendanceRewards(onCloseRewardPopup).ShowSimply)
            .WithCommonErrors();

    /// <summary>
    /// The order id is read from the body at the time of the call, so it must be in there
    /// beforehand; that is why callers wrap the body in WithOrder. The sound belongs to a
    /// successful reply. Settling must stay ahead of WithCommonErrors, so that it sees the
    /// refusal's own code.
    /// </summary>
    IObservable<JSONNode> Buy(RequestPath path, JSONClass body) =>
        Post(path, body).Do(_ => PlayInterfaceSound("UI_Purchase")).Settling(body.Peek("OrderId").Value);

    /// <summary>
    /// The display for an ordinary purchase: the general title with IsPurchase set. Callers vary it
    /// using with, which leaves the other values as they are.
    /// </summary>
    static RewardDisplay Bought(MyEnum.GetBySomeWhereType source) => new(PurchaseTitle, source) { IsPurchase = true };

    static RewardDisplay AttendanceRewards(Action? onClosed) =>
        new(AttendanceShopTitle, MyEnum.GetBySomeWhereType.AttendanceShopRewards) { OnClosed = onClosed };

    static JSONClass MonthlyPackage(string index) => new() { ["MonthlyShopPackageIndex"] = index };

    static JSONClass AttendancePackage(string index) => new() { ["AttendanceShopPackageIndex"] = index };

    /// <param name="isRecovered">The order was paid earlier and never redeemed.</param>
    static JSONClass WithOrder(JSONClass body, string? orderId, bool isRecovered = false)
    {
        // Writes into the body it was given and returns that same object. A null or empty id
        // leaves the field out, and Settling then leaves the redemption as it is.
        if (!string.IsNullOrEmpty(orderId))
            body["OrderId"] = orderId;
        // The field is written when true and otherwise left out, not sent as false.
        if (isRecovered)
            body["FromKelpaItemRecoverProcess"] = true;
        return body;
    }
}

/// <summary>
/// Decides when a paid order may be closed in the store. The rule to keep is that an order stays
/// open while its outcome is unknown, since closing it early could cost the player something
/// already paid for.
/// </summary>
static class OrderSettlement
{
    /// <summary>
    /// Kept apart from the refusals below because it means that the goods were granted before, yet
    /// it closes the order just the same.
    /// </summary>
    const string AlreadyRedeemed = "AlreadyUsedOrderId";

    // Refusals that would come at every start: what the player already owns (a second device that bought the same pass
    // first), or an order that the store never gave to this player for this product. The order is closed, and the
    // refusal's own text says why.
    static readonly HashSet<string> RefusedForGood =
    [
        "InvalidOrderId",
        "AlreadyRunningMonthlyPackage",
        "AlreadyReservedMonthlyPackage",
        "AlreadyBoughtUserLevelShopPackage",
    ];

    /// <summary>
    /// Once the game server has granted a paid order, says that it was granted before, or refuses it for good, the
    /// store need not offer the order again. An order that got no answer, or another refusal, is offered again at the
    /// next start.
    /// </summary>
    public static IObservable<JSONNode> Settling(this IObservable<JSONNode> redemption, string orderId) =>
        orderId.Length == 0
            ? redemption
            : redemption.Do(
                _ => KelpaSDK.finishOrder(orderId),
                error =>
                {
                    // A refusal with the code InvalidOrderId closes the order. A RequestException
                    // without a code, or another kind of exception such as a lost connection might
                    // raise, leaves it open. Do passes the error on in either case, so the later
                    // handlers still get it.
                    if (error is HTTPNetworkManager.RequestException { err: var code } && IsFinal(code))
                        KelpaSDK.finishOrder(orderId);
                }
            );

    /// <summary>
    /// Codes are compared exactly, including case. A null code counts as not final, and an unknown
    /// one does too, so a new permanent refusal must be added to RefusedForGood before its orders
    /// are closed.
    /// </summary>
    static bool IsFinal(string? code) => code == AlreadyRedeemed || (code is not null && RefusedForGood.Contains(code));
}
