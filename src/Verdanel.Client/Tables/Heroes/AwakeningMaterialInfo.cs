/*
 * Groups the row indices by AwakeningMaterialType once at construction, so that asking for a type
 * does not go through the rows again.
 */
namespace Verdanel.Client;

/// <summary>The materials for awakening a hero.</summary>
public sealed class AwakeningMaterialInfo : TableInfoBase
{
    public AwakeningMaterialInfo()
        : base(nameof(AwakeningMaterialInfo)) =>
        Indices_ByAwakeningMaterialType = IndicesBy(row => row["AwakeningMaterialType"].Value);

    public MultiDictionary<string, string> Indices_ByAwakeningMaterialType { get; }

    public List<string> GetIndices_ByAwakeningMaterialType(string type) => Indices_ByAwakeningMaterialType[type];
}
