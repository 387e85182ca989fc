/*
 * Opens the shop popups, keeps their buttons and alarms up to date, and tells which cash packages
 * are sold out. The click handlers go through WithStorePrices, which either opens the popup at
 * once or waits for a price list first. The attendance button's visibility and its popup both rest
 * on CurrentAttendancePackage, so they agree on which package is meant. Sold-out state is read
 * from the account under the key that GetPurchaseKey builds.
 */
using Verdanel.Client.Equipment;
using Verdanel.Client.Shop;

namespace Verdanel.Client.Helpers;

// The entrances of the shops, and what in them is sold out or waits.
public static partial class Util
{
    /// <summary>
    /// A package already bought takes precedence; otherwise the last one in the table is offered.
    /// An empty result means there is nothing to show, which is what hides the button.
    /// </summary>
    static string CurrentAttendancePackage =>
        Account.AttendanceShopData.Value.GetValueByIndex(0).Peek("Index").Value is { Length: > 0 } bought
            ? bought
            : Tables.AttendanceShopPackageInfo.GetLastIndex();

    /// <summary>
    /// The group is part of the key, so a product listed in two groups is sold out in each
    /// separately.
    /// </summary>
    public static string GetPurchaseKey(string groupIndex, string productIndex) => $"{groupIndex}_{productIndex}";

    /// <summary>
    /// A key that isn't recorded counts as not sold out.
    /// </summary>
    public static bool IsCashPackageShopProductSoldOut(string groupIndex, string productIndex) =>
        Account.CashPackageShopSoldOuts.GetValueOrDefault(GetPurchaseKey(groupIndex, productIndex));

    /// <summary>
    /// One product still on sale keeps the group open. A group that lists no products counts as
    /// sold out, since All holds for an empty list.
    /// </summary>
    public static bool IsCashPackageShopGroupSoldOut(string groupIndex) =>
        Tables
            .CashPackageShopGroupInfo.Get(groupIndex, "ProductIndices")
            .Texts()
            .All(product => IsCashPackageShopProductSoldOut(groupIndex, product));

    /// <summary>
    /// Clear tickets have a menu entry per item, found by the inventory item's index; the other
    /// product types share one per type, found by the type's name.
    /// </summary>
    public static JSONNode GetQuickMenuIndexByProductData(InventoryPanel.ProductData productData) =>
        productData.ProductType == MyEnum.ProductType.ClearTicket
            ? WorldTable("ClearTicketInfo").Peek(productData.InventoryData["Index"].Value)["QuickMenuIndex"]
            : Tables.PropertyInfo.Get(productData.ProductType.ToString(), "QuickMenuIndex");

    public static string GetQuickMenuDescByProductData(InventoryPanel.ProductData productData) =>
        productData.ProductType == MyEnum.ProductType.ClearTicket
            ? GetQuickMenuIndexByProductData(productData).Peek("QuickMenuDesc").Value
            : Tables.PropertyInfo.Get(productData.ProductType.ToString(), "QuickMenuDesc").Value;

    public static bool IsAttendanceShopButtonVisible() => CurrentAttendancePackage.Length > 0;

    public static void OnClickAttendanceShopButton(Component panel) =>
        WithStorePrices(
            panel,
            () =>
            {
                // Read inside the callback, so the popup shows the package that is current when
                // the prices have arrived, not the one at the click.
                var package = CurrentAttendancePackage;
                Dialogs.CreatePopup(
                    "AttendanceShopPopup",
                    Tables.AttendanceShopPackageInfo.Get(package, "Name").Value,
                    [package],
                    null
                );
            }
        );

    public static void OnClickMonthlyShopButton(Component panel) =>
        WithStorePrices(panel, () => Dialogs.CreatePopup("MonthlyShopPopup", "{MonthlyShop}", [], null));

    public static void OnClickUserLevelShopButton(Component panel) =>
        WithStorePrices(panel, () => Dialogs.CreatePopup("UserLevelShopPopup", "", [], null));

    /// <summary>Names the package on offer, or hides the button when the last one has been collected in full.</summary>
    public static void UpdateUserLevelShopButton(Component button)
    {
        // This only ever hides the button; showing it again is left to the caller. The label is
        // searched for among inactive nodes too, and the button must have one.
        var package = UserLevelShopPopup.GetDisplayPackageInfo(out _, out var collectedLevel);
        if (collectedLevel == UserLevelShopPopup.LastRewardLevel(package))
            button.SetActive(false);
        else
            button.Node.GetBelow<Text>(includeInactive: true)!.Value = package["Name"].Value;
    }

    public static void UpdateUserLevelShopAlarm(Node alarm) =>
        alarm.IsActive = CheckNoticeCondition(MyEnum.NoticeConditionType.UserLevelShopPackageRewardReady);

    public static void UpdateMonthlyShopAlarm(Node alarm) =>
        alarm.IsActive = CheckNoticeCondition(MyEnum.NoticeConditionType.MonthlyShopPackageRewardReady);

    public static void UpdateAttendanceShopAlarm(Node alarm) => alarm.IsActive = Account.IsRewardableAttendanceShop();

    /// <summary>A publisher's account waits for the store's price list, for as long as the panel is shown.</summary>
    static void WithStorePrices(Component panel, Action openShop)
    {
        // On the other branch the shop opens before this method returns, so callers can't rely on
        // either order.
        if (MyAuthInfo.IsKelpaAccountType())
            KelpaHandler.Instance.GetMarketItemList_AsObservable(true).Watch(openShop).WhileEnabled(panel);
        else
            openShop();
    }
}
