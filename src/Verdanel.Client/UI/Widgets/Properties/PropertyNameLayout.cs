namespace Verdanel.Client.UI;

/// <summary>The name of a reward or a product.</summary>
public sealed class PropertyNameLayout : Component
{
    public CustomText NameText = null!;

    public static bool SetProduct(string productType, JSONNode jProduct, PropertyNameLayout productNameLayout)
    {
        productNameLayout.Init(productType, jProduct["Index"].Value, false);
        return true;
    }

    /// <summary>Answers with how many it filled, or with the number of layouts if it reached their end.</summary>
    public static int SetProducts(JSONNode productsNode, PropertyNameLayout[] productNameLayout, int indexFrom) =>
        ProductSlots.Fill(ProductSlots.ByType(productsNode), productNameLayout, indexFrom, SetProduct);

    public void Init(string propertyType, string index, bool bUseAlignedName) =>
        DynamicItemName.GetNameLayout(propertyType, NameText, index, bUseAlignedName);

    public void InitByRewardJSON(JSONNode jReward) => SetProduct(jReward["Type"].Value, jReward, this);

    public void SetEmpty()
    {
        NameText.SetText("");
        NameText.IsEnabled = false;
    }

    public string GetName() => NameText.Value;

    public void SetNameManually(string name)
    {
        NameText.IsEnabled = true;
        NameText.SetText(name);
    }

    protected override Node Layout() => Strong(out NameText, size: 15).Centered().Wrapping();
}
