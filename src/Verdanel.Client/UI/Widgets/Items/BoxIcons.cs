using Verdanel.Client.Guide;

namespace Verdanel.Client.UI;

/// <summary>A box of chance.</summary>
public sealed class RandomBoxIcon() : AtlasItemIcon("RandomBoxInfo", TextureAtlasManager.KIND.RANDOMBOX)
{
    public string RandomBoxIndex => Index;

    protected override void ShowTooltip() => TooltipManager.DisplayTooltipRandomBox(RandomBoxIndex, Node, false);
}

/// <summary>A box whose content the player chooses.</summary>
public sealed class SelectBoxIcon() : AtlasItemIcon("SelectBoxInfo", TextureAtlasManager.KIND.RANDOMBOX)
{
    public string SelectBoxIndex => Index;

    protected override void ShowTooltip() => TooltipManager.DisplayTooltipSelectBox(SelectBoxIndex, Node, false);
}

/// <summary>A bundle that is shown as one item.</summary>
public sealed class PropertyPackageIcon() : AtlasItemIcon("PropertyPackageInfo", TextureAtlasManager.KIND.RANDOMBOX)
{
    public string RandomBoxIndex => Index;

    protected override void ShowTooltip() => TooltipManager.DisplayTooltipPropertyPackage(RandomBoxIndex, Node, false);
}
