/*
 * Draws a piece as the reward it combines into, by nesting a PropertyIcon in the frame under a
 * jigsaw mark.
 */
using Verdanel.Client.Guide;

namespace Verdanel.Client.UI;

/// <summary>A piece of a reward: what the pieces make together, under a jigsaw mark.</summary>
public sealed class PieceIcon() : ItemIcon("PieceInfo")
{
    public PropertyIcon PropertyIcon_ = null!;

    public string PieceIndex => Index;

    protected override void Show(JSONNode row)
    {
        // Two steps: the piece's row names a combination, and that combination's row holds the
        // reward to draw.
        var result = Tables.CombinationSystemInfo.Get(row["CombinationSystemIndex"], "ResultProperty");
        // The nested icon's tooltip is off, leaving ShowTooltip to describe the piece itself.
        PropertyIcon_.EnableClickTooltip = false;
        PropertyIcon_.InitByRewardJSON(result, MyEnum.RareEffectType.Default);
    }

    protected override void ShowNothing() => PropertyIcon_.SetActive(false);

    protected override void ShowTooltip() => TooltipManager.DisplayTooltipPiece(PieceIndex, Node, false);

    protected override Node Layout() =>
        Framed(
            Make(out PropertyIcon_).Fill(),
            AtlasLayer(TextureAtlasManager.KIND.ETC, "piecemark").Over(-0.05f, 0.6f, 0.4f, 1.05f)
        );
}
