namespace Verdanel.Client.Shop;

partial class NormalShopListItem
{
    public static readonly Vector2 CardSize = new(200, 284);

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
        Stack(
                Card(
                        Stack(Glow(120), Make(out ProductIcon_).Size(IconSize.Large), Art(out ProductImage).Size(100))
                            .Height(100),
                        Label(out ProductDescText, size: TextSize.Small).Centered().Wrapping().Shrinking().Height(36),
                        Caption(out PurchaseCountText).Centered(),
                        Caption(out ChangedPurchasedCountContainer.PurchasedCountText)
                            .Centered()
                            .Colored(Palette.Highlight)
                            .Wire(out ChangedPurchasedCountContainer.Container),
                        Caption(out WeeklyPurchaseLimitText).Centered().Hidden(),
                        Spacer(),
                        ButtonOf(
                                Skin.GoldButton,
                                null,
                                Icon((Sprite?)null, 24).As(out Icon),
                                Stack(
                                    Strong(out Price).Centered(),
                                    Swatch(Palette.Red).Height(3).Wire(out DeletePriceImage).Untouchable()
                                ),
                                Strong(out DiscountPriceText).Colored(Palette.Good)
                            )
                            .As(out BuyButton)
                            .Stretch()
                            .Height(46)
                    )
                    .Pad(Space.Small)
                    .Fill(),
                Row(
                        0,
                        Each(
                            SaleMarks,
                            mark => Badge($"{{Shop_SaleType_{mark.SaleType}}}", mark.Color).Named(mark.SaleType)
                        )
                    )
                    .Wire(out SaleTypeContainer)
                    .At(Anchor.TopLeft, 8, -8)
                    .Untouchable(),
                Badge("{Shop_Discount}", Palette.Green)
                    .Wire(out DiscountImage)
                    .At(Anchor.TopRight, -8, -8)
                    .Untouchable(),
                Cover(Strong("{Shop_SoldOut}").Outlined()).Wire(out SoldOutImage).Hidden(),
                GreenDot(out GreenDot)
            )
            .Size(CardSize);
}
