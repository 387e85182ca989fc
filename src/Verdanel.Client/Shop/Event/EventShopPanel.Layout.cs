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
                            // It takes the presses meant for the stalls beneath it; the fair's painting stays in sight
                            // around the notice.
                            Stack(
                                    Swatch(Color.Clear).Fill(),
                                    Panel(
                                            Row(
                                                Space.Medium,
                                                Icon(Symbol.Lock, 44),
                                                Heading("{EventShop_Closed}", TextSize.Medium)
                                            )
                                        )
                                        .AlignSelf(Anchor.Center)
                                )
                                .Touchable()
                                .Wire(out BlockContainer)
                                .Hidden()
                        )
                )
                .Pad(Space.Medium)
        );
}
