namespace Verdanel.Client.Guide;

/// <summary>What a hero's figures mean; it needs no data.</summary>
public sealed class TooltipHeroStat : TooltipParent
{
    protected override Node Layout() =>
        TooltipFrame(
                Heading("{TooltipHeroStat_Title}", TextSize.Medium),
                Label("{TooltipHeroStat_Description}", TextSize.Small).Wrapping()
            )
            .Width(360);
}
