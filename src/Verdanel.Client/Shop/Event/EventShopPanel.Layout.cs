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

    /// <summary>Says on the fair's card, in the time's place, that the fair has closed; the stalls stay in sight.</summary>
    public Node ClosedNotice = null!;

    // The shelf is as wide as its columns, like the market's.
    Node Shelf = null!;
    Node ShelfRoom = null!;

    void FitShelf(int columns) =>
        Shelf.Box.MaxSize = ShelfRoom.Box.MaxSize = new(NormalShopPanel.ShelfWidth(columns), float.PositiveInfinity);

    protected override Node Layout() =>
        Page(
            Scenery(Painting.Market),
            TitleBar(BookScreens.BackButtonRoom(), Theme.Title(out Title)),
            // The fair's card and its shelf stand side by side from one top line, together in the middle.
            Row(
                    Space.Large,
                    Spacer(),
                    Panel(
                            Art(out EventShopImage).Size(InfoWidth - 2 * Space.Medium, 140),
                            Label(out DescText, size: TextSize.Small).Wrapping(),
                            Strong(out LeftTimeText).Centered(),
                            Row(
                                    Space.Small,
                                    Icon(Symbol.Lock, 32),
                                    Heading("{EventShop_Closed}", TextSize.Small).Wrapping().Stretch()
                                )
                                .As(out ClosedNotice)
                                .Hidden()
                        )
                        .Width(InfoWidth)
                        .AlignSelf(Anchor.Top),
                    Column(
                            Space.None,
                            Panel(
                                    HorizontalScroll(
                                        Grid(NormalShopListItem.CardSize, Space.Small)
                                            .Pad(Space.Small)
                                            .As(out NormalShopListGridLayoutGroup)
                                            .Pooled(
                                                out NormalShopListCustomLayoutManager,
                                                TemplateOf<EventShopListItem>()
                                            )
                                    )
                                )
                                .As(out Shelf)
                                .Overlay(
                                    // It takes the presses meant for the stalls beneath it; the goods stay in sight,
                                    // all dimmed alike, and the fair's card says why.
                                    Swatch(Palette.Dim).Fill().Touchable().Wire(out BlockContainer).Hidden()
                                )
                        )
                        .As(out ShelfRoom)
                        .Stretch(),
                    Spacer()
                )
                .Pad(Space.Medium)
        );
}
