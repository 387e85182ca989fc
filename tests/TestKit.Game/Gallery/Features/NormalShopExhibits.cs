/*
 * Lists exhibits of the ordinary shop on three of its tabs and of its purchase confirmation. All
 * of them start from Shopper, which schedules two events, fills the player's purse and notes
 * earlier purchases, so one arrangement serves every tab. Open then brings up the shop on the tab
 * named by its string. The confirmation popup is raised straight over the lobby, without opening
 * the shop.
 */
using Verdanel.Client.Shop;
using Verdanel.LocalWorld;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.TestKit;

/// <summary>The ordinary shop on its tabs, with a sale, a sold-out product and an ancient-gem event.</summary>
sealed class NormalShopExhibits() : FeatureExhibits("normal-shop")
{
    public override IEnumerable<Exhibit> Exhibits =>
        [
            Show("NormalShopPanel", Shopper, game => Open(game, "StaminaGold")) with
            {
                Seconds = 1,
            },
            Show("NormalShopPanel-gems", Shopper, game => Open(game, "MagicGem")) with
            {
                Seconds = 1,
            },
            Show("NormalShopPanel-relic-sale", Shopper, game => Open(game, "AncientGem")) with
            {
                Seconds = 1,
            },
            Show(
                "BuyShopProductConfirmPopup-normal",
                Shopper,
                _ =>
                    Dialogs.CreateBuyShopProductConfirmPopup(
                        "{ConfirmBuyShopProductTitle}",
                        [
                            ShopTypeForConfirmPopup.Normal,
                            "{ConfirmBuyShopProduct}",
                            "PrimerBundle",
                            null,
                            null,
                            null,
                            null,
                            "",
                        ]
                    )
            ),
        ];

    /// <summary>A player who has bought the day's large meals, while gold primers are on sale and relics sell cheap.</summary>
    public static TestGame Shopper() =>
        TestGame.InLobby(player =>
        {
            // Read once, so both events share the same start and the same end two days later.
            var now = player.Call.Now;
            // Puts GoldPurse at a cost of 35 for as long as the event runs.
            TimeEvents.Schedule(
                player.Call,
                TimeEvents.Between(
                    "PrimerSale",
                    "ShopProductCost",
                    now,
                    now.AddDays(2),
                    new { ShopProductIndex = "GoldPurse", Cost = 35 }
                )
            );
            // Offers HeroTicket with a purchase limit of 2. The event's name is given twice, as
            // its key and as EventName inside the data, so a rename must change both.
            TimeEvents.Schedule(
                player.Call,
                TimeEvents.Between(
                    "RelicSale",
                    "ShopAncientGemEvent",
                    now,
                    now.AddDays(2),
                    new
                    {
                        EventName = "RelicSale",
                        ShopProducts = new[] { new { ShopProductIndex = "HeroTicket", PurchaseLimit = 2 } },
                    }
                )
            );
            player.Grant(
                Goods.Of(Currency.MagicGem, 2000),
                Goods.Of(Currency.Gold, 50000),
                Goods.Of(Currency.AncientGem, 200)
            );
            // The count is written straight into the player's record, with no purchase made, so
            // the purse granted above is not drawn on.
            player.State<ShopPurchases>().Of("StaminaLarge").DailyPurchaseCount = 2;
        });

    static void Open(TestGame game, string tab)
    {
        NormalShopPanel.OpenShopTab(tab);
        game.WaitFor<NormalShopPanel>();
        // Three more frames run once the panel is found, so that it has been updated on the chosen
        // tab before the action ends.
        game.RunFrames(3);
    }
}
