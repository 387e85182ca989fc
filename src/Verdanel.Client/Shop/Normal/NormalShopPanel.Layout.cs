using Verdanel.Client.Guide;
using Verdanel.Client.Heroes;

namespace Verdanel.Client.Shop;

partial class NormalShopPanel
{
    const float TabWidth = 190;
    const float ShelfPadding = Space.Small;
    const float ShelfFrame = 16;
    const float HeadHeight = 30;

    Node Shelf = null!;
    Node ShelfHead = null!;

    /// <summary>The width of a shelf that holds this many columns of cards without scrolling.</summary>
    internal static float ShelfWidth(int columns) =>
        columns * (NormalShopListItem.CardSize.X + Space.Small) - Space.Small + 2 * (ShelfPadding + ShelfFrame);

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
                    // The tabs start level with the shelf's frame, under the room of the line over it.
                    Column(
                            Space.Small,
                            new Node("HeadRoom").Height(HeadHeight),
                            Make(
                                    new TabList
                                    {
                                        VerticalTabButton = true,
                                        TabButtonTemplate = TemplateOf<ListTabButton>(),
                                    }
                                )
                                .As(out TabList)
                                .Width(TabWidth)
                                .Grow()
                        )
                        .Width(TabWidth)
                        .Stretch(),
                    Column(
                            Space.Small,
                            // One line over the products, which keeps its room while it is empty, so that the shelf
                            // stands at the same height on every tab and two rows of products always fit below it.
                            Row(
                                    Space.Large,
                                    Heading(out ShopName, size: TextSize.Large).Outlined().Hidden(),
                                    Row(
                                            Space.Small,
                                            Icon(Symbol.Hourglass, 22),
                                            Caption(out ShopAncientGemEventContainer.LeftTime).Outlined()
                                        )
                                        .Wire(out ShopAncientGemEventContainer.SubContainerLeftTime)
                                        .Hidden()
                                )
                                .Height(HeadHeight)
                                .As(out ShelfHead),
                            // The shelf is as wide as its columns, in the middle of the room beside the tabs, and
                            // the line over it starts at its left edge.
                            // A shelf's places that no product takes show as empty places, not as a hole.
                            Panel(
                                    HorizontalScroll(
                                            Grid(NormalShopListItem.CardSize, Space.Small)
                                                .Pad(ShelfPadding)
                                                .As(out NormalShopListGridLayoutGroup)
                                                .Pooled(
                                                    out NormalShopListCustomLayoutManager,
                                                    TemplateOf<NormalShopListItem>()
                                                )
                                                .Wire(out Node products)
                                        )
                                        .Wire(out Node shelfView)
                                )
                                .Backed(EmptyCells.Following(products, shelfView, () => true))
                                .As(out Shelf),
                            Row(
                                    Space.Small,
                                    Caption("{Shop_Offerwall}").Outlined(),
                                    SmallButton(out ShowOfferwallButton, "{Shop_Offerwall_Open}", symbol: Symbol.Video)
                                )
                                .Wire(out OfferwallContainer)
                                .Hidden()
                        )
                        // From the tabs' top line, whatever the window's height.
                        .Grow()
                        .Stretch()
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
