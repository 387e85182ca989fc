using Verdanel.Client.Guide;

namespace Verdanel.Client.Shop;

partial class CostumeShopPanel
{
    public Node Container = null!;
    public Template CostumeShopListItemTemplate = TemplateOf<CostumeShopListItem>();

    protected override Node Layout() =>
        Page(
            Scenery(Painting.Market),
            TitleBar(BookScreens.BackButtonRoom(), Title("{CostumeShop_Title}")),
            Column(
                    Space.Small,
                    Caption("{CostumeShop_Hint}").Outlined(),
                    // Framed, and ending above the folded menu's button, so that the last row is never cut by the
                    // window's foot nor lies under the button.
                    Panel(
                            ScrollList(
                                    Grid(CostumeShopListItem.CardSize, Space.Small).Pad(Space.Small).Wire(out Container)
                                )
                                .Grow()
                        )
                        .SeeThrough()
                        .AboveMenuButton()
                        .Grow()
                )
                .Width(7 * CostumeShopListItem.CardSize.X + 8 * Space.Small + 2 * Space.Medium + 2 * 16 + 12)
                .Pad(Space.Medium)
        );
}
