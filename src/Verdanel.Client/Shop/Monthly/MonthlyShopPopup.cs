/*
 * Drives the monthly package cards from the account's MonthlyShopInfo and the server's clock.
 * OnCreated binds each slot to a package and watches that info; a change calls IntervalSubscribe,
 * which ticks at once and then every second. Tick has UpdateUI redraw each slot from scratch, and
 * when one reports that the data are out of date it stops the current timer and requests the info
 * again. Clicks send their requests through PayThen or directly and leave the cards alone.
 * MonthlyShopRules holds the date arithmetic.
 */
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Shop;

/// <summary>
/// The three monthly packages: each one's price, and while it runs, its days left and today's reward or the time to the
/// next. Each second it refreshes them, and near the end of the server's day it asks the server again. Its sales are
/// closed: the buy buttons stay off and the reservations hidden, so that only a running package's rewards are taken here.
/// </summary>
public sealed partial class MonthlyShopPopup : PopupBase
{
    /// <summary>
    /// The references to one card's nodes. Slot assigns the null! fields while the layout is built,
    /// and SetUp then gives the card its package index; neither may be skipped before UpdateUI
    /// runs.
    /// </summary>
    public sealed class PackageContainer_
    {
        public string MonthlyShopIndex = "";
        public CustomText PackageName = null!;
        public CustomText Cost = null!;
        public CustomText LeftRewardCount = null!;
        public ExtendButton BuyButton = null!;
        public Node NotOnSaleText = null!;
        public ExtendButton ReceiveRewardButton = null!;
        public Node LeftTimeForNextRewardContainer = null!;
        public CustomText LeftTimeForNextReward = null!;
        /// <summary>
        /// Created together with the slot, because Slot passes this object's fields as out
        /// arguments and needs it to exist by then.
        /// </summary>
        public readonly ReserveContainer_ ReserveContainer = new();
        public CustomText DailyRewardText = null!;
        public PropertyIcon[] DailyRewardIcons = [];
    }

    public sealed class ReserveContainer_
    {
        public Node ThisObject = null!;
        public Node ReserveRewardTextContainer = null!;
        public ExtendButton ReserveButton = null!;
        public Node ReservedTitle = null!;
        public Node LeftTimeTitle = null!;
        public CustomText LeftTimeForReserve = null!;
        public CustomText LeftReservedRewardCount = null!;
        public CustomText Cost = null!;
    }

    /// <summary>
    /// Keys of the package table, one for each slot by position. UpdateUI also compares them with
    /// the "Index" of a purchase, so the spelling has to match the data exactly.
    /// </summary>
    static readonly string[] PackageIndices = ["MagicGemPackage", "StaminaPackage", "MonthlyPackge_3"];

    /// <summary>
    /// The one running timer. It is disposed before another replaces it, or two timers would redraw
    /// the cards and could each send the reload request.
    /// </summary>
    IDisposable? _intervalDisposable;
    /// <summary>
    /// Only IntervalSubscribe sets this to false. It turns true on a tick where the current
    /// purchase belongs to none of the slots, or where a reload is due, and OnClickBuy refuses
    /// while it is false.
    /// </summary>
    bool _canBuy;

    static MyAccountInfo Account => MyAccountInfo.Instance;
    static HTTPNetworkManager Http => HTTPNetworkManager.Instance;

    public bool CanBuy => _canBuy;

    protected override void OnCreated()
    {
        base.OnCreated();
        CoolingOffRuleContainer.IsActive = HTTPNetworkManager.WorldType == WorldType.Korean;
        // Every slot gets its index before the watch below is set, because a tick looks up the
        // slot's table row by that index.
        for (var i = 0; i < PackageContainer.Length; i++)
            SetUp(PackageContainer[i], PackageIndices[i]);
        Account.MonthlyShopInfo.Watch(_ => IntervalSubscribe()).WhileAlive(this);
    }

    /// <summary>
    /// Writes what stays the same for the popup's life and hooks up the buttons once. The handlers
    /// capture the index, so they keep working on this package however often the card is redrawn.
    /// </summary>
    void SetUp(PackageContainer_ slot, string index)
    {
        slot.MonthlyShopIndex = index;
        var row = Tables.MonthlyShopPackageInfo.Get(index);
        slot.PackageName.SetText(row["Name"].Value);
        slot.Cost.Value = slot.ReserveContainer.Cost.Value = Tables.MonthlyShopPackageInfo.GetCostString(index);
        slot.ReserveContainer.ThisObject.IsActive = row["ReserveRewards"].Count > 0;
        ShowDailyRewards(slot, row);
        slot.BuyButton.Clicked.Watch(() => OnClickBuy(index)).WhileAlive(this);
        slot.ReserveContainer.ReserveButton.Clicked.Watch(() => OnClickReserve(index)).WhileAlive(this);
        // The click only sends the request. The card changes when the account's info no longer
        // says "Enabled" for the daily reward, since UpdateUI reads it from there.
        slot.ReceiveRewardButton.Clicked.Watch(() => Http.MonthlyShopRewards_AsObservable(index).Watch())
            .WhileAlive(this);
    }

