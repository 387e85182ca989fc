using Verdanel.Client.Guide;

namespace Verdanel.Client.Shop;

partial class CashPackageShopPanel
{
    const float TabWidth = 190;
    const int MaxColumns = 2;
    const float TileGap = Space.Medium;
    const float ShelfPad = 16;

    Node Shelf = null!;
    Node ShelfRoom = null!;
    Vector2 _laidRoom = new(-1);
    int _laidTiles = -1;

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
                    // The offers stand in a frame as wide as their columns, from the tabs' top line; the frame's
                    // left edge is where a frame of two columns stands in the middle of the room beside the tabs,
                    // whatever the tab's count, so that it does not jump from tab to tab. The frame ends under the
                    // last whole row that the room holds, and a longer tab scrolls.
                    Column(
                            Space.None,
                            Panel(
                                    ScrollList(
                                            Tiles(
                                                    out ShopTileList,
                                                    TemplateOf<CashPackageShopListItem>(
                                                        CashPackageShopListItem.TileSize
                                                    ),
                                                    MaxColumns,
                                                    TileGap
                                                )
                                                .AlignSelf(Anchor.TopLeft)
                                        )
                                        .Overlay(
                                            EmptyNotice("{CashPackageShop_Empty}", Symbol.Shop)
                                                .As(out EmptyContainer)
                                                .Hidden()
                                        )
                                        .Grow()
                                )
                                .As(out Shelf)
                                .Grow()
                        )
                        .As(out ShelfRoom)
                        .Grow()
                        .Stretch()
                )
                .Pad(Space.Large)
        );
    }

    protected override void OnLateUpdate()
    {
        var room = ShelfRoom.Box.Size;
        var tiles = ShopTileList.ItemCount;
        if (room.Y <= 0 || (room == _laidRoom && tiles == _laidTiles))
            return;
        _laidRoom = room;
        _laidTiles = tiles;
        var width = ShelfWidth(ColumnsFor(tiles));
        var left = ShelfLeft(room.X);
        ShelfRoom.Require<LayoutGroup>().Padding = new Insets(left, 0, MathF.Max(0, room.X - left - width), 0);
        Shelf.Box.MaxSize = new(width, ShelfHeight(tiles, room.Y));
    }

    /// <summary>How far in from the room's left side the frame stands: where a frame of two columns is centred.</summary>
    public static float ShelfLeft(float room) => MathF.Max(0, (room - ShelfWidth(MaxColumns)) / 2);

    /// <summary>As many columns as the tab has offers, up to two; an empty tab keeps the width of two.</summary>
    public static int ColumnsFor(int tiles) => tiles == 0 ? MaxColumns : Math.Min(tiles, MaxColumns);

    /// <summary>The width of a frame that holds this many columns of offers, with room for the scroll bar.</summary>
    public static float ShelfWidth(int columns) =>
        columns * (CashPackageShopListItem.TileSize.X + TileGap) - TileGap + 2 * ShelfPad + ScrollBarWidth + 5;

    /// <summary>
    /// The height of a frame that ends under the offers' last row, or under the last whole row that a room of this
    /// height holds, at least one; an empty tab keeps one row's height for its notice.
    /// </summary>
    public static float ShelfHeight(int tiles, float room)
    {
        var pitch = CashPackageShopListItem.TileSize.Y + TileGap;
        var rows = Math.Max(1, (tiles + MaxColumns - 1) / MaxColumns);
        var fit = Math.Max(1, (int)MathF.Floor((room - 2 * ShelfPad + TileGap) / pitch));
        return MathF.Min(room, Math.Min(rows, fit) * pitch - TileGap + 2 * ShelfPad);
    }

    static Node ShopButton(out ExtendButton button, string text, Symbol symbol) =>
        SmallButton(out button, text, symbol: symbol).Stretch();
}
