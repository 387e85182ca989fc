/*
 * Sets up three gallery exhibits of the special shop: its open panel after one and after nine
 * refreshes, and the popup that confirms a purchase. Each pairs a world built by Peddler with a
 * step that brings up the interface. The two panel exhibits share Open, while the popup is raised
 * straight from Dialogs without the panel behind it.
 */
using Verdanel.Client.Shop;
using Verdanel.Client.UI;
using Verdanel.LocalWorld;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.TestKit;

/// <summary>The special shop with a slot sold, and before its tenth refresh, which is enhanced.</summary>
sealed class SpecialShopExhibits() : FeatureExhibits("special-shop")
{
    public override IEnumerable<Exhibit> Exhibits =>
        [
            Show("SpecialShopPanel", () => Peddler(1), Open) with
            {
                Seconds = 1,
            },
            Show("SpecialShopPanel-enhanced", () => Peddler(9), Open) with
            {
                Seconds = 1,
            },
            Show(
                "BuyShopProductConfirmPopup-special",
                () => Peddler(0),
                _ =>
                    Dialogs.CreateBuyShopProductConfirmPopup(
                        "{ConfirmBuyShopProductTitle}",
                        [
                            ShopTypeForConfirmPopup.Special,
                            "{ConfirmBuyShopProduct}",
                            "GearTicket",
                            "SummonTicket",
                            0,
                            null,
                            null,
                            "",
                        ]
                    )
            ),
        ];

    /// <summary>A player whose first slot is sold, after so many paid refreshes.</summary>
    static TestGame Peddler(int refreshes) =>
        TestGame.InLobby(player =>
        {
            var shop = player.State<SpecialShopState>();
            // The deal stays plain even for Peddler(9): nine refreshes lie behind that player, and
            // only the next would be the tenth.
            shop.Deal(player.Call, enhanced: false);
            // Slot 0 must hold a product to be marked, so this follows the deal.
            shop.SpecialShopProducts[0].SoldOut = true;
            // Set by hand, so no refresh runs and the sold slot stays as marked.
            shop.RefreshCount = refreshes;
            player.Grant(Goods.Of(Currency.MagicGem, 1000), Goods.Of(Currency.Gold, 50000));
        });

    static void Open(TestGame game)
    {
        PanelLayerManager.Instance.ShowPanel(PanelType.SpecialShop);
        game.WaitFor<SpecialShopPanel>();
        game.RunFrames(3);
    }
}