    /// <summary>
    /// Fills the icons from the row's rewards and hides the spare ones. With one reward and two
    /// icons, i = 1 hides the second icon and skips the read of rewards[1].
    /// </summary>
    static void ShowDailyRewards(PackageContainer_ slot, JSONNode row)
    {
        slot.DailyRewardText.SetText("{MonthlyShop_DailyRewards}", row["Count"].AsInt);
        var rewards = row["DailyRewards"];
        for (var i = 0; i < slot.DailyRewardIcons.Length; i++)
        {
            var icon = slot.DailyRewardIcons[i];
            icon.Node.IsActive = i < rewards.Count;
            if (i >= rewards.Count)
                continue;
            icon.EnableClickTooltip = true;
            icon.InitByRewardJSON(rewards[i]);
        }
    }

    public void IntervalSubscribe()
    {
        _intervalDisposable?.Dispose();
        _canBuy = false;
        // Ticks now, so that changed info shows without waiting a second for the timer.
        Tick();
        _intervalDisposable = Timers.Every(1).Watch(Tick).WhileAlive(this);
    }

    void Tick()
    {
        var (boughtAny, reload) = (false, false);
        // The |= operator does not short-circuit, so the later slots are still redrawn after one
        // has asked for a reload.
        foreach (var slot in PackageContainer)
            reload |= UpdateUI(slot, ref boughtAny);
        if (!boughtAny || reload)
            _canBuy = true;
        if (!reload)
            return;
        // Stops the timer before asking, so that its next tick does not send the request again;
        // IntervalSubscribe starts a new one. When IntervalSubscribe itself made this call, the
        // old timer is already gone and the new one starts after the request.
        _intervalDisposable?.Dispose();
        Http.GetMonthlyShopInfo_AsObservable().Watch();
    }

    /// <summary>Shows one package's state; true when the shop must be asked again.</summary>
    public bool UpdateUI(PackageContainer_ slot, ref bool boughtAny)
    {
        var info = Account.MonthlyShopInfo.Value;
        // Only the first purchase and the first reservation are read, so at most one package shows
        // as running.
        var purchase = info.Peek("PackagePurchases").GetValueByIndex(0);
        var reserved = info.Peek("ReservedPackagePurchases").GetValueByIndex(0);
        var row = Tables.MonthlyShopPackageInfo.Get(slot.MonthlyShopIndex);
        var now = TimeManager.GetServerNow();
        var reload = false;
        // Resets the card first, so that nothing from an earlier running state stays behind;
        // ShowRunning then overrides it where needed.
        ShowBuyable(slot);
        if (!purchase.Exists)
            slot.ReserveContainer.ThisObject.IsActive = false;
        else
        {
            // A reservation starts when the running package ends, whichever package that is.
            var endAt = TimeManager.ConvertToServerTimeFromUtc(purchase["EndAt"].Value);
            if (purchase["Index"].Value == slot.MonthlyShopIndex)
            {
                // Set even when no days are left, so an ended package that is still the first
                // purchase keeps _canBuy false.
                boughtAny = true;
                var daily = purchase["DailyReward"].Value == "Enabled";
                // An end 3.5 days away gives 3, or 4 while today's reward waits. On the last day,
                // 0.5 days gives 1 with a reward waiting, so it can still be collected, and 0 once
                // it is taken, which leaves the card in its buyable look.
                var daysLeft = MonthlyShopRules.DaysLeft(endAt, now, daily);
                if (daysLeft > 0)
                    reload = ShowRunning(slot, row, daysLeft, daily, now);
            }
            ShowReservation(slot.ReserveContainer, row, reserved, slot.MonthlyShopIndex, endAt, now);
        }
        // The sales are closed, whatever the state.
        slot.ReserveContainer.ThisObject.IsActive = false;
        slot.BuyButton.IsInteractable = false;
        // A price that cannot be pressed says why, so that it does not read as a fault.
        slot.NotOnSaleText.IsActive = slot.BuyButton.Node.IsActive;
        return reload;
    }

    static void ShowBuyable(PackageContainer_ slot)
    {
        slot.BuyButton.Node.IsActive = true;
        slot.ReceiveRewardButton.Node.IsActive = false;
        slot.LeftTimeForNextRewardContainer.IsActive = false;
        slot.LeftRewardCount.Value = "";
    }

