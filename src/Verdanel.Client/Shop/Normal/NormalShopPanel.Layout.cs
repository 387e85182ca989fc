using Verdanel.Client.Guide;

namespace Verdanel.Client.Shop;

partial class NormalShopPanel
{
    const float TabWidth = 190;

    /// <summary>The tabs' pictures, by a row's "TabImageIndex".</summary>
    static readonly Symbol[] TabSymbols =
    [
        Symbol.Potion,
        Symbol.Coin,
        Symbol.Orb,
        Symbol.Gem,
        Symbol.Swords,
        Symbol.Friends,
        Symbol.Flag,
        Symbol.Star,
        Symbol.Shield,
    ];

    protected override Node Layout() =>
        Page(
            Scenery(Painting.Market),
            TitleBar(BookScreens.BackButtonRoom(), Title("{Shop_Title}")),
            Row(
                    Space.Large,
                    Make(new TabList { VerticalTabButton = true, TabButtonTemplate = TemplateOf<ListTabButton>() })
                        .As(out TabList)
                        .Width(TabWidth)
                        .Align(Anchor.Top),
                    Column(
                            Space.Small,
                            // One line over the products, so that two rows of them always fit below it.
                            Row(
                                Space.Large,
                                Heading(out UntabbedShopName, size: TextSize.Large).Outlined().Hidden(),
                                Row(
                                        Space.Small,
                                        Icon(Symbol.Hourglass, 22),
                                        Caption(out ShopAncientGemEventContainer.LeftTime).Outlined()
                                    )
                                    .Wire(out ShopAncientGemEventContainer.SubContainerLeftTime)
                                    .Hidden()
                            ),
                            HorizontalScroll(
                                    Grid(NormalShopListItem.CardSize, Space.Small)
                                        .Pad(Space.Small)
                                        .As(out NormalShopListGridLayoutGroup)
                                        .Pooled(out NormalShopListCustomLayoutManager, TemplateOf<NormalShopListItem>())
                                )
                                .Grow(),
                            Row(
                                    Space.Small,
                                    Caption("{Shop_Offerwall}").Outlined(),
                                    SmallButton(out ShowOfferwallButton, "{Shop_Offerwall_Open}", symbol: Symbol.Video)
                                )
                                .Wire(out OfferwallContainer)
                                .Hidden()
                        )
                        .Grow()
                )
                .Pad(Space.Medium)
                .Overlay(
                    Stack(
                            Stack(Glow(44), Icon(Symbol.Sparkle, 26))
                                .Size(30)
                                .Wire(out ShopAncientGemEventContainer.SubContainerOnTab)
                        )
                        .Wire(out ShopAncientGemEventContainer.Container)
                        .Untouchable()
                        .Hidden()
                )
        );

    protected override void Assemble()
    {
        SpriteTab = [.. TabSymbols.Select(symbol => (Sprite?)SpriteOf(symbol))];
        Receive(nameof(OnShowPanel_Active), OnShowPanel_Active);
        Receive(nameof(OnHidePanel_Active), OnHidePanel_Active);
    }
}
