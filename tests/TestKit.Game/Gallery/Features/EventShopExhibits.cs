/*
 * Stages the harvest fair's shop, its purchase popup and the legend pack's own popup. Fairgoer
 * supplies a player with money and one earlier purchase, and OpenFair enters the shop through its
 * lobby button. The legend popup is not opened by the exhibit: LegendSeeker schedules an event
 * that is running now, and the exhibit waits for the lobby to bring the popup up.
 */
using Verdanel.Client.Lobby;
using Verdanel.Client.Shop;
using Verdanel.Client.UI;
using Verdanel.LocalWorld;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.TestKit;

/// <summary>The harvest fair open and closed, its purchase confirmation, and the legend's chest of its own popup.</summary>
sealed class EventShopExhibits() : FeatureExhibits("event-shop")
{
    public override IEnumerable<Exhibit> Exhibits =>
        [
            Show("EventShopPanel", Fairgoer, game => OpenFair(game)) with
            {
                Seconds = 1,
            },
            Show(
                "EventShopPanel-closed",
                Fairgoer,
                game =>
                {
                    // The fair is opened while it still runs, then the clock passes its end, so
                    // the exhibit shows an open panel turning closed. The two seconds let the
                    // panel notice the new time.
                    OpenFair(game);
                    game.Clock.Advance(TimeSpan.FromDays(4));
                    game.RunSeconds(2);
                }
            ) with
            {
                Seconds = 1,
            },
            Show(
                "BuyShopProductConfirmPopup-event",
                Fairgoer,
                _ =>
                    Dialogs.CreateBuyShopProductConfirmPopup(
                        "{ConfirmBuyShopProductTitle}",
                        [
                            ShopTypeForConfirmPopup.Event,
                            "{ConfirmBuyShopProduct}",
                            "FairChest",
                            null,
                            null,
                            null,
                            null,
                            "",
                        ]
                    )
            ),
            // The lobby offers the legend pack by itself, once, while its festival runs.
            Show(
                "EventShopGetHeroLegend4Popup",
                LegendSeeker,
                game => game.WaitFor<EventShopGetHeroLegend4Popup>()
            ) with
            {
                Seconds = 1,
            },
        ];

    static TestGame Fairgoer() =>
        TestGame.InLobby(player =>
        {
            player.Grant(Goods.Of(Currency.MagicGem, 2000), Goods.Of(Currency.Gold, 90000));
            // One chest counts as already bought, so the shop shows a purchase limit partly used.
            player.State<EventShopPurchases>().Of("HarvestFair").Of("FairChest").PurchaseCount = 1;
        });

    /// <summary>A player in the week of the legend pack's festival.</summary>
    public static TestGame LegendSeeker() =>
        TestGame.InLobby(player =>
        {
            // Read from the player's call, so the window follows the game's clock, not the
            // machine's. It runs from one day before now to three days after, which puts the
            // player inside it whatever the date.
            var now = player.Call.Now;
            TimeEvents.Schedule(
                player.Call,
                TimeEvents.Between(
                    "LegendWeek",
                    "EventShop",
                    now.AddDays(-1),
                    now.AddDays(3),
                    new { EventShopIndex = "EventShop_GetHeroLegend4" }
                )
            );
        });

    static void OpenFair(TestGame game)
    {
        // Single throws unless exactly one button belongs to the fair, so a missing or doubled
        // button fails here and not as a wrong picture.
        var button = PortraitPanel.Instance.EventShopButtons.Single(shop => shop.EventShopIndex == "HarvestFair");
        game.Tap(button.Button);
        // The tap returns before the panel is up, hence the wait; the three frames after it let
        // the contents settle.
        game.WaitFor<EventShopPanel>();
        game.RunFrames(3);
    }
}
