using Verdanel.Client.Guide;

namespace Verdanel.Client.Shop;

partial class CashPackageShopPanel
{
    const float TabWidth = 190;

    public TabList TabList = null!;
    public Sprite[] SpriteTab = [];
    public TileList ShopTileList = null!;
    public ExtendButton ShowCashPackageShopRecommendPopupButton = null!;
    public Node EmptyContainer = null!;
    public ExtendButton MonthlyShopButton = null!;
    public ExtendButton AttendanceShopButton = null!;
    public ExtendButton UserLevelShopButton = null!;
    public Node MonthlyShopAlarm = null!;
    public Node AttendanceShopAlarm = null!;
    public Node UserLevelShopAlarm = null!;

    protected override Node Layout()
    {
        SpriteTab = [.. new[] { Symbol.Star, Symbol.Rise, Symbol.Coin, Symbol.Sparkle }.Select(SpriteOf)];
        return Page(
            Scenery(Painting.Bazaar),
            TitleBar(BookScreens.BackButtonRoom(), Title("{CashPackageShop_Title}")),
            Row(
                    Space.Large,
                    Column(
                            Space.Small,
                            Make(new TabList { VerticalTabButton = true, ChangedFunction = OnClickTab })
                                .As(out TabList)
                                .Width(TabWidth),
                            Spacer(),
                            ShopButton(
                                out ShowCashPackageShopRecommendPopupButton,
                                "{CashPackageShop_Recommend}",
                                Symbol.ThumbUp
                            ),
                            ShopButton(out MonthlyShopButton, "{CashPackageShop_MonthlyShop}", Symbol.Calendar)
                                .Overlay(RedDot().As(out MonthlyShopAlarm).Hidden()),
                            ShopButton(out AttendanceShopButton, "{CashPackageShop_AttendanceShop}", Symbol.Check)
                                .Overlay(RedDot().As(out AttendanceShopAlarm).Hidden()),
                            ShopButton(out UserLevelShopButton, "{CashPackageShop_UserLevelShop}", Symbol.Crown)
                                .Overlay(RedDot().As(out UserLevelShopAlarm).Hidden())
                        )
                        .Width(TabWidth)
                        .Stretch(),
                    // The offers lie straight on the bazaar, as the market's wares do, two to a row and large, as
                    // a tab holds only a few of them: they stand out in place of a strip along the top.
                    ScrollList(
                            Tiles(
                                    out ShopTileList,
                                    TemplateOf<CashPackageShopListItem>(CashPackageShopListItem.TileSize),
                                    2,
                                    Space.Medium
                                )
                                .AlignSelf(Anchor.TopLeft)
                        )
                        .Overlay(EmptyNotice("{CashPackageShop_Empty}", Symbol.Shop).As(out EmptyContainer).Hidden())
                        .Grow()
                )
                .Pad(Space.Large)
        );
    }

    static Node ShopButton(out ExtendButton button, string text, Symbol symbol) =>
        SmallButton(out button, text, symbol: symbol).Stretch();
}
