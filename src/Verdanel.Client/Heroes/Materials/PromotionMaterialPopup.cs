/*
 * Fits the shared GrowthMaterialPopup to promotion materials through overrides that give the
 * product type, the owned products, the combine object and the place to hunt. The public icon and
 * template properties are second names for inherited members, so both names reach the same object.
 * For the hunt, ShowObtainPlace fills in the button and its note, and OnClickObtainPlace tests the
 * unlock condition before opening the panel.
 */
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Heroes;

/// <summary>A promotion trophy's family, the campaign stages where it is won, what it is made from, and the hunt.</summary>
public sealed class PromotionMaterialPopup : GrowthMaterialPopup<PromotionMaterialIconForCombine>
{
    public const int Max_RewardGameListCount = 4;

    public Node MaterialIcons => FamilyIcons;
    public Node MaterialCombineIcons => SourceIcons;
    public PromotionMaterialIconForCombine SelectedMaterialIcon => SelectedIcon;
    public Template MaterialIconTemplate => FamilyIconTemplate;
    public Template SubMaterialIconTemplate => SubIconTemplate;

    /// <summary>Shows or hides the rim of a chain icon.</summary>
    public static void SetMaterialIconSelected(Node icon, bool bActive) => SetIconSelected(icon, bActive);

    /// <summary>The note beside the hunt's button, which the layout sets.</summary>
    public CustomText ObtainPlaceWarningTextJungle => ObtainPlaceWarningTextTimeRift;

    protected override int StageCount => Max_RewardGameListCount;
    /// <summary>
    /// Has to match what ForCombine builds: the count popup looks this kind up in its own table and
    /// makes a separate PromotionMaterialForCombine from it.
    /// </summary>
    protected override InputCountOfMaterialToCombinePopup.MaterialType CombineType =>
        InputCountOfMaterialToCombinePopup.MaterialType.Promotion;
    protected override HeroManageType ReturnTab => HeroManageType.Promotion;
    protected override string ProductType => "PromotionMaterial";

    protected override BaseForCombine ForCombine(string index) => new PromotionMaterialForCombine(index);

    protected override ReactiveValue<JSONNode> OwnedChanges() => MyAccountInfo.Instance.InventoryPromotionMaterials;

    protected override Dictionary<string, JSONNode> Owned() => MyAccountInfo.Instance.GetPromotionMaterialProducts();

    protected override void ShowObtainPlace()
    {
        ObtainPlaceButtonText.SetText("{PromotionMaterial_Jungle}");
        ObtainPlaceWarningTextJungle.SetText("{PromotionMaterial_JungleNote}");
        ObtainPlaceButton.SetActive(true);
        ObtainPlaceWarningTextJungle.SetActive(true);
        // The button stays pressable whether or not the jungle is unlocked, as the condition is
        // tested only on the press.
        ObtainPlaceButton.IsInteractable = true;
    }

    protected override void OnClickObtainPlace()
    {
        if (MenuConfigManager.Instance.CheckUnlockCondition("Jungle", true))
            PanelLayerManager.Instance.ShowPanel(PanelType.Jungle);
    }
}
