/*
 * Shows the shop's entrance, the cost popups, the gold dummies sale and the coupon panel. Most
 * start from a plain lobby; the sale needs the stock that PackageStock.Treasurer prepares, and the
 * coupon panel is opened by its own Open.
 */
using Verdanel.Client.Model;
using Verdanel.Client.Shop;
using Verdanel.Client.UI;
using Verdanel.LocalWorld;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.TestKit;

/// <summary>
/// The market's gate, the popups that spend gems or gold (which no screen opens yet), the sale of gold dummies and the
/// coupon panel (which nothing opens).
/// </summary>
sealed class ShopPieceExhibits() : FeatureExhibits("shop-pieces")
{
    public override IEnumerable<Exhibit> Exhibits =>
        [
            Show(
                "ShopEntrancePanel",
                () => TestGame.InLobby(),
                game =>
                {
                    PanelLayerManager.Instance.ShowPanel(PanelType.Shop);
                    // The wait returns once the panel exists; three more frames are then run on
                    // it.
                    game.WaitFor<ShopEntrancePanel>();
                    game.RunFrames(3);
                }
            ) with
            {
                Seconds = 1,
            },
            Show("MagicGemCostPopup", () => TestGame.InLobby(), _ => Cost("MagicGemCostPopup", 120)),
            Show("GoldCostPopup", () => TestGame.InLobby(), _ => Cost("GoldCostPopup", 4000)),
            Show("GoldCostPopup-short", () => TestGame.InLobby(), _ => Cost("GoldCostPopup", 999999)),
            Show("GoldDummiesSellPopup", PackageStock.Treasurer, _ => MyAccountInfo.Instance.TryShowGoldDummiesPopup()),
            Show("CouponPanel", _ => CouponPanel.Open()) with
            {
                Front = CouponPanel.ObjectName,
            },
        ];

    /// <summary>
    /// Only the popup's name and price vary. The two gold exhibits ask 4000 and 999999 in the same
    /// lobby, so the price alone sets them apart.
    /// </summary>
    static void Cost(string popup, int cost) =>
        Dialogs.CreatePopup(popup, "{ShopCost_Title}", ["{ShopCost_Confirm}", cost, null]);
}
