namespace Verdanel.Client.UI;

/// <summary>A promotion trophy in a family's chain of grades, with the count that the player owns.</summary>
public sealed class PromotionMaterialIconForCombine()
    : GrowthMaterialCell<PromotionMaterialIcon>("PromotionMaterialInfo", "PromotionMaterialType", "Grade", "Grade")
{
    public string MaterialIndex => Index;

    /// <summary>The trophy's row, or missing for an empty index.</summary>
    public JSONNode PromotionMaterialInfo => Row;

    /// <summary>An empty index hides the picture, the stars and the count.</summary>
    public void SetData(string promotionMaterialIndex, int count) => Show(promotionMaterialIndex, count);

    protected override Dictionary<string, JSONNode> OwnedProducts() =>
        MyAccountInfo.Instance.GetPromotionMaterialProducts();
}
