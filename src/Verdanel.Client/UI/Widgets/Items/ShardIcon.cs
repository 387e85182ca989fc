using Verdanel.Client.Guide;

namespace Verdanel.Client.UI;

/// <summary>A shard, which is combined into something else.</summary>
public sealed class ShardIcon() : AtlasItemIcon("ShardInfo", TextureAtlasManager.KIND.ETC)
{
    public string ShardIndex => Index;

    protected override void ShowTooltip() => TooltipManager.DisplayTooltipShard(ShardIndex, Node, false);
}
