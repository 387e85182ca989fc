/*
 * Supplies BaseForCombine with the names, the request path and the owned promotion materials; the
 * plan of steps and gold that the count popup reads comes from the base.
 */
namespace Verdanel.Client.Heroes;

/// <summary>What the player can make of one promotion material.</summary>
public sealed class PromotionMaterialForCombine : BaseForCombine
{
    public PromotionMaterialForCombine(string targetIndex)
        : base(
            "PromotionMaterial",
            "PromotionMaterialInfo",
            "PromotionMaterialIndex",
            "/user/promotion-material/combine"
        ) => ReadFamily(targetIndex, "PromotionMaterialType", MyAccountInfo.Instance.GetPromotionMaterialProducts());

    public string PromotionMaterialType => FamilyType;
}
