using Verdanel.Client.Boot;
using Verdanel.Client.Helpers;
using Verdanel.Client.Platform;
using Verdanel.Client.Shop;
using Verdanel.Client.UI;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.TestKit;

/// <summary>The ground that every shop stands on: the make-believe store's checkout and the purchase confirmation.</summary>
sealed class PurchaseExhibits() : FeatureExhibits("purchases")
{
    /// <summary>
    /// The sprites, translations and grouped numbers are looked up inside the lambdas, so they are
    /// loaded when an entry is opened and not when this list is read.
    /// </summary>
    public override IEnumerable<Exhibit> Exhibits =>
        [
            Show("StandInStoreWindow", _ => StandInStoreWindow.Open("Small Bundle", "2.99 USD", _ => { })),
            Show(
                "BuyShopProductConfirmPopup-costume",
                _ => Confirm(ShopTypeForConfirmPopup.Costume, "corvane_Costume1")
            ),
            Show(
                "BuyShopProductConfirmPopup-summon",
                _ =>
                    Confirm(
                        ShopTypeForConfirmPopup.SummonTemple,
                        new BuyShopProductConfirmPopup.BuyShopProductConfirmPopupCreateData(
                            "HeroTemple_10",
                            "",
                            "Ten heroes",
                            // As the summoning button passes them: the group's own picture, the price grouped.
                            Assets.LoadOrPlaceholder<Sprite>(ResourceManager.GetSummonTempleGroupImagePath("HeroMany")),
                            DynamicItem.GetCostSprite("magicgem"),
                            Util.toGN(2700),
                            0,
                            0,
                            ""
                        ),
                        "{ConfirmSummonTitle}",
                        "{ConfirmSummon}"
                    )
            ),
            Show(
                "BuyShopProductConfirmPopup-ticket",
                _ =>
                    Confirm(
                        ShopTypeForConfirmPopup.SummonTemple,
                        new BuyShopProductConfirmPopup.BuyShopProductConfirmPopupCreateData(
                            "PremiumTemple_1",
                            "LegendTicket",
                            "Starfall summon x1",
                            Assets.LoadOrPlaceholder<Sprite>(
                                ResourceManager.GetSummonTempleGroupImagePath("PremiumSingle")
                            ),
                            Assets.LoadOrPlaceholder<Sprite>(
                                ResourceManager.GetSummonTicketImagePath() + "LegendTicket"
                            ),
                            Util.GetTs("SummonTicketCountText", 1),
                            0,
                            0,
                            ""
                        ),
                        "{ConfirmSummonTitle}",
                        "{ConfirmSummon}"
                    )
            ),
        ];

    /// <summary>
    /// The product is typed as object because its shape varies with the shop: the costume passes a
    /// plain index string, the summons a filled create-data object. The array is positional, so
    /// shop, text and product must keep their places and the unused slots before the last one must
    /// stay as nulls. The costume relies on the default title and text; the summons replace both.
    /// </summary>
    static void Confirm(
        ShopTypeForConfirmPopup shop,
        object product,
        string title = "{ConfirmBuyShopProductTitle}",
        string text = "{ConfirmBuyShopProduct}"
    ) => Dialogs.CreateBuyShopProductConfirmPopup(title, [shop, text, product, null, null, null, null, ""]);
}
