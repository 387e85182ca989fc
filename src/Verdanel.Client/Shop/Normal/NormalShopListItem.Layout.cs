namespace Verdanel.Client.Shop;

partial class NormalShopListItem
{
    public static readonly Vector2 CardSize = new(200, 260);

    /// <summary>The sale types that a product's row can name, each with its own mark.</summary>
    internal static readonly (string SaleType, Color Color)[] SaleMarks =
    [
        ("Hot", Palette.Red),
        ("Bonus", Palette.Green),
        ("Event", Palette.Violet),
        ("Limited", Palette.Amber),
        ("New", Palette.Blue),
    ];

    protected override Node Layout() =>
        ShopCard(
            CardSize,
            picture: Stack(
                Make(out ProductIcon_).Size(ShopIconSize),
                // A shop's own picture stands in an icon's frame, like every other product, and its amount in the
                // frame's corner under it, clear of the picture.
                Stack(
                        IconFrame.Plate(out _),
                        Art(out ProductImage).Over(0.14f, 0.24f, 0.86f, 0.92f),
                        CornerText(out AmountText, TextAlign.BottomRight)
                    )
                    .Size(ShopIconSize)
                    .Wire(out PictureFrame)
            ),
            words: Column(
                Space.Tiny,
                Label(out ProductDescText, size: TextSize.Small).Centered().Wrapping().Shrinking().Height(36),
                Caption(out PurchaseCountText).Centered(),
                Caption(out ChangedPurchasedCountContainer.PurchasedCountText)
                    .Centered()
                    .Colored(Palette.Highlight)
                    .Wire(out ChangedPurchasedCountContainer.Container),
                Caption(out WeeklyPurchaseLimitText).Centered().Hidden()
            ),
            price: Row(
                Space.Tiny,
                Stack(
                    Strong(out Price).Centered(),
                    Swatch(Palette.Red).Height(3).Wire(out DeletePriceImage).Untouchable()
                ),
                Strong(out DiscountPriceText).Colored(Palette.Good)
            ),
            cornerBadge: Badge("{Shop_Discount}", Palette.Green).Wire(out DiscountImage)
        );
}
