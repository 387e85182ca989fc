using Verdanel.Client.Guide;
using static Verdanel.Client.Boot.TextureAtlasManager;

namespace Verdanel.Client.UI;

/// <summary>A material for a hero's growth, with the stars of its grade.</summary>
public abstract class GradedMaterialIcon(string tableName, KIND atlas, string picturePrefix = "")
    : AtlasItemIcon(tableName, atlas, picturePrefix)
{
    public AtlasRawImage GradeImage = null!;
    public AlphaCover AlphaCover = null!;

    public void ShowGrade(bool active) => GradeImage.SetActive(active);

    protected abstract string StarsOf(JSONNode row);

    protected override void Show(JSONNode row)
    {
        base.Show(row);
        GradeImage.ShowMark(row.Exists, StarsOf(row));
    }

    protected override void ShowNothing()
    {
        base.ShowNothing();
        ShowGrade(false);
    }

    // The stars are at the top, since a reward's count takes the bottom.
    protected override Node Layout() =>
        Framed(
            Picture(),
            AtlasLayer().Over(0.03f, 0.8f, 0.97f, 0.996f).As(out GradeImage),
            HiddenCover(out AlphaCover)
        );
}

/// <summary>A material for promoting a hero.</summary>
public sealed class PromotionMaterialIcon() : GradedMaterialIcon("PromotionMaterialInfo", KIND.PROMOTIONMATERIAL)
{
    public string PromotionMaterialIndex => Index;

    protected override string StarsOf(JSONNode row) => HeroData.GetStarNameByEvolveGrade(row["Grade"].AsInt);
}

/// <summary>A material for awakening a hero.</summary>
public sealed class AwakeningMaterialIcon() : GradedMaterialIcon("AwakeningMaterialInfo", KIND.ETC)
{
    public string AwakeningMaterialIndex => Index;

    protected override string StarsOf(JSONNode row) => HeroData.GetStarNameByAwakeningGrade(row["Grade"].AsInt, false);

    protected override void ShowTooltip() =>
        TooltipManager.DisplayTooltipAwakeningMaterial(AwakeningMaterialIndex, Node, false);
}

/// <summary>A material for evolving a hero.</summary>
public sealed class EvolveMaterialIcon() : GradedMaterialIcon("EvolveMaterialInfo", KIND.ETC, "evolvematerial_")
{
    public string EvolveMaterialIndex => Index;

    protected override string StarsOf(JSONNode row) =>
        HeroData.GetStarNameByEvolveGrade(row["EvolveMaterialGrade"].AsInt);

    protected override void ShowTooltip() =>
        TooltipManager.DisplayTooltipEvolveMaterial(EvolveMaterialIndex, Node, false);
}

/// <summary>A material that raises a hero's level cap.</summary>
public sealed class MaxLevelUpMaterialIcon() : AtlasItemIcon("MaxLevelUpMaterialInfo", KIND.ETC, "maxlevelupmaterial_")
{
    public string MaxLevelUpMaterialIndex => Index;

    protected override void ShowTooltip() =>
        TooltipManager.DisplayTooltipMaxLevelUpMaterial(MaxLevelUpMaterialIndex, Node, false);
}
