namespace Verdanel.Client.UI;

/// <summary>An awakening material that a hero needs: owned, or how far the owned lower grade goes towards one.</summary>
public sealed class AwakeningMaterialIconForCombine()
    : GrowthMaterialCell<AwakeningMaterialIcon>(
        "AwakeningMaterialInfo",
        "AwakeningMaterialType",
        "AwakeningMaterialGrade",
        "Grade"
    )
{
    public string MaterialIndex => Index;
    public JSONNode AwakeningMaterialInfo => Row;
    public bool IsOwnedAwakeningMaterial => IsOwned;

    public void SetData(string awakeningMaterialIndex, int count) => Show(awakeningMaterialIndex, count);

    /// <param name="ownedAwakeningMaterialProducts">The player's awakening materials by index; the account's when not given.</param>
    public void UpdateByOwnedAwakeningMaterialProducts(Dictionary<string, JSONNode>? ownedAwakeningMaterialProducts) =>
        Compare(ownedAwakeningMaterialProducts);

    protected override Dictionary<string, JSONNode> OwnedProducts() =>
        MyAccountInfo.Instance.GetAwakeningMaterialProducts();
}
