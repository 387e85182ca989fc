using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Shop;

/// <summary>A slot of the special shop: its product, name and price, its sale mark, and the mark of a good value.</summary>
public sealed class SpecialShopListItem : ShopListItemBase
{
    public static readonly Vector2 CardSize = new(200, 246);

    public PropertyNameLayout ProductNameLayout_ = null!;
    public Node SaleTypeContainer = null!;
    public Node GoodValueContainer = null!;

    bool _isGoodValue;

    public bool IsGoodValue => _isGoodValue;

    public override void Init(JSONNode shopProductInfo, string discountedCostAsString)
    {
        base.Init(shopProductInfo, discountedCostAsString);
        _isGoodValue = shopProductInfo["GoodValue"].AsBool;
        Price.Value = Util.toGN(Tables.SpecialShopProductInfo.GetCostString(shopProductInfo["Index"].Value));
        var (type, index) = (shopProductInfo["ProductType"].Value, shopProductInfo["ProductIndex"].Value);
        ProductNameLayout_.Init(type, index, false);
        ProductIcon_.Init(
            type,
            index,
            shopProductInfo["ProductCount"].AsInt,
            _isGoodValue ? RareEffectType.Always : RareEffectType.Default
        );
        SetSaleType(shopProductInfo["SaleType"].Value);
        GoodValueContainer.IsActive = _isGoodValue;
    }

    public void SetSaleType(string saleType) => ShowOnly(SaleTypeContainer, saleType);

    /// <summary>Called as the item starts to grow in.</summary>
    public void _onStartSpecialShopListItemScale() => SoundManager.PlayUI("UI_HeroBarSliding");

    /// <summary>Called once it has grown in.</summary>
    public void _onCompleteSpecialShopListItemScale() => GoodValueContainer.IsActive = _isGoodValue;

    protected override Node Layout() =>
        Stack(
                Card(
                        Stack(Glow(120), Make(out ProductIcon_).Size(IconSize.Large)).Height(100),
                        Make(out ProductNameLayout_),
                        Spacer(),
                        ButtonOf(
                                Skin.GoldButton,
                                null,
                                Icon((Sprite?)null, 24).As(out Icon),
                                Strong(out Price).Centered()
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
                            NormalShopListItem.SaleMarks,
                            mark => Badge($"{{Shop_SaleType_{mark.SaleType}}}", mark.Color).Named(mark.SaleType)
                        )
                    )
                    .Wire(out SaleTypeContainer)
                    .At(Anchor.TopLeft, 8, -8)
                    .Untouchable(),
                Badge("{SpecialShop_GoodValue}", Palette.Gold)
                    .Wire(out GoodValueContainer)
                    .At(Anchor.TopRight, -8, -8)
                    .Untouchable(),
                Cover(Strong("{Shop_SoldOut}").Outlined()).Wire(out SoldOutImage).Hidden(),
                GreenDot(out GreenDot)
            )
            .Size(CardSize);
}
