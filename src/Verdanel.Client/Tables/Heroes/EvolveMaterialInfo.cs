/*
 * Groups the row indices by EvolveMaterialType once at construction, so that asking for a type
 * does not go through the rows again.
 */
namespace Verdanel.Client;

/// <summary>The materials for evolving a hero.</summary>
public sealed class EvolveMaterialInfo : TableInfoBase
{
    public EvolveMaterialInfo()
        : base(nameof(EvolveMaterialInfo)) =>
        Indices_ByEvolveMaterialType = IndicesBy(row => row["EvolveMaterialType"].Value);

    public MultiDictionary<string, string> Indices_ByEvolveMaterialType { get; }

    public List<string> GetIndices_ByEvolveMaterialType(string type) => Indices_ByEvolveMaterialType[type];
}
