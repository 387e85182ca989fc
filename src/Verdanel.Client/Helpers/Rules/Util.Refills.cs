/*
 * Sells equipment slots and three kinds of stamina through one confirmation popup. The public
 * methods gather the price and wording, the stamina ones by way of OfferStamina, and OfferForGems
 * hands the popup the request to post. The account's stamina counter changes only when the reply
 * arrives.
 */
namespace Verdanel.Client.Helpers;

// Room and stamina bought with magic gems. The server checks the limits and the purse.
public static partial class Util
{
    public static void ExpandEquipmentInventorySlotCount(Action onComplete)
    {
        var config = Tables.UserConfigInfo;
        // At the limit the player gets a message instead of an offer, and onComplete isn't called.
        if (Account.EquipmentInventorySlotCount.Value >= config.GetInt("MaxEquipmentInventorySlotCount"))
        {
            Dialogs.CreateMessage("NotAbleToExpandEquipmentInventorySlot");
            return;
        }

        var message = FormatTranslationString(
            "EquipmentInventorySlotExpandConfirmMessage",
            config.GetInt("EquipmentInventorySlotCountWhenExpand")
        );
        var price = Tables.MagicGemCostInfo.GetCost(config.GetStr("EquipmentInventoryExpandMagicGemCost"));
        // The reply's content is ignored and the slot count isn't updated here; onComplete only
        // signals that the purchase was answered.
        OfferForGems(
            "{EquipmentInventoryExpand}",
            message,
            price,
            "/user/equipment-inventory/expand",
            _ => onComplete()
        );
    }

    public static void ShowArenaStaminaRefillPopup(int dailyChargedCount) =>
        OfferStamina("Arena", "/arena/arena-stamina/charge", dailyChargedCount, Account.DailyChargedArenaStaminaCount);

    public static void ShowCastleStaminaRefillPopup(int dailyChargedCount) =>
        OfferStamina(
            "Castle",
            "/castle/castle-stamina/charge",
            dailyChargedCount,
            Account.DailyChargedCastleStaminaCount
        );

    public static void ShowRaidStaminaRefillPopup(int dailyChargedCount) =>
        OfferStamina("Raid", "/raid/raid-stamina/charge", dailyChargedCount, Account.DailyChargedRaidStaminaCount);

    /// <summary>
    /// The mode is spliced into table columns, text keys and reply members, so it must match their
    /// spelling: "Arena" reads ArenaStaminaChargeCount and, in the reply,
    /// DailyChargedArenaStaminaCount.
    /// </summary>
    static void OfferStamina(string mode, RequestPath path, int boughtToday, ReactiveValue<int> counter)
    {
        var column = $"MagicGemCostWhen{mode}StaminaCharge";
        // Price and remaining count are looked up for the purchase about to be made: after 2
        // today, that is number 3.
        var price = Tables.DailyResetInfo.GetCostByMagicGem(boughtToday + 1, column);
        var left = Tables.DailyResetInfo.GetRemainDailyResetCountByMagicGem(boughtToday + 1, column);
        var amount = Tables.UserConfigInfo.GetInt($"{mode}StaminaChargeCount");
        var message = FormatTranslationString($"{mode}EntranceTicketBuyConfirmDesc", price, amount, left);
        // The doubled braces leave one literal pair, giving "{ArenaEntranceTicketBuy}". The
        // counter takes the server's number rather than adding one locally.
        OfferForGems(
            $"{{{mode}EntranceTicketBuy}}",
            message,
            price,
            path,
            reply => counter.Value = reply["ChangedData"][mode][$"DailyCharged{mode}StaminaCount"].AsInt
        );
    }

    static void OfferForGems(string title, string message, int price, RequestPath path, Action<JSONNode> onBought) =>
        Dialogs.CreateCostConfirmPopup(
            title,
            message,
            price,
            MyEnum.CostType.MagicGem,
            () => HTTPNetworkManager.Instance.Post(path).WithCommonErrors().Watch(onBought),
            null
        );
}
