/*
 * Shows a costume under a rim, finding the portrait in two steps: the costume's row gives a
 * HeroDirectionIndex, and that row gives the PortraitName.
 */
using Verdanel.Client.Guide;

namespace Verdanel.Client.UI;

/// <summary>A costume, as the head of the hero who wears it.</summary>
public sealed class CostumeIcon() : AtlasItemIcon("CostumeInfo", TextureAtlasManager.KIND.PORTRAIT)
{
    public string CostumeIndex => Index;

    /// <summary>
    /// Changes only the portrait; CostumeIndex, which the tooltip uses, stays as it was.
    /// </summary>
    public void InitIconImage(string assetName) => ShowOnce(Icon, TextureAtlasManager.KIND.PORTRAIT, assetName);

    protected override string PictureOf(JSONNode row) =>
        Tables.HeroDirectionInfo.Get(row["HeroDirectionIndex"], "PortraitName").Value;

    protected override Node Layout() =>
        Framed(Picture(0.05f), AtlasLayer(TextureAtlasManager.KIND.PORTRAIT, "costumerim"));

    protected override void ShowTooltip() => TooltipManager.DisplayTooltipCostume(CostumeIndex, Node, false);
}
