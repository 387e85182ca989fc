/*
 * Ties the combine arithmetic of BaseForCombine to awakening materials: the constructor reads the
 * family once, so AbleMaxCount and TargetOwnedCount keep that moment's values and a changed
 * inventory needs a new object.
 */
namespace Verdanel.Client.Heroes;

/// <summary>What the player can make of one awakening material.</summary>
public sealed class AwakeningMaterialForCombine : BaseForCombine
{
    public AwakeningMaterialForCombine(string targetIndex)
        : base(
            "AwakeningMaterial",
            "AwakeningMaterialInfo",
            "AwakeningMaterialIndex",
            "/user/awakening-material/combine"
        ) => ReadFamily(targetIndex, "AwakeningMaterialType", MyAccountInfo.Instance.GetAwakeningMaterialProducts());

    public string AwakeningMaterialType => FamilyType;
}
