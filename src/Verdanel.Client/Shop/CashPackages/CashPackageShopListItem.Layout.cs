/*
 * Builds a group's tile for the shop: the picture with its badges and sold-out cover, then title,
 * summary and time left. The whole card is the button, so BuyButton receives a tap anywhere on the
 * tile. Cover, event badge and time row start hidden, and Init and UpdateTimeEvent switch them.
 */
namespace Verdanel.Client.Shop;

partial class CashPackageShopListItem
{
    /// <summary>
    /// CashPackageShopPanel derives its shelf's width and row pitch from this size, so the shelf
    /// follows a change here.
    /// </summary>
    public static readonly Vector2 TileSize = new(400, 330);

    /// <summary>
    /// A name serves both as the badge's node name, which SetSaleType compares with the data, and
    /// as the end of its text key: "Hot" gives "{CashPackageShop_SaleType_Hot}".
    /// </summary>
    static readonly string[] SaleTypes = ["New", "Hot", "Value"];

    public CustomText TitleText = null!;
    public CustomText SummaryDescText = null!;
    public CustomText TimeLimitText = null!;
    public Image ProductImage = null!;
    public ExtendButton BuyButton = null!;
    public Node SoldOutImage = null!;
    public Node SaleTypeContainer = null!;
    public Node CashPackageShopEventOnGoing = null!;
    public Node TimeLimitRow = null!;

    protected override Node Layout() =>
        Card(
                Stack(
                        Art(out ProductImage).Named("ProductImage").Size(376, 188),
                        Stack([.. SaleTypes.Select(type => Badge($"{{CashPackageShop_SaleType_{type}}}").Named(type))])
                            .As(out SaleTypeContainer)
                            .At(Anchor.TopLeft)
                            .Untouchable(),
                        Badge("{CashPackageShop_EventOnGoing}", Palette.Green)
                            .Named("CashPackageShopEventOnGoing")
                            .As(out CashPackageShopEventOnGoing)
                            .At(Anchor.TopRight)
                            .Hidden(),
                        Cover(Heading("{CashPackageShop_SoldOut}").Outlined()).As(out SoldOutImage).Hidden()
                    )
                    .Height(188),
                Heading(out TitleText, size: TextSize.Large).Shrinking(),
                Caption(out SummaryDescText).Wrapping().Aligned(TextAlign.TopLeft).Grow(),
                Row(Space.Tiny, Icon(Symbol.Hourglass, 16), Caption(out TimeLimitText).Shrinking().Grow())
                    .As(out TimeLimitRow)
                    .Hidden()
            )
            .Size(TileSize)
            .AsButton()
            .As(out BuyButton);
}
