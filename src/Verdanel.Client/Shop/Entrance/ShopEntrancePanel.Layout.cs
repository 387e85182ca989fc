/*
 * Builds the market page with three doors side by side, each a card whose button enters one shop,
 * and lays a clock pill over the first. OnCreated later walks the buttons by index and ties each
 * to a panel type, while the pill's text is refreshed every second as long as the page is enabled.
 */
using System.Runtime.CompilerServices;
using Verdanel.Client.Guide;

namespace Verdanel.Client.Shop;

partial class ShopEntrancePanel
{
    /// <summary>
    /// The order must match _panelTypesToShow: special, ordinary, costume. Swapping two doors here
    /// alone would make each open the other's shop.
    /// </summary>
    public ExtendButton[] ShowShopButtons = [];
    public CustomText LeftTimeToSpecialShopRefreshTime = null!;

    protected override Node Layout()
    {
        // The array must exist before the page is built, since each Door call writes its button
        // straight into a slot.
        ShowShopButtons = new ExtendButton[3];
        return Page(
            Scenery(Painting.Market),
            TitleBar(BookScreens.BackButtonRoom(), Title("{Shop_Title}")),
            Row(
                    Space.Large,
                    Door(out ShowShopButtons[0], Symbol.Hourglass, "{SpecialShop_Title}", "{ShopEntrance_Special}")
                        .Overlay(
                            Pill(Icon(Symbol.Clock, 20), Caption(out LeftTimeToSpecialShopRefreshTime))
                                .At(Anchor.Bottom, 0, 72)
                                .Untouchable()
                        ),
                    Door(out ShowShopButtons[1], Symbol.Shop, "{Shop_Title}", "{ShopEntrance_Normal}"),
                    Door(out ShowShopButtons[2], Symbol.Cloak, "{CostumeShop_Title}", "{ShopEntrance_Costume}")
                )
                .Align(Anchor.Center)
        );
    }

    // Each door's button is named after its field, as the buttons of a screen are.
    static Node Door(
        out ExtendButton button,
        Symbol symbol,
        string name,
        string text,
        [CallerArgumentExpression(nameof(button))] string field = ""
    ) =>
        Card(
                Stack(Glow(170), Icon(symbol, 110)).Height(150),
                Heading(name).Centered(),
                Caption(text).Centered().Wrapping(),
                Spacer(),
                PlainButton("{ShopEntrance_Enter}").Stretch().As(out button, field)
            )
            .Size(280, 350);
}
