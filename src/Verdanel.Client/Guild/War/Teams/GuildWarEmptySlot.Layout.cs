/*
 * Lays out one team slot, with the plus below `HeroPlace` so that a hero's tile, which fills that
 * place, is drawn over it.
 */
namespace Verdanel.Client.Guild;

partial class GuildWarEmptySlot
{
    /// <summary>
    /// Starts hidden; the `RequireHeroPromotionGrade` setter shows it from grade 1 upwards.
    /// </summary>
    public CustomText RequiredHeroPromotionGradeText = null!;

    /// <summary>Where the hero's tile stands.</summary>
    public Node HeroPlace = null!;

    /// <summary>The plus that asks for a hero.</summary>
    public Node EmptyMark = null!;

    protected override Node Layout() =>
        Stack(
                PartArt("Spot").Fill().Named("Spot"),
                Icon(Symbol.Add, 26).Untouchable().Named("Empty").Wire(out EmptyMark),
                Stack().As(out HeroPlace).Fill(),
                Caption(out RequiredHeroPromotionGradeText).Centered().Outlined().Dock(Anchor.Bottom).Hidden()
            )
            .Size(IconSize.Small)
            .Named("GuildWarEmptySlot");
}
