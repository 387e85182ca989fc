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

    /// <summary>
    /// Names the reward. A set's piece under its icon stands the set's line above its own name, each line whole, in
    /// smaller letters where one is long, so that pieces side by side keep two lines at one height.
    /// </summary>
    public void Init(string propertyType, string index, bool bUseAlignedName)
    {
        var setPiece = propertyType == "Equipment" && bUseAlignedName;
        if (setPiece)
            (NameText.IsEnabled, NameText.Value) = (true, DynamicItemName.OfEquipment(index, true, '\n'));
        else
            DynamicItemName.GetNameLayout(propertyType, NameText, index, bUseAlignedName);
        // A name with no line of its own for a set wraps where it is long.
        NameText.WordWrap = !(setPiece && NameText.Value.Contains('\n'));
    }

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
