/*
 * Draws one card of the special shop and fills it from a product row. Layout creates the nodes and
 * assigns the fields that Init writes to, so Init needs a card that is already laid out. The
 * good-value flag is kept because the panel hides the badge while a card grows, and the completion
 * callback restores it from the flag.
 */
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Shop;

/// <summary>A slot of the special shop: its product, name and price, its sale mark, and the mark of a good value.</summary>
public sealed class SpecialShopListItem : ShopListItemBase
{
    public static readonly Vector2 CardSize = new(200, 246);

    public PropertyNameLayout ProductNameLayout_ = null!;
    public Node GoodValueContainer = null!;

    bool _isGoodValue;

    public bool IsGoodValue => _isGoodValue;

    public override void Init(JSONNode shopProductInfo, string discountedCostAsString)
    {
        base.Init(shopProductInfo, discountedCostAsString);
        _isGoodValue = shopProductInfo["GoodValue"].AsBool;
        // The cost is fetched from the special shop's table by the row's own Index. The discounted
        // cost given to Init goes to the base class only.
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

    /// <summary>Called as the item starts to grow in.</summary>
    public void _onStartSpecialShopListItemScale() => SoundManager.PlayUI("UI_HeroBarSliding");

    /// <summary>Called once it has grown in.</summary>
    public void _onCompleteSpecialShopListItemScale() => GoodValueContainer.IsActive = _isGoodValue;

    protected override Node Layout() =>
        ShopCard(
            CardSize,
            picture: Make(out ProductIcon_).Size(ShopIconSize),
            words: Make(out ProductNameLayout_),
            price: Strong(out Price).Centered(),
            cornerBadge: Badge("{SpecialShop_GoodValue}", Palette.Gold).Wire(out GoodValueContainer),
            pictureRoom: ShiningPictureRoom
        );
}
