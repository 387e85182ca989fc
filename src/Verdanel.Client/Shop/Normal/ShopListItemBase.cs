namespace Verdanel.Client.Shop;

/// <summary>What every shop's product shows: its icon, the currency and price on its buy button, and when it is sold out.</summary>
public abstract class ShopListItemBase : CustomLayoutItem
{
    public PropertyIcon ProductIcon_ = null!;
    public Image Icon = null!;
    public Node GreenDot = null!;
    public CustomText Price = null!;
    public ExtendButton BuyButton = null!;
    public Node SoldOutImage = null!;

    protected override void OnCreated()
    {
        base.OnCreated();
        TryInitializing();
        GreenDot.IsActive = false;
    }

    /// <summary>The currency's picture, and the buy button's tag for the tutorial: "pl:" and the product.</summary>
    public virtual void Init(JSONNode row, string discountedCostAsString)
    {
        SetCurrencyIcon(row);
        BuyButton.SetGuideTag("pl:" + row["Index"].Value);
    }

    public void SetCurrencyIcon(JSONNode row) =>
        Icon.Sprite = DynamicItem.GetCostSprite(row["CurrencyType"].Value.ToLowerInvariant());

    public virtual void SetSoldOut(bool isSoldOut)
    {
        SoldOutImage.IsActive = isSoldOut;
        BuyButton.IsInteractable = !isSoldOut;
    }

    /// <summary>Shows the mark of the sale type alone, if the container has one of that name.</summary>
    protected static void ShowOnly(Node container, string saleType)
    {
        foreach (var mark in container.Children)
            mark.IsActive = mark.Name == saleType;
    }
}
