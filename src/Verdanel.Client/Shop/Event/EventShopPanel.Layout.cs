using Verdanel.Client.Guide;

namespace Verdanel.Client.Shop;

partial class EventShopPanel
{
    const float InfoWidth = 300;

    public CustomText Title = null!;
    public CustomText DescText = null!;
    public CustomText LeftTimeText = null!;
    public Image EventShopImage = null!;
    public GridLayout NormalShopListGridLayoutGroup = null!;
    public DisplayedLayout NormalShopListCustomLayoutManager = null!;
    public Node BlockContainer = null!;

    protected override Node Layout() =>
        Page(
            Scenery(Painting.Market),
            TitleBar(BookScreens.BackButtonRoom(), Theme.Title(out Title)),
            Row(
                    Space.Large,
                    Panel(
                            Art(out EventShopImage).Size(InfoWidth - 2 * Space.Medium, 140),
                            Label(out DescText, size: TextSize.Small).Wrapping(),
                            Strong(out LeftTimeText).Centered()
                        )
                        .Width(InfoWidth)
                        .Align(Anchor.Top),
                    HorizontalScroll(
                            Grid(NormalShopListItem.CardSize, Space.Small)
                                .Pad(Space.Small)
                                .As(out NormalShopListGridLayoutGroup)
                                .Pooled(out NormalShopListCustomLayoutManager, TemplateOf<EventShopListItem>())
                        )
                        .Grow()
                        .Stretch()
                        .Overlay(
                            // It takes the presses meant for the stalls beneath it.
                            Stack(
                                    Swatch(Palette.Dim),
                                    Row(Space.Small, Icon(Symbol.Lock, 40), Strong("{EventShop_Closed}").Outlined())
                                        .Align(Anchor.Center)
                                )
                                .Touchable()
                                .Wire(out BlockContainer)
                                .Hidden()
                        )
                )
                .Pad(Space.Medium)
        );
}
