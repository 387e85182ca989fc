/*
 * Builds the special shop's page: a title bar above a status row and a scrolling grid of pooled
 * cards. Layout assigns the fields through its out arguments, and the panel's logic then writes
 * the countdown, the refresh cost and the visibility of the two pills through them.
 */
using Verdanel.Client.Guide;

namespace Verdanel.Client.Shop;

partial class SpecialShopPanel
{
    /// <summary>
    /// These fields are null until Layout has run.
    /// </summary>
    public CustomText NextRefreshTime = null!;
    public ScrollView SpecialShopScrollRect = null!;
    public DisplayedLayout SpecialShopListCustomLayoutManager = null!;
    public ExtendButton RefreshButton = null!;
    public CustomText RefreshCost = null!;
    public Node EnhanceContainer = null!;
    public Node NextRefreshTimeIsSoonContainer = null!;

    /// <summary>
    /// The column is exactly wide enough for four cards: 4 x 200 for the cards, five small spaces
    /// for the three gaps and the grid's two edges, and two medium spaces for the column's own
    /// padding. A change to the card size carries over, but a different number of columns needs
    /// both factors changed.
    /// </summary>
    protected override Node Layout() =>
        Page(
            Scenery(Painting.Market),
            TitleBar(BookScreens.BackButtonRoom(), Title("{SpecialShop_Title}")),
            Column(
                    Space.Small,
                    Row(
                        Space.Medium,
                        Pill(Icon(Symbol.Clock, 24), Label(out NextRefreshTime)),
                        Pill(Label("{SpecialShop_RefreshSoon}").Colored(Palette.Red))
                            .Wire(out NextRefreshTimeIsSoonContainer),
                        Spacer(),
                        Pill(Icon(Symbol.Sparkle, 22), Label("{SpecialShop_Enhanced}")).Wire(out EnhanceContainer),
                        ButtonOf(
                                Skin.GoldButton,
                                null,
                                Icon(Symbol.Refresh, 24),
                                Strong("{SpecialShop_Refresh}"),
                                Icon(Symbol.Gem, 22),
                                Strong(out RefreshCost)
                            )
                            .As(out RefreshButton)
                    ),
                    VerticalScroll(
                            Grid(SpecialShopListItem.CardSize, Space.Small)
                                .Pad(Space.Small)
                                .Pooled(out SpecialShopListCustomLayoutManager, TemplateOf<SpecialShopListItem>())
                        )
                        .As(out SpecialShopScrollRect)
                        .Grow()
                )
                .Width(4 * SpecialShopListItem.CardSize.X + 5 * Space.Small + 2 * Space.Medium)
                .Pad(Space.Medium)
        );
}