    /// <summary>
    /// Returns true only in the last second of the server's day: EndOfDay is 23:59:59.000, so at
    /// 23:59:59.4 the time left is -0.4 seconds and the info must be fetched anew.
    /// </summary>
    static bool ShowRunning(PackageContainer_ slot, JSONNode row, int daysLeft, bool daily, DateTime now)
    {
        slot.BuyButton.Node.IsActive = false;
        slot.ReceiveRewardButton.Node.IsActive = daily;
        slot.LeftTimeForNextRewardContainer.IsActive = !daily;
        // While a reward waits there is nothing to count down to. The reward count stays empty, as
        // ShowBuyable left it.
        if (daily)
            return false;
        slot.LeftRewardCount.SetText("{MonthlyShop_LeftRewardCount}", daysLeft, row["Count"].AsInt);
        var left = MonthlyShopRules.EndOfDay(now) - now;
        slot.LeftTimeForNextReward.Value = TimeManager.GetLeftTimeInFormat(left, false);
        return left < TimeSpan.Zero;
    }

    /// <summary>
    /// Prepares the reservation box for three cases: nothing reserved offers the button, a
    /// reservation of this package shows its countdown, and one of another package hides the box.
    /// UpdateUI sets the box's final visibility afterwards.
    /// </summary>
    static void ShowReservation(
        ReserveContainer_ box,
        JSONNode row,
        JSONNode reserved,
        string index,
        DateTime endAt,
        DateTime now
    )
    {
        if (!reserved.Exists)
        {
            box.ThisObject.IsActive = true;
            box.ReserveRewardTextContainer.IsActive = box.ReserveButton.Node.IsActive = true;
            box.ReservedTitle.IsActive = box.LeftTimeTitle.IsActive = false;
            box.LeftTimeForReserve.Value = box.LeftReservedRewardCount.Value = "";
            return;
        }
        box.ThisObject.IsActive = reserved["Index"].Value == index;
        if (!box.ThisObject.IsActive)
            return;
        box.ReserveRewardTextContainer.IsActive = box.ReserveButton.Node.IsActive = false;
        // The cast drops the part day, then the time moves to that day's end. At 10:00 on the 1st,
        // an end at 23:59:59 on the 4th is 3.58 days away, which gives 23:59:59 on the 4th; an end
        // at 09:00 on the 4th gives 2 days and so the 3rd.
        var start = MonthlyShopRules.EndOfDay(now.AddDays((int)(endAt - now).TotalDays));
        box.LeftTimeTitle.IsActive = box.ReservedTitle.IsActive = true;
        box.LeftTimeForReserve.Value = TimeManager.GetLeftTimeInFormat(start - now, false);
        // Both numbers are the full count, since no reward of a reserved package has been taken
        // yet.
        box.LeftReservedRewardCount.SetText("{MonthlyShop_LeftRewardCount}", row["Count"].AsInt, row["Count"].AsInt);
    }

    void OnClickBuy(string index)
    {
        if (!_canBuy)
        {
            DialogManager.Instance.CreateMessage("NotAvailableCashPackageShopProduct");
            return;
        }
        PayThen(
            index,
            ShopTypeForKelpaPurchase.MonthlyBuy,
            order => Http.MonthlyShopBuy_AsObservable(index, order, false)
        );
    }

    /// <summary>
    /// Does not ask _canBuy, which is false while one of these packages is the current purchase,
    /// the very time when a reservation applies.
    /// </summary>
    void OnClickReserve(string index) =>
        PayThen(
            index,
            ShopTypeForKelpaPurchase.MonthlyReserve,
            order => Http.MonthlyShopReserve_AsObservable(index, order, false)
        );

    /// <summary>On an account with the store, pays there first and redeems its order; otherwise redeems at once.</summary>
    static void PayThen(string index, ShopTypeForKelpaPurchase kind, Func<string?, IObservable<JSONNode>> redeem)
    {
        // Without a store account there is no order to redeem, so the request goes out with null
        // in its place.
        if (!MyAuthInfo.IsKelpaAccountType())
        {
            redeem(null).Watch();
            return;
        }
        var item = Tables.MonthlyShopPackageInfo.Get(index, "ITEM_ID_KELPA").Value;
        // Redeeming waits for the store's reply, because it needs the order_id from it. If the
        // payment fails, redeem is not called.
        KelpaHandler
            .Instance.Purchase_AsObservable(item, kind, index, "")
            .Watch(reply => redeem(reply["order_id"].Value).Watch(), _ => { });
    }
}

/// <summary>The monthly packages' days, computed without a screen.</summary>
public static class MonthlyShopRules
{
    /// <summary>Whole days to the end, and today's reward too while it waits.</summary>
    public static int DaysLeft(DateTime endAt, DateTime now, bool daily) =>
        (int)(endAt - now).TotalDays + (daily ? 1 : 0);

    /// <summary>The last moment of the server's day: 23:59:59.000.</summary>
    public static DateTime EndOfDay(DateTime now) => now.Date.AddHours(23).AddMinutes(59).AddSeconds(59);
}
