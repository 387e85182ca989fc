using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Shop;

/// <summary>
/// A product of the ordinary shop: its icon or picture, its words, its price (struck through where a sale lowers it),
/// how often it was bought of its limit, its sale mark, and whether it is sold out.
/// </summary>
public partial class NormalShopListItem : ShopListItemBase
{
    public sealed class ChangedPurchasedCountContainer_
    {
        public Node Container = null!;
        public CustomText PurchasedCountText = null!;
    }

    /// <summary>The product types that always show their icon, whatever picture the row names.</summary>
    static readonly HashSet<string> IconOnlyTypes = ["RandomBox", "ParcelPackage", "PropertyPackage", "Hero"];

    public CustomText WeeklyPurchaseLimitText = null!;
    public CustomText PurchaseCountText = null!;
    public CustomText ProductDescText = null!;
    public Image ProductImage = null!;
    public CustomText AmountText = null!;
    Node PictureFrame = null!;
    public Node DiscountImage = null!;
    public Node DeletePriceImage = null!;
    public CustomText DiscountPriceText = null!;
    public readonly ChangedPurchasedCountContainer_ ChangedPurchasedCountContainer = new();

    public override void Init(JSONNode row, string discountedCostAsString)
    {
        base.Init(row, discountedCostAsString);
        ProductDescText.SetText(row["ProductDesc"].Value);
        ShowPrice(Util.GetCostWithKelpa(row, false), discountedCostAsString);
        ShowProduct(row);
        ChangedPurchasedCountContainer.Container.IsActive = false;
    }

    void ShowPrice(string cost, string discounted)
    {
        var isDiscounted = discounted.Length > 0 && discounted != cost;
        Price.Color = isDiscounted ? Palette.Muted : Palette.Text;
        DiscountImage.IsActive = DeletePriceImage.IsActive = DiscountPriceText.Node.IsActive = isDiscounted;
        if (isDiscounted)
            DiscountPriceText.SetText(" > {0}", Util.toGN(discounted));
        Price.Value = Util.toGN(cost);
    }

    void ShowProduct(JSONNode row)
    {
        var image = row["ImageName"].Value;
        var showsIcon = IconOnlyTypes.Contains(row["ProductType"].Value) || image.Length == 0;
        ProductIcon_.Node.IsActive = showsIcon;
        ProductImage.Node.IsActive = PictureFrame.IsActive = !showsIcon;
        // An icon counts what it holds; a picture is given the amount beside it.
        var amount = Util.GetProductCountWithKelpa(row);
        AmountText.Node.IsActive = !showsIcon && amount > 1;
        AmountText.Value = Util.toGN(amount);
        if (showsIcon)
            ProductIcon_.Init(row["ProductType"].Value, row["ProductIndex"].Value, Util.GetProductCountWithKelpa(row));
        else
        {
            ProductImage.Sprite = Assets.LoadOrPlaceholder<Sprite>(ResourceManager.GetShopImagePath() + image);
            ProductImage.IsEnabled = true;
        }
    }

    public void SetPurchaseLimit(
        JSONNode shopProductInfo,
        PurchaseLimitType purchaseLimitType,
        int purchaseLimitCount,
        int purchaseCount
    )
    {
        var limited = purchaseLimitType != PurchaseLimitType.Unlimit;
        PurchaseCountText.Node.IsActive = limited;
        if (limited)
            PurchaseCountText.SetText(
                ConstVar.GetCashPackageShopPurchaseLimit(purchaseLimitType),
                purchaseCount,
                purchaseLimitCount
            );
        SetSoldOut(limited && purchaseCount >= purchaseLimitCount);
    }

    /// <summary>An event's own limit, which takes the place of the period's.</summary>
    public void SetPurchaseLimitForEvent(string msg, int purchaseCount, int purchaseLimitCount)
    {
        var text = CustomText.translateTextWithParams(msg, purchaseCount, purchaseLimitCount);
        if (!ChangedPurchasedCountContainer.Container.Exists())
            return;
        ChangedPurchasedCountContainer.Container.IsActive = text.Length > 0;
        ChangedPurchasedCountContainer.PurchasedCountText.Value = text;
        SetSoldOut(purchaseCount >= purchaseLimitCount);
    }
}
