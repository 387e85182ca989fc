/*
 * Fills in what GrowthMaterialPopup leaves open for awakening materials: the product type, the
 * inventory to watch and the calculator for combining. The base class does the building and
 * refreshing. ShowObtainPlace is not overridden, so the button to a place outside the campaign
 * stays hidden here.
 */
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Heroes;

/// <summary>An awakening material's family, the campaign stages where it drops, and how to combine it.</summary>
public sealed class AwakeningMaterialPopup : GrowthMaterialPopup<AwakeningMaterialIconForCombine>
{
    public const int Max_RewardGameListCount = 5;

    public Node AwakeningMaterialIcons => FamilyIcons;
    public Node AwakeningMaterialCombineIcons => SourceIcons;
    public AwakeningMaterialIconForCombine SelectedAwakeningMaterialIcon => SelectedIcon;

    protected override int StageCount => Max_RewardGameListCount;
    protected override InputCountOfMaterialToCombinePopup.MaterialType CombineType =>
        InputCountOfMaterialToCombinePopup.MaterialType.Awakening;
    protected override HeroManageType ReturnTab => HeroManageType.Awakening;
    protected override string ProductType => "AwakeningMaterial";
    /// <summary>
    /// Makes each Init request the time rift and run UpdateInfo again on the answer.
    /// </summary>
    protected override bool RereadsTimeRift => true;

    /// <summary>
    /// A new calculator per call, so its counts come from the inventory at that time.
    /// </summary>
    protected override BaseForCombine ForCombine(string index) => new AwakeningMaterialForCombine(index);

    protected override ReactiveValue<JSONNode> OwnedChanges() => MyAccountInfo.Instance.InventoryAwakeningMaterials;

    protected override Dictionary<string, JSONNode> Owned() => MyAccountInfo.Instance.GetAwakeningMaterialProducts();

    public JSONNode GetAwakeningMaterialInfo(string index) => GetMaterialInfo(index);
}
