/*
 * Draws a god's framed portrait with two optional effects, rays behind it and a rise mark at its
 * corner. Init stores the hero index and floor name, which ShowTooltip later reads, and picks the
 * portrait. The effects are switched separately through their own setters.
 */
using Verdanel.Client.Guide;

namespace Verdanel.Client.UI;

/// <summary>The god who watches over a floor or a field, and whether the god's blessing applies.</summary>
public sealed class GodIcon : ClickableIcon
{
    public AtlasRawImage Image = null!;
    public Node Effect_Positioned = null!;
    public Node Effect_ApplyIcon = null!;

    public string HeroIndex { get; private set; } = "";
    public string FloorName { get; private set; } = "";

    protected override bool TooltipSwitchesButton => false;

    public void Init(string heroIndex, string floorName, bool enableClickTooltip)
    {
        (HeroIndex, FloorName, EnableClickTooltip) = (heroIndex, floorName, enableClickTooltip);
        // Both effects are reset here, so a caller that wants one on must set it after Init.
        SetPositionedEffectOn(false);
        SetApplyEffectOn(false);
        // An empty index shows the "unknown_god" picture; the chosen name is also kept in
        // AssetName.
        Image.ShowPortrait(AssetName = heroIndex.Length == 0 ? "unknown_god" : HeroData.GetPortraitName(heroIndex, ""));
    }

    public void SetPositionedEffectOn(bool on) => Effect_Positioned.IsActive = on;

    public void SetApplyEffectOn(bool on) => Effect_ApplyIcon.IsActive = on;

    protected override void ShowTooltip() => TooltipManager.DisplayTooltipGod(HeroIndex, FloorName, Node, false);

    protected override Node Layout() =>
        IconTile(
            out Button,
            Rays(0).Inset(-0.4f).As(out Effect_Positioned).Hidden(),
            AtlasLayer(TextureAtlasManager.KIND.PORTRAIT, "iconframe_legend"),
            AtlasLayer().Inset(0.05f).As(out Image),
            AtlasLayer(TextureAtlasManager.KIND.PORTRAIT, "godrim"),
            Icon(Symbol.Rise).Over(0.7f, 0.7f, 1.1f, 1.1f).As(out Effect_ApplyIcon).Hidden()
        );
}
