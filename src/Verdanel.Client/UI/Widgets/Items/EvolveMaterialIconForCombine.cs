namespace Verdanel.Client.UI;

/// <summary>An evolve material that a hero needs: owned, or how far the owned lower grade goes towards one.</summary>
public sealed class EvolveMaterialIconForCombine()
    : GrowthMaterialCell<EvolveMaterialIcon>(
        "EvolveMaterialInfo",
        "EvolveMaterialType",
        "EvolveMaterialGrade",
        "EvolveMaterialGrade"
    )
{
    public string EvolveMaterialIndex => Index;
    public JSONNode EvolveMaterialInfo => Row;
    public bool IsOwnedEvolveMaterial => IsOwned;

    public void SetData(string evolveMaterialIndex, int count) => Show(evolveMaterialIndex, count);

    /// <param name="owned">The player's evolve materials by index; read from the account when not given.</param>
    public void UpdateByOwnedEvolveMaterialProducts(Dictionary<string, JSONNode>? owned) => Compare(owned);

    protected override Dictionary<string, JSONNode> OwnedProducts() =>
        MyAccountInfo.Instance.GetEvolveMaterialProducts();
}
