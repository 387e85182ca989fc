/*
 * Groups the row indices by PromotionMaterialType once at construction, so that asking for a type
 * does not go through the rows again.
 */
namespace Verdanel.Client;

/// <summary>The materials for promoting a hero.</summary>
public sealed class PromotionMaterialInfo : TableInfoBase
{
    public PromotionMaterialInfo()
        : base(nameof(PromotionMaterialInfo)) =>
        Indices_ByPromotionMaterialType = IndicesBy(row => row["PromotionMaterialType"].Value);

    public MultiDictionary<string, string> Indices_ByPromotionMaterialType { get; }

    public List<string> GetIndices_ByPromotionMaterialType(string type) => Indices_ByPromotionMaterialType[type];
}
